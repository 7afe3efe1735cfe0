using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Control;

/// <summary>
/// A player with only a mouse: the prompt at the human's kick-off says to press PASS, and a press
/// of the on-screen button, short or long, takes it.
/// </summary>
public class PointerKickOffTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(30)]
    [InlineData(150)]
    public void A_press_of_the_pass_button_of_any_length_takes_the_humans_kick_off(int heldFrames)
    {
        using var h = new HumanMatch().Start();
        var prompt = h.Fixture.Engine.FindObjectsOfType<HumanPrompt>().Single();
        Assert.True(h.Fixture.Host.RunUntil(() => prompt.panel!.ActiveSelf, 60 * 10), "no prompt at the human's kick-off");
        Assert.Equal(prompt.KickOffText, prompt.text!.Text);

        var pass = h.Controls.ConTr!.Transform.GetChild(Controll.PassButtonChild).GameObject;
        h.Input.PointerPosition = pass.GetComponent<RectTransform>()!.ScreenRect.Center;
        h.Input.PointerDown = true;
        for (int i = 0; i < heldFrames; i++) h.Frame();
        h.Input.PointerDown = false;
        Assert.True(h.Fixture.Host.RunUntil(() => h.Match.isPlay, 60 * 3), $"the kick-off was not taken: charge {h.Steered.Forcee}, has the ball {h.Steered.HaveBall}");
        h.Run(0.5f);
        Assert.False(prompt.panel!.ActiveSelf);
        Assert.NotSame(h.Steered.GameObject, h.BallState.Bo);
    }

    /// <summary>
    /// A whole match in which the human only does what the prompt says, with the pointer: the button
    /// it names at every restart he is to take, and CONTINUE on the end-of-period screen. Every
    /// restart is taken (the stall guard never has to), and the match reaches its end.
    /// </summary>
    [Fact]
    public void Following_the_prompt_with_the_pointer_alone_takes_every_human_restart_to_the_end_of_the_match()
    {
        using var h = new HumanMatch(seed: 4);
        var f = h.Fixture;
        var clock = f.Engine.FindObjectsOfType<PausM>().Single();
        // A short match: two minutes of game time for the ninety.
        clock.RealTime = 2f;
        h.Start();
        var prompt = f.Engine.FindObjectsOfType<HumanPrompt>().Single();
        var guard = f.Engine.FindObjectsOfType<StallGuard>().Single();
        var taken = new Dictionary<string, int>();

        for (int frame = 0; frame < 60 * 60 * 10 && !h.Match.isEnd; frame++)
        {
            if (clock.AtEndOfPeriodScreen && clock.EndOfPeriod is { ActiveSelf: true } screen)
            {
                Press(h, screen.Transform.Children.First(c => c.GameObject.Name == "continue").GameObject, 1);
                continue;
            }
            if (prompt.panel!.ActiveSelf && prompt.text!.Text is { } said)
            {
                int child = said.EndsWith("SHOOT", StringComparison.Ordinal) ? Controll.ShootButtonChild : Controll.PassButtonChild;
                Press(h, h.Controls.ConTr!.Transform.GetChild(child).GameObject, 20);
                taken[said] = taken.GetValueOrDefault(said) + 1;
                // The restart gets the time it needs before the prompt is read again.
                h.Run(1f);
                continue;
            }
            h.Frame();
        }

        Assert.True(h.Match.isEnd, $"the match did not end: minute {clock.timer}, prompts {string.Join(", ", taken)}");
        Assert.Equal(0, guard.Firings);
        Assert.True(taken.GetValueOrDefault(prompt.KickOffText) >= 1, string.Join(", ", taken));
        Assert.True(taken.Count >= 2, $"only these restarts came to the human: {string.Join(", ", taken)}");
    }

    static void Press(HumanMatch h, GameObject button, int heldFrames)
    {
        h.Input.PointerPosition = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        h.Input.PointerDown = true;
        for (int i = 0; i < heldFrames; i++) h.Frame();
        h.Input.PointerDown = false;
        h.Frame();
    }
}
