using System.Collections;
using System.Numerics;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.players;

public partial class GKA
{
    /// <summary>Seconds a keeper holds the ball before he releases it by himself.</summary>
    public const float HoldBeforeReleaseSeconds = 1f;
    /// <summary>Seconds a release keeps him busy.</summary>
    public const float ReleaseBusySeconds = 3f;
    /// <summary>Off his line (|x| at most this) he throws; on it he kicks from the hands.</summary>
    public const float ThrowMaxX = 13f;
    /// <summary>Strength ranges of a throw and of a kick from the hands (before the kick zone's clamp).</summary>
    public const float ThrowForceMin = 2f, ThrowForceMax = 3.5f, PuntForceMin = 3.1f, PuntForceMax = 4.5f;
    /// <summary>Outfield slots a goal kick looks for first, in order, and the one it falls back on.</summary>
    public static readonly IReadOnlyList<int> GoalKickTargets = Array.AsReadOnly(new[] { 6, 7, 8, 9 });
    public const int GoalKickFallbackTarget = 5;
    /// <summary>A goal kick's first choice must be further than this from the keeper, in metres.</summary>
    public const float GoalKickMinDistance = 8f;

    /// <summary>A restart kick from the ground (<see cref="GoalKik"/>) runs: it owns the ball's release.</summary>
    bool restartKick;

    /// <summary>
    /// The automatic release a second after he has the ball: a throw when he stands off his line, a
    /// kick from the hands on it, towards the field.
    /// </summary>
    public IEnumerator Phat()
    {
        HetNem = true;
        yield return Wait.Seconds(HoldBeforeReleaseSeconds);
        // A restart kick took the ball over meanwhile; it frees the keeper itself.
        if (restartKick) yield break;
        if (ball != null && ball.Bo == GameObject)
        {
            if (MathF.Abs(Transform.Position.X) <= ThrowMaxX)
            {
                force = Random.Range(ThrowForceMin, ThrowForceMax);
                if (kick != null) kick.throww = true;
                myanim?.Play("nemLen");
            }
            else
            {
                force = Random.Range(PuntForceMin, PuntForceMax);
                if (kick != null) kick.passLL = true;
                myanim?.Play("phatBong");
            }
            if (kick != null) kick.Luc = force;
            XoayLook = true;
        }
        else HetNem = false;
        yield return Wait.Seconds(ReleaseBusySeconds);
        force = 0f;
        HetNem = false;
    }

    /// <summary>
    /// A kick from the ground: a goal kick, a free kick, or a back-pass the computer's keeper may not
    /// pick up. A human's chosen kind goes at once; otherwise mostly a pass to a team-mate across
    /// the pitch, else a long kick straight up the field.
    /// </summary>
    public IEnumerator GoalKik()
    {
        HetNem = true;
        restartKick = true;
        yield return Wait.Seconds(HoldBeforeReleaseSeconds);
        if (ball == null || ball.Bo != GameObject)
        {
            HetNem = false;
            yield return Wait.Seconds(1f);
        }
        else
        {
            if (!KindChosen && !KoXoay)
            {
                var target = Random.Range(0, 8) < 5 ? GoalKickTarget() : null;
                if (target != null)
                {
                    var at = target.Transform.Position;
                    CTtoi = at;
                    XoayChn = true;
                    float d = Vector3.Distance(Transform.Position, at);
                    force = d < 3f ? 3f : d < 5f ? 3.8f : d < 8f ? 6.3f : d < 10f ? 5.5f : 6.3f;
                    if (kick != null)
                    {
                        if (d < GoalKickMinDistance) kick.pass = true;
                        else kick.passLong = true;
                    }
                    yield return Wait.Seconds(0.4f);
                }
                else
                {
                    XoayLook = true;
                    force = Random.Range(PuntForceMin, PuntForceMax);
                    if (kick != null) kick.passLL = true;
                    yield return Wait.Seconds(0.3f);
                }
            }
            KoXoay = true;
            if (kick != null) kick.Luc = force;
            myanim?.Play(force <= 2f ? "pass" : force <= 4f ? "passL" : force <= 6f ? "penP" : "shoot");
            yield return Wait.Seconds(1f);
        }
        force = 0f;
        HetNem = false;
        KoXoay = false;
        FollowSut = false;
        restartKick = false;
    }

    bool KindChosen => kick != null && (kick.throww || kick.pass || kick.passLong || kick.passLL || kick.shoot);

    // The first of the forward slots far enough away on the other side of the pitch's long axis,
    // else the fallback slot; none without a side.
    Goalmouth.Platform.Scene.GameObject? GoalKickTarget()
    {
        if (team1 == null) return null;
        var me = Transform.Position;
        foreach (int i in GoalKickTargets)
        {
            var player = i < team1.CauThu.Length ? team1.CauThu[i] : null;
            if (player == null) continue;
            var at = player.Transform.Position;
            if (Vector3.Distance(me, at) > GoalKickMinDistance && at.Z * me.Z < 0f) return player;
        }
        return GoalKickFallbackTarget < team1.CauThu.Length ? team1.CauThu[GoalKickFallbackTarget] : null;
    }

    /// <summary>Frees the keeper <paramref name="t"/> seconds after a human release.</summary>
    public IEnumerator HetNm(float t)
    {
        yield return Wait.Seconds(t);
        HetNem = false;
    }
}
