/*
 * Follows one penalty through a running match: it waits for kick-off, fouls a player of Side1 at a
 * chosen point, then checks the announcement, the ball on the spot and the restart. Each stage
 * relies on the state left by the one before, so their order matters.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.Tests.Match;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Contact;

public class WholeMatchFoulTests
{
    [Fact]
    public void In_a_whole_match_a_foul_in_the_attacked_area_is_announced_set_up_and_taken()
    {
        using var f = MatchFixture.Friendly(seed: 4, withContent: false);
        Assert.True(f.Host.RunUntil(() => f.Match.isPlay, 60 * 30), "never kicked off");
        f.RunSeconds(1f);
        Assert.True(f.Match.isPlay);

        var side = f.Side1;
        // Taking only the entries before GoalkeeperIndex keeps the goalkeeper from being the
        // victim.
        var victim = side.CauThu.Take(ATeam.GoalkeeperIndex).Select(p => p!.GetComponent<PlaA>()!).First();
        // BenTrai decides the sign of X, so the foul falls at the end this side attacks.
        var at = new Vector3(side.BenTrai ? 13f : -13f, 0f, 1f);
        victim.GetFoull(at);

        Assert.True(f.Match.PenK);
        var clock = f.Engine.FindObjectOfType<PausM>()!;
        Assert.True(clock.baoCao!.ActiveSelf);
        Assert.Equal(PausM.PenaltyReport, clock.baoCao.Transform.GetChild(0).GameObject.GetComponent<UiText>()!.Text);

        f.RunSeconds(ATeam.RestartDelaySeconds + 0.5f);
        var spot = side.PenIN!.Transform.Position;
        // Height is left out; only the distance on the ground counts.
        Assert.True(new Vector2(f.Ball.Transform.Position.X - spot.X, f.Ball.Transform.Position.Z - spot.Z).Length() < 0.05f, "ball on the spot");
        Assert.False(victim.hurt);
        Assert.True(f.Host.RunUntil(() => f.Match.isPlay, 60 * 15), "the penalty was never taken");
    }
}
