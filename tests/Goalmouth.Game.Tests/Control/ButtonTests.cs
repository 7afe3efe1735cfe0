/*
 * Checks what the pass, long pass and shoot controls do when pressed, held and released, for
 * outfield players and for the keeper at a goal kick. Each test builds its own HumanMatch, sets
 * the possession and ball position it needs, and then acts by one of three routes: calling the
 * Controll methods, moving the pointer over an on-screen button, or holding a key. Pointer and key
 * input takes effect only when a frame is stepped, so each change is followed by a frame before
 * the state is read.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Control;

public class ButtonTests
{
    // Kicks off through the keys, then hands the input back to the test.
    static HumanMatch InPlay(int seed = 3)
    {
        var h = new HumanMatch(seed).Start();
        var script = new ScriptedPlayer(h, gamepad: false);
        Assert.True(h.Fixture.Host.RunUntil(() => h.Match.isPlay, 60 * 10), "the kick-off was not taken");
        // The script has to go before the keys are cleared, or it could press them again on the
        // next frame. The frame that follows lets the controls see the keys released.
        h.Fixture.Host.InputScript = null;
        h.Input.KeysDown.Clear();
        h.Frame();
        return h;
    }

    static void Press(HumanMatch h, GameObject button, bool down)
    {
        // Position and button state are both set before the frame, so the press lands on this
        // button. They stay set afterwards, which keeps the button held through a later Run until
        // Press is called with down false.
        h.Input.PointerPosition = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        h.Input.PointerDown = down;
        h.Frame();
    }

    [Fact]
    public void A_pass_or_long_pass_released_without_charge_is_cancelled_and_a_charged_one_is_struck()
    {
        using var h = new HumanMatch().Start();
        var c = h.Controls;
        var p = h.Steered;
        h.Human.TA = true;
        var foot = p.Shot!.GetComponent<FootShot>()!;

        // No frame runs between press and release in this part, so the charge has had no time to
        // grow and the release must cancel.
        c.PrePass();
        Assert.True(p.isPreShot);
        c.SPass();
        Assert.False(p.isPreShot);
        Assert.False(p.WaitPass);

        c.PrePassL();
        Assert.True(p.isPreShot);
        c.SPassL();
        Assert.False(p.isPreShot);
        Assert.False(p.WaitPassL);

        // A shot released without its charge starting is dropped too.
        p.WaitShoot = true;
        c.SShot();
        Assert.False(p.WaitShoot);
        Assert.False(p.isPreShot);
        h.Run(1f);
        // A second later the kick-off has still not been taken, which shows that none of the three
        // cancelled kicks reached the ball.
        Assert.False(h.Match.isPlay);

        // Held, the charge grows and the power bar shows it under the player.
        c.PrePass();
        h.Run(0.25f);
        Assert.True(p.Forcee > 0f);
        Assert.True(c.Luc!.ActiveSelf);
        // The controls run before the player adds this frame's charge: the bar may be one frame behind.
        float fill = c.Luc.Transform.GetChild(0).LocalScale.X;
        // The bar's fill is the X scale of its first child, as a fraction of ForceMax. The player
        // may be ahead of it by one frame's charge, ChargePerSecond / 60, but never behind; 1e-4
        // absorbs rounding.
        Assert.InRange(p.Forcee / p.ForceMax - fill, -1e-4f, PlaA.ChargePerSecond / 60f / p.ForceMax + 1e-4f);
        // The expected place is a point PowerBarDropMetres below the player in the world,
        // projected to the screen, so it moves with the camera.
        var below = h.Fixture.Engine.MainCamera!.WorldToScreenPoint(p.Transform.Position - new Vector3(0f, Controll.PowerBarDropMetres, 0f));
        Assert.Equal(below.X, c.Luc.Transform.Position.X, 1);
        Assert.Equal(below.Y, c.Luc.Transform.Position.Y, 1);
        // Read before the release, since the next assertions compare it with the strength passed
        // to the foot.
        float charge = p.Forcee;
        c.SPass();
        Assert.False(p.isPreShot);
        Assert.Equal(charge, foot.Luc);
        Assert.True(p.KoXoay);   // the swing has begun
        h.Run(1f);
        Assert.False(c.Luc.ActiveSelf);
    }

    [Fact]
    public void The_on_screen_buttons_charge_on_press_and_kick_on_release()
    {
        using var h = new HumanMatch().Start();
        var c = h.Controls;
        var p = h.Steered;
        h.Human.TA = true;
        h.Human.ConB = true;
        var shoot = c.ConTr!.Transform.GetChild(Controll.ShootButtonChild).GameObject;
        h.Frame();
        Assert.True(shoot.ActiveInHierarchy);
        Press(h, shoot, true);
        // Proves the pointer really reached the shoot button and not a graphic lying over it.
        Assert.Same(shoot, h.Fixture.Engine.UI.Hovered);
        Assert.True(p.isPreShot);
        Assert.True(p.Shot!.GetComponent<FootShot>()!.shoot);
        h.Run(0.2f);
        float charge = p.Forcee;
        Press(h, shoot, false);
        Assert.False(p.isPreShot);
        Assert.True(p.KoXoay);   // the swing has begun with the charge in the foot
        // The frame that handles the release may add one more frame of charge after the reading
        // above, hence the range rather than equality.
        Assert.InRange(p.Shot!.GetComponent<FootShot>()!.Luc, charge, charge + PlaA.ChargePerSecond / 60f + 1e-4f);
    }

    [Fact]
    public void The_long_pass_button_while_defending_switches_the_player_and_near_the_ball_in_attack_charges()
    {
        using var h = InPlay();
        var c = h.Controls;
        h.PlaceBall(new Vector3(4f, 0.035f, 3f));
        h.Human.TA = false;
        var ball = h.Ball.Transform.Position;
        // Take stops before the goalkeeper's index and OfType drops empty places. Choosing the
        // farthest of the rest guarantees that a switch towards the ball must change the player.
        var far = h.Human.CauThu.Take(ATeam.GoalkeeperIndex).OfType<GameObject>()
            .OrderByDescending(o => Vector3.Distance(o.Transform.Position, ball)).First();
        h.Human.ChoDk(far);
        // The key is down for exactly one frame, a tap that should switch without starting a
        // charge.
        h.Key(Key.K, true);
        h.Frame();
        h.Key(Key.K, false);
        Assert.NotSame(far, c.playe);
        Assert.Same(h.Human.CauDK, c.playe);
        Assert.True(Vector3.Distance(c.playe!.Transform.Position, ball) < Vector3.Distance(far.Transform.Position, ball));
        Assert.False(far.GetComponent<PlaA>()!.isPreShot);

        // Attacking, within 2 m of the ball, the same button charges a long pass.
        h.Frame();
        var near = c.playe!.GetComponent<PlaA>()!;
        h.Human.TA = true;
        // Half a metre to the side keeps the ball well within the 2 m limit, so the same key must
        // now charge instead of switching.
        h.PlaceBall(near.Transform.Position + new Vector3(0.5f, 0.035f, 0f));
        h.Key(Key.K, true);
        h.Frame();
        Assert.Same(near.GameObject, c.playe);
        Assert.True(near.isPreShot);
        Assert.True(near.Shot!.GetComponent<FootShot>()!.passL);
    }

    [Fact]
    public void The_shoot_button_slides_in_on_an_opponent_holding_the_ball_and_charges_a_shot_at_a_loose_one()
    {
        using var h = InPlay();
        var c = h.Controls;
        // Held by an opponent, and the possession flags settled on it (they follow the holder at the next physics step).
        bool opponentOnBall() => h.BallState.Bo?.GetComponent<PlaA>()?.teamTA == h.Computer && !h.Human.TA && c.playe?.GetComponent<PlaA>() is { HaveBall: false };
        Assert.True(h.Fixture.Host.RunUntil(opponentOnBall, 60 * 60), "the opponents never held the ball");
        var p = h.Steered;
        // These are two separate flags with different spellings, one on the player and one on the
        // controller, and both are cleared before the tap.
        p.folow = false;
        c.follow = false;
        h.Key(Key.L, true);
        h.Frame();
        h.Key(Key.L, false);
        Assert.True(p.isTackling);
        Assert.False(p.isPreShot);

        h.Run(1f);
        // A tackle judged a foul stops play: the free kick comes first.
        Assert.True(h.Fixture.Host.RunUntil(() => h.Match.isPlay && c.playe?.GetComponent<PlaA>() != null, 60 * 20), "play did not go on after the tackle");
        // The steered player is read again because control may have passed to another one during
        // the tackle or a free kick.
        var q = h.Steered;
        // PlaceBall releases the ball from its holder, which makes it loose, 3 m from the player.
        h.PlaceBall(q.Transform.Position + new Vector3(3f, 0.035f, 0f));
        // Cleared first so that the last assertion shows the press itself set it.
        h.Human.ConB = false;
        h.Frame();
        q.folow = false;
        h.Key(Key.L, true);
        h.Frame();
        Assert.False(q.isTackling);
        Assert.True(q.isPreShot);
        Assert.True(h.Human.ConB);
    }

    /// <summary>
    /// The second number only says which of the keeper's three kick flags must be set. The test
    /// compares all three with it, so a button that sets two flags fails.
    /// </summary>
    public static TheoryData<int, int> KeeperButtons => new() { { Controll.PassButtonChild, 1 }, { Controll.LongPassButtonChild, 2 }, { Controll.ShootButtonChild, 3 } };

    [Theory]
    [MemberData(nameof(KeeperButtons))]
    public void At_a_goal_kick_the_keepers_buttons_charge_his_kick_and_the_release_sends_him_to_take_it(int child, int kind)
    {
        using var h = new HumanMatch().Start();
        var c = h.Controls;
        var keeper = h.HumanKeeper;
        // The goal kick is set up by hand: the flag is raised and control is given to the keeper
        // without the ball having gone out.
        h.Match.GoalKick = true;
        h.Human.TA = true;
        h.Human.ChoDk(keeper.GameObject);
        // Switched on beforehand so that finding it off at the end shows the release hid it.
        c.nutChinhCam!.SetActive(true);
        h.Frame();
        Assert.Same(keeper.GameObject, c.playe);
        var button = c.ConTr!.Transform.GetChild(child).GameObject;
        Assert.True(button.ActiveInHierarchy);

        Press(h, button, true);
        var kick = keeper.Shot!.GetComponent<GkShoot>()!;
        Assert.True(keeper.PreF);
        Assert.Equal(kind == 1, kick.pass);
        Assert.Equal(kind == 2, kick.passLong);
        Assert.Equal(kind == 3, kick.shoot);
        h.Run(0.2f);
        Assert.True(keeper.force > 0f);
        Assert.True(c.Luc!.ActiveSelf);

        Press(h, button, false);
        // The release ends the charge and sets FollowSut instead; the kick itself is not awaited
        // here.
        Assert.False(keeper.PreF);
        Assert.True(keeper.FollowSut);
        Assert.False(c.nutChinhCam.ActiveSelf);
    }
}
