/*
 * Starts a program with redirected output, waits for it up to a time limit and returns its exit
 * code with all it printed. RepositoryRoot finds the checkout by walking up from the test folder,
 * and AppAssembly uses that root to find the goalmouth.dll to run. Missing folders or files throw,
 * whereas a timeout comes back as an ordinary result.
 */
using System.Diagnostics;

namespace Goalmouth.Desktop.Tests;

/// <summary>Runs the built app as its own process, as a user's shell would.</summary>
internal static class AppProcess
{
    public static (int ExitCode, string Output) Run(string program, string workingFolder, TimeSpan timeout, params string[] arguments)
        => Run(program, workingFolder, timeout, [], arguments);

    /// <summary>Runs with the environment variables <paramref name="unset"/> removed.</summary>
    public static (int ExitCode, string Output) Run(string program, string workingFolder, TimeSpan timeout, string[] unset, params string[] arguments)
    {
        var info = new ProcessStartInfo(program)
        {
            WorkingDirectory = workingFolder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList quotes each argument itself, so spaces in a path need no care from the
        // caller.
        foreach (var a in arguments) info.ArgumentList.Add(a);
        foreach (var name in unset) info.Environment.Remove(name);
        using var process = Process.Start(info)!;
        // Both streams are read while the process runs. If reading waited for the exit, a child
        // that filled a pipe would block and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Children of the process go too, since one left alive could hold the pipes open and
            // keep the reads below from finishing. Callers see a timeout as exit code -1.
            process.Kill(entireProcessTree: true);
            return (-1, $"timed out after {timeout.TotalSeconds} s\n{stdout.Result}{stderr.Result}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Goalmouth.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (Goalmouth.sln) was not found above " + AppContext.BaseDirectory);
    }

    // The app built with the same configuration as these tests (its runtime config sits beside it).
    public static string AppAssembly(string repo)
    {
        // Without the trim, GetDirectoryName would only remove the trailing separator and the
        // result would be net10.0; with it, bin/Debug/net10.0/ gives Debug.
        string testFolder = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        string configuration = Path.GetFileName(Path.GetDirectoryName(testFolder)!);
        string built = Path.Combine(repo, "src", "Goalmouth.App", "bin", configuration, "net10.0", "goalmouth.dll");
        if (File.Exists(built)) return built;
        string beside = Path.Combine(AppContext.BaseDirectory, "goalmouth.dll");
        // The assembly alone is not enough, because the dotnet host needs the runtime config to
        // start it.
        if (File.Exists(beside) && File.Exists(Path.Combine(AppContext.BaseDirectory, "goalmouth.runtimeconfig.json"))) return beside;
        throw new FileNotFoundException("The built app was not found", built);
    }
}
