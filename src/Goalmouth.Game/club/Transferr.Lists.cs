/*
 * Fills the transfer screen's club buttons and its one set of list rows, which show either a
 * club's players or the bought pool. Start finds the shared objects, draws the first league block
 * and opens its first club. From then on giaiDau selects the block on the buttons, chonD the
 * listed club, and buy tells which source the rows show: 1 for CTdc, 0 for the pool. ThongTinCT
 * turns a row number straight into an index of that source, so row order and list order must stay
 * equal.
 */
using System.Globalization;
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.club;

// Opening, the club buttons and the two lists.
public partial class Transferr
{
    /// <summary>Badge colours by position letter; other letters leave the badge as it is.</summary>
    public static Color? BadgeColour(char letter) => letter switch
    {
        'a' => new Color(220f / 255f, 0f, 0f, 1f),
        'c' => new Color(240f / 255f, 124f / 255f, 0f, 1f),
        'd' => new Color(0f, 214f / 255f, 0f, 1f),
        'g' => new Color(0f, 0f, 1f, 1f),
        _ => null,
    };

    /// <inheritdoc/>
    protected override void Start()
    {
        AllT ??= Engine.FindObjectOfType<ALLTem>();
        Extraa ??= Engine.FindObjectOfType<TeamExtra>();
        Finance ??= Engine.FindObjectOfType<Gold>();
        doiA = PreferenceKeys.TeamToPlay.Get(Engine.Store);
        // Comes before the first list is drawn, because ShowTransferList asks the pool which
        // players to leave out.
        if (AllT != null) Extraa?.GetExtraTeam(AllT.AllClub);
        giaiDau = 0;
        ShowBlock();
        // Set here as well because ShowTransferList returns before setting it when button 0 has no
        // club.
        buy = 1;
        ShowTransferList(0);
    }

    /// <summary>The heading button: the next league block on the club buttons; the list stays.</summary>
    public void ChonGiai()
    {
        // chonD is untouched, so the rows and the detail card still belong to the earlier club
        // until a club button is pressed.
        giaiDau = LeagueBlocks.Next(giaiDau);
        ShowBlock();
    }

    /// <summary>The transfer list of club button <paramref name="i"/>: its eleven, then its bench, without bought players.</summary>
    public void ShowTransferList(int i)
    {
        int club = LeagueBlocks.ClubIndex(giaiDau, i);
        var info = ClubAt(club);
        // On refusal the previous list, its counts and the selection all stay.
        if (i < 0 || i >= LeagueBlocks.Size || info == null) return;
        chonD = club;
        // These counts cover the whole of CTdc, even players beyond the last row, and decide
        // whether the club sells: with 10 outfield players none can be bought, with 11 one can.
        soCT = soGK = 0;
        CTdc.Clear();
        SetText(TDe, TransferTitle);
        foreach (var player in info.CauThu.Concat(info.DuBi))
        {
            var record = Squad.RecordOf(player);
            if (record == null || (Extraa != null && Extraa.Holds(player))) continue;
            CTdc.Add(player);
            if (Squad.IsGoalkeeper(record.vitri)) soGK++;
            else soCT++;
        }
        for (int k = 0; k < Rows; k++)
        {
            var record = k < CTdc.Count ? Squad.RecordOf(CTdc[k]) : null;
            // Stored before the row is filled, since both the row and the later price read it: a
            // rating of 82 gives 57, so the price is 57,000,000.
            if (record != null) record.value = TransferRules.Value(record.stats);
            FillRow(k, k < CTdc.Count ? CTdc[k] : null, info.ten);
        }
        ScrollToTop();
        buy = 1;
        // Drops the selected player, so buying or selling cannot act on a choice from the previous
        // list.
        ClearDetail();
    }

    /// <summary>The extra list: the bought players with their former clubs and stored values.</summary>
    public void SapVaoExtraList()
    {
        SetText(TDe, ExtraTitle);
        var pool = Extraa?.cauthuE;
        for (int k = 0; k < Rows; k++)
        {
            var player = pool != null && k < pool.Count ? pool[k] : null;
            FillRow(k, player, Squad.RecordOf(player)?.CLB ?? "");
        }
        ScrollToTop();
        buy = 0;
        ClearDetail();
    }

    /// <summary>A list row of <paramref name="player"/>; hidden when there is none.</summary>
    void FillRow(int k, GameObject? player, string clubName)
    {
        var row = Row(k);
        if (row == null) return;
        var record = Squad.RecordOf(player);
        if (record == null)
        {
            row.SetActive(false);
            return;
        }
        SetText(Child(row, NameChild), "  " + record.tenHT);
        SetText(Child(row, ClubChild), "  " + clubName);
        SetText(Child(Child(row, RatingChild), 0), record.stats.ToString(CultureInfo.InvariantCulture));
        var badge = Child(row, BadgeChild);
        if (badge?.GetComponent<UiImage>() is { } image && BadgeColour(Squad.PositionLetter(player)) is { } colour) image.Color = colour;
        SetText(Child(badge, 0), record.vitri);
        SetText(Child(row, ValueChild), GoldText.Prefix + record.value.ToString(CultureInfo.InvariantCulture) + "M");
        row.SetActive(true);
    }

    void ShowBlock()
    {
        SetText(heade, LeagueBlocks.Heading(giaiDau));
        for (int b = 0; b < ListB.Length; b++)
            ClubButtons.Show(ListB[b], ClubAt(LeagueBlocks.ClubIndex(giaiDau, b)));
    }

    /// <summary>Row <paramref name="k"/> of the list, or null.</summary>
    public GameObject? Row(int k)
    {
        // Without a scroll list or its content, the rows are sought under the first child.
        var content = listCT?.GetComponent<UiScrollList>()?.Content?.GameObject ?? Child(listCT, 0);
        return Child(content, k);
    }

    void ScrollToTop() => listCT?.GetComponent<UiScrollList>()?.ScrollToTop();

    /// <summary>
    /// The unsigned cast turns a negative index into a huge one, so a single comparison rejects
    /// both ends.
    /// </summary>
    TeamInfo? ClubAt(int index)
        => AllT != null && (uint)index < (uint)AllT.AllClub.Length ? AllT.AllClub[index]?.GetComponent<TeamInfo>() : null;

    static GameObject? Child(GameObject? parent, int index) => LineUpInGame.Child(parent, index);

    static void SetText(GameObject? holder, string text)
    {
        var label = holder?.GetComponent<UiText>();
        if (label != null) label.Text = text;
    }
}
