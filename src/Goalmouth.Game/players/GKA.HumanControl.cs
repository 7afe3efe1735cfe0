using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.players;

public partial class GKA
{
    /// <summary>Seconds a human release from the hands, and one from the ground, keeps him busy.</summary>
    public const float HandsReleaseSeconds = 3f, GroundReleaseSeconds = 0.5f;
    /// <summary>Seconds ahead a steered keeper holding the ball must still be inside his area.</summary>
    public const float AreaLookAheadSeconds = 0.3f;

    /// <summary>The human starts charging a release: 1 pass (a throw in play), 2 long pass, 3 shot.</summary>
    public void PrePass(int kind)
    {
        shh = kind;
        if (HetNem) return;
        if (kick != null)
        {
            kick.pass = kind == 1;
            kick.passLong = kind == 2;
            kick.shoot = kind == 3;
        }
        PreF = true;
    }

    /// <summary>
    /// The human lets go: at a waiting goal kick or free kick the keeper walks up and kicks with the
    /// charge; in play a pass becomes a throw with the charge, anything else a kick from the hands at
    /// the kick zone's weakest strength.
    /// </summary>
    public void SPass()
    {
        PreF = false;
        if (match == null) return;
        if (!match.isPlay)
        {
            FollowSut = true;
            return;
        }
        if (HetNem) return;
        tPha = 0f;
        HetNem = true;
        if (kick != null) kick.Luc = force;
        force = 0f;

        string state;
        if (shh == 1)
        {
            if (kick != null)
            {
                kick.pass = false;
                kick.throww = true;
            }
            state = "nemLen";
        }
        else
        {
            if (kick != null)
            {
                kick.throww = kick.pass = kick.passLong = kick.shoot = false;
                kick.passLL = true;
                // The charge was spent above: the kick zone raises this to its minimum.
                kick.Luc = force;
            }
            state = "phatBong";
        }

        float ballHeight = ball?.Transform.Position.Y ?? 0f;
        if (ballHeight > InHandsHeight)
        {
            myanim?.Play(state);
            StartSequence(HetNm(HandsReleaseSeconds));
        }
        else
        {
            myanim?.Play(shh switch { 2 => "penP", 1 => "pass", 3 => "shoot", _ => "passL" });
            StartSequence(HetNm(GroundReleaseSeconds));
        }
    }

    /// <summary>
    /// Steering: runs along the throw arrow. With the ball in his hands he moves only while he would
    /// still be inside his penalty area a moment ahead; otherwise he stops.
    /// </summary>
    public void Di()
    {
        if (mybody == null || Transform.ChildCount <= 1) return;
        var arrow = Transform.GetChild(1);
        if (arrow.ChildCount <= 1) return;
        var n = MathX.Normalized(arrow.GetChild(1).Position - Transform.Position);
        float s = speed * tlSpeed;
        var v = mybody.Velocity;
        var next = new Vector3(n.X * s, v.Y, n.Z * s);

        float ballHeight = ball?.Transform.Position.Y ?? 0f;
        var ahead = Transform.Position + AreaLookAheadSeconds * next;
        if (ballHeight <= InHandsHeight || InPenaltyArea(ahead)) mybody.Velocity = next;
        // A sliding keeper would coast out of his area: he stops at its edge.
        else mybody.Velocity = new Vector3(0f, v.Y, 0f);
    }

    static bool InPenaltyArea(Vector3 p)
    {
        float x = MathF.Abs(p.X);
        return x >= Pitch.PenaltyAreaX && x <= Pitch.GoalLineX && MathF.Abs(p.Z) <= Pitch.PenaltyAreaHalfWidthZ;
    }
}
