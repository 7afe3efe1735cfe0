using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Keepers;

/// <summary>Loose balls near the keeper of the negative-x goal: coming out, picking up, and the back-pass he may not pick up.</summary>
public class CollectingTests
{
    // Balls placed out of reach of his volume, so only the box rule can call him out.
    [Theory]
    [InlineData(-13.5f, 2f, 0f, true)]     // lying in his box
    [InlineData(-12.3f, -4.9f, 0f, true)]  // at the box's corner, just inside
    [InlineData(-11.5f, 0f, 0f, false)]    // short of |x| 12
    [InlineData(-13.5f, 5.3f, 0f, false)]  // wide of |z| 5
    [InlineData(13.5f, 0f, 0f, false)]     // the other end's box
    [InlineData(-13.5f, 2f, 6f, false)]    // in his box but rolling at 6 m/s
    public void He_comes_out_for_a_slow_ball_only_in_his_box(float x, float z, float speed, bool comesOut)
    {
        var w = new KeeperWorld().InPlay();
        w.Launch(new Vector3(x, 0.035f, z), new Vector3(0f, 0f, speed));
        w.Run(0.15f);
        Assert.Equal(comesOut, w.Keeper.Follow);
        if (comesOut)
        {
            Assert.True(w.Host.RunUntil(() => w.Holding, 240), "he never reached the ball");
            w.Host.Step();
            Assert.True(w.Probe.Played("nhatBong"));
        }
        else
        {
            w.Run(1f);
            Assert.False(w.Holding);
            Assert.False(w.Keeper.Follow);
        }
    }

    [Fact]
    public void Play_stopped_calls_him_back()
    {
        var w = new KeeperWorld().InPlay();
        w.Launch(new Vector3(-13.5f, 0.035f, 2f), Vector3.Zero);
        w.Run(0.1f);
        Assert.True(w.Keeper.Follow);
        w.Match.isPlay = false;
        w.Host.Step();
        Assert.False(w.Keeper.Follow);
        Assert.False(w.Parts.NhanBall.ActiveSelf);
    }

    static GameObject Kicker(KeeperWorld w, string tag)
    {
        var kicker = w.Engine.CreateObject("kicker");
        kicker.Tag = tag;
        kicker.Transform.Position = new Vector3(-10f, 0f, 0f);
        return kicker;
    }

    // A ball rolling to him along the ground whose last player was a team-mate (a back-pass) or an opponent.
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_back_pass_on_the_ground_is_not_picked_up(bool computer, bool fromTeamMate)
    {
        var w = new KeeperWorld(computer: computer).InPlay();
        string own = computer ? MatchTags.TeamB : MatchTags.TeamA, other = computer ? MatchTags.TeamA : MatchTags.TeamB;
        w.Ball.BoTrc = Kicker(w, fromTeamMate ? own : other);
        w.Launch(new Vector3(-13.2f, 0.035f, 0.3f), new Vector3(-1.5f, 0f, 0f));
        Assert.True(w.Host.RunUntil(() => w.Holding, 240), "he never collected the ball");
        float collected = w.Now;
        w.Host.Step();
        Assert.Equal(!fromTeamMate, w.Probe.Played("nhatBong"));

        if (computer)
        {
            // Either way a computer keeper lets it go again: a back-pass by a kick along the
            // ground (after a second's wait and an aim), a ball he picked up by a throw.
            float? released = w.RunUntilReleased(3f);
            Assert.NotNull(released);
            Assert.InRange(released!.Value - collected, 1f, 2.2f);
            Assert.Equal(w.Root, w.Ball.BoTrc);
            Assert.True(new Vector2(w.BallBody.Velocity.X, w.BallBody.Velocity.Z).Length() > 4f);
            if (fromTeamMate) Assert.True(w.Probe.Played("passL") || w.Probe.Played("penP"), "the back-pass was not kicked");
            else Assert.True(w.Probe.Played("nemLen") || w.Probe.Played("phatBong"));
        }
        else
        {
            // The human keeper holds it for the human to play.
            w.Run(2f);
            Assert.True(w.Holding);
            Assert.Equal(w.Root, w.Controls!.playe);
        }
    }
}
