using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>Counts of one side over a match, as seen from outside the match code.</summary>
public sealed class SideStatistics
{
    /// <summary>Physics steps of play in which this side had the possession flag.</summary>
    public long PossessionSteps { get; internal set; }
    /// <summary>Kicks aimed at the goal this side attacks (shoot-out kicks excluded).</summary>
    public int Shots { get; internal set; }
    /// <summary>Other kicks by this side's players, restarts' kicks included, throw-ins not.</summary>
    public int Passes { get; internal set; }
    /// <summary>Passes whose next touch was a teammate's.</summary>
    public int PassesCompleted { get; internal set; }
    /// <summary>Passes whose next touch was an opponent's.</summary>
    public int PassesIntercepted { get; internal set; }
    /// <summary>Passes whose next touch was the passer's own (a loose ball won back).</summary>
    public int PassesWonBack { get; internal set; }
    /// <summary>Passes after which play stopped before anyone touched the ball.</summary>
    public int PassesOutOfPlay { get; internal set; }
    /// <summary>Passes whose kicker had named the teammate he aimed at (the computer's passes in play and at restarts).</summary>
    public int PassesWithTarget { get; internal set; }
    /// <summary>Completed passes of <see cref="PassesWithTarget"/> that reached the teammate aimed at.</summary>
    public int PassesToTarget { get; internal set; }
    /// <summary>Completed passes of <see cref="PassesWithTarget"/> that reached another teammate.</summary>
    public int PassesToOtherTeammate { get; internal set; }
    /// <summary>Passes by how the ball left: along the ground, lofted, headed.</summary>
    public KickKinds PassKinds { get; } = new();
    /// <summary>Shots by how the ball left: along the ground, lofted, headed.</summary>
    public KickKinds ShotKinds { get; } = new();
    /// <summary>How the shots ended: in the goal, by the keeper, by another opponent, by a teammate, on the frame, out of play.</summary>
    public ShotEnds ShotEnds { get; } = new();
    /// <summary>Metres the completed passes covered along the ground, from the kick to the teammate's touch, summed.</summary>
    public double CompletedPassMetres { get; internal set; }
    /// <summary>Passes played with at least one teammate in the opponents' half, ahead of the ball and beyond the second-last opponent.</summary>
    public int OffsideSituations { get; internal set; }
    /// <summary>Teammates beyond that line, summed over the passes of <see cref="OffsideSituations"/>.</summary>
    public int AttackersBeyondLine { get; internal set; }
    /// <summary>Corners awarded to this side.</summary>
    public int Corners { get; internal set; }
    /// <summary>Throw-ins awarded to this side.</summary>
    public int ThrowIns { get; internal set; }
    /// <summary>Goal kicks awarded to this side.</summary>
    public int GoalKicks { get; internal set; }
    /// <summary>Free kicks awarded to this side (after fouls and offsides).</summary>
    public int FreeKicks { get; internal set; }
    /// <summary>Penalties awarded to this side in play.</summary>
    public int Penalties { get; internal set; }
    /// <summary>Times this side was caught offside.</summary>
    public int Offsides { get; internal set; }
    /// <summary>Fouls committed by this side.</summary>
    public int Fouls { get; internal set; }
    /// <summary>Yellow cards shown to this side's players.</summary>
    public int YellowCards { get; internal set; }
    /// <summary>Red cards shown to this side's players.</summary>
    public int RedCards { get; internal set; }
    /// <summary>Kick-offs this side took (period starts and after goals).</summary>
    public int KickOffs { get; internal set; }
    /// <summary>Substitutions this side made (as its squad counts them).</summary>
    public int Substitutions { get; internal set; }
}

/// <summary>
/// Watches a running match from outside: every physics step it reads the ball, the match flags,
/// the sides' possession flags and the match's log, and counts possession, kicks and passes, and
/// the restarts, cards and goals the log credits. It only reads; nothing in the match depends on
/// it or sees it. Create it after the match scene is built so that it looks at each step after
/// the scene's own behaviours.
/// </summary>
public sealed partial class MatchStatistics : Behaviour
{
    /// <summary>A kick-off is taken from within this distance of the centre spot (metres, in x and z).</summary>
    public const float KickOffSpotRadiusMetres = 0.5f;

    readonly SideStatistics home = new();
    readonly SideStatistics away = new();
    int logRead;

    MatchMa? match;
    Bongg? ball;
    ATeam? side1;
    ATeam? side2;

    // Flags as they stood at the previous poll, for rising edges.
    bool wasPlay, wasThrow, wasShootOut;
    bool goalSinceKickOff;
    Vector3 stoppedBallAt;

    /// <summary>The home club's counts.</summary>
    public SideStatistics Home => home;
    /// <summary>The away club's counts.</summary>
    public SideStatistics Away => away;
    /// <summary>The counts of one side.</summary>
    public SideStatistics Of(MatchSide side) => side == MatchSide.Home ? home : away;
    /// <summary>Seconds of game time with the ball in play.</summary>
    public double InPlaySeconds { get; private set; }
    /// <summary>Physics steps polled.</summary>
    public long Steps { get; private set; }
    /// <summary>Kick-offs taken after a goal.</summary>
    public int KickOffsAfterGoals { get; private set; }
    /// <summary>Whether a shoot-out was seen.</summary>
    public bool ShootOutSeen { get; private set; }
    /// <summary>Game time at which play last ran, for telling a stalled match.</summary>
    public double LastInPlayGameSeconds { get; private set; }

    /// <summary>The home side's share of possession in whole percent; the away share is 100 minus it. 50 before any play.</summary>
    public int HomePossessionPercent
    {
        get
        {
            long total = home.PossessionSteps + away.PossessionSteps;
            return total == 0 ? 50 : (int)MathF.Round(home.PossessionSteps * 100f / total, MidpointRounding.ToEven);
        }
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        Steps++;
        if (!Bind()) return;
        var m = match!;
        var b = ball!;

        if (m.isPlay)
        {
            InPlaySeconds += Time.DeltaSeconds;
            LastInPlayGameSeconds = Time.TimeSeconds;
            if (side1 is { TA: true }) Side(side1)!.PossessionSteps++;
            else if (side2 is { TA: true }) Side(side2)!.PossessionSteps++;
        }
        else stoppedBallAt = b.Transform.Position;

        if (m.SutLuanLuu) ShootOutSeen = true;
        CountKickOff(m, b);
        ObserveTouches(m, b);
        ObserveKicks(m, b);
        CountSubstitutions();
        CountAppearances(m);
        ReadSlots(m);
        ReadLog(m);
        SettleShotOnStop(m);

        wasPlay = m.isPlay;
        wasThrow = m.ThrowN;
        wasShootOut = m.SutLuanLuu;
    }

    // The match manager hands out the sides and the ball copy a moment after the scene starts.
    bool Bind()
    {
        match ??= Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        if (match == null) return false;
        if (ball == null && match.bong is { IsTemplate: false } b) ball = b.GetComponent<Bongg>();
        if (side1 == null && match.team1 is { IsTemplate: false } t1) side1 = t1.GetComponent<ATeam>();
        if (side2 == null && match.team2 is { IsTemplate: false } t2) side2 = t2.GetComponent<ATeam>();
        return ball != null && side1 != null && side2 != null;
    }

    // Play resuming with the ball on the centre spot is a kick-off.
    void CountKickOff(MatchMa m, Bongg b)
    {
        if (!m.isPlay || wasPlay) return;
        var at = stoppedBallAt;
        if (MathF.Sqrt(at.X * at.X + at.Z * at.Z) > KickOffSpotRadiusMetres) return;
        if (SideOf(b.LastPlayer ?? b.Bo) is { } taker) Side(taker)!.KickOffs++;
        if (goalSinceKickOff) KickOffsAfterGoals++;
        goalSinceKickOff = false;
    }

    // The squad counts its own substitutions.
    void CountSubstitutions()
    {
        CountSubstitutions(side1, ref squad1);
        CountSubstitutions(side2, ref squad2);
    }

    // A side's squad, asked for again only once gone.
    TeamLineUp? squad1, squad2;

    void CountSubstitutions(ATeam? side, ref TeamLineUp? squad)
    {
        if (side == null) return;
        if (squad is not { IsDestroyed: false }) squad = side.GetComponent<TeamLineUp>();
        if (squad != null) Side(side)!.Substitutions = squad.subsNum;
    }

    // Goals, cards and awarded restarts are read from the match's own log as they are written.
    void ReadLog(MatchMa m)
    {
        var entries = m.Log.Entries;
        for (; logRead < entries.Count; logRead++)
        {
            var entry = entries[logRead];
            switch (entry.Kind)
            {
                case MatchEventKind.Goal:
                    goalSinceKickOff = true;
                    AnalyseGoal(entry);
                    break;
                case MatchEventKind.ShootOutKick: AnalyseShootOutKick(entry); break;
                case MatchEventKind.YellowCard: Of(entry.Side).YellowCards++; break;
                case MatchEventKind.RedCard: Of(entry.Side).RedCards++; break;
                case MatchEventKind.ThrowIn: Of(entry.Side).ThrowIns++; break;
                case MatchEventKind.Corner: Of(entry.Side).Corners++; break;
                case MatchEventKind.GoalKick: Of(entry.Side).GoalKicks++; break;
                case MatchEventKind.FreeKick:
                    Of(entry.Side).FreeKicks++;
                    Of(Other(entry.Side)).Fouls++;
                    break;
                case MatchEventKind.Penalty:
                    Of(entry.Side).Penalties++;
                    Of(Other(entry.Side)).Fouls++;
                    break;
                case MatchEventKind.Offside:
                    Of(entry.Side).FreeKicks++;
                    Of(Other(entry.Side)).Offsides++;
                    break;
            }
        }
    }

    /// <summary>The side a player plays for, by the sides' player lists.</summary>
    ATeam? SideOf(GameObject? player)
    {
        if (player == null) return null;
        if (side1 != null && Array.IndexOf(side1.CauThu, player) >= 0) return side1;
        if (side2 != null && Array.IndexOf(side2.CauThu, player) >= 0) return side2;
        return null;
    }

    static MatchSide Other(MatchSide side) => side == MatchSide.Home ? MatchSide.Away : MatchSide.Home;

    ATeam? Other(ATeam? side) => side == null ? null : side == side1 ? side2 : side1;

    SideStatistics? Side(ATeam? side) => side == null ? null : Of(match!.SideOf(side));
}
