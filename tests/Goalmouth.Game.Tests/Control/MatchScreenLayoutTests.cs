using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Control;

/// <summary>The match screen's offers stay clear of the controls the human needs while they are up.</summary>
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
        Assert.Equal(4, controls.Count);
        var offer = clock.xemGoal!.Transform;
        for (int i = 0; i < offer.ChildCount; i++)
        {
            var button = Rect(offer.GetChild(i).GameObject);
            foreach (var control in controls)
                Assert.False(Overlap(button, Rect(control)), $"{offer.GetChild(i).GameObject.Name} lies over {control.Name}");
        }
    }

    static UiRect Rect(GameObject o) => o.GetComponent<RectTransform>()!.ScreenRect;

    static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
