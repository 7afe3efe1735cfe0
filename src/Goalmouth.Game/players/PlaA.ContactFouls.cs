using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Audio;

namespace Goalmouth.Game.players;

// The two stoppages a player brings about: the foul he suffered (a penalty in the area his side
// attacks, else a free kick where it happened) and his own offside.
public partial class PlaA
{
    /// <summary>Child of the match sound bank that holds the referee's whistle.</summary>
    public const int WhistleChild = 1;
    /// <summary>Child of the match sound bank that holds the effects.</summary>
    public const int EffectsChild = 3;
    /// <summary>Effects played for a penalty, a free kick and an offside.</summary>
    public const int PenaltyEffect = 1, FreeKickEffect = 2, OffsideEffect = 4;

    /// <summary>Whether a foul at <paramref name="at"/> lies in the penalty area a side attacking +x (<paramref name="attacksPlusX"/>) or −x attacks.</summary>
    public static bool InAttackedPenaltyArea(Vector3 at, bool attacksPlusX)
    {
        bool deep = attacksPlusX ? at.X >= Pitch.PenaltyAreaX : at.X <= -Pitch.PenaltyAreaX;
        return deep && MathF.Abs(at.Z) <= Pitch.PenaltyAreaHalfWidthZ;
    }

    /// <summary>
    /// The player was fouled at <paramref name="posFree"/>: he goes down, play stops with the
    /// whistle, kicking is locked and nobody is active; his side is given the kick: a penalty in
    /// the area it attacks, a free kick on the spot otherwise (brought inside the lines). Both
    /// sides then set it up.
    /// </summary>
    public void GetFoull(Vector3 posFree)
    {
        var side = teamTA;
        var m = Manager;
        if (side == null || m == null) return;
        hurt = true;
        StopPlay(m);
        side.GetFoul = true;

        if (InAttackedPenaltyArea(posFree, side.BenTrai))
        {
            m.PenK = true;
            Clock?.Report(PausM.PenaltyReport);
            m.Record(MatchEventKind.Penalty, side, GameObject);
            PlayEffect(PenaltyEffect);
            foreach (var s in Sides(m)) s.DaPen(posFree);
            return;
        }
        posFree = OnThePitch(posFree);
        MoveFreeKickMarker(side, posFree);
        m.FreeKick = true;
        m.Record(MatchEventKind.FreeKick, side, GameObject);
        PlayEffect(FreeKickEffect);
        foreach (var s in Sides(m)) s.DaPhat(posFree);
    }

    /// <summary>
    /// Caught offside at <paramref name="posFree"/> taking the ball: play stops with the whistle and
    /// the report, and the other side takes a free kick from the spot.
    /// </summary>
    void BiOffside(Vector3 posFree)
    {
        var side = teamTA;
        var m = Manager;
        if (side == null || m == null) return;
        posFree = OnThePitch(posFree);
        StopPlay(m);
        Clock?.Report(PausM.OffsideReport);
        PlayEffect(OffsideEffect);
        var opponents = Opponents(side, m);
        if (opponents != null)
        {
            opponents.GetFoul = true;
            MoveFreeKickMarker(opponents, posFree);
            m.Record(MatchEventKind.Offside, opponents, GameObject);
        }
        m.FreeKick = true;
        foreach (var s in Sides(m)) s.DaPhat(posFree);
        OffSide = false;
    }

    /// <summary>A free kick is taken at least this far inside the goal and touch lines, in metres.</summary>
    public const float FreeKickInsideLinesMetres = 0.3f;

    // A player can be fouled or caught offside beyond a line (chasing into the goal or off the
    // pitch); a free kick placed there stays out of play and nobody takes it.
    static Vector3 OnThePitch(Vector3 at)
    {
        float maxX = Pitch.GoalLineX - FreeKickInsideLinesMetres, maxZ = Pitch.TouchLineZ - FreeKickInsideLinesMetres;
        return new Vector3(Math.Clamp(at.X, -maxX, maxX), at.Y, Math.Clamp(at.Z, -maxZ, maxZ));
    }

    // Out of play, kicking locked, the ball let go, nobody active, the whistle.
    void StopPlay(MatchMa m)
    {
        m.isPlay = false;
        if (BallState is { } ball)
        {
            ball.KoKick = true;
            ball.parentt = null;
        }
        foreach (var s in Sides(m)) s.AllAuto();
        PlayBank(WhistleChild, null);
    }

    static void MoveFreeKickMarker(ATeam side, Vector3 at)
    {
        var marker = side.FreeIn?.Transform;
        if (marker != null) marker.Position = at;
    }

    // The sides taking part: team 1, and team 2 unless training.
    static IEnumerable<ATeam> Sides(MatchMa m)
    {
        if (m.callA && m.team1?.GetComponent<ATeam>() is { } first) yield return first;
        if (m.callB && m.team2?.GetComponent<ATeam>() is { } second) yield return second;
    }

    static ATeam? Opponents(ATeam side, MatchMa m)
    {
        foreach (var s in Sides(m))
            if (s != side) return s;
        return null;
    }

    void PlayEffect(int effect) => PlayBank(EffectsChild, effect);

    // A source of the match sound bank by child (and grandchild) index; silent where there is none.
    void PlayBank(int child, int? grandchild)
    {
        var bank = Engine.FindWithTag(MatchTags.SoundBank);
        if (bank == null || bank.Transform.ChildCount <= child) return;
        var holder = bank.Transform.GetChild(child);
        if (grandchild is int g)
        {
            if (holder.ChildCount <= g) return;
            holder = holder.GetChild(g);
        }
        holder.GameObject.GetComponent<AudioSource>()?.Play();
    }
}
