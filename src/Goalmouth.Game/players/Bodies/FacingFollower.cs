using System.Numerics;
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

    // The yaw is a pure function of the source's local rotation, and a target already holding it
    // needs no write: a write would only mark the zone and its children moved for the physics.
    bool hasLast;
    Quaternion lastSource, lastYaw, lastStored;

    /// <inheritdoc/>
    protected override void FixedUpdate() => Follow();

    /// <inheritdoc/>
    protected override void LateUpdate() => Follow();

    /// <summary>Copies the source's local yaw onto every target now.</summary>
    public void Follow()
    {
        if (Source == null) return;
        var source = Source.Transform.LocalRotation;
        if (!hasLast || !MathX.SameBits(source, lastSource))
        {
            lastYaw = YawOf(source);
            lastSource = source;
            // What the transform keeps of the rotation it is given.
            lastStored = Quaternion.Normalize(lastYaw);
            hasLast = true;
        }
        foreach (var target in Targets)
        {
            if (target == null) continue;
            var t = target.Transform;
            if (!MathX.SameBits(t.LocalRotation, lastStored)) t.LocalRotation = lastYaw;
        }
    }

    // A model turned only about +y (every turn a player makes) is its own yaw, taken with y >= 0 as
    // the angle in [0, 360) would give it; only a tilted one needs the angles worked out.
    static Quaternion YawOf(Quaternion rotation)
    {
        if (rotation.X != 0f || rotation.Z != 0f) return Rotations.Yaw(Rotations.ToEuler(rotation).Y);
        return rotation.Y < 0f || (rotation.Y == 0f && rotation.W < 0f) ? -rotation : rotation;
    }
}
