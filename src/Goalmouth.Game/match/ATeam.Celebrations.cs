using System.Collections;
using System.Globalization;
using Goalmouth.Game.club;
using Goalmouth.Game.players;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.match;

public partial class ATeam
{
    /// <summary>Seconds before the scorer runs off to celebrate, and again before the camera turns to him.</summary>
    public const float ScorerCelebrationStepSeconds = 0.5f;
    /// <summary>Seconds before a won or lost match is celebrated or mourned.</summary>
    public const float MatchEndMoodSeconds = 1f;
    /// <summary>Slots up to this one run to the celebration point; later ones celebrate at their own spot.</summary>
    public const int LastSlotToCelebrationPoint = 5;
    /// <summary>Only a player standing no higher than this mourns (one in the air does not), in metres.</summary>
    public const float OnGroundHeight = 0.03f;
    /// <summary>Prefix of the keeper's win states: "win1" to "win3".</summary>
    public const string WinStatePrefix = "win";
    /// <summary>Prefix of the outfield players' sad states: "sad1" to "sad3".</summary>
    public const string SadStatePrefix = "sad";
    /// <summary>Number of win and of sad states to draw from.</summary>
    public const int MoodStateCount = 3;

    /// <summary>
    /// Goal celebration: the scorer (by record name <paramref name="vtGhi"/>) runs to the
    /// celebration point half a second later with the camera on him; every other outfield player
    /// on his feet joins in. Each swaps to the other side's tag while celebrating.
    /// </summary>
    public void Vui(string vtGhi)
    {
        for (int i = 0; i < CauThu.Length; i++)
        {
            var outfield = CauThu[i]?.GetComponent<PlaA>();
            if (outfield == null || outfield.hurt) continue;
            bool scorer = Squad.RecordOf(CauThu[i])?.ten == vtGhi;
            SwapSideForCelebration(outfield);
            if (scorer)
            {
                StartSequence(AnMung(outfield));
                continue;
            }
            outfield.pointCele = i <= LastSlotToCelebrationPoint ? Celeb : outfield.spot;
            outfield.celeb = true;
            outfield.chayAM = true;
        }
    }

    // Celebrating players wear the other side's tag and layer so that nobody reacts to them;
    // the next restart's look at the ball swaps them back.
    static void SwapSideForCelebration(PlaA outfield)
    {
        if (outfield.AI) outfield.TagLayer();
        else outfield.ChangeTagLayer();
    }

    /// <summary>The scorer's own celebration: off to the celebration point, then the camera follows him.</summary>
    public IEnumerator AnMung(PlaA scorer)
    {
        yield return Wait.Seconds(ScorerCelebrationStepSeconds);
        scorer.pointCele = Celeb;
        scorer.celeb = true;
        scorer.chayAM = true;
        scorer.ghiB = true;
        yield return Wait.Seconds(ScorerCelebrationStepSeconds);
        MatchCamera?.NhinNguoiGhiBan(scorer.GameObject);
    }

    /// <summary>Celebration of a won match (0) or a won trophy (1); below 0 nobody celebrates.</summary>
    public void VuiThang(int cupK) => StartSequence(VuiThangg(cupK));

    /// <summary>
    /// One second on, every outfield player celebrates on the spot; at a trophy the captain is left
    /// to lift it and the keeper plays one of his win states.
    /// </summary>
    public IEnumerator VuiThangg(int cupkk)
    {
        yield return Wait.Seconds(MatchEndMoodSeconds);
        if (cupkk < 0) yield break;
        int captain = Role(CaptainRole);
        for (int i = 0; i < CauThu.Length; i++)
        {
            if (cupkk >= 1 && i == captain) continue;
            var player = CauThu[i];
            var outfield = player?.GetComponent<PlaA>();
            if (outfield != null)
            {
                outfield.pointCele = player;
                outfield.celeb = true;
                outfield.chayAM = true;
                continue;
            }
            var keeper = player?.GetComponent<GKA>();
            if (keeper != null && cupkk >= 1) keeper.PlaCon?.GetComponent<Animator>()?.Play(MoodState(WinStatePrefix));
        }
    }

    /// <summary>The side mourns a goal or a lost match.</summary>
    public void Buon() => StartSequence(Buonn());

    /// <summary>One second on, every outfield player on his feet plays one of the sad states.</summary>
    public IEnumerator Buonn()
    {
        yield return Wait.Seconds(MatchEndMoodSeconds);
        foreach (var player in CauThu)
        {
            var outfield = player?.GetComponent<PlaA>();
            if (outfield == null || outfield.hurt || player!.Transform.Position.Y > OnGroundHeight) continue;
            outfield.PlaCon?.GetComponent<Animator>()?.Play(MoodState(SadStatePrefix));
        }
    }

    string MoodState(string prefix) => prefix + Random.Range(1, MoodStateCount + 1).ToString(CultureInfo.InvariantCulture);
}
