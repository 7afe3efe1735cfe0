/*
 * Opens the line-up editor on the selected club, then handles formation changes and short
 * messages. Start needs the squad placed before the tags, roles and formation are drawn from it,
 * and it sets savee, loadd and DoH, which exchanging, saving and loading later work on. Start,
 * NextDoiHinh and LoaddS change formation through SapDoiHinh, which starts the delayed sequence
 * XepHang to move the tags.
 */
using System.Collections;
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Time;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.club;

// Opening the editor, the header and the formation.
public partial class LineUpFriend
{
    /// <inheritdoc/>
    protected override void Start()
    {
        var store = Engine.Store;
        AllT ??= Engine.FindObjectOfType<ALLTem>();
        tro = PreferenceKeys.Trophy.Get(store);
        bool career = tro != 0;
        buttonExtra?.SetActive(career);
        buttonSave?.SetActive(career);
        buttonLoad?.SetActive(career);
        int select1 = PreferenceKeys.Select1.Get(store);
        var clubs = career && PreferenceKeys.IsTest.Get(store) == 0 ? AllT?.Team : AllT?.AllClub;
        // The unsigned comparison rejects negative indexes too: -1 becomes 4294967295, which is
        // past the end of any list.
        Team = clubs != null && (uint)select1 < (uint)clubs.Length ? clubs[select1] : null;
        FillHeader();
        var squad = LineUp;
        if (squad == null) return;
        // The bought players are loaded once per run, by whichever career screen opens first.
        if (career && AllT != null) squad.ExtraT?.GetExtraTeam(AllT.AllClub);
        squad.SapVo(tro);
        SapVao();
        SapRole();
        DoH = squad.FormmMacDinh;
        SapDoiHinh(DoH);
        var info = Team!.GetComponent<TeamInfo>();
        var saved = info == null || info.tenSave.Length == 0 ? null : PreferenceKeys.Club.Tatic.For(info.tenSave);
        savee = saved != null && saved.Has(store) ? saved.Get(store) : "";
        // The code starts as the plain alphabet because the squad stands in its default order
        // here; a saved arrangement stays in savee until LoaddS applies it.
        loadd = DayL;
    }

    /// <summary>Shows formation <paramref name="f"/>: name, picture and layout, and makes it the club's.</summary>
    public void SapDoiHinh(int f)
    {
        // DoH is not set here, so callers set it first; SaveeS stores DoH, while the squad gets
        // its formation from Formm below.
        if (f < 0 || f >= FormationCount) return;
        string name = f < DoiHStr.Length ? DoiHStr[f] : "";
        var nameText = LineUpInGame.Child(LineUpInGame.Child(Forma, 0), 0)?.GetComponent<UiText>();
        if (nameText != null) nameText.Text = name;
        var picture = LineUpInGame.Child(Forma, 1)?.GetComponent<UiImage>();
        if (picture != null && f < DoiH.Length) picture.Texture = DoiH[f];
        if (name.Length > 0) LineU?.GetComponent<Animator>()?.Play(name);
        var squad = LineUp;
        if (squad != null) squad.Formm = f;
        StartSequence(XepHang());
    }

    /// <summary>The formation button: the next formation, 0 after the last.</summary>
    public void NextDoiHinh()
    {
        int count = FormationCount;
        if (count == 0) return;
        // With three formations the button goes 0, 1, 2 and back to 0.
        DoH = DoH + 1 < count ? DoH + 1 : 0;
        SapDoiHinh(DoH);
    }

    /// <summary>Puts a text into the message box and shows it for a while.</summary>
    public void ThongBao(string text)
    {
        if (bangTB == null) return;
        var label = LineUpInGame.Child(bangTB, 0)?.GetComponent<UiText>();
        if (label != null) label.Text = text;
        bangTB.SetActive(true);
        StartSequence(HideMessage(text));
    }

    IEnumerator HideMessage(string text)
    {
        yield return Wait.Seconds(messageSeconds);
        var label = LineUpInGame.Child(bangTB, 0)?.GetComponent<UiText>();
        // If a different message has replaced this one during the wait, the box stays open for
        // that message's own timer.
        if (label == null || label.Text == text) bangTB?.SetActive(false);
    }

    // After the layout state has placed its points: the eleven's tags onto them, made home.
    IEnumerator XepHang()
    {
        // The points are read only after the wait, since the animator state started by SapDoiHinh
        // has to move them first.
        yield return Wait.Seconds(layoutDelaySeconds);
        var points = LineUpInGame.Child(LineU, 0);
        for (int i = 0; i < Squad.StarterCount && i < CaT.Length; i++)
        {
            var point = LineUpInGame.Child(points, i);
            var tag = CaT[i];
            if (point == null || tag == null) continue;
            var at = point.Transform.Position;
            tag.Transform.Position = at with { Z = tag.Transform.Position.Z };
            // Without a new home position, a dragged tag would return to its place in the previous
            // formation.
            tag.GetComponent<DragPlayer>()?.SetPos();
        }
    }

    /// <summary>
    /// Without a club the crest is switched off and the name emptied.
    /// </summary>
    void FillHeader()
    {
        var info = Team?.GetComponent<TeamInfo>();
        var crest = LineUpInGame.Child(Clubb, 0)?.GetComponent<UiImage>();
        if (crest != null)
        {
            crest.Texture = info?.logo;
            crest.Enabled = info?.logo != null;
        }
        var name = LineUpInGame.Child(Clubb, 1)?.GetComponent<UiText>();
        if (name != null) name.Text = info?.ten ?? "";
    }
}
