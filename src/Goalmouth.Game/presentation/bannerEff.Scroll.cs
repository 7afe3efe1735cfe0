using System.Numerics;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.presentation;

public partial class bannerEff
{
    /// <inheritdoc/>
    protected override void Start() => matBanner = GetComponent<MeshRenderer>()?.Materials;

    /// <summary>The scrolling entry's texture offset follows the time since start; the texture repeats, so the board loops.</summary>
    protected override void Update()
    {
        // The scroll is only drawn.
        if (!Engine.HasDisplay) return;
        if (matBanner == null || matBanner.Count <= ScrollingMaterial) return;
        OffesetX = Time.TimeSeconds * scrollX;
        matBanner[ScrollingMaterial].MainTextureOffset = new Vector2(OffesetX, 0f);
    }

    /// <summary>Toggles <see cref="chay"/>.</summary>
    public void ChayBanner() => chay = !chay;
}
