using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>
/// The transfer screen of the career: the transfer list of any club (its eleven and bench, the
/// players already bought left out), the human club's extra list of bought players, a detail
/// card, and buying and selling for gold.
/// </summary>
public partial class Transferr : Behaviour
{
    /// <summary>List titles.</summary>
    public const string TransferTitle = "Transfer list", ExtraTitle = "Extra list";
    /// <summary>Rows of the list.</summary>
    public const int Rows = 20;
    /// <summary>Row children by number.</summary>
    public const int NameChild = 0, ClubChild = 1, RatingChild = 2, BadgeChild = 3, ValueChild = 4;

    /// <summary>The extra-player pool.</summary>
    public TeamExtra? Extraa;
    /// <summary>The list: a scroll list whose content holds the 20 rows.</summary>
    public GameObject? listCT;
    /// <summary>List title text.</summary>
    public GameObject? TDe;
    /// <summary>Detail card: name text, information text, price text.</summary>
    public GameObject? DetailCT;
    /// <summary>Buy and sell buttons.</summary>
    public GameObject? buttonBuy, buttonSell;
    /// <summary>The player selected in the list.</summary>
    public GameObject? CauT;
    /// <summary>List mode: 1 a club's transfer list, 0 the extra list.</summary>
    public int buy = 1;
    /// <summary>The human club's index in the full club list.</summary>
    public int doiA;
    /// <summary>League block shown on the club buttons.</summary>
    public int giaiDau;
    /// <summary>Club list index of the club whose list is shown.</summary>
    public int chonD;
    /// <summary>The gold balance.</summary>
    public Gold? Finance;
    /// <summary>Available outfield players and goalkeepers of the listed club.</summary>
    public int soCT, soGK;
    /// <summary>The roster.</summary>
    public ALLTem? AllT;
    /// <summary>Block heading text.</summary>
    public GameObject? heade;
    /// <summary>Club buttons: crest image, the club name in the first child's text.</summary>
    public GameObject?[] ListB = new GameObject?[LeagueBlocks.Size];
    /// <summary>Players shown in the transfer list.</summary>
    public List<GameObject?> CTdc = new();
}
