/*
 * Checks the body templates against what other code relies on: child names and their order, the
 * tags, layers and active state of the contact zones, standing height, the shirt mesh's texture
 * layout, and how a record dresses a body. The structural tests read the templates directly, while
 * the height and dressing tests work on a copy placed in the world. Only the height test runs the
 * loop, since it measures the posed body. The texture test needs no world: it picks triangles by
 * facing direction and compares their texture coordinates with the layout of the kit picture. No
 * state is shared between tests.
 */
using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Bodies;

/// <summary>The bodies' trees as the match code finds them, their size, and the shirt's texture layout.</summary>
public class ModelStructureTests
{
    /// <summary>
    /// Lists direct children in sibling order, so the equality checks below fix positions as well
    /// as names. Code that fetches a child by index breaks if one is inserted ahead of it.
    /// </summary>
    static string[] ChildNames(GameObject o) => o.Transform.Children.Select(c => c.GameObject.Name).ToArray();

    [Fact]
    public void The_children_are_where_the_match_code_looks_for_them()
    {
        var set = new BodyWorld().Templates;
        Assert.Equal(new[] { "PlaCon", "Att", "Aro", "Hold", "Poin", "tenDo" }, ChildNames(set.Outfield));
        Assert.Equal(new[] { "PlaCon", "Aro", "TT", "NhanBall", "checkB", "poin", "ArowBB", "tenDo" }, ChildNames(set.Goalkeeper));
        // Only the first child of the official is fixed; the rest of his tree may change without
        // failing here.
        Assert.Equal("PlaCon", ChildNames(set.Official)[0]);

        var outfield = new OutfieldBody(set.Outfield);
        Assert.Same(set.Outfield.Transform, outfield.Tackle.Transform.Parent!.Parent);   // its parent's parent is the tackler
        Assert.Same(set.Outfield.Transform, outfield.BoBall.Transform.Parent!.Parent);   // the holder of a held ball
        Assert.Equal(new Vector3(0f, 0f, 0.8f), outfield.AroTip.Transform.LocalPosition);
        Assert.Equal("Go", outfield.PlaCon.Transform.GetChild(BodyNames.FacingIndex).GameObject.Name);

        var keeper = new GoalkeeperBody(set.Goalkeeper);
        Assert.Equal("Go", keeper.Go.Name);
        Assert.Equal("tip", keeper.ThrowArrow.Transform.GetChild(1).GameObject.Name);
        Assert.Same(set.Goalkeeper.Transform, keeper.BoBall.Transform.Parent!.Parent);
        Assert.False(new OfficialBody(set.Official).co.ActiveSelf);

        // Quaternions compare component by component, so a root stored as (0, 0, 0, −1) would fail
        // although it is the same rotation.
        foreach (var root in new[] { set.Outfield, set.Goalkeeper, set.Official })
            Assert.Equal(Quaternion.Identity, root.Transform.LocalRotation);
    }

    [Fact]
    public void Striking_zones_carry_pass_pick_up_zones_do_not_and_no_zone_is_on_a_sides_layer()
    {
        var set = new BodyWorld().Templates;
        var o = new OutfieldBody(set.Outfield);
        var k = new GoalkeeperBody(set.Goalkeeper);
        foreach (var zone in new[] { o.Shot, o.Heade, k.Shot }) Assert.Equal("pass", zone.Tag);
        foreach (var zone in new[] { o.Hold, k.NhanBall, k.checkB }) Assert.NotEqual("pass", zone.Tag);
        Assert.Equal("tackle", o.Tackle.Tag);
        foreach (var zone in new[] { o.Shot, o.Heade, o.Tackle, o.Hold, k.Shot, k.NhanBall, k.checkB })
        {
            // 8 and 9 are the two sides' layers. A zone on either would count as part of a team.
            Assert.DoesNotContain(zone.Layer, new[] { 8, 9 });
            Assert.All(zone.GetComponents<Platform.Physics.Collider>(), c => Assert.True(c.IsTrigger));
        }
        // These zones are off in the template, so a fresh copy touches nothing with them while it
        // just stands.
        Assert.False(o.Shot.ActiveSelf);
        Assert.False(o.Tackle.ActiveSelf);
        Assert.False(k.Shot.ActiveSelf);
    }

    /// <summary>
    /// Height in metres is linear in the record's figure: 15 units add 0.047 m, about 3 mm per
    /// unit. The 12 mm tolerance below is far under that step, so one case's height can't pass for
    /// another's.
    /// </summary>
    [Theory]
    [InlineData(85f, 0.578f)]
    [InlineData(100f, 0.625f)]
    [InlineData(70f, 0.531f)]
    public void A_player_stands_as_tall_as_his_record_says(float height, float metres)
    {
        var world = new BodyWorld();
        var player = world.Copy(world.Templates.Outfield, Vector3.Zero, height: height);
        world.Run(0.05f);
        float top = float.MinValue, bottom = float.MaxValue;
        foreach (var r in player.GetComponentsInChildren<MeshRenderer>())
        {
            // Parts with these names are not counted as body, so their vertices must not stretch
            // the measured height.
            if (r.GameObject.Name is "Poin" or "tenDo" or "mesh" || r.Mesh == null) continue;
            foreach (var v in r.Mesh.Vertices)
            {
                // The full local-to-world matrix brings in parent scale and pose, so the extent
                // comes out in world metres.
                var p = Vector3.Transform(v, r.Transform.LocalToWorld);
                top = MathF.Max(top, p.Y);
                bottom = MathF.Min(bottom, p.Y);
            }
        }
        Assert.InRange(top - bottom, metres - 0.012f, metres + 0.012f);
        Assert.InRange(bottom, -0.01f, 0.01f);   // feet on the ground
    }

    [Fact]
    public void The_chest_and_shorts_read_as_painted_and_the_back_reads_mirrored()
    {
        var shirt = new CharacterMeshes().Shirt;
        // Seen from the front the viewer's right is −x; from behind it is +x.
        var chest = Face(shirt, 1, Vector3.UnitZ);
        // Chest and back share submesh 1 and are told apart only by facing; submesh 0 holds the
        // shorts.
        var back = Face(shirt, 1, -Vector3.UnitZ);
        var shorts = Face(shirt, 0, Vector3.UnitZ);
        Assert.True(chest.DuAlongViewerRight > 0);
        Assert.True(shorts.DuAlongViewerRight > 0);
        Assert.True(back.DuAlongViewerRight < 0);
        // Each face covers its island of the kit picture (pixels of 512).
        Assert.True(chest.U.Min * 512 <= 190 && chest.U.Max * 512 >= 310 && chest.V.Min * 512 <= 110 && chest.V.Max * 512 >= 210);
        // The limits work one way: a face must reach at least this far but may go further. The
        // back, for example, has to cover 180 to 305 across and 230 to 340 down.
        Assert.True(back.U.Min * 512 <= 180 && back.U.Max * 512 >= 305 && back.V.Min * 512 <= 230 && back.V.Max * 512 >= 340);
        Assert.True(shorts.U.Min * 512 <= 170 && shorts.U.Max * 512 >= 360 && shorts.V.Min * 512 <= 15 && shorts.V.Max * 512 >= 90);
    }

    [Theory]
    [InlineData(HairStyle.ko, -1)]
    [InlineData(HairStyle.kieu1, 0)]
    [InlineData(HairStyle.kieu3, 2)]
    [InlineData(HairStyle.kieu4, 3)]
    public void A_record_dresses_the_body_parts_it_indexes(HairStyle hair, int shown)
    {
        // For the style paired with −1 no index from 0 to 3 matches, so all four hair children
        // must be inactive.
        var world = new BodyWorld();
        var player = world.Copy(world.Templates.Outfield, Vector3.Zero);
        var record = world.Engine.CreateTemplate("record").AddComponent<ChiSo>();
        (record.hair, record.colorH, record.skinn, record.head) = (hair, HairColour.vang, SkinColour.nau, HeadModel.TK);
        var chiSo = player.GetComponent<ChiSo>()!;
        // Dressing takes effect within this call, so the checks follow without running the loop.
        chiSo.SetChiSo(record, world.Templates.Looks);

        // Slot 4 of body is the head, which takes its own material from the record; slots 0 to 3
        // are the parts that take the skin material.
        var head = chiSo.body[4]!;
        Assert.Equal(BodyNames.HairStyles, ChildNames(head));
        for (int c = 0; c < 4; c++) Assert.Equal(c == shown, head.Transform.GetChild(c).GameObject.ActiveSelf);
        Assert.Same(world.Templates.Looks.Heads[(int)HeadModel.TK], head.GetComponent<MeshRenderer>()!.Material);
        for (int i = 0; i < 4; i++) Assert.Same(world.Templates.Looks.Skin[(int)SkinColour.nau], chiSo.body[i]!.GetComponent<MeshRenderer>()!.Material);
        Assert.Equal(2, chiSo.Aoo!.GetComponent<MeshRenderer>()!.Materials.Count);
        Assert.NotNull(chiSo.Aoo.Transform.GetChild(BodyNames.ShirtTrimIndex).GameObject.GetComponent<MeshRenderer>());
    }

    // The triangles of a submesh facing along `normal`: their UV range and how u changes towards the viewer's right.
    static (float DuAlongViewerRight, (float Min, float Max) U, (float Min, float Max) V) Face(Mesh mesh, int subMesh, Vector3 normal)
    {
        var tris = mesh.GetTriangles(subMesh);
        // For a +z face this gives −x, and for a −z face +x, matching what a viewer standing in
        // front of that face sees.
        var viewerRight = Vector3.Cross(normal, Vector3.UnitY);
        float du = 0f;
        var us = new List<float>();
        var vs = new List<float>();
        for (int i = 0; i < tris.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[tris[i]], b = mesh.Vertices[tris[i + 1]], c = mesh.Vertices[tris[i + 2]];
            // The facing comes from the winding order, not from stored normals, so reversing a
            // triangle's corners would move it to the opposite face.
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // A dot product of 0.95 keeps triangles within about 18 degrees of the wanted
            // direction and drops the curved sides.
            if (Vector3.Dot(n, normal) < 0.95f) continue;
            foreach (int j in new[] { tris[i], tris[i + 1], tris[i + 2] })
            {
                us.Add(mesh.Uvs[j].X);
                vs.Add(mesh.Uvs[j].Y);
            }
            // u's change along the viewer's right across the triangle's corners.
            var corners = new[] { tris[i], tris[i + 1], tris[i + 2] };
            // Swapping p and q flips both factors, so a pair adds the same amount twice and p = q
            // adds zero. If u rises by 0.2 over 0.1 m to the right, each order adds 0.02. Only the
            // sign of the sum matters.
            foreach (int p in corners)
                foreach (int q in corners)
                    du += (mesh.Uvs[q].X - mesh.Uvs[p].X) * Vector3.Dot(mesh.Vertices[q] - mesh.Vertices[p], viewerRight);
        }
        // Min and Max throw on an empty list, so a submesh with no triangle facing this way fails
        // the test.
        return (du, (us.Min(), us.Max()), (vs.Min(), vs.Max()));
    }
}
