using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players.Bodies;

/// <summary>
/// Turns root children that cannot hang under the model (the pick-up zones, whose holding point's
/// holder must be the root) to the model's yaw, so the held ball stays in front of the player
/// whichever way he faces. Runs before every physics step and late in every frame, so the zones
/// are turned before the step that moves the ball.
/// </summary>
public sealed class FacingFollower : Behaviour
{
    /// <summary>The object whose yaw is copied (the model).</summary>
    public GameObject? Source;
    /// <summary>The objects turned with it.</summary>
    public GameObject?[] Targets = Array.Empty<GameObject?>();

    /// <inheritdoc/>
    protected override void FixedUpdate() => Follow();

    /// <inheritdoc/>
    protected override void LateUpdate() => Follow();

    /// <summary>Copies the source's local yaw onto every target now.</summary>
    public void Follow()
    {
        if (Source == null) return;
        var yaw = Rotations.Yaw(Rotations.ToEuler(Source.Transform.LocalRotation).Y);
        foreach (var target in Targets)
            if (target != null) target.Transform.LocalRotation = yaw;
    }
}
