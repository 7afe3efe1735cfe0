/*
 * Heads the ball on contact, without any flag being raised first. The header's strength comes from
 * the player's charge, its direction from the side his team attacks, and its rise from the half
 * the ball is in.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

public partial class Heading
{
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
        // A charge of 3 gives strength 6; without a PlaA it is 0, leaving only the rise.
        Luc = KickFormulas.HeaderStrength(player?.Forcee ?? 0f);
        ball.Release();

        // Straight along the pitch: onwards in the attacking half, a high clearance in the own.
        bool attacksPlusX = player?.teamTA?.BenTrai ?? true;
        float x = ball.Transform.Position.X;
        bool attackingHalf = KickFormulas.InAttackingHalf(attacksPlusX, x);
        float rise = 0f;
        // The integer upper bound is exclusive, so the rise is -1, 0 or 1.
        if (attackingHalf) rise = Random.Range(-1, 2);
        else KickZoneSounds.Play(soundBank, KickZoneSounds.HeaderClearance);
        // Attacking -x with strength 6 from x = 10 gives (-6, 3, 0).
        if (ball.Body is { } b) b.Velocity = KickFormulas.Header(Luc, attacksPlusX, attackingHalf, rise);

        if (player != null) player.WaitShoot = false;
    }
}
