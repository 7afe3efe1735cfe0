using System.Numerics;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.UI;
using Raylib_cs;
using EngineColor = Goalmouth.Platform.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Goalmouth.Platform.Desktop.Ui;

/// <summary>
/// Draws the engine's canvases over the 3D picture: every active root canvas by sort order, each
/// element depth first (later siblings on top), images as coloured or textured quads (turned,
/// mirrored and cut for horizontal fills as their layout says), texts with the bundled typeface,
/// scroll lists clipped to their viewport. The desktop host creates one once its window exists,
/// calls <see cref="Draw"/> after the 3D pass of each frame and disposes of it before the window
/// closes: the fonts and uploaded textures are this renderer's, on that window's GPU context.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    readonly UiFonts fonts;
    readonly UiTextureCache textures = new();
    readonly List<UiDrawItem> drawList = new();
    bool disposed;

    /// <summary>Loads the UI fonts from <c>fonts/</c> under <paramref name="contentRoot"/>; a missing font stops with its name.</summary>
    public UiRenderer(string contentRoot)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        fonts = UiFonts.Load(Path.Combine(contentRoot, "fonts"));
    }

    /// <summary>Releases the fonts and the uploaded textures.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        fonts.Unload();
        textures.Clear();
    }

    /// <summary>Draws every canvas of <paramref name="engine"/> on a window of the given size (pixels).</summary>
    public void Draw(Engine engine, int screenWidth, int screenHeight)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (screenWidth <= 0 || screenHeight <= 0) return;
        if (engine.ScreenWidth != screenWidth || engine.ScreenHeight != screenHeight) engine.SetScreenSize(screenWidth, screenHeight);
        textures.BeginFrame();
        engine.UI.CollectDrawList(drawList);
        engine.UI.RefreshVisualStates();

        UiRect? scissor = null;
        foreach (var item in drawList)
        {
            if (item.Clip != scissor)
            {
                if (scissor != null) Raylib.EndScissorMode();
                scissor = item.Clip;
                if (scissor is { } clip) BeginClip(clip, screenHeight);
            }
            if (scissor is { Width: <= 0 } or { Height: <= 0 }) continue;
            switch (item.Graphic)
            {
                case UiImage image: DrawImage(image, screenHeight); break;
                case UiText text: DrawText(text, screenHeight); break;
            }
        }
        if (scissor != null) Raylib.EndScissorMode();
    }

    /// <summary>Puts a texture a UI image will show on the GPU now, ahead of its first draw.</summary>
    public void Prepare(Rendering.Texture2D texture)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        textures.Prepare(texture);
    }

    static void BeginClip(UiRect clip, int screenHeight)
    {
        int x = (int)MathF.Floor(clip.X), yTop = (int)MathF.Floor(screenHeight - clip.YMax);
        int w = Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(screenHeight - clip.Y) - yTop);
        Raylib.BeginScissorMode(x, yTop, w, h);
    }

    void DrawImage(UiImage image, int screenHeight)
    {
        if (!image.GetDrawRegion(out UiRect local, out UiRect source)) return;
        RaylibColor tint = ToRaylib(image.DrawColor);
        if (tint.A == 0) return;
        var transform = image.Transform;
        // Lower-left, lower-right and upper-left corners on screen (engine convention).
        Vector2 lowerLeft = ToScreen(transform, local.X, local.Y);
        Vector2 lowerRight = ToScreen(transform, local.XMax, local.Y);
        Vector2 upperLeft = ToScreen(transform, local.X, local.YMax);
        Vector2 across = lowerRight - lowerLeft, up = upperLeft - lowerLeft;
        // A vertical mirror (negative y scale) puts the local bottom on top: draw from there with
        // the picture upside down, which is the same quad seen unmirrored.
        bool mirrored = across.X * up.Y - across.Y * up.X < 0f;
        Vector2 topLeft = mirrored ? lowerLeft : upperLeft;
        float width = across.Length(), height = up.Length();
        if (width < 1e-3f || height < 1e-3f) return;
        Vector2 topLeftWindow = ScreenSpace.ToTopLeft(topLeft, screenHeight);
        float rotationDegrees = MathF.Atan2(-across.Y, across.X) * 180f / MathF.PI;
        var destination = new Rectangle(topLeftWindow.X, topLeftWindow.Y, width, height);

        if (image.Sprite == null)
        {
            Raylib.DrawRectanglePro(destination, Vector2.Zero, rotationDegrees, tint);
            return;
        }
        var texture = textures.Get(image.Sprite.Texture);
        // Uploaded bottom row first: a negative height draws the region upright.
        var sourceRect = new Rectangle(source.X, source.Y, source.Width, mirrored ? source.Height : -source.Height);
        Raylib.DrawTexturePro(texture, sourceRect, destination, Vector2.Zero, rotationDegrees, tint);
    }

    void DrawText(UiText text, int screenHeight)
    {
        if (string.IsNullOrEmpty(text.Text)) return;
        RaylibColor colour = ToRaylib(text.DrawColor);
        if (colour.A == 0) return;
        UiRect rect = text.RectTransform.ScreenRect;
        float pixelsPerUnit = MathF.Abs(text.Transform.LossyScale.Y);
        float pixelSize = text.FontSize * pixelsPerUnit;
        if (pixelSize < 1f) return;
        Font font = fonts.For(pixelSize, text.Bold);
        List<string> lines = TextLayout.BreakLines(text.Text, rect.Width, text.Wrap, s => UiFonts.Measure(font, s, pixelSize).X);
        float lineHeight = pixelSize * text.LineSpacing;
        float blockHeight = lines.Count * lineHeight;
        float top = rect.Y + blockHeight + (rect.Height - blockHeight) * text.VerticalFraction;
        for (int i = 0; i < lines.Count; i++)
        {
            float lineTop = top - i * lineHeight;
            if (text.TruncateVertically && lineTop - lineHeight < rect.Y - 0.5f) break;
            if (lines[i].Length == 0) continue;
            float lineWidth = UiFonts.Measure(font, lines[i], pixelSize).X;
            float x = rect.X + (rect.Width - lineWidth) * text.HorizontalFraction;
            Vector2 position = ScreenSpace.ToTopLeft(new Vector2(x, lineTop), screenHeight);
            Raylib.DrawTextEx(font, lines[i], new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), pixelSize, 0f, colour);
        }
    }

    static Vector2 ToScreen(Scene.Transform transform, float x, float y)
    {
        var world = transform.TransformPoint(new Vector3(x, y, 0f));
        return new Vector2(world.X, world.Y);
    }

    static RaylibColor ToRaylib(EngineColor colour)
    {
        var c = colour.ToColor32();
        return new RaylibColor(c.R, c.G, c.B, c.A);
    }
}
