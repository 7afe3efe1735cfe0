using System.Numerics;
using Goalmouth.Platform.Rendering;
using Raylib_cs;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// Draws text meshes as glyph quads from a font atlas, in world space under the 3D matrices.
/// Uses the bundled font when the content has one, else raylib's built-in font.
/// </summary>
internal sealed class TextMeshRenderer : IDisposable
{
    const int AtlasPixelSize = 64;
    readonly bool ownsFont;
    Font font;

    public TextMeshRenderer(string? contentRoot, Action<string> log)
    {
        string? file = FindFont(contentRoot);
        if (file != null)
        {
            font = Raylib.LoadFontEx(file, AtlasPixelSize, null!, 0);
            if (font.Texture.Id != 0)
            {
                ownsFont = true;
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return;
            }
            log($"Text meshes: the font '{file}' could not be loaded; using the built-in font.");
        }
        font = Raylib.GetFontDefault();
    }

    static string? FindFont(string? contentRoot)
    {
        if (contentRoot == null) return null;
        string folder = Path.Combine(contentRoot, "fonts");
        if (!Directory.Exists(folder)) return null;
        return Directory.EnumerateFiles(folder).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            .OrderBy(f => f, StringComparer.Ordinal).FirstOrDefault();
    }

    public unsafe void Draw(IReadOnlyList<TextMesh> texts, Camera camera)
    {
        if (texts.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        float baseSize = font.BaseSize;
        // Outline fonts carry their spacing in the advances; the built-in bitmap font needs a pixel.
        float spacing = ownsFont ? 0f : MathF.Max(1f, baseSize / 10f);
        foreach (var t in texts)
        {
            if (!t.IsDrawn) continue;
            string[] lines = t.Lines;
            var widths = new float[lines.Length];
            float widest = 0f;
            for (int i = 0; i < lines.Length; i++) { widths[i] = LineWidth(lines[i], spacing); widest = MathF.Max(widest, widths[i]); }

            var (ox, oy) = TextMesh.TopLeftOffset(t.Anchor, widest / baseSize, lines.Length);
            var basis = t.FaceCamera ? camera.Transform : t.Transform;
            Vector3 scale = t.Transform.LossyScale;
            Vector3 origin = t.Transform.Position;
            float metresPerPixel = t.LineHeight / baseSize * ScreenSizeFactor(t, origin, t.LineHeight * scale.Y, camera);
            Vector3 right = basis.Right * (metresPerPixel * scale.X);
            Vector3 up = basis.Up * (metresPerPixel * scale.Y);
            var color = SceneRenderer.ToRaylib(t.Color);
            int column = (int)t.Anchor % 3;

            for (int i = 0; i < lines.Length; i++)
            {
                float pen = ox * baseSize + (widest - widths[i]) * column / 2f;
                float top = oy * baseSize - i * baseSize;
                foreach (var rune in lines[i].EnumerateRunes())
                {
                    int index = Raylib.GetGlyphIndex(font, rune.Value);
                    Rectangle rec = font.Recs[index];
                    GlyphInfo glyph = font.Glyphs[index];
                    float pad = font.GlyphPadding;
                    if (rune.Value != ' ')
                    {
                        float x0 = pen + glyph.OffsetX - pad, y0 = top - glyph.OffsetY + pad;
                        float x1 = x0 + rec.Width + 2 * pad, y1 = y0 - rec.Height - 2 * pad;
                        float u0 = (rec.X - pad) / font.Texture.Width, v0 = (rec.Y - pad) / font.Texture.Height;
                        float u1 = (rec.X + rec.Width + pad) / font.Texture.Width, v1 = (rec.Y + rec.Height + pad) / font.Texture.Height;
                        Quad(origin, right, up, x0, y0, x1, y1, u0, v0, u1, v1, color);
                    }
                    pen += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) + spacing;
                }
            }
        }
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    // How much larger or smaller a line is drawn to keep its height on the screen within the text's limits.
    static float ScreenSizeFactor(TextMesh t, Vector3 origin, float lineMetres, Camera camera)
    {
        if (t.MinScreenPixels <= 0f && t.MaxScreenPixels <= 0f) return 1f;
        float depth = Vector3.Dot(origin - camera.Transform.Position, camera.Transform.Forward);
        if (depth <= 1e-3f || lineMetres <= 0f) return 1f;
        float pixelsPerMetre = Raylib.GetRenderHeight() / (2f * depth * MathF.Tan(camera.FieldOfViewDegrees * MathF.PI / 360f));
        float pixels = lineMetres * pixelsPerMetre;
        if (t.MinScreenPixels > 0f && pixels < t.MinScreenPixels) return t.MinScreenPixels / pixels;
        if (t.MaxScreenPixels > 0f && pixels > t.MaxScreenPixels) return t.MaxScreenPixels / pixels;
        return 1f;
    }

    unsafe float LineWidth(string line, float spacing)
    {
        float width = 0f;
        int count = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            int index = Raylib.GetGlyphIndex(font, rune.Value);
            GlyphInfo glyph = font.Glyphs[index];
            width += glyph.AdvanceX == 0 ? font.Recs[index].Width : glyph.AdvanceX;
            count++;
        }
        return width + spacing * Math.Max(0, count - 1);
    }

    void Quad(Vector3 origin, Vector3 right, Vector3 up, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Raylib_cs.Color c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(origin + right * x0 + up * y0, u0, v0);
        Vertex(origin + right * x0 + up * y1, u0, v1);
        Vertex(origin + right * x1 + up * y1, u1, v1);
        Vertex(origin + right * x1 + up * y0, u1, v0);
        Rlgl.End();
    }

    static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(font);
    }
}
