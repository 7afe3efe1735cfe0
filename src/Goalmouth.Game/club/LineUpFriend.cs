using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>
/// The line-up editor before a match: the human club's squad array as 29 draggable name tags on
/// a pitch drawing in the chosen formation, four role panels and, in league and cup matches,
/// saving and loading the arrangement as a 29-character code. It works on the club template
/// itself, so the match that follows copies what is left here.
/// </summary>
public partial class LineUpFriend : Behaviour
{
    /// <summary>Message shown after saving.</summary>
    public const string SavedMessage = "THIS FORMATION IS SAVED!";
    /// <summary>Message shown after loading.</summary>
    public const string LoadedMessage = "FORMATION IS LOADED!";

    /// <summary>The club template being arranged.</summary>
    public GameObject? Team;
    /// <summary>Header: child 0 crest, child 1 club name.</summary>
    public GameObject? Clubb;
    /// <summary>Extra-player, save and load buttons: shown for league and cup matches only.</summary>
    public GameObject? buttonExtra, buttonSave, buttonLoad;
    /// <summary>The roster.</summary>
    public ALLTem? AllT;
    /// <summary>Formation index shown.</summary>
    public int DoH;
    /// <summary>Kind of match from "trophy": 0 friendly, 1 league, 2 cup.</summary>
    public int tro;
    /// <summary>Pitch layout: child 0 holds a layout point per slot 0–10, moved by a state per formation.</summary>
    public GameObject? LineU;
    /// <summary>Formation panel: child 0 / child 0 the name, child 1 the picture.</summary>
    public GameObject? Forma;
    /// <summary>Formation pictures, by formation index.</summary>
    public Texture2D?[] DoiH = Array.Empty<Texture2D?>();
    /// <summary>Formation names, by formation index; also the layout's state names.</summary>
    public string[] DoiHStr = Array.Empty<string>();
    /// <summary>The slot alphabet.</summary>
    public string DayL = LineUpCode.DayL;
    /// <summary>The saved arrangement code, or "" when none is saved.</summary>
    public string savee = "";
    /// <summary>The current arrangement code.</summary>
    public string loadd = LineUpCode.DayL;
    /// <summary>Name tags, one per squad slot: 0 kit icon (0 number), 1 / 0 name, 2 position, 3 rating.</summary>
    public GameObject?[] CaT = new GameObject?[Squad.SlotCount];
    /// <summary>Role panels: captain, penalty, free kick, corner.</summary>
    public GameObject?[] Role = new GameObject?[Squad.RoleCount];
    /// <summary>Message box; child 0 is its text.</summary>
    public GameObject? bangTB;
    /// <summary>Scratch array used when loading.</summary>
    public GameObject?[] Pl = new GameObject?[Squad.SlotCount];
    /// <summary>Seconds the message box stays up.</summary>
    public float messageSeconds = 2f;
    /// <summary>Seconds before the eleven's tags go onto the layout points of a newly shown formation.</summary>
    public float layoutDelaySeconds = 0.3f;

    /// <summary>The arranged club's squad record, or null when no club is chosen.</summary>
    public TeamLineUp? LineUp => Team?.GetComponent<TeamLineUp>();

    /// <summary>Formations the editor steps through: one per picture, or per name when there are no pictures.</summary>
    public int FormationCount => DoiH.Length > 0 ? DoiH.Length : DoiHStr.Length;

    /// <summary>The position of a character in a text, or -1.</summary>
    public static int ChaRaSo(char character, string text) => text.IndexOf(character);

    /// <summary>Has no behaviour.</summary>
    public void SetInforTeam()
    {
    }
}
