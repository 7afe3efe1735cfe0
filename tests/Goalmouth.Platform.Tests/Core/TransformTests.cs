/*
 * Checks that a transform's world placement follows its own and its ancestors' local values, and
 * that WorldVersion tells a reader whether the transform moved since it last looked. Whether a
 * transform was read between two changes matters here, so reads of Position and WorldVersion in
 * these tests are part of the setup and must keep their place. The small tests use the three-link
 * chain from Chain with placements worked out by hand. The wide-tree test applies seeded random
 * operations and compares with ExpectedPlacement, which works from the locals alone.
 */
using System.Numerics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// The root stays at the origin, so the leaf starts at (1, 0, 0) + (0, 0, 2) = (1, 0, 2) in the
    /// world.
    /// </summary>
    static (TestWorld World, Transform Root, Transform Mid, Transform Leaf) Chain()
    {
        var world = new TestWorld();
        var root = world.Engine.CreateObject("root").Transform;
        var mid = world.Engine.CreateObject("mid", root).Transform;
        var leaf = world.Engine.CreateObject("leaf", mid).Transform;
        mid.LocalPosition = new Vector3(1, 0, 0);
        leaf.LocalPosition = new Vector3(0, 0, 2);
        return (world, root, mid, leaf);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    // Each step changes one link of the chain, some before the leaf was ever read again, some
    // twice in a row: the leaf's world placement must always follow the latest locals.
    public static TheoryData<string> Moves => new() { "root moves", "root moves twice unread", "mid turns then root moves", "leaf reparented to root", "root scaled" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_descendant_read_after_its_ancestors_moved_has_the_world_placement_of_the_latest_locals(string move)
    {
        var (world, root, mid, leaf) = Chain();
        // This read also settles the leaf's placement, so the moves below have to make it out of
        // date again.
        AssertNear(new Vector3(1, 0, 2), leaf.Position);
        Vector3 expected;
        switch (move)
        {
            case "root moves":
                root.Position = new Vector3(5, 0, 0);
                expected = new Vector3(6, 0, 2);
                break;
            case "root moves twice unread":
                root.Position = new Vector3(5, 0, 0);
                mid.LocalPosition = new Vector3(2, 0, 0);
                root.Position = new Vector3(-5, 1, 0);
                // Only the last writes count: -5 + 2 = -3 in X, 1 in Y from the root, 2 in Z from
                // the leaf.
                expected = new Vector3(-3, 1, 2);
                break;
            case "mid turns then root moves":
                mid.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
                _ = mid.Position; // the middle is clean again, the leaf still dirty
                root.Position = new Vector3(0, 0, 10);
                // The quarter turn about Y carries the leaf's offset (0, 0, 2) to about (2, 0, 0),
                // which puts the leaf near (3, 0, 10).
                expected = new Vector3(1, 0, 10) + Vector3.Transform(new Vector3(0, 0, 2), mid.Rotation);
                break;
            case "leaf reparented to root":
                root.Position = new Vector3(3, 0, 0);
                // With keepWorld false the leaf keeps its local (0, 0, 2) and loses the middle's
                // offset of 1 in X. The root then moves once more, which must reach its new child.
                leaf.SetParent(root, keepWorld: false);
                root.Position = new Vector3(4, 0, 0);
                expected = new Vector3(4, 0, 2);
                break;
            // Takes "root scaled": the root's scale doubles both offsets below it, 1 to 2 in X and
            // 2 to 4 in Z.
            default:
                root.LocalScale = new Vector3(2, 2, 2);
                expected = new Vector3(2, 0, 4);
                break;
        }
        AssertNear(expected, leaf.Position);
        AssertNear(expected, leaf.LocalToWorld.Translation);
        // Goes the other way, from world back to local, through whichever parent the leaf has now.
        AssertNear(leaf.LocalPosition, leaf.Parent!.InverseTransformPoint(leaf.Position));
    }

    [Fact]
    public void The_world_version_changes_exactly_when_something_moved_the_transform_since_it_was_read()
    {
        var (world, root, mid, leaf) = Chain();
        int seen = leaf.WorldVersion;
        // Reading alone must not change the version.
        Assert.Equal(seen, leaf.WorldVersion);

        root.Position = new Vector3(1, 2, 3);
        root.Position = new Vector3(2, 2, 3); // a second change before anyone looked
        int afterMove = leaf.WorldVersion;
        Assert.NotEqual(seen, afterMove);

        mid.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        Assert.NotEqual(afterMove, leaf.WorldVersion);

        int settled = leaf.WorldVersion;
        var sibling = world.Engine.CreateObject("sibling", mid).Transform;
        sibling.LocalPosition = Vector3.One;
        // A new child under the same parent, and its move, concern neither the leaf nor its
        // ancestors.
        Assert.Equal(settled, leaf.WorldVersion);
    }

    [Fact]
    public void A_new_root_moved_before_anyone_read_it_no_longer_has_its_first_version()
    {
        var world = new TestWorld();
        var fresh = world.Engine.CreateObject("fresh").Transform;
        // Supplies the version of a transform that never moved. Asking the other one for it
        // beforehand would be a read, and the case is a move before any read.
        var untouched = world.Engine.CreateObject("untouched").Transform;
        fresh.Position = new Vector3(0, 1, 0);
        // Code that keeps "the version I last saw" starting from a fresh transform's value must see the move.
        Assert.NotEqual(untouched.WorldVersion, fresh.WorldVersion);
        AssertNear(new Vector3(0, 1, 0), fresh.Position);
    }

    // A write of what a transform already holds moves nothing; one that differs only in a zero's
    // sign is kept as given and counts as a move.
    [Theory]
    [InlineData("same position", false)]
    [InlineData("same rotation", false)]
    [InlineData("same scale", false)]
    [InlineData("same world position", false)]
    [InlineData("zero of the other sign", true)]
    [InlineData("another position", true)]
    public void Writing_back_the_value_a_transform_holds_leaves_it_and_what_hangs_below_unmoved(string write, bool moves)
    {
        var (world, root, mid, leaf) = Chain();
        // A turn and an uneven scale give the write-backs values other than the defaults to hold.
        mid.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        mid.LocalScale = new Vector3(1, 2, 1);
        int midSeen = mid.WorldVersion, leafSeen = leaf.WorldVersion;
        Vector3 leafAt = leaf.Position;

        switch (write)
        {
            case "same position": mid.LocalPosition = mid.LocalPosition; break;
            case "same rotation": mid.LocalRotation = mid.LocalRotation; break;
            case "same scale": mid.LocalScale = mid.LocalScale; break;
            // The root is at the origin, unturned and unscaled, so the world position written here
            // equals the local (1, 0, 0).
            case "same world position": mid.Position = mid.Position; break;
            // -0f == 0f is true, so comparing the vectors with == would take this for the same
            // value and drop the write.
            case "zero of the other sign": mid.LocalPosition = new Vector3(1, -0f, 0); break;
            default: mid.LocalPosition = new Vector3(1, 0, 1); break;
        }

        Assert.Equal(moves, mid.WorldVersion != midSeen);
        Assert.Equal(moves, leaf.WorldVersion != leafSeen);
        // Looks at the sign itself, since an equality check cannot tell the two zeros apart.
        if (write == "zero of the other sign") Assert.True(float.IsNegative(mid.LocalPosition.Y));
        if (!moves) Assert.Equal(leafAt, leaf.Position);
    }

    // Seeded moves, reads and re-parentings over a wide tree (more children under one parent than
    // fit the marking's mask): every node's world position is always what its locals give, and a
    // node whose position changed since it was read has a new version.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void World_placement_follows_the_locals_through_moves_reads_and_re_parenting_in_a_wide_tree(int seed)
    {
        var world = new TestWorld();
        // The seed fixes the whole run, but only while the draws keep their order: one draw more
        // or less changes the operations after it.
        var random = new Random(seed);
        var nodes = new List<Transform> { world.Engine.CreateObject("hub").Transform };
        // Nodes 1 to 70 go under the hub, nodes 71 to 90 under a random node other than the hub,
        // which gives the tree some depth.
        for (int i = 0; i < 90; i++) nodes.Add(world.Engine.CreateObject($"n{i}", nodes[i < 70 ? 0 : random.Next(1, nodes.Count)]).Transform);
        foreach (var node in nodes) node.LocalPosition = new Vector3(random.Next(-5, 6), random.Next(-5, 6), random.Next(-5, 6));
        // Reads every node once, so that each starts settled and has a version to compare with.
        var seen = nodes.ToDictionary(n => n, n => (n.WorldVersion, n.Position));

        for (int op = 0; op < 3000; op++)
        {
            var node = nodes[random.Next(nodes.Count)];
            switch (random.Next(4))
            {
                case 0:
                    node.LocalPosition += new Vector3(random.Next(-2, 3), 0, random.Next(-2, 3));
                    break;
                case 1:
                    node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Next(0, 8) * 0.7f);
                    break;
                case 2:
                    // The hub's first 70 children stay, so that it keeps more than the mask holds.
                    var moved = nodes[random.Next(71, nodes.Count)];
                    var parent = nodes[random.Next(nodes.Count)];
                    bool below = false;
                    // Walks from the chosen parent up to its root. Meeting the moved node on the
                    // way, the parent itself included, means the move would close a loop, so it is
                    // skipped.
                    for (var p = parent; p != null; p = p.Parent) below |= p == moved;
                    if (!below) moved.SetParent(random.Next(5) == 0 ? null : parent, keepWorld: random.Next(2) == 0);
                    break;
                default:
                    var read = nodes[random.Next(nodes.Count)];
                    // Compares exactly, without a tolerance, so Expected has to do the same
                    // arithmetic in the same order as the transform.
                    Assert.Equal(Expected(read), read.Position);
                    seen[read] = (read.WorldVersion, read.Position);
                    break;
            }
        }
        foreach (var node in nodes)
        {
            Assert.Equal(Expected(node), node.Position);
            // Holds in one direction only: a node may get a new version and still be at its old
            // position, for instance after turning on the spot.
            if (node.Position != seen[node].Position) Assert.NotEqual(seen[node].WorldVersion, node.WorldVersion);
        }
    }

    // The world placement worked out from the locals alone, as the transform does it.
    static Vector3 Expected(Transform t) => ExpectedPlacement(t).Position;

    /// <summary>
    /// Recurses to the root and combines on the way back: the local position is scaled, turned,
    /// then added to the parent's. Under a parent at (1, 0, 0) with scale 2 and a quarter turn
    /// about Y, local (0, 0, 2) becomes (0, 0, 4), then (4, 0, 0), then (5, 0, 0). It reads no
    /// world value, so it cannot repeat an outdated one.
    /// </summary>
    static (Vector3 Position, Quaternion Rotation, Vector3 Scale) ExpectedPlacement(Transform t)
    {
        if (t.Parent == null) return (t.LocalPosition, t.LocalRotation, t.LocalScale);
        var (position, rotation, scale) = ExpectedPlacement(t.Parent);
        return (position + Vector3.Transform(t.LocalPosition * scale, rotation), Quaternion.Normalize(rotation * t.LocalRotation), scale * t.LocalScale);
    }
}
