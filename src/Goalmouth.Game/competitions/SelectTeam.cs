using Goalmouth.Game.presentation;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.competitions;

/// <summary>
/// The bridge between the menus and a match, on the match manager's object: reads the fixture from
/// the store, hands the clubs and match kind to the match manager, simulates the round's other
/// fixtures, and records the results when a finished match is left.
/// </summary>
public partial class SelectTeam : Behaviour
{
    /// <summary>Value of <see cref="cup"/> for a friendly.</summary>
    public const int FriendlyKind = 0;
    /// <summary>Value of <see cref="cup"/> for a league match.</summary>
    public const int LeagueKind = 1;
    /// <summary>Value of <see cref="cup"/> for a cup match.</summary>
    public const int CupKind = 2;
    /// <summary>Label of a friendly on the match display.</summary>
    public const string FriendlyLabel = "Friendly";
    /// <summary>Label of a league match.</summary>
    public const string LeagueLabel = "League";
    /// <summary>Label of a cup match.</summary>
    public const string CupLabel = "Cup";

    /// <summary>The user's club ("select1").</summary>
    public int doi1;
    /// <summary>The opponent ("select2").</summary>
    public int doi2;
    /// <summary>"MathIsKnockOut".</summary>
    public int knockout;
    /// <summary>"MathIsFinal".</summary>
    public int final;
    /// <summary>"isTest": 1 for training.</summary>
    public int test;
    /// <summary>"trophy": 0 friendly, 1 league, 2 cup.</summary>
    public int cup;
    /// <summary>The object holding the roster.</summary>
    public GameObject? AllT;
    /// <summary>The pre-match show, found at scene set-up.</summary>
    public ShowFist? show;
    /// <summary>Copied once at scene set-up in league and cup matches.</summary>
    public GameObject? checkMM;
    /// <summary>The podium of the trophy ceremony.</summary>
    public GameObject? BucGiai;
    /// <summary>The trophy shown in the ceremony, indexed by <see cref="cup"/>.</summary>
    public GameObject?[] Trophies = Array.Empty<GameObject?>();
    /// <summary>Home clubs of the round's fixtures, as competition roster indexes.</summary>
    [NonSerialized] public List<int> Home = new();
    /// <summary>Away clubs of the round's fixtures; entry i plays <see cref="Home"/>[i].</summary>
    [NonSerialized] public List<int> Away = new();
    /// <summary>All simulated results on one line, shown after a league match.</summary>
    [NonSerialized] public string listTiso = "";
    /// <summary>Competition label: "Friendly", "League" or "Cup".</summary>
    public string gd = "";
}
