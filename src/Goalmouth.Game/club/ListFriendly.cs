using Goalmouth.Game.competitions;
using Goalmouth.Game.match;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>
/// The friendly picker: any two of the clubs, each shown with its crest, strength and a lettered
/// kit preview that can be switched between the two kits; who plays the first club (the human or
/// the computer); then on to the line-up editor.
/// </summary>
public sealed partial class ListFriendly : Behaviour
{
    /// <summary>Name and number lettered on the kit previews.</summary>
    public const string PreviewName = "H", PreviewNumber = "9";
    /// <summary>Panel children: crest, name, strength bar holder (its child 1 the bar), kit preview.</summary>
    public const int CrestChild = 0, NameChild = 1, BarChild = 2, PreviewChild = 3;

    /// <summary>The two chosen club templates; club 1 is the human's side.</summary>
    public GameObject? te1, te2;
    /// <summary>League block shown.</summary>
    public int giaiDau;
    /// <summary>0 while choosing club 1, 1 while choosing club 2.</summary>
    public int cho;
    /// <summary>The two club panels.</summary>
    public GameObject? tt1, tt2;
    /// <summary>Club list indexes of the chosen clubs (-1 none yet).</summary>
    public int dac1 = -1, dac2 = -1;
    /// <summary>1 while the club shows its first kit, 0 for its second.</summary>
    public int homeKit1 = 1, homeKit2 = 1;
    /// <summary>The roster.</summary>
    public ALLTem? AllT;
    /// <summary>Block heading text.</summary>
    public GameObject? heade;
    /// <summary>Club buttons, numbered 1 to 20.</summary>
    public GameObject?[] ListB = new GameObject?[LeagueBlocks.Size];
    /// <summary>The continue button, shown once club 2 is chosen.</summary>
    public GameObject? NextN;
    /// <summary>The scene the continue button opens (the line-up editor).</summary>
    public string nextScene = "";
    /// <summary>The lettering renderer for the previews.</summary>
    public themText? lettering;

    // Whether "play" or "simulate" was pressed: one of them always applies before the match.
    bool whoPlaysChosen;

    /// <inheritdoc/>
    protected override void Start()
    {
        AllT ??= Engine.FindObjectOfType<ALLTem>();
        lettering ??= Engine.FindObjectOfType<themText>();
        giaiDau = 0;
        cho = 0;
        ShowBlock();
        var store = Engine.Store;
        PreferenceKeys.Select1.Set(store, 0);
        PreferenceKeys.Select2.Set(store, 0);
        LineUpInGame.Child(tt1, PreviewChild)?.SetActive(false);
        LineUpInGame.Child(tt2, PreviewChild)?.SetActive(false);
        NextN?.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (te2 != null && NextN != null && !NextN.ActiveSelf) NextN.SetActive(true);
    }

    /// <summary>
    /// Picks the club of button <paramref name="t"/> (1 to 20) for the side being chosen. Club 2
    /// cannot be club 1: that pick is ignored and club 2's panel keeps its club.
    /// </summary>
    public void ChonDoi(int t)
    {
        if (t < 1 || t > LeagueBlocks.Size) return;
        int i = LeagueBlocks.ClubIndex(giaiDau, t - 1);
        var club = AllT != null && (uint)i < (uint)AllT.AllClub.Length ? AllT.AllClub[i] : null;
        var info = club?.GetComponent<TeamInfo>();
        var squad = club?.GetComponent<TeamLineUp>();
        if (info == null || squad == null) return;
        var store = Engine.Store;
        if (cho == 1)
        {
            if (i == dac1) return;
            te2 = club;
            homeKit2 = 1;
            dac2 = i;
            PreferenceKeys.Select2.Set(store, i);
            ShowPanel(tt2, info, squad);
        }
        else
        {
            te1 = club;
            homeKit1 = 1;
            dac1 = i;
            PreferenceKeys.Select1.Set(store, i);
            ShowPanel(tt1, info, squad);
        }
    }

    /// <summary>Confirms club 1: the buttons now choose club 2.</summary>
    public void Yess()
    {
        if (te1 != null) cho = 1;
    }

    /// <summary>Switches club 1's preview between its two kits.</summary>
    public void ChangeKit1() => ToggleKit(te1, tt1, ref homeKit1);

    /// <summary>Switches club 2's preview between its two kits.</summary>
    public void ChangeKit2() => ToggleKit(te2, tt2, ref homeKit2);

    /// <summary>The human plays club 1.</summary>
    public void PlayGame()
    {
        SetAutom(te1, false);
        SetAutom(te2, false);
        whoPlaysChosen = true;
    }

    /// <summary>The computer plays club 1 as well.</summary>
    public void SimulateGame()
    {
        SetAutom(te1, true);
        SetAutom(te2, false);
        whoPlaysChosen = true;
    }

    /// <summary>
    /// Readies the friendly: club 1 at home, club 2 away, both under the human side's rules of
    /// control, and a friendly under knock-out and final rules in the store. When neither "play"
    /// nor "simulate" was pressed the human plays club 1, so no earlier match's choice lingers.
    /// </summary>
    public void SaveChi()
    {
        if (te1 == null || te2 == null) return;
        if (!whoPlaysChosen) PlayGame();
        if (te1.GetComponent<ATeam>() is { } side1) side1.AI = false;
        if (te1.GetComponent<TeamLineUp>() is { } squad1) squad1.Home = true;
        if (te2.GetComponent<ATeam>() is { } side2) side2.AI = false;
        if (te2.GetComponent<TeamLineUp>() is { } squad2) squad2.Home = false;
        var store = Engine.Store;
        using var batch = store.BeginTransaction();
        PreferenceKeys.IsTest.Set(store, 0);
        PreferenceKeys.Trophy.Set(store, SelectTeam.FriendlyKind);
        PreferenceKeys.MathIsKnockOut.Set(store, 1);
        PreferenceKeys.MathIsFinal.Set(store, 1);
        batch.Commit();
    }

    /// <summary>The continue button: the friendly is readied and the line-up editor opens.</summary>
    public void NextNn()
    {
        if (te1 == null || te2 == null) return;
        SaveChi();
        if (nextScene.Length != 0 && Engine.HasScene(nextScene)) Engine.LoadScene(nextScene);
    }

    /// <summary>The heading button: the next league block on the club buttons.</summary>
    public void ChonGiai()
    {
        giaiDau = LeagueBlocks.Next(giaiDau);
        ShowBlock();
    }

    static void SetAutom(GameObject? club, bool computer)
    {
        if (club?.GetComponent<ATeam>() is { } side) side.Autom = computer;
    }

    void ShowBlock()
    {
        ClubButtons.SetText(heade, LeagueBlocks.Heading(giaiDau));
        for (int b = 0; b < ListB.Length; b++)
        {
            int i = LeagueBlocks.ClubIndex(giaiDau, b);
            ClubButtons.Show(ListB[b], AllT != null && (uint)i < (uint)AllT.AllClub.Length ? AllT.AllClub[i]?.GetComponent<TeamInfo>() : null);
        }
    }
}
