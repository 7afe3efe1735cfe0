using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;
using Goalmouth.Game.scenes.Club;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.scenes.UiElements;

namespace Goalmouth.Game.Tests.ClubScreens;

/// <summary>
/// A scripted run through the real screens from an empty saved game, with pointer presses and
/// drags only: the main menu's career opens the season menu as the club choice; a club is chosen,
/// a player bought, dragged into the eleven in the line-up editor of the next league match and
/// saved; the editor reopens and loads him back; then a friendly is picked from the main menu and
/// played to its end with the computer on both sides, its end-of-period screens continued with
/// the pointer.
/// </summary>
public class ScriptedClubFlowTests
{
    static void Press(ClubScreensFixture f, string name, float thenSeconds = 0.5f)
    {
        f.Click(name);
        f.Host.RunSeconds(thenSeconds);
    }

    // Season menu → calendar → next match → line-up editor of the next league match.
    static void ToNextMatchLineUp(ClubScreensFixture f)
    {
        var scenes = ClubScreensFixture.Scenes;
        Assert.Equal(scenes.Season, f.Engine.ActiveScene);
        f.PassContinueGate();
        Press(f, "calendar");
        Assert.Equal(scenes.LeagueCalendar, f.Engine.ActiveScene);
        Press(f, "play");
        Assert.Equal(scenes.NextMatch, f.Engine.ActiveScene);
        Press(f, "continue");
        Assert.Equal(scenes.LineUp, f.Engine.ActiveScene);
    }

    [Fact]
    public void Choose_a_club_buy_a_player_put_him_in_the_eleven_save_reload_then_play_a_friendly_to_its_end()
    {
        using var f = new ClubScreensFixture();
        var scenes = ClubScreensFixture.Scenes;
        Assert.Equal(0, f.Store.Count);

        // The career club, chosen in the season menu.
        f.Open(scenes.Menu);
        Press(f, "career");
        Assert.Equal(scenes.Season, f.Engine.ActiveScene);
        f.PassContinueGate();
        Press(f, "club 3");
        Press(f, "ok");
        Assert.Equal(scenes.Season, f.Engine.ActiveScene);
        Assert.Equal(3, PreferenceKeys.TeamToPlay.Get(f.Store));
        f.PassContinueGate();

        // A player from club 1's list.
        Press(f, "transfers");
        Assert.Equal(scenes.Transfer, f.Engine.ActiveScene);
        Press(f, "club 1");
        Press(f, "row 2");
        Press(f, "buy");
        var bought = Assert.Single(f.Pool.cauthuE)!;
        string boughtName = Squad.RecordOf(bought)!.tenHT;
        Assert.True(PreferenceKeys.Gold.Get(f.Store) < f.Settings.DefaultGold);
        Press(f, "back");

        // Into the eleven of the next league match, saved.
        ToNextMatchLineUp(f);
        Assert.Same(bought, f.LineUp(3).CaT[Squad.FirstExtraSlot]);
        Press(f, "extra button");
        f.DragPointer(ClubScreensFixture.Centre(f.Find("tag 20")), ClubScreensFixture.Centre(f.Find("tag 4")));
        Assert.Same(bought, f.LineUp(3).CaT[4]);
        Press(f, "save button");
        Press(f, "back button");
        Assert.Equal(scenes.Season, f.Engine.ActiveScene);

        // A new editor opens in the default order; loading finds him in the eleven again.
        ToNextMatchLineUp(f);
        Assert.Same(bought, f.LineUp(3).CaT[Squad.FirstExtraSlot]);
        Press(f, "load button");
        Assert.Same(bought, f.LineUp(3).CaT[4]);
        Assert.Equal(boughtName, ClubScreensFixture.Text(f.Find("tag 4").Transform.GetChild(1).GetChild(0).GameObject));

        // A friendly from the main menu, the computer on both sides.
        Press(f, "back button");
        f.PassContinueGate();
        Press(f, "back");
        Assert.Equal(scenes.Menu, f.Engine.ActiveScene);
        Press(f, "friendly");
        Assert.Equal(scenes.Friendly, f.Engine.ActiveScene);
        Press(f, "club 0");
        Press(f, "confirm 1");
        Press(f, "club 5");
        Press(f, "simulate");
        Press(f, "continue");
        Assert.Equal(scenes.LineUp, f.Engine.ActiveScene);
        Assert.Null(f.TryFind("save button"));
        Press(f, "play button", 0.1f);
        Assert.Equal(scenes.Match, f.Engine.ActiveScene);

        var match = f.Screen<MatchMa>();
        Assert.True(match.team1!.GetComponent<ATeam>()!.Autom);
        int continues = 0, pauses = 0;
        bool Finished() => match.isEnd && !match.isStart && f.Engine.Time.TimeScale == 0f;
        for (int frame = 0; frame < 60 * 60 * 30 && !Finished(); frame++)
        {
            bool frozen = !match.isStart && f.Engine.Time.TimeScale == 0f;
            if (frozen && f.TryFind("continue") is { } next)
            {
                f.Click(next);
                continues++;
                continue;
            }
            if (frozen && f.TryFind("pause") is { } pause)
            {
                f.Click(pause);
                pauses++;
            }
            f.Host.Step();
        }

        var shown = f.TryFind("continue");
        Assert.True(Finished(), $"not over: minute {f.Screen<PausM>().timer}, continues {continues}, pauses {pauses}, time scale {f.Engine.Time.TimeScale}, isStart {match.isStart}, continue {shown?.ActiveInHierarchy}, hovered {(shown == null ? "" : f.Engine.UI.Raycast(ClubScreensFixture.Centre(shown))?.Name)}");
        Assert.InRange(continues, 1, 4);
        Assert.True(match.goal1 != match.goal2 || match.goalPen1 != match.goalPen2, "a friendly is played to a winner");
    }
}
