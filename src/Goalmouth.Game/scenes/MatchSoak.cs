using Goalmouth.Game.match;

namespace Goalmouth.Game.scenes;

/// <summary>One match of a soak: what was asked, and what it came to or what it threw.</summary>
/// <param name="Options">The match.</param>
/// <param name="Result">Its result (without the scorers), or null when it threw.</param>
/// <param name="Error">What it threw, or null.</param>
/// <param name="GuardLines">The stall guard's log lines.</param>
public sealed record SoakMatch(MatchSimulationOptions Options, MatchSimulationResult? Result, string? Error, IReadOnlyList<string> GuardLines)
{
    /// <summary>The match ended as a match should.</summary>
    public bool Ended => Error == null && Result is { Ended: true };
    /// <summary>Times the stall guard fired.</summary>
    public int StallGuardFirings => Result?.StallGuardFirings ?? 0;
    /// <summary>Frames in which the clock jumped ahead.</summary>
    public int ClockJumps => Result?.ClockJumps ?? 0;
    /// <summary>Restarts of a human side whose steered player stood out of reach of the ball.</summary>
    public int UnreachableHumanRestarts => Result?.UnreachableHumanRestarts ?? 0;
    /// <summary>The match did not end, the guard had to move it on, the clock jumped or a human restart was out of his reach.</summary>
    public bool IsFault => !Ended || StallGuardFirings > 0 || ClockJumps > 0 || UnreachableHumanRestarts > 0;
}

/// <summary>Which matches of a soak run uneven frames (see <see cref="FrameJitter"/>).</summary>
public enum SoakFrames
{
    /// <summary>One block of eight plans in three, so that every kind of match meets long frames.</summary>
    Mixed,
    /// <summary>Every frame 1/60 s.</summary>
    Even,
    /// <summary>Every match.</summary>
    Jittered,
}

/// <summary>
/// Many seeded whole matches, run side by side on the machine's cores, each in its own engine:
/// half under knock-out rules, a quarter with a random human on one club (home and away in turn)
/// and a quarter with one on each club; a third of them (by default) with uneven frames. Every match that does not end, and every match whose
/// stall guard fired, is a fault to report with the command line that plays it again.
/// </summary>
public static class MatchSoak
{
    /// <summary>
    /// The <paramref name="index"/>th match of a soak starting at <paramref name="firstSeed"/>: its
    /// seed, a pair of clubs drawn from it, its rules and who plays.
    /// </summary>
    public static MatchSimulationOptions Plan(int index, int firstSeed, int clubCount, float? realTimeMinutes = null, SoakFrames frames = SoakFrames.Mixed)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfLessThan(clubCount, 2);
        int seed = firstSeed + index;
        // A multiplicative walk over the clubs, so that neighbouring seeds meet different pairs.
        int home = (int)((uint)(seed * 2654435761u) % (uint)clubCount);
        int away = (int)((uint)((seed + 1) * 40503u + 7u) % (uint)(clubCount - 1));
        if (away >= home) away++;
        bool knockOut = index % 2 == 0;
        // In every eight: four computer-only, two with one random human (at home in one eight,
        // away in the next), two with one on each side; each pair one knock-out, one league.
        int who = index / 2 % 4;
        bool awayAlone = index / 8 % 2 == 1;
        bool humanHome = who == 3 || who == 2 && !awayAlone, humanAway = who == 3 || who == 2 && awayAlone;
        // Every third eight: the one-human matches alternate by eight, so these meet both.
        bool jitter = frames == SoakFrames.Jittered || frames == SoakFrames.Mixed && index / 8 % 3 == 2;
        return new MatchSimulationOptions(home, away, seed, knockOut, realTimeMinutes, HumanHome: humanHome, HumanAway: humanAway, FrameJitter: jitter);
    }

    /// <summary>The plans of a soak of <paramref name="count"/> matches.</summary>
    public static IReadOnlyList<MatchSimulationOptions> Plans(int count, int firstSeed, int clubCount, float? realTimeMinutes = null, SoakFrames frames = SoakFrames.Mixed)
        => Enumerable.Range(0, count).Select(i => Plan(i, firstSeed, clubCount, realTimeMinutes, frames)).ToArray();

    /// <summary>
    /// Plays every match, at most <paramref name="parallelism"/> at once, and returns them in plan
    /// order. <paramref name="done"/> hears of each as it finishes (from any thread).
    /// </summary>
    public static IReadOnlyList<SoakMatch> Run(MatchSimulationContent content, IReadOnlyList<MatchSimulationOptions> plans, int parallelism,
        Action<SoakMatch>? done = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(plans);
        var results = new SoakMatch[plans.Count];
        Parallel.For(0, plans.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallelism) }, i =>
        {
            SoakMatch match;
            try
            {
                using var run = new MatchSimulation(content, plans[i]);
                // Kept without its goals: their player records belong to the match's engine, and
                // held on to they would keep every finished match's whole scene alive.
                var result = run.Run() with { Scorers = [] };
                match = new SoakMatch(plans[i], result, null, run.Engine.Log.Lines.Where(l => l.StartsWith(StallGuard.LogPrefix, StringComparison.Ordinal)).ToArray());
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                match = new SoakMatch(plans[i], null, e.GetType().Name + ": " + e.Message, Array.Empty<string>());
            }
            results[i] = match;
            done?.Invoke(match);
        });
        return results;
    }
}
