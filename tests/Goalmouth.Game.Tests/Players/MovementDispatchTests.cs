/*
 * Checks when a kick that is waiting on the active player is let go. Each case sets the state by
 * hand on a MovementFixture, runs a single frame, and reads the result from the waiting flags, the
 * turn lock, the speed and DcGetBall.
 */
using System.Numerics;
using Goalmouth.Game.players;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.Tests.Players;

public class MovementDispatchTests
{
    public enum Waiting { Pass, LongPass, Shot }

    /// <summary>
    /// A null offset leaves the arrow as created and the kick goes at once. Otherwise the model
    /// faces yaw 90 and the arrow 90 + offset: 19 degrees off on either side still releases, 25
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(Waiting.Pass, null, true)]
    [InlineData(Waiting.Pass, 19f, true)]
    [InlineData(Waiting.Pass, 40f, false)]
    [InlineData(Waiting.LongPass, -19f, true)]
    [InlineData(Waiting.LongPass, -30f, false)]
    [InlineData(Waiting.Shot, null, true)]
    [InlineData(Waiting.Shot, 25f, false)]
    public void A_waiting_kick_goes_once_the_active_player_has_the_ball_and_faces_the_aim(Waiting kind, float? arrowOffset, bool released)
    {
        var f = new MovementFixture();
        f.PlaceBall(new Vector3(10f, 0.035f, 8f));
        var player = f.Add(f.Home, new Vector3(-5f, 0f, 0f));
        f.Home.ChoDk(player.GameObject);
        player.HaveBall = true;
        player.Forcee = 3f;
        if (arrowOffset is float offset)
        {
            player.Aro!.SetActive(true);
            player.Aro.Transform.LocalRotation = Rotations.Yaw(90f + offset);
        }
        switch (kind)
        {
            case Waiting.Pass: player.WaitPass = true; break;
            case Waiting.LongPass: player.WaitPassL = true; break;
            default: player.WaitShoot = true; break;
        }
        f.Play();
        f.Host.Step();

        // Only one of the three flags was set, so this reads whichever kind the case chose.
        bool stillWaiting = player.WaitPass || player.WaitPassL || player.WaitShoot;
        Assert.Equal(released, !stillWaiting);
        Assert.Equal(released, player.KoXoay);
        Assert.Equal(released, player.speed == 0f);
        if (released) Assert.False(player.DcGetBall);
    }
}
