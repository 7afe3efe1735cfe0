using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

public partial class Heading
{
    /// <summary>Header strength per unit of the player's charge.</summary>
    public const float StrengthPerCharge = 2f;
    /// <summary>Upward speed of a headed clearance from the own half, in m/s.</summary>
    public const float ClearanceRiseMetresPerSecond = 3f;

    GameObject? soundBank;

    /// <inheritdoc/>
    protected override void Start() => soundBank = Engine.FindWithTag(MatchTags.SoundBank);

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(MatchTags.Ball)) return;
        var ball = other.GameObject.GetComponent<Bongg>();
        if (ball == null) return;
        var player = Bo?.GetComponent<PlaA>();

        ball.LastPlayer = Bo;
        ball.Bo = Bo;
        Luc = (player?.Forcee ?? 0f) * StrengthPerCharge;
        ball.Release();

        // Straight along the pitch: onwards in the attacking half, a high clearance in the own.
        bool attacksPlusX = player?.teamTA?.BenTrai ?? true;
        float x = ball.Transform.Position.X;
        bool attackingHalf = attacksPlusX ? x >= 0f : x <= 0f;
        float along = attacksPlusX ? Luc : -Luc;
        float rise;
        if (attackingHalf) rise = Random.Range(-1, 2);
        else
        {
            rise = ClearanceRiseMetresPerSecond;
            KickZoneSounds.Play(soundBank, KickZoneSounds.HeaderClearance);
        }
        if (ball.Body is { } b) b.Velocity = new Vector3(along, rise, 0f);

        if (player != null) player.WaitShoot = false;
    }
}
