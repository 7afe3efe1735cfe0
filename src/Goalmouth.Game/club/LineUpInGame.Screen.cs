using System.Collections;
using Goalmouth.Game.match;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Time;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.club;

// Opening, closing and the formation: what the pause menu's button, the formation button and the
// close button run.
public partial class LineUpInGame
{
    /// <summary>Seconds after the screen is switched on before it fills itself the first time.</summary>
    public const float FirstFillDelaySeconds = 2f;

    /// <summary>The human side's squad record, or null before the hand-off gives the club.</summary>
    public TeamLineUp? LineUp => Team?.GetComponent<TeamLineUp>();

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        demm = 0;
        DoH = LineUp?.Formm ?? 0;
        StartSequence(SapvoForm());
    }

    IEnumerator SapvoForm()
    {
        yield return Wait.Seconds(FirstFillDelaySeconds);
        if (demm != 0) yield break;
        SapVao();
        SapRole();
        FillHeader();
        demm++;
    }

    /// <summary>Fills and lays out the screen for the current formation (the pause menu's line-up button).</summary>
    public void SapDoiHinh()
    {
        SapVao();
        if (demm == 0)
        {
            SapRole();
            FillHeader();
            demm++;
        }
        ShowFormation();
        var squad = LineUp;
        if (squad != null && HasFormation(DoH)) squad.Formm = DoH;
        StartSequence(XepHang());
    }

    /// <summary>Steps to the next formation, 0 after the last, and makes it the side's live formation at once.</summary>
    public void NextDoiHinh()
    {
        int count = FormationCount;
        if (count == 0) return;
        DoH = DoH + 1 < count ? DoH + 1 : 0;
        ShowFormation();
        var squad = LineUp;
        if (squad != null) squad.Formm = DoH;
        var formation = Team?.GetComponent<ATeam>()?.Formation;
        if (formation != null) formation.Forrm = DoH;
        StartSequence(XepHang());
    }

    /// <summary>Closes the screen; pending substitutions stay pending.</summary>
    public void TroLai() => Linee?.SetActive(false);

    /// <summary>Formations the screen steps through: one per picture, or per name when there are no pictures.</summary>
    public int FormationCount => DoiH.Length > 0 ? DoiH.Length : DoiHStr.Length;

    bool HasFormation(int index) => index >= 0 && index < FormationCount;

    // Name, picture and the layout state of formation DoH.
    void ShowFormation()
    {
        if (!HasFormation(DoH)) return;
        string name = DoH < DoiHStr.Length ? DoiHStr[DoH] : "";
        var nameText = Child(Child(Forma, 0), 0)?.GetComponent<UiText>();
        if (nameText != null) nameText.Text = name;
        var picture = Child(Forma, 1)?.GetComponent<UiImage>();
        if (picture != null && DoH < DoiH.Length) picture.Texture = DoiH[DoH];
        if (name.Length > 0) LineU?.GetComponent<Animator>()?.Play(name);
    }

    // One frame later, so the layout state has placed its points: the eleven's tags go onto the
    // points and make them home. The bench and extra tags keep their places.
    IEnumerator XepHang()
    {
        yield return Wait.NextFrame;
        var points = Child(LineU, 0);
        for (int i = 0; i < Squad.StarterCount && i < CaT.Length; i++)
        {
            var point = Child(points, i);
            var tag = CaT[i];
            if (point == null || tag == null) continue;
            var at = point.Transform.Position;
            tag.Transform.Position = at with { Z = tag.Transform.Position.Z };
            tag.GetComponent<DragInGame>()?.SetPos();
        }
    }

    void FillHeader()
    {
        var info = Team?.GetComponent<TeamInfo>();
        var crest = Child(Clubb, 0)?.GetComponent<UiImage>();
        if (crest != null)
        {
            crest.Texture = info?.logo;
            crest.Enabled = info?.logo != null;
        }
        var name = Child(Clubb, 1)?.GetComponent<UiText>();
        if (name != null) name.Text = info?.ten ?? "";
    }

    internal static GameObject? Child(GameObject? parent, int index)
        => parent != null && index >= 0 && index < parent.Transform.ChildCount ? parent.Transform.GetChild(index).GameObject : null;
}
