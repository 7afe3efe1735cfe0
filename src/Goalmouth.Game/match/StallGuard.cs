using System.Globalization;
using System.Numerics;
using Goalmouth.Game.players;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

/// <summary>
/// The match's last resort against a stall. While a period is on, play that has not run for
/// <see cref="StallSeconds"/> of game time (a restart that nobody can take; not a restart waiting
/// for the human to take it), or a ball that has stayed beyond the lines in play that long, or
/// lain loose and still in play that long (wedged where nobody reaches it), is
/// logged with the match's state and ended by a drop ball where the ball is, clamped into the
/// pitch. The guard firing is a fault to find, not a cure: every firing is counted.
/// </summary>
public sealed class StallGuard : Behaviour
{
    /// <summary>Game seconds without play after which the guard fires.</summary>
    public const float DefaultStallSeconds = 60f;
    /// <summary>How far inside the lines a drop ball is put, in metres.</summary>
    public const float DropInsideMetres = 1f;
    /// <summary>
    /// How near the ball the human's steered player must stand for a restart to be his to take:
    /// at a restart he can only turn, so from farther away he could never reach it.
    /// </summary>
    public const float HumanReachMetres = 3f;
    /// <summary>Speed below which a loose ball in play counts as lying still, in metres a second.</summary>
    public const float StillBallSpeed = 0.05f;
    /// <summary>Start of every log line of the guard.</summary>
    public const string LogPrefix = "Stall guard:";

    /// <summary>Game seconds without play after which the guard fires.</summary>
    public float StallSeconds = DefaultStallSeconds;
    /// <summary>|x| of the goal lines and |z| of the touch lines, in metres.</summary>
    public float GoalLineX = 16.4f, TouchLineZ = 10.62f;

    /// <summary>Times the guard has fired in this match.</summary>
    public int Firings { get; private set; }

    /// <summary>Game seconds the current stall has lasted.</summary>
    public float StalledSeconds { get; private set; }

    MatchMa? match;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (match == null || match.IsDestroyed) match = Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        var m = match;
        if (m == null || !IsStalled(m))
        {
            StalledSeconds = 0f;
            return;
        }
        StalledSeconds += Time.DeltaSeconds;
        if (StalledSeconds < StallSeconds) return;
        StalledSeconds = 0f;
        Fire(m);
    }

    bool IsStalled(MatchMa m)
    {
        if (!m.isStart || m.isEnd) return false;
        var ball = m.bong;
        if (ball == null) return false;
        if (m.isPlay)
            return ball.GetComponent<Bongg>() is { InNet: false } state
                && (BeyondLines(ball.Transform.Position) || LiesStill(state));
        return !WaitsForHuman(m);
    }

    static bool LiesStill(Bongg ball) => ball.Bo == null && ball.parentt == null
        && (ball.Body?.Velocity.Length() ?? 0f) < StillBallSpeed;

    bool BeyondLines(Vector3 p) => MathF.Abs(p.X) > GoalLineX + DropInsideMetres || MathF.Abs(p.Z) > TouchLineZ + DropInsideMetres;

    /// <summary>
    /// A restart is set up and the human's side is to take it, with his steered player ready to
    /// (<see cref="CanTake"/>): the match waits for him, as it should. A restart he cannot take is
    /// a stall like any other.
    /// </summary>
    public static bool WaitsForHuman(MatchMa m)
    {
        if (m.isPlay || m.bong?.GetComponent<Bongg>() is not { KoKick: false } ball) return false;
        foreach (var club in new[] { m.team1, m.team2 })
            if (club?.GetComponent<ATeam>() is { TA: true, Controller.playe: { } steered } && CanTake(m, steered, ball))
                return true;
        return false;
    }

    /// <summary>
    /// Whether the human's steered player can take the restart set up: he stands within
    /// <see cref="HumanReachMetres"/> of the ball, and at a kick-off or a throw-in, which nobody
    /// walks up to, he holds it. At a restart he can only turn, so otherwise he never could.
    /// </summary>
    public static bool CanTake(MatchMa m, GameObject? steered, Bongg ball)
    {
        ArgumentNullException.ThrowIfNull(m);
        ArgumentNullException.ThrowIfNull(ball);
        if (steered == null) return false;
        var at = ball.Transform.Position;
        if (new Vector2(steered.Transform.Position.X - at.X, steered.Transform.Position.Z - at.Z).Length() > HumanReachMetres) return false;
        bool walksUp = m.CornerIn || m.FreeKick || m.GoalKick || m.PenK || m.SutLuanLuu;
        return walksUp || ball.Bo == steered;
    }

    /// <summary>Logs the state and restarts play with a drop ball (in a shoot-out, the pending kick is set up again).</summary>
    public void Fire(MatchMa m)
    {
        Firings++;
        var ballObject = m.bong;
        var ball = ballObject?.GetComponent<Bongg>();
        var at = ballObject?.Transform.Position ?? Vector3.Zero;
        var drop = new Vector3(
            Math.Clamp(at.X, -(GoalLineX - DropInsideMetres), GoalLineX - DropInsideMetres),
            Pitch.PlacedBallHeight,
            Math.Clamp(at.Z, -(TouchLineZ - DropInsideMetres), TouchLineZ - DropInsideMetres));
        var clock = Engine.FindObjectsOfType<PausM>().FirstOrDefault();
        Engine.Log.Write(string.Create(CultureInfo.InvariantCulture,
            $"{LogPrefix} no play for {StallSeconds:0} s at minute {clock?.timer ?? 0f:0}: isStart {m.isStart}, isPlay {m.isPlay}, throw-in {m.ThrowN}, corner {m.CornerIn}, goal kick {m.GoalKick}, free kick {m.FreeKick}, penalty {m.PenK}, shoot-out {m.SutLuanLuu}, kicking locked {ball?.KoKick}, ball at {at} held by {ball?.Bo?.Name ?? "nobody"}; {(m.SutLuanLuu ? "the kick is set up again" : $"drop ball at {drop}")}"));

        var sides = new[] { m.team1?.GetComponent<ATeam>(), m.team2?.GetComponent<ATeam>() };
        if (m.SutLuanLuu)
        {
            m.isPlay = false;
            m.PenK = true;
            foreach (var side in sides) side?.DaPen(at);
            return;
        }

        m.ThrowN = m.CornerIn = m.FreeKick = m.GoalKick = m.PenK = false;
        foreach (var side in sides)
        {
            if (side == null) continue;
            foreach (var player in side.CauThu)
                if (player?.GetComponent<PlaA>() is { } outfield)
                {
                    outfield.HaveBall = false;
                    outfield.hurt = false;
                }
            side.AllAuto();
            side.DcTim = true;
        }
        if (ball != null)
        {
            ball.InNet = false;
            ball.Release();
            ball.DropHolder();
            ball.KoKick = false;
            if (ball.Body is { } body) body.Velocity = Vector3.Zero;
        }
        if (ballObject != null) ballObject.Transform.Position = drop;
        m.isPlay = true;
    }
}
