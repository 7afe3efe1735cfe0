using System.Collections;
using System.Numerics;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Game.players;

// The player's contact game (slide tackles and fouls, the offside stoppage, the jumping header,
// the celebration run) is called from the frame through these entry points. Each does the least
// that keeps the match sound until the contact game replaces it.
public partial class PlaA
{
    /// <summary>Stands for the slide tackle; no tackle is made yet.</summary>
    public void TacBong() { }

    /// <summary>Stands for the computer's tackle attempt of the active player without the ball; none is tried yet.</summary>
    void TryComputerTackle() { }

    /// <summary>
    /// Stands for the offside stoppage at <paramref name="posFree"/>. Play goes on; the mark is
    /// cleared, as the stoppage itself clears it, so the same pass is not called twice.
    /// </summary>
    void BiOffside(Vector3 posFree) => OffSide = false;

    /// <summary>Stands for the jumping header; no jump is made yet.</summary>
    IEnumerator Headerr()
    {
        yield break;
    }

    /// <summary>Stands for the celebration step while play is stopped; the player stays where he is.</summary>
    void ChayAnMung() { }

    /// <summary>Stands for being tackled: a collider entering the player's own volume changes nothing yet.</summary>
    protected override void OnTriggerEnter(Collider other) { }
}
