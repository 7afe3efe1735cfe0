using System.Numerics;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.Tests.Bodies;

/// <summary>
/// The pick-up zone hangs under the root, not the model, and is turned with the model's yaw: on
/// the real loop it faces the way the model faces on the ground and stays upright, however the
/// model's rotation is written (either sign, past a half turn, tilted).
/// </summary>
public class FacingFollowerTests
{
    public static TheoryData<string, Quaternion> ModelRotations() => new()
    {
        { "facing +z", Quaternion.Identity },
        { "facing +z, negated", new Quaternion(0f, 0f, 0f, -1f) },
        { "a quarter turn right", Rotations.Yaw(90f) },
        { "past a half turn", Rotations.Yaw(200f) },
        { "past a half turn, negated", -Rotations.Yaw(200f) },
        { "a hair short of a full turn", Rotations.Yaw(359.99f) },
        { "a quarter turn left, negated", -Rotations.Yaw(-90f) },
        { "turned by a look at the ground", Rotations.LookRotation(new Vector3(-3f, 0f, -4f)) },
        { "tilted and rolled", Rotations.Euler(25f, 135f, 10f) },
    };

    [Theory]
    [MemberData(nameof(ModelRotations))]
    public void The_pick_up_zone_faces_the_models_way_on_the_ground_and_stays_upright(string turn, Quaternion model)
    {
        var world = new BodyWorld();
        var player = world.Copy(world.Templates.Outfield, new Vector3(1f, 0f, 2f));
        var body = new OutfieldBody(player);
        body.PlaCon.Transform.LocalRotation = model;

        world.Run(0.1f);

        var modelForward = Vector3.Transform(Vector3.UnitZ, model);
        var expected = Vector3.Normalize(new Vector3(modelForward.X, 0f, modelForward.Z));
        var zone = body.Hold.Transform.LocalRotation;
        Near(turn, expected, Vector3.Transform(Vector3.UnitZ, zone));
        Near(turn, Vector3.UnitY, Vector3.Transform(Vector3.UnitY, zone));
    }

    static void Near(string turn, Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{turn}: expected {expected}, got {actual}");
}
