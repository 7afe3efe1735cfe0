using System.Collections;
using System.Numerics;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.players;

// The computer's corner, free kick and penalty.
public partial class PlaA
{
    /// <summary>A computer corner is aimed this far beyond the penalty spot, towards the goal line.</summary>
    public const float CornerAimBeyondSpotMetres = 1f;
    /// <summary>A computer corner is aimed up to this far either side of the penalty spot's line.</summary>
    public const float CornerAimSpreadMetres = 1f;
    /// <summary>Strength range of a computer corner.</summary>
    public const float CornerMinStrength = 5.5f, CornerMaxStrength = 6.5f;
    /// <summary>A free kick from this far into the attacking direction is shot at goal.</summary>
    public const float FreeKickShotX = 8f;

    /// <summary>The computer's corner: a long ball in front of the goal the side attacks.</summary>
    internal IEnumerator DaPhatGoc()
    {
        shotN = true;
        SetKickKind(pass: false, passL: true, shoot: false);
        yield return Wait.NextFrame;

        StopRunning();
        if (!KoXoay)
        {
            var self = Transform.Position;
            var spot = teamTA?.PenIN?.Transform.Position ?? self;
            float beyond = teamTA?.BenTrai == false ? -CornerAimBeyondSpotMetres : CornerAimBeyondSpotMetres;
            var aim = new Vector3(spot.X + beyond, self.Y, spot.Z + Random.Range(-CornerAimSpreadMetres, CornerAimSpreadMetres));
            PlaCon?.Transform.LookAt(new Vector3(aim.X, PlaCon.Transform.Position.Y, aim.Z));
            Forcee = Random.Range(CornerMinStrength, CornerMaxStrength);
            SetKickStrength(Forcee);
            KoXoay = true;
        }

        PlayKick(KickState(KickFamily.ComputerShot, Forcee, ReleaseVariantT(GocSut())));
        speed = 0f;
        DcGetBall = false;
        StartRecovery(ShotRecoverySeconds);
        yield return Wait.Seconds(KickDoneSeconds);
        shotN = false;
    }

    /// <summary>The computer's free kick or penalty: a shot from 8 m into the attacking direction on, else a pass.</summary>
    public void DaPhat()
    {
        if (Ahead(Transform.Position.X) >= FreeKickShotX) StartSequence(ShotBong());
        else StartSequence(ChuyenBong(0));
    }
}
