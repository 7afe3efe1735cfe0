using System.Collections;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Time;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.presentation;

public partial class ShowFist
{
    /// <summary>Seconds before the first panel is filled and shown (the sides exist by then).</summary>
    public const float FirstPanelDelaySeconds = 2f;
    /// <summary>Seconds each line-up panel stays up.</summary>
    public const float PanelSeconds = 8f;
    /// <summary>Seconds between the home panel going and the away panel coming.</summary>
    public const float GapSeconds = 1f;
    /// <summary>Seconds before training shows the away show object.</summary>
    public const float TrainingDelaySeconds = 3f;
    /// <summary>Seconds <see cref="HienD2"/> waits before showing the away panel.</summary>
    public const float AwayPanelDelaySeconds = 1f;
    /// <summary>Between the club name and its formation in a panel's heading.</summary>
    public const string HeadingSeparator = " : ";
    /// <summary>Between a player's number and his name in a panel line.</summary>
    public const string LineSeparator = ". ";

    /// <inheritdoc/>
    protected override void Start()
    {
        match = Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        // The line-up screen sits disabled in the scene; a find by type skips disabled behaviours.
        lineu = Engine.FindObjectsOfType<LineUpInGame>().FirstOrDefault();
        if (PreferenceKeys.IsTest.Get(Engine.Store) != 0)
        {
            StartSequence(ShowD2());
            return;
        }
        StartSequence(Doi1());
        StartSequence(Doi2());
    }

    /// <summary>The home panel and show object from 2 s to 10 s.</summary>
    IEnumerator Doi1()
    {
        yield return Wait.Seconds(FirstPanelDelaySeconds);
        FillPanel(Hom, HomeSide);
        Hom?.SetActive(true);
        dd1?.SetActive(true);
    }

    /// <summary>The away panel, filled early and shown after the home one has gone: 11 s to 19 s.</summary>
    IEnumerator Doi2()
    {
        yield return Wait.Seconds(FirstPanelDelaySeconds);
        FillPanel(Awa, AwaySide);
        yield return Wait.Seconds(PanelSeconds);
        dd1?.SetActive(false);
        Hom?.SetActive(false);
        yield return Wait.Seconds(GapSeconds);
        Awa?.SetActive(true);
        dd2?.SetActive(true);
        yield return Wait.Seconds(PanelSeconds);
        dd2?.SetActive(false);
        Awa?.SetActive(false);
    }

    /// <summary>Training's shorter show: the away show object alone, after 3 s.</summary>
    IEnumerator ShowD2()
    {
        yield return Wait.Seconds(TrainingDelaySeconds);
        dd2?.SetActive(true);
    }

    /// <summary>Shows the away panel a second later (bound by the show's own content).</summary>
    public void HienD2() => StartSequence(Hd2());

    IEnumerator Hd2()
    {
        yield return Wait.Seconds(AwayPanelDelaySeconds);
        Awa?.SetActive(true);
    }

    /// <summary>Closes the show: the camera ends its opening sweep, which starts the match and removes the show.</summary>
    public void Des() => Engine.FindObjectOfType<CameraMove>()?.DungLai();

    /// <summary>The first side when its squad is at home, otherwise the second.</summary>
    TeamLineUp? HomeSide => First is { Home: true } ? First : Second;
    /// <summary>The side that is not <see cref="HomeSide"/>.</summary>
    TeamLineUp? AwaySide => First is { Home: true } ? Second : First;
    TeamLineUp? First => match?.team1?.GetComponent<TeamLineUp>();
    TeamLineUp? Second => match?.team2?.GetComponent<TeamLineUp>();

    /// <summary>Crest, "name : formation", and the eleven as "number. name", the goalkeeper on the first line.</summary>
    void FillPanel(GameObject? panel, TeamLineUp? side)
    {
        if (panel == null || side == null) return;
        var club = side.GetComponent<TeamInfo>();
        var header = Child(panel, 0);
        var crest = Child(header, 0)?.GetComponent<UiImage>();
        if (crest != null)
        {
            crest.Texture = club?.logo;
            crest.GameObject.SetActive(club?.logo != null);
        }
        var heading = Child(header, 1)?.GetComponent<UiText>();
        if (heading != null) heading.Text = (club?.ten ?? "") + HeadingSeparator + FormationName(side.Formm);
        for (int i = 0; i < PanelLines; i++)
        {
            var line = Child(Child(panel, PanelLines - i), 0)?.GetComponent<UiText>();
            var record = i < side.CaT.Length ? side.CaT[i]?.GetComponent<ChiSo>() : null;
            if (line != null && record != null) line.Text = record.soAo + LineSeparator + record.tenHT;
        }
    }

    string FormationName(int index)
    {
        var names = lineu is { DoiHStr.Length: > 0 } screen ? screen.DoiHStr : formationNames;
        return (uint)index < (uint)names.Length ? names[index] : "";
    }

    static GameObject? Child(GameObject? parent, int index)
        => parent != null && index < parent.Transform.ChildCount ? parent.Transform.GetChild(index).GameObject : null;
}
