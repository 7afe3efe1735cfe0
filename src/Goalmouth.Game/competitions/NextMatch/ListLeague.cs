using Goalmouth.Game.club;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.competitions;

/// <summary>
/// The next-match screen: both clubs of the user's next league or cup fixture (home panel
/// <see cref="tt1"/>, away panel <see cref="tt2"/>), their kits, and the choice between playing and
/// letting the computer play. Each public routine is one button; the rules are in
/// <see cref="NextFixture"/> and <see cref="NextMatchChoice"/>.
/// </summary>
public sealed class ListLeague : Behaviour
{
    /// <summary>Name lettered on the kit preview.</summary>
    public const string PreviewName = "H";
    /// <summary>Number lettered on the kit preview.</summary>
    public const string PreviewNumber = "9";

    /// <summary>The roster's object.</summary>
    public GameObject? AllT;
    /// <summary>Home panel: child 0 crest, 1 name, 2 quality bar holder (its child 1 the bar), 3 kit preview when it is a child.</summary>
    public GameObject? tt1;
    /// <summary>Away panel, laid out as <see cref="tt1"/>.</summary>
    public GameObject? tt2;
    /// <summary>The home panel's kit preview when it stands in the 3D view rather than under the panel.</summary>
    public GameObject? kit1;
    /// <summary>The away panel's kit preview, as <see cref="kit1"/>.</summary>
    public GameObject? kit2;
    /// <summary>Fixtures read after the cup is over (the screen is not offered then).</summary>
    public int SoCount;
    /// <summary>"LeagueOrCup" as read at opening.</summary>
    [NonSerialized] public int LC;
    /// <summary>Home clubs of the round.</summary>
    [NonSerialized] public List<int> Home = new();
    /// <summary>Away clubs of the round.</summary>
    [NonSerialized] public List<int> Away = new();
    /// <summary>The user's club and the opponent (competition roster indexes).</summary>
    [NonSerialized] public int doiA, doiB;
    /// <summary>The user's club is at home.</summary>
    [NonSerialized] public bool HomePlay;
    /// <summary>The user's and the opponent's club templates.</summary>
    [NonSerialized] public GameObject? te1, te2;
    /// <summary>Kit shown on each panel: 1 the first kit, 0 the second.</summary>
    [NonSerialized] public int homeKit1, homeKit2;
    /// <summary>Whether a play choice was made; Continue makes the computer play when none was (a stale choice never carries over).</summary>
    [NonSerialized] public bool choiceMade;

    /// <inheritdoc/>
    protected override void Start()
    {
        var next = NextFixture.Read(Engine.Store, SoCount);
        LC = next.Competition == Competition.League ? 1 : 0;
        Home = next.Home.ToList();
        Away = next.Away.ToList();
        PreferenceKeys.Select1.Set(Engine.Store, 0);
        PreferenceKeys.Select2.Set(Engine.Store, 0);
        ChonDoi();
    }

    /// <summary>Finds the user's fixture, shows both clubs in their first kits and stores the pair.</summary>
    public void ChonDoi()
    {
        var next = NextFixture.Find(LC == 1 ? Competition.League : Competition.Cup, Home, Away, LC == 1
            ? NextFixture.UserInLeague(PreferenceKeys.TeamToPlay.Get(Engine.Store))
            : PreferenceKeys.DoiACup.Get(Engine.Store));
        (doiA, doiB, HomePlay) = (next.DoiA, next.DoiB, next.HomePlay);
        var clubs = AllT?.GetComponent<ALLTem>()?.Team ?? [];
        te1 = (uint)doiA < (uint)clubs.Length ? clubs[doiA] : null;
        te2 = (uint)doiB < (uint)clubs.Length ? clubs[doiB] : null;
        Show(tt1, HomePlay ? te1 : te2, kit: 0);
        Show(tt2, HomePlay ? te2 : te1, kit: 0);
        homeKit1 = homeKit2 = 1;
        NextMatchChoice.FirstKits(te1, te2);
        next.StoreSelection(Engine.Store);
    }

    /// <summary>Toggles the kit of the club on the home panel.</summary>
    public void ChangeKit1() => homeKit1 = Toggle(tt1, HomePlay ? te1 : te2, homeKit1);

    /// <summary>Toggles the kit of the club on the away panel.</summary>
    public void ChangeKit2() => homeKit2 = Toggle(tt2, HomePlay ? te2 : te1, homeKit2);

    /// <summary>The computer plays the user's club.</summary>
    public void SimulateGame()
    {
        NextMatchChoice.SimulateGame(te1, te2);
        choiceMade = true;
    }

    /// <summary>The user plays his club.</summary>
    public void PlayGame()
    {
        NextMatchChoice.PlayGame(te1, te2);
        choiceMade = true;
    }

    /// <summary>Continue: the sides and the home club are set on the templates for the match.</summary>
    public void SaveChi()
    {
        if (!choiceMade) PlayGame();
        NextMatchChoice.SaveChi(Engine.Store, te1, te2, HomePlay);
    }

    int Toggle(GameObject? panel, GameObject? club, int flag)
    {
        int kit = flag == 1 ? 1 : 0;
        Show(panel, club, kit);
        if (club?.GetComponent<TeamLineUp>() is { } squad) squad.kitt = kit;
        return flag == 1 ? 0 : 1;
    }

    void Show(GameObject? panel, GameObject? club, int kit)
    {
        var info = club?.GetComponent<TeamInfo>();
        if (panel == null || info == null) return;
        var t = panel.Transform;
        if (t.ChildCount > 0 && t.GetChild(0).GameObject.GetComponent<UiImage>() is { } crest) crest.Texture = info.logo;
        if (t.ChildCount > 1 && t.GetChild(1).GameObject.GetComponent<UiText>() is { } name) name.Text = info.ten;
        if (t.ChildCount > 2 && t.GetChild(2).ChildCount > 1)
        {
            var bar = t.GetChild(2).GetChild(1);
            bar.LocalScale = new System.Numerics.Vector3(SimulatedGoals.QualityBarScale(info.power), 1f, 1f);
        }
        var preview = panel == tt1 && kit1 != null ? kit1 : panel == tt2 && kit2 != null ? kit2 : t.ChildCount > 3 ? t.GetChild(3).GameObject : null;
        if (preview != null) DressPreview(preview, club!, info, kit);
    }

    // The preview's three slots: the plain part and the shorts take the kit's shorts, the shirt its shirt.
    void DressPreview(GameObject preview, GameObject club, TeamInfo info, int kit)
    {
        var renderer = preview.GetComponent<MeshRenderer>();
        var squad = club.GetComponent<TeamLineUp>();
        if (renderer == null || squad == null || squad.Kits.Length < 2 * kit + 2) return;
        var shirt = squad.Kits[2 * kit];
        var shorts = squad.Kits[2 * kit + 1];
        renderer.Materials = new List<Material>
        {
            new($"{info.tenSave} preview plain") { MainTexture = shorts?.MainTexture, Color = shorts?.Color ?? Color.White },
            new($"{info.tenSave} preview shorts") { MainTexture = shorts?.MainTexture, Color = shorts?.Color ?? Color.White },
            new($"{info.tenSave} preview shirt") { MainTexture = shirt?.MainTexture, Color = shirt?.Color ?? Color.White },
        };
        var lettering = Engine.FindObjectOfType<themText>();
        if (lettering?.customFont == null || squad.colorSoA.Length <= kit || squad.colorSoQ.Length <= kit) return;
        lettering.ApplyTextIcon(PreviewName, PreviewNumber, preview, squad.colorSoA[kit], squad.colorSoQ[kit], info.tenNhaTaiTro, info.tenNhaTaiTro2,
            info.kcX1, info.kcY1, info.kcX2, info.kcY2, info.taiTroSize1, info.taiTroSize2, info.tenShort, info.logo);
    }
}
