using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.presentation;

/// <summary>Scrolls the pitch-side advertising boards by moving a material's texture offset.</summary>
public partial class bannerEff : Behaviour
{
    /// <summary>The material entry whose texture scrolls.</summary>
    public const int ScrollingMaterial = 2;

    /// <summary>Scroll speed, in texture widths per second.</summary>
    public float scrollX;
    /// <summary>Current texture offset in x.</summary>
    public float OffesetX;
    /// <summary>Toggled by <c>ChayBanner</c>; nothing reads it.</summary>
    public bool chay;
    /// <summary>The renderer's materials, taken at creation.</summary>
    public List<Material>? matBanner;
}
