using System.Numerics;

namespace Goalmouth.Game.players;

// The model's animation parameters, set every frame from the player's state.
public partial class PlaA
{
    /// <summary>Within this distance of the ball "gocV" is the angle between the way from the ball and the running direction.</summary>
    public const float BallAngleRangeMetres = 3f;
    /// <summary>"gocV" when the ball is farther away.</summary>
    public const float FarBallAngle = 90f;

    /// <summary>Sets the animation parameters, the stamina factor of the speed and the stamina.</summary>
    void Animm()
    {
        var velocity = mybody?.Velocity ?? Vector3.Zero;
        float s = MathF.Abs(velocity.X) + MathF.Abs(velocity.Z);
        if (myanim != null)
        {
            myanim.SetFloat("speed", s);
            myanim.SetBoolIfChanged("NhinBall", NhinBong);
            myanim.SetBoolIfChanged("DK", DDK);
            myanim.SetBoolIfChanged("hurt", hurt);
            myanim.SetFloatIfChanged("Luc", Forcee);
            float gocV = FarBallAngle;
            if (Bong != null && Vector3.Distance(Transform.Position, Bong.Transform.Position) < BallAngleRangeMetres)
                gocV = CornerGocV(Transform.Position, Bong.Transform.Position, velocity);
            myanim.SetFloat("gocV", gocV);
            myanim.SetBoolIfChanged("ghiB", ghiB);
        }
        tlSpeed = SpeedFactor(record?.stamin ?? 0f);
        UpdateStamina(s);
    }
}
