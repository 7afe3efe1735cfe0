/*
 * Checks that clubs data becomes one roster of club and player templates per engine, and that the
 * roster then serves blocks of clubs to the competitions. Most tests build small hand-made clubs
 * through ClubWorld, or hand a ClubsFile straight to RosterBuilder, and read the components on the
 * resulting templates. The last test builds from the repository's own content folder, which is
 * found by walking up from the test binaries, and it is skipped while the clubs file is missing.
 * The engine holds the built roster, so a second builder on the same engine has to find that one
 * instead of loading again.
 */
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.content;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using static Goalmouth.Game.Tests.Club.ClubWorld;

namespace Goalmouth.Game.Tests.Club;

/// <summary>The roster built once per run, its blocks, and the club-level routines.</summary>
public class RosterTests
{
    /// <summary>
    /// Climbs from the folder of the test binaries until one contains Goalmouth.sln, so the depth
    /// of the build output does not matter. Parent is null at the top of the drive, which ends the
    /// loop and leads to the exception.
    /// </summary>
    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Goalmouth.sln"))) return dir.FullName;
        throw new InvalidOperationException("repository root not found above " + AppContext.BaseDirectory);
    }

    static string CommittedContent => Path.Combine(RepoRoot(), "content");

    /// <summary>Runs only once the generated clubs file is in the repository.</summary>
    public sealed class CommittedClubsFactAttribute : FactAttribute
    {
        /// <summary>
        /// xUnit skips a fact whose Skip is not null, so setting it here turns a missing clubs file
        /// into a skipped test instead of a failed one.
        /// </summary>
        public CommittedClubsFactAttribute()
        {
            if (!File.Exists(Path.Combine(CommittedContent, ContentLoader.ClubsFileName)))
                Skip = "content/clubs.json has not been generated yet";
        }
    }

    [Fact]
    public void The_roster_is_built_once_per_run_and_survives_scene_loads()
    {
        var engine = new Engine();
        engine.RegisterScene("menu", e => e.CreateObject("menu thing"));
        var builder = new RosterBuilder(engine);
        int loads = 0;
        // Counts its calls, so that loads shows whether the second EnsureBuilt asked for the data
        // again.
        ClubsFile Load() { loads++; return ClubsOf(MakeClub("Aaa"), MakeClub("Bbb")); }

        var roster = builder.EnsureBuilt(Load);
        engine.LoadSceneNow("menu");
        engine.LoadSceneNow("menu");
        // This new builder shares only the engine with the first one, so the roster it returns
        // must have been found there and not in a field of the builder.
        var again = new RosterBuilder(engine).EnsureBuilt(Load);

        Assert.Same(roster, again);
        Assert.Equal(1, loads);
        Assert.False(roster.GameObject.IsDestroyed);
        Assert.Same(roster, engine.FindObjectOfType<ALLTem>());
        Assert.NotNull(engine.FindObjectOfType<TeamExtra>());
        // Build does not hand back an existing roster as EnsureBuilt does: with one already in the
        // engine it throws.
        Assert.Throws<InvalidOperationException>(() => builder.Build(ClubsOf(MakeClub("Ccc"))));
        Assert.All(roster.AllClub, c => Assert.True(c!.IsTemplate));
    }

    [Fact]
    public void Club_templates_carry_their_records_and_player_templates_are_shared_not_children()
    {
        // The bench has a gap in the middle, to show that an empty place keeps its index and the
        // player after it does not move up.
        using var world = new ClubWorld(MakeClub("Aaa", bench: [P("gAaaB0"), null, P("cAaaB2")]), MakeClub("Bbb"));
        var club = world.Club(0);
        Assert.NotNull(club.GetComponent<ChisoLeague>());
        Assert.NotNull(club.GetComponent<ChisoCup>());
        Assert.Equal(0, club.Transform.ChildCount);

        var info = world.Info(0);
        Assert.Equal(("Aaa Town", "Aaa", 80, 215, 120), (info.ten, info.tenSave, info.power, info.kcX1, info.kcY2));
        Assert.Equal(["gAaaB0", "-", "cAaaB2"], info.DuBi.Select(p => p?.Name ?? "-"));

        var lineUp = world.LineUp(0);
        Assert.Equal(["aAaa0", "aAaa1", "cAaa2"], Names(lineUp, 0, 3));
        // The fourth name lies past the three authored bench places, so it is empty as well.
        Assert.Equal(["gAaaB0", "-", "cAaaB2", "-"], Names(lineUp, Squad.FirstBenchSlot, 4));
        Assert.Equal(new[] { 0, 1, 2, 3 }, lineUp.rolee);
        // The current roles need an array of their own: with a shared one, an edit to rolee would
        // change the defaults too.
        Assert.NotSame(lineUp.roleDefault, lineUp.rolee);
        Assert.Equal(Color.FromHex("#FFFF00"), lineUp.colorSoQ[0]);
        Assert.Equal(Color.FromHex("#0000FF"), lineUp.soAos[2]!.Color);
        Assert.Same(world.Pool, lineUp.ExtraT);

        var player = world.Player("cAaaB2");
        Assert.True(player.IsTemplate);
        Assert.Null(player.Transform.Parent);
        var record = player.GetComponent<ChiSo>()!;
        Assert.Equal(("Full cAaaB2", "CM", 13, 100f, HeadModel.ND, HairColour.vang), (record.ten, record.vitri, record.pos, record.stamin, record.head, record.colorH));
        Assert.NotNull(player.GetComponent<goalLeague>());
        Assert.NotNull(player.GetComponent<goalCup>());
    }

    [Fact]
    public void Choosing_a_block_puts_its_clubs_into_the_competition_roster()
    {
        // Names run from C00 to C79 and are cut into four blocks of 20, so block b holds clubs 20
        // * b to 20 * b + 19.
        var clubs = Enumerable.Range(0, 80).Select(i => MakeClub($"C{i:00}", starters: Eleven($"C{i:00}"), bench: [])).ToArray();
        var engine = new Engine();
        var file = new ClubsFile
        {
            formatVersion = 1,
            blocks = Enumerable.Range(0, 4).Select(b => new ClubBlockData { heading = $"B{b}", clubs = clubs.Skip(20 * b).Take(20).ToList() }).ToList(),
        };
        var roster = new RosterBuilder(engine).Build(file);

        Assert.Equal((20, 20, 20, 20), (roster.epl, roster.liga, roster.seri, roster.oth));
        // Before any choice is made, Team already holds the first block.
        Assert.Equal(roster.AllClub.Take(20), roster.Team);
        // Block 2 starts at 2 * 20, so Team becomes clubs 40 to 59.
        roster.ChonTeamChoLeague(2);
        Assert.Equal(roster.AllClub.Skip(40).Take(20), roster.Team);
        roster.ChonTeamChoCup(3);
        Assert.Equal(roster.AllClub.Skip(60).Take(20), roster.Team);
        // The last valid choice was block 3, and Team must stay at clubs 60 to 79 after each bad
        // index. 4 is the first index past the end, and int.MaxValue would overflow if it were
        // multiplied by the block size before being checked.
        foreach (int outOfRange in new[] { 4, -1, int.MaxValue })
        {
            roster.ChonTeamChoLeague(outOfRange);
            Assert.Equal(roster.AllClub.Skip(60).Take(20), roster.Team);
        }
    }

    [Fact]
    public void Discarding_the_saved_line_up_empties_only_this_clubs_key()
    {
        using var world = new ClubWorld(MakeClub("Aaa"), MakeClub("Bbb"));
        // A key is the club's save name followed by a suffix. The other club's line-up and this
        // club's formation are stored too, to show that neither is touched.
        world.Store.SetString("AaaTatic", "ABCDEFGHIJKLMNOPQRSTUVWXYZ012");
        world.Store.SetString("BbbTatic", "saved");
        world.Store.SetInt("AaaFormation", 2);

        world.Info(0).XoaSaveTatic();

        // Discarding writes an empty string and does not delete the key, so code that reads a
        // line-up must treat empty text as nothing saved.
        Assert.True(world.Store.HasKey("AaaTatic"));
        Assert.Equal("", world.Store.GetString("AaaTatic"));
        Assert.Equal("saved", world.Store.GetString("BbbTatic"));
        Assert.Equal(2, world.Store.GetInt("AaaFormation"));
    }

    [CommittedClubsFact]
    public void The_committed_clubs_build_80_templates_in_four_blocks_with_a_goalkeeper_in_slot_10()
    {
        var loader = new ContentLoader(CommittedContent);
        // The formations come first because both LoadClubs and Bootstrap take their count.
        int formationCount = FormationsLoader.Load(CommittedContent).Formations.Count;
        var clubs = loader.LoadClubs(formationCount);
        var engine = new Engine();

        var roster = RosterBuilder.Bootstrap(engine, loader, formationCount);

        Assert.Same(roster, RosterBuilder.Bootstrap(engine, loader, formationCount));
        Assert.Equal(80, roster.AllClub.Length);
        Assert.Equal((20, 20, 20, 20), (roster.epl, roster.liga, roster.seri, roster.oth));
        Assert.Equal(["ENG", "SPA", "ITA", "ROE"], clubs.blocks.Select(b => b.heading));
        var names = new HashSet<string>();
        foreach (var club in roster.AllClub)
        {
            var info = club!.GetComponent<TeamInfo>()!;
            var lineUp = club.GetComponent<TeamLineUp>()!;
            var keeper = lineUp.CaT[Squad.GoalkeeperSlot]!;
            Assert.Equal('g', Squad.PositionLetter(keeper));
            Assert.Equal("GK", keeper.GetComponent<ChiSo>()!.vitri);
            // Take stops just before the goalkeeper's slot, so this covers outfield slots 0 to 9.
            Assert.All(lineUp.CaT.Take(Squad.GoalkeeperSlot), p => Assert.NotEqual('g', Squad.PositionLetter(p)));
            Assert.NotNull(info.logo);
            Assert.Equal(info.logo!.Width, info.logo.Height);
            Assert.All(lineUp.AoQuan, Assert.NotNull);
            Assert.NotNull(info.buc!.MainTexture);
            Assert.InRange(info.power, 65, 87);
            // The set is shared by the whole loop over clubs, and Add returns false for a name it
            // already holds, so a full name used twice fails even across two clubs.
            foreach (var p in info.CauThu.Concat(info.DuBi).Where(p => p != null))
                Assert.True(names.Add(p!.GetComponent<ChiSo>()!.ten), $"{p.Name} of {info.ten} shares a full name");
        }
        // Storage keys begin with tenSave, so two clubs with the same one would overwrite each
        // other's saved line-up.
        Assert.Equal(80, roster.AllClub.Select(c => c!.GetComponent<TeamInfo>()!.tenSave).Distinct().Count());
    }
}
