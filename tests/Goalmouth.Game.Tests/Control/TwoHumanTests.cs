/*
 * Plays whole matches with a human on both sides and checks that key presses reach the side they
 * belong to. Each test builds a TwoHumanMatch, runs it until the kick-off waits for the home
 * human, and has the home side's PASS start play wherever the test goes beyond the kick-off. Home
 * keys go in through HomeInput, away keys through AwayInput, which is sampled into the away device
 * with every frame. Waits are bounded in game seconds, so a stuck match fails with a message
 * instead of hanging.
 */
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.Tests.Control;

/// <summary>A human on each side: each steers his own side through his own device, by the same rules.</summary>
public class TwoHumanTests
{
    [Fact]
    public void Each_side_answers_its_own_device_and_only_the_first_sides_controls_are_on_the_screen()
    {
        using var t = new TwoHumanMatch();
        Assert.True(t.RunUntil(() => t.Match.isStart && StallGuard.WaitsForHuman(t.Match), 40f), "the kick-off never waited for the human");
        var home = t.Home.Controller!;
        var away = t.Away.Controller!;
        // A null device is the home side's normal state: it reads the window's input, while the
        // away side carries its own device.
        Assert.Null(home.Device);
        Assert.Same(t.AwayDevice, away.Device);
        var canvases = t.Fixture.Engine.UI.Canvases;
        Assert.Contains(canvases, c => c.GameObject == home.GameObject);
        Assert.DoesNotContain(canvases, c => c.GameObject == away.GameObject);

        // Team 1 kicks off: the away human's PASS is not his to press, the home human's is.
        t.Tap(t.AwayInput, Controll.PassKey);
        // A full second passes after the away tap, so a kick-off that reacted late would still be
        // caught.
        t.Run(1f);
        Assert.False(t.Match.isPlay, "the away device took the home side's kick-off");
        t.Tap(t.HomeInput, Controll.PassKey);
        Assert.True(t.RunUntil(() => t.Match.isPlay, 3f), "the home side's PASS did not take its kick-off");

        // Both sides need a steered player with a PlaA, because the arrows of both are read below.
        Assert.True(t.RunUntil(() => away.playe?.GetComponent<PlaA>() != null && home.playe?.GetComponent<PlaA>() != null, 5f), "a side steers nobody in play");
        // D is held rather than tapped: the arrow is read while the key is still down.
        t.AwayInput.KeysDown.Add(Key.D);
        t.Fixture.Host.Step();
        var awayArrow = away.playe!.GetComponent<PlaA>()!.Aro!;
        Assert.True(awayArrow.ActiveSelf, "the away device's direction key did not aim the away player");
        // DeltaAngle compares the yaw as a signed turn from 0, so D must give a quarter turn of
        // +90 degrees, to one decimal.
        Assert.Equal(90f, MathX.DeltaAngle(0f, Rotations.ToEuler(awayArrow.Transform.LocalRotation).Y), 1);
        Assert.False(home.playe!.GetComponent<PlaA>()!.Aro!.ActiveSelf, "the away device aimed the home player too");
    }

    /// <summary>The second side's keeper once counted as the computer's whatever played the side, and threw the ball out himself.</summary>
    [Fact]
    public void The_second_human_sides_keeper_holds_a_caught_ball_for_his_human()
    {
        using var t = new TwoHumanMatch();
        Assert.True(t.RunUntil(() => t.Match.isStart && StallGuard.WaitsForHuman(t.Match), 40f), "the kick-off never waited for the human");
        t.Tap(t.HomeInput, Controll.PassKey);
        Assert.True(t.RunUntil(() => t.Match.isPlay, 3f), "the kick-off was not taken");

        // A slow ball into the away keeper's box: he comes for it.
        var keeper = t.Away.CauThu[ATeam.GoalkeeperIndex]!;
        float goalX = keeper.Transform.Position.X;
        t.Fixture.BallState.Release();
        // The sign of the keeper's X picks his end: at a negative X the ball starts at -13.5 and
        // rolls at -1, on towards his goal.
        t.Fixture.Ball.Transform.Position = new System.Numerics.Vector3(MathF.Sign(goalX) * 13.5f, 0.035f, keeper.Transform.Position.Z);
        if (t.Fixture.BallState.Body is { } body) body.Velocity = new System.Numerics.Vector3(MathF.Sign(goalX) * 1f, 0f, 0f);
        Assert.True(t.RunUntil(() => t.Fixture.BallState.Bo == keeper, 6f), "the away keeper never had the ball");

        // Waiting two seconds beyond the keeper's own hold time shows that this timer does not
        // release the ball for a human side.
        t.Run(GKA.HoldBeforeReleaseSeconds + 2f);
        Assert.Same(keeper, t.Fixture.BallState.Bo);
        Assert.Same(keeper, t.Away.Controller!.playe);
        t.Tap(t.AwayInput, Controll.PassKey, frames: 20);
        Assert.True(t.RunUntil(() => t.Fixture.BallState.Bo != keeper, 4f), "the away human's PASS did not release the ball");
    }

    [Fact]
    public void A_goal_kick_of_the_second_human_side_is_his_keepers_to_take()
    {
        using var t = new TwoHumanMatch();
        Assert.True(t.RunUntil(() => t.Match.isStart && StallGuard.WaitsForHuman(t.Match), 40f), "the kick-off never waited for the human");
        t.Tap(t.HomeInput, Controll.PassKey);
        Assert.True(t.RunUntil(() => t.Match.isPlay, 3f), "the kick-off was not taken");

        // Team 1 puts it over the goal line team 2 defends.
        t.Home.TA = true;
        t.Away.TA = false;
        // BenTrai gives the end the away side defends: true is the line at -17.3, false the one at
        // 17.3.
        float awayGoalLine = t.Away.BenTrai ? -17.3f : 17.3f;
        t.Fixture.BallState.Release();
        t.Fixture.Ball.Transform.Position = new System.Numerics.Vector3(awayGoalLine, 0.035f, -6f);
        Assert.True(t.RunUntil(() => t.Match.GoalKick, 1f), "no goal kick");

        var keeper = t.Away.CauThu[ATeam.GoalkeeperIndex]!;
        Assert.True(t.RunUntil(() => t.Away.Controller!.playe == keeper, 6f), "the away human was not given his keeper");
        // Four seconds without a key press: the kick must still be pending afterwards.
        t.Run(4f);
        Assert.True(t.Match.GoalKick && !t.Match.isPlay, "the goal kick was taken without its human");
        Assert.True(StallGuard.WaitsForHuman(t.Match), "the match does not wait for the away human");

        t.Tap(t.AwayInput, Controll.PassKey, frames: 20);
        Assert.True(t.RunUntil(() => t.Match.isPlay, 4f), "the away human's PASS did not take his goal kick");
    }
}
