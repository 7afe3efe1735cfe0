using System.Numerics;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Game.match;

public partial class checkThrow
{
    /// <inheritdoc/>
    protected override void Start()
    {
        match = Engine.FindObjectOfType<MatchMa>();
        if (match != null)
        {
            team1 = match.team1?.GetComponent<ATeam>();
            if (!match.isTest) team2 = match.team2?.GetComponent<ATeam>();
            match.isPlay = false;
        }
        team1?.AllAuto();
        DcCheck = false;
        DcCheck = true;
    }

    /// <summary>The ball crossed a touch line in play while armed: a throw-in.</summary>
    protected override void OnTriggerEnter(Collider other) => BallOut(other);

    /// <summary>
    /// Play went on with the ball already beyond the line (it was carried or thrown from out
    /// there while play was stopped): the crossing was missed, and it is a throw-in all the same.
    /// </summary>
    protected override void OnTriggerStay(Collider other) => BallOut(other);

    void BallOut(Collider other)
    {
        // A shoot-out kick gone wide ends with the kick: the shoot-out sets up the next one, and a
        // throw-in set up beside it would leave the flag standing, under which no shot is taken.
        if (!other.CompareTag(MatchTags.Ball) || match == null || !match.isPlay || !DcCheck || match.SutLuanLuu) return;
        var ball = other.GameObject.GetComponent<Bongg>();
        if (ball == null) return;

        var at = ball.Transform.Position;
        ball.KoKick = true;
        match.isPlay = false;
        LineSounds.Effect(Engine, LineSounds.ThrowIn);

        var line = at.Z < 0f ? match.zd : match.zt;
        float z = line?.Transform.Position.Z ?? at.Z;
        MoveMarker(team1, at.X, z);
        if (!match.isTest) MoveMarker(team2, at.X, z);
        else if (team1 != null) team1.TA = false;   // alone in training, team 1 always throws
        // The side whose possession flag is clear throws.
        var thrower = team1 is { TA: false } ? team1 : team2;

        if (match.callA && team1 != null)
        {
            team1.NemBien();
            team1.AllAuto();
        }
        if (match.callB && team2 != null)
        {
            team2.NemBien();
            team2.AllAuto();
        }

        if (ball.LastPlayer != null) Engine.FindObjectOfType<PausM>()?.Report(PausM.ThrowInReport);
        if (thrower != null) match.Record(MatchEventKind.ThrowIn, thrower, ball.LastPlayer);
        ball.parentt = null;
        DcCheck = false;
        match.ThrowN = true;
    }

    /// <summary>The ball has left the volume: the next crossing counts again.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(MatchTags.Ball)) DcCheck = true;
    }

    static void MoveMarker(ATeam? side, float x, float z)
    {
        var marker = side?.throwIn?.Transform;
        if (marker != null) marker.Position = new Vector3(x, marker.Position.Y, z);
    }
}
