/*
 * Follows the way into a career by pressing buttons in the menu and season scenes. Whether
 * TeamToPlay is stored decides what the season scene shows: the club choice without it, the career
 * menu with it. A test either starts with an empty store or sets a club before the scene opens,
 * passes the continue gate, and then checks which objects exist and what was stored.
 */
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;

namespace Goalmouth.Game.Tests.ClubScreens;

/// <summary>A new player's way into a career: the main menu's career button opens the season menu as the club choice.</summary>
public class CareerStartFlowTests
{
    /// <summary>
    /// These buttons belong to the career menu, so their absence marks the club choice and their
    /// presence a running career.
    /// </summary>
    static readonly string[] CareerButtons = ["calendar", "transfers", "training", "new career"];

    /// <summary>
    /// Lets half a second run after the click, so that whatever the press sets off has finished
    /// before the next press or check.
    /// </summary>
    static void Press(ClubScreensFixture f, string name)
    {
        f.Click(name);
        f.Host.RunSeconds(0.5f);
    }

    [Fact]
    public void Without_a_career_the_season_menu_is_the_club_choice_and_ok_makes_it_the_career_menu()
    {
        using var f = new ClubScreensFixture();
        var scenes = ClubScreensFixture.Scenes;

        f.Open(scenes.Menu);
        Press(f, "career");
        Assert.Equal(scenes.Season, f.Engine.ActiveScene);
        f.PassContinueGate();
        Assert.Null(f.TryFind("season"));
        Assert.All(CareerButtons, b => Assert.Null(f.TryFind(b)));

        Press(f, "club 3");
        Press(f, "ok");

        Assert.Equal(scenes.Season, f.Engine.ActiveScene);
        // The scene has the same name as before ok, but its gate has to be passed a second time
        // before the career menu can be checked.
        f.PassContinueGate();
        Assert.Equal(3, PreferenceKeys.TeamToPlay.Get(f.Store));
        Assert.Null(f.TryFind("club choice screen"));
        Assert.Equal(f.Info(3).ten, ClubScreensFixture.Text(f.Find("season").Transform.GetChild(3).GameObject));
        Assert.All(CareerButtons, b => Assert.NotNull(f.TryFind(b)));
        // No gold was stored, so the label shows the default with grouped digits; 1234567 would
        // read "$ 1,234,567".
        Assert.Equal("$ " + f.Settings.DefaultGold.ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
            ClubScreensFixture.Text(f.Find("gold").Transform.GetChild(0).GameObject));
    }

    [Fact]
    public void The_club_choice_leads_back_to_the_main_menu_without_choosing()
    {
        using var f = new ClubScreensFixture();
        f.Open(ClubScreensFixture.Scenes.Season);
        f.PassContinueGate();

        Press(f, "back");

        Assert.Equal(ClubScreensFixture.Scenes.Menu, f.Engine.ActiveScene);
        // Has tells a club that was never chosen from a stored club 0, which is a valid choice.
        Assert.False(PreferenceKeys.TeamToPlay.Has(f.Store));
    }

    [Fact]
    public void Keeping_the_career_at_the_new_career_question_changes_nothing()
    {
        using var f = new ClubScreensFixture(prepare: store => PreferenceKeys.TeamToPlay.Set(store, 12));
        f.Open(ClubScreensFixture.Scenes.Season);
        f.PassContinueGate();

        Press(f, "new career");
        Press(f, "cancel");

        Assert.Equal(12, PreferenceKeys.TeamToPlay.Get(f.Store));
        Assert.Null(f.TryFind("club choice screen"));
        Assert.NotNull(f.TryFind("calendar"));
        // The hidden choice still knows the career club: it hid itself after reading it.
        var chooser = f.Engine.Objects.Select(o => o.GetComponent<ChoseTeam>()).OfType<ChoseTeam>().Single();
        Assert.Equal((12, f.Club(12)), (chooser.cho, f.Screen<SeasonM>().Team));
    }

    [Fact]
    public void The_club_card_covers_the_training_and_new_career_buttons_a_press_there_only_closes_it()
    {
        using var f = new ClubScreensFixture(prepare: store => PreferenceKeys.TeamToPlay.Set(store, 12));
        f.Open(ClubScreensFixture.Scenes.Season);
        f.PassContinueGate();
        Press(f, "club");
        Assert.NotNull(f.TryFind("club card"));

        // The open card takes this press and closes, so the club button has to open it again
        // before the second covered button is tried.
        Press(f, "training");
        Press(f, "club");
        Press(f, "new career");

        Assert.Null(f.TryFind("club card"));
        Assert.Equal(ClubScreensFixture.Scenes.Season, f.Engine.ActiveScene);
        // Neither button's own action took place: no IsTest value was stored and no confirm
        // question came up.
        Assert.False(PreferenceKeys.IsTest.Has(f.Store));
        Assert.Null(f.TryFind("confirm"));
    }
}
