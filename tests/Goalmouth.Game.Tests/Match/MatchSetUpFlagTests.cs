/*
 * Checks when the match manager drops its set-piece flags after play resumes. Each test builds a
 * Bare, raises a flag, then switches isPlay and steps the headless loop. PenK, FreeKick and
 * CornerIn last for a time that runs only during play, ThrowN ends on the next frame of play, and
 * a corner can also end early through the ball's place or holder.
 */
using Goalmouth.Game.match;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Match;

/// <summary>The set-piece flags on the real loop with a bare match manager and a still ball.</summary>
public class MatchSetUpFlagTests
{
    sealed class Bare
    {
        public Bare()
        {
            Engine = new Engine(new EngineOptions { Seed = 3 });
            Host = new HeadlessHost(Engine);
            Match = Engine.CreateObject("MatchManager").AddComponent<MatchMa>();
            // These switches are set before the first step, because the manager first runs in that
            // frame.
            Match.callA = false;
            Match.callB = false;
            Match.isTest = true;
            Host.Step();
            Ball = Engine.CreateObject("ball");
            BallState = Ball.AddComponent<Bongg>();
            // Disabled, the ball's behaviour cannot move it, yet its fields can still be set and
            // read.
            BallState.Enabled = false;
            Match.bong = Ball;
        }

        public Engine Engine { get; }
        public HeadlessHost Host { get; }
        public MatchMa Match { get; }
        public GameObject Ball { get; }
        public Bongg BallState { get; }
    }

    public static TheoryData<string, float> Lifetimes => new()
    {
        { nameof(MatchMa.PenK), 1f },
        { nameof(MatchMa.FreeKick), 2f },
        { nameof(MatchMa.CornerIn), 2f },
    };

    /// <summary>
    /// Returning a reference lets one theory both raise and read a flag by name. Anything unlisted
    /// means CornerIn, so a new row needs its own case.
    /// </summary>
    static ref bool Flag(MatchMa m, string name)
    {
        switch (name)
        {
            case nameof(MatchMa.PenK): return ref m.PenK;
            case nameof(MatchMa.FreeKick): return ref m.FreeKick;
            default: return ref m.CornerIn;
        }
    }

    [Theory]
    [MemberData(nameof(Lifetimes))]
    public void A_taken_set_piece_flag_ends_its_time_after_play_resumed_however_long_the_stoppage(string flag, float seconds)
    {
        var b = new Bare();
        b.Ball.Transform.Position = new System.Numerics.Vector3(14f, 0.035f, 9f);   // in the corner region, loose
        Flag(b.Match, flag) = true;
        b.Host.RunSeconds(10f);                                                  // a long stoppage
        Assert.True(Flag(b.Match, flag));

        b.Match.isPlay = true;
        // The flag is checked 0.1 s either side of its time: for 2 s that is at 1.9 s and 2.1 s of
        // play.
        b.Host.RunSeconds(seconds - 0.1f);
        Assert.True(Flag(b.Match, flag));
        b.Host.RunSeconds(0.2f);
        Assert.False(Flag(b.Match, flag));
    }

    [Fact]
    public void A_flag_whose_play_stopped_again_before_its_time_is_kept()
    {
        var b = new Bare();
        b.Match.FreeKick = true;
        b.Match.isPlay = true;
        b.Host.RunSeconds(1f);
        b.Match.isPlay = false;
        // Four seconds have passed in all, more than a free kick's two, but only one of them was
        // play.
        b.Host.RunSeconds(3f);
        Assert.True(b.Match.FreeKick);
    }

    [Fact]
    public void A_throw_in_ends_as_soon_as_play_resumes()
    {
        var b = new Bare();
        b.Match.ThrowN = true;
        b.Host.RunSeconds(1f);
        Assert.True(b.Match.ThrowN);
        b.Match.isPlay = true;
        b.Host.Step();
        Assert.False(b.Match.ThrowN);
    }

    [Theory]
    [InlineData(10.9f, false, false)]   // the ball has left the corner region
    [InlineData(-10.9f, false, false)]
    [InlineData(11f, false, true)]      // still in it, loose
    [InlineData(-15f, true, false)]     // in it but held
    public void A_corner_ends_at_once_when_the_ball_leaves_the_corner_region_or_is_held(float ballX, bool held, bool stillCorner)
    {
        var b = new Bare();
        b.Ball.Transform.Position = new System.Numerics.Vector3(ballX, 0.035f, 5f);
        if (held) b.BallState.parentt = b.Engine.CreateObject("holding point");
        b.Match.CornerIn = true;
        b.Match.isPlay = true;
        // A single frame is far below the corner's two seconds, so only the ball's place or holder
        // can end it here.
        b.Host.Step();
        Assert.Equal(stillCorner, b.Match.CornerIn);
    }
}
