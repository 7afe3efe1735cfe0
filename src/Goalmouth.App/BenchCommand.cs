/*
 * Plays seeded matches one after another and prints a table of speed, processor time and
 * allocation. Build declares the options and hands them, with the opened app, to Run. Run checks
 * them, pins the process to a core, plays the uncounted warm-up matches, then measures each
 * counted match and adds it to running totals. Those totals feed the closing row and, when
 * profiling is on, PrintProfile's split of the frame.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Goalmouth.Platform.Hosting;
using Goalmouth.Game.scenes;

namespace Goalmouth.App;

/// <summary>
/// "bench": how fast the headless host plays whole matches on one core, and the memory it takes.
/// Seeded matches between fixed pairs of clubs; the speed is game time (and play, and match-clock
/// time) per second of wall time.
/// </summary>
public static class BenchCommand
{
    /// <summary>The "bench" command.</summary>
    public static Command Build(CommandContext context)
    {
        var matches = new Option<int>("--matches") { Description = "Seeded matches to play.", DefaultValueFactory = _ => 3 };
        var seed = new Option<int>("--seed") { Description = "Seed of the first match; the others follow on.", DefaultValueFactory = _ => 1 };
        var core = new Option<int>("--core") { Description = "The one processor core the run is pinned to, so that several runs side by side do not share one.", DefaultValueFactory = _ => 0 };
        var warmUp = new Option<int>("--warm-up") { Description = "Matches played first and not counted, so the figures are of compiled code rather than of the runtime compiling it.", DefaultValueFactory = _ => 1 };
        var profile = new Option<bool>("--profile") { Description = "Also time each part of the frame (physics, routines, animation, sequences) and print the split." };
        var command = new Command("bench", "Simulation speed and memory figures over a few seeded whole matches.") { matches, seed, core, warmUp, profile };
        // The FrameProfile made here only collects totals; null means no profiling and also
        // suppresses the split at the end.
        command.SetAction(r => context.Run(context.Read(r, new RunOptions(Headless: true)),
            app => Run(app, r.GetValue(matches), r.GetValue(seed), r.GetValue(core), r.GetValue(warmUp), r.GetValue(profile) ? new FrameProfile() : null)));
        return command;
    }

    /// <summary>
    /// Returns 0 once the figures are printed, even if a match did not end; bad arguments throw
    /// UsageException before anything is played.
    /// </summary>
    static int Run(AppRoot app, int matches, int firstSeed, int core, int warmUp, FrameProfile? profile)
    {
        if (matches < 1) throw new UsageException($"--matches must be 1 or more, not {matches}.");
        if (warmUp < 0) throw new UsageException($"--warm-up must be 0 or more, not {warmUp}.");
        // Not checked against the processor count: under an outside affinity limit that counts only the allowed cores.
        if (core < 0 || core > 63) throw new UsageException($"--core must be from 0 to 63, not {core}.");
        using var process = Process.GetCurrentProcess();
        // Pinning comes first, so content loading and warm-up run under the same affinity as the
        // counted matches.
        string cores = PinToOneCore(process, core);

        // Content is read on first use, so fetching it here keeps the file reading out of the
        // first match's set-up time.
        var content = app.SimulationContent;
        var output = app.Console.Out;

        // Keeps the decimal point the same whatever the machine's language.
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine($"headless host, {cores}; {matches} match(es), league rules, clock's default pace");
        for (int i = 0; i < warmUp; i++)
        {
            // Other pairs than the counted ones, so no result is computed twice.
            int home = (i * 11 + 3) % content.ClubCount, away = (home + 37) % content.ClubCount;
            // Seeds start 1000 above the first counted one. With 80 clubs and the default seed,
            // the first warm-up is 3 v 40 with seed 1001.
            using var run = app.Simulate(new MatchSimulationOptions(home, away, firstSeed + 1000 + i));
            var r = run.Run();
            output.WriteLine(string.Create(inv, $"warm-up {home} v {away}: {r.WallSeconds:0.0} s wall, not counted"));
        }
        // Processor time beside wall time: on a shared machine the wall clock also counts the time
        // other work held the core. Allocation is the match thread's own.
        output.WriteLine($"{"match",-22}{"ended",7}{"frames",9}{"game s",9}{"play s",9}{"wall s",9}{"game/wall",11}{"play/wall",11}{"clock/wall",12}{"cpu s",8}{"game/cpu",10}{"µs/frame",10}{"KiB/game s",12}{"set-up s",10}");
        double gameTotal = 0, playTotal = 0, clockTotal = 0, wallTotal = 0, cpuTotal = 0, allocatedTotal = 0, setUpTotal = 0;
        long framesTotal = 0;
        for (int i = 0; i < matches; i++)
        {
            int seed = firstSeed + i;
            // With 80 clubs the first three matches are 0 v 21, 7 v 28 and 14 v 35; the remainder
            // keeps both indexes in range for any larger match number.
            int home = (i * 7) % content.ClubCount, away = (home + 21) % content.ClubCount;
            long setUpStart = Stopwatch.GetTimestamp();
            using var run = app.Simulate(new MatchSimulationOptions(home, away, seed));
            double setUp = Stopwatch.GetElapsedTime(setUpStart).TotalSeconds;
            setUpTotal += setUp;
            // Each match records into a fresh profile, which is added to the collecting one after
            // the run.
            if (profile != null) run.Engine.Profile = new FrameProfile();
            // Process may hold cached figures; refreshing before both readings makes the
            // difference cover just this match.
            process.Refresh();
            var cpuBefore = process.TotalProcessorTime;
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var r = run.Run();
            process.Refresh();
            // Processor time covers every thread of the process, garbage collection included,
            // whereas the allocation figure below covers the current thread alone.
            double cpu = (process.TotalProcessorTime - cpuBefore).TotalSeconds;
            double allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            double game = run.Engine.Time.TimeSeconds;
            // Scaled by 60 to stand beside the other figures in seconds: a timer of 90 counts as
            // 5400.
            double clock = run.Clock.timer * 60.0;
            gameTotal += game; playTotal += r.InPlaySeconds; clockTotal += clock; wallTotal += r.WallSeconds;
            cpuTotal += cpu; allocatedTotal += allocated; framesTotal += r.Frames;
            if (profile != null) profile.Add(run.Engine.Profile!);
            output.WriteLine(string.Create(inv,
                $"{$"{home} v {away} seed {seed}",-22}{(r.Ended ? "yes" : "no"),7}{r.Frames,9}{game,9:0}{r.InPlaySeconds,9:0}{r.WallSeconds,9:0.0}{game / r.WallSeconds,11:0.0}{r.InPlaySeconds / r.WallSeconds,11:0.0}{clock / r.WallSeconds,12:0.0}{cpu,8:0.0}{game / cpu,10:0.0}{r.WallSeconds * 1e6 / r.Frames,10:0.0}{allocated / 1024.0 / game,12:0}{setUp,10:0.00}"));
            // A match that did not end still counts in the totals, so its reason is printed under
            // its row.
            if (!r.Ended) output.WriteLine("  did not end: " + r.NotEndedReason);
        }
        // Ratios are taken from the sums, not averaged over matches, so slow matches weigh more:
        // 100 game seconds in 1 s and 100 in 4 s give 40, not 62.5. Only set-up is a mean per
        // match.
        output.WriteLine(string.Create(inv,
            $"{"all",-22}{"",7}{framesTotal,9}{gameTotal,9:0}{playTotal,9:0}{wallTotal,9:0.0}{gameTotal / wallTotal,11:0.0}{playTotal / wallTotal,11:0.0}{clockTotal / wallTotal,12:0.0}{cpuTotal,8:0.0}{gameTotal / cpuTotal,10:0.0}{wallTotal * 1e6 / framesTotal,10:0.0}{allocatedTotal / 1024.0 / gameTotal,12:0}{setUpTotal / matches,10:0.00}"));

        if (profile != null) PrintProfile(output, profile, wallTotal);

        process.Refresh();
        var gc = GC.GetGCMemoryInfo();
        // These figures are for the whole process, warm-up and loading included. The heap is read
        // without forcing a collection, and a gen2 collection also counts in gen0 and gen1.
        output.WriteLine(string.Create(inv,
            $"peak working set {process.PeakWorkingSet64 / 1048576.0:0} MiB; managed heap now {GC.GetTotalMemory(false) / 1048576.0:0} MiB, largest heap seen by the last GC {gc.HeapSizeBytes / 1048576.0:0} MiB; allocated {GC.GetTotalAllocatedBytes() / 1048576.0:0} MiB in all; GCs gen0 {GC.CollectionCount(0)}, gen1 {GC.CollectionCount(1)}, gen2 {GC.CollectionCount(2)}"));
        return 0;
    }

    static void PrintProfile(TextWriter output, FrameProfile profile, double wallSeconds)
    {
        var inv = CultureInfo.InvariantCulture;
        // At least 1, so a profile without frames does not divide by zero.
        double frames = Math.Max(1, profile.Frames);
        output.WriteLine($"{"part of the frame",-24}{"µs/frame",10}{"share",8}");
        // Sums the phases so that the last row can show the rest of the wall time; that remainder
        // holds only while phases do not overlap.
        double timed = 0;
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            double seconds = profile.Seconds(phase);
            timed += seconds;
            output.WriteLine(string.Create(inv, $"{phase,-24}{seconds * 1e6 / frames,10:0.00}{seconds / wallSeconds,8:0.0%}"));
        }
        // The simulation's own checks between frames, and the clock reads of the profile itself.
        output.WriteLine(string.Create(inv, $"{"outside the frame",-24}{(wallSeconds - timed) * 1e6 / frames,10:0.00}{(wallSeconds - timed) / wallSeconds,8:0.0%}"));
    }

    // One core, so the figure does not depend on how many the machine has (the loop itself is one thread; the GC is not).
    static string PinToOneCore(Process process, int core)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsWindows())) return "all cores (affinity not available)";
        try
        {
            // The affinity is a bit mask with one bit per core, so core 3 gives 8. A long has 64
            // bits and C# wraps the shift count, so 64 would select core 0; hence the limit of 63
            // in Run.
            process.ProcessorAffinity = (nint)(1L << core);
            return $"pinned to core {core}";
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or PlatformNotSupportedException)
        {
            // A refused affinity does not stop the run: the reason goes into the heading, so the
            // reader knows the figures are not from one pinned core.
            return "all cores (" + e.Message + ")";
        }
    }
}
