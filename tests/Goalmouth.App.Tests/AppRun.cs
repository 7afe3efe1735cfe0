namespace Goalmouth.App.Tests;

/// <summary>A data folder of its own for one test, removed afterwards.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "goalmouth-app-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

/// <summary>What one in-process run of the command line printed and returned.</summary>
public sealed record AppRun(int ExitCode, string Out, string Error)
{
    /// <summary>Runs the program in this process with its own streams and a data folder of its own (appended as --data-dir).</summary>
    public static AppRun Of(string dataFolder, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = CommandLineApp.Run([.. args, "--data-dir", dataFolder], new AppConsole(output, error));
        return new AppRun(code, output.ToString(), error.ToString());
    }

    public override string ToString() => $"exit {ExitCode}\n--- out ---\n{Out}\n--- error ---\n{Error}";
}
