/*
 * Opens the cup calendar scene in a headless engine and checks what it draws, what it stores and
 * where its buttons lead. Screen builds the engine, the roster and the scenes around an in-memory
 * store, which each test fills before the scene opens. SemiFinals writes a cup standing in round
 * 5, and tests change it further where they need another situation. The tests then read the tables
 * through child indices, press buttons or keys, step the host and compare the store and the active
 * scene. Slots number the cup's sixteen clubs, and club list indices number the whole roster.
 */
using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions.Cup;
using Goalmouth.Game.content;
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Storage;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Cup;

/// <summary>The cup calendar scene on the real loop with the committed clubs, driven by pointer presses.</summary>
public sealed class CupCalendarSceneTests
{
    /// <summary>
    /// Loaded on first use and shared by the tests of this class, so the content is read from disk
    /// once.
    /// </summary>
    static readonly Lazy<ClubsFile> Clubs = new(() =>
    {
        var loader = new ContentLoader(ContentPaths.Find());
        // The formations are loaded first because LoadClubs takes their count.
        return loader.LoadClubs(FormationsLoader.Load(loader.Root).Formations.Count);
    });

    /// <summary>
    /// Owns the store, engine, host and roster of one test, with the calendar already open when the
    /// constructor returns.
    /// </summary>
    sealed class Screen : IDisposable
    {
        public MemoryPreferenceStore Store { get; } = new();
        public Engine Engine { get; }
        public HeadlessHost Host { get; }
        public ALLTem Roster { get; }

        /// <summary>
        /// The order matters: setUp needs the roster to form store keys through TenSave, and must
        /// finish before the scene loads, because the calendar works from the store as it opens.
        /// </summary>
        public Screen(Action<Screen> setUp, bool withSeasonMenu = true)
        {
            Engine = new Engine(new EngineOptions { Seed = 4, Store = Store });
            Host = new HeadlessHost(Engine);
            Roster = new RosterBuilder(Engine).Build(Clubs.Value);
            setUp(this);
            var content = new GameSceneContent(new ShellSettings(), null, MatchSceneContent.None, 0);
            CupCalendarScene.Register(Engine, content);
            Game.scenes.Career.NextMatchScene.Register(Engine, content);
            // An empty scene is enough as a target for going back; leaving it out gives the case
            // with no season menu.
            if (withSeasonMenu) Engine.RegisterScene(content.Shell.Scenes.Season, _ => { });
            Engine.LoadSceneNow(content.Shell.Scenes.CupCalendar);
            Host.Step();
        }

        /// <summary>
        /// Looked up on each call, so it finds a calendar only while that scene is loaded; tests
        /// keep the reference in a local.
        /// </summary>
        public C_Calendar Calendar => Engine.FindObjectOfType<C_Calendar>()!;

        /// <summary>
        /// The prefix of a club's keys in the store, taken by club list index, not by slot.
        /// </summary>
        public string TenSave(int club) => Roster.AllClub[club]!.GetComponent<TeamInfo>()!.tenSave;

        /// <summary>
        /// The press and the release each get a frame of their own, so the loop sees the pointer go
        /// down and come up at the element's centre.
        /// </summary>
        public void Click(GameObject element)
        {
            var at = element.GetComponent<RectTransform>()!.ScreenRect.Center;
            Host.Input.PointerPosition = at;
            Host.Input.PointerDown = true;
            Host.Step();
            Host.Input.PointerDown = false;
            Host.Step();
        }

        public void Dispose() => Store.Dispose();
    }

    /// <summary>
    /// Follows child indices down from the object and reads the text there: the path 0, 1 is the
    /// second child of the first child. The last object must carry a UiText.
    /// </summary>
    static string Text(GameObject o, params int[] path)
    {
        foreach (int i in path) o = o.Transform.GetChild(i).GameObject;
        return o.GetComponent<UiText>()!.Text;
    }

    /// <summary>
    /// The same walk, returning the object itself so that its colour or active state can be read.
    /// </summary>
    static GameObject At(GameObject o, params int[] path)
    {
        foreach (int i in path) o = o.Transform.GetChild(i).GameObject;
        return o;
    }

    // First-season cup in the semi-finals: each group ended in member order (p0 first, p1 second),
    // so the quarter-finals were slots 0–4, 1–5, 2–7, 3–6; slot 5 beat slot 1 on penalties, the
    // other home clubs won.
    static void SemiFinals(Screen s, int userClub)
    {
        s.Store.SetInt("TeamToPlay", userClub);
        s.Store.SetInt("WeekOfCup", 5);
        // 0 makes it the cup's turn, so a game of the cup is due.
        s.Store.SetInt("LeagueOrCup", 0);
        for (int g = 0; g < 4; g++)
            for (int k = 0; k < 4; k++)
            {
                int slot = CupDraw.GroupSlots(g)[k];
                // Four slots per league and twenty clubs per league turn a slot into a club list
                // index: slot 5 is 5 / 4 * 20 + 5 % 4 = 21.
                string club = s.TenSave(slot / 4 * 20 + slot % 4);
                // The records fall with k, which fixes the table order: k = 0 has three wins and
                // goals 4–0, k = 1 two wins and 3–1, k = 3 no win and 1–3.
                s.Store.SetInt(club + "Cupwin", 3 - k);
                s.Store.SetInt(club + "Cuplose", k);
                s.Store.SetInt(club + "CupGoalF", 4 - k);
                s.Store.SetInt(club + "CupGoalA", k);
            }
        // Quarter-final goals by slot. The fraction in 1.3 marks a win on penalties, so slot 5
        // beats slot 1's 1 and is shown as 1(P).
        foreach (var (slot, goals) in new[] { (0, 2f), (4, 1f), (1, 1f), (5, 1.3f), (2, 3f), (7, 0f), (3, 1f), (6, 0f) })
            s.Store.SetFloat(s.TenSave(slot / 4 * 20 + slot % 4) + "CupgoalTK", goals);
    }

    [Fact]
    public void At_the_semi_finals_the_users_rows_are_marked_the_bracket_shows_the_penalty_win_and_play_opens_the_next_match()
    {
        using var s = new Screen(x => SemiFinals(x, userClub: 2));   // slot 2, group 2, through to semi-final 1
        var c = s.Calendar;

        // Child 1 of a group table is the first place and child 2 the runner-up.
        var userRow = At(c.BangDau[2]!, 1);    // group 2's winner
        Assert.Equal(s.Roster.AllClub[2]!.GetComponent<TeamInfo>()!.ten, Text(userRow, 0, 1));
        // Goals for, goals against and points: 4–0 from the stored record, and three wins at three
        // points make 9.
        Assert.Equal(("4", "0", "9"), (Text(userRow, 1, 0), Text(userRow, 2, 0), Text(userRow, 3, 0)));
        for (int cell = 0; cell < 4; cell++)
            Assert.Equal(C_Calendar.UserTint, At(userRow, cell).GetComponent<UiImage>()!.Color);
        Assert.Equal(C_Calendar.UserText, At(userRow, 0, 1).GetComponent<UiText>()!.Color);
        // The runner-up's row must stay unmarked, or the tint would not tell the user's club
        // apart.
        Assert.NotEqual(C_Calendar.UserTint, At(c.BangDau[2]!, 2, 0).GetComponent<UiImage>()!.Color);
        Assert.NotEqual(C_Calendar.UserText, At(c.BangDau[2]!, 2, 0, 1).GetComponent<UiText>()!.Color);

        // Quarter-final 2 (right column, rows 0 and 1): slot 1 at home, slot 5 through on penalties.
        Assert.Equal(("1", "1(P)"), (Text(c.KnockOutTable!, 3, 0, 2), Text(c.KnockOutTable!, 3, 1, 2)));
        // Club 21 is slot 5, which moves on to the home place of semi-final 2.
        Assert.Equal(s.Roster.AllClub[21]!.GetComponent<TeamInfo>()!.tenShort, Text(c.KnockOutTable!, 3, 4, 1));
        Assert.Equal("", Text(c.KnockOutTable!, 2, 4, 2));   // semi-finals without scores yet

        // Three fixture rows are checked and two are active, one for each semi-final.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(i => At(c.fixChild!, i).ActiveSelf));
        // Semi-finals: quarter-final 1's winner against 3's, 2's against 4's.
        Assert.Equal([0, 5], new[] { s.Store.GetInt("HomeLeague0"), s.Store.GetInt("HomeLeague1") });
        // The stored numbers are slots: 0 meets 2, and 5 (club 21) meets 3.
        Assert.Equal([2, 3], new[] { s.Store.GetInt("AwayLeague0"), s.Store.GetInt("AwayLeague1") });
        Assert.Equal(s.Roster.AllClub[0], s.Roster.Team[0]);   // the cup's clubs in the competition roster
        // The roster is filled by slot, so slot 15 holds club 15 / 4 * 20 + 15 % 4 = 63.
        Assert.Equal(s.Roster.AllClub[63], s.Roster.Team[15]);
        Assert.True(c.nextMat!.ActiveSelf);
        Assert.Equal(0, c.doiB);
        Assert.Equal(s.Roster.AllClub[2]!.GetComponent<TeamInfo>()!.ten, Text(c.nextMat, 3));   // the user is away
        Assert.False(c.buttonAuto!.ActiveSelf);

        s.Click(c.buttonPlay!);
        Assert.Equal("NextMatch", s.Engine.ActiveScene);
        // Opening the next match leaves the round at 5; it has not been played yet.
        Assert.Equal(5, s.Store.GetInt("WeekOfCup"));
        // The next-match screen finds the same fixture: the user (slot 2) away to slot 0.
        s.Host.Step();
        var next = s.Engine.FindObjectOfType<Goalmouth.Game.competitions.ListLeague>()!;
        Assert.Equal((2, 0, false), (next.doiA, next.doiB, next.HomePlay));
        Assert.Same(s.Roster.AllClub[2], next.te1);
        Assert.Equal((2, 0), (s.Store.GetInt("select1"), s.Store.GetInt("select2")));
    }

    [Fact]
    public void Auto_records_a_round_without_the_user_once_and_returns_to_the_season_menu()
    {
        using var s = new Screen(x => SemiFinals(x, userClub: 24));   // fifth in its league: not in the cup
        var c = s.Calendar;
        Assert.False(c.nextMat!.ActiveSelf);
        Assert.False(c.buttonPlay!.ActiveSelf);
        Assert.True(c.buttonAuto!.ActiveSelf);
        // A user outside the cup has no slot, so his club list index is stored instead.
        Assert.Equal(24, s.Store.GetInt("doiACup"));
        // Kept before saving, to compare the stored goals with the simulated ones afterwards.
        var result = c.State!.Simulation!.Results[0];

        c.SaveCup();
        // A second save that counted would move the cup to week 7 and simulate past the
        // semi-finals; the week must be 6.
        c.SaveCup();   // pressed again before the scene changes
        s.Host.Step();
        Assert.Equal("Season", s.Engine.ActiveScene);
        Assert.Equal((6, 1), (s.Store.GetInt("WeekOfCup"), s.Store.GetInt("LeagueOrCup")));
        // CupgoalBK holds the semi-final goals. Clubs 0 and 2 are also slots 0 and 2, the pair of
        // the first result.
        Assert.Equal(result.HomeKnockoutGoals, s.Store.GetFloat(s.TenSave(0) + "CupgoalBK"));
        Assert.Equal(result.AwayKnockoutGoals, s.Store.GetFloat(s.TenSave(2) + "CupgoalBK"));
    }

    [Fact]
    public void After_the_final_the_whole_bracket_shows_and_back_returns_without_recording()
    {
        using var s = new Screen(x =>
        {
            SemiFinals(x, userClub: 2);
            x.Store.SetInt("WeekOfCup", 7);
            // These are club list indices, with semi-final goals first and final goals second; 21
            // is slot 5.
            foreach (var (club, bk, ck) in new[] { (0, 2f, 1.3f), (2, 1f, 0f), (21, 0f, 0f), (3, 1.3f, 0f) })
            {
                x.Store.SetFloat(x.TenSave(club) + "CupgoalBK", bk);
                x.Store.SetFloat(x.TenSave(club) + "CupgoalCK", ck);
            }
            // A marker no fixture would hold: finding 77 later proves that opening round 7 stored
            // no fixture.
            x.Store.SetInt("HomeLeague0", 77);
        });
        var c = s.Calendar;
        // Semi-finals 0 beat 2 and 3 beat 5 on penalties; the final went to slot 0 on penalties.
        Assert.Equal(("1(P)", "0"), (Text(c.KnockOutTable!, 2, 6, 2), Text(c.KnockOutTable!, 3, 6, 2)));
        Assert.Equal(77, s.Store.GetInt("HomeLeague0"));
        Assert.False(c.nextMat!.ActiveSelf);
        Assert.False(c.buttonPlay!.ActiveSelf);
        Assert.False(c.buttonAuto!.ActiveSelf);
        // Taken after the calendar has opened, so the comparison covers only what going back does.
        var before = s.Store.Snapshot();

        s.Host.Input.KeysDown.Add(Platform.Input.Key.Escape);
        s.Host.Step();
        s.Host.Input.KeysDown.Clear();
        Assert.Equal("Season", s.Engine.ActiveScene);
        Assert.Equal(before, s.Store.Snapshot());
    }

    [Fact]
    public void Back_with_no_season_menu_to_return_to_ends_the_program_instead_of_doing_nothing()
    {
        using var s = new Screen(x => SemiFinals(x, userClub: 2), withSeasonMenu: false);
        s.Click(s.Engine.Find("back")!);
        // With no Season scene registered, the back button must request a quit.
        Assert.True(s.Engine.Services.Lifetime.QuitRequested);
    }
}
