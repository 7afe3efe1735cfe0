using System.Collections;
using Goalmouth.Game.players;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.match;

public partial class checkCorner
{
    /// <summary>Seconds from a goal kick to the squad changes.</summary>
    public const float GoalKickChangesSeconds = 2f;
    /// <summary>Seconds from the squad changes to placing the ball on the goal-kick spot.</summary>
    public const float GoalKickBallSeconds = 1f;
    /// <summary>Seconds from placing the ball to teleporting the players.</summary>
    public const float GoalKickTeleportSeconds = 0.02f;
    /// <summary>Seconds from teleporting the players to handing the kick to the keeper.</summary>
    public const float GoalKickKeeperSeconds = 1f;
    /// <summary>Camera offset towards the field at a human goal kick, in metres.</summary>
    public const float GoalKickCameraLook = 3f;

    /// <inheritdoc/>
    protected override void Start()
    {
        match = Engine.FindObjectOfType<MatchMa>();
        if (match == null) return;
        team1 = match.team1?.GetComponent<ATeam>();
        if (!match.isTest) team2 = match.team2?.GetComponent<ATeam>();
    }

    /// <summary>The ball crossed this goal line outside the goal in play: a corner or a goal kick.</summary>
    protected override void OnTriggerEnter(Collider other) => BallOut(other);

    /// <summary>
    /// Play went on with the ball already beyond the line (it was carried or thrown from out
    /// there while play was stopped): the crossing was missed, and it is a corner or a goal kick all the same.
    /// </summary>
    protected override void OnTriggerStay(Collider other) => BallOut(other);

    void BallOut(Collider other)
    {
        // A shoot-out kick gone wide ends with the kick: a goal kick set up beside the next kick
        // would send a keeper after the ball on the spot.
        if (!other.CompareTag(MatchTags.Ball) || match == null || !match.isPlay || team1 == null || match.SutLuanLuu) return;
        var ball = other.GameObject.GetComponent<Bongg>();
        if (ball == null) return;
        ball.KoKick = true;

        bool team1Defends = team1.BenTrai == BenT;
        bool team1Last = team1.TA;
        // The defending side touched it last: a corner; the attacking side: a goal kick.
        bool corner = team1Last == team1Defends;
        ATeam? taker = corner ? (team1Defends ? team2 : team1) : (team1Defends ? team1 : team2);
        if (match.isTest)
        {
            // Alone in training, team 1 takes both: a corner at the goal it attacks, a goal kick at its own.
            corner = !BenT;
            taker = team1;
            team1.TA = false;
        }
        match.isPlay = false;

        var clock = Engine.FindObjectOfType<PausM>();
        var position = ball.Transform.Position;
        if (corner) AwardCorner(ball, taker, position.Z, clock);
        else AwardGoalKick(ball, taker, clock);
    }

    void AwardCorner(Bongg ball, ATeam? taker, float ballZ, PausM? clock)
    {
        var flag = ballZ < 0f ? coD : coT;
        if (taker?.cornerIn != null && flag != null)
        {
            var marker = taker.cornerIn.Transform;
            var at = flag.Transform.Position;
            marker.Position = new System.Numerics.Vector3(at.X, marker.Position.Y, at.Z);
        }
        if (ball.LastPlayer != null) clock?.Report(PausM.CornerKickReport);
        if (taker != null) match!.Record(MatchEventKind.Corner, taker, ball.LastPlayer);
        if (match!.callA && team1 != null)
        {
            team1.PhatGoc(ballZ);
            team1.AllAuto();
        }
        if (match.callB && team2 != null)
        {
            team2.PhatGoc(ballZ);
            team2.AllAuto();
        }
        ball.parentt = null;
        match.CornerIn = true;
        LineSounds.Effect(Engine, LineSounds.Corner);
    }

    void AwardGoalKick(Bongg ball, ATeam? taker, PausM? clock)
    {
        StartSequence(GoalKick(ball.GameObject));
        bool test = match!.isTest;
        if (team1 != null)
        {
            team1.AllAuto();
            // In training the lone side's flag stays clear: the goal kick falls to it all the same.
            if (!test) team1.TA = taker == team1;
        }
        if (team2 != null)
        {
            team2.AllAuto();
            team2.TA = taker == team2;
        }
        if (ball.LastPlayer != null) clock?.Report(PausM.GoalKickReport);
        if (taker != null) match.Record(MatchEventKind.GoalKick, taker, ball.LastPlayer);
        LineSounds.Effect(Engine, LineSounds.GoalKick);
        // The kicking side spreads out from its own end, the other waits up the pitch.
        foreach (var side in new[] { match.callA ? team1 : null, match.callB ? team2 : null })
        {
            var format = side?.Formation;
            if (format == null) continue;
            if (side == taker) format.GoalKA();
            else format.GoalKD();
        }
        ball.parentt = null;
        match.GoalKick = true;
    }

    /// <summary>The goal-kick set-up: the ball on the goal-kick spot, both sides on their spots, the keeper to kick.</summary>
    public IEnumerator GoalKick(GameObject ball)
    {
        yield return Wait.Seconds(GoalKickChangesSeconds);
        var m = match;
        if (m == null) yield break;
        team1?.ThayDoiNguoi();
        if (m.callB) team2?.ThayDoiNguoi();

        yield return Wait.Seconds(GoalKickBallSeconds);
        var spot = gkk?.Transform.Position ?? ball.Transform.Position;
        ball.Transform.Position = new System.Numerics.Vector3(spot.X, Pitch.PlacedBallHeight, spot.Z);
        var state = ball.GetComponent<Bongg>();
        state?.DropHolder();
        if (state?.Body is { } body) body.IsKinematic = true;

        yield return Wait.Seconds(GoalKickTeleportSeconds);
        if (m.callA) team1?.TeleportALL();
        if (m.callB) team2?.TeleportALL();
        if (state != null) state.KoKick = false;

        yield return Wait.Seconds(GoalKickKeeperSeconds);
        // Team 1 takes it unless team 2 was given it.
        var side = m.callB && team2 is { TA: true } ? team2 : team1;
        if (side == null) yield break;
        var keeper = KeeperOf(side);
        if (side.Autom && side.TA)
        {
            side.ConB = true;
            if (keeper != null) keeper.FollowSut = true;
            yield break;
        }
        // A human takes it with his keeper.
        side.TA = true;
        side.ConB = true;
        if (keeper != null) keeper.force = 0f;
        var controls = side.Controller;
        if (controls != null)
        {
            controls.playe = keeper?.GameObject;
            controls.nutChinhCam?.SetActive(true);
        }
        var camera = Engine.MainCamera?.GameObject.GetComponent<CameraMove>() ?? m.CameraM?.GetComponent<CameraMove>();
        if (camera != null) camera.xlook = BenT ? GoalKickCameraLook : -GoalKickCameraLook;
    }

    static GKA? KeeperOf(ATeam side) => side.CauThu[ATeam.GoalkeeperIndex]?.GetComponent<GKA>();
}
