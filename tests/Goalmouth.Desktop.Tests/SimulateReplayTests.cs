using System.Text.RegularExpressions;

namespace Goalmouth.Desktop.Tests;

/// <summary>
/// A seeded match must play the same in every run of the program, not only within one process:
/// anything seeded per process (hash codes, an unseeded random source in a library) shows up
/// only across runs.
/// </summary>
public class SimulateReplayTests
{
    // A divergence needs some thousands of physics steps with contacts to show, and not every
    // pair of runs hits one, so a few seeds run twice each, side by side.
    [Fact]
    public async Task The_same_seed_gives_the_same_match_in_two_runs_of_the_program()
    {
        string repo = AppProcess.RepositoryRoot();
        string app = AppProcess.AppAssembly(repo);
        int[] seeds = [1, 5, 6];
        string data = Path.Combine(Path.GetTempPath(), "goalmouth-replay-" + Guid.NewGuid().ToString("N"));
        var runs = seeds.SelectMany(seed => new[] { seed, seed }).Select(seed => Task.Run(() => (Seed: seed, Run: AppProcess.Run("dotnet", repo, TimeSpan.FromMinutes(6),
            app, "simulate", "--home", "0", "--away", "19", "--seed", seed.ToString(), "--knockout", "--real-time", "2", "--json", "--data-dir", data)))).ToArray();
        try { await Task.WhenAll(runs); }
        finally { try { Directory.Delete(data, recursive: true); } catch (IOException) { } }

        foreach (var group in runs.Select(t => t.Result).GroupBy(r => r.Seed))
        {
            var (first, second) = (group.First().Run, group.Last().Run);
            Assert.True(first.ExitCode == 0 && second.ExitCode == 0, $"seed {group.Key}: a run failed:\n{first.Output}\n{second.Output}");
            Assert.Contains("\"frames\"", first.Output);
            Assert.True(WithoutWallTime(first.Output) == WithoutWallTime(second.Output), $"seed {group.Key} played differently:\n{first.Output}\n{second.Output}");
        }
    }

    static string WithoutWallTime(string json) => Regex.Replace(json, "\"wallSeconds\"\\s*:\\s*[-+0-9.eE]+", "\"wallSeconds\":_");
}
