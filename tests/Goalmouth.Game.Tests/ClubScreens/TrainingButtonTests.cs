/*
 * Presses the season menu's training button with club 47 as the career club, then checks that the
 * store names it as the user's club with the test flag at 1, and that the line-up editor opens on
 * that same club.
 */
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;

namespace Goalmouth.Game.Tests.ClubScreens;

public class TrainingButtonTests
{
    [Fact]
    public void The_season_menus_training_makes_the_career_club_the_users_club_of_a_test_match_and_opens_the_line_up_editor()
    {
        using var f = new ClubScreensFixture(prepare: store => PreferenceKeys.TeamToPlay.Set(store, 47));
        f.Open(ClubScreensFixture.Scenes.Season);
        f.PassContinueGate();

        f.Click("training");
        f.Host.RunSeconds(0.5f);

        Assert.Equal((47, 1), (PreferenceKeys.Select1.Get(f.Store), PreferenceKeys.IsTest.Get(f.Store)));
        Assert.Equal(ClubScreensFixture.Scenes.LineUp, f.Engine.ActiveScene);
        Assert.Same(f.Club(47), f.Screen<LineUpFriend>().Team);
    }
}
