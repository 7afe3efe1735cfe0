/*
 * Checks how a ChiSo record dresses a generic player body: labels, materials, hair, scale, weight
 * and armband. Body builds an undressed template, and Dress copies it, names its side, hands it
 * the source record and runs one frame so that the creation routine applies everything. The side
 * and the record must be in place before that frame. Source records come from clubs built by
 * ClubWorld, often with one starter replaced to vary a single value.
 */
using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using static Goalmouth.Game.Tests.Club.ClubWorld;

namespace Goalmouth.Game.Tests.Club;

/// <summary>A player record applied to a match body, on the real loop.</summary>
public class PlayerRecordTests
{
    /// <summary>
    /// Answers the record's two questions about its match role: which side object it belongs to and
    /// whether it plays in goal.
    /// </summary>
    sealed class SideMember : Behaviour, ISidePlayer
    {
        public GameObject? side;
        public bool keeper;
        public GameObject? SideObject => side;
        public bool IsGoalkeeperBehaviour => keeper;
    }

    /// <summary>
    /// Every material is a separate object, so a reference check tells exactly which index was
    /// used. The sizes also set the valid range: skin has indexes 0 to 2 only.
    /// </summary>
    sealed class Tables : IAppearanceTables
    {
        public IReadOnlyList<Material?> SkinMaterials { get; } = Make("skin", 3);
        public IReadOnlyList<Material?> HeadMaterials { get; } = Make("head", 6);
        public IReadOnlyList<Material?> HairMaterials { get; } = Make("hair", 3);
        static Material[] Make(string name, int n) => Enumerable.Range(0, n).Select(i => new Material($"{name}{i}")).ToArray();
    }

    /// <summary>A generic body: labels, armband, four skin parts and a head with four hair styles.</summary>
    static GameObject Body(ClubWorld world)
    {
        var engine = world.Engine;
        var root = engine.CreateTemplate("body");
        var record = root.AddComponent<ChiSo>();
        root.AddComponent<SideMember>();
        root.AddComponent<Rigidbody>();
        // Children are appended in call order, and the hair checks read them back by that order.
        GameObject Child(string name, GameObject parent)
        {
            var child = engine.CreateObject(name, parent.Transform);
            return child;
        }
        record.Tenn = Child("Tenn", root); record.Tenn.AddComponent<TextMesh>();
        record.Tenn2 = Child("Tenn2", root); record.Tenn2.AddComponent<TextMesh>();
        record.SoAoo = Child("SoAoo", root); record.SoAoo.AddComponent<TextMesh>();
        // Hidden to begin with, so an armband seen later was switched on by the dressing.
        record.Capp = Child("Capp", root); record.Capp.SetActive(false);
        for (int i = 0; i < 4; i++) { record.body[i] = Child($"part{i}", root); record.body[i]!.AddComponent<MeshRenderer>(); }
        var head = Child("head", root);
        head.AddComponent<MeshRenderer>();
        // Styles count from 1 but children from 0: style h is child h - 1, and style 0 matches no
        // child.
        for (int h = 1; h <= 4; h++) Child($"hair{h}", head).AddComponent<MeshRenderer>();
        // Entries 0 to 3 are the skin parts and entry 4 is the head, which carries the hair styles
        // as children.
        record.body[4] = head;
        return root;
    }

    /// <summary>Copies the body into the scene, makes it the player of a record, and lets its creation routine run.</summary>
    static ChiSo Dress(ClubWorld world, GameObject template, ChiSo source, Tables tables, GameObject? side = null, bool keeper = false)
    {
        var copy = world.Engine.Copy(template);
        var member = copy.GetComponent<SideMember>()!;
        member.side = side;
        member.keeper = keeper;
        var record = copy.GetComponent<ChiSo>()!;
        record.SetChiSo(source, tables);
        world.Host.Step();
        // Guards the tests against reading a body whose creation routine has not run.
        Assert.True(record.HasStarted);
        return record;
    }

    static bool[] HairShown(ChiSo record)
        => record.body[4]!.Transform.Children.Select(c => c.GameObject.ActiveSelf).ToArray();

    [Theory]
    [InlineData(0, new[] { false, false, false, false })]
    [InlineData(3, new[] { false, false, true, false })]
    [InlineData(4, new[] { false, false, false, true })]
    public void Only_the_hair_style_of_the_record_is_shown(int hair, bool[] shown)
    {
        // Starter 3 is rebuilt under his own name with another hair style, so the lookup by
        // "cHum3" still finds him.
        using var world = new ClubWorld(MakeClub("Hum", starters: Eleven("Hum").Select((p, i) => i == 3 ? P(p.name, hair: hair) : p).ToList()));
        var tables = new Tables();
        var record = Dress(world, Body(world), world.Player("cHum3").GetComponent<ChiSo>()!, tables);

        Assert.Equal(shown, HairShown(record));
        for (int c = 0; c < 4; c++)
        {
            var material = record.body[4]!.Transform.GetChild(c).GameObject.GetComponent<MeshRenderer>()!.Material;
            // Only the visible style gets a material, at index 1 because P gives every player hair
            // colour 1. Hidden styles keep null, and with style 0 all four do.
            Assert.Equal(shown[c] ? tables.HairMaterials[1] : null, material);
        }
    }

    /// <summary>
    /// The scale is 0.5 + height / 200, the same on all three axes: 85 gives 0.5 + 0.425 = 0.925,
    /// and height 0 still leaves half size.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f)]
    [InlineData(0f, 0.5f)]
    [InlineData(85f, 0.925f)]
    public void The_body_is_scaled_by_height(float height, float scale)
    {
        using var world = new ClubWorld(MakeClub("Hum", starters: Eleven("Hum").Select((p, i) => i == 0 ? P(p.name, height: height) : p).ToList()));
        var record = Dress(world, Body(world), world.Player("aHum0").GetComponent<ChiSo>()!, new Tables());
        Assert.Equal(new Vector3(scale), record.Transform.LocalScale);
        Assert.Equal(new Vector3(scale), world.Player("aHum0").Transform.LocalScale);
    }

    [Fact]
    public void A_dressed_player_takes_the_records_identity_and_looks_but_not_its_match_state()
    {
        using var world = new ClubWorld(MakeClub("Hum", starters: Eleven("Hum").Select((p, i) => i == 2 ? P(p.name, stats: 81.5f, weight: 80f) : p).ToList()));
        var source = world.Player("cHum2").GetComponent<ChiSo>()!;
        // The first three are match state and must not reach the body; value, CLB and soAo2 belong
        // to the player and must.
        source.theVang = 1; source.goal = 2; source.stamin = 40f; source.value = 56; source.CLB = "Old Club"; source.soAo2 = "x";
        var tables = new Tables();

        var record = Dress(world, Body(world), source, tables);

        // The 2 is pos, the player's index in the eleven.
        Assert.Equal((81.5f, "Full cHum2", "CM", "1", "cHum2", 2, 56, "Old Club", "x"),
            (record.stats, record.ten, record.vitri, record.soAo, record.tenHT, record.pos, record.value, record.CLB, record.soAo2));
        Assert.Equal((0, 0, 100f), (record.theVang, record.goal, record.stamin));
        // The force points straight down; 22 goes with the weight of 80 given to this player.
        Assert.Equal(new Vector3(0f, -22f, 0f), record.GetComponent<ConstantForce>()!.Force);
        // Appearance numbers are used directly as table indexes: P sets skin 1 and head 2.
        Assert.All(record.body.Take(4), part => Assert.Same(tables.SkinMaterials[1], part!.GetComponent<MeshRenderer>()!.Material));
        Assert.Same(tables.HeadMaterials[2], record.body[4]!.GetComponent<MeshRenderer>()!.Material);

        var name = record.Tenn!.GetComponent<TextMesh>()!;
        var small = record.Tenn2!.GetComponent<TextMesh>()!;
        var number = record.SoAoo!.GetComponent<TextMesh>()!;
        Assert.Equal(("cHum2", 90, "cHum2", 20, "1", 85), (name.Text, name.FontSize, small.Text, small.FontSize, number.Text, number.FontSize));
        // All three labels are filled in, but only the large name is left visible.
        Assert.Equal((true, false, false), (record.Tenn.ActiveSelf, record.Tenn2.ActiveSelf, record.SoAoo.ActiveSelf));
    }

    [Theory]
    [InlineData(false, 1, 0, true, 1)]   // outfield captain wearing kit 1: armband, small name in kit 1's material
    [InlineData(false, 0, 5, false, 0)]  // not the captain's slot
    [InlineData(true, 1, 10, true, 2)]   // goalkeeper captain: the goalkeeper kit's material
    public void The_side_decides_the_armband_and_the_small_names_material(bool keeper, int kit, int captainSlot, bool armband, int material)
    {
        using var world = new ClubWorld(MakeClub("Hum"));
        var side = world.Engine.Copy(world.Club(0));
        var lineUp = side.GetComponent<TeamLineUp>()!;
        // The kit and captain's slot are set on the side's copy before Dress runs the frame in
        // which the body reads them.
        lineUp.kitt = kit;
        // Entry 0 of rolee holds the captain's slot. aHum0 stands in slot 0 and gHum10 in slot 10,
        // so 5 matches neither.
        lineUp.rolee[0] = captainSlot;
        string player = keeper ? "gHum10" : "aHum0";

        var record = Dress(world, Body(world), world.Player(player).GetComponent<ChiSo>()!, new Tables(), side, keeper);

        Assert.Equal(armband, record.Capp!.ActiveSelf);
        // An outfield player's entry is the kit number, 0 or 1, while a goalkeeper uses entry 2
        // whatever the kit: the last row wears kit 1 and still expects 2.
        Assert.Equal(lineUp.soAos[material]!.Color, record.Tenn2!.GetComponent<TextMesh>()!.Color);
    }

    [Fact]
    public void An_appearance_outside_the_tables_leaves_the_part_as_it_is()
    {
        using var world = new ClubWorld(MakeClub("Hum"));
        var source = world.Player("aHum0").GetComponent<ChiSo>()!;
        // Seven lies beyond the three skin materials. The renderers were created without a
        // material, so null afterwards means they were left alone and the lookup did not throw.
        source.skinn = (SkinColour)7;
        var record = Dress(world, Body(world), source, new Tables());
        Assert.All(record.body.Take(4), part => Assert.Null(part!.GetComponent<MeshRenderer>()!.Material));
    }
}
