/*
 * Checks what Engine.Copy carries from a template tree to a new object, and what a scene load
 * leaves alive. BuildTemplate makes the tree with a Player on its root whose fields cover the
 * cases: values, references into and out of the tree, containers, and fields that must not be
 * copied. The copy tests compare the copied Player with the original, and some then step the world
 * to see when Start runs and what it finds. The last test stands apart and uses a world of its
 * own.
 */
using System.Numerics;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Tests.Core;

public class CopyTests
{
    sealed class SharedData { public int Value; }

    sealed class Player : Behaviour
    {
        public int Number;
        public string Name = "";
        public Transform? Foot;            // inside the tree: remapped
        public GameObject? Ball;           // outside the tree: kept
        public Player? Self;               // the component itself: remapped
        public SharedData? Data;           // plain data: shared
        public int[] Stats = Array.Empty<int>();
        public GameObject[] Parts = Array.Empty<GameObject>();
        public List<Transform> Spots = new();
        /// <summary>
        /// Public but marked as not serialized: the template's list holds 42, while a copy must
        /// have the empty list from this initializer.
        /// </summary>
        [NonSerialized] public List<int> PerMatch = new();
        /// <summary>
        /// Bump raises this to 1 on the template. A copy must still read 0, since private state is
        /// not carried over.
        /// </summary>
        int privateCounter;
        /// <summary>
        /// No test sets Number to -1, so this value showing up later means that Start has not run.
        /// </summary>
        public int SeenNumberAtStart = -1;
        public string SeenNameAtStart = "";
        public int StartCalls;

        public void Bump() => privateCounter++;
        public int PrivateCounter => privateCounter;

        /// <summary>
        /// Keeps what the fields held at the moment the routine ran, so a test can tell whether
        /// they had been set by then.
        /// </summary>
        protected internal override void Start()
        {
            StartCalls++;
            SeenNumberAtStart = Number;
            SeenNameAtStart = Name;
        }
    }

    /// <summary>
    /// The child order matters to the tests, which find objects by index: body is child 0 of the
    /// template, with foot as its own child 0, and hidden is child 1.
    /// </summary>
    static (TestWorld World, GameObject Template, Player Player, GameObject Ball, SharedData Data) BuildTemplate()
    {
        var world = new TestWorld();
        var ball = world.Engine.CreateObject("ball");
        var data = new SharedData { Value = 5 };
        var template = world.Engine.CreateTemplate("aStriker");
        template.Tag = "TeamA";
        template.Layer = 8;
        var body = world.Engine.CreateObject("body", template.Transform);
        var foot = world.Engine.CreateObject("foot", body.Transform);
        foot.Transform.LocalPosition = new Vector3(0.1f, 0.05f, 0.2f);
        var hidden = world.Engine.CreateObject("hidden", template.Transform);
        hidden.SetActive(false);
        var player = template.AddComponent<Player>();
        player.Number = 9;
        player.Name = "Tomlin";
        player.Foot = foot.Transform;
        player.Ball = ball;
        player.Self = player;
        player.Data = data;
        player.Stats = new[] { 80, 70 };
        // One element from inside the tree and one from outside, so that remapping has to be
        // decided per element. Spots does the same for transforms.
        player.Parts = new[] { body, ball };
        player.Spots = new List<Transform> { foot.Transform, ball.Transform };
        player.PerMatch.Add(42);
        player.Bump();
        return (world, template, player, ball, data);
    }

    [Fact]
    public void Copy_remaps_references_inside_the_tree_and_keeps_those_outside()
    {
        var (world, template, original, ball, data) = BuildTemplate();

        var copy = world.Engine.Copy(template, new Vector3(3, 0, 4), Quaternion.Identity);
        var player = copy.GetComponent<Player>()!;

        Assert.NotSame(original, player);
        Assert.Equal("aStriker", copy.Name);
        Assert.Equal("TeamA", copy.Tag);
        Assert.Equal(8, copy.Layer);
        Assert.False(copy.IsTemplate);
        Assert.Equal(new Vector3(3, 0, 4), copy.Transform.Position);

        // Child 0 is body and its child 0 is foot. With no rotation the foot's offset (0.1, 0.05,
        // 0.2) adds to (3, 0, 4), giving (3.1, 0.05, 4.2).
        var copiedFoot = copy.Transform.GetChild(0).GetChild(0);
        Assert.Same(copiedFoot, player.Foot);
        Assert.Equal(new Vector3(3.1f, 0.05f, 4.2f), copiedFoot.Position);
        Assert.Same(player, player.Self);
        Assert.Same(ball, player.Ball);
        Assert.Same(data, player.Data);
        Assert.False(copy.Transform.GetChild(1).GameObject.ActiveSelf);
    }

    [Fact]
    public void Arrays_and_lists_are_new_containers_with_remapped_elements()
    {
        var (world, template, original, ball, _) = BuildTemplate();
        var player = world.Engine.Copy(template).GetComponent<Player>()!;

        Assert.NotSame(original.Stats, player.Stats);
        Assert.Equal(new[] { 80, 70 }, player.Stats);
        // Writes through the copy's array; the template's first entry must stay 80, which it would
        // not if both shared one array.
        player.Stats[0] = 1;
        Assert.Equal(80, original.Stats[0]);

        Assert.NotSame(original.Parts, player.Parts);
        Assert.Same(player.GameObject.Transform.GetChild(0).GameObject, player.Parts[0]);
        Assert.Same(ball, player.Parts[1]);

        Assert.NotSame(original.Spots, player.Spots);
        Assert.Same(player.Foot, player.Spots[0]);
        Assert.Same(ball.Transform, player.Spots[1]);
    }

    [Fact]
    public void Private_and_nonserialized_fields_start_fresh_and_no_template_routine_runs()
    {
        var (world, template, original, _, _) = BuildTemplate();
        var player = world.Engine.Copy(template).GetComponent<Player>()!;

        Assert.Equal(0, player.PrivateCounter);
        Assert.Empty(player.PerMatch);
        Assert.Single(original.PerMatch);

        // Three frames are enough for any due Start: the copy's runs once, not once per frame, and
        // the template's not at all.
        world.Host.Run(3);
        Assert.Equal(0, original.StartCalls);
        Assert.Equal(1, player.StartCalls);
    }

    [Fact]
    public void Fields_set_on_the_template_before_and_on_the_copy_right_after_are_seen_by_the_creation_routine()
    {
        var (world, template, original, _, _) = BuildTemplate();
        original.Name = "Set before copying";
        var player = world.Engine.Copy(template).GetComponent<Player>()!;
        // Set after Copy has returned but before the frame is stepped. Start must see 23 and not
        // the template's 9, so it cannot run inside Copy.
        player.Number = 23;

        world.Host.Step();

        Assert.Equal(23, player.SeenNumberAtStart);
        Assert.Equal("Set before copying", player.SeenNameAtStart);
    }

    [Fact]
    public void Copies_are_independent_of_each_other_and_of_later_template_changes()
    {
        var (world, template, original, _, _) = BuildTemplate();
        var first = world.Engine.Copy(template).GetComponent<Player>()!;
        // The first copy already holds 9, so only the second picks up 99.
        original.Number = 99;
        var second = world.Engine.Copy(template).GetComponent<Player>()!;

        Assert.Equal(9, first.Number);
        Assert.Equal(99, second.Number);
        Assert.NotSame(first.Foot, second.Foot);
    }

    [Fact]
    public void Persistent_objects_survive_a_scene_load_and_scene_objects_do_not()
    {
        var world = new TestWorld();
        var built = new List<string>();
        world.Engine.RegisterScene("menu", e => { e.CreateObject("menu thing"); built.Add("menu"); });
        world.Engine.RegisterScene("match", e => { e.CreateObject("match thing"); built.Add("match"); });
        world.Engine.LoadSceneNow("menu");
        // Made after the menu was loaded, so it would go with that scene if it were not marked to
        // be kept. The template below gets no such mark and must survive all the same.
        var roster = world.Engine.CreateObject("roster");
        world.Engine.KeepAcrossScenes(roster);
        var template = world.Engine.CreateTemplate("club");
        world.Host.Step();

        // LoadScene only asks for the change: the old object can still be found until the next
        // step, unlike with LoadSceneNow above.
        world.Engine.LoadScene("match");
        Assert.NotNull(world.Engine.Find("menu thing"));
        world.Host.Step();

        Assert.Equal(new[] { "menu", "match" }, built);
        Assert.Null(world.Engine.Find("menu thing"));
        Assert.NotNull(world.Engine.Find("match thing"));
        Assert.False(roster.IsDestroyed);
        Assert.False(template.IsDestroyed);
        Assert.Equal("match", world.Engine.ActiveScene);
    }
}
