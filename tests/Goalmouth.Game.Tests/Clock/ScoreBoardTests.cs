/*
 * Checks what the clock writes on its boards: teams and score, scorers, shoot-out kicks,
 * possession and the other results of a matchday. The tests feed goals, kicks or playing time into
 * a ClockWorld and read texts, colours and textures back by child index, so they depend on the
 * child order of the boards. Counters such as goal1 and goalPen2 belong to a team number, while
 * the boards are laid out home side first; most cases here turn on that difference. Competition
 * data goes in through the beforeClock callback.
 */
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.match;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.Tests.Clock.ClockWorld;

namespace Goalmouth.Game.Tests.Clock;

public class ScoreBoardTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_boards_show_the_home_side_first(bool team2AtHome)
    {
        var w = new ClockWorld(team2AtHome: team2AtHome, beforeClock: c => c.Clock.GiaiDau = "League");
        // Team 1 is NGR and team 2 is HBT whichever of them is at home; only their places on the
        // board change.
        var (home, away) = team2AtHome ? ("HBT", "NGR") : ("NGR", "HBT");
        Assert.Equal("League", TextOf(At(w.Clock.GocPP, 0, 0)));
        Assert.Equal(home, TextOf(At(w.Clock.GocPP, 1, 0, 1)));
        Assert.Equal(away, TextOf(At(w.Clock.GocPP, 1, 1, 1)));
        Assert.Equal("0 - 0", TextOf(At(w.Clock.GocPP, 1, 2, 0)));
        Assert.Equal(team2AtHome ? "Harbour Town" : "Northgate Rovers", TextOf(At(w.Clock.Headd, 0, 1)));
        Assert.Equal("0 - 0", TextOf(At(w.Clock.Headd, 2, 0)));
        var homeLogo = (team2AtHome ? w.Team2! : w.Team1).GetComponent<TeamInfo>()!.logo;
        Assert.Same(homeLogo, At(w.Clock.GocPP, 1, 0, 0).GetComponent<UiImage>()!.Texture);
        // Home kit colour on the bar, away kit colour behind it (team 1 plays in red, team 2 in blue).
        var (homeKit, awayKit) = team2AtHome ? (Color.Blue, Color.Red) : (Color.Red, Color.Blue);
        // The bar is child 0 and lies over its parent's own image, so the part it leaves uncovered
        // shows the away colour.
        Assert.Equal(homeKit, At(w.Clock.Possesion, 0).GetComponent<UiImage>()!.Color);
        Assert.Equal(awayKit, w.Clock.Possesion!.GetComponent<UiImage>()!.Color);

        // A goal by team 1 counts on the side of the board where team 1 stands.
        var scorer = w.Player(w.Team1, "Okafor", computer: false);
        // The scorer is entered in the credited side's list before ShowTiso, which counts the goal
        // and rewrites the boards and scorer lines.
        w.Team1.LineUp!.cauthuGhiBan.Add(scorer);
        w.Clock.ShowTiso(w.Team1, scorer, "");
        string score = team2AtHome ? "0 - 1" : "1 - 0";
        // goal1 follows team 1, not the home side: with team 2 at home the same goal gives goal1 =
        // 1 but reads "0 - 1".
        Assert.Equal(1, w.Match.goal1);
        Assert.Equal(score, TextOf(At(w.Clock.GocPP, 1, 2, 0)));
        Assert.Equal(score, TextOf(At(w.Clock.Headd, 2, 0)));
        // The clock has hardly moved, and the minute shown is the one being played, so a goal at
        // about 0 reads 1'. Each entry ends in two spaces.
        Assert.Equal("Okafor(1')  ", TextOf(At(w.Clock.Midd, team2AtHome ? 1 : 0)));
        Assert.Equal("", TextOf(At(w.Clock.Midd, team2AtHome ? 0 : 1)));
    }

    [Fact]
    public void Goals_and_own_goals_go_to_the_scorers_lines_with_their_minutes()
    {
        var w = new ClockWorld();
        var striker = w.Player(w.Team1, "Okafor", computer: false);
        var defender = w.Player(w.Team2!, "Brandt", computer: true);
        var forward = w.Player(w.Team2!, "Lindqvist", computer: true);

        // Scores one goal as a match would: sets the clock, lists the scorer with the credited
        // side, then has the clock show it. The credited side need not be the player's own.
        void Goal(ATeam credited, GameObject player, string og, float minute)
        {
            w.Clock.timer = minute;
            // A second goal adds no second entry, so the striker is listed once here although he
            // scores at 11 and 40.
            if (!credited.LineUp!.cauthuGhiBan.Contains(player)) credited.LineUp.cauthuGhiBan.Add(player);
            w.Clock.ShowTiso(credited, player, og);
        }

        Goal(w.Team1, striker, "", 11f);
        // Brandt belongs to team 2 but is listed with team 1, which gets the goal. The mark sends
        // his minute to tgGBanOG instead of tgGBan.
        Goal(w.Team1, defender, PausM.OwnGoalMark, 20f);   // the computer's defender into his own net
        Goal(w.Team2!, forward, "", 30f);
        Goal(w.Team1, striker, "", 40f);

        Assert.Equal(3, w.Match.goal1);
        Assert.Equal(1, w.Match.goal2);
        Assert.Equal(["12'", "41'"], striker.GetComponent<ChiSo>()!.tgGBan);
        Assert.Equal(["21' og"], defender.GetComponent<ChiSo>()!.tgGBanOG);
        Assert.Empty(defender.GetComponent<ChiSo>()!.tgGBan);
        // Minutes are the timer plus one: 11, 40 and 20 become 12', 41' and 21'. A player's goals
        // are gathered under his first entry, so 41' stands before Brandt's 21'.
        Assert.Equal("Okafor(12',41')  Brandt(21' og)  ", TextOf(At(w.Clock.Midd, 0)));
        Assert.Equal("Lindqvist(31')  ", TextOf(At(w.Clock.Midd, 1)));
        Assert.Equal("3 - 1", TextOf(At(w.Clock.GocPP, 1, 2, 0)));
        // The banner carries only the latest goal's minute, with a space before the bracket that
        // the scorer lines do not have.
        Assert.Equal("Okafor (41')", TextOf(At(w.Clock.baoCaoG, 1)));
    }

    [Fact]
    public void A_scorer_listed_once_per_goal_is_shown_once()
    {
        var w = new ClockWorld();
        var striker = w.Player(w.Team1, "Okafor", computer: false);
        for (int minute = 5; minute <= 6; minute++)
        {
            w.Clock.timer = minute;
            // Added without a check, so the list holds the striker twice after the second goal;
            // the line must still name him once, with both minutes.
            w.Team1.LineUp!.cauthuGhiBan.Add(striker);
            w.Clock.ShowTiso(w.Team1, striker, "");
        }
        Assert.Equal("Okafor(6',7')  ", TextOf(At(w.Clock.Midd, 0)));
    }

    /// <summary>
    /// Row 0 belongs to the home side and row 1 to the away side; k runs from 0 to ShootOutIcons -
    /// 1.
    /// </summary>
    static GameObject Icon(ClockWorld w, int row, int k) => At(w.Clock.HienThiPen, row, k);

    [Theory]
    // team 1's kicks in order; the icons expected: G green, R red, - grey (never drawn), x hidden
    [InlineData("", "-----")]
    [InlineData("1", "G----")]
    [InlineData("101", "GRG--")]
    [InlineData("11011", "GGRGG")]
    [InlineData("110110", "xxxxR")]
    [InlineData("1101101", "xxxxG")]
    public void The_shoot_out_board_shows_the_latest_five_kicks_and_in_sudden_death_only_the_latest(string kicks, string icons)
    {
        var w = new ClockWorld(knockout: true);
        // Subtracting '0' turns the digit character into the number 1 for a goal or 0 for a miss.
        foreach (char kick in kicks) w.Clock.ShowTisoPen(w.Team1, kick - '0');

        Assert.Equal(kicks.Count(c => c == '1'), w.Match.goalPen1);
        Assert.Equal(kicks.Select(c => c - '0'), w.Clock.pen1);
        // Up to five kicks, icon k shows kick k and the rest stay grey. From the sixth on only the
        // last icon remains, in the latest kick's colour: "110110" ends in a miss, giving "xxxxR".
        for (int k = 0; k < PausM.ShootOutIcons; k++)
        {
            var icon = Icon(w, 0, k);
            var colour = icon.GetComponent<UiImage>()!.Color;
            switch (icons[k])
            {
                case 'x': Assert.False(icon.ActiveSelf, $"icon {k}"); break;
                case 'G': Assert.True(icon.ActiveSelf); Assert.Equal(PausM.ShootOutScoredColour, colour); break;
                case 'R': Assert.True(icon.ActiveSelf); Assert.Equal(PausM.ShootOutMissedColour, colour); break;
                default: Assert.True(icon.ActiveSelf); Assert.Equal(Color.Grey, colour); break;
            }
            // The away row has seen no kick.
            Assert.Equal(Color.Grey, Icon(w, 1, k).GetComponent<UiImage>()!.Color);
        }
    }

    [Fact]
    public void The_shoot_out_board_puts_the_home_side_in_the_top_row()
    {
        var w = new ClockWorld(knockout: true, team2AtHome: true);
        // Team 1 is away here, so its miss belongs in row 1 and team 2's goal in row 0.
        w.Clock.ShowTisoPen(w.Team1, 0);
        w.Clock.ShowTisoPen(w.Team2!, 1);
        Assert.Equal(1, w.Match.goalPen2);
        Assert.Equal(PausM.ShootOutScoredColour, Icon(w, 0, 0).GetComponent<UiImage>()!.Color);
        Assert.Equal(PausM.ShootOutMissedColour, Icon(w, 1, 0).GetComponent<UiImage>()!.Color);
    }

    [Theory]
    // team 2 at home; team 1 had the ball 1 s of 4 s of play
    [InlineData(false, "25%", "75%", 0.25f)]
    [InlineData(true, "75%", "25%", 0.75f)]
    public void Possession_is_the_home_sides_share_of_the_play(bool team2AtHome, string home, string away, float bar)
    {
        var w = new ClockWorld(team2AtHome: team2AtHome);
        w.Play();
        w.Team1.TA = true;
        // Sixty frames make one second. Team 1 has the ball for 60 of 240 frames, which is 25%;
        // the other 180 count for team 2 without any flag being set on it.
        w.Host.Run(60);
        w.Team1.TA = false;
        w.Host.Run(180);
        w.Clock.UpdatePossessionBar();

        Assert.Equal(home, TextOf(At(w.Clock.Possesion, 1)));
        Assert.Equal(away, TextOf(At(w.Clock.Possesion, 2)));
        // Compared to two decimals, which leaves room for rounding in the accumulated frame times.
        Assert.Equal(bar, At(w.Clock.Possesion, 0).Transform.LocalScale.X, 2);
    }

    [Fact]
    public void Possession_is_50_percent_each_when_nothing_was_played()
    {
        var w = new ClockWorld();
        // Starting from 0.9 proves that the update writes the even split. With no time played
        // there is no share to divide out, so 50% is a case of its own.
        At(w.Clock.Possesion, 0).Transform.LocalScale = new System.Numerics.Vector3(0.9f, 1f, 1f);
        w.Clock.UpdatePossessionBar();
        Assert.Equal("50%", TextOf(At(w.Clock.Possesion, 1)));
        Assert.Equal("50%", TextOf(At(w.Clock.Possesion, 2)));
        Assert.Equal(0.5f, At(w.Clock.Possesion, 0).Transform.LocalScale.X);
    }

    /// <summary>A competition roster of 20 clubs "C0".."C19", each with its simulated goals "g&lt;i&gt;".</summary>
    static void CompetitionRound(ClockWorld w, int kind, int userFixture)
    {
        var rosterObject = w.Engine.CreateObject("roster");
        var roster = rosterObject.AddComponent<ALLTem>();
        for (int i = 0; i < ALLTem.ClubsPerBlock; i++)
        {
            var club = w.Engine.CreateObject("club " + i);
            var info = club.AddComponent<TeamInfo>();
            info.tenShort = "C" + i;
            info.logo = new Texture2D(2, 2);
            club.AddComponent<ChisoCup>().tisoHT = "g" + i;
            roster.Team[i] = club;
        }
        var handOff = w.HandOff;
        handOff.AllT = rosterObject;
        handOff.cup = kind;
        // Clubs are paired by index: fixture e is club 2e at home to club 2e + 1. User fixture 3
        // is therefore C6 against C7, and the same pair also stands in the Home and Away lists.
        handOff.doi1 = 2 * userFixture;
        handOff.doi2 = 2 * userFixture + 1;
        for (int e = 0; e < 10; e++)
        {
            handOff.Home.Add(2 * e);
            handOff.Away.Add(2 * e + 1);
        }
    }

    [Fact]
    public void After_a_decided_league_match_every_other_fixture_of_the_matchday_gets_a_row()
    {
        var w = new ClockWorld(beforeClock: c => CompetitionRound(c, SelectTeam.LeagueKind, userFixture: 3));
        w.PlayPeriodAndContinue();
        Assert.False(w.Clock.Trankhac!.ActiveSelf); // not after the first half
        Assert.True(w.PlayToWhistle());
        Assert.True(w.RunUntilFrozen());

        Assert.True(w.Clock.Trankhac.ActiveSelf);
        var rows = At(w.Clock.Trankhac, 1).Transform;
        // Ten fixtures less the user's own.
        Assert.Equal(9, rows.ChildCount);
        int[] shown = [0, 1, 2, 4, 5, 6, 7, 8, 9]; // fixture 3 is the user's own
        for (int r = 0; r < rows.ChildCount; r++)
        {
            var row = rows.GetChild(r).GameObject;
            // Rows close up over the missing fixture: row 3 shows fixture 4, which is C8 against
            // C9 with "g8-g9".
            int e = shown[r];
            Assert.True(row.ActiveSelf);
            Assert.Equal("C" + 2 * e, TextOf(At(row, 1)));
            Assert.Equal("C" + (2 * e + 1), TextOf(At(row, 3)));
            Assert.Equal($"g{2 * e}-g{2 * e + 1}", TextOf(At(row, 4)));
            Assert.NotNull(At(row, 0).GetComponent<UiImage>()!.Texture);
        }
    }

    [Fact]
    public void After_a_friendly_no_other_results_are_shown()
    {
        // The round is filled in just as for a league, so the hidden board comes from the kind of
        // match and not from missing data.
        var w = new ClockWorld(beforeClock: c => CompetitionRound(c, SelectTeam.FriendlyKind, userFixture: 0));
        w.PlayPeriodAndContinue();
        Assert.True(w.PlayToWhistle());
        Assert.True(w.Match.isEnd);
        Assert.True(w.RunUntilFrozen());
        Assert.False(w.Clock.Trankhac!.ActiveSelf);
    }
}
