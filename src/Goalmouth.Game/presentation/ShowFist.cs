using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.presentation;

/// <summary>The pre-match show: the home then the away line-up, each with its side's show object.</summary>
public partial class ShowFist : Behaviour
{
    /// <summary>Line-up panel rows: the eleven, slot i on child 11 − i.</summary>
    public const int PanelLines = 11;

    /// <summary>The match manager.</summary>
    public MatchMa? match;
    /// <summary>The in-match line-up screen, whose formation names the panels show.</summary>
    public LineUpInGame? lineu;
    /// <summary>Home line-up panel.</summary>
    public GameObject? Hom;
    /// <summary>Away line-up panel.</summary>
    public GameObject? Awa;
    /// <summary>The home side's show object, shown with its panel.</summary>
    public GameObject? dd1;
    /// <summary>The away side's show object, shown with its panel.</summary>
    public GameObject? dd2;
    /// <summary>Formation names by index, used while the scene has no in-match line-up screen to give them.</summary>
    public string[] formationNames = Array.Empty<string>();
}
