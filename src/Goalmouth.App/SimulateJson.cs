using System.Text.Json;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;

namespace Goalmouth.App;

/// <summary>The JSON shape of a simulated match, as <c>simulate --json</c> prints it.</summary>
public static class SimulateJson
{
    static readonly JsonSerializerOptions Options = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The result as one JSON object.</summary>
    public static string ToJson(MatchSimulationResult r) => JsonSerializer.Serialize(Shape(r), Options);

    /// <summary>Results as one JSON array, in the order given.</summary>
    public static string ToJson(IEnumerable<MatchSimulationResult> results) => JsonSerializer.Serialize(results.Select(Shape).ToArray(), Options);

    /// <summary>The object the JSON is written from (anonymous types; property names are the JSON's).</summary>
    internal static object Shape(MatchSimulationResult r)
    {
        ArgumentNullException.ThrowIfNull(r);
        return new
        {
            home = Club(r.Home),
            away = Club(r.Away),
            knockout = r.KnockOut,
            ended = r.Ended,
            notEndedReason = r.NotEndedReason,
            decidedBy = Decision(r.DecidedBy),
            scorers = r.Scorers.Select(g => new { side = g.Side == MatchSide.Home ? "home" : "away", name = g.Name, minute = g.At.Minute, addedMinute = g.At.AddedMinute, minuteText = g.At.Text, ownGoal = g.OwnGoal }),
            stats = new
            {
                home = Side(r.HomeStatistics, r.HomePossessionPercent),
                away = Side(r.AwayStatistics, r.AwayPossessionPercent),
                inPlaySeconds = Math.Round(r.InPlaySeconds, 2),
                frames = r.Frames,
                kickOffsAfterGoals = r.KickOffsAfterGoals,
                stallGuardFirings = r.StallGuardFirings,
                goals = r.GoalAnalyses.Select(g => new
                {
                    side = SideName(g.Side),
                    ownGoal = g.OwnGoal,
                    position = g.Position,
                    flank = FlankName(g.Flank),
                    slotPosition = g.SlotPosition,
                    slotFlank = FlankName(g.SlotFlank),
                    lastTouches = new[] { g.LastTouch, g.TouchBefore }.Where(t => t != null).Select(t => new { side = SideName(t!.Side), name = t.Name, position = t.Position }),
                }),
                shootOutKicks = r.ShootOutKicks.Select(k => new { side = SideName(k.Side), scored = k.Scored, saved = k.Saved, dive = GoalSideName(k.Dive), aim = GoalSideName(k.Aim) }),
                appearances = new { home = ByPosition(r.Appearances, MatchSide.Home), away = ByPosition(r.Appearances, MatchSide.Away) },
            },
            wallSeconds = Math.Round(r.WallSeconds, 3),
        };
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

    static string SideName(MatchSide side) => side == MatchSide.Home ? "home" : "away";

    /// <summary>The JSON name of a flank.</summary>
    public static string FlankName(Flank flank) => flank switch { Flank.Left => "left", Flank.Right => "right", _ => "centre" };

    /// <summary>The JSON name of a way across the goal.</summary>
    public static string GoalSideName(GoalSide side) => side switch { GoalSide.Left => "left", GoalSide.Right => "right", _ => "centre" };

    static SortedDictionary<string, int> ByPosition(IEnumerable<Appearance> appearances, MatchSide side) =>
        new(appearances.Where(a => a.Side == side).GroupBy(a => a.Position).ToDictionary(g => g.Key, g => g.Count()), StringComparer.Ordinal);

    static object Club(ClubResult c) => new { index = c.Index, name = c.Name, goals = c.Goals, shootout = c.Shootout };

    static object Kinds(KickKinds k) => new { ground = k.Ground, lofted = k.Lofted, header = k.Header };

    static object Side(SideStatistics s, int possession) => new
    {
        possessionPercent = possession,
        shots = s.Shots,
        passes = s.Passes,
        passesCompleted = s.PassesCompleted,
        passesIntercepted = s.PassesIntercepted,
        passesWonBack = s.PassesWonBack,
        passesOutOfPlay = s.PassesOutOfPlay,
        passesWithTarget = s.PassesWithTarget,
        passesToTarget = s.PassesToTarget,
        passesToOtherTeammate = s.PassesToOtherTeammate,
        passKinds = Kinds(s.PassKinds),
        shotKinds = Kinds(s.ShotKinds),
        shotEnds = new { scored = s.ShotEnds.Scored, keeper = s.ShotEnds.Keeper, defender = s.ShotEnds.Defender, teammate = s.ShotEnds.Teammate, frame = s.ShotEnds.Frame, @out = s.ShotEnds.Out },
        completedPassMetres = Math.Round(s.CompletedPassMetres, 1),
        offsideSituations = s.OffsideSituations,
        attackersBeyondLine = s.AttackersBeyondLine,
        corners = s.Corners,
        throwIns = s.ThrowIns,
        goalKicks = s.GoalKicks,
        freeKicks = s.FreeKicks,
        penalties = s.Penalties,
        offsides = s.Offsides,
        fouls = s.Fouls,
        yellowCards = s.YellowCards,
        redCards = s.RedCards,
        kickOffs = s.KickOffs,
        substitutions = s.Substitutions,
    };
}
