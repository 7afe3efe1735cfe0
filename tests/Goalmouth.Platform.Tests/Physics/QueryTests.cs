/*
 * Checks the overlap, capsule, line and ray queries of a physics scene against one small
 * arrangement of colliders. The constructor builds it and runs one step, and the tests then query
 * it by layer mask. xUnit makes a new instance for each test case, so the test that moves and
 * deactivates objects does not disturb the others. Expected names stand in creation order, so the
 * overlap tests pin the order of results too.
 */
using System.Numerics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Physics;

public class QueryTests
{
    // Along +x from the origin: a layer-9 player at x = 1, a layer-8 player at x = 2, a trigger zone
    // on layer 8 at x = 0.5, and a layer-0 box at x = 3.
    readonly PhysicsScene scene = new();
    readonly GameObject near9, far8, zone8, box0;

    public QueryTests()
    {
        near9 = Player("near9", new Vector3(1f, 0, 0), 9);
        far8 = Player("far8", new Vector3(2f, 0, 0), 8);
        zone8 = scene.StaticBox("zone8", new Vector3(0.5f, 0.3f, 0), new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        zone8.Layer = 8;
        box0 = scene.StaticBox("box0", new Vector3(3f, 0.3f, 0), new Vector3(0.2f, 0.6f, 0.2f));
        scene.RunSteps(1);
    }

    /// <summary>
    /// The capsule's centre is half its height up, so the player stands on the given position and
    /// queries at y = 0.3 meet its straight side, 0.08 from the axis.
    /// </summary>
    GameObject Player(string name, Vector3 position, int layer)
    {
        var player = scene.Engine.CreateObject(name);
        player.Layer = layer;
        player.Transform.Position = position;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.08f;
        capsule.Height = 0.58f;
        capsule.Center = new Vector3(0, 0.29f, 0);
        player.AddComponent<Rigidbody>().IsKinematic = true;
        return player;
    }

    static string Names(IEnumerable<Collider> colliders) => string.Join(",", colliders.Select(c => c.GameObject.Name));

    [Theory]
    [InlineData(-1, "near9,far8,box0")]
    [InlineData(1 << 8, "far8")]
    [InlineData(1 << 9, "near9")]
    [InlineData((1 << 8) | (1 << 9), "near9,far8")]
    [InlineData(1 << 3, "")]
    public void Overlap_sphere_returns_the_solid_colliders_of_the_mask(int mask, string expected)
    {
        // The sphere spans x from -0.1 to 3.1, so it reaches zone8 too; the trigger is left out
        // even under mask -1.
        Assert.Equal(expected, Names(scene.Physics.OverlapSphere(new Vector3(1.5f, 0.3f, 0), 1.6f, mask)));
    }

    [Fact]
    public void Overlap_sphere_can_include_triggers()
    {
        Assert.Equal("far8,zone8", Names(scene.Physics.OverlapSphere(new Vector3(1.0f, 0.3f, 0), 1.1f, 1 << 8, includeTriggers: true)));
    }

    /// <summary>
    /// The lane's axis is 0.25 from near9's, less than the radii's sum of 0.2 + 0.08. The layer-8
    /// trigger zone also reaches into the lane, so the second case shows that triggers do not
    /// count.
    /// </summary>
    [Theory]
    [InlineData(1 << 9, true)]
    [InlineData(1 << 8, false)]
    [InlineData(0, false)]
    public void Check_capsule_honours_the_mask(int mask, bool expected)
    {
        // A lane of radius 0.2 passing 0.25 m beside the layer-9 player, clear of the layer-8 one.
        Assert.Equal(expected, scene.Physics.CheckCapsule(new Vector3(0.2f, 0.3f, 0.25f), new Vector3(1.5f, 0.3f, 0.25f), 0.2f, mask));
    }

    /// <summary>
    /// Distances run to the near surface: 1 - 0.08, 2 - 0.08 and 3 - 0.1. The line crosses zone8
    /// first, at x = 0.4, without reporting it.
    /// </summary>
    [Theory]
    [InlineData(-1, "near9", 0.92f)]
    [InlineData(1 << 8, "far8", 1.92f)]
    [InlineData(1 << 0, "box0", 2.9f)]
    public void Linecast_returns_the_first_solid_hit_of_the_mask(int mask, string expected, float distance)
    {
        Assert.True(scene.Physics.Linecast(new Vector3(0, 0.3f, 0), new Vector3(4f, 0.3f, 0), mask, out var hit));
        Assert.Equal(expected, hit.Collider.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.X, 3);
    }

    [Fact]
    public void Linecast_and_ray_miss_what_the_mask_leaves_out_or_lies_beyond()
    {
        Assert.False(scene.Physics.Linecast(new Vector3(0, 0.3f, 0), new Vector3(4f, 0.3f, 0), 1 << 4, out _));
        // Stops at 0.9, just short of near9's surface at 0.92.
        Assert.False(scene.Physics.Linecast(new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.3f, 0), -1, out _));
        Assert.False(scene.Physics.Raycast(new Vector3(0, 0.3f, 0), Vector3.UnitX, 0.9f, -1, out _));
        Assert.True(scene.Physics.Raycast(new Vector3(0, 0.3f, 0), Vector3.UnitX, 10f, 1 << 0, out var hit));
        Assert.Equal("box0", hit.Collider.GameObject.Name);
        Assert.Equal(new Vector3(2.9f, 0.3f, 0), hit.Point);
    }

    [Fact]
    public void Queries_see_objects_where_game_code_put_them_and_skip_inactive_ones()
    {
        // No step runs after this move, so the queries below must pick up the new position
        // themselves.
        near9.Transform.Position = new Vector3(1f, 0, 5f);
        Assert.Equal("far8", Names(scene.Physics.OverlapSphere(new Vector3(1.5f, 0.3f, 0), 0.6f, -1)));
        far8.SetActive(false);
        Assert.Empty(scene.Physics.OverlapSphere(new Vector3(1.5f, 0.3f, 0), 0.6f, -1));
        // Finds near9 at z = 5, so its absence above came from the move and not from being lost.
        Assert.True(scene.Physics.CheckCapsule(new Vector3(1f, 0.3f, 4f), new Vector3(1f, 0.3f, 6f), 0.01f, LayerMask.Of(9)));
    }
}
