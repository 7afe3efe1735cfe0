/*
 * Adds the "soak" command: Build declares the options and wires them to Run, which checks the
 * values, has MatchSoak plan and play the matches, and reports on them. Progress and faults go to
 * the error stream while matches are running, and the summary goes to the output stream once all
 * are done, so the two can be redirected apart. The exit code is a success only if no match was
 * left unended, needed the stall guard, had a clock jump or had a human restart out of reach.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Goalmouth.Game.scenes;

namespace Goalmouth.App;

/// <summary>
/// "soak": many seeded whole matches side by side on the machine's cores, half under knock-out
/// rules, a quarter with a random human on one club (home and away in turn) and a quarter with one
/// on each club; reports every match
/// that did not end, every firing of the stall guard and every clock jump, each with the command that plays it again.
/// </summary>
public static class SoakCommand
{
    /// <summary>The "soak" command.</summary>
    public static Command Build(CommandContext context)
    {
        var matches = new Option<int>("--matches") { Description = "Seeded matches to play.", DefaultValueFactory = _ => 40 };
        var seed = new Option<int>("--seed") { Description = "Seed of the first match; the others follow on.", DefaultValueFactory = _ => 1 };
        // The default is worked out on the machine that runs the command, so it differs from one
        // to the next.
        var parallel = new Option<int>("--parallel") { Description = "Matches played at once (default: one per processor core).", DefaultValueFactory = _ => Environment.ProcessorCount };
        // Has no default value, so leaving the option out passes null on to the planning.
        var realTime = new Option<float?>("--real-time") { Description = "Minutes of game time the 90 match minutes take (default: the match screen's)." };
        var frames = new Option<string>("--frames")
        {
            Description = "\"mixed\" (the default): one block of eight matches in three with uneven frames (most near 1/60 s, now and then one of 0.05-0.25 s); \"even\": every frame 1/60 s; \"jittered\": every match uneven.",
            DefaultValueFactory = _ => "mixed",
        };
        var command = new Command("soak", "Play many seeded matches, with computer and random human sides, and report every one that did not end or needed the stall guard.")
        {
            matches, seed, parallel, realTime, frames,
        };
        command.SetAction(r => context.Run(context.Read(r, new RunOptions(Headless: true)),
            app => Run(app, r.GetValue(matches), r.GetValue(seed), r.GetValue(parallel), r.GetValue(realTime), r.GetValue(frames))));
        return command;
    }

    /// <summary>
    /// All checks come before the content is fetched and any match is played, so a mistyped option
    /// fails at once with a usage error.
    /// </summary>
    static int Run(AppRoot app, int matches, int firstSeed, int parallel, float? realTime, string? framesText)
    {
        var frames = framesText switch
        {
            "mixed" => SoakFrames.Mixed,
            "even" => SoakFrames.Even,
            "jittered" => SoakFrames.Jittered,
            _ => throw new UsageException($"--frames must be \"mixed\", \"even\" or \"jittered\", not \"{framesText}\"."),
        };
        if (matches < 1) throw new UsageException($"--matches must be 1 or more, not {matches}.");
        if (parallel < 1) throw new UsageException($"--parallel must be 1 or more, not {parallel}.");
        // Written as a negated test so that NaN is refused too: a comparison with NaN is false, so
        // "m <= 0" would let it through. Null, for an option left out, skips the check.
        if (realTime is float m && !(m > 0f && float.IsFinite(m)))
            throw new UsageException($"--real-time must be a number of minutes above 0, not {m.ToString(CultureInfo.InvariantCulture)}.");
        var inv = CultureInfo.InvariantCulture;
        var output = app.Console.Out;
        var error = app.Console.Error;
        var content = app.SimulationContent;
        var plans = MatchSoak.Plans(matches, firstSeed, content.ClubCount, realTime, frames);
        var wall = Stopwatch.StartNew();
        // Shared by all calls of the callback below, which may overlap, so it is changed only
        // through Interlocked.
        int finished = 0;
        var soak = MatchSoak.Run(content, plans, parallel, match =>
        {
            // Every call gets a number of its own, so each progress mark is reached by exactly one
            // match.
            int n = Interlocked.Increment(ref finished);
            // The lock keeps lines from matches that finish together from running into each other.
            if (match.IsFault) lock (error) error.WriteLine($"fault: {match.Options.CommandLine}: {Describe(match)}");
            // Reports every tenth match and the last: 25 matches give lines at 10, 20 and 25. The
            // number is taken before the lock, so lines can come out of order.
            if (n % 10 == 0 || n == matches) lock (error) error.WriteLine(string.Create(inv, $"{n}/{matches} matches, {wall.Elapsed.TotalSeconds:0} s"));
        });
        wall.Stop();

        var notEnded = soak.Where(s => !s.Ended).ToArray();
        var guarded = soak.Where(s => s.StallGuardFirings > 0).ToArray();
        // Home and away count only matches with a human on that side alone; matches with one on
        // both sides are counted separately, so no match is in two of the three groups.
        output.WriteLine(string.Create(inv,
            $"{matches} matches from seed {firstSeed} ({soak.Count(s => s.Options.KnockOut)} knock-out, {soak.Count(s => s.Options.HumanHome && !s.Options.HumanAway)} with a random human at home, {soak.Count(s => s.Options.HumanAway && !s.Options.HumanHome)} away, {soak.Count(s => s.Options.HumanHome && s.Options.HumanAway)} on both sides; {soak.Count(s => s.Options.FrameJitter)} with uneven frames), {parallel} at once, {wall.Elapsed.TotalSeconds:0.0} s wall"));
        var jumped = soak.Where(s => s.ClockJumps > 0).ToArray();
        var unreachable = soak.Where(s => s.UnreachableHumanRestarts > 0).ToArray();
        output.WriteLine($"ended: {matches - notEnded.Length}; not ended: {notEnded.Length}; stall guard firings: {soak.Sum(s => s.StallGuardFirings)} in {guarded.Length} matches; clock jumps: {soak.Sum(s => s.ClockJumps)} in {jumped.Length} matches; human restarts out of reach: {soak.Sum(s => s.UnreachableHumanRestarts)} in {unreachable.Length} matches");
        // The groups are listed one after another and may overlap, so one match can appear under
        // several headings.
        foreach (var s in notEnded) output.WriteLine($"not ended: {s.Options.CommandLine}  ({Describe(s)})");
        foreach (var s in guarded)
        {
            output.WriteLine($"stall guard fired {s.StallGuardFirings} times: {s.Options.CommandLine}");
            foreach (var line in s.GuardLines) output.WriteLine("  " + line);
        }
        foreach (var s in jumped) output.WriteLine($"clock jumped {s.ClockJumps} times: {s.Options.CommandLine}  ({s.Result!.FirstClockJump})");
        foreach (var s in unreachable) output.WriteLine($"human restarts out of reach {s.UnreachableHumanRestarts} times: {s.Options.CommandLine}  ({s.Result!.FirstUnreachableHumanRestart})");
        // A single match in any of the four groups is enough to fail the run.
        return notEnded.Length == 0 && guarded.Length == 0 && jumped.Length == 0 && unreachable.Length == 0 ? ExitCodes.Success : ExitCodes.Failure;
    }

    /// <summary>
    /// Gives only the first cause that applies: error, not ended, stall guard, human restart,
    /// clock. The last text is also what remains when nothing else fits, so this is meant for
    /// matches known to have something to report.
    /// </summary>
    static string Describe(SoakMatch s) => s.Error ?? (s.Result is { Ended: false } r ? r.NotEndedReason ?? "not ended"
        : s.StallGuardFirings > 0 ? $"the stall guard fired {s.StallGuardFirings} times"
        : s.UnreachableHumanRestarts > 0 ? s.Result!.FirstUnreachableHumanRestart ?? "a human restart out of reach"
        : s.Result?.FirstClockJump ?? "the clock jumped");
}
