using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>Which flank a position label plays on, by its first letter ("LB" left, "RW" right, "CB" centre).</summary>
public enum Flank
{
    /// <summary>Neither flank, or no label.</summary>
    Centre,
    /// <summary>A label starting with L.</summary>
    Left,
    /// <summary>A label starting with R.</summary>
    Right,
}

/// <summary>One touch of the ball as the observer saw it: the toucher's side, shown name and position label.</summary>
public sealed record BallTouch(MatchSide Side, string Name, string Position);

/// <summary>A goal as the observer saw it: the scorer's position and flank, and the last two touches before it.</summary>
/// <param name="Side">The side credited.</param>
/// <param name="OwnGoal">Put into the scorer's own net.</param>
/// <param name="Position">The scorer's position label ("" when unknown).</param>
/// <param name="LastTouch">The last player seen touching the ball, null when none was seen.</param>
/// <param name="TouchBefore">The touch before that by another player, null when none was seen.</param>
/// <param name="SlotPosition">The label of the player who started in the scorer's slot ("" when unknown).</param>
/// <param name="SlotFlank">The flank of the scorer's slot in his side's shape.</param>
public sealed record GoalAnalysis(MatchSide Side, bool OwnGoal, string Position, BallTouch? LastTouch, BallTouch? TouchBefore,
    string SlotPosition = "", Flank SlotFlank = Flank.Centre)
{
    /// <summary>The flank of <see cref="Position"/>.</summary>
    public Flank Flank => MatchStatistics.FlankOf(Position);
}

// What an analyst asks of a match beyond the counts: where each pass ended, whether attackers
// stood beyond the second-last defender when it was played, who touched the ball last before a
// goal and how each shoot-out kick went. Read from the ball, the players' positions and the log.
public sealed partial class MatchStatistics
{
    readonly List<GoalAnalysis> goals = new();
    GameObject? lastToucher;
    GameObject? touchBefore;
    Vector3 passFrom;
    Vector3 ballAt;

    /// <summary>Every goal in play with its scorer's position and the last two touches, in order.</summary>
    public IReadOnlyList<GoalAnalysis> Goals => goals;

    /// <summary>The flank of a position label.</summary>
    public static Flank FlankOf(string? position) => string.IsNullOrEmpty(position) ? Flank.Centre
        : position[0] == 'L' ? Flank.Left : position[0] == 'R' ? Flank.Right : Flank.Centre;

    // The holder, else the player the ball last came off; a keeper's touch in a shoot-out is kept for the kick's entry.
    void ObserveTouches(MatchMa m, Bongg b)
    {
        ballAt = b.Transform.Position;
        var toucher = (b.parentt != null ? b.Bo ?? Bongg.HolderOf(b.parentt) : null) ?? b.LastPlayer;
        if (toucher == null) return;
        if (toucher != lastToucher)
        {
            touchBefore = lastToucher;
            lastToucher = toucher;
            ShotTouched(toucher);
        }
        if (m.SutLuanLuu && toucher.GetComponent<GKA>() != null) keeperTouched = toucher;
    }

    void AnalyseGoal(MatchEvent entry)
    {
        ShotScored();
        var (slotLabel, slotFlank) = SlotOf(entry.Player);
        goals.Add(new GoalAnalysis(entry.Side, entry.OwnGoal, entry.Player?.vitri ?? "", Touch(lastToucher), Touch(touchBefore), slotLabel, slotFlank));
        lastToucher = touchBefore = null;
    }

    BallTouch? Touch(GameObject? player)
    {
        var side = SideOf(player);
        if (player == null || side == null) return null;
        var record = Squad.RecordOf(player);
        string name = record == null ? "" : string.IsNullOrEmpty(record.tenHT) ? record.ten : record.tenHT;
        return new BallTouch(match!.SideOf(side), name, record?.vitri ?? "");
    }

    // Teammates of the passer in the opponents' half, ahead of the ball and beyond the second-last opponent.
    internal void CountOffsideSituation(ATeam side, GameObject passer, Vector3 at)
    {
        var opponents = Other(side);
        if (opponents == null) return;
        float sign = side.BenTrai ? 1f : -1f;
        float last = float.NegativeInfinity, secondLast = float.NegativeInfinity;
        foreach (var player in opponents.CauThu)
        {
            if (player is not { ActiveInHierarchy: true }) continue;
            float depth = player.Transform.Position.X * sign;
            if (depth > last) (secondLast, last) = (last, depth);
            else if (depth > secondLast) secondLast = depth;
        }
        float line = MathF.Max(MathF.Max(secondLast, at.X * sign), 0f);
        int beyond = 0;
        foreach (var player in side.CauThu)
            if (player is { ActiveInHierarchy: true } && player != passer && player.Transform.Position.X * sign > line) beyond++;
        if (beyond == 0) return;
        var counts = Side(side)!;
        counts.OffsideSituations++;
        counts.AttackersBeyondLine += beyond;
    }

    // Where a pass ended: a teammate, an opponent, the passer himself again, or out of play.
    void SettlePass(PassOutcome outcome)
    {
        var counts = Side(passerSide)!;
        switch (outcome)
        {
            case PassOutcome.Teammate:
                counts.PassesCompleted++;
                var flat = new Vector2(ballAt.X - passFrom.X, ballAt.Z - passFrom.Z);
                counts.CompletedPassMetres += flat.Length();
                break;
            case PassOutcome.Opponent: counts.PassesIntercepted++; break;
            case PassOutcome.WonBack: counts.PassesWonBack++; break;
            case PassOutcome.OutOfPlay: counts.PassesOutOfPlay++; break;
        }
    }

    enum PassOutcome { Teammate, Opponent, WonBack, OutOfPlay }
}
