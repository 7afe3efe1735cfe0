using System.Numerics;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.players;

// How the computer rates each teammate as a pass target. Every x test is written for a side
// attacking +x and mirrored through Ahead for the other.
public partial class PlaA
{
    /// <summary>An opponent this close to a target marks him, in metres.</summary>
    public const float MarkedRadius = 1f;
    /// <summary>Half-width of a pass lane that an opponent blocks, in metres.</summary>
    public const float LaneRadius = 0.2f;
    /// <summary>Passes shorter than this are short; a blocked short lane rates low.</summary>
    public const float LongPassMetres = 8f;
    /// <summary>Beyond this |z| a player stands wide.</summary>
    public const float WideZ = 4.5f;
    /// <summary>A wide passer favours a target within this |z| of the middle most.</summary>
    public const float CentralTargetZ = 1.3f;
    /// <summary>A passer's own third starts this far behind halfway.</summary>
    public const float OwnThirdX = 8f;
    /// <summary>A passer this far ahead is in the attacking part of the pitch.</summary>
    public const float AttackingPasserX = 4f;
    /// <summary>The byline cut-back: passer and target beyond this x.</summary>
    public const float CutBackX = 11.5f;
    /// <summary>The byline cut-back: the target within this |z|.</summary>
    public const float CutBackTargetZ = 5.5f;
    /// <summary>The byline cut-back: the passer beyond this |z|.</summary>
    public const float CutBackPasserZ = 7f;

    /// <summary>The best-rated teammate slot of <see cref="TeamMate"/>; an earlier slot wins a tie.</summary>
    internal int TinhDiem()
    {
        float gocN = FacingToAttackDegrees();
        Span<float> scores = stackalloc float[TeamMate.Length];
        for (int i = 0; i < TeamMate.Length; i++)
        {
            var mate = TeamMate[i];
            scores[i] = IsOutfield(mate) && mate!.ActiveInHierarchy ? DiemSo(mate.Transform.Position, gocN) : 0f;
        }

        // An inactive outfield teammate keeps 0 and may still be the starting choice.
        int best = TeamMate.Length > 0 && IsOutfield(TeamMate[0]) ? 0 : 1;
        if (best >= scores.Length) return best;
        for (int i = 0; i < TeamMate.Length; i++)
            if (IsOutfield(TeamMate[i]) && scores[i] > scores[best]) best = i;
        return best;
    }

    /// <summary>The rating of a pass to the point <paramref name="p"/>; sets <see cref="GapEne"/> and <see cref="KoPass"/>.</summary>
    internal float DiemSo(Vector3 p, float gocN)
    {
        var physics = Engine.Physics;
        var ball = BallPosition();
        var self = Transform.Position;
        var m = teamTA?.match;

        GapEne = physics.CheckSphere(p, MarkedRadius, doiThu);
        KoPass = physics.CheckCapsule(p, ball, LaneRadius, doiThu);
        float d = Vector3.Distance(p, ball);
        bool shortPass = d < LongPassMetres;

        float score = KoPass && shortPass ? (GapEne ? 1f : 2f) : (GapEne ? 9f : 10f);

        float selfZ = MathF.Abs(self.Z), pZ = MathF.Abs(p.Z);
        if (m?.ThrowN != true && selfZ >= WideZ)
        {
            if (pZ < CentralTargetZ) score += 4f;
            else if (pZ < WideZ) score += 2f;
        }
        if (selfZ < WideZ && pZ >= WideZ) score += 1f;

        float selfX = Ahead(self.X), pX = Ahead(p.X), ballX = Ahead(ball.X);
        if (gocN < 90f)
        {
            if (pX > ballX) score += 1f;
        }
        else if (pX < ballX)
            score += selfX > -OwnThirdX ? 1f : -1f;

        if (selfX > AttackingPasserX)
        {
            if (pX < 0f) score -= 2f;
            if (pX > CutBackX && pZ < CutBackTargetZ && selfX > CutBackX && selfZ > CutBackPasserZ) score += 2f;
        }

        if (shortPass)
        {
            if (!KoPass) score += 1f;
        }
        else if (!KoPass) score -= 1f;
        return score;
    }

    /// <summary>Unsigned angle in degrees between the facing direction and the attack direction, on the ground.</summary>
    float FacingToAttackDegrees()
    {
        var self = Transform.Position;
        var facing = Go?.Transform.Position ?? self;
        var attack = Att?.Transform.Position ?? self;
        return MathX.Angle(new Vector2(facing.X - self.X, facing.Z - self.Z), new Vector2(attack.X - self.X, attack.Z - self.Z));
    }

    /// <summary>An x coordinate measured towards the goal the side attacks.</summary>
    float Ahead(float x) => teamTA?.BenTrai == false ? -x : x;

    static bool IsOutfield(Platform.Scene.GameObject? o) => o != null && !o.IsDestroyed && o.GetComponent<PlaA>() != null;

    Vector3 BallPosition() => (Bong ??= Engine.FindWithTag(Goalmouth.Game.match.MatchTags.Ball))?.Transform.Position ?? Transform.Position;
}
