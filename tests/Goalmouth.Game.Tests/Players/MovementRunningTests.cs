/*
 * Checks how a player moves without the stick, and how a half-made kick charges or lapses. Each
 * test adds players with a formation spot to a MovementFixture, mostly with the ball far off so
 * that it does not draw them, then steps the loop and compares velocity, position or charge with
 * worked values. Timed rules are checked on both sides of their limit.
 */
using System.Numerics;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Players;

public class MovementRunningTests
{
    /// <summary>
    /// Height is left out, so that settling on the ground does not count as running.
    /// </summary>
    static float Ground(Vector3 v) => new Vector2(v.X, v.Z).Length();

    /// <summary>
    /// The limit itself counts as standing: at 0.5 m he stays, at 0.52 m he sets off in the first
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.49f, false)]
    [InlineData(0.52f, true)]
    public void A_player_off_the_ball_stands_within_half_a_metre_of_his_spot(float away, bool moves)
    {
        var f = new MovementFixture();
        f.PlaceBall(new Vector3(10f, 0.035f, 8f));
        var spot = new Vector3(-3f, 0f, 2f);
        var player = f.Add(f.Home, spot + new Vector3(away, 0f, 0f), spot: spot);
        var start = player.Transform.Position;
        f.Play();
        f.Host.Step();

        Assert.Equal(moves, Ground(f.Body(player).Velocity) > 0.5f);
        if (!moves)
        {
            // One still frame could hide a slow creep, so he is watched for half a second and may
            // drift less than a millimetre.
            f.Host.RunSeconds(0.5f);
            Assert.True(Ground(player.Transform.Position - start) < 1e-3f, $"moved to {player.Transform.Position}");
        }
    }

    public enum Holder { Nobody, Opponent, OwnSide }

    [Theory]
    [InlineData(Holder.Nobody, true)]
    [InlineData(Holder.Opponent, false)]
    [InlineData(Holder.OwnSide, true)]
    public void To_the_spot_at_stamina_pace_or_walking_while_an_opponent_has_the_ball(Holder holder, bool fullPace)
    {
        var f = new MovementFixture();
        f.PlaceBall(new Vector3(12f, 0.035f, 8f));
        // The spot is four metres straight down -z, so the whole velocity must lie on that axis.
        var player = f.Add(f.Home, new Vector3(-3f, 0f, 0f), stats: 70f, spot: new Vector3(-3f, 0f, -4f), stamina: 50f);
        if (holder != Holder.Nobody)
        {
            var carrier = f.Add(holder == Holder.Opponent ? f.Away : f.Home, new Vector3(12f, 0f, 8f));
            f.Ball.parentt = carrier.Hold!.Transform.GetChild(0).GameObject;
        }
        f.Play();
        f.Host.Step();
        // Possession is refreshed in the physics step, so the second frame is the one that runs
        // with the holder known.
        f.Host.Step();

        Assert.Equal(holder == Holder.OwnSide, f.Home.TA);
        // A rating of 70 gives 70 * 4.6 / 100 + 4.8 = 8.02. Walking is then 8.02 * 0.24, about
        // 1.92, whatever the stamina.
        float pace = 8.02f * (fullPace ? PlaA.SpeedFactor(50f) : 0.24f);
        var v = f.Body(player).Velocity;
        Assert.Equal(pace, Ground(v), 2);
        Assert.True(v.Z < 0f && MathF.Abs(v.X) < 1e-3f, $"runs at {v}");
    }

    [Fact]
    public void Near_the_ball_while_his_side_has_it_a_player_stands_off_behind_his_spot()
    {
        var f = new MovementFixture();
        var spot = new Vector3(2f, 0f, 0f);
        // He starts on his spot, 1.5 m from the ball, so he has to back away to end up in the
        // range below.
        var player = f.Add(f.Home, spot, spot: spot);
        var carrier = f.Add(f.Home, new Vector3(3.5f, 0f, 0f));
        f.PlaceBall(new Vector3(3.5f, 0.035f, 0f));
        f.Ball.parentt = carrier.Hold!.Transform.GetChild(0).GameObject;
        f.Play();
        f.Host.RunSeconds(2f);

        // One metre behind the spot as seen from the ball, give or take the half metre he stops within.
        var p = player.Transform.Position;
        Assert.InRange(p.X, 0.5f, 1.55f);
        Assert.True(MathF.Abs(p.Z) < 0.05f);
    }

    [Fact]
    public void The_root_is_kept_between_the_pitch_and_jump_height()
    {
        var f = new MovementFixture();
        var player = f.Add(f.Home, new Vector3(0f, 0f, 3f));
        // Lifted to 0.6 m, he must be back under the limit after a single frame.
        player.Transform.Position = new Vector3(0f, 0.6f, 3f);
        f.Host.Step();
        Assert.True(player.Transform.Position.Y <= PlaA.MaxRootHeight + 0.01f, $"height {player.Transform.Position.Y}");
    }

    [Fact]
    public void A_charge_grows_fifteen_a_second_to_its_bound()
    {
        var f = new MovementFixture();
        var player = f.Add(f.Home, new Vector3(0f, 0f, 3f));
        f.Home.ChoDk(player.GameObject);
        player.HaveBall = true;
        player.isPreShot = true;
        f.Host.RunSeconds(0.2f);
        // 15 * 0.2 = 3.
        Assert.Equal(3f, player.Forcee, 1);
        f.Host.RunSeconds(1f);
        // Unbounded growth would reach 18 by now. The last frame may carry it past the bound by 15
        // / 60 = 0.25 at most.
        Assert.InRange(player.Forcee, player.ForceMax, player.ForceMax + 0.25f);
        Assert.Equal(7f, player.ForceMax);
    }

    [Fact]
    public void A_player_who_loses_the_active_role_drops_his_half_made_kick_after_a_second()
    {
        var f = new MovementFixture();
        f.PlaceBall(new Vector3(10f, 0.035f, 8f));
        var player = f.Add(f.Home, new Vector3(0f, 0f, 3f));
        // ChoDk is not called for him, so the second starts to count as soon as play runs: the
        // kick still waits at 0.9 s and is gone at 1.1 s.
        player.isPreShot = true;
        player.WaitPass = true;
        player.Forcee = 4f;
        f.Play();
        f.Host.RunSeconds(0.9f);
        Assert.True(player.WaitPass);
        f.Host.RunSeconds(0.2f);
        Assert.False(player.WaitPass || player.isPreShot);
        Assert.Equal(0f, player.Forcee);
    }
}
