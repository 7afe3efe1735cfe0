using System.Numerics;
using Goalmouth.Game.players;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Game.match;

public partial class Bongg
{
    /// <summary>Speed at which a tackle knocks the ball away from the tackler, in m/s.</summary>
    public const float TackleKnockMetresPerSecond = 3f;

    /// <summary>
    /// A zone touched the ball (the engine hands the zone's trigger contact to the ball as well,
    /// after the zone itself has reacted): the restart touch, tackles and search signals.
    /// </summary>
    protected override void OnTriggerEnter(Collider col)
    {
        if (match == null) return;

        if (col.CompareTag(MatchTags.KickZone) && !KoKick) KickZoneTouch(col);

        if (col.CompareTag(MatchTags.Tackle)) KnockedByTackle(col);

        var parent = col.Transform.Parent?.GameObject;
        if (parent != null && match.isPlay && !match.SutLuanLuu)
        {
            // A touch by one side sends the other, computer-driven side looking for its man.
            if (IsSideA(parent.Tag))
            {
                if (match.callB && team2 != null && team2.Autom) team2.DcTim = true;
            }
            else if (IsSideB(parent.Tag))
            {
                if (match.callA && team1 != null && team1.Autom) team1.DcTim = true;
            }
        }
    }

    /// <summary>A zone's touch that no trigger contact delivered (see <see cref="FootShot"/>).</summary>
    internal void TouchedByZone(Collider zone) => OnTriggerEnter(zone);

    void KickZoneTouch(Collider col)
    {
        var m = match!;
        // The thrower's hands make no kick sound.
        if (!m.ThrowN) myAudi?.Play();
        if (!m.SutLuanLuu)
        {
            if (m.callA && team1 != null) team1.DcTim = true;
            if (m.callB && team2 != null) team2.DcTim = true;
        }
        if (!m.isStart) m.isStart = true;
        if (!m.isPlay)
        {
            // The restart touch: the zones have already struck with the set-piece formulas.
            var foot = col.GameObject.GetComponent<FootShot>();
            if (foot != null)
            {
                Bo = foot.Bo;
                LastPlayer = foot.Bo;
            }
            m.isPlay = true;
            if (m.SutLuanLuu && m.PenK)
            {
                if (m.callA && team1 != null) team1.AllAuto();
                if (m.callB && team2 != null) team2.AllAuto();
                SutPenalty();
            }
        }
        m.GoalKick = false;
    }

    void KnockedByTackle(Collider col)
    {
        parentt = null;
        if (Force is { } f) f.Enabled = true;
        var b = Body;
        if (b == null) return;
        b.IsKinematic = false;
        var towardsTackler = MathX.Normalized(col.Transform.Position - Transform.Position);
        b.Velocity = new Vector3(-TackleKnockMetresPerSecond * towardsTackler.X, 0f, -TackleKnockMetresPerSecond * towardsTackler.Z);
    }

    /// <summary>The ball struck something solid: penalty flag, last player, possession, search signals.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (match == null) return;
        var m = match;
        if (m.PenK && m.isPlay) m.PenK = false;
        if (!m.isPlay || parentt != null) return;

        var other = collision.GameObject;
        if (IsSideA(other.Tag))
        {
            LastPlayer = other;
            if (m.callB && team2 != null) team2.TA = false;
            if (m.callA && team1 != null) team1.TA = true;
            PlayerStruck(collision);
        }
        else if (IsSideB(other.Tag))
        {
            LastPlayer = other;
            if (m.callA && team1 != null) team1.TA = false;
            if (m.callB && team2 != null) team2.TA = true;
            PlayerStruck(collision);
        }

        if (Bo == null && !m.SutLuanLuu)
        {
            if (m.callA && team1 != null && team1.Autom) team1.DcTimGN = true;
            if (m.callB && team2 != null && team2.Autom) team2.DcTimGN = true;
        }
    }

    /// <summary>A loose ball hit a player: the human side looks for its nearest man and the run stops.</summary>
    void PlayerStruck(Collision collision)
    {
        var m = match!;
        if (Bo == null && !m.SutLuanLuu)
        {
            if (m.callA && team1 != null && !team1.Autom) team1.DcTimGN = true;
            if (m.callB && team2 != null && !team2.Autom) team2.DcTimGN = true;
        }
        var runner = collision.Rigidbody;
        if (runner != null) runner.Velocity = new Vector3(0f, runner.Velocity.Y, 0f);
    }

    static bool IsSideA(string tag) => tag == MatchTags.TeamA || tag == MatchTags.GoalkeeperA;
    static bool IsSideB(string tag) => tag == MatchTags.TeamB || tag == MatchTags.GoalkeeperB;
}
