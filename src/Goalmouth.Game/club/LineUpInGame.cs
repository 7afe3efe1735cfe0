using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>
/// The in-match line-up screen of the human side: 29 draggable name tags on a pitch drawing in the
/// current formation, four role panels and a formation button. Swaps become pending substitutions.
/// </summary>
public partial class LineUpInGame : Behaviour
{
    /// <summary>Role panels: captain, penalty, free kick, corner.</summary>
    public const int RolePanels = Squad.RoleCount;

    /// <summary>The human side's club copy in the match.</summary>
    public GameObject? Team;
    /// <summary>Club header: child 0 crest, child 1 club name.</summary>
    public GameObject? Clubb;
    /// <summary>Formation index shown.</summary>
    public int DoH;
    /// <summary>Pitch layout: child 0 holds a layout point per slot 0–10, moved by a state per formation.</summary>
    public GameObject? LineU;
    /// <summary>Formation panel: child 0 / child 0 the name, child 1 the picture.</summary>
    public GameObject? Forma;
    /// <summary>Shows the extra players; visible in league and cup matches only.</summary>
    public GameObject? buttonExtra;
    /// <summary>Formation pictures, by formation index.</summary>
    public Texture2D?[] DoiH = Array.Empty<Texture2D?>();
    /// <summary>Formation names, by formation index; also the layout's state names.</summary>
    public string[] DoiHStr = Array.Empty<string>();
    /// <summary>Name tags, one per squad slot.</summary>
    public GameObject?[] CaT = new GameObject?[Squad.SlotCount];
    /// <summary>The whole screen.</summary>
    public GameObject? Linee;
    /// <summary>Role panels, by role index.</summary>
    public GameObject?[] Role = new GameObject?[RolePanels];
    /// <summary>Times the header and role panels were filled.</summary>
    public int demm;
}
