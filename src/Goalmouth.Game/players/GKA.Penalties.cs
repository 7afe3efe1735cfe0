using System.Collections;
using System.Numerics;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.players;

public partial class GKA
{
    /// <summary>Seconds between the penalty reaching the keeper's volume and his dive.</summary>
    public const float PenaltyReactionSeconds = 0.1f;
    /// <summary>Upward speed of a penalty dive, in m/s.</summary>
    public const float PenaltyRiseSpeed = 4f;
    /// <summary>Across speeds of the far and near penalty dives, in m/s (the far one towards −z is longer).</summary>
    public const float PenaltyFarSpeed = 5f, PenaltyFarSpeedNegative = 5.5f, PenaltyNearSpeed = 2f;

    /// <summary>The computer's penalty save: one of seven draws, a far or near dive either way or standing.</summary>
    public IEnumerator BatPenAuto()
    {
        HetNem = true;
        int b = Random.Range(0, 7);
        yield return Wait.Seconds(PenaltyReactionSeconds);
        switch (b)
        {
            case 1:
                NhayP();
                PenaltyDive(BenT ? -PenaltyFarSpeedNegative : PenaltyFarSpeed);
                break;
            case 2:
            case 6:
                NhayP();
                PenaltyDive(BenT ? -PenaltyNearSpeed : PenaltyNearSpeed);
                break;
            case 4:
                NhayT();
                PenaltyDive(BenT ? PenaltyFarSpeed : -PenaltyFarSpeedNegative);
                break;
            case 3:
            case 5:
                NhayT();
                PenaltyDive(BenT ? PenaltyNearSpeed : -PenaltyNearSpeed);
                break;
        }
        yield return PenaltyLanding();
    }

    /// <summary>
    /// The human's penalty save along his arrow (<see cref="gocPen"/>, 0 = up the screen, towards +z):
    /// far or near either way, or standing for an arrow pointing across.
    /// </summary>
    public IEnumerator BatPenTheoArrow()
    {
        HetNem = true;
        ArowBB?.SetActive(false);
        yield return Wait.Seconds(PenaltyReactionSeconds);
        float g = gocPen;
        if (!(g > 70f && g < 110f))
        {
            float vz = g <= 30f ? PenaltyFarSpeed : g <= 70f ? PenaltyNearSpeed : g >= 150f ? -PenaltyFarSpeedNegative : -PenaltyNearSpeed;
            PenaltyDive(vz);
            // Which of the two dives goes towards +z depends on the end he defends.
            bool towardsPlusZ = g <= 70f;
            if (towardsPlusZ == BenT) NhayT();
            else NhayP();
        }
        yield return PenaltyLanding();
    }

    void PenaltyDive(float vz)
    {
        if (mybody != null) mybody.Velocity = new Vector3(0f, PenaltyRiseSpeed, vz);
    }

    IEnumerator PenaltyLanding()
    {
        yield return Wait.Seconds(DiveFlightSeconds);
        if (mybody != null) mybody.Velocity = new Vector3(0f, mybody.Velocity.Y, 0f);
        yield return Wait.Seconds(DiveRecoverySeconds);
        HetNem = false;
    }
}
