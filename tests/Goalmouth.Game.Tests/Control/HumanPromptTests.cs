/*
 * Checks two on-screen aids in a running match: the text prompt shown while a restart waits for
 * the human, and the ring under the steered player. The prompt test takes the kick-off with the
 * pass key, then puts the ball out to bring up a second restart with a different text.
 */
using System.Numerics;
using Goalmouth.Game.players;
using Goalmouth.Game.scenes;
using Goalmouth.Game.Tests.Match;

namespace Goalmouth.Game.Tests.Control;

/// <summary>The prompt while the match waits for the human, and the ring under the steered player.</summary>
public class HumanPromptTests
{
    [Fact]
    public void The_prompt_names_the_restart_the_human_is_to_take_and_goes_once_the_ball_is_in_play()
    {
        using var h = new HumanMatch().Start();
        var prompt = h.Fixture.Engine.FindObjectsOfType<HumanPrompt>().Single();
        Assert.True(h.Fixture.Host.RunUntil(() => prompt.panel!.ActiveSelf, 60 * 10), "no prompt at the human's kick-off");
        Assert.Equal(prompt.KickOffText, prompt.text!.Text);

        h.Key(Controll.PassKey, true);
        h.Run(0.2f);
        h.Key(Controll.PassKey, false);
        Assert.True(h.Fixture.Host.RunUntil(() => h.Match.isPlay, 60 * 3), "the kick-off was not taken");
        h.Frame();
        Assert.False(prompt.panel!.ActiveSelf);

        h.Human.TA = false;
        h.Computer.TA = true;
        // With TA moved to the computer's side, a ball at z -11.4 is over the touch line and gives
        // the human the throw-in.
        h.PlaceBall(new Vector3(2f, 0.035f, -11.4f));
        Assert.True(h.Fixture.Host.RunUntil(() => prompt.panel!.ActiveSelf, 60 * 4), "no prompt at the human's throw-in");
        Assert.Equal(prompt.ThrowInText, prompt.text!.Text);
    }

    [Fact]
    public void The_ring_follows_the_steered_player_and_is_hidden_when_the_computer_plays_both_sides()
    {
        using (var h = new HumanMatch().Start())
        {
            h.Run(0.5f);
            var ring = h.Fixture.Engine.FindObjectsOfType<SteeredMarker>().Single().ring!;
            Assert.True(ring.ActiveSelf);
            var steered = h.Controls.playe!.Transform.Position;
            // Only x and z are compared, so the ring's height above the pitch is free.
            Assert.True(new Vector2(ring.Transform.Position.X - steered.X, ring.Transform.Position.Z - steered.Z).Length() < 0.01f);
        }
        using var f = MatchFixture.Friendly();
        f.RunSeconds(8f);
        Assert.False(f.Engine.FindObjectsOfType<SteeredMarker>().Single().ring!.ActiveSelf);
    }
}
