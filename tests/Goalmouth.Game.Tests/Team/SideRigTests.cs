/*
 * Runs checks on club templates built by a roster builder from two made-up clubs, one with
 * formation 1 and one with formation 3, and on the copies a match makes from them. A test reads a
 * template as built, or edits it, copies it with the engine, gives the copy its match fields and
 * then steps the headless host, because the copy does its set-up while frames run. The order
 * matters: template edits come before the copy, and match fields before the first step. The
 * longest test follows a side over several seconds, as squad records give way to players built
 * from body templates.
 */
using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.content;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Storage;
using static Goalmouth.Game.Tests.Club.ClubWorld;

namespace Goalmouth.Game.Tests.Team;

/// <summary>The side rig in every club template, and what a club's match copy does when it is created.</summary>
public class SideRigTests : IDisposable
{
    /// <summary>
    /// Distance in world units below which two positions count as equal. It absorbs the float
    /// rounding left by the rig's half turn and by the animator's posing.
    /// </summary>
    const float Eps = 1e-3f;
    readonly MemoryPreferenceStore store = new();
    readonly Engine engine;
    readonly HeadlessHost host;
    readonly ALLTem roster;

    /// <summary>
    /// xUnit makes a new instance for each test, so the edits tests make to a template (Home,
    /// Formm, Kits) end with that test. The side rig comes from the static fixture instead and is
    /// shared between tests, so treat it as read-only.
    /// </summary>
    public SideRigTests()
    {
        engine = new Engine(new EngineOptions { Seed = 5, Store = store });
        host = new HeadlessHost(engine);
        roster = new RosterBuilder(engine) { SideRig = SideFixture.Rig }
            .Build(ClubsOf(MakeClub("Hom", formation: 1), MakeClub("Awa", formation: 3)));
    }

    public void Dispose() => store.Dispose();

    static FormationsContent Content => SideFixture.Rig.Formations;

    static void AssertNear(Vector3 expected, Vector3 actual, string what)
        => Assert.True(Vector3.Distance(expected, actual) < Eps, $"{what}: expected {expected}, got {actual}");

    static GameObject Child(GameObject parent, int index) => parent.Transform.GetChild(index).GameObject;

    [Fact]
    public void Every_club_template_holds_the_side_rig_in_its_own_frame()
    {
        var club = roster.AllClub[0]!;
        var team = club.GetComponent<ATeam>()!;
        var formationRig = Child(club, SideRig.FormationRigChild);
        var setPieces = Child(club, SideRig.SetPieceRigChild);

        // The order is part of the contract, not just the names: the rigs are found through the
        // child indexes in SideRig, and the four restart markers below as children 2 to 5.
        // Inserting a child in the middle would shift them.
        Assert.Equal(["FormationRig", "SetPieceRig", "throwIn", "cornerIn", "FreeIn", "OffS"],
            club.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(["Formatt", "Forma", "Khu"], formationRig.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(["YouGoal", "MyGoal", "PenIN", "Celeb", "LineFree"], setPieces.Transform.Children.Select(c => c.GameObject.Name));

        var format = Child(formationRig, 0).GetComponent<Format>()!;
        Assert.Same(format.GameObject, team.Formatt);
        Assert.Same(club, format.Teame);
        Assert.Same(Child(formationRig, 1), format.Forma);
        Assert.Equal(11, format.Forma!.Transform.ChildCount);
        Assert.Equal(1, format.Forrm);
        // Each formation takes two neighbouring slots, attack first and defence second. This club
        // has formation 1, so its attack controller is at 2 * 1 = 2, and a template starts with
        // that one.
        Assert.Same(format.formationn[2], format.Forma.GetComponent<Animator>()!.Controller);

        Assert.Equal(24, format.Khu.Length);
        for (int k = 0; k < 24; k++)
        {
            // Checks both identity and place: entry k must be the k-th child of "Khu" itself, and
            // it must stand on the k-th marker of the content.
            Assert.Same(Child(Child(formationRig, 2), k), format.Khu[k]);
            AssertNear(Content.ZoneMarkers[k], format.Khu[k]!.Transform.Position, $"zone {k}");
        }

        // In a template the side attacks towards +x, so the goal to attack is at +16.4 and its own
        // at -16.4. The penalty spot at 12.96 lies 3.44 in front of the attacked goal. The match
        // copy test below reuses these numbers with a sign.
        AssertNear(new(16.4f, 0f, 0f), team.YouGoal!.Transform.Position, "YouGoal");
        AssertNear(new(-16.4f, 0f, 0f), team.MyGoal!.Transform.Position, "MyGoal");
        AssertNear(new(12.96f, 0f, 0f), team.PenIN!.Transform.Position, "PenIN");
        Assert.Same(Child(setPieces, 3), team.Celeb);
        Assert.Same(Child(setPieces, 4), team.LineFree);
        Assert.Same(team.LineFree, format.LineFree);
        // "LineFree" has two groups, of 3 and 7 points. The first group is the one that stands at
        // the wall anchor.
        Assert.Equal([3, 7], team.LineFree!.Transform.Children.Select(c => c.ChildCount));
        AssertNear(Content.WallRig.WallAnchor, Child(team.LineFree, 0).Transform.Position, "wall anchor");
        Assert.Equal(new GameObject?[] { Child(club, 2), Child(club, 3), Child(club, 4), Child(club, 5) }, new[] { team.throwIn, team.cornerIn, team.FreeIn, team.OffS });
        Assert.Null(team.Control);
    }

    [Fact]
    public void The_formation_controllers_are_built_once_and_shared_by_every_club()
    {
        var first = roster.AllClub[0]!.GetComponentInChildren<Format>(includeInactive: true)!;
        var second = roster.AllClub[1]!.GetComponentInChildren<Format>(includeInactive: true)!;
        Assert.Equal(2 * Content.Formations.Count, first.formationn.Length);
        for (int c = 0; c < first.formationn.Length; c++)
        {
            var controller = first.formationn[c]!;
            Assert.Same(controller, second.formationn[c]);
            // Reference equality with the fixture's own array shows that the builder hands out the
            // rig's controllers instead of making a set per club. A change to one controller
            // therefore reaches both clubs.
            Assert.Same(controller, SideFixture.Rig.Controllers[c]);
            // Both name lists are sorted ordinally first, so this compares the set of states and
            // does not depend on the order in which the dictionary yields its keys.
            Assert.Equal(FormationStates.Names.OrderBy(n => n, StringComparer.Ordinal), controller.States.Keys.OrderBy(n => n, StringComparer.Ordinal));
            Assert.InRange(controller.PlayBlendSeconds, 0.01f, SideRigSettings.MaxPlayBlendSeconds);
        }
        // The controllers are shared, but the chosen formation stays with the club: 3 here,
        // against 1 for the first club.
        Assert.Equal(3, second.Forrm);
    }

    // A match copy learns its end at creation: the rigs turn 180° for the side defending +x, the
    // restart markers stay as they are, and the kick-off shape is taken with or without the ball.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_match_copy_turns_its_rigs_to_its_end_and_takes_the_kick_off_shape(bool home, bool kickOff)
    {
        var template = roster.AllClub[1]!;
        // Set on the template, before the copy, because the copy reads its end from its line-up as
        // it is created.
        template.GetComponent<TeamLineUp>()!.Home = home;
        var copy = engine.Copy(template);
        var team = copy.GetComponent<ATeam>()!;
        team.match = NewMatch();
        // These fields go on the copy before the first step, which is when the side picks its
        // shape. Set after host.Step(), they would come too late for the assertions below.
        team.AI = !kickOff;
        team.KickOf = kickOff;
        host.Step();

        Assert.Equal(home, team.BenTrai);
        // A half turn about the vertical axis negates both x and z, so one sign is enough to
        // mirror an expected position: the goal at (16.4, 0, 0) becomes (-16.4, 0, 0).
        float turn = home ? 1f : -1f;
        // A quaternion and its negative describe the same rotation, so a dot product near 1 or
        // near -1 passes. The limit 0.9999 allows a difference of about 1.6 degrees.
        foreach (int child in new[] { 0, 1 })
            Assert.True(Quaternion.Dot(Rotations.Yaw(home ? 0f : 180f), Child(copy, child).Transform.LocalRotation) is > 0.9999f or < -0.9999f);
        AssertNear(new(turn * 16.4f, 0f, 0f), team.YouGoal!.Transform.Position, "attacked goal");
        AssertNear(new(turn * -16.4f, 0f, 0f), team.MyGoal!.Transform.Position, "defended goal");
        AssertNear(new(turn * 12.96f, 0f, 0f), team.PenIN!.Transform.Position, "penalty spot");
        // The marker hangs directly under the club and not under a rig, so the half turn of the
        // away side must not reach it.
        Assert.Equal(Quaternion.Identity, team.OffS!.Transform.Rotation);

        var format = team.Formation!;
        var shape = format.Forma!.GetComponent<Animator>()!;
        // The second club has formation 3, so its pair starts at 6: controller 6 (attack) when the
        // side kicks off, controller 7 (defence) when it does not.
        Assert.Same(format.formationn[2 * 3 + (kickOff ? 0 : 1)], shape.Controller);
        Assert.Equal("0", shape.CurrentStateName);
        var spots = kickOff ? Content.Formations[3].Attack["0"] : Content.Formations[3].Defence["0"];
        // Compares where the spots really stand after the step with the formation content, so it
        // covers the choice of controller, the pose and the rig's turn together.
        for (int slot = 0; slot < 11; slot++)
            AssertNear(new(turn * spots[slot].X, 0f, turn * spots[slot].Z), team.SpotOf(slot)!.Transform.Position, $"spot {slot}");
        Assert.Equal(!kickOff, team.Autom);
        Assert.True(team.DcTim);
        // Exceptions the engine catches while stepping do not reach the test by themselves, so the
        // list has to be checked.
        Assert.Empty(engine.CaughtExceptions);
    }

    [Fact]
    public void The_human_side_plays_its_chosen_formation_and_the_computer_its_default()
    {
        foreach (bool ai in new[] { false, true })
        {
            var template = roster.AllClub[0]!;
            // The template carries both numbers: its default formation 1 from the roster and the
            // choice 2 set here. With AI off the copy must end on 2, with AI on it must stay on 1.
            template.GetComponent<TeamLineUp>()!.Formm = 2;
            var team = engine.Copy(template).GetComponent<ATeam>()!;
            team.match = NewMatch();
            team.AI = ai;
            host.Step();
            Assert.Equal(ai ? 1 : 2, team.Formation!.Forrm);
        }
    }

    /// <summary>
    /// Gives a side the match reference it needs. The component is disabled so that the match's own
    /// per-frame logic does not run and interfere with what the side does alone.
    /// </summary>
    MatchMa NewMatch()
    {
        var manager = engine.CreateObject("Manager");
        var match = manager.AddComponent<MatchMa>();
        match.Enabled = false;
        return match;
    }

    // Bodies: an outfield and a goalkeeper template with a record, a turning model, a shirt with
    // two lettered slots and a second part, and an armband.
    static (GameObject Outfield, GameObject Keeper, Material SharedPart) Bodies(Engine engine)
    {
        // One material instance is used by both bodies on purpose: the eleven test later checks
        // that colouring a player leaves this instance untouched.
        var part = new Material("shirt trim");
        GameObject Body<T>(string name) where T : Behaviour, new()
        {
            var body = engine.CreateTemplate(name);
            // The player behaviour is off in the template, so the body brings no running player
            // logic of its own.
            body.AddComponent<T>().Enabled = false;
            var record = body.AddComponent<ChiSo>();
            var model = engine.CreateObject("PlaCon", body.Transform);
            var shirt = engine.CreateObject("Aoo", model.Transform);
            // Slot order matters: shorts first, shirt second. The kit assertions below expect the
            // two materials in this order.
            shirt.AddComponent<MeshRenderer>().Materials = [new Material("body shorts"), new Material("body shirt")];
            engine.CreateObject("Collar", shirt.Transform).AddComponent<MeshRenderer>().Material = new Material("collar");
            engine.CreateObject("Trim", shirt.Transform).AddComponent<MeshRenderer>().Material = part;
            var armband = engine.CreateObject("Capp", model.Transform);
            // Starts switched off, so an active armband later proves that the side switched it on.
            armband.SetActive(false);
            record.Aoo = shirt;
            record.Capp = armband;
            if (body.GetComponent<PlaA>() is { } outfield) outfield.PlaCon = model;
            if (body.GetComponent<GKA>() is { } keeper) keeper.PlaCon = model;
            return body;
        }
        return (Body<PlaA>("OutfieldBody"), Body<GKA>("KeeperBody"), part);
    }

    [Fact]
    public void The_side_makes_its_eleven_from_the_squad_records_and_the_match_bodies()
    {
        var (outfieldBody, keeperBody, sharedPart) = Bodies(engine);
        var template = roster.AllClub[0]!;
        // Six kits are enough for the highest index used. With kitt = 1 the outfield players wear
        // kits 3 and 2 (shorts, then shirt) and the goalkeeper wears 5 and 4.
        var kits = Enumerable.Range(0, 6).Select(k => new Material("kit " + k)).ToArray();
        var squadTemplate = template.GetComponent<TeamLineUp>()!;
        squadTemplate.Kits = kits;
        squadTemplate.kitt = 1;
        squadTemplate.Home = true;
        // Copied to an array now, so that the records can still be compared after the side has put
        // players in their slots.
        var records = squadTemplate.CaT.Take(11).ToArray();

        var match = NewMatch();
        match.cauThu = outfieldBody;
        match.Gkk = keeperBody;
        var ball = engine.CreateObject("Ball");
        ball.Tag = MatchTags.Ball;
        ball.Transform.Position = new Vector3(0f, Pitch.PlacedBallHeight, 0f);
        var copy = engine.Copy(template);
        var team = copy.GetComponent<ATeam>()!;
        team.match = match;
        team.KickOf = true;
        var squad = copy.GetComponent<TeamLineUp>()!;

        // The set-up is spread over time. At 1.5 s the slots still hold the squad records, at 2.5
        // s they hold players, and by 3.5 s one of them has been given control.
        host.RunSeconds(1.5f);
        Assert.Equal(records, team.CauThu);                    // the records stand in their slots first
        host.RunSeconds(1f);

        for (int i = 0; i < 11; i++)
        {
            var player = team.CauThu[i]!;
            bool keeper = i == ATeam.GoalkeeperIndex;
            Assert.NotSame(records[i], player);
            Assert.False(player.IsTemplate);
            Assert.Equal(records[i]!.Name, player.Name);
            // The new player must replace the record in the side's slots and in the squad list
            // alike, or the two would disagree about who is playing.
            Assert.Same(player, squad.CaT[i]);
            Assert.Equal(records[i]!.GetComponent<ChiSo>()!.ten, player.GetComponent<ChiSo>()!.ten);
            var spot = team.SpotOf(i)!;
            // The player takes x and z from the spot but stands at height 0. The comparison is
            // exact, so the player must not have moved yet.
            Assert.Equal(new Vector3(spot.Transform.Position.X, 0f, spot.Transform.Position.Z), player.Transform.Position);
            if (keeper)
            {
                var gk = player.GetComponent<GKA>()!;
                Assert.Equal((spot, team, true), (gk.spot, gk.team1, gk.BenT));
            }
            else
            {
                var outfield = player.GetComponent<PlaA>()!;
                Assert.Equal((spot, team, false, true), (outfield.spot, outfield.teamTA, outfield.AI, outfield.Autom is false));
            }
            var shirt = player.GetComponent<ChiSo>()!.Aoo!;
            Assert.Equal(keeper ? [kits[5], kits[4]] : new[] { kits[3], kits[2] }, shirt.GetComponent<MeshRenderer>()!.Materials);
            // Child 1 of the shirt is "Trim", which shared its material between the bodies; child
            // 0 is "Collar".
            var trim = shirt.Transform.GetChild(1).GameObject.GetComponent<MeshRenderer>()!.Material!;
            Assert.NotSame(sharedPart, trim);
            // The largest channel is 1 and the smallest 0.5, to three decimals, so the trim gets a
            // full-brightness tint of half saturation, whatever its hue.
            Assert.Equal(1f, MathF.Max(trim.Color.R, MathF.Max(trim.Color.G, trim.Color.B)), 3);
            Assert.Equal(0.5f, MathF.Min(trim.Color.R, MathF.Min(trim.Color.G, trim.Color.B)), 3);
        }
        // Still white after eleven players were tinted, so the colour went to a material of the
        // player's own.
        Assert.Equal(Color.White, sharedPart.Color);
        Assert.Null(team.CauDK);

        host.RunSeconds(1f);
        Assert.Same(team.CauThu[0], team.CauDK);
        Assert.True(team.CauThu[0]!.GetComponent<PlaA>()!.DDK);
        Assert.Empty(engine.CaughtExceptions);

        // The captain's armband follows the captain's slot, or the first player still on the pitch.
        squad.rolee[0] = 3;
        team.ThayDoiNguoi();
        Assert.Equal([3], Armbands(team));
        team.CauThu[3]!.SetActive(false);
        team.ThayDoiNguoi();
        Assert.Equal([0], Armbands(team));
    }

    /// <summary>
    /// Returns the slots whose armband is itself switched on. ActiveSelf ignores the parents, so an
    /// armband left on under a player who was switched off would still be listed; the result [0]
    /// thus also proves that slot 3 lost it.
    /// </summary>
    static int[] Armbands(ATeam team)
        => Enumerable.Range(0, 11).Where(i => team.CauThu[i]!.GetComponent<ChiSo>()!.Capp!.ActiveSelf).ToArray();
}
