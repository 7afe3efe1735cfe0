using System.Numerics;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.players;

// Running. The player moves only by the horizontal velocity set here, along the direction to a
// point; the vertical velocity stays as the body has it, and the body's damping stops a player
// whose velocity is not set again.
public partial class PlaA
{
    /// <summary>A player this close to his spot (on the ground) stands.</summary>
    public const float SpotReachedMetres = 0.5f;
    /// <summary>Within this distance of the ball a player off the ball watches it rather than his spot.</summary>
    public const float NearBallMetres = 3f;
    /// <summary>Within this distance a player of the side with the ball holds a point behind his spot.</summary>
    public const float SupportBallMetres = 2f;
    /// <summary>How far behind his spot (away from the ball) a supporting player stands.</summary>
    public const float SupportBehindSpotMetres = 1f;
    /// <summary>Speed factor of a player of the side without the ball returning while an opponent has it.</summary>
    public const float ReturnSpeedFactor = 0.24f;
    /// <summary>Speed factor of a human-steered player running without the ball.</summary>
    public const float FreeRunSpeedFactor = 0.3f;
    /// <summary>Speed factor of a player creeping under a high ball.</summary>
    public const float HighBallSpeedFactor = 0.15f;
    /// <summary>Turn rates when watching the ball or running, and when chasing under human control.</summary>
    public const float WatchTurnRate = 10f, ChaseTurnRate = 20f;
    /// <summary>A ball below this height and not rising faster than <see cref="LowBallRiseSpeed"/> is low.</summary>
    public const float LowBallHeight = 0.8f, LowBallRiseSpeed = 0.5f;
    /// <summary>How far ahead a defender near his own goal reads a low ball, in seconds.</summary>
    public const float InterceptLookAheadSeconds = 0.6f;
    /// <summary>The band of x (from the own goal's side) in which a defending side reads the ball ahead.</summary>
    public const float InterceptBandNearX = 7f, InterceptBandFarX = 10f;
    /// <summary>A high ball is crept under until it is within this ground distance and not above <see cref="HighBallCreepHeight"/>.</summary>
    public const float HighBallReachMetres = 1f, HighBallCreepHeight = 1f;
    /// <summary>Look-ahead of a high ball by its ground speed: short at up to <see cref="FastHighBallSpeed"/>, long above.</summary>
    public const float SlowHighBallLookAheadSeconds = 0.1f, FastHighBallLookAheadSeconds = 0.5f, FastHighBallSpeed = 5f;
    /// <summary>Where a computer player prepares a volley or header: |x| beyond and |z| within these.</summary>
    public const float VolleyZoneX = 12f, VolleyZoneZ = 3f;
    /// <summary>Strength range of the prepared volley or header.</summary>
    public const float VolleyStrengthMin = 3f, VolleyStrengthMax = 5.2f;
    /// <summary>A header is tried for a ball at this height range within this reach on each ground axis.</summary>
    public const float HeaderMinHeight = 1f, HeaderMaxHeight = 2f, HeaderReachMetres = 1.5f;
    /// <summary>A player below this height stands on the ground.</summary>
    public const float OnGroundHeight = 0.1f;
    /// <summary>A computer chaser drops his prepared kick once the ball is this low.</summary>
    public const float DropKickBallHeight = 0.4f;

    /// <summary>
    /// Running of a player who is not the active one: near the ball while his side has it, he
    /// stands off a point behind his spot (or holds where he is); otherwise he goes to his spot.
    /// </summary>
    public void Movee()
    {
        var side = teamTA;
        if (Bong == null || side == null || spot == null) return;
        var ball = Bong.Transform.Position;
        float d = Vector3.Distance(Transform.Position, ball);
        if (d < NearBallMetres && !side.TGK && side.TA)
        {
            if (d > SupportBallMetres) return;
            var s = spot.Transform.Position;
            var behind = s - MathX.Normalized(ball - s) * SupportBehindSpotMetres;
            var target = new Vector3(behind.X, Transform.Position.Y, behind.Z);
            if (Vector3.Distance(Transform.Position, target) > SpotReachedMetres) RunTowards(target, speed * tlSpeed);
            return;
        }
        DenSpot();
    }

    /// <summary>
    /// To the formation spot, watching the ball when it is near: at full stamina speed while the
    /// side has the ball or nobody does, at a walk while an opponent has it. Within
    /// <see cref="SpotReachedMetres"/> on the ground he stands.
    /// </summary>
    void DenSpot()
    {
        if (spot == null || Bong == null) return;
        var s = spot.Transform.Position;
        var here = Transform.Position;
        float fromSpot = Vector2.Distance(new Vector2(here.X, here.Z), new Vector2(s.X, s.Z));
        if (fromSpot <= SpotReachedMetres) return;

        var ball = Bong.Transform.Position;
        NhinBong = Vector3.Distance(here, ball) < NearBallMetres;
        XoayToii(NhinBong ? ball : s, WatchTurnRate);
        bool fullPace = (teamTA?.TA ?? false) || BallState?.Bo == null;
        RunTowards(s, speed * (fullPace ? tlSpeed : ReturnSpeedFactor));
    }

    /// <summary>After the ball: at a low ball (reading it ahead near the own goal), creeping under a high one, heading it when it drops within reach.</summary>
    void FollowBall()
    {
        if (Bong == null || teamTA == null) return;
        var ball = Bong.Transform.Position;
        var ballVelocity = BallState?.Body?.Velocity ?? Vector3.Zero;
        var here = Transform.Position;

        if (ball.Y < LowBallHeight && ballVelocity.Y <= LowBallRiseSpeed)
        {
            Vector3 target;
            if (DefendingNearOwnGoal(ball.X))
            {
                var v = BallState?.Bo?.GetComponent<Goalmouth.Platform.Physics.Rigidbody>()?.Velocity ?? ballVelocity;
                float modelHeight = PlaCon?.Transform.Position.Y ?? here.Y;
                target = new Vector3(ball.X + InterceptLookAheadSeconds * v.X, modelHeight, ball.Z + InterceptLookAheadSeconds * v.Z);
                XoayToii(GocEXoay(ball, target) < 90f ? target : ball, WatchTurnRate);
            }
            else
            {
                XoayToii(ball, WatchTurnRate);
                target = Go?.Transform.Position ?? ball;
            }
            RunTowards(target, speed * tlSpeed);
        }
        else
        {
            if (Vector2.Distance(new Vector2(here.X, here.Z), new Vector2(ball.X, ball.Z)) > HighBallReachMetres || ball.Y > HighBallCreepHeight)
            {
                XoayToii(ball, WatchTurnRate);
                float k = MathF.Abs(ballVelocity.X) + MathF.Abs(ballVelocity.Z) <= FastHighBallSpeed
                    ? SlowHighBallLookAheadSeconds : FastHighBallLookAheadSeconds;
                var target = new Vector3(ball.X + k * ballVelocity.X, here.Y, ball.Z + k * ballVelocity.Z);
                RunTowards(target, speed * HighBallSpeedFactor * tlSpeed);
            }
            if (Autom && MathF.Abs(here.X) > VolleyZoneX && MathF.Abs(here.Z) < VolleyZoneZ)
            {
                WaitShoot = true;
                Forcee = Random.Range(VolleyStrengthMin, VolleyStrengthMax);
            }
        }

        if (ball.Y >= LowBallHeight)
        {
            if (WaitShoot && here.Y < OnGroundHeight && MathF.Abs(here.X - ball.X) <= HeaderReachMetres
                && MathF.Abs(here.Z - ball.Z) <= HeaderReachMetres && ball.Y >= HeaderMinHeight && ball.Y <= HeaderMaxHeight)
                StartSequence(Headerr());
        }
        else if (ball.Y <= DropKickBallHeight && Autom) StartSequence(TroLaiTrcKhiShoot(0f, 0f));
    }

    // A side without the ball, with the ball in the band in front of its own penalty area.
    bool DefendingNearOwnGoal(float ballX)
    {
        var side = teamTA!;
        if (side.TA) return false;
        return side.BenTrai
            ? ballX > -InterceptBandFarX && ballX < -InterceptBandNearX
            : ballX > InterceptBandNearX && ballX < InterceptBandFarX;
    }

    /// <summary>Chases the ball under human control, dropping any waiting kick.</summary>
    public void theoBongg()
    {
        if (Bong == null) return;
        var ball = Bong.Transform.Position;
        XoayToii(ball, ChaseTurnRate);
        RunTowards(ball, speed * tlSpeed);
        WaitPass = false;
        WaitPassL = false;
        WaitShoot = false;
    }

    /// <summary>Runs the way the player faces under human control: with the ball at stamina speed, without it faster.</summary>
    public void Di()
    {
        if (Go == null) return;
        RunTowards(Go.Transform.Position, speed * (HaveBall ? tlSpeed : FreeRunSpeedFactor));
    }

    /// <summary>Horizontal velocity along the 3D direction to <paramref name="point"/> times <paramref name="pace"/>; vertical kept.</summary>
    void RunTowards(Vector3 point, float pace)
    {
        if (mybody == null) return;
        var direction = MathX.Normalized(point - Transform.Position);
        mybody.Velocity = new Vector3(direction.X * pace, mybody.Velocity.Y, direction.Z * pace);
    }

    /// <summary>Stops the player on the ground, keeping his vertical velocity.</summary>
    void StopRunning()
    {
        if (mybody == null) return;
        mybody.Velocity = new Vector3(0f, mybody.Velocity.Y, 0f);
    }
}
