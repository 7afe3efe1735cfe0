using System.Collections;
using Goalmouth.Game.club;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.match;

public partial class PausM
{
    /// <summary>Seconds a message, card or substitution banner shows.</summary>
    public const float ReportSeconds = 2f;
    /// <summary>Seconds the goal banner shows.</summary>
    public const float GoalReportSeconds = 3f;
    /// <summary>Seconds a substitution waits while another substitution banner shows.</summary>
    public const float QueuedSubstitutionSeconds = 3f;
    /// <summary>Colour of a red card.</summary>
    public static readonly Color RedCardColour = Color.Red;
    /// <summary>Colour of a yellow card.</summary>
    public static readonly Color YellowCardColour = Color.Yellow;

    // The sequence that will hide each banner. A banner shown again gets a fresh time: the older
    // sequence is stopped so that it cannot cut the newer message short.
    readonly Dictionary<GameObject, Platform.Time.Sequence> bannerHides = new();

    /// <summary>A message banner ("CORNER KICK"); ignored while a substitution is being shown.</summary>
    public void Report(string repot)
    {
        if (baoCao == null || IsShowing(baoCaoThay)) return;
        SetText(Text(Child(baoCao, 0)), repot);
        ShowFor(baoCao, ReportSeconds);
    }

    /// <summary>A card banner: red for <paramref name="the"/> = 1, yellow otherwise.</summary>
    public void ReportThe(string repot, int the)
    {
        if (baoCaoThe == null) return;
        SetColour(Child(baoCaoThe, 0), the == 1 ? RedCardColour : YellowCardColour);
        SetText(Text(Child(baoCaoThe, 1)), repot);
        ShowFor(baoCaoThe, ReportSeconds);
    }

    /// <summary>The goal banner with the scoring side's crest; it replaces the message and substitution banners.</summary>
    public void ReportGoal(ATeam teamm, string repot)
    {
        Show(baoCao, false);
        Show(baoCaoThay, false);
        if (baoCaoG == null) return;
        SetLogo(Child(baoCaoG, 0), teamm?.GetComponent<TeamInfo>()?.logo);
        SetText(Text(Child(baoCaoG, 1)), repot);
        ShowFor(baoCaoG, GoalReportSeconds);
    }

    /// <summary>
    /// The substitution banner with the side's crest: <paramref name="N1"/>, the player going off,
    /// in child 1 and <paramref name="N2"/>, the player coming on, in child 2. While another
    /// substitution shows, this one waits 3 s and then replaces it.
    /// </summary>
    public void ReportThayN(ATeam teamm, string N1, string N2)
    {
        if (baoCaoThay == null) return;
        if (IsShowing(baoCaoThay)) StartSequence(ReportThayLater(teamm, N1, N2));
        else ShowSubstitution(teamm, N1, N2);
    }

    IEnumerator ReportThayLater(ATeam teamm, string off, string on)
    {
        yield return Wait.Seconds(QueuedSubstitutionSeconds);
        ShowSubstitution(teamm, off, on);
    }

    void ShowSubstitution(ATeam teamm, string off, string on)
    {
        Show(baoCao, false);
        Show(baoCaoG, false);
        SetLogo(Child(baoCaoThay, 0), teamm?.GetComponent<TeamInfo>()?.logo);
        SetText(Text(Child(baoCaoThay, SubstitutionOffChild)), off);
        SetText(Text(Child(baoCaoThay, SubstitutionOnChild)), on);
        ShowFor(baoCaoThay!, ReportSeconds);
    }

    /// <summary>Child of the substitution banner naming the player going off.</summary>
    public const int SubstitutionOffChild = 1;
    /// <summary>Child of the substitution banner naming the player coming on.</summary>
    public const int SubstitutionOnChild = 2;

    static bool IsShowing(GameObject? banner) => banner != null && banner.ActiveSelf;

    void ShowFor(GameObject banner, float seconds)
    {
        if (bannerHides.TryGetValue(banner, out var pending)) pending.Stop();
        banner.SetActive(true);
        bannerHides[banner] = StartSequence(HideAfter(banner, seconds));
    }

    static IEnumerator HideAfter(GameObject banner, float seconds)
    {
        yield return Wait.Seconds(seconds);
        banner.SetActive(false);
    }
}
