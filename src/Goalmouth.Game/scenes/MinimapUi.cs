using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes;

/// <summary>Where the minimap sits and how big its picture and markers are, in canvas units.</summary>
public sealed record MinimapLayout
{
    /// <summary>Width of the pitch picture; the height follows the pitch's proportions.</summary>
    public float PictureWidth { get; init; } = 220f;
    /// <summary>Frame around the picture.</summary>
    public float Margin { get; init; } = 6f;
    /// <summary>From the screen's top-right corner to the frame's top-right corner (below the pause button).</summary>
    public Vector2 TopRightOffset { get; init; } = new(-16f, -92f);
    /// <summary>Diameter of a player's dot.</summary>
    public float DotSize { get; init; } = 9f;
    /// <summary>Diameter of the ball marker.</summary>
    public float BallSize { get; init; } = 7f;
    /// <summary>Frame colour.</summary>
    public Color Frame { get; init; } = new(0.05f, 0.07f, 0.12f, 0.8f);
}

/// <summary>
/// The minimap's screen: a canvas with the <see cref="Minimap"/> behaviour and its panel, a pitch
/// picture drawn with the pitch's own markings, the two sides' dot containers centred on it (child
/// i of each is the dot of player i) and the ball marker on top.
/// </summary>
public static class MinimapUi
{
    /// <summary>Draw order: under the match screen, whose menus may cover it.</summary>
    public const int SortOrder = MatchHud.SortOrder - 1;

    /// <summary>Builds the minimap's screen.</summary>
    public static Minimap Build(Engine engine, PitchGeometry g, MinimapLayout? layout = null)
    {
        layout ??= new MinimapLayout();
        float scale = layout.PictureWidth / (2f * g.GoalLineX);
        var picture = new Vector2(layout.PictureWidth, 2f * g.TouchLineZ * scale);

        var root = engine.CreateObject("minimap screen");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var map = root.AddComponent<Minimap>();
        map.scalee = scale;

        // Pivot at the centre, so the markers' local positions are pitch points scaled.
        var frameSize = picture + new Vector2(2f * layout.Margin);
        var panel = Element(engine, "minimap", root, new Vector2(1f), frameSize, layout.TopRightOffset - frameSize / 2f);
        Image(panel, layout.Frame, null);
        var pitch = PitchPicture(g, picture, scale);
        Image(Element(engine, "pitch", panel.GameObject, new Vector2(0.5f), picture, Vector2.Zero), Color.White, pitch);

        var dot = Disc(16, "minimap dot");
        // The map first shows at the kick-off, after the pre-match show: its pictures go up before.
        engine.PrepareTexture(pitch, forInterface: true);
        engine.PrepareTexture(dot, forInterface: true);
        map.t1 = Dots(engine, panel.GameObject, "team 1", picture, layout.DotSize, dot);
        map.t2 = Dots(engine, panel.GameObject, "team 2", picture, layout.DotSize, dot);
        var ball = Element(engine, "ball", panel.GameObject, new Vector2(0.5f), new Vector2(layout.BallSize), Vector2.Zero);
        Image(ball, Color.White, dot);
        map.Bmini = ball.GameObject;
        map.Plmini = panel.GameObject;
        panel.GameObject.SetActive(false);
        return map;
    }

    static GameObject Dots(Engine engine, GameObject panel, string name, Vector2 picture, float size, Texture2D dot)
    {
        var container = Element(engine, name, panel, new Vector2(0.5f), picture, Vector2.Zero).GameObject;
        for (int i = 0; i < ATeam.PlayerCount; i++)
            Image(Element(engine, "dot " + i, container, new Vector2(0.5f), new Vector2(size), Vector2.Zero), Color.White, dot);
        return container;
    }

    static RectTransform Element(Engine engine, string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var rect = engine.CreateObject(name, parent.Transform).AddComponent<RectTransform>();
        rect.SetLayout(anchor, anchor, new Vector2(0.5f), size, offset);
        return rect;
    }

    static void Image(RectTransform rect, Color colour, Texture2D? texture)
    {
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Color = colour;
        image.Texture = texture;
        image.RaycastTarget = false;
    }

    /// <summary>The pitch from touch line to touch line, mown stripes and the painted lines.</summary>
    static Texture2D PitchPicture(PitchGeometry g, Vector2 size, float unitsPerMetre)
    {
        int width = (int)MathF.Round(size.X), height = (int)MathF.Round(size.Y);
        var texture = new Texture2D(width, height, "minimap pitch");
        var dark = new Color(0.14f, 0.4f, 0.15f, 0.9f);
        var light = new Color(0.18f, 0.47f, 0.18f, 0.9f);
        var paint = new Color(0.92f, 0.94f, 0.92f, 0.95f);
        float stripe = 2f * g.GoalLineX / 12f, texel = 1f / unitsPerMetre;
        for (int y = 0; y < height; y++)
            for (int px = 0; px < width; px++)
            {
                float x = ((px + 0.5f) / width - 0.5f) * 2f * g.GoalLineX;
                float z = ((y + 0.5f) / height - 0.5f) * 2f * g.TouchLineZ;
                var grass = ((int)MathF.Floor(x / stripe) & 1) == 0 ? dark : light;
                // Lines a texel wide whatever the picture's scale; the outer ones lie along the picture's edge.
                float d = MathF.Min(PitchBuilder.LineDistance(g, x, z), MathF.Min(g.GoalLineX - MathF.Abs(x), g.TouchLineZ - MathF.Abs(z)));
                float coverage = 1f - d / texel;
                texture.SetPixel(px, y, Color.Lerp(grass, paint, Math.Clamp(coverage, 0f, 1f)));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>A white disc with a soft edge.</summary>
    static Texture2D Disc(int size, string name)
    {
        var texture = new Texture2D(size, size, name);
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                float inside = Math.Clamp(r - d, 0f, 1f);
                float rim = d > r - 2.2f ? 0.25f : 1f;
                texture.SetPixel(x, y, new Color(rim, rim, rim, inside));
            }
        texture.Apply();
        return texture;
    }
}
