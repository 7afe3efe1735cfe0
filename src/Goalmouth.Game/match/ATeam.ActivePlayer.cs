using System.Numerics;
using Goalmouth.Game.players;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

public partial class ATeam
{
    /// <summary>Seconds the opponents must hold the ball before an automatic side presses.</summary>
    public const float PressAfterSeconds = 0.5f;
    /// <summary>Look-ahead of <see cref="TimGanNhat"/>, in seconds.</summary>
    public const float QuickLookAheadSeconds = 0.3f;
    /// <summary>Look-ahead of <see cref="TimTrungVe"/>, in seconds.</summary>
    public const float WideLookAheadSeconds = 0.5f;
    /// <summary>Look-ahead of <see cref="TimHauVe"/>, in seconds.</summary>
    public const float CentralLookAheadSeconds = 0.6f;
    /// <summary>How far level with the ball a goal-side player may stand when pressing a central ball, in metres.</summary>
    public const float GoalSideMarginMetres = 0.3f;
    /// <summary>A ball rising faster than this (m/s) is read further ahead.</summary>
    public const float RisingBallSpeed = 2f;
    /// <summary>Above this height a ball held by a goalkeeper is in his hands, not at his feet.</summary>
    public const float KeeperHandsHeight = 0.2f;

    /// <summary>Whether the ball has a holding point (someone holds it).</summary>
    public bool BallHeld => Bong?.GetComponent<Bongg>()?.parentt != null;

    bool IsPlay => match != null && match.isPlay;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Bong == null) return;
        bool held = BallHeld;
        var ball = Bong.Transform.Position;

        if (held && Autom && !TA) tKoBong += Time.DeltaSeconds;
        else tKoBong = 0f;

        if (!held && DcTim && IsPlay)
        {
            DcTimGN = false;
            TimDKGanNhat();
        }
        if (!held && DcTimGN && !DcTim && IsPlay) TimGanNhat();

        if (held && Autom && !TA && tKoBong > PressAfterSeconds && !DcTim && IsPlay)
        {
            bool deep = BenTrai
                ? ball.X < -Pitch.DeepBallX && ball.Y < Pitch.LowBallHeight
                : ball.X > Pitch.DeepBallX && ball.Y < Pitch.LowBallHeight;
            if (!deep) TimDKGanNhat();
            else if (MathF.Abs(ball.Z) > Pitch.WideBallZ) TimTrungVe();
            else TimHauVe(GoalSideMarginMetres);
        }

        if (!held) TGK = false;
        else if (TGK && (TA || ball.Y > KeeperHandsHeight) && !DcTim) AllAuto();

        bool shapesFollowPlay = IsPlay && !match!.CornerIn;
        var format = Formation;
        if (!TA && held) ConB = false;
        if (TA)
        {
            if (held) ConB = true;
            if (shapesFollowPlay) format?.SetAttack();
        }
        if (!ConB && shapesFollowPlay) format?.SetDefend();

        if (match != null && match.isStart) CheckOffSide();
    }

    /// <summary>
    /// Chooses the active player for a loose ball: the outfield player who may go for it and is
    /// nearest the point it will reach, ties to the later slot; the current one stays when nobody
    /// is nearer or nobody may go.
    /// </summary>
    public void TimDKGanNhat()
    {
        if (Bong != null)
        {
            var velocity = BallVelocity;
            float b = TA ? (velocity.Y > RisingBallSpeed ? 1.05f : 0.8f) : (velocity.Y > RisingBallSpeed ? 1.0f : 0.6f);
            var target = PredictedBall(b);
            float best = DistanceFromCurrent(target);
            for (int i = 0; i < CauThu.Length; i++)
            {
                var player = CauThu[i];
                if (player == null || best < Vector3.Distance(player.Transform.Position, target) || !MayGoForBall(player)) continue;
                AllAuto();
                CauDK = player;
                best = Vector3.Distance(player.Transform.Position, target);
            }
            var active = CauDK?.GetComponent<PlaA>();
            if (active != null)
            {
                active.DDK = true;
                if (Controller is { } controls) controls.playe = CauDK;
            }
        }
        DcTim = false;
    }

    /// <summary>Quick choice of the nearest player that may go for the ball, 0.3 s ahead; clears the request.</summary>
    public void TimGanNhat()
    {
        tKoBong = 0f;
        if (Bong != null)
        {
            var target = PredictedBall(QuickLookAheadSeconds);
            float best = DistanceFromCurrent(target);
            for (int i = 0; i < CauThu.Length; i++)
            {
                var player = CauThu[i];
                if (player == null || best < Vector3.Distance(player.Transform.Position, target) || !MayGoForBall(player)) continue;
                AllAuto();
                player.GetComponent<PlaA>()!.DDK = true;
                if (Controller is { } controls) controls.playe = player;
                CauDK = player;
                best = Vector3.Distance(player.Transform.Position, target);
            }
        }
        DcTimGN = false;
    }

    /// <summary>Drops both requests, then <see cref="TimGanNhat"/>.</summary>
    public void TimGNKK()
    {
        DcTim = false;
        DcTimGN = false;
        TimGanNhat();
    }

    /// <summary>
    /// Wide ball deep in this side's half: a player in front of goal (beyond 7 m into the own half)
    /// nearest where the ball will be in 0.5 s.
    /// </summary>
    public void TimTrungVe()
    {
        if (Bong == null) return;
        bool left = BenTrai;
        TakeInZone(PredictedBall(WideLookAheadSeconds),
            p => left ? p.X < -Pitch.DefenderZoneX : p.X > Pitch.DefenderZoneX);
    }

    /// <summary>
    /// Central ball deep in this side's half: a central player level with or goal-side of the ball
    /// (within <paramref name="kcc"/>) nearest where it will be in 0.6 s.
    /// </summary>
    public void TimHauVe(float kcc)
    {
        if (Bong == null) return;
        bool left = BenTrai;
        float ballX = Bong.Transform.Position.X;
        TakeInZone(PredictedBall(CentralLookAheadSeconds),
            p => MathF.Abs(p.Z) < Pitch.WideBallZ && (left ? p.X < ballX + kcc : p.X > ballX - kcc));
    }

    /// <summary>Makes <paramref name="PlayerDC"/> the active player (a goalkeeper too, though only an outfield player gets the flag).</summary>
    public void ChoDk(GameObject? PlayerDC)
    {
        AllAuto();
        var outfield = PlayerDC?.GetComponent<PlaA>();
        if (outfield != null) outfield.DDK = true;
        if (Controller is { } controls) controls.playe = PlayerDC;
        CauDK = PlayerDC;
    }

    /// <summary>No outfield player is active: the human steers nobody but, perhaps, his keeper.</summary>
    public void AllAuto()
    {
        if (Controller is { } controls && controls.playe?.GetComponent<PlaA>() != null) controls.playe = null;
        foreach (var player in CauThu)
        {
            var outfield = player?.GetComponent<PlaA>();
            if (outfield != null) outfield.DDK = false;
        }
    }

    /// <summary>Every outfield player refreshes his teammates for pass scoring.</summary>
    public void TimMateAll()
    {
        foreach (var player in CauThu)
        {
            var outfield = player?.GetComponent<PlaA>();
            outfield?.TimTeamMate();
        }
    }

    // Two phases: the first player who may go for the ball in the zone is taken outright; after
    // him any later active player in the zone who is at least as near is taken, the goalkeeper too.
    void TakeInZone(Vector3 target, Func<Vector3, bool> inZone)
    {
        bool taken = false;
        float best = 0f;
        for (int i = 0; i < CauThu.Length; i++)
        {
            var player = CauThu[i];
            if (player == null || !player.ActiveInHierarchy || !inZone(player.Transform.Position)) continue;
            float distance = Vector3.Distance(player.Transform.Position, target);
            if (!taken)
            {
                if (!MayGoForBall(player)) continue;
                taken = true;
            }
            else if (best < distance) continue;
            ChoDk(player);
            best = distance;
        }
    }

    // An outfield player allowed to take the ball, not lying hurt, on the pitch.
    static bool MayGoForBall(GameObject player)
    {
        var outfield = player.GetComponent<PlaA>();
        return outfield != null && outfield.DcGetBall && !outfield.hurt && player.ActiveInHierarchy;
    }

    Vector3 BallVelocity => Bong?.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;

    // Where the ball will be after the look-ahead, at the side object's height.
    Vector3 PredictedBall(float lookAheadSeconds)
    {
        var ball = Bong!.Transform.Position;
        var velocity = BallVelocity;
        return new Vector3(ball.X + lookAheadSeconds * velocity.X, Transform.Position.Y, ball.Z + lookAheadSeconds * velocity.Z);
    }

    // A current player who has left the pitch (sent off, substituted) is no choice to keep: anyone
    // on it is nearer. Kept, he would stay the active player of a side that can then never take
    // its kick-off, since only the active player picks the ball up.
    float DistanceFromCurrent(Vector3 target)
    {
        var from = CauDK ?? CauThu[0];
        return from == null || !from.ActiveInHierarchy ? float.PositiveInfinity : Vector3.Distance(from.Transform.Position, target);
    }
}
