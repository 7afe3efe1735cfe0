using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.match;
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes.Menus;
using Goalmouth.Game.Tests.ClubScreens;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Shell;

/// <summary>
/// The game from an empty saved game through its real screens, with pointer presses only: a
/// career is started and its first league match played to its end by the computer, then a
/// friendly with its trophy ceremony. Nothing behind the screens is called.
/// </summary>
public class EndToEndFlowTests
{
    const int CareerClub = 3;

    [Fact]
    public void A_career_round_and_a_friendly_with_its_ceremony_through_the_screens_with_the_pointer_alone()
    {
        using var f = new ClubScreensFixture();
        var scenes = ClubScreensFixture.Scenes;
        Assert.Equal(0, f.Store.Count);
        f.Open(scenes.Menu);

        // Main menu → career → the season menu, which is the club choice for a new player.
        Press(f, "career");
        Assert.Equal(scenes.Season, f.Engine.ActiveScene);
        PassContinueGate(f);
        Assert.NotNull(f.TryFind("club choice screen"));
        Press(f, "club " + CareerClub);
        Press(f, "ok");
        Assert.Equal(scenes.Season, f.Engine.ActiveScene);
        PassContinueGate(f);
        Assert.Equal(CareerClub, PreferenceKeys.TeamToPlay.Get(f.Store));
        Assert.EndsWith("Game 1", NextGameLabel(f));

        // Calendar → the round's fixtures → the next match, played by the computer.
        Press(f, "calendar");
        Assert.Equal(scenes.LeagueCalendar, f.Engine.ActiveScene);
        Press(f, "play");
        Assert.Equal(scenes.NextMatch, f.Engine.ActiveScene);
        Press(f, "simulate");
        Press(f, "continue");
        Assert.Equal(scenes.LineUp, f.Engine.ActiveScene);
        Press(f, "play button", 0.1f);
        Assert.Equal(scenes.Match, f.Engine.ActiveScene);

        var match = f.Screen<MatchMa>();
        var clock = f.Screen<PausM>();
        Assert.True(match.team1!.GetComponent<ATeam>()!.Autom && match.team2!.GetComponent<ATeam>()!.Autom, "the computer plays both clubs");
        int continues = PlayToFullTime(f, match, clock);
        Assert.InRange(continues, 1, 3);
        Assert.False(clock.EndOfPeriod!.Transform.GetChild(3).GameObject.ActiveSelf, "a league match that is not the last has nothing to continue to");

        // The frozen full-time screen: its pause button opens the pause menu, whose exit records and leaves.
        Press(f, clock.buttonPau!);
        Assert.True(clock.PauseM!.ActiveSelf);
        Assert.False(clock.AtEndOfPeriodScreen);
        Press(f, clock.PauseM.Transform.GetChild(0).GetChild(4).GameObject);
        Assert.Equal(scenes.Season, f.Engine.ActiveScene);
        Assert.Equal(2, PreferenceKeys.WeekOfLeague.Get(f.Store));
        Assert.Equal(1, SeasonRecords.League(f.Store, f.Info(CareerClub).tenSave).Played);

        // The season menu shows round 2; opening it again records nothing more.
        PassContinueGate(f);
        Assert.EndsWith("Game 2", NextGameLabel(f));
        Press(f, "back");
        Assert.Equal(scenes.Menu, f.Engine.ActiveScene);
        Assert.Equal(2, PreferenceKeys.WeekOfLeague.Get(f.Store));
        Assert.Equal(1, SeasonRecords.League(f.Store, f.Info(CareerClub).tenSave).Played);

        // Main menu → friendly → two clubs, the computer on both → line-up → the match.
        Press(f, "friendly");
        Assert.Equal(scenes.Friendly, f.Engine.ActiveScene);
        Press(f, "club 0");
        Press(f, "confirm 1");
        Press(f, "club 5");
        Press(f, "simulate");
        Press(f, "continue");
        Assert.Equal(scenes.LineUp, f.Engine.ActiveScene);
        Press(f, "play button", 0.1f);
        Assert.Equal(scenes.Match, f.Engine.ActiveScene);
        match = f.Screen<MatchMa>();
        clock = f.Screen<PausM>();
        PlayToFullTime(f, match, clock);

        // A friendly is a final: continue brings the ceremony, then the pause menu's exit the picker.
        Assert.Equal("FULL TIME", ClubScreensFixture.Text(clock.EndOfPeriod!.Transform.GetChild(0).GameObject));
        Press(f, clock.EndOfPeriod.Transform.GetChild(3).GameObject);
        Assert.NotNull(clock.Podium);
        Assert.NotNull(clock.Trophy);
        Press(f, clock.buttonPau!);
        Assert.True(clock.PauseM!.ActiveSelf);
        Press(f, clock.PauseM.Transform.GetChild(0).GetChild(4).GameObject);
        Assert.Equal(scenes.Friendly, f.Engine.ActiveScene);
        Assert.Equal(2, PreferenceKeys.WeekOfLeague.Get(f.Store));
    }

    /// <summary>Runs the match, pressing each end-of-period screen's continue, until the full-time screen stands; the continues pressed.</summary>
    static int PlayToFullTime(ClubScreensFixture f, MatchMa match, PausM clock)
    {
        int continues = 0;
        for (int frame = 0; frame < 60 * 60 * 30; frame++)
        {
            if (clock.AtEndOfPeriodScreen)
            {
                if (match.isEnd) return continues;
                Press(f, clock.EndOfPeriod!.Transform.GetChild(3).GameObject, 0f);
                continues++;
                continue;
            }
            f.Host.Step();
        }
        Assert.Fail($"the match did not end: minute {clock.timer}, score {match.goal1}-{match.goal2}, continues {continues}");
        return continues;
    }

    static string NextGameLabel(ClubScreensFixture f) => ClubScreensFixture.Text(f.Find("season").Transform.GetChild(4).GameObject);

    static bool Within(GameObject? hit, GameObject element)
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (t.GameObject == element) return true;
        return false;
    }

    static void PassContinueGate(ClubScreensFixture f)
    {
        f.Host.RunSeconds(ClubScreensFixture.Shell.ContinueGateSeconds);
        Press(f, ContinueGate.ButtonName);
        Assert.Null(f.TryFind(ContinueGate.ButtonName));
    }

    static void Press(ClubScreensFixture f, string name, float thenSeconds = 0.5f) => Press(f, f.Find(name), thenSeconds);

    static void Press(ClubScreensFixture f, GameObject element, float thenSeconds = 0.5f)
    {
        Assert.True(element.ActiveInHierarchy, $"'{element.Name}' is not shown in scene {f.Engine.ActiveScene}");
        // The press must land on the element itself, not on something drawn over it.
        var hit = f.Engine.UI.Raycast(ClubScreensFixture.Centre(element));
        Assert.True(Within(hit, element), $"'{hit?.Name}' is over '{element.Name}'");
        f.Click(element);
        f.Host.RunSeconds(thenSeconds);
    }
}
