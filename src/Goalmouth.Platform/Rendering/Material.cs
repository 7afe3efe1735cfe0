using System.Numerics;

namespace Goalmouth.Platform.Rendering;

/// <summary>
/// How a surface is drawn by the one lit shader: the main texture tinted by the colour, then the
/// lettering texture drawn in the lettering colour over it wherever the lettering is opaque.
/// Values live in named slots so game code can address them by the names it uses; the
/// well-known slots are <see cref="MainTextureSlot"/>, <see cref="ColorSlot"/>,
/// <see cref="DecalTextureSlot"/> and <see cref="DecalColorSlot"/>. A material is shared by every
/// renderer that lists it; <see cref="Clone"/> gives a renderer its own (kits are per player).
/// </summary>
public sealed class Material
{
    /// <summary>The main texture's slot.</summary>
    public const string MainTextureSlot = "_MainTex";
    /// <summary>The tint's slot.</summary>
    public const string ColorSlot = "_Color";
    /// <summary>The lettering texture's slot, sharing the main texture's UV layout.</summary>
    public const string DecalTextureSlot = "_DecalTex";
    /// <summary>The lettering colour's slot.</summary>
    public const string DecalColorSlot = "_Color2";

    readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, (Vector2 Offset, Vector2 Scale)> placements = new(StringComparer.Ordinal);

    /// <summary>Creates a white material without textures.</summary>
    public Material(string name = "")
    {
        Name = name;
        colors[ColorSlot] = Color.White;
        colors[DecalColorSlot] = Color.White;
    }

    /// <summary>Name for logs.</summary>
    public string Name { get; set; }

    /// <summary>The tint ("_Color").</summary>
    public Color Color
    {
        get => GetColor(ColorSlot);
        set => SetColor(ColorSlot, value);
    }

    /// <summary>The main texture ("_MainTex"); null draws the tint alone.</summary>
    public Texture2D? MainTexture
    {
        get => GetTexture(MainTextureSlot);
        set => SetTexture(MainTextureSlot, value);
    }

    /// <summary>The main texture's UV offset.</summary>
    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureSlot);
        set => SetTextureOffset(MainTextureSlot, value);
    }

    /// <summary>The main texture's UV scale (tiling).</summary>
    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureSlot);
        set => SetTextureScale(MainTextureSlot, value);
    }

    /// <summary>Whether the material is drawn with alpha blending after the opaque surfaces.</summary>
    public bool Transparent { get; set; }

    /// <summary>Whether both faces of each triangle are drawn (nets, flags).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Puts a texture in a slot (null empties it).</summary>
    public void SetTexture(string name, Texture2D? texture)
    {
        ArgumentNullException.ThrowIfNull(name);
        textures[name] = texture;
    }

    /// <summary>The texture in a slot, or null.</summary>
    public Texture2D? GetTexture(string name) => textures.TryGetValue(name, out var texture) ? texture : null;

    /// <summary>Whether a slot holds a texture.</summary>
    public bool HasTexture(string name) => GetTexture(name) != null;

    /// <summary>Sets a colour slot.</summary>
    public void SetColor(string name, Color color)
    {
        ArgumentNullException.ThrowIfNull(name);
        colors[name] = color;
    }

    /// <summary>A colour slot's value; an unset slot reads as opaque white.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var color) ? color : Color.White;

    /// <summary>Sets a number slot.</summary>
    public void SetFloat(string name, float value)
    {
        ArgumentNullException.ThrowIfNull(name);
        floats[name] = value;
    }

    /// <summary>A number slot's value; 0 when unset.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out var value) ? value : 0f;

    /// <summary>Sets the UV offset used with the texture of a slot.</summary>
    public void SetTextureOffset(string name, Vector2 offset) => placements[name] = (offset, GetTextureScale(name));

    /// <summary>The UV offset of a slot (zero when unset).</summary>
    public Vector2 GetTextureOffset(string name) => placements.TryGetValue(name, out var p) ? p.Offset : Vector2.Zero;

    /// <summary>Sets the UV scale used with the texture of a slot.</summary>
    public void SetTextureScale(string name, Vector2 scale) => placements[name] = (GetTextureOffset(name), scale);

    /// <summary>The UV scale of a slot (one when unset).</summary>
    public Vector2 GetTextureScale(string name) => placements.TryGetValue(name, out var p) ? p.Scale : Vector2.One;

    /// <summary>
    /// A new material with the same slot values. Textures are shared by reference: a copy that
    /// needs its own picture puts a new texture in the slot, leaving the original untouched.
    /// </summary>
    public Material Clone()
    {
        var copy = new Material(Name) { Transparent = Transparent, DoubleSided = DoubleSided };
        foreach (var (k, v) in textures) copy.textures[k] = v;
        foreach (var (k, v) in colors) copy.colors[k] = v;
        foreach (var (k, v) in floats) copy.floats[k] = v;
        foreach (var (k, v) in placements) copy.placements[k] = v;
        return copy;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
