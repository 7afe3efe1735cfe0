/*
 * Checks what VuiThang (winning) and Buon (losing) do to a side once their delay has passed. A
 * test calls one of them on a side of a LineScene, runs the scene up to and then over the delay,
 * and reads the result from the players: the celeb, chayAM and pointCele values of outfield slots
 * 0 to 9, or the state name of the animator on PlaCon. Slot 10 is the keeper, who is judged by his
 * animation state alone.
 */
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Animation;

namespace Goalmouth.Game.Tests.Restarts;

/// <summary>The end-of-match celebrations and mourning on the whole match scene.</summary>
public class CelebrationTests
{
    static string StateOf(GKA keeper) => keeper.PlaCon!.GetComponent<Animator>()!.CurrentStateName;

    [Theory]
    [InlineData(0, false, false)]   // a won match: everybody but the keeper celebrates on the spot
    [InlineData(1, true, true)]     // a trophy: the captain is left to lift it, the keeper plays a win state
    public void The_winners_celebrate_on_the_spot_one_second_later(int cupK, bool captainLeftOut, bool keeperWins)
    {
        using var s = new LineScene();
        var side = s.Side1;
        // rolee[0] holds a slot number, so it can be compared with the loop index below.
        int captain = side.LineUp!.rolee[0];
        var keeper = side.CauThu[10]!.GetComponent<GKA>()!;
        string keeperBefore = StateOf(keeper);
        side.VuiThang(cupK);
        // Checks at 0.9 s and 1.1 s bracket the one-second delay.
        s.Run(0.9f);
        Assert.All(side.CauThu.Take(10), p => Assert.False(p!.GetComponent<PlaA>()!.celeb));
        s.Run(0.2f);
        for (int i = 0; i < 10; i++)
        {
            var player = side.CauThu[i]!.GetComponent<PlaA>()!;
            bool expected = !(captainLeftOut && i == captain);
            Assert.Equal(expected, player.celeb);
            Assert.Equal(expected, player.chayAM);
            // Celebrating on the spot means that the player's target is his own object.
            if (expected) Assert.Same(player.GameObject, player.pointCele);
        }
        if (keeperWins) Assert.Matches("^win[123]$", StateOf(keeper));
        else Assert.Equal(keeperBefore, StateOf(keeper));
    }

    [Fact]
    public void Nobody_celebrates_below_zero()
    {
        using var s = new LineScene();
        s.Side2.VuiThang(-1);
        s.Run(1.5f);
        Assert.All(s.Side2.CauThu.Take(10), p => Assert.False(p!.GetComponent<PlaA>()!.celeb));
    }

    [Fact]
    public void The_losers_on_their_feet_play_a_sad_state_and_a_fallen_player_does_not()
    {
        using var s = new LineScene();
        var side = s.Side2;
        var hurt = side.CauThu[1]!.GetComponent<PlaA>()!;
        hurt.hurt = true;
        var flying = side.CauThu[2]!;
        side.Buon();
        s.Run(0.95f);
        // Raised only just before the delay ends, so that he is still off the ground when the sad
        // states are handed out in the next frames.
        flying.Transform.Position = flying.Transform.Position with { Y = 0.2f };
        s.Fixture.Host.Step();
        s.Fixture.Host.Step();
        s.Fixture.Host.Step();
        s.Fixture.Host.Step();
        var sad = new HashSet<string>();
        for (int i = 0; i < 10; i++)
        {
            string state = side.CauThu[i]!.GetComponent<PlaA>()!.PlaCon!.GetComponent<Animator>()!.CurrentStateName;
            if (i is 1 or 2) Assert.DoesNotMatch("^sad", state);
            else
            {
                Assert.Matches("^sad[123]$", state);
                sad.Add(state);
            }
        }
        // A single draw for the whole side would leave one name in the set for all eight mourners.
        Assert.True(sad.Count > 1, "the sad state is drawn per player");
    }
}
