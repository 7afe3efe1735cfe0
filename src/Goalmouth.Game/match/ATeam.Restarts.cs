using System.Collections;
using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.players;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.match;

// Every restart is set up the same way by each side on its own: wait while the players still
// move, apply the squad's changes, take the restart shape, let the rig settle, teleport, place
// the ball and the taker, then unlock kicking. The two sides wait the same times, so their
// set-ups finish in the same frame.
public partial class ATeam
{
    /// <summary>Seconds between a stoppage and its set-up, while the players still move.</summary>
    public const float RestartDelaySeconds = 2f;
    /// <summary>Seconds the formation rig takes to reach a new shape.</summary>
    public const float ShapeSettleSeconds = 0.2f;
    /// <summary>Seconds after its kick-off set-up that a training side is in play without a touch.</summary>
    public const float TrainingKickOffSeconds = 2f;
    /// <summary>Seconds between placing a free-kick ball and placing its taker.</summary>
    public const float FreeKickTakerDelaySeconds = 0.02f;
    /// <summary>Seconds after the set-up that an automatic side's keeper takes his free kick.</summary>
    public const float KeeperFreeKickSeconds = 3f;
    /// <summary>A taking player's spot this close to a free-kick ball is moved aside, in metres.</summary>
    public const float FreeKickOwnSpotClearMetres = 1f;
    /// <summary>A spot this close to the free kick is moved away from it, in metres.</summary>
    public const float FreeKickClearMetres = 3f;
    /// <summary>How far a spot too close to a free kick is moved along z, in metres.</summary>
    public const float FreeKickShiftMetres = 3f;
    /// <summary>How far inside the touch line a thrown-in ball is placed, in metres.</summary>
    public const float ThrowInBallInsideMetres = 0.3f;
    /// <summary>How far inside the touch line the thrower stands, in metres.</summary>
    public const float ThrowerInsideMetres = 0.2f;
    /// <summary>How far beyond the corner ball, outside the pitch, the taker stands, in metres.</summary>
    public const float CornerTakerOutsideMetres = 1f;
    /// <summary>How far behind the penalty ball the kicker stands, in metres.</summary>
    public const float PenaltyKickerBehindMetres = 1f;
    /// <summary>Slots of the shoot-out kickers: 0 up to this one, then round again.</summary>
    public const int LastShootOutSlot = 9;
    /// <summary>Wall spots under the wall rig's first child: slots 0–2.</summary>
    public const int WallSlots = 3;
    /// <summary>The thrower's pose while he waits with the ball.</summary>
    public const string ThrowInState = "idleThrow";
    /// <summary>Role index of the captain in the squad's roles.</summary>
    public const int CaptainRole = 0;
    /// <summary>Role index of the penalty taker.</summary>
    public const int PenaltyTakerRole = 1;
    /// <summary>Role index of the free-kick taker.</summary>
    public const int FreeKickTakerRole = 2;
    /// <summary>Role index of the corner taker.</summary>
    public const int CornerTakerRole = 3;
    /// <summary>A free kick at this defending zone or in one of these columns is met with a wall.</summary>
    const int WallZoneBelow = 2;

    // Slot pairs (negative-z thrower, other thrower) by formation, in the rig frame (BenTrai true).
    static readonly (int Negative, int Positive)[] throwInTakers = { (6, 3), (6, 2), (9, 6) };

    /// <summary>
    /// The throw-in taker slots by formation and end: the first throws when the ball went out at
    /// negative z, the second at zero or positive z. Formations 2 and above share a pair; a side
    /// defending the positive-x goal takes the pair the other way round.
    /// </summary>
    public static (int Negative, int Positive) ThrowInTakers(int formation, bool benTrai)
    {
        var pair = throwInTakers[Math.Clamp(formation, 0, throwInTakers.Length - 1)];
        return benTrai ? pair : (pair.Positive, pair.Negative);
    }

    /// <summary>The side's shoot-out kicker counter (next slot to kick).</summary>
    public int NextShootOutSlot => dpn;

    Bongg? BallState => Bong?.GetComponent<Bongg>();

    Controll? HumanControls => Controller;

    // ---- public entry points ----------------------------------------------------------------

    /// <summary>Kick-off set-up of the side with the ball, after <paramref name="tg"/> seconds.</summary>
    public void KickOFFvsBall(int tg)
    {
        FaceOwnDirection();
        StartSequence(KickOFFvsBalll(tg));
    }

    /// <summary>Kick-off set-up of the receiving side, after <paramref name="tg"/> seconds.</summary>
    public void KickOFFnoBall(int tg)
    {
        FaceOwnDirection();
        StartSequence(KickOFFnoBalll(tg));
    }

    /// <summary>Throw-in set-up; the side whose possession flag is clear throws.</summary>
    public void NemBien() => StartSequence(NemBienN());

    /// <summary>Corner set-up; <paramref name="zB"/> is the ball's z when it went out.</summary>
    public void PhatGoc(float zB) => StartSequence(PhatGocN(zB));

    /// <summary>Free-kick set-up at <paramref name="vB"/>; the fouled side has <see cref="GetFoul"/>.</summary>
    public void DaPhat(Vector3 vB) => StartSequence(DaPhatN(vB));

    /// <summary>Penalty set-up (also each shoot-out kick); <paramref name="vB"/> is not used.</summary>
    public void DaPen(Vector3 vB) => StartSequence(DaPenN(vB));

    // ---- placement ----------------------------------------------------------------------------

    /// <summary>
    /// Every outfield player onto his spot, his own height kept; a spot of the side taking a
    /// pending free kick within 1 m of the ball is moved 3 m along z. The keeper onto his spot.
    /// </summary>
    public void TeleportALL()
    {
        var ball = Bong?.Transform.Position;
        bool takingFreeKick = match != null && match.FreeKick && GetFoul;
        NobodyHasBall();
        for (int i = 0; i < GoalkeeperIndex; i++)
        {
            var player = CauThu[i];
            var spot = SpotFor(i);
            if (player == null || spot == null) continue;
            float a = takingFreeKick && ball is { } b && Flat(spot.Value, b) < FreeKickOwnSpotClearMetres ? FreeKickShiftMetres : 0f;
            PutAt(player, spot.Value.X, spot.Value.Z + a);
        }
        PlaceKeeperOnSpot();
    }

    /// <summary>
    /// Every outfield player onto his spot; during a free kick a spot within 3 m of
    /// <paramref name="BBB"/> is moved 3 m along z away from it (towards +z when level). The keeper onto his spot.
    /// </summary>
    public void TeleportFreeKick(Vector3 BBB)
    {
        bool freeKick = match != null && match.FreeKick;
        NobodyHasBall();
        for (int i = 0; i < GoalkeeperIndex; i++)
        {
            var player = CauThu[i];
            var spot = SpotFor(i);
            if (player == null || spot == null) continue;
            float z = spot.Value.Z;
            if (freeKick && Flat(spot.Value, BBB) < FreeKickClearMetres)
                z = BBB.Z <= spot.Value.Z ? z + FreeKickShiftMetres : z - FreeKickShiftMetres;
            PutAt(player, spot.Value.X, z);
        }
        PlaceKeeperOnSpot();
    }

    /// <summary>Slots 0–2 onto the wall's spots, slots 3–9 onto the rest of the defence's spots.</summary>
    public void TeleLineFreeKick()
    {
        if (LineFree == null) return;
        NobodyHasBall();
        var rig = LineFree.Transform;
        for (int i = 0; i < GoalkeeperIndex; i++)
        {
            var player = CauThu[i];
            int group = i < WallSlots ? 0 : 1;
            int index = i < WallSlots ? i : i - WallSlots;
            if (player == null || rig.ChildCount <= group) continue;
            var holder = rig.GetChild(group);
            if (holder.ChildCount <= index) continue;
            var at = holder.GetChild(index).Position;
            PutAt(player, at.X, at.Z);
        }
    }

    // Put on their spots for a restart, the outfield players hold no ball: it is placed with no
    // holder. One who had it when play stopped (fouled, or the ball knocked off him) would
    // otherwise still count as having it and, as the taker, strike at the air from where he was
    // put instead of walking up to the ball.
    void NobodyHasBall()
    {
        for (int i = 0; i < GoalkeeperIndex; i++)
            if (CauThu[i]?.GetComponent<PlaA>() is { } outfield) outfield.HaveBall = false;
    }

    // The player's own spot (a substitute takes his slot's), else the rig's spot of the slot.
    Vector3? SpotFor(int slot)
    {
        var player = CauThu[slot];
        var own = player?.GetComponent<PlaA>()?.spot ?? player?.GetComponent<GKA>()?.spot;
        return (own ?? SpotOf(slot))?.Transform.Position;
    }

    void PlaceKeeperOnSpot()
    {
        var keeper = CauThu[GoalkeeperIndex];
        var spot = SpotFor(GoalkeeperIndex);
        if (keeper != null && spot != null) keeper.Transform.Position = new Vector3(spot.Value.X, 0f, spot.Value.Z);
    }

    static void PutAt(GameObject player, float x, float z)
        => player.Transform.Position = new Vector3(x, player.Transform.Position.Y, z);

    static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    // The wait for the new shape is game time, and the shape blends only after each frame's
    // waits: a long frame (a slow machine) can end the wait with the blend barely begun, and the
    // teleport would put everyone, the kick-off's kicker too, on half-way spots.
    IEnumerator SettleShape()
    {
        yield return Wait.Seconds(ShapeSettleSeconds);
        while (Formation is { IsChangingShape: true }) yield return Wait.NextFrame;
    }

    // Frees the ball from any holder and rests it on the pitch at (x, z), waiting for the taker.
    void PlaceBall(float x, float z)
    {
        var ball = BallState;
        if (ball != null)
        {
            ball.DropHolder();
            if (ball.Body is { } body) body.IsKinematic = true;
        }
        if (Bong != null) Bong.Transform.Position = new Vector3(x, Pitch.PlacedBallHeight, z);
    }

    void ReleaseBallKinematic()
    {
        var ball = BallState;
        if (ball == null) return;
        ball.DropHolder();
        if (ball.Body is { } body) body.IsKinematic = true;
    }

    void UnlockKicking()
    {
        if (BallState is { } ball) ball.KoKick = false;
    }

    void ClearLastPlayer()
    {
        if (BallState is { } ball) ball.LastPlayer = null;
    }

    void ShowAimButton() => HumanControls?.nutChinhCam?.SetActive(true);

    CameraMove? MatchCamera => CameraM?.GetComponent<CameraMove>() ?? match?.CameraM?.GetComponent<CameraMove>();

    int Role(int role)
    {
        var roles = LineUp?.rolee;
        return roles != null && role < roles.Length ? roles[role] : 0;
    }

    // ---- kick-off -----------------------------------------------------------------------------

    // The rigs turn to this side's end, every player's attack point follows, the keeper too.
    void FaceOwnDirection()
    {
        TurnRigs();
        for (int i = 0; i < GoalkeeperIndex; i++) CauThu[i]?.GetComponent<PlaA>()?.CheckBenTrai();
        var keeper = CauThu[GoalkeeperIndex]?.GetComponent<GKA>();
        if (keeper != null)
        {
            keeper.BenT = BenTrai;
            keeper.CheckBenTrai();
        }
    }

    /// <summary>The kick-off set-up of the side with the ball.</summary>
    public IEnumerator KickOFFvsBalll(int tg) => KickOff(tg, withBall: true);

    /// <summary>The kick-off set-up of the receiving side.</summary>
    public IEnumerator KickOFFnoBalll(int tg) => KickOff(tg, withBall: false);

    IEnumerator KickOff(int tg, bool withBall)
    {
        yield return Wait.Seconds(tg);
        ThayDoiNguoi();
        if (BallState is { } net) net.InNet = false;
        TA = false;
        if (withBall) Formation?.KickOFFCoBall();
        else Formation?.KickOFFKoBall();
        AllAuto();
        yield return SettleShape();

        TeleportALL();
        var kicker = withBall ? CauThu[CheckCauthu(0)] : null;
        if (withBall)
        {
            var spot = SpotOf(0)?.Transform.Position;
            if (kicker != null && spot != null) PutAt(kicker, spot.Value.X, spot.Value.Z);
            var centre = match?.cen?.Transform.Position ?? Vector3.Zero;
            PlaceBall(centre.X, centre.Z);
            if (match != null && !match.isTest && match.trongT != null && match.tt != null)
                match.trongT.Transform.Position = match.tt.Transform.Position;
        }
        MatchCamera?.TroLaivsBong();
        NhinBongALL();
        // The kicker is given the active role outright: chosen by nearness, another player who
        // may not take the ball just now would keep it, and only the active player picks it up.
        if (kicker != null) ChoDk(kicker);
        else TimDKGanNhat();
        TA = withBall;
        UnlockKicking();

        yield return Wait.Seconds(TrainingKickOffSeconds);
        // Training needs no kick-off touch.
        if (match != null && match.isTest) match.isPlay = true;
    }

    // ---- throw-in -----------------------------------------------------------------------------

    /// <summary>The throw-in set-up: the side that did not touch the ball last throws.</summary>
    public IEnumerator NemBienN()
    {
        yield return Wait.Seconds(RestartDelaySeconds);
        ThayDoiNguoi();
        var takers = ThrowInTakers(LineUp?.Formm ?? 0, BenTrai);
        float throwX = throwIn?.Transform.Position.X ?? 0f;
        bool throwing = !TA;
        if (throwing) Formation?.SetThrowAttack(throwX);
        else Formation?.SetThrowDefend(throwX);
        AllAuto();
        yield return SettleShape();

        TeleportALL();
        if (throwing)
        {
            var line = throwIn?.Transform.Position ?? Vector3.Zero;
            bool negativeSide = (Bong?.Transform.Position.Z ?? 0f) < 0f;
            int slot = CheckCauthu(negativeSide ? takers.Negative : takers.Positive);
            float inwards = negativeSide ? 1f : -1f;
            var thrower = CauThu[slot];
            PlaceBall(line.X, line.Z + inwards * ThrowInBallInsideMetres);
            if (thrower != null)
            {
                PutAt(thrower, line.X, line.Z + inwards * ThrowerInsideMetres);
                // A thrower who fetched the ball while it was out would wait out his retake pause
                // before his pick-up zone came back, and a human could turn him away from the ball
                // meanwhile: he takes it from where he is put, at once.
                if (thrower.GetComponent<PlaA>() is { } taker) taker.DcGetBall = true;
                thrower.GetComponent<PlaA>()?.PlaCon?.GetComponent<Animator>()?.Play(ThrowInState);
            }
            ChoDk(thrower);
        }
        NhinBongALL();
        TA = throwing;
        UnlockKicking();
    }

    // ---- corner -------------------------------------------------------------------------------

    /// <summary>The corner set-up; <paramref name="zBB"/> is the ball's z when it went out.</summary>
    public IEnumerator PhatGocN(float zBB)
    {
        yield return Wait.Seconds(RestartDelaySeconds);
        ThayDoiNguoi();
        bool taking = !TA;
        var format = Formation;
        if (!taking) format?.SetDefend();
        else
        {
            ClearLastPlayer();
            format?.SetAttack();
        }
        format?.SetCorner();
        AllAuto();
        yield return SettleShape();

        TeleportALL();
        if (taking)
        {
            var taker = CauThu[CheckCauthu(Role(CornerTakerRole))];
            var flag = cornerIn?.Transform.Position ?? Vector3.Zero;
            PlaceBall(flag.X, flag.Z);
            float outwards = zBB < 0f ? -CornerTakerOutsideMetres : CornerTakerOutsideMetres;
            if (taker != null) PutAt(taker, flag.X, flag.Z + outwards);
            NhinBongALL();
            ChoDk(taker);
        }
        else NhinBongALL();
        TA = taking;
        UnlockKicking();
    }

    // ---- free kick ----------------------------------------------------------------------------

    /// <summary>Whether a free kick at <paramref name="spot"/> lies in front of this side's own goal, where its keeper takes it.</summary>
    public bool IsKeeperFreeKick(Vector3 spot)
    {
        bool ownEnd = BenTrai ? spot.X < -Pitch.KeeperFreeKickX : spot.X > Pitch.KeeperFreeKickX;
        return ownEnd && MathF.Abs(spot.Z) <= Pitch.KeeperFreeKickHalfWidthZ;
    }

    /// <summary>The free-kick set-up at <paramref name="vBB"/>: the side with <see cref="GetFoul"/> takes it.</summary>
    public IEnumerator DaPhatN(Vector3 vBB)
    {
        yield return Wait.Seconds(RestartDelaySeconds);
        ThayDoiNguoi();
        ClearLastPlayer();
        bool taking = GetFoul;
        var format = Formation;
        if (taking) format?.SetFreeKickAttack(vBB);
        else format?.SetFreeKickDefend(vBB, MyGoal?.Transform.Position ?? Vector3.Zero);
        AllAuto();
        yield return SettleShape();

        if (!taking)
        {
            int zone = format?.FreeKickDefend(vBB) ?? 0;
            if (zone < WallZoneBelow || Format.IsWallZone(zone)) TeleLineFreeKick();
            else TeleportFreeKick(vBB);
            NhinBongALL();
            TA = false;
            GetFoul = false;
            UnlockKicking();
            yield break;
        }

        TeleportFreeKick(vBB);
        var mark = FreeIn?.Transform.Position ?? vBB;
        PlaceBall(mark.X, mark.Z);
        yield return Wait.Seconds(FreeKickTakerDelaySeconds);

        bool keeperTakes = IsKeeperFreeKick(vBB);
        var taker = CauThu[keeperTakes ? GoalkeeperIndex : CheckCauthu(Role(FreeKickTakerRole))];
        if (taker != null)
        {
            var from = YouGoal?.Transform.Position ?? vBB;
            var away = new Vector2(vBB.X - from.X, vBB.Z - from.Z);
            if (away != Vector2.Zero) away = Vector2.Normalize(away);
            PutAt(taker, mark.X + away.X, mark.Z + away.Y);
        }
        NhinBongALL();
        ChoDk(taker);
        if (!Autom) ShowAimButton();
        if (MatchCamera is { } camera) camera.xlook = BenTrai ? 2f : -2f;
        TA = true;
        GetFoul = false;
        UnlockKicking();

        if (keeperTakes && Autom)
        {
            yield return Wait.Seconds(KeeperFreeKickSeconds);
            var keeper = taker?.GetComponent<GKA>();
            if (keeper != null) keeper.FollowSut = true;
        }
    }

    // ---- penalty ------------------------------------------------------------------------------

    /// <summary>
    /// The penalty set-up: the side with <see cref="GetFoul"/> kicks (its penalty taker, or in the
    /// shoot-out the next slot in turn), the other puts its keeper in charge.
    /// </summary>
    public IEnumerator DaPenN(Vector3 vB)
    {
        yield return Wait.Seconds(RestartDelaySeconds);
        ThayDoiNguoi();
        ClearLastPlayer();
        bool kicking = GetFoul;
        bool shootOut = match != null && match.SutLuanLuu;
        var format = Formation;
        if (kicking) format?.SetAttack();
        else format?.SetDefend();
        format?.SetPen();
        AllAuto();
        yield return SettleShape();

        TeleportALL();
        if (!kicking)
        {
            ReleaseBallKinematic();
            NhinBongALL();
            ChoDk(CauThu[GoalkeeperIndex]);
        }
        else
        {
            var spot = PenIN?.Transform.Position ?? Vector3.Zero;
            PlaceBall(spot.X, spot.Z);
            int p = CheckCauthu(Role(PenaltyTakerRole));
            dpn = CheckCauthu(dpn);
            var kicker = CauThu[shootOut ? dpn : p];
            float ballX = Bong?.Transform.Position.X ?? spot.X;
            float behind = ballX > 0f ? -PenaltyKickerBehindMetres : PenaltyKickerBehindMetres;
            if (kicker != null) PutAt(kicker, spot.X + behind, spot.Z);
            if (!Autom) ShowAimButton();
            NhinBongALL();
            if (shootOut)
            {
                ChoDk(CauThu[dpn]);
                dpn = dpn == LastShootOutSlot ? 0 : dpn + 1;
            }
            else ChoDk(CauThu[p]);
        }
        TA = kicking;
        if (!shootOut) GetFoul = false;
        UnlockKicking();
    }
}
