using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>Which side of a match: the home club or the away club.</summary>
public enum MatchSide
{
    /// <summary>The home club.</summary>
    Home,
    /// <summary>The away club.</summary>
    Away,
}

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

/// <summary>A goal as the score board credited it.</summary>
public sealed record ObservedGoal(MatchSide Side, string Name, string Minute, bool OwnGoal);

/// <summary>
/// Watches a running match from outside: every physics step it reads the ball, the match flags,
/// the sides' possession flags and the players' records, and counts restarts, kicks, passes, cards
/// and goals. It only reads; nothing in the match depends on it or sees it. Create it after the
/// match scene is built so that it looks at each step after the scene's own behaviours.
/// </summary>
public sealed partial class MatchStatistics : Behaviour
{
    /// <summary>A kick-off is taken from within this distance of the centre spot (metres, in x and z).</summary>
    public const float KickOffSpotRadiusMetres = 0.5f;

    readonly SideStatistics home = new();
    readonly SideStatistics away = new();
    readonly List<ObservedGoal> goals = new();
    readonly Dictionary<ChiSo, (int Goals, int OwnGoals, int Cards)> records = new();

    MatchMa? match;
    Bongg? ball;
    ATeam? side1;
    ATeam? side2;
    bool side1IsHome = true;

    // Flags as they stood at the previous poll, for rising edges.
    bool wasPlay, wasThrow, wasCorner, wasGoalKick, wasFreeKick, wasPenalty, wasShootOut;
    int lastGoal1, lastGoal2;
    bool goalSinceKickOff;
    Vector3 stoppedBallAt;

    /// <summary>The home club's counts.</summary>
    public SideStatistics Home => home;
    /// <summary>The away club's counts.</summary>
    public SideStatistics Away => away;
    /// <summary>The counts of one side.</summary>
    public SideStatistics Of(MatchSide side) => side == MatchSide.Home ? home : away;
    /// <summary>Goals in the order they were scored.</summary>
    public IReadOnlyList<ObservedGoal> Goals => goals;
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
        CountRestarts(m, b);
        CountKickOff(m, b);
        ObserveKicks(m, b);
        CountCards();
        CountSubstitutions();
        CountGoals(m);

        wasPlay = m.isPlay;
        wasThrow = m.ThrowN;
        wasCorner = m.CornerIn;
        wasGoalKick = m.GoalKick;
        wasFreeKick = m.FreeKick;
        wasPenalty = m.PenK;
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
        if (side1 != null && side2 != null)
            side1IsHome = !(side2.LineUp is { Home: true } && side1.LineUp is not { Home: true });
        return ball != null && side1 != null && side2 != null;
    }

    // The restart flags rise when a stoppage is awarded. The side that touched the ball last
    // gives away a throw-in, corner or goal kick; a foul or offside names the side given the kick.
    void CountRestarts(MatchMa m, Bongg b)
    {
        var lastSide = SideOf(b.LastPlayer ?? b.BoTrc);
        if (m.ThrowN && !wasThrow && Other(lastSide) is { } t) Side(t)!.ThrowIns++;
        if (m.CornerIn && !wasCorner && Other(lastSide) is { } c) Side(c)!.Corners++;
        if (m.GoalKick && !wasGoalKick && Other(lastSide) is { } g) Side(g)!.GoalKicks++;

        bool penalty = m.PenK && !wasPenalty && !m.SutLuanLuu && !wasShootOut;
        bool freeKick = m.FreeKick && !wasFreeKick;
        if (!penalty && !freeKick) return;
        var awarded = side1!.GetFoul ? side1 : side2!.GetFoul ? side2 : null;
        if (awarded == null) return;
        var offenders = Other(awarded)!;
        if (penalty)
        {
            Side(awarded)!.Penalties++;
            Side(offenders)!.Fouls++;
            return;
        }
        Side(awarded)!.FreeKicks++;
        // A fouled player is down; an offside free kick has nobody down.
        if (HasPlayerDown(awarded)) Side(offenders)!.Fouls++;
        else Side(offenders)!.Offsides++;
    }

    static bool HasPlayerDown(ATeam side)
    {
        foreach (var p in side.CauThu)
            if (p?.GetComponent<PlaA>() is { hurt: true }) return true;
        return false;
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
        CountSubstitutions(side1);
        CountSubstitutions(side2);
    }

    void CountSubstitutions(ATeam? side)
    {
        if (side?.GetComponent<TeamLineUp>() is { } squad) Side(side)!.Substitutions = squad.subsNum;
    }

    // Cards are written on the tackler's record: 1 booked, 2 sent off.
    void CountCards()
    {
        CountCards(side1!);
        CountCards(side2!);
    }

    void CountCards(ATeam side)
    {
        foreach (var p in side.CauThu)
        {
            var record = p?.GetComponent<ChiSo>();
            if (record == null) continue;
            if (!records.TryGetValue(record, out var seen))
            {
                records[record] = (record.tgGBan.Count, record.tgGBanOG.Count, record.theVang);
                continue;
            }
            if (record.theVang == seen.Cards) continue;
            if (record.theVang >= 1 && seen.Cards < 1) Side(side)!.YellowCards++;
            if (record.theVang >= 2 && seen.Cards < 2) Side(side)!.RedCards++;
            records[record] = seen with { Cards = record.theVang };
        }
    }

    // A goal adds its minute to the scorer's record in the same call that adds it to the score.
    void CountGoals(MatchMa m)
    {
        if (m.goal1 == lastGoal1 && m.goal2 == lastGoal2) return;
        bool team1Scored = m.goal1 > lastGoal1;
        lastGoal1 = m.goal1;
        lastGoal2 = m.goal2;
        var scorers = team1Scored == side1IsHome ? MatchSide.Home : MatchSide.Away;
        goalSinceKickOff = true;
        foreach (var (record, seen) in records.ToArray())
        {
            foreach (var minute in record.tgGBan.Skip(seen.Goals))
                goals.Add(new ObservedGoal(scorers, NameOf(record), minute, false));
            foreach (var minute in record.tgGBanOG.Skip(seen.OwnGoals))
                goals.Add(new ObservedGoal(scorers, NameOf(record), WithoutOwnGoalMark(minute), true));
            records[record] = seen with { Goals = record.tgGBan.Count, OwnGoals = record.tgGBanOG.Count };
        }
    }

    static string WithoutOwnGoalMark(string minute)
    {
        string mark = " " + PausM.OwnGoalMark;
        return minute.EndsWith(mark, StringComparison.Ordinal) ? minute[..^mark.Length] : minute;
    }

    static string NameOf(ChiSo record) => string.IsNullOrEmpty(record.tenHT) ? record.ten : record.tenHT;

    /// <summary>The side a player plays for, by the sides' player lists.</summary>
    ATeam? SideOf(GameObject? player)
    {
        if (player == null) return null;
        if (side1 != null && Array.IndexOf(side1.CauThu, player) >= 0) return side1;
        if (side2 != null && Array.IndexOf(side2.CauThu, player) >= 0) return side2;
        return null;
    }

    ATeam? Other(ATeam? side) => side == null ? null : side == side1 ? side2 : side1;

    SideStatistics? Side(ATeam? side) => side == null ? null : (side == side1) == side1IsHome ? home : away;
}
