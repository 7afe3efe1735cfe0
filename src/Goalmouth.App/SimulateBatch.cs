using Goalmouth.Game.scenes;

namespace Goalmouth.App;

/// <summary>One set of a batch: a pair of clubs under one set of rules, played for every seed.</summary>
/// <param name="Name">The set's column heading.</param>
/// <param name="Home">Club list index of the home club.</param>
/// <param name="Away">Club list index of the away club.</param>
/// <param name="KnockOut">Knock-out rules.</param>
/// <param name="EvenlyMatched">The clubs are meant to be even, so a lopsided possession is worth a line.</param>
public sealed record BatchSet(string Name, int Home, int Away, bool KnockOut, bool EvenlyMatched = false)
{
    /// <summary>The sets played when no clubs are named: even and uneven clubs, league and knock-out rules.</summary>
    public static IReadOnlyList<BatchSet> Defaults { get; } =
    [
        new("equal-league", 0, 19, false, true),
        new("equal-knockout", 0, 19, true, true),
        new("unequal-league", 10, 2, false),
        new("unequal-knockout", 10, 2, true),
    ];
}

/// <summary>One match of a batch: its result, or the fault that stopped it.</summary>
/// <param name="Set">The set it belongs to.</param>
/// <param name="Seed">Its seed.</param>
/// <param name="Result">The result; null when the match threw.</param>
/// <param name="Fault">What the match threw, else null.</param>
public sealed record BatchMatch(BatchSet Set, int Seed, MatchSimulationResult? Result, string? Fault)
{
    /// <summary>The match ran to its end.</summary>
    public bool Ended => Result is { Ended: true };
}

/// <summary>
/// Plays every (set, seed) match of a batch over several worker threads. Each match has its own
/// engine, seeded as a single run with that seed would be, so each result is the one that run
/// gives; each worker reads its own copy of the content, so no parsed data is shared between
/// threads. Results come back in set order, then seed order, whatever finished first.
/// </summary>
public static class SimulateBatch
{
    /// <summary>Plays the batch on <paramref name="workers"/> threads; <paramref name="done"/> hears of each finished match (from any thread).</summary>
    public static IReadOnlyList<BatchMatch> Run(AppRoot app, IReadOnlyList<BatchSet> sets, int firstSeed, int lastSeed, float? realTimeMinutes,
        int workers, Action<BatchMatch>? done = null)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(sets);
        var jobs = sets.SelectMany(set => Enumerable.Range(firstSeed, lastSeed - firstSeed + 1).Select(seed => (Set: set, Seed: seed))).ToArray();
        var results = new BatchMatch[jobs.Length];
        int next = -1;
        Exception? failure = null;
        void Work()
        {
            try
            {
                var content = MatchSimulationContent.Load(app.Content);
                for (int i = Interlocked.Increment(ref next); i < jobs.Length && Volatile.Read(ref failure) == null; i = Interlocked.Increment(ref next))
                {
                    var (set, seed) = jobs[i];
                    results[i] = Play(app, content, set, seed, realTimeMinutes);
                    done?.Invoke(results[i]);
                }
            }
            catch (Exception e)
            {
                // Content that cannot be read stops every worker; a match's own fault does not.
                Interlocked.CompareExchange(ref failure, e, null);
            }
        }

        var threads = Enumerable.Range(0, Math.Clamp(workers, 1, Math.Max(1, jobs.Length)))
            .Select(i => new Thread(Work) { Name = $"simulate {i}", IsBackground = true }).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        if (failure != null) throw failure;
        return results;
    }

    static BatchMatch Play(AppRoot app, MatchSimulationContent content, BatchSet set, int seed, float? realTimeMinutes)
    {
        try
        {
            using var run = app.Simulate(new MatchSimulationOptions(set.Home, set.Away, seed, set.KnockOut, realTimeMinutes), content, $"{set.Name} seed {seed}: ");
            return new BatchMatch(set, seed, run.Run(), null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            app.Log.Write($"{set.Name} seed {seed}: {e}");
            return new BatchMatch(set, seed, null, $"{e.GetType().Name}: {e.Message}");
        }
    }
}
