using Goalmouth.Game.scenes;

namespace Goalmouth.Desktop.Tests;

/// <summary>
/// The start of a seeded match, step by step, in two runs of the program: every body's state, the
/// match flags and the random source every 50 physics steps. A failure names the first step and
/// what differs there.
/// </summary>
public class TraceReplayTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(12)]
    public async Task Two_runs_of_the_program_pass_through_the_same_states(int seed)
    {
        string repo = AppProcess.RepositoryRoot();
        string app = AppProcess.AppAssembly(repo);
        string data = Path.Combine(Path.GetTempPath(), "goalmouth-trace-" + Guid.NewGuid().ToString("N"));
        string[] arguments = [app, "trace", "--home", "0", "--away", "19", "--seed", seed.ToString(), "--steps", "4000", "--every", "50", "--data-dir", data];
        var runs = new[] { 0, 1 }.Select(_ => Task.Run(() => AppProcess.Run("dotnet", repo, TimeSpan.FromMinutes(6), arguments))).ToArray();
        (int ExitCode, string Output)[] done;
        try { done = await Task.WhenAll(runs); }
        finally { try { Directory.Delete(data, recursive: true); } catch (IOException) { } }

        var (first, second) = (done[0], done[1]);
        Assert.True(first.ExitCode == 0 && second.ExitCode == 0, $"a run failed:\n{first.Output}\n{second.Output}");
        var a = Lines(first.Output);
        var b = Lines(second.Output);
        Assert.Equal(81, a.Count);   // steps 0, 50, ..., 4000
        Assert.Null(MatchSnapshot.FirstDifference(a, b));
    }

    static List<string> Lines(string output)
        => output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(l => l.StartsWith("step ", StringComparison.Ordinal)).ToList();
}
