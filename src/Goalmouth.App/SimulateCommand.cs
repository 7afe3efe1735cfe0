/*
 * Runs the match engine without a window in one of three modes, chosen in the command's action by
 * the options given. --league or --cup hands over to CareerSimulate; without --seeds, RunOne plays
 * a single match; with --seeds, RunBatch plays every seed of every set through SimulateBatch.
 * Option combinations are checked before the play they concern, and a bad one throws
 * UsageException, which CommandContext.Run turns into one line and the BadArguments exit code. The
 * single-match and batch modes keep progress apart from JSON output and return Failure when a
 * match did not end.
 */
using System.CommandLine;
using System.Globalization;
using Goalmouth.Game.scenes;
using Spectre.Console;

namespace Goalmouth.App;

/// <summary>
/// "simulate": a whole friendly of the real match engine headless, the computer on both sides,
/// under league or knock-out rules; prints the result, the scorers and the statistics, as text or
/// as one JSON object. A progress bar of the match minute shows on a terminal (on standard error
/// with --json). With --seeds A..B it plays a batch instead, one match per seed for each set
/// (the named pair, or the default sets of even and uneven clubs under both rules), spread over
/// the machine's cores, and prints a line per match, or with --table one column per set.
/// </summary>
public static class SimulateCommand
{
    /// <summary>The "simulate" command.</summary>
    public static Command Build(CommandContext context)
    {
        var home = ClubOption.Create("--home", "the home club (required unless --seeds plays the default sets)", required: false);
        var away = ClubOption.Create("--away", "the away club (required unless --seeds plays the default sets)", required: false);
        // Nullable, with the default of 1 applied where it is read, so that a batch can tell a
        // --seed that was typed from one left out and refuse it.
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random source (default 1)." };
        var seeds = new Option<string?>("--seeds") { Description = "A batch: one match per seed from A to B (\"A..B\"), for the named clubs or, without them, for the default sets." };
        var table = new Option<bool>("--table") { Description = "With --seeds: one column per set (matches ended, goals, decisions, possession, restarts and incidents)." };
        var jobs = new Option<int?>("--jobs") { Description = "With --seeds: matches played at once (default: the machine's cores)." };
        var knockOut = new Option<bool>("--knockout") { Description = "Knock-out rules: a draw goes to extra time and a shoot-out." };
        var realTime = new Option<float?>("--real-time") { Description = "Minutes of game time the 90 match minutes take (default: the match screen's)." };
        var json = new Option<bool>("--json") { Description = "Print JSON instead of text: one object for a match, one object for a batch." };
        var frameJitter = new Option<bool>("--frame-jitter") { Description = "One match with frames of uneven length, as a loaded window gives: most near 1/60 s, now and then one of 0.05-0.25 s (seeded, so it replays)." };
        var (league, cup, club) = CareerOptions();
        var humanHome = HumanOption("--human-home", "home");
        var humanAway = HumanOption("--human-away", "away");
        var command = new Command("simulate", "Play a whole match headless, the computer on both sides, and print the result and statistics.")
        {
            home, away, seed, seeds, table, jobs, knockOut, realTime, json, league, cup, club, humanHome, humanAway, frameJitter,
        };
        // The seed in RunOptions falls back to 1 here too. A batch does not take its seeds from
        // it; they come from the --seeds range.
        command.SetAction(r => context.Run(context.Read(r, new RunOptions(Headless: true, Seed: r.GetValue(seed) ?? 1)), app =>
        {
            // Tested first because a career round takes its fixture from the saved game, so the
            // clubs and the seed range below have no part in it.
            if (r.GetValue(league) || r.GetValue(cup))
            {
                if (r.GetValue(league) && r.GetValue(cup)) throw new UsageException("Give --league or --cup, not both.");
                if (r.GetValue(home) != null || r.GetValue(away) != null || r.GetValue(seeds) != null)
                    throw new UsageException("--league and --cup play the career's own fixture: leave out --home, --away and --seeds.");
                return CareerSimulate.Run(app, r.GetValue(league) ? Game.competitions.Competition.League : Game.competitions.Competition.Cup,
                    r.GetValue(club), r.GetValue(json));
            }
            float? minutes = r.GetValue(realTime);
            // Left out, the value stays null and passes. The test is written as not above 0 so
            // that NaN, for which each comparison is false, is refused along with 0 and negatives;
            // IsFinite refuses infinity.
            if (minutes is float m && !(m > 0f && float.IsFinite(m))) throw new UsageException($"--real-time must be a number of minutes above 0, not {m.ToString(CultureInfo.InvariantCulture)}.");
            string? homeText = r.GetValue(home), awayText = r.GetValue(away);
            // No range means one match; range is then unset, and the code after this block can
            // rely on it.
            if (r.GetValue(seeds) is not { } range)
            {
                if (r.GetValue(table)) throw new UsageException("--table needs --seeds A..B.");
                if (r.GetValue(jobs) != null) throw new UsageException("--jobs needs --seeds A..B.");
                // With both clubs missing the message names --home; with one missing it names that
                // one.
                if (homeText == null || awayText == null) throw new UsageException($"{(homeText == null ? "--home" : "--away")} is required for one match (or give --seeds A..B for the default sets).");
                var (h, a) = app.Clubs.ResolvePair(homeText, "--home", awayText, "--away");
                // The two IsRandomHuman calls run while the options are being built, so a misspelt
                // value is refused before a simulation is created.
                return RunOne(app, new MatchSimulationOptions(h.Index, a.Index, r.GetValue(seed) ?? 1, r.GetValue(knockOut), minutes,
                    HumanHome: IsRandomHuman(r.GetValue(humanHome), "--human-home"), HumanAway: IsRandomHuman(r.GetValue(humanAway), "--human-away"), FrameJitter: r.GetValue(frameJitter)), r.GetValue(json));
            }

            // From here on it is a batch. Options that only a single match understands are refused
            // rather than ignored.
            if (r.GetValue(seed) != null) throw new UsageException("--seed and --seeds cannot go together.");
            if (r.GetValue(humanHome) != null || r.GetValue(humanAway) != null) throw new UsageException("--human-home and --human-away play one match; for many, use soak.");
            if (r.GetValue(frameJitter)) throw new UsageException("--frame-jitter plays one match; for many, use soak.");
            var (first, last) = ParseSeeds(range);
            // An upper limit, not a promise: SimulateBatch never starts more threads than there
            // are matches, so --jobs 16 with one pair and seeds 1..3 uses 3.
            int workers = r.GetValue(jobs) ?? Environment.ProcessorCount;
            if (workers < 1) throw new UsageException($"--jobs must be 1 or more, not {workers}.");
            IReadOnlyList<BatchSet> sets;
            if (homeText == null && awayText == null)
            {
                if (r.GetValue(knockOut)) throw new UsageException("--knockout needs --home and --away (the default sets play both rules).");
                sets = BatchSet.Defaults;
            }
            else
            {
                // Reached when at least one club was given, so exactly one is missing if this
                // throws, and the message names the missing one first.
                if (homeText == null || awayText == null) throw new UsageException($"{(homeText == null ? "--home" : "--away")} is required with {(homeText == null ? "--away" : "--home")}.");
                var (h, a) = app.Clubs.ResolvePair(homeText, "--home", awayText, "--away");
                bool ko = r.GetValue(knockOut);
                // A named pair becomes a single set under one rule. Its name is the heading of its
                // column and the prefix of its log lines, hence the rule at the end. EvenlyMatched
                // stays false, since nothing is known here about the clubs' strength.
                sets = [new BatchSet($"{h.ShortName}-{a.ShortName}-{(ko ? "knockout" : "league")}", h.Index, a.Index, ko)];
            }
            return RunBatch(app, sets, first, last, minutes, workers, r.GetValue(table), r.GetValue(json));
        }));
        return command;
    }

    /// <summary>"A..B" as its first and last seed. Throws <see cref="UsageException"/> for anything else.</summary>
    public static (int First, int Last) ParseSeeds(string text)
    {
        // "1..30" gives two parts and passes, and so does "-5..5", as a leading sign is allowed.
        // "1..2..3" gives three parts, "1...3" leaves ".3" as the second, and "1.. 3" has a space;
        // all of these fall through to the last throw.
        string[] parts = (text ?? "").Split("..");
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int first)
            && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int last))
        {
            // Equal ends are allowed: "7..7" is a batch of one seed. SimulateBatch counts on last
            // not being below first when it builds its range.
            if (last < first) throw new UsageException($"--seeds {text}: the last seed is below the first.");
            // Widened to long because the distance can pass the int range: from -2147483648 to
            // 2147483647 it would wrap to -1 and slip through. The difference is one less than the
            // count, so 1..100000 (99999) passes and 1..100001 is refused.
            if ((long)last - first >= 100_000) throw new UsageException($"--seeds {text}: at most 100000 seeds in one batch.");
            return (first, last);
        }
        throw new UsageException($"--seeds must be two whole numbers as A..B (such as 1..30), not \"{text}\".");
    }

    static int RunBatch(AppRoot app, IReadOnlyList<BatchSet> sets, int first, int last, float? minutes, int workers, bool table, bool json)
    {
        var console = app.Console;
        // Both ends of the range count: the four default sets with seeds 1..30 make 4 * 30 = 120
        // matches. The seed limit in ParseSeeds keeps the product within int.
        int total = sets.Count * (last - first + 1);
        IReadOnlyList<BatchMatch> matches;
        if (console.OutIsTerminal)
        {
            // The bar goes to standard error so that standard output holds the table (or JSON) alone.
            matches = Array.Empty<BatchMatch>();
            ProgressConsole(console, json: true).Progress().Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new CountColumn())
                .Start(ctx =>
                {
                    var task = ctx.AddTask("matches", maxValue: total);
                    // The callback arrives on the worker threads, and only advances the bar. Run
                    // waits for all its threads, so matches holds the full list when Start
                    // returns.
                    matches = SimulateBatch.Run(app, sets, first, last, minutes, workers, _ => task.Increment(1));
                });
        }
        else matches = SimulateBatch.Run(app, sets, first, last, minutes, workers);

        var summaries = sets.Select(s => SetSummary.Of(s, matches)).ToArray();
        if (json) console.Out.WriteLine(SimulateTable.ToJson(summaries, matches));
        else if (table) console.Out.Write(SimulateTable.Format(summaries));
        else console.Out.Write(SimulateTable.Lines(matches));
        // One match that threw or did not end fails the whole batch, but only after the results
        // have been printed. A match that threw has a null Result, which makes Ended false.
        return matches.All(m => m.Ended) ? ExitCodes.Success : ExitCodes.Failure;
    }

    /// <summary>
    /// Shows finished matches out of the total, such as 37/120; the casts drop the decimals of
    /// Spectre's doubles.
    /// </summary>
    sealed class CountColumn : ProgressColumn
    {
        public override Spectre.Console.Rendering.IRenderable Render(Spectre.Console.Rendering.RenderOptions options, ProgressTask task, TimeSpan deltaTime)
            => new Text(string.Create(CultureInfo.InvariantCulture, $"{(int)task.Value}/{(int)task.MaxValue}"));
    }

    static (Option<bool> League, Option<bool> Cup, Option<string?> Club) CareerOptions() => (
        new Option<bool>("--league") { Description = "Play the career's next league round from the saved game (--data-dir) and record it." },
        new Option<bool>("--cup") { Description = "Play the career's next cup round from the saved game and record it." },
        new Option<string?>("--club") { Description = "With --league or --cup: start a career on this club (index, name or short name) when the saved game holds none." });

    static Option<string?> HumanOption(string name, string club) => new(name)
    {
        Description = $"\"random\": the {club} club is played through the controls by a seeded random human (random keys, gamepad and pointer presses; with both clubs random, the away club's human has keys and a gamepad of his own); \"computer\" (the default) leaves it to the computer.",
    };

    /// <summary>
    /// The match is exact, so "Random" is refused. Leaving the option out means the computer plays.
    /// </summary>
    static bool IsRandomHuman(string? value, string option) => value switch
    {
        null or "computer" => false,
        "random" => true,
        _ => throw new UsageException($"{option} must be \"random\" or \"computer\", not \"{value}\"."),
    };

    /// <summary>
    /// Plays one match and picks the output by format and destination: JSON if asked for, tables on
    /// a terminal, plain lines when redirected. The simulation is disposed on return, after the
    /// result has been written.
    /// </summary>
    static int RunOne(AppRoot app, MatchSimulationOptions options, bool json)
    {
        var console = app.Console;
        using var run = app.Simulate(options);
        var result = console.OutIsTerminal ? RunWithProgress(run, ProgressConsole(console, json)) : run.Run();
        if (json) console.Out.WriteLine(SimulateJson.ToJson(result));
        else if (console.OutIsTerminal) SimulateText.WriteTables(AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(console.Out) }), result);
        else SimulateText.WriteLines(console.Out, result);
        // Goes to standard error after the result, so JSON on standard output stays whole; the
        // partial result is still printed and the exit code is Failure.
        if (!result.Ended) console.Error.WriteLine("The match did not end: " + result.NotEndedReason + ".");
        return result.Ended ? ExitCodes.Success : ExitCodes.Failure;
    }

    // With --json the object alone goes to standard output; the bar goes to the error stream.
    static IAnsiConsole ProgressConsole(AppConsole console, bool json) =>
        AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(json ? console.Error : console.Out) });

    /// <summary>
    /// Runs the simulation inside Spectre's progress display and carries its result out through a
    /// captured variable.
    /// </summary>
    static MatchSimulationResult RunWithProgress(MatchSimulation run, IAnsiConsole console)
    {
        MatchSimulationResult? result = null;
        console.Progress().Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new MinuteColumn())
            .Start(ctx =>
            {
                // Only a first guess at the bar's length: 120 minutes leaves room for extra time
                // under knock-out rules, 90 is a league match.
                double length = run.Options.KnockOut ? 120 : 90;
                var task = ctx.AddTask("match minute", maxValue: length);
                result = run.Run(r =>
                {
                    // The maximum has to grow before the value is set, since Spectre holds a
                    // task's value at its maximum. At minute 93 of a league match the maximum goes
                    // from 90 to 93, and the bar shows 93 rather than sticking at 90.
                    if (r.Clock.timer > task.MaxValue) task.MaxValue = r.Clock.timer;
                    task.Value = r.Clock.timer;
                }, progressEveryFrames: 120);
                // Fills the bar at the end even when the match stopped short of the guess, as a
                // knock-out match settled without extra time does.
                task.Value = task.MaxValue;
            });
        // Set by the action, which has finished once Start returns; a fault in the match leaves as
        // an exception instead.
        return result!;
    }

    /// <summary>
    /// Prints the clock's whole minutes, cut rather than rounded: 44.9 shows as 44'.
    /// </summary>
    sealed class MinuteColumn : ProgressColumn
    {
        public override Spectre.Console.Rendering.IRenderable Render(Spectre.Console.Rendering.RenderOptions options, ProgressTask task, TimeSpan deltaTime)
            => new Text(((int)task.Value).ToString(CultureInfo.InvariantCulture) + "'");
    }
}
