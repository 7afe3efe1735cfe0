using System.Numerics;

namespace Goalmouth.Game.match;

// The restart set-ups and celebrations of the side are built with the restarts. Until then these
// entry points let the detectors, the clock and the goal trigger call them: the kick-offs turn the
// rigs to the side's direction (their first step), everything else does nothing.
public partial class ATeam
{
    /// <summary>Kick-off set-up of the side with the ball, after <paramref name="tg"/> seconds.</summary>
    public void KickOFFvsBall(int tg) => TurnRigs();

    /// <summary>Kick-off set-up of the receiving side, after <paramref name="tg"/> seconds.</summary>
    public void KickOFFnoBall(int tg) => TurnRigs();

    /// <summary>Throw-in set-up.</summary>
    public void NemBien() { }

    /// <summary>Corner set-up; <paramref name="zB"/> is the ball's z when it went out.</summary>
    public void PhatGoc(float zB) { }

    /// <summary>Free-kick set-up at <paramref name="vB"/>.</summary>
    public void DaPhat(Vector3 vB) { }

    /// <summary>Penalty set-up (also each shoot-out kick).</summary>
    public void DaPen(Vector3 vB) { }

    /// <summary>Every player onto his spot.</summary>
    public void TeleportALL() { }

    /// <summary>Every player onto his spot, clear of the free kick at <paramref name="BBB"/>.</summary>
    public void TeleportFreeKick(Vector3 BBB) { }

    /// <summary>Slots 0–9 onto the wall rig.</summary>
    public void TeleLineFreeKick() { }

    /// <summary>Goal celebration; <paramref name="vtGhi"/> names the scorer's record.</summary>
    public void Vui(string vtGhi) { }

    /// <summary>Celebration of a won match (0) or trophy (1).</summary>
    public void VuiThang(int cupK) { }

    /// <summary>The side mourns a goal or a lost match.</summary>
    public void Buon() { }
}
