/*
 * Checks how a match scene builds itself from the stored fixture: clubs, ball, officials, keeper
 * and kick-off, for friendlies, training and competitions. Most tests take a MatchFixture, which
 * has loaded the scene but run no frame. The first step performs the hand-off and creates the ball
 * and sides; players and the kick-off follow over the next seconds of game time. That is why some
 * assertions come after one step and others after about three seconds, and why the order of runs
 * and assertions matters.
 */
using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.content;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Match;

public class MatchSetUpTests
{
    /// <summary>
    /// Use it only once the side has made its players, since the slots are taken as filled.
    /// </summary>
    static IEnumerable<GameObject> Players(ATeam side) => side.CauThu.Select(p => p!);

    [Fact]
    public void A_friendly_builds_the_ball_both_sides_dressed_and_lettered_within_three_seconds()
    {
        using var f = MatchFixture.Friendly(home: 0, away: 21);
        // Clubs in the roster are templates; the match has to play with copies, so these are kept
        // for comparison.
        var homeTemplate = f.Roster.AllClub[0]!;
        var awayTemplate = f.Roster.AllClub[21]!;
        f.Host.Step();

        Assert.False(f.Ball.IsTemplate);
        Assert.Equal(MatchTags.Ball, f.Ball.Tag);
        Assert.Equal(new Vector3(0f, 0.035f, 0f), f.Ball.Transform.Position);
        // A different object with the same name shows that the side is a copy of its club.
        Assert.NotSame(homeTemplate, f.Match.team1);
        Assert.Equal(homeTemplate.Name, f.Match.team1!.Name);
        Assert.Equal(awayTemplate.Name, f.Match.team2!.Name);
        Assert.Same(f.Side1, f.BallState.team1);
        Assert.Same(f.Side2, f.BallState.team2);
        Assert.False(f.Match.KD!.IsTemplate);
        Assert.True(f.Side1.KickOf);
        Assert.False(f.Side2.KickOf);
        Assert.False(f.Side1.AI);
        Assert.True(f.Side2.AI);
        Assert.True(f.Side1.Autom);   // the computer plays the home club too

        f.RunSeconds(3f);
        // The ground holds the ball and the players up.
        Assert.InRange(f.Ball.Transform.Position.Y, 0.03f, 0.06f);
        foreach (var (side, template) in new[] { (f.Side1, homeTemplate), (f.Side2, awayTemplate) })
        {
            // Feet may sink or float slightly, but a player who fell through the ground would be
            // far below this range.
            Assert.All(Players(side), p => Assert.InRange(p.Transform.Position.Y, -0.02f, 0.1f));
            var squad = template.GetComponent<TeamLineUp>()!;
            // The set starts afresh for each side, so shirts are compared among team-mates.
            var seenShirts = new HashSet<Material>();
            for (int i = 0; i < ATeam.PlayerCount; i++)
            {
                var player = side.CauThu[i]!;
                Assert.False(player.IsTemplate);
                // Together with the next check, this gives each player exactly one of the two
                // behaviours, chosen by his index.
                Assert.Equal(i == ATeam.GoalkeeperIndex, player.GetComponent<GKA>() != null);
                Assert.Equal(i != ATeam.GoalkeeperIndex, player.GetComponent<PlaA>() != null);
                var record = player.GetComponent<ChiSo>()!;
                // The copy in a slot must carry the data of the template player in the same slot.
                var source = squad.CaT[i]!.GetComponent<ChiSo>()!;
                Assert.Equal(source.ten, record.ten);
                Assert.Equal(source.soAo, record.soAo);
                Assert.Equal(ChiSo.ScaleFor(source.height), player.Transform.LocalScale.X, 4);

                var shirt = record.Aoo!.GetComponent<MeshRenderer>()!;
                Assert.Equal(2, shirt.Materials.Count);
                Assert.NotNull(shirt.Materials[1].GetTexture(Material.DecalTextureSlot));
                // Add returns false for a material already seen; a shared one would put the same
                // lettering on two backs.
                Assert.True(seenShirts.Add(shirt.Materials[1]), "every player letters his own shirt");
            }
        }
    }

    [Fact]
    public void The_sides_take_their_kick_off_shapes_and_the_kick_off_gives_team_one_possession_after_two_seconds()
    {
        using var f = MatchFixture.Friendly(withContent: false);
        // Runs add up: 1.9 s is just before the kick-off, the next 0.2 s brings the clock to 2.1
        // s, and the last second to 3.1 s.
        f.RunSeconds(1.9f);
        // Still being a template means that the kick-off object has not been created yet.
        Assert.True(f.Match.checkKik!.IsTemplate);
        Assert.False(f.Side2.TA);

        f.RunSeconds(0.2f);
        Assert.False(f.Match.checkKik!.IsTemplate);
        Assert.True(f.Side1.TA);
        Assert.False(f.Side2.TA);

        f.RunSeconds(1f);
        Assert.True(f.Side1.BenTrai);
        Assert.False(f.Side2.BenTrai);
        // The kicker stands on the ball, his side in its own half; the receivers outside the circle.
        var kicker = f.Side1.CauThu[0]!.Transform.Position;
        // Height is left out: the distance from the centre spot is measured on the ground, in X
        // and Z.
        Assert.True(new Vector2(kicker.X, kicker.Z).Length() < 0.3f, $"kicker at {kicker}");
        // Team one defends the negative side; the 0.3 allowance is for the kicker standing at the
        // ball.
        Assert.All(Players(f.Side1), p => Assert.True(p.Transform.Position.X <= 0.3f, $"{p.Name} at {p.Transform.Position}"));
        Assert.All(Players(f.Side2), p =>
        {
            var at = p.Transform.Position;
            Assert.True(at.X > 0f && new Vector2(at.X, at.Z).Length() >= 2.86f, $"{p.Name} at {at}");
        });
    }

    [Fact]
    public void The_three_officials_share_one_kit_and_every_kit_occurs_over_seeds()
    {
        var kits = new HashSet<int>();
        // The kit depends on the seed, so matches are built until all kits have been seen, with
        // twelve seeds as the limit.
        for (int seed = 1; seed <= 12 && kits.Count < TrongTai.KitCount; seed++)
        {
            using var f = MatchFixture.Friendly(seed: seed, withContent: false);
            f.Host.Step();
            var officials = f.Engine.FindObjectsOfType<TrongTai>();
            Assert.Equal(3, officials.Count);
            // One distinct value among three officials means that they share the kit.
            Assert.Single(officials.Select(o => o.kit).Distinct());
            kits.Add(officials[0].kit);

            Assert.False(f.Match.trongT!.GetComponent<TrongTai>()!.trongtaiBien);
            Assert.Equal(f.Match.tt!.Transform.Position, f.Match.trongT.Transform.Position);
            Assert.Same(f.Match.tt, f.Match.trongT.GetComponent<TrongTai>()!.vit);
            var left = f.Match.trongTL!.GetComponent<TrongTai>()!;
            var right = f.Match.trongTR!.GetComponent<TrongTai>()!;
            // This flag separates the two touchline officials from the referee, who has it off.
            Assert.True(left.trongtaiBien && right.trongtaiBien);
            // The left official follows team two and the right one team one.
            Assert.Same(f.Side2, left.team);
            Assert.Same(f.Side1, right.team);
            Assert.Same(f.Match, left.match);
            Assert.Equal(Quaternion.Identity, left.Transform.Rotation);
        }
        // Comparing the exact list also rejects a kit number out of range. The literal has to
        // follow if KitCount changes.
        Assert.Equal(new[] { 0, 1, 2, 3 }, kits.Order());
    }

    [Fact]
    public void Training_has_no_second_side_no_officials_and_the_lone_keeper_at_the_positive_goal()
    {
        using var f = MatchFixture.Training(club: 4, withContent: false);
        f.Host.Step();
        Assert.True(f.Match.isTest);
        Assert.False(f.Match.callB);
        // Without callB no second side is made, so the keeper below stands alone.
        Assert.Null(f.Match.team2);
        Assert.Equal(f.Roster.AllClub[4]!.Name, f.Match.team1!.Name);
        Assert.Empty(f.Engine.FindObjectsOfType<TrongTai>());
        Assert.Null(f.BallState.team2);

        var keeper = f.Match.GK2!;
        Assert.False(keeper.IsTemplate);
        Assert.Equal(new Vector3(15.9f, 0f, 0f), keeper.Transform.Position);
        var gk = keeper.GetComponent<GKA>()!;
        Assert.Same(f.Match.gp, gk.spot);
        Assert.True(gk.AI);
        Assert.False(gk.BenT);
        // He carries the second team's tag and layer although there is no second team.
        Assert.Equal((MatchTags.GoalkeeperB, MatchTags.LayerTeamB), (keeper.Tag, keeper.Layer));
        Assert.True(f.Match.GK1!.IsTemplate);

        f.RunSeconds(3f);
        Assert.True(f.Side1.TA);
        Assert.True(f.Side1.BenTrai);
        Assert.False(f.Side1.Autom);
        // No offside hand-over in training.
        f.Match.isStart = true;
        // An arbitrary marker value: a hand-over in the next frame would overwrite it.
        f.Side1.xOff = 123f;
        f.Host.Step();
        Assert.Equal(123f, f.Side1.xOff);
    }

    [Fact]
    public void Each_side_is_handed_the_other_sides_offside_line_while_a_period_is_on()
    {
        using var f = MatchFixture.Friendly(withContent: false);
        f.RunSeconds(3.2f);
        Assert.Equal(0f, f.Side1.xOff);
        Assert.Equal(0f, f.Side2.xOff);

        // The sides place their lines in the same frames, after the manager has handed them over.
        f.Match.isStart = true;
        // A hand-over carries a line as it was placed a frame earlier, so two frames are run
        // before comparing.
        f.Host.Run(2);
        float line1 = f.Side1.OffS!.Transform.Position.X, line2 = f.Side2.OffS!.Transform.Position.X;
        // If both lines were equal, a side given its own line could not be told from one given the
        // other's.
        Assert.NotEqual(line1, line2);
        Assert.Equal(line2, f.Side1.xOff);
        Assert.Equal(line1, f.Side2.xOff);
    }

    public static TheoryData<int, int, int, string, int?> HandOffCases => new()
    {
        // trophy, isTest, league block in Team, label, expected club list index of team 2 (null: none)
        { 0, 0, 2, SelectTeam.FriendlyLabel, 7 },
        { 1, 0, 2, SelectTeam.LeagueLabel, 47 },
        { 2, 0, 2, SelectTeam.CupLabel, 47 },
        { 1, 1, 2, SelectTeam.LeagueLabel, null },
    };

    [Theory]
    [MemberData(nameof(HandOffCases))]
    public void The_hand_off_reads_the_fixture_and_picks_the_clubs_from_the_right_array(int trophy, int isTest, int block, string label, int? team2)
    {
        // The store is filled before the scene loads, because the hand-off reads its keys when the
        // match starts.
        using var f = MatchFixture.WithStore((roster, store) =>
        {
            roster.ChonTeamChoLeague(block);
            PreferenceKeys.Select1.Set(store, 3);
            PreferenceKeys.Select2.Set(store, 7);
            PreferenceKeys.Trophy.Set(store, trophy);
            PreferenceKeys.IsTest.Set(store, isTest);
            PreferenceKeys.MathIsKnockOut.Set(store, 1);
            PreferenceKeys.MathIsFinal.Set(store, 0);
        });
        f.Host.Step();
        var handOff = f.HandOff;
        Assert.Equal(label, handOff.gd);
        // The hand-off keeps the raw stored numbers; the block offset shows only in the clubs
        // chosen.
        Assert.Equal((3, 7, 1, 0, isTest, trophy), (handOff.doi1, handOff.doi2, handOff.knockout, handOff.final, handOff.test, handOff.cup));
        Assert.True(f.Match.isKnockOUT);
        Assert.False(f.Match.isFinal);
        // The manager is disabled when the scene loads, so being enabled here shows that the
        // hand-off has finished.
        Assert.True(f.Match.Enabled);
        // Competitions count within a block of 20 clubs: block 2 gives 20 * 2 + 3 = 43 for team
        // one and 47 for team two. Friendlies and training use the stored index directly.
        int team1 = trophy != 0 && isTest == 0 ? 20 * block + 3 : 3;
        Assert.Equal(f.Roster.AllClub[team1]!.Name, f.Match.team1!.Name);
        // In the training row both sides of the comparison are null.
        Assert.Equal(team2 is { } i ? f.Roster.AllClub[i]!.Name : null, f.Match.team2?.Name);
    }

    [Fact]
    public void The_manager_object_comes_first_and_holds_the_hand_off_and_the_disabled_match_manager()
    {
        var engine = new Engine();
        // An empty roster is enough, since no frame is run and no club is looked up.
        new RosterBuilder(engine).Build(new ClubsFile { formatVersion = 1, blocks = [] });
        MatchScene.Register(engine, MatchSceneContent.None);
        engine.LoadSceneNow(MatchScene.Name);
        // Persistent objects outlive scenes, so they are left out to find the scene's own first
        // root.
        var sceneRoots = engine.Objects.Where(o => o.Transform.Parent == null && !o.IsPersistent).ToList();
        var manager = sceneRoots[0];
        Assert.True(manager.GetComponent<SelectTeam>()!.Enabled);
        // The manager must wait for the hand-off to choose the clubs, so only the hand-off starts
        // enabled.
        Assert.False(manager.GetComponent<MatchMa>()!.Enabled);
        var camera = engine.FindWithTag(Engine.MainCameraTag)!;
        Assert.NotNull(camera.GetComponent<CameraMove>());
        Assert.NotNull(camera.GetComponent<CamZoom>());
        Assert.Single(engine.FindAllWithTag(MatchTags.SoundBank));
    }
}
