using BenchmarkDotNet.Attributes;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Bench;

/// <summary>
/// The file store as the game uses it: one durable write (a settings change), a round's results
/// written in one batch, a read, and opening a full saved game.
/// </summary>
[MemoryDiagnoser]
public class PreferenceStoreBenchmarks
{
    /// <summary>Roughly a full career: 80 clubs' records and 1,600 players' tallies.</summary>
    const int FullStoreKeys = 8_000;

    string folder = null!;
    SqlitePreferenceStore store = null!;
    string fullStorePath = null!;
    int counter;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "goalmouth-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        store = SqlitePreferenceStore.Open(Path.Combine(folder, "preferences.db"));
        store.SetInt("Gold", 1);

        fullStorePath = Path.Combine(folder, "full.db");
        using var full = SqlitePreferenceStore.Open(fullStorePath);
        using var batch = full.BeginTransaction();
        for (int i = 0; i < FullStoreKeys; i++)
            full.SetInt("Player" + i + "Leaguegoal", i);
        batch.Commit();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Description = "one durable SetInt")]
    public void DurableWrite() => store.SetInt("Gold", ++counter);

    [Benchmark(Description = "150 SetInt in one batch (a round's results)")]
    public void BatchOfRoundResults()
    {
        int round = ++counter;
        using var batch = store.BeginTransaction();
        for (int i = 0; i < 150; i++)
            store.SetInt("Club" + (i % 20) + "Leaguewin" + i, round);
        batch.Commit();
    }

    [Benchmark(Description = "GetInt")]
    public int Read() => store.GetInt("Gold");

    [Benchmark(Description = "open a store of 8,000 keys")]
    public int OpenFullStore()
    {
        using var s = SqlitePreferenceStore.Open(fullStorePath);
        return s.Count;
    }
}
