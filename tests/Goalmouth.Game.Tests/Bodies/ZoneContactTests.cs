/*
 * Plays animation states on bodies in a running world and reads from enter logs which zone touched
 * what, and when. A test places a ball or an opponent that carries a log, copies a body, usually
 * glues the ball to its holding point, and lets it stand before playing a state. Logged times are
 * world times, so the start time is noted just before the state begins and subtracted afterwards.
 * The state lists come from the clip tables and the controllers, so a state added there is tested
 * without editing this class.
 */
using System.Numerics;
using Goalmouth.Game.players.Bodies;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Bodies;

/// <summary>
/// The zones against a ball on the real loop: the foot zone strikes a ball held at the feet only
/// in kick states and early in them, the head zone reaches a high ball at the top of a jump, the
/// tackle volume reaches an opponent only while sliding, the keeper's kick zone meets the ball in
/// his hands in every release.
/// </summary>
public class ZoneContactTests
{
    /// <summary>
    /// A throw-in also strikes with the foot zone but is not among the kick clips, so it is
    /// appended. The list serves twice: its states must strike, and the controller's other states
    /// must not.
    /// </summary>
    static readonly string[] StrikingStates = OutfieldClips.Kicks.Keys.Append("throwIn").ToArray();

    public static TheoryData<string, float, float> KicksByFacingAndHeight()
    {
        var data = new TheoryData<string, float, float>();
        // Height varies along with facing instead of being crossed with it, so a state gets four
        // cases covering three heights rather than twelve.
        foreach (var state in StrikingStates)
            foreach (float yaw in new[] { 0f, 90f, 180f, 270f })
                data.Add(state, yaw, yaw == 90f ? 70f : yaw == 270f ? 95f : 85f);
        return data;
    }

    [Theory]
    [MemberData(nameof(KicksByFacingAndHeight))]
    public void A_ball_held_at_the_feet_is_struck_early_in_every_kick_state_whichever_way_the_player_faces(string state, float yaw, float height)
    {
        var world = new BodyWorld();
        var (ball, log) = world.Ball(Vector3.Zero);
        var player = world.Copy(world.Templates.Outfield, new Vector3(2f, 0f, -1f), yaw, height);
        var body = new OutfieldBody(player);
        ball.AddComponent<GlueTo>().Point = body.BoBall;

        world.Run(0.5f);   // standing, then the kick
        // An empty log here proves that standing touches nothing, so later hits belong to the
        // kick.
        Assert.Empty(log.From(body.Shot));
        float start = world.Now;
        BodyWorld.AnimatorOf(player).Play(state);
        world.Run(1.2f);

        var hits = log.From(body.Shot);
        Assert.NotEmpty(hits);
        float first = hits[0] - start;
        // The state starts at about 0.5 s of world time, so the touch has to be logged between
        // roughly 0.6 and 0.9 s.
        Assert.InRange(first, 0.1f, 0.4f);
        Assert.Single(hits);   // one touch: the zone does not come back over the ball
        // The 1.2 s run is long enough for the kick to finish and hand back to idle without being
        // told.
        Assert.Equal("idle", BodyWorld.AnimatorOf(player).CurrentStateName);
    }

    public static TheoryData<string> OutfieldStatesThatDoNotKick()
    {
        var data = new TheoryData<string>();
        var controller = new BodyWorld().Templates.OutfieldController;
        foreach (var name in controller.States.Keys.Where(s => !StrikingStates.Contains(s))) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(OutfieldStatesThatDoNotKick))]
    public void Outside_the_kick_states_the_foot_zone_never_touches_the_held_ball_and_the_tackle_volume_only_slides(string state)
    {
        var world = new BodyWorld();
        var (ball, ballLog) = world.Ball(Vector3.Zero);
        var player = world.Copy(world.Templates.Outfield, Vector3.Zero);
        var body = new OutfieldBody(player);
        ball.AddComponent<GlueTo>().Point = body.BoBall;
        // A quarter of a metre straight ahead, since an unturned player faces +z.
        var opponent = Opponent(world, new Vector3(0f, 0f, 0.25f));

        world.Run(0.3f);
        BodyWorld.AnimatorOf(player).Play(state);
        // Runs past the clip's end, so a zone left on, or switched on during the return to idle,
        // would be caught too.
        world.Run(world.Templates.OutfieldController.States[state].Clip.LengthSeconds + 0.3f);

        Assert.Empty(ballLog.From(body.Shot));
        var tackles = opponent.From(body.Tackle);
        // The slide is the one state that must reach him, which also proves the opponent stands
        // within range for the others.
        if (state == "tackle") Assert.NotEmpty(tackles);
        else Assert.Empty(tackles);
    }

    [Fact]
    public void The_tackle_volume_reaches_an_opponent_only_during_the_slide()
    {
        var world = new BodyWorld();
        var player = world.Copy(world.Templates.Outfield, Vector3.Zero);
        var body = new OutfieldBody(player);
        var opponent = Opponent(world, new Vector3(0f, 0f, 0.25f));
        world.Run(0.3f);
        float start = world.Now;
        BodyWorld.AnimatorOf(player).Play("tackle");
        world.Run(1f);

        var tackles = opponent.From(body.Tackle);
        Assert.Single(tackles);
        // The volume has to connect almost at once, within 0.1 s of the slide starting.
        Assert.InRange(tackles[0] - start, 0f, 0.1f);
        // After a full second the volume must be off again, or a player back on his feet would go
        // on tackling.
        Assert.False(body.Tackle.ActiveSelf);
        Assert.Equal(BodyNames.TackleTag, body.Tackle.Tag);
    }

    [Theory]
    [InlineData(70f)]
    [InlineData(85f)]
    [InlineData(95f)]
    public void The_head_zone_meets_a_ball_at_one_metre_at_the_top_of_a_header_jump(float height)
    {
        var world = new BodyWorld();
        var (_, log) = world.Ball(new Vector3(0f, 1f, 0.05f));
        var player = world.Copy(world.Templates.Outfield, Vector3.Zero, height: height);
        var body = new OutfieldBody(player);
        world.Run(0.3f);
        // Standing, even the tallest of these players must not reach the ball at 1 m.
        Assert.Empty(log.From(body.Heade));

        // The jump lifts the root to its highest as the header starts.
        float start = world.Now;
        BodyWorld.AnimatorOf(player).Play("header");
        // The test lifts the root by hand in place of a real jump; the clip alone does not bring
        // the zone up to the ball.
        player.Transform.Position = new Vector3(0f, 0.35f, 0f);
        world.Run(0.8f);
        var hits = log.From(body.Heade);
        Assert.NotEmpty(hits);
        // Contact counts only up to the clip's header-down moment, not on the way back.
        Assert.InRange(hits[0] - start, 0f, OutfieldClips.HeaderDownSeconds);
    }

    [Fact]
    public void The_head_zone_leaves_a_ball_at_the_feet_alone_and_stands_clear_of_a_ball_at_one_metre_on_the_ground()
    {
        var world = new BodyWorld();
        var (high, highLog) = world.Ball(new Vector3(0f, 1f, 0.05f));
        var player = world.Copy(world.Templates.Outfield, Vector3.Zero);
        var body = new OutfieldBody(player);
        var (low, lowLog) = world.Ball(Vector3.Zero);
        low.AddComponent<GlueTo>().Point = body.BoBall;
        // The same header as in the jump test but with the root left on the ground, so the missing
        // 0.35 m is what keeps the high ball out of reach.
        BodyWorld.AnimatorOf(player).Play("header");
        world.Run(1f);
        Assert.Empty(highLog.From(body.Heade));
        Assert.Empty(lowLog.From(body.Heade));
    }

    public static TheoryData<string> KeeperStates()
    {
        var data = new TheoryData<string>();
        foreach (var name in new BodyWorld().Templates.GoalkeeperController.States.Keys) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(KeeperStates))]
    public void The_keepers_kick_zone_meets_the_ball_in_his_hands_in_each_release_and_in_nothing_else(string state)
    {
        var world = new BodyWorld();
        var (ball, log) = world.Ball(Vector3.Zero);
        // A yaw of 90 degrees turns +z to +x, so the keeper faces up the pitch from the −x end.
        var keeper = world.Copy(world.Templates.Goalkeeper, new Vector3(-15.9f, 0f, 0f), yawDegrees: 90f);
        var body = new GoalkeeperBody(keeper);
        ball.AddComponent<GlueTo>().Point = body.BoBall;
        world.Run(0.3f);
        float start = world.Now;
        BodyWorld.AnimatorOf(keeper).Play(state);
        world.Run(world.Templates.GoalkeeperController.States[state].Clip.LengthSeconds + 0.3f);

        // The log is not checked before the state is played, but a touch while standing still
        // fails: it gives a time below 0.1 s in a release, or a non-empty log elsewhere.
        var hits = log.From(body.Shot);
        if (KeeperClips.Releases.ContainsKey(state))
        {
            Assert.Single(hits);
            Assert.InRange(hits[0] - start, 0.1f, 0.45f);
        }
        else Assert.Empty(hits);
    }

    [Fact]
    public void The_keepers_volume_holds_every_ball_within_a_metre_and_a_half_and_his_holding_point_is_in_his_hands()
    {
        var world = new BodyWorld();
        var keeper = world.Copy(world.Templates.Goalkeeper, Vector3.Zero, height: 70f);
        var body = new GoalkeeperBody(keeper);
        // Two balls lie 1.5 m out, to the side and behind; the third is raised and diagonal, about
        // 1.22 m away. The shortest keeper is used, as the hardest case if reach scales with
        // height.
        var logs = new[] { new Vector3(1.5f, 0.035f, 0f), new Vector3(0f, 0.035f, -1.5f), new Vector3(0.75f, 0.6f, 0.75f) }
            .Select(p => world.Ball(p).Log).ToList();
        world.Run(0.1f);
        // The contact must be reported against the keeper's root object, not a child zone.
        foreach (var log in logs) Assert.Contains(log.Enters, e => e.Other == keeper);
        Assert.InRange(body.BoBall.Transform.Position.Y, 0.2f, 0.35f);   // "in the hands"
    }

    static EnterLog Opponent(BodyWorld world, Vector3 at)
    {
        var opponent = world.Engine.CreateObject("opponent");
        opponent.Transform.Position = at;
        opponent.AddComponent<Rigidbody>().IsKinematic = true;
        var volume = opponent.AddComponent<CapsuleCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.1f * 0.925f;
        volume.Height = 0.58f;
        volume.Center = new Vector3(0f, 0.29f, 0f);
        return opponent.AddComponent<EnterLog>();
    }
}
