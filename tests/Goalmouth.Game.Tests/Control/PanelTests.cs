/*
 * Checks how the on-screen control panel and the keyboard react to match state, on a whole match
 * scene with one human side. The tests set a flag or an input, run a frame so the game's own
 * updates see it, and only then read the result; an assertion made before that frame would see the
 * old state.
 */
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.Tests.Control;

public class PanelTests
{
    [Fact]
    public void The_panel_shows_only_in_a_started_match_that_is_not_paused_or_replaying()
    {
        using var h = new HumanMatch();
        h.Run(5f);
        var c = h.Controls;
        Assert.False(h.Match.isStart);
        Assert.False(c.ConTr!.ActiveSelf);
        h.Start();
        h.Frame();
        Assert.True(c.ConTr.ActiveSelf);

        // A time scale of zero stands for the pause. Frames still run under it, so the panel can
        // react; the scale goes back to 1 before the replay check, leaving the replay as the only
        // reason to hide.
        h.Fixture.Engine.Time.TimeScale = 0f;
        h.Frame();
        Assert.False(c.ConTr.ActiveSelf);
        h.Fixture.Engine.Time.TimeScale = 1f;
        h.Frame();
        Assert.True(c.ConTr.ActiveSelf);

        var replayer = h.Fixture.Engine.FindObjectsOfType<Replayer>().Single();
        replayer.play = true;
        h.Frame();
        Assert.False(c.ConTr.ActiveSelf);
        replayer.play = false;
        h.Frame();
        Assert.True(c.ConTr.ActiveSelf);
    }

    /// <summary>
    /// In the first row TA is false yet all three buttons show: which side kicks matters only once
    /// PenK is set.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true, true)]
    [InlineData(true, true, false, false, true)]
    [InlineData(true, false, false, false, false)]
    public void At_a_penalty_only_the_kicking_sides_shoot_button_shows(bool penalty, bool humanKicks, bool pass, bool longPass, bool shoot)
    {
        using var h = new HumanMatch().Start();
        var c = h.Controls;
        h.Match.PenK = penalty;
        h.Human.TA = humanKicks;
        h.Frame();
        Assert.Equal(pass, c.ConTr!.Transform.GetChild(Controll.PassButtonChild).GameObject.ActiveSelf);
        Assert.Equal(longPass, c.ConTr.Transform.GetChild(Controll.LongPassButtonChild).GameObject.ActiveSelf);
        Assert.Equal(shoot, c.ConTr.Transform.GetChild(Controll.ShootButtonChild).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_direction_keys_steer_an_outfield_player_only_and_the_pass_key_starts_a_steered_keepers_kick()
    {
        using var h = new HumanMatch().Start();
        var c = h.Controls;
        var p = h.Steered;
        h.Key(Key.A, true);
        h.Frame();
        Assert.True(p.Aro!.ActiveSelf);
        // DeltaAngle from 0 gives a signed yaw, so a heading stored as 270 compares equal to -90,
        // the way towards negative x.
        Assert.Equal(-90f, MathX.DeltaAngle(0f, Rotations.ToEuler(p.Aro.Transform.LocalRotation).Y), 1);
        Assert.Equal(-90f, MathX.DeltaAngle(0f, Rotations.ToEuler(p.PlaCon!.Transform.Rotation).Y), 1);
        h.Key(Key.A, false);
        h.Frame();
        Assert.False(p.Aro.ActiveSelf);

        var keeper = h.HumanKeeper;
        h.Human.TA = true;
        h.Match.GoalKick = true;
        h.Human.ChoDk(keeper.GameObject);
        // He faces up the pitch from the negative-x goal; the key for the other way does not turn him.
        h.Key(Key.A, true);
        h.Key(Controll.PassKey, true);
        h.Frame();
        float yaw = Rotations.ToEuler(keeper.PlaCon!.Transform.Rotation).Y;
        // Facing positive x (yaw 90) is 180 degrees from -90 and passes; a keeper turned by the
        // key would give about 0 and fail.
        Assert.True(MathF.Abs(MathX.DeltaAngle(yaw, -90f)) > 90f, $"keeper turned to {yaw}");
        // As the PASS button does: without it a player on the keys could never take a goal kick.
        Assert.True(keeper.PreF);
    }
}
