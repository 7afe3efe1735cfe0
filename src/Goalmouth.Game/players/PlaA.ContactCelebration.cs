using System.Globalization;
using System.Numerics;
using Goalmouth.Game.match;

namespace Goalmouth.Game.players;

// The run to celebrate a goal or a win, one step per frame while play is stopped.
public partial class PlaA
{
    /// <summary>The scorer stops this far from his celebration point: a float drawn in this range every frame.</summary>
    public const float ScorerStopMinMetres = 0.3f, ScorerStopMaxMetres = 0.5f;
    /// <summary>Everybody else stops this far from his point.</summary>
    public const float OthersStopMinMetres = 1.5f, OthersStopMaxMetres = 2.5f;
    /// <summary>Running speed factors of the scorer and of the others.</summary>
    public const float ScorerRunFactor = 0.3f, OthersRunFactor = 0.25f;
    /// <summary>Only a player lower than this runs; one in the air celebrates where he is.</summary>
    public const float CelebrationGroundHeight = 0.03f;
    /// <summary>The scorer's celebrations are "ce" 0 to this value.</summary>
    public const int LastScorerCelebration = 6;

    /// <summary>
    /// The celebration step: run to <see cref="pointCele"/> until within a drawn distance of it,
    /// then the scorer plays one of his celebrations and the others a win state, and stand.
    /// </summary>
    void ChayAnMung()
    {
        rando = ghiB ? Random.Range(ScorerStopMinMetres, ScorerStopMaxMetres) : Random.Range(OthersStopMinMetres, OthersStopMaxMetres);
        var here = Transform.Position;
        var point = pointCele?.Transform.Position ?? here;
        float away = Vector2.Distance(new Vector2(here.X, here.Z), new Vector2(point.X, point.Z));

        if (away > rando && here.Y < CelebrationGroundHeight)
        {
            if (PlaCon != null) PlaCon.Transform.LookAt(new Vector3(point.X, PlaCon.Transform.Position.Y, point.Z));
            RunTowards(Go?.Transform.Position ?? point, speed * (ghiB ? ScorerRunFactor : OthersRunFactor));
            return;
        }

        if (ghiB)
        {
            myanim?.SetFloat("ce", Random.Range(0, LastScorerCelebration + 1));
            myanim?.Play("cele");
        }
        else myanim?.Play(ATeam.WinStatePrefix + Random.Range(1, ATeam.MoodStateCount + 1).ToString(CultureInfo.InvariantCulture));
        if (mybody != null) mybody.Velocity = Vector3.Zero;
        celeb = false;
        ghiB = false;
    }
}
