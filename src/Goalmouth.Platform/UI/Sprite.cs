using Goalmouth.Platform.Rendering;

namespace Goalmouth.Platform.UI;

/// <summary>
/// A picture for UI images: a region of a texture, in texture pixels with the origin at the
/// lower-left (the texture's own convention). Sprites of one atlas share its texture.
/// </summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite over a region of a texture.</summary>
    public Sprite(Texture2D texture, UiRect sourcePixels, string name = "")
    {
        ArgumentNullException.ThrowIfNull(texture);
        Texture = texture;
        SourcePixels = sourcePixels;
        Name = name.Length > 0 ? name : texture.Name;
    }

    /// <summary>A sprite showing a whole texture.</summary>
    public static Sprite FromTexture(Texture2D texture, string name = "")
        => new(texture, new UiRect(0, 0, texture.Width, texture.Height), name);

    /// <summary>The texture.</summary>
    public Texture2D Texture { get; }
    /// <summary>The region shown, in pixels (origin lower-left).</summary>
    public UiRect SourcePixels { get; }
    /// <summary>Name for logs and content lookups.</summary>
    public string Name { get; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
