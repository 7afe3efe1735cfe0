using System.Diagnostics;
using System.Globalization;
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Storage;
using Goalmouth.RoundRecordingChild;

namespace Goalmouth.Game.Tests.Competitions;

/// <summary>
/// A process recording a round into a store file is killed at points spread over the whole
/// recording; each time the file opens, passes its integrity check and holds the whole round or
/// none of it, and continuing afterwards records the round exactly once.
/// </summary>
public class KilledRecordingTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("goalmouth-kill-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static IReadOnlyDictionary<string, PreferenceValue> Before()
    {
        using var store = new MemoryPreferenceStore();
        RecordingFixture.Seed(store);
        return store.Snapshot();
    }

    static (IReadOnlyDictionary<string, PreferenceValue> After, int Writes) After()
    {
        using var store = new MemoryPreferenceStore();
        RecordingFixture.Seed(store);
        int writes = RoundRecorder.Preview(store, RecordingFixture.Round(), out _).Count;
        RoundRecorder.Record(store, RecordingFixture.Round());
        return (store.Snapshot(), writes);
    }

    string SeededFile(int run)
    {
        string path = Path.Combine(folder, $"store{run}.db");
        using var store = SqlitePreferenceStore.Open(path);
        RecordingFixture.Seed(store);
        return path;
    }

    static Process StartChild(string path, int stopAt)
    {
        string child = Path.Combine(AppContext.BaseDirectory, "Goalmouth.RoundRecordingChild.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string a in new[] { child, path, stopAt.ToString(CultureInfo.InvariantCulture) }) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("The child did not start.");
    }

    /// <summary>Runs one child and kills it at its stop, or <paramref name="delayMicroseconds"/> after it says it is ready.</summary>
    static void KillDuringRecording(string path, int stopAt, int delayMicroseconds)
    {
        using var child = StartChild(path, stopAt);
        string awaited = stopAt >= 0 ? "paused" : "ready";
        string? line;
        while ((line = child.StandardOutput.ReadLine()) != null && line != awaited) { }
        Assert.Equal(awaited, line);
        if (delayMicroseconds > 0)
        {
            var wait = Stopwatch.StartNew();
            while (wait.Elapsed.TotalMicroseconds < delayMicroseconds) Thread.SpinWait(50);
        }
        child.Kill();
        child.WaitForExit();
    }

    [Fact]
    public void A_round_killed_anywhere_in_its_recording_is_stored_whole_or_not_at_all_and_recorded_once_on_continuing()
    {
        var before = Before();
        var (after, writes) = After();
        Assert.True(writes > 100, $"the round makes {writes} writes");

        // Stops at every part of the recording: its first write, evenly through the writes, its
        // last write, after the commit; then kills timed from the start, landing in the commit too.
        var random = new Random(15);
        var points = Enumerable.Range(0, 50).Select(i => (StopAt: i * writes / 49, Delay: 0))
            .Concat(Enumerable.Range(0, 14).Select(_ => (StopAt: -1, Delay: random.Next(0, 40_000))))
            .ToList();
        var seen = new int[2];
        Parallel.ForEach(Enumerable.Range(0, points.Count), new ParallelOptions { MaxDegreeOfParallelism = 6 }, run =>
        {
            string path = SeededFile(run);
            KillDuringRecording(path, points[run].StopAt, points[run].Delay);

            using var store = SqlitePreferenceStore.Open(path); // checks the file's integrity
            var held = store.Snapshot();
            bool whole = Same(held, after);
            Assert.True(whole || Same(held, before), $"kill point {points[run]}: the store holds part of the round");
            Interlocked.Increment(ref seen[whole ? 1 : 0]);
            if (points[run].StopAt is >= 0 and var s) Assert.Equal(s >= writes, whole);

            // Continuing records the round if the kill lost it, and never a second time.
            Assert.Equal(whole ? RecordOutcome.AlreadyRecorded : RecordOutcome.Recorded, RoundRecorder.Record(store, RecordingFixture.Round()));
            Assert.Equal(RecordOutcome.AlreadyRecorded, RoundRecorder.Record(store, RecordingFixture.Round()));
            Assert.True(Same(store.Snapshot(), after));
        });
        Assert.True(seen[0] > 0 && seen[1] > 0, $"{seen[0]} kills left nothing, {seen[1]} the whole round");
    }

    static bool Same(IReadOnlyDictionary<string, PreferenceValue> a, IReadOnlyDictionary<string, PreferenceValue> b)
        => a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v.Equals(p.Value));
}
