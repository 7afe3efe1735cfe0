using System.Numerics;
using Goalmouth.Game.players;

namespace Goalmouth.Game.Tests.Contact;

public class HeaderTests
{
    /// <summary>Effect the head zone plays for a headed clearance.</summary>
    const int ClearanceEffect = 6;

    // A computer player of the side attacking −x waits under a high ball near a goal (where he
    // prepares a volley); the ball is let fall. The chase starts the header and the head zone
    // strikes the ball. Returns the ball's velocity at the strike.
    static (ContactWorld w, PlaA p, Vector3 struck, float highest, bool headerPlayed) HeadDroppingBall(float x)
    {
        var w = new ContactWorld(awayAutom: true);
        var p = w.Add(w.Away, new Vector3(x, 0f, 0f), -90f);
        var body = w.Ball.Body!;
        body.IsKinematic = true;
        w.BallObject.Transform.Position = new Vector3(x - 0.3f, 3f, 0.1f);
        w.Away.ChoDk(p.GameObject);
        w.Play();
        w.Host.RunSeconds(0.5f);
        Assert.True(p.WaitShoot, "waits to volley under the high ball");
        body.IsKinematic = false;
        body.UseGravity = true;

        float highest = 0f;
        bool played = false;
        for (int i = 0; i < 90 && w.Ball.LastPlayer != p.GameObject; i++)
        {
            w.Host.Step();
            highest = MathF.Max(highest, p.Transform.Position.Y);
            played |= ContactWorld.Animator(p).CurrentStateName == "header";
        }
        Assert.Same(p.GameObject, w.Ball.LastPlayer);
        return (w, p, body.Velocity, highest, played);
    }

    [Theory]
    [InlineData(-13f, false)]   // in the half he attacks: onwards
    [InlineData(13f, true)]     // in his own half: a high clearance
    public void A_header_sends_the_ball_straight_along_the_pitch_the_way_his_side_attacks(float x, bool clearance)
    {
        var (w, p, v, highest, played) = HeadDroppingBall(x);

        Assert.True(played, "the header state played");
        Assert.InRange(highest, 0.3f, PlaA.MaxRootHeight);
        Assert.True(v.X < -2f * PlaA.VolleyStrengthMin + 1e-3f, $"towards −x at the header's strength: {v}");
        Assert.Equal(0f, v.Z);
        if (clearance) Assert.Equal(3f, v.Y, 3);
        else Assert.Contains(MathF.Round(v.Y), new[] { -1f, 0f, 1f });
        Assert.Equal(clearance ? 1 : 0, w.Plays(w.Effect(ClearanceEffect)));
        Assert.False(p.WaitShoot);

        // He comes down and is himself again.
        w.Host.RunSeconds(PlaA.HeaderAirSeconds + PlaA.HeaderRecoverSeconds + 0.1f);
        Assert.True(p.Transform.Position.Y < 0.01f);
        Assert.True(p.DcGetBall);
    }

    [Fact]
    public void The_jump_aims_under_the_ball_and_comes_down_after_a_fifth_of_a_second()
    {
        var w = new ContactWorld();
        var p = w.Add(w.Home, new Vector3(0f, 0f, 0f));
        w.Ball.Body!.IsKinematic = true;
        w.BallObject.Transform.Position = new Vector3(0.6f, 1.3f, 0.6f);
        w.Play();
        p.SHead();
        Assert.Equal(Vector3.Zero, ContactWorld.Body(p).Velocity with { Y = 0f });   // one frame first
        w.Host.Step();

        // d = normalize(0.6, 0.8, 0.6): the jump is (7, 8, 5) times it.
        var v = ContactWorld.Body(p).Velocity;
        var expected = Vector3.Normalize(new Vector3(0.6f, 0.8f, 0.6f)) * new Vector3(7f, 8f, 5f);
        // The ground contact of the step trims a few hundredths off the take-off speed.
        Assert.Equal(expected.X, v.X, 1);
        Assert.Equal(expected.Y, v.Y, 1);
        Assert.Equal(expected.Z, v.Z, 1);
        Assert.Equal(45f, MovementYaw(p), 1);
        Assert.Equal("header", ContactWorld.Animator(p).CurrentStateName);

        w.Host.RunSeconds(PlaA.HeaderAirSeconds);
        Assert.True(ContactWorld.Body(p).Velocity.Y <= 0f, "coming down");
    }

    static float MovementYaw(PlaA p) => Goalmouth.Platform.Mathematics.Rotations.ToEuler(p.PlaCon!.Transform.Rotation).Y;
}
