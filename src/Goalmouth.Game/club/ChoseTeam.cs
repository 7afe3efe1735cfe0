using System.Globalization;
using System.Text;
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>
/// The career club choice in the season menu: the clubs by league block, the card of the club
/// shown (crest, kits, formation, eleven, bench, strength), and confirming a club or restarting
/// the career. Once a career club exists the chooser stays hidden.
/// </summary>
public sealed class ChoseTeam : Behaviour
{
    /// <summary>The club template shown.</summary>
    public GameObject? Team;
    /// <summary>The extra-player pool.</summary>
    public TeamExtra? ExtraaTT;
    /// <summary>The gold balance.</summary>
    public Gold? Tien;
    /// <summary>Club list index of the club shown.</summary>
    public int cho;
    /// <summary>League block shown.</summary>
    public int giaiDau;
    /// <summary>Club buttons: crest image, the name in child 0's text.</summary>
    public GameObject?[] ListB = new GameObject?[LeagueBlocks.Size];
    /// <summary>Header: child 0 crest, child 1 name.</summary>
    public GameObject? TenTeam;
    /// <summary>Texts: the default formation's name, the eleven, the bench.</summary>
    public GameObject? chienThuat, DoiHinh, Dubi;
    /// <summary>Kit icons in children 1, 2, 3.</summary>
    public GameObject? Kitt;
    /// <summary>Strength bar in child 1.</summary>
    public GameObject? Rating;
    /// <summary>The scene to load next.</summary>
    public string tenScen = "";
    /// <summary>The roster.</summary>
    public ALLTem? AllT;
    /// <summary>Block heading text.</summary>
    public GameObject? heade;
    /// <summary>Formation names by index.</summary>
    public string[] tatics = Array.Empty<string>();
    /// <summary>The gold balance display.</summary>
    public GameObject? goll;
    /// <summary>The chooser's panel, hidden once a career club exists; its own object when not given.</summary>
    public GameObject? panel;
    /// <summary>Receives the career club when one exists (the season menu).</summary>
    public Action<GameObject?>? careerClub;

    /// <inheritdoc/>
    protected override void Start()
    {
        FindParts();
        var store = Engine.Store;
        if (PreferenceKeys.TeamToPlay.Has(store))
        {
            cho = PreferenceKeys.TeamToPlay.Get(store);
            Team = Club(cho);
            careerClub?.Invoke(Team);
            (panel ?? GameObject).SetActive(false);
            return;
        }
        giaiDau = 0;
        ChonDoi(0);
        cho = 0;
        ShowBlock();
    }

    /// <summary>Shows the club of button <paramref name="t"/> (from 0) of the block shown.</summary>
    public void ChonDoi(int t)
    {
        int index = LeagueBlocks.ClubIndex(giaiDau, t);
        var club = Club(index);
        var info = club?.GetComponent<TeamInfo>();
        var squad = club?.GetComponent<TeamLineUp>();
        if (t < 0 || t >= LeagueBlocks.Size || info == null || squad == null) return;
        Team = club;
        cho = index;
        ClubButtons.Header(TenTeam, info);
        int formation = squad.FormmMacDinh;
        ClubButtons.SetText(chienThuat, formation >= 0 && formation < tatics.Length ? tatics[formation] : "");
        ClubButtons.SetText(DoiHinh, Names(info.CauThu));
        ClubButtons.SetText(Dubi, Names(info.DuBi));
        for (int k = 0; k < 3; k++)
            ClubButtons.KitIcon(LineUpInGame.Child(Kitt, k + 1), k < squad.AoQuan.Length ? squad.AoQuan[k] : null,
                k < squad.colorA.Length ? squad.colorA[k] : default);
        ClubButtons.Bar(LineUpInGame.Child(Rating, 1), LeagueBlocks.CareerBar(info.power));
    }

    /// <summary>The heading button: the next league block.</summary>
    public void ChonGiai()
    {
        giaiDau = LeagueBlocks.Next(giaiDau);
        ShowBlock();
    }

    /// <summary>Confirms the club shown as the career club: the pool is emptied, the club stored, the next scene loaded.</summary>
    public void OKK()
    {
        FindParts();
        ExtraaTT?.Reset();
        SavedGameResets.ConfirmCareerClub(Engine.Store, cho);
        Load();
    }

    /// <summary>
    /// Restarts the career: every club's saved line-up goes, the pool is emptied, a balance of at
    /// most 99,999,999 goes back to the starting balance (a larger one stays), no career club
    /// remains and both competitions restart at round 1.
    /// </summary>
    public void ReSelect()
    {
        FindParts();
        var clubs = AllT?.AllClub ?? Array.Empty<GameObject?>();
        var tenSaves = clubs.Select(c => c?.GetComponent<TeamInfo>()?.tenSave).Where(s => !string.IsNullOrEmpty(s)).Select(s => s!).ToList();
        int held = Tien?.vang ?? PreferenceKeys.Gold.Get(Engine.Store);
        int starting = Tien?.DefaultGold ?? ClubScreensSettings.ProposedDefaultGold;
        SavedGameResets.ReselectCareerClub(Engine.Store, tenSaves, held, starting);
        ExtraaTT?.Reset();
        if (Tien != null) Tien.vang = PreferenceKeys.Gold.Get(Engine.Store);
        Load();
    }

    // Also from the buttons: a host may hide the chooser before its first frame, and a hidden behaviour never starts.
    void FindParts()
    {
        AllT ??= Engine.FindObjectOfType<ALLTem>();
        ExtraaTT ??= Engine.FindObjectOfType<TeamExtra>();
        Tien ??= Engine.FindObjectOfType<Gold>();
    }

    void Load()
    {
        if (tenScen.Length != 0 && Engine.HasScene(tenScen)) Engine.LoadScene(tenScen);
    }

    void ShowBlock()
    {
        ClubButtons.SetText(heade, LeagueBlocks.Heading(giaiDau));
        for (int b = 0; b < ListB.Length; b++)
            ClubButtons.Show(ListB[b], Club(LeagueBlocks.ClubIndex(giaiDau, b))?.GetComponent<TeamInfo>());
    }

    // " 7.Name\n" per player, empty bench places left out.
    static string Names(GameObject?[] players)
    {
        var text = new StringBuilder();
        foreach (var record in players.Select(Squad.RecordOf))
            if (record != null) text.Append(CultureInfo.InvariantCulture, $" {record.soAo}.{record.tenHT}\n");
        return text.ToString();
    }

    GameObject? Club(int index) => AllT != null && (uint)index < (uint)AllT.AllClub.Length ? AllT.AllClub[index] : null;
}
