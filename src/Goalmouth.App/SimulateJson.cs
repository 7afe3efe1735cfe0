/*
 * Turns match results into JSON in two steps: Shape copies a result into plain records, and the
 * two ToJson overloads hand those records to the compiled-in writer of SimulateJsonContext. The
 * batch JSON in SimulateTable calls Shape too, but embeds the records among anonymous objects,
 * which that writer does not cover, so it serialises with EmbeddingOptions instead. Both routes
 * must keep the same camel-case naming, or a match would read differently alone and in a batch.
 * The name helpers turn enum values into fixed strings, and SimulateTable also uses Decision for
 * the keys of its decision counts.
 */
using System.Text.Json;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;

namespace Goalmouth.App;

/// <summary>The JSON shape of a simulated match, as <c>simulate --json</c> prints it.</summary>
public static class SimulateJson
{
    /// <summary>
    /// Options for JSON that holds <see cref="Shape"/>'s records among anonymous objects (the batch):
    /// the records' names in camel case, as the single-match JSON has them.
    /// </summary>
    internal static readonly JsonSerializerOptions EmbeddingOptions = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The result as one JSON object.</summary>
    public static string ToJson(MatchSimulationResult r) => JsonSerializer.Serialize(Shape(r), SimulateJsonContext.Default.MatchJson);

    /// <summary>Results as one JSON array, in the order given.</summary>
    public static string ToJson(IEnumerable<MatchSimulationResult> results) => JsonSerializer.Serialize(results.Select(Shape).ToArray(), SimulateJsonContext.Default.MatchJsonArray);

    /// <summary>The records the JSON is written from.</summary>
    internal static MatchJson Shape(MatchSimulationResult r)
    {
        // A null entry in a list of results also stops here, while the array is being built and
        // before any JSON is written.
        ArgumentNullException.ThrowIfNull(r);
        // The scorers, goals, touches and shoot-out kicks are deferred queries, so they are read
        // from the result only when the serialiser walks them. Seconds are rounded here just for
        // output. The touches of a goal run from the last one backwards with nulls dropped, so a
        // goal has zero, one or two of them.
        return new MatchJson(
            Home: Club(r.Home),
            Away: Club(r.Away),
            Knockout: r.KnockOut,
            Ended: r.Ended,
            NotEndedReason: r.NotEndedReason,
            DecidedBy: Decision(r.DecidedBy),
            Scorers: r.Scorers.Select(g => new ScorerJson(g.Side == MatchSide.Home ? "home" : "away", g.Name, g.At.Minute, g.At.AddedMinute, g.At.Text, g.OwnGoal)),
            Stats: new StatsJson(
                Home: Side(r.HomeStatistics, r.HomePossessionPercent),
                Away: Side(r.AwayStatistics, r.AwayPossessionPercent),
                InPlaySeconds: Math.Round(r.InPlaySeconds, 2),
                Frames: r.Frames,
                KickOffsAfterGoals: r.KickOffsAfterGoals,
                StallGuardFirings: r.StallGuardFirings,
                Goals: r.GoalAnalyses.Select(g => new GoalJson(
                    SideName(g.Side),
                    g.OwnGoal,
                    g.Position,
                    FlankName(g.Flank),
                    g.SlotPosition,
                    FlankName(g.SlotFlank),
                    new[] { g.LastTouch, g.TouchBefore }.Where(t => t != null).Select(t => new TouchJson(SideName(t!.Side), t.Name, t.Position)))),
                ShootOutKicks: r.ShootOutKicks.Select(k => new ShootOutKickJson(SideName(k.Side), k.Scored, k.Saved, GoalSideName(k.Dive), GoalSideName(k.Aim))),
                Appearances: new AppearancesJson(ByPosition(r.Appearances, MatchSide.Home), ByPosition(r.Appearances, MatchSide.Away))),
            WallSeconds: Math.Round(r.WallSeconds, 3));
    }

    /// <summary>The JSON name of a decision (null for a match that did not end).</summary>
    public static string? Decision(MatchDecision? decision) => decision switch
    {
        MatchDecision.Regulation => "regulation",
        MatchDecision.ExtraTime => "extraTime",
        MatchDecision.Shootout => "shootout",
        MatchDecision.Draw => "draw",
        _ => null,
    };

    /// <summary>
    /// Tests for home alone, so whatever is not home comes out as "away".
    /// </summary>
    static string SideName(MatchSide side) => side == MatchSide.Home ? "home" : "away";

    /// <summary>The JSON name of a flank.</summary>
    public static string FlankName(Flank flank) => flank switch { Flank.Left => "left", Flank.Right => "right", _ => "centre" };

    /// <summary>The JSON name of a way across the goal.</summary>
    public static string GoalSideName(GoalSide side) => side switch { GoalSide.Left => "left", GoalSide.Right => "right", _ => "centre" };

    /// <summary>
    /// Counts one side's appearances per position label. Ordinal order keeps the output the same
    /// under every culture, for example "CB" before "GK". A label without appearances is absent,
    /// not zero.
    /// </summary>
    static SortedDictionary<string, int> ByPosition(IEnumerable<Appearance> appearances, MatchSide side) =>
        new(appearances.Where(a => a.Side == side).GroupBy(a => a.Position).ToDictionary(g => g.Key, g => g.Count()), StringComparer.Ordinal);

    /// <summary>
    /// A null shoot-out score is kept, and the JSON then shows null and not 0.
    /// </summary>
    static ClubJson Club(ClubResult c) => new(c.Index, c.Name, c.Goals, c.Shootout);

    /// <summary>
    /// Filled by position with three integers, so a swapped pair would still compile and silently
    /// mislabel the counts.
    /// </summary>
    static KindsJson Kinds(KickKinds k) => new(k.Ground, k.Lofted, k.Header);

    /// <summary>
    /// Possession comes in as its own argument because the result holds it per side, outside the
    /// side's statistics. Named arguments guard the long run of integers against mix-ups; the six
    /// shot ends are positional and must follow the order of ShotEndsJson.
    /// </summary>
    static SideJson Side(SideStatistics s, int possession) => new(
        PossessionPercent: possession,
        Shots: s.Shots,
        Passes: s.Passes,
        PassesCompleted: s.PassesCompleted,
        PassesIntercepted: s.PassesIntercepted,
        PassesWonBack: s.PassesWonBack,
        PassesOutOfPlay: s.PassesOutOfPlay,
        PassesWithTarget: s.PassesWithTarget,
        PassesToTarget: s.PassesToTarget,
        PassesToOtherTeammate: s.PassesToOtherTeammate,
        PassKinds: Kinds(s.PassKinds),
        ShotKinds: Kinds(s.ShotKinds),
        ShotEnds: new ShotEndsJson(s.ShotEnds.Scored, s.ShotEnds.Keeper, s.ShotEnds.Defender, s.ShotEnds.Teammate, s.ShotEnds.Frame, s.ShotEnds.Out),
        CompletedPassMetres: Math.Round(s.CompletedPassMetres, 1),
        OffsideSituations: s.OffsideSituations,
        AttackersBeyondLine: s.AttackersBeyondLine,
        Corners: s.Corners,
        ThrowIns: s.ThrowIns,
        GoalKicks: s.GoalKicks,
        FreeKicks: s.FreeKicks,
        Penalties: s.Penalties,
        Offsides: s.Offsides,
        Fouls: s.Fouls,
        YellowCards: s.YellowCards,
        RedCards: s.RedCards,
        KickOffs: s.KickOffs,
        Substitutions: s.Substitutions);
}
