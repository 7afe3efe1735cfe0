/*
 * Checks keeper releases and headers through the whole engine, from a zone touching the ball to
 * the velocity and the records left on ball and player. Both tests start with play running, hang
 * the zone on the player's model, move it onto the ball and wait until the body is no longer
 * kinematic. The expected numbers follow the formulas in KickFormulas, while the other checks
 * cover what those can't show: sounds, arrows, and who last played the ball.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Ball;

public class KeeperAndHeaderTests
{
    // The keeper faces +x; the ball's set-piece arrow points +z.
    [Theory]
    [InlineData("throw", 0f, false, 8f, 1f, 0f)]   // strength 0 releases at 4
    [InlineData("throw", 5f, true, 10f, 1f, 0f)]   // a throw ignores the set-piece arrow
    [InlineData("pass", 5f, false, 8f, 1f, 0f)]
    [InlineData("pass", 5f, true, 0f, 1f, 9f)]
    [InlineData("passLL", 5f, false, 12.5f, 5f, 0f)]
    [InlineData("passLong", 5f, false, 8f, 4f, 0f)]
    [InlineData("passLong", 5f, true, 0f, 4f, 10f)]
    [InlineData("shoot", 5f, false, 15f, 3.5f, 0f)]
    [InlineData("shoot", 9f, false, 21f, 4.9f, 0f)]   // 7 at most
    public void Keeper_release_velocity(string kind, float luc, bool arrow, float vx, float vy, float vz)
    {
        var w = new BallWorld();
        w.Match.isPlay = true;
        w.BallObject.Transform.Position = new Vector3(14f, 0.3f, 0f);
        if (arrow) w.Arrow.SetActive(true);
        var keeper = w.AddPlayer(MatchTags.GoalkeeperA, new Vector3(13.7f, 0f, 0f), keeper: true);
        keeper.Keeper!.team1 = w.Team1;
        // The release has to reach the controls through the side and let go of the keeper: playe
        // starts as his root and must end null. The component is disabled, so its own updates stay
        // out of the test.
        var controls = w.Engine.CreateObject("controls").AddComponent<Controll>();
        controls.Enabled = false;
        controls.playe = keeper.Root;
        w.Team1.Control = controls.GameObject;

        var zone = w.AddZone(MatchTags.KickZone, keeper.Model.Transform);
        var gk = zone.AddComponent<GkShoot>();
        gk.Bo = keeper.Root;
        gk.Fro = keeper.Model;
        gk.Luc = luc;
        // The row's word sets exactly one of the five orders.
        gk.throww = kind == "throw";
        gk.pass = kind == "pass";
        gk.passLL = kind == "passLL";
        gk.passLong = kind == "passLong";
        gk.shoot = kind == "shoot";
        w.Host.Step();
        // Fro and the facing point at the same height as the aim is flat.
        keeper.Facing.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        w.Touch(zone, () => !w.Body.IsKinematic);

        // Strength is clamped before it is scaled. A throw at 0 counts as 4 and leaves at 8 (twice
        // the strength); a shot at 9 counts as 7 and leaves at 21 with a rise of 4.9 (3 and 0.7
        // times).
        var v = w.Body.Velocity;
        Assert.Equal(vx, v.X, 2);
        Assert.Equal(vy, v.Y, 2);
        Assert.Equal(vz, v.Z, 2);
        Assert.False(gk.throww || gk.pass || gk.passLL || gk.passLong || gk.shoot);
        Assert.False(w.Arrow.ActiveSelf);
        // The keeper stays on record as the last player although the ball no longer has him as its
        // current one.
        Assert.Same(keeper.Root, w.Ball.LastPlayer);
        Assert.Same(keeper.Root, w.Ball.BoTrc);
        Assert.Null(w.Ball.Bo);
        Assert.Null(controls.playe);
        Assert.False(keeper.ThrowArrow!.ActiveSelf);
    }

    [Theory]
    // attacks +x, ball x, forward along x, clearance
    [InlineData(true, 0f, 1f, false)]    // x = 0 counts as the attacking half
    [InlineData(true, 3f, 1f, false)]
    [InlineData(true, -0.5f, 1f, true)]
    [InlineData(false, 0f, -1f, false)]
    [InlineData(false, 0.5f, -1f, true)]
    public void Header_goes_straight_along_the_pitch(bool attacksPlusX, float x, float sign, bool clearance)
    {
        var w = new BallWorld();
        w.Match.isPlay = true;
        w.BallObject.Transform.Position = new Vector3(x, 0.5f, 0f);
        var side = attacksPlusX ? w.Team1 : w.Team2;
        side.BenTrai = attacksPlusX;
        // The tag is TeamA in every row, and the model faces +x. Rows attacking the other way
        // still expect -x, so the side's BenTrai decides the direction, not tag or facing.
        var player = w.AddPlayer(MatchTags.TeamA, new Vector3(x, 0f, 0.1f));
        player.Outfield!.teamTA = side;
        // The header doubles this: 3 becomes the strength of 6 checked below, which is also the
        // speed along x.
        player.Outfield.Forcee = 3f;
        player.Outfield.WaitShoot = true;
        var zone = w.AddZone(MatchTags.KickZone, player.Model.Transform);
        var head = zone.AddComponent<Heading>();
        head.Bo = player.Root;

        w.Touch(zone, () => !w.Body.IsKinematic);

        var v = w.Body.Velocity;
        Assert.Equal(6f * sign, v.X, 3);
        Assert.Equal(0f, v.Z, 3);
        // A clearance rises at a fixed 3 here, while in the attacking half the rise is drawn, so
        // any of the three values is accepted.
        if (clearance) Assert.Equal(3f, v.Y, 3);
        else Assert.Contains(MathF.Round(v.Y), new[] { -1f, 0f, 1f });
        Assert.Equal(clearance, w.SoundsFrom(w.Effect(KickZoneSounds.HeaderClearance)).Any());
        Assert.Equal(6f, head.Luc, 3);
        Assert.Same(player.Root, w.Ball.LastPlayer);
        Assert.False(player.Outfield.WaitShoot);
    }
}
