using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.content;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Game.Tests.Match;

namespace Goalmouth.Game.Tests.Restarts;

/// <summary>
/// Kick-offs taken by the computer on the whole match scene. Nothing walks the kicker to the ball
/// at a kick-off, so the set-up must leave the ball on the centre spot in his pick-up zone, clear
/// of his body, and his pass must reach it whichever team-mate he turns to.
/// </summary>
public class KickOffTakenTests
{
    const float SetUpWaitSeconds = 40f;
    // The computer waits before a restart pass, then turns and swings; a missed swing is retried
    // only after the kicker has recovered, so a miss shows as a later touch or none at all.
    const float KickWithinSeconds = PlaA.RestartPassWaitSeconds + 1.2f;
    const float CentreToleranceMetres = 0.01f;

    [Fact]
    public void Every_kicker_of_the_committed_content_holds_a_ball_on_the_spot_without_touching_it()
    {
        var loader = new ContentLoader(ContentPaths.Find());
        var formations = FormationsLoader.Load(loader.Root).Formations;
        var heights = loader.LoadClubs(formations.Count).AllClubs
            .SelectMany(c => c.CauThu.Concat(c.DuBi)).OfType<PlayerData>().Select(p => p.height).ToList();
        var body = new BodySettings();
        float ballRadius = new Goalmouth.Game.scenes.BallTemplate.Settings().Radius;
        var ball = new Vector3(0f, Pitch.PlacedBallHeight, 0f);
        foreach (var formation in formations)
            foreach (float scale in new[] { ChiSo.ScaleFor(heights.Min()), ChiSo.ScaleFor(heights.Max()) })
            {
                var root = formation.Attack[Format.KickOffState][0] with { Y = 0f };
                float reach = Vector3.Distance(root + body.HoldCenter * scale, ball);
                Assert.True(reach < body.HoldRadius * scale + ballRadius,
                    $"{formation.Name} at scale {scale}: the pick-up zone misses the ball by {reach - body.HoldRadius * scale - ballRadius:0.000} m");
                float clear = new Vector2(root.X, root.Z).Length();
                Assert.True(clear > body.BodyRadius * scale + ballRadius,
                    $"{formation.Name} at scale {scale}: the body overlaps the ball ({clear:0.000} m from it)");
            }
    }

    [Theory]
    [InlineData(0, 19, 1)]
    [InlineData(7, 28, 2)]
    [InlineData(16, 3, 3)]
    [InlineData(19, 0, 4)]
    [InlineData(10, 2, 5)]
    public void The_opening_kick_off_is_taken_from_the_centre_spot(int home, int away, int seed)
    {
        using var f = MatchFixture.Friendly(home, away, seed);
        AssertKickOffTaken(f, () => f.Match.isStart ? KickingSide(f) : null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_conceding_side_takes_the_kick_off_after_a_goal(bool negativeGoal)
    {
        using var f = MatchFixture.Friendly(seed: 6);
        Assert.True(f.Host.RunUntil(() => f.Match.isPlay, Frames(SetUpWaitSeconds)), "the opening kick-off was not taken");
        var conceding = f.Side1.BenTrai == negativeGoal ? f.Side1 : f.Side2;
        int goals = f.Match.goal1 + f.Match.goal2;

        f.BallState.parentt = null;
        f.BallState.Body!.IsKinematic = true;
        f.Ball.Transform.Position = new Vector3(negativeGoal ? -16.75f : 16.75f, 0.2f, 0.3f);
        Assert.True(f.Host.RunUntil(() => f.Match.goal1 + f.Match.goal2 > goals, 30), "no goal");

        AssertKickOffTaken(f, () => !f.Match.isPlay && KickingSide(f) == conceding ? conceding : null);
    }

    // The side whose set-up has placed the ball and unlocked kicking, or null before that.
    static ATeam? KickingSide(MatchFixture f)
    {
        if (f.BallState.KoKick) return null;
        return f.Side1.TA ? f.Side1 : f.Side2.TA ? f.Side2 : null;
    }

    static void AssertKickOffTaken(MatchFixture f, Func<ATeam?> readySide)
    {
        ATeam? side = null;
        Assert.True(f.Host.RunUntil(() => (side = readySide()) != null && f.BallState.Bo != null, Frames(SetUpWaitSeconds)),
            "the kick-off was not set up with the ball held");
        var kicker = side!.CauThu[side.CheckCauthu(0)]!;
        Assert.Same(kicker, f.BallState.Bo);

        int frames = 0;
        while (!f.Match.isPlay && frames < Frames(KickWithinSeconds))
        {
            var ball = f.Ball.Transform.Position;
            Assert.True(new Vector2(ball.X, ball.Z).Length() < CentreToleranceMetres,
                $"the ball left the centre spot before the kick: at {ball}, kicker at {kicker.Transform.Position}");
            f.Host.Step();
            frames++;
        }
        Assert.True(f.Match.isPlay, $"no kick-off touch within {KickWithinSeconds} s; ball at {f.Ball.Transform.Position}, kicker at {kicker.Transform.Position}");
        Assert.Same(kicker, f.BallState.LastPlayer);
        f.Host.Run(Frames(0.3f));
        var after = f.Ball.Transform.Position;
        Assert.True(new Vector2(after.X, after.Z).Length() > 0.3f, $"the kick-off did not send the ball away: at {after}");
    }

    static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 60f);
}
