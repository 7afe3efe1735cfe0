using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.Tests.Match;

namespace Goalmouth.Game.Tests.Restarts;

/// <summary>
/// In a whole match on the real loop, the side's taker has the ball at his feet when play stops
/// (he is fouled, or the ball is knocked off him and goes out): the ball is placed with no holder,
/// and he must still walk up to it and take the kick himself.
/// </summary>
public class TakerWhoHadTheBallTests
{
    public enum Stoppage { FreeKick, Penalty, Corner }

    [Theory]
    [InlineData(Stoppage.FreeKick)]
    [InlineData(Stoppage.Penalty)]
    [InlineData(Stoppage.Corner)]
    public void A_taker_who_had_the_ball_when_play_stopped_walks_up_and_takes_the_kick(Stoppage stoppage)
    {
        using var f = MatchFixture.Friendly(seed: 4, withContent: false);
        Assert.True(f.Host.RunUntil(() => f.Match.isPlay, 60 * 30), "never kicked off");
        f.RunSeconds(1f);

        var side = f.Side1;
        var other = f.Side2;
        int role = stoppage switch
        {
            Stoppage.FreeKick => ATeam.FreeKickTakerRole,
            Stoppage.Penalty => ATeam.PenaltyTakerRole,
            _ => ATeam.CornerTakerRole,
        };
        var taker = side.CauThu[side.CheckCauthu(side.LineUp!.rolee[role])]!.GetComponent<PlaA>()!;
        GiveBall(f, side, taker);

        float attack = side.BenTrai ? 1f : -1f;
        switch (stoppage)
        {
            case Stoppage.FreeKick:
                taker.GetFoull(new Vector3(-2f * attack, 0f, 2f));
                break;
            case Stoppage.Penalty:
                taker.GetFoull(new Vector3(13f * attack, 0f, 1f));
                break;
            case Stoppage.Corner:
                // Knocked off him; a defender touches it last and it crosses the goal line he attacks.
                f.BallState.parentt = null;
                f.RunSeconds(0.1f);
                side.TA = false;
                other.TA = true;
                f.Ball.GetComponent<Platform.Physics.Rigidbody>()!.Velocity = Vector3.Zero;
                f.Ball.Transform.Position = new Vector3(16.6f * attack, 0.1f, 6f);
                break;
        }

        Assert.True(f.Host.RunUntil(() => !f.Match.isPlay, 30), "play did not stop");
        Assert.True(f.Host.RunUntil(() => f.Match.isPlay, 60 * 20), $"the {stoppage} was never taken");
        Assert.Same(taker.GameObject, f.BallState.LastPlayer);
    }

    // The taker is made the active player and the ball put into his pick-up zone until he holds it.
    static void GiveBall(MatchFixture f, ATeam side, PlaA taker)
    {
        for (int attempt = 0; attempt < 120 && f.BallState.Bo != taker.GameObject; attempt++)
        {
            side.ChoDk(taker.GameObject);
            taker.DcGetBall = true;
            f.BallState.parentt = null;
            f.Ball.GetComponent<Platform.Physics.Rigidbody>()!.Velocity = Vector3.Zero;
            f.Ball.Transform.Position = taker.Hold!.Transform.Position;
            f.Host.Step();
        }
        Assert.Same(taker.GameObject, f.BallState.Bo);
        f.Host.Step();
        Assert.True(taker.HaveBall, "the taker never took the ball");
    }
}
