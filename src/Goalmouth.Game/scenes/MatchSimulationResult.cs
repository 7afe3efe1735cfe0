using Goalmouth.Game.club;
using Goalmouth.Game.match;

namespace Goalmouth.Game.scenes;

/// <summary>How a simulated match was decided.</summary>
public enum MatchDecision
{
    /// <summary>A winner after the regular 90 minutes.</summary>
    Regulation,
    /// <summary>A winner in extra time.</summary>
    ExtraTime,
    /// <summary>A winner on the penalty shoot-out.</summary>
    Shootout,
    /// <summary>Level after 90 minutes under league rules.</summary>
    Draw,
}

/// <summary>One club's line of a result.</summary>
/// <param name="Index">Club list index.</param>
/// <param name="Name">Full name.</param>
/// <param name="Goals">Goals in play, extra time included.</param>
/// <param name="Shootout">Shoot-out goals, null when there was no shoot-out.</param>
public sealed record ClubResult(int Index, string Name, int Goals, int? Shootout);

/// <summary>What a whole simulated match came to, with the observed statistics.</summary>
public sealed record MatchSimulationResult(
    ClubResult Home,
    ClubResult Away,
    bool KnockOut,
    bool Ended,
    string? NotEndedReason,
    MatchDecision? DecidedBy,
    IReadOnlyList<MatchEvent> Scorers,
    SideStatistics HomeStatistics,
    SideStatistics AwayStatistics,
    int HomePossessionPercent,
    double InPlaySeconds,
    long Frames,
    int KickOffsAfterGoals,
    double WallSeconds)
{
    /// <summary>Times the match's stall guard fired (each one a fault to find).</summary>
    public int StallGuardFirings { get; init; }

    /// <summary>Frames in which the match clock ran ahead of the game's time at the match's pace (each one a fault).</summary>
    public int ClockJumps { get; init; }

    /// <summary>The first clock jump described, or null.</summary>
    public string? FirstClockJump { get; init; }

    /// <summary>Restarts set up for a human side with his steered player out of reach of the ball (each one a fault).</summary>
    public int UnreachableHumanRestarts { get; init; }

    /// <summary>The first such restart described, or null.</summary>
    public string? FirstUnreachableHumanRestart { get; init; }

    /// <summary>Every goal in play as the statistics observer saw it (scorer's position, last two touches).</summary>
    public IReadOnlyList<GoalAnalysis> GoalAnalyses { get; init; } = [];

    /// <summary>Every shoot-out kick as the statistics observer saw it.</summary>
    public IReadOnlyList<ShootOutKickAnalysis> ShootOutKicks { get; init; } = [];
    /// <summary>Every player who took part in play, by side and position label.</summary>
    public IReadOnlyList<Appearance> Appearances { get; init; } = [];

    /// <summary>The away side's share of possession in whole percent.</summary>
    public int AwayPossessionPercent => 100 - HomePossessionPercent;

    /// <summary>The winner, or null for a draw or a match that did not end.</summary>
    public MatchSide? Winner
    {
        get
        {
            if (!Ended) return null;
            int home = Home.Goals + (Home.Shootout ?? 0), away = Away.Goals + (Away.Shootout ?? 0);
            return home == away ? null : home > away ? MatchSide.Home : MatchSide.Away;
        }
    }

    internal static MatchSimulationResult From(MatchSimulation run, string? notEnded, double wallSeconds)
    {
        var m = run.Match;
        var stats = run.Statistics;
        bool team1IsHome = m?.Team1IsHome ?? true;
        bool shootout = stats.ShootOutSeen || (m != null && m.goalPen1 + m.goalPen2 > 0);

        ClubResult Line(int index, bool team1)
        {
            var club = team1 ? m?.team1 : m?.team2;
            string name = club?.GetComponent<TeamInfo>()?.ten ?? club?.Name ?? "";
            int goals = m == null ? 0 : team1 ? m.goal1 : m.goal2;
            int? pens = !shootout || m == null ? null : team1 ? m.goalPen1 : m.goalPen2;
            return new ClubResult(index, name, goals, pens);
        }

        var home = Line(run.Options.Home, team1IsHome);
        var away = Line(run.Options.Away, !team1IsHome);
        bool ended = notEnded == null && run.Finished;
        MatchDecision? decided = !ended ? null
            : shootout ? MatchDecision.Shootout
            : home.Goals == away.Goals ? MatchDecision.Draw
            : run.Clock.timeOver >= PausM.ExtraFirstHalfEndMinutes ? MatchDecision.ExtraTime
            : MatchDecision.Regulation;
        return new MatchSimulationResult(home, away, run.Options.KnockOut, ended, ended ? null : notEnded ?? "stopped before the end",
            decided, m?.Log.Goals.ToArray() ?? [], stats.Home, stats.Away, stats.HomePossessionPercent, stats.InPlaySeconds,
            run.Host.FramesRun, stats.KickOffsAfterGoals, wallSeconds)
        { StallGuardFirings = run.StallGuardFirings, ClockJumps = run.ClockJumps, FirstClockJump = run.FirstClockJump, UnreachableHumanRestarts = run.UnreachableHumanRestarts, FirstUnreachableHumanRestart = run.FirstUnreachableHumanRestart, GoalAnalyses = stats.Goals.ToArray(), ShootOutKicks = stats.ShootOutKicks.ToArray(), Appearances = stats.Appearances.ToArray() };
    }
}
