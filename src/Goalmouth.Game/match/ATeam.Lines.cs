using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.players;
using Goalmouth.Platform.Animation;

namespace Goalmouth.Game.match;

public partial class ATeam
{
    /// <summary>State every outfield player's model returns to after a stoppage.</summary>
    public const string IdleState = "idle";

    /// <summary>
    /// Places <see cref="OffS"/> at the x of this side's rearmost active outfield player, or of the
    /// ball when it is further back; the keeper does not count.
    /// </summary>
    void CheckOffSide()
    {
        if (Bong == null || OffS == null) return;
        float line = Bong.Transform.Position.X;
        for (int i = 0; i < GoalkeeperIndex && i < CauThu.Length; i++)
        {
            var player = CauThu[i];
            if (player == null || !player.ActiveInHierarchy) continue;
            float x = player.Transform.Position.X;
            if (BenTrai ? line >= x : line <= x) line = x;
        }
        OffS.Transform.Position = new Vector3(line, 0f, OffS.Transform.Position.Z);
    }

    /// <summary>
    /// Slot <paramref name="vt"/> when its player is on the pitch; otherwise the first slot whose
    /// player is, or <paramref name="vt"/> when nobody is.
    /// </summary>
    public int CheckCauthu(int vt)
    {
        if (IsOnPitch(vt)) return vt;
        for (int i = 0; i < CauThu.Length; i++)
            if (IsOnPitch(i)) return i;
        return vt;
    }

    bool IsOnPitch(int slot) => slot >= 0 && slot < CauThu.Length && CauThu[slot] is { } player && player.ActiveInHierarchy;

    /// <summary>
    /// At every restart set-up: the squad's pending dismissals, tired players and substitutions are
    /// applied, then the captain's armband goes on the captain, or on the first player still on the
    /// pitch when he is not.
    /// </summary>
    public void ThayDoiNguoi()
    {
        var squad = LineUp;
        if (squad == null) return;
        squad.CheckRedPlayer();
        squad.CheckCtDuoiSuc();
        squad.Substitution();
        int captain = CheckCauthu(squad.rolee.Length > 0 ? squad.rolee[0] : 0);
        for (int i = 0; i < CauThu.Length; i++)
            Squad.RecordOf(CauThu[i])?.Capp?.SetActive(i == captain);
    }

    /// <summary>
    /// After a stoppage: every outfield player faces the ball, is back on his feet and out of any
    /// celebration, wears his own side's tag and layer again and stands idle.
    /// </summary>
    void NhinBongALL()
    {
        foreach (var player in CauThu)
        {
            var outfield = player?.GetComponent<PlaA>();
            if (outfield == null) continue;
            if (outfield.PlaCon != null && Bong != null) LookAtBallLevel(outfield.PlaCon.Transform);
            outfield.hurt = false;
            outfield.celeb = false;
            outfield.ghiB = false;
            outfield.chayAM = false;
            if (outfield.AI) outfield.ChangeTagLayer();
            else outfield.TagLayer();
            outfield.PlaCon?.GetComponent<Animator>()?.Play(IdleState);
        }
    }
}
