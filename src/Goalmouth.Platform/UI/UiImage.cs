using Goalmouth.Platform.Rendering;

namespace Goalmouth.Platform.UI;

/// <summary>Which edge a horizontal fill grows from.</summary>
public enum FillOrigin
{
    /// <summary>From the left edge.</summary>
    Left,
    /// <summary>From the right edge.</summary>
    Right,
}

/// <summary>
/// A rectangle drawn in a colour, or a sprite tinted by the colour. With
/// <see cref="FillHorizontal"/> only the part <see cref="FillAmount"/> of the width is drawn,
/// from <see cref="FillOrigin"/>, and the picture is cut (not squeezed).
/// </summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>The picture, or null for a plain colour.</summary>
    public Sprite? Sprite;
    /// <summary>Whether only part of the width is drawn.</summary>
    public bool FillHorizontal;
    /// <summary>The drawn part of the width, 0–1.</summary>
    public float FillAmount = 1f;
    /// <summary>The edge the fill grows from.</summary>
    public FillOrigin FillOrigin = FillOrigin.Left;

    /// <summary>The sprite's texture; setting it shows the whole texture (null for a plain colour).</summary>
    public Texture2D? Texture
    {
        get => Sprite?.Texture;
        set => Sprite = value == null ? null : Sprite.FromTexture(value);
    }

    /// <summary>
    /// The part of the element's local rectangle to draw and the matching texture region in pixels
    /// (the whole texture when there is no sprite: then the region is unused). False when nothing is drawn.
    /// </summary>
    public bool GetDrawRegion(out UiRect localRect, out UiRect sourcePixels)
    {
        localRect = RectTransform.Rect;
        sourcePixels = Sprite?.SourcePixels ?? new UiRect(0, 0, 1, 1);
        if (!FillHorizontal) return localRect.Width != 0f && localRect.Height != 0f;
        float amount = Math.Clamp(FillAmount, 0f, 1f);
        if (amount <= 0f) return false;
        float cutLocal = localRect.Width * (1f - amount);
        float cutSource = sourcePixels.Width * (1f - amount);
        if (FillOrigin == FillOrigin.Left)
        {
            localRect = localRect with { Width = localRect.Width - cutLocal };
            sourcePixels = sourcePixels with { Width = sourcePixels.Width - cutSource };
        }
        else
        {
            localRect = localRect with { X = localRect.X + cutLocal, Width = localRect.Width - cutLocal };
            sourcePixels = sourcePixels with { X = sourcePixels.X + cutSource, Width = sourcePixels.Width - cutSource };
        }
        return true;
    }
}
