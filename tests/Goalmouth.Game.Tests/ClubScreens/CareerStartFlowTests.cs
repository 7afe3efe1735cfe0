using Goalmouth.Game.competitions;
using Goalmouth.Game.scenes.Club;
using Goalmouth.Game.scenes.Menus;

namespace Goalmouth.Game.Tests.ClubScreens;

/// <summary>A new player's way into a career: the main menu's career button, the club choice and back to the season menu.</summary>
public class CareerStartFlowTests
{
    static void Press(ClubScreensFixture f, string name)
    {
        f.Click(name);
        f.Host.RunSeconds(0.5f);
    }

    /// <summary>The season menu opens behind its continue gate, which lets presses through once its time is up.</summary>
    static void PassContinueGate(ClubScreensFixture f)
    {
        f.Host.RunSeconds(ClubScreensFixture.Shell.ContinueGateSeconds);
        Press(f, ContinueGate.ButtonName);
        Assert.Null(f.TryFind(ContinueGate.ButtonName));
    }

    [Fact]
    public void Without_a_career_the_season_menu_leads_to_the_club_choice_and_the_choice_back_to_it()
    {
        using var f = new ClubScreensFixture();
        var scenes = ClubScreensFixture.Scenes;

        f.Open(scenes.Menu);
        Press(f, "career");
        Assert.Equal(scenes.Season, f.Engine.ActiveScene);
        PassContinueGate(f);
        Assert.Null(f.TryFind("season"));

        Press(f, "choose club");
        Assert.Equal(ClubSceneNames.ChooseClub, f.Engine.ActiveScene);
        Press(f, "club 3");
        Press(f, "ok");

        Assert.Equal(scenes.Season, f.Engine.ActiveScene);
        PassContinueGate(f);
        Assert.Equal(3, PreferenceKeys.TeamToPlay.Get(f.Store));
        Assert.Null(f.TryFind("no career"));
        Assert.Equal(f.Info(3).ten, ClubScreensFixture.Text(f.Find("season").Transform.GetChild(3).GameObject));
    }
}
