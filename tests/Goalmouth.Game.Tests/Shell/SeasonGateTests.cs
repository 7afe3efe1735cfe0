/*
 * Opens the season scene of a newly begun career and presses through its continue gate. The same
 * calendar click is made before and after the gate goes, so the first shows that the gate blocks
 * it and the last that the button works.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes.Menus;
using Goalmouth.Game.Tests.ClubScreens;

namespace Goalmouth.Game.Tests.Shell;

/// <summary>The season menu opens behind the continue gate, pressed with the pointer.</summary>
public class SeasonGateTests
{
    [Fact]
    public void Presses_before_the_gates_time_reach_nothing_then_the_gate_goes_and_the_menu_works()
    {
        using var f = new ClubScreensFixture(prepare: store => CareerStart.Begin(store, 3, 50_000_000));
        var scenes = ClubScreensFixture.Scenes;
        f.Open(scenes.Season);
        var gate = f.Engine.FindObjectOfType<htAds>()!;
        var calendar = f.Find("calendar");

        // Over the calendar button, early: neither the gate nor the button below it moves.
        f.Click(calendar);
        f.Click(ContinueGate.ButtonName);
        f.Host.Step();
        Assert.Equal(scenes.Season, f.Engine.ActiveScene);
        Assert.True(gate.manChel!.ActiveSelf);

        // The wait comes from the shell settings, so the test follows a changed gate time.
        f.Host.RunSeconds(ClubScreensFixture.Shell.ContinueGateSeconds);
        Assert.Equal(htAds.ReadyText, gate.manChel.GetComponentInChildren<Platform.UI.UiText>()!.Text);
        f.Click(ContinueGate.ButtonName);
        Assert.False(gate.manChel.ActiveSelf);
        Assert.True(f.Engine.Log.Contains("QC show"));

        f.Click(calendar);
        f.Host.Step();
        // Only leaving the season scene matters here, not which scene follows.
        Assert.NotEqual(scenes.Season, f.Engine.ActiveScene);
    }
}
