using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.players;

// Stamina: the active player tires while he runs, a player off the ball recovers standing, and
// the running speed carries a stamina factor. The human side sees it on a bar over each player.
public partial class PlaA
{
    /// <summary>Least and most stamina.</summary>
    public const float StaminaFloor = 10f, StaminaCap = 100f;
    /// <summary>Speed (|vx| + |vz|, m/s) above which the active player is running and tires.</summary>
    public const float TiringSpeed = 1f;
    /// <summary>Speed at or below which a player off the ball stands and recovers.</summary>
    public const float RestingSpeed = 0.1f;
    /// <summary>Stamina points per second lost running with the ball and without it, and recovered standing.</summary>
    public const float DrainWithBallPerSecond = 2.4f, DrainWithoutBallPerSecond = 1.6f, RecoveryPerSecond = 0.4f;
    /// <summary>The stamina factor of the running speed: <c>stamin</c> × slope / 100 + base (0.21 to 0.29).</summary>
    public const float SpeedFactorBase = 0.21f, SpeedFactorSlope = 0.08f;
    /// <summary>Hue of the stamina bar when full (red at empty).</summary>
    public const float FullStaminaHue = 0.25f;

    /// <summary>The running speed's stamina factor for a stamina.</summary>
    public static float SpeedFactor(float stamin) => stamin * SpeedFactorSlope / 100f + SpeedFactorBase;

    /// <summary>
    /// Only in play: the active player moving faster than <see cref="TiringSpeed"/> tires down to
    /// <see cref="StaminaFloor"/>; a player off the ball standing still recovers up to
    /// <see cref="StaminaCap"/>. Everyone else keeps his stamina. Neither bound is ever crossed.
    /// </summary>
    void UpdateStamina(float groundSpeed)
    {
        var m = Manager;
        if (record == null || m == null || !m.isPlay) return;
        float dt = Time.DeltaSeconds;
        if (DDK && groundSpeed > TiringSpeed)
        {
            float drain = (HaveBall ? DrainWithBallPerSecond : DrainWithoutBallPerSecond) * dt;
            record.stamin = record.stamin > StaminaFloor ? MathF.Max(StaminaFloor, record.stamin - drain) : StaminaFloor;
        }
        else if (!DDK && groundSpeed <= RestingSpeed)
        {
            float gain = RecoveryPerSecond * dt;
            record.stamin = record.stamin < StaminaCap ? MathF.Min(StaminaCap, record.stamin + gain) : StaminaCap;
        }
    }

    StaminaBarMark barMark;

    /// <summary>Colours the stamina bar from red (empty) to yellow-green (full).</summary>
    void ColourStaminaBar()
    {
        if (tenDo == null || !tenDo.ActiveInHierarchy || staminaMaterial == null) return;
        float stamin = record?.stamin ?? 0f;
        if (!barMark.Recolour(stamin)) return;
        staminaMaterial.Color = Color.FromHsv(stamin / StaminaCap * FullStaminaHue, 1f, 1f);
    }

    // The bar's material comes from the template and is shared by every copy: each player
    // colours his own.
    void OwnStaminaBar()
    {
        var bar = tenDo?.GetComponent<MeshRenderer>();
        if (bar?.Material is not { } shared) return;
        staminaMaterial = shared.Clone();
        bar.Material = staminaMaterial;
        barMark.Reset();
    }
}
