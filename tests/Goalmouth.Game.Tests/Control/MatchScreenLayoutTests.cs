/*
 * Compares the screen rectangles and draw order of the match panels to make sure that none hides
 * another one shown with it. The tests use a HumanMatch without calling Start, since the layout
 * and the pre-match show exist before kick-off. Two tests check that rectangles do not overlap;
 * the third accepts an overlap but requires the pause menu to be drawn later.
 */
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Control;

/// <summary>The match screen's panels stay clear of what is shown with them.</summary>
public class MatchScreenLayoutTests
{
    [Fact]
    public void The_goal_replay_offer_covers_neither_the_joystick_nor_an_action_button()
    {
        using var h = new HumanMatch();
        h.Frame();
        var clock = h.Fixture.Engine.FindObjectsOfType<PausM>().Single();
        var panel = h.Controls.ConTr!.Transform;
        var controls = Enumerable.Range(0, panel.ChildCount).Select(i => panel.GetChild(i).GameObject).ToList();
        // Fixing the count keeps the overlap loop from passing on an empty panel, and makes a
        // newly added control show up here.
        Assert.Equal(4, controls.Count);
        var offer = clock.xemGoal!.Transform;
        for (int i = 0; i < offer.ChildCount; i++)
        {
            // The offer is never opened in this test; its buttons are measured where they are laid
            // out.
            var button = Rect(offer.GetChild(i).GameObject);
            foreach (var control in controls)
                Assert.False(Overlap(button, Rect(control)), $"{offer.GetChild(i).GameObject.Name} lies over {control.Name}");
        }
    }

    [Fact]
    public void The_end_of_period_screen_lies_over_neither_the_other_results_nor_the_score_board()
    {
        using var h = new HumanMatch();
        h.Frame();
        var clock = h.Fixture.Engine.FindObjectsOfType<PausM>().Single();
        foreach (var beside in new[] { clock.Trankhac!, clock.GocPP!, clock.AddTime!.Transform.Parent!.GameObject })
            Assert.False(Overlap(Rect(clock.EndOfPeriod!), Rect(beside)), $"the end-of-period screen lies over {beside.Name}");
    }

    [Fact]
    public void A_pause_during_the_pre_match_show_brings_its_menu_over_the_shows_panels()
    {
        using var h = new HumanMatch();
        var show = h.Fixture.Engine.FindObjectsOfType<presentation.ShowFist>().Single();
        Assert.True(h.Fixture.Host.RunUntil(() => show.Hom!.ActiveInHierarchy, 60 * 30), "the home line-up never showed");
        var clock = h.Fixture.Engine.FindObjectsOfType<PausM>().Single();
        Assert.False(h.Match.isStart);
        // The window losing focus pauses.
        h.Input.HasFocus = false;
        h.Frame();
        Assert.True(clock.PauseM!.ActiveSelf);
        // The line-up must still be showing, or the draw order below would prove nothing.
        Assert.True(show.Hom!.ActiveInHierarchy);
        // Drawn over the line-up panel it shares the left of the screen with.
        var drawn = new List<UiDrawItem>();
        h.Fixture.Engine.UI.CollectDrawList(drawn);
        // Items later in the list are drawn on top. If the menu were missing, FindIndex would give
        // -1 and the comparison below would fail.
        int menu = drawn.FindIndex(d => d.Graphic.GameObject == clock.PauseM);
        int lastOfShow = drawn.FindLastIndex(d => Within(d.Graphic.GameObject, show.Hom));
        Assert.True(menu > lastOfShow, $"the pause menu is drawn at {menu}, under the show's line-up drawn up to {lastOfShow}");
    }

    /// <summary>
    /// Climbs the parents from the object itself, so the root counts as within itself.
    /// </summary>
    static bool Within(GameObject o, GameObject root)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }

    static UiRect Rect(GameObject o) => o.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>
    /// The comparisons are strict, so panels that only share an edge do not overlap: one ending at
    /// 100 and another starting at 100 pass.
    /// </summary>
    static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
