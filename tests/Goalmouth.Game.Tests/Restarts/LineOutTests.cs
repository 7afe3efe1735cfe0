using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using static Goalmouth.Game.Tests.Restarts.RestartSide;

namespace Goalmouth.Game.Tests.Restarts;

/// <summary>Balls over the goal lines and the touch lines on the whole match scene, and the restarts they set up.</summary>
public class LineOutTests
{
    public static TheoryData<bool, bool, bool, bool, int> GoalLineCases => new()
    {
        // over the negative-x line, team 1 touched it last, ends swapped (second half), corner, side taking it
        { false, true, false, false, 2 },   // team 1 attacked +x and put it over: goal kick for team 2
        { false, false, false, true, 1 },   // team 2 defended +x and put it over: corner for team 1
        { true, true, false, true, 2 },     // team 1 defended −x and put it over: corner for team 2
        { true, false, false, false, 1 },   // team 2 attacked −x: goal kick for team 1
        { false, false, true, false, 1 },   // after the change of ends team 1 defends +x: its goal kick
        { true, true, true, false, 2 },     // and attacks −x: team 2's goal kick
    };

    [Theory]
    [MemberData(nameof(GoalLineCases))]
    public void The_last_touch_decides_between_a_corner_and_a_goal_kick(bool negativeLine, bool team1Last, bool swapped, bool corner, int taker)
    {
        using var s = new LineScene();
        if (swapped)
        {
            s.Side1.BenTrai = false;
            s.Side2.BenTrai = true;
            s.Side1.TurnRigs();
            s.Side2.TurnRigs();
        }
        s.Side1.TA = team1Last;
        s.Side2.TA = !team1Last;
        float sign = negativeLine ? -1f : 1f;
        s.PutBall(new Vector3(sign * 17.5f, 0.035f, -6f));
        s.StepUntil(() => !s.Match.isPlay);

        var taking = taker == 1 ? s.Side1 : s.Side2;
        var other = taker == 1 ? s.Side2 : s.Side1;
        Assert.True(s.Ball.KoKick);
        Assert.Equal(corner, s.Match.CornerIn);
        Assert.Equal(!corner, s.Match.GoalKick);
        var awarded = Assert.Single(s.Match.Log.Entries);
        Assert.Equal(corner ? MatchEventKind.Corner : MatchEventKind.GoalKick, awarded.Kind);
        Assert.Equal(s.Match.SideOf(taker == 1), awarded.Side);
        var line = s.GoalLine(negativeLine);
        if (corner)
        {
            Assert.True(s.Played(3, 0), "corner sound");
            NearXZ(line.coD!.Transform.Position, taking.cornerIn!.Transform.Position, "corner marker on the −z flag");
            s.Run(2.35f);
            var flag = line.coD.Transform.Position;
            NearXZ(flag, s.BallObject.Transform.Position, "ball on the flag");
            var cornerTaker = taking.CauThu[taking.LineUp!.rolee[3]]!;
            NearXZ(flag with { Z = flag.Z - 1f }, cornerTaker.Transform.Position, "taker one metre outside");
            Assert.Same(cornerTaker, taking.CauDK);
            Assert.True(taking.TA);
            Assert.False(other.TA);
            Assert.False(s.Ball.KoKick);
        }
        else
        {
            Assert.True(s.Played(3, 5), "goal-kick sound");
            Assert.True(taking.TA);
            Assert.False(other.TA);
            s.Run(0.25f);
            // The kicking side spreads from its own end (attack set), the other waits (defence set).
            var kicking = taking.Formation!;
            var waiting = other.Formation!;
            Assert.Same(kicking.formationn[2 * kicking.Forrm], kicking.Forma!.GetComponent<Platform.Animation.Animator>()!.Controller);
            Assert.Equal(Format.GoalKickAttackState, kicking.Forma.GetComponent<Platform.Animation.Animator>()!.CurrentStateName);
            Assert.Same(waiting.formationn[2 * waiting.Forrm + 1], waiting.Forma!.GetComponent<Platform.Animation.Animator>()!.Controller);
            Assert.Equal(Format.GoalKickDefendState, waiting.Forma.GetComponent<Platform.Animation.Animator>()!.CurrentStateName);

            s.Run(2.8f);
            var spot = line.gkk!.Transform.Position;
            Assert.Equal(new Vector3(spot.X, Pitch.PlacedBallHeight, spot.Z), s.BallObject.Transform.Position);
            Assert.False(s.Ball.KoKick);
            var keeper = taking.CauThu[10]!.GetComponent<GKA>()!;
            Assert.False(keeper.FollowSut);
            s.Run(1f);
            Assert.True(keeper.FollowSut, "the automatic side's keeper walks up to kick");
            Assert.True(taking.ConB);
        }
    }

    [Fact]
    public void A_ball_going_out_during_a_stoppage_changes_nothing()
    {
        using var s = new LineScene();
        s.Match.isPlay = false;
        s.PutBall(new Vector3(18f, 0.035f, 4f));
        s.Fixture.Host.Run(4);
        s.PutBall(new Vector3(3f, 0.035f, 12f));
        s.Fixture.Host.Run(4);
        Assert.False(s.Match.CornerIn || s.Match.GoalKick || s.Match.ThrowN);
        Assert.False(s.Ball.KoKick);
    }

    [Theory]
    [InlineData(false, true)]   // over the line of the goal it attacks: a corner for the lone side
    [InlineData(true, false)]   // over its own line: a goal kick it takes itself
    public void In_training_the_lone_side_takes_the_corner_at_the_far_end_and_the_goal_kick_at_its_own(bool negativeLine, bool corner)
    {
        using var s = new LineScene(training: true);
        s.Side1.TA = true;
        s.PutBall(new Vector3(negativeLine ? -17.5f : 17.5f, 0.035f, 6f));
        s.StepUntil(() => !s.Match.isPlay);
        Assert.Equal(corner, s.Match.CornerIn);
        Assert.Equal(!corner, s.Match.GoalKick);
        Assert.False(s.Side1.TA);
        if (corner)
        {
            NearXZ(s.GoalLine(false).coT!.Transform.Position, s.Side1.cornerIn!.Transform.Position, "corner marker on the +z flag");
            s.Run(2.35f);
            Assert.Same(s.Side1.CauThu[s.Side1.LineUp!.rolee[3]], s.Side1.CauDK);
            Assert.True(s.Side1.TA);
            return;
        }
        // The human's controls (the club templates carry none yet).
        var controlObject = s.Fixture.Engine.CreateObject("controls");
        var controls = controlObject.AddComponent<Controll>();
        controls.Enabled = false;
        var aim = s.Fixture.Engine.CreateObject("aim");
        aim.SetActive(false);
        controls.nutChinhCam = aim;
        s.Side1.Control = controlObject;
        s.Run(4.1f);
        // The human takes it with his keeper, the camera looking into the field.
        var keeper = s.Side1.CauThu[10]!;
        Assert.Same(controls, s.Side1.Controller);
        Assert.True(aim.ActiveSelf);
        Assert.Same(keeper, controls.playe);
        Assert.Equal(0f, keeper.GetComponent<GKA>()!.force);
        Assert.False(keeper.GetComponent<GKA>()!.FollowSut);
        Assert.True(s.Side1.TA && s.Side1.ConB);
        Assert.Equal(3f, s.Match.CameraM!.GetComponent<CameraMove>()!.xlook);
    }

    // ---- touch lines ------------------------------------------------------------------------------

    [Theory]
    [InlineData(5f, 11.2f, true)]
    [InlineData(-7f, -11.2f, false)]
    public void A_ball_over_a_touch_line_gives_the_other_side_a_throw_in_on_that_line(float x, float z, bool team1Last)
    {
        using var s = new LineScene();
        s.Side1.TA = team1Last;
        s.Side2.TA = !team1Last;
        s.PutBall(new Vector3(x, 0.035f, z));
        s.StepUntil(() => s.Match.ThrowN);

        Assert.False(s.Match.isPlay);
        Assert.True(s.Ball.KoKick);
        Assert.False(s.TouchLines.DcCheck);
        Assert.True(s.Played(3, 3), "throw-in sound");
        float lineZ = z < 0 ? s.Match.zd!.Transform.Position.Z : s.Match.zt!.Transform.Position.Z;
        foreach (var side in s.Sides) NearXZ(new Vector3(x, 0f, lineZ), side.throwIn!.Transform.Position, "throw-in marker");
        var awarded = Assert.Single(s.Match.Log.Entries);
        Assert.Equal((MatchEventKind.ThrowIn, s.Match.SideOf(!team1Last)), (awarded.Kind, awarded.Side));

        s.Run(2.35f);
        var throwing = team1Last ? s.Side2 : s.Side1;
        var (negative, positive) = ATeam.ThrowInTakers(throwing.LineUp!.Formm, throwing.BenTrai);
        var thrower = throwing.CauThu[z < 0 ? negative : positive]!;
        float inwards = -MathF.Sign(z);
        NearXZ(new Vector3(x, 0f, lineZ + inwards * 0.3f), s.BallObject.Transform.Position, "ball");
        NearXZ(new Vector3(x, 0f, lineZ + inwards * 0.2f), thrower.Transform.Position, "thrower");
        Assert.Same(thrower, throwing.CauDK);
        Assert.True(throwing.TA);
        // The ball was carried out of the volume onto the pitch: the trigger is armed again.
        s.Fixture.Host.Run(3);
        Assert.True(s.TouchLines.DcCheck);
    }

    [Fact]
    public void After_a_throw_in_the_touch_line_ignores_the_ball_until_it_has_left_the_volume_once()
    {
        using var s = new LineScene();
        var touch = s.TouchLines;
        s.Side1.TA = true;
        s.Side2.TA = false;
        touch.DcCheck = false;
        s.PutBall(new Vector3(2f, 0.035f, 11.5f));
        s.Fixture.Host.Run(4);
        Assert.True(s.Match.isPlay, "a disarmed trigger ignores the ball");
        Assert.False(s.Match.ThrowN);
        s.PutBall(new Vector3(2f, 0.035f, 13f));   // still inside: still ignored
        s.Fixture.Host.Run(4);
        Assert.False(touch.DcCheck);
        Assert.True(s.Match.isPlay);

        s.PutBall(new Vector3(2f, 0.035f, 9f));
        s.Fixture.Host.Run(4);
        Assert.True(touch.DcCheck);
        s.PutBall(new Vector3(2f, 0.035f, 11.5f));
        s.StepUntil(() => s.Match.ThrowN);
        Assert.False(touch.DcCheck);
    }

    [Fact]
    public void In_training_the_lone_side_always_throws()
    {
        using var s = new LineScene(training: true);
        s.Side1.TA = true;
        s.PutBall(new Vector3(-4f, 0.035f, -11.3f));
        s.StepUntil(() => s.Match.ThrowN);
        Assert.False(s.Side1.TA);
        s.Run(2.35f);
        Assert.True(s.Side1.TA);
        var (negative, _) = ATeam.ThrowInTakers(s.Side1.LineUp!.Formm, s.Side1.BenTrai);
        Assert.Same(s.Side1.CauThu[negative], s.Side1.CauDK);
    }
    // While play is stopped the ball can be carried or thrown beyond a line without the line's
    // trigger reacting; once play goes on with it still out there, the restart follows all the same.
    [Theory]
    [InlineData(-17.5f, -6f)]
    [InlineData(17.8f, 10.9f)]
    [InlineData(3f, -11.5f)]
    [InlineData(-9f, 14f)]
    public void A_ball_already_out_when_play_goes_on_is_out_all_the_same(float x, float z)
    {
        using var s = new LineScene();
        s.Match.isPlay = false;
        s.PutBall(new Vector3(x, 0.035f, z));
        s.Fixture.Host.Run(5);
        Assert.False(s.Match.CornerIn || s.Match.GoalKick || s.Match.ThrowN);

        s.Match.isPlay = true;
        s.StepUntil(() => !s.Match.isPlay);
        Assert.True(s.Ball.KoKick);
        bool behindGoalLine = MathF.Abs(x) > 16.4f;
        Assert.Equal(behindGoalLine, s.Match.CornerIn || s.Match.GoalKick);
        Assert.Equal(!behindGoalLine, s.Match.ThrowN);
    }
}
