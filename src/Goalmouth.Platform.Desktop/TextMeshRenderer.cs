/*
 * Turns text into textured quads in three passes over one list of blocks. Draw first measures each
 * text in font pixels, works out its scale and depth, and leaves out what the frustum cannot see.
 * PlaceLabels then moves or removes blocks, which needs every label's rectangle to be known. Last,
 * DrawBlock walks the runes and hands each glyph to Quad, which feeds raylib's immediate-mode
 * batch. The lists are fields reused from call to call, so Draw clears them before filling them,
 * and all drawing needs the window's graphics context.
 */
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
    /// <summary>
    /// True once a font file has been loaded. It decides the letter spacing in Draw and whether
    /// Dispose unloads the font, since the built-in font belongs to raylib.
    /// </summary>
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
                // Trilinear filtering blends between mipmap levels, so they must exist, and be
                // recorded in the texture, before the filter is set.
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return;
            }
            log($"Text meshes: the font '{file}' could not be loaded; using the built-in font.");
        }
        font = Raylib.GetFontDefault();
    }

    /// <summary>
    /// Gives null when there is no content root, no folder or no matching file. Ordinal sorting
    /// makes the choice independent of directory order: "B.ttf" comes before "a.otf".
    /// </summary>
    static string? FindFont(string? contentRoot)
    {
        if (contentRoot == null) return null;
        string folder = Path.Combine(contentRoot, "fonts");
        if (!Directory.Exists(folder)) return null;
        return Directory.EnumerateFiles(folder).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            .OrderBy(f => f, StringComparer.Ordinal).FirstOrDefault();
    }

    // One drawn block: where it goes and how big its pixels are; filled before anything is drawn
    // so that the labels that keep clear can be laid out together.
    struct Block
    {
        public TextMesh Text;
        public string[] Lines;
        public float[] Widths;
        /// <summary>
        /// Widest, like Widths, is in font pixels. MetresPerPixel is the size of one font pixel
        /// before the transform's scale; PixelsPerMetre is in window pixels at this depth, and 0
        /// for a block level with the camera or behind it.
        /// </summary>
        public float Widest, MetresPerPixel, PixelsPerMetre, Depth;
        public Vector3 Origin;
    }

    readonly List<Block> blocks = new();
    readonly List<ScreenLabel> labels = new();
    /// <summary>
    /// Runs parallel to labels: labels[i] and lifts[i] belong to blocks[labelBlocks[i]].
    /// </summary>
    readonly List<int> labelBlocks = new();
    float[] lifts = Array.Empty<float>();

    /// <summary>
    /// Draws the text meshes seen by <paramref name="camera"/> into a target of the given size. Label
    /// sizes and places are reckoned in the window's pixels, which a smaller target is scaled up to.
    /// </summary>
    public unsafe void Draw(IReadOnlyList<TextMesh> texts, Camera camera, int targetWidth, int targetHeight)
    {
        if (texts.Count == 0) return;
        int width = Math.Max(1, Raylib.GetRenderWidth()), height = Math.Max(1, Raylib.GetRenderHeight());
        if (targetWidth <= 0 || targetHeight <= 0) return;
        float baseSize = font.BaseSize;
        // Outline fonts carry their spacing in the advances; the built-in bitmap font needs a pixel.
        float spacing = ownsFont ? 0f : MathF.Max(1f, baseSize / 10f);
        var frustum = ViewFrustum.Of(camera, targetWidth / (float)targetHeight);
        // Dividing by 360 rather than 180 halves the angle. With a height of 1080 and a 90 degree
        // view, the tangent is 1, giving 540 pixels per metre at depth 1 and 54 at depth 10.
        float pixelsPerMetreAtOne = height / (2f * MathF.Tan(camera.FieldOfViewDegrees * MathF.PI / 360f));
        blocks.Clear();
        labels.Clear();
        labelBlocks.Clear();
        foreach (var t in texts)
        {
            if (!t.IsDrawn) continue;
            var block = new Block { Text = t, Lines = t.Lines, Origin = t.Transform.Position };
            block.Widths = new float[block.Lines.Length];
            for (int i = 0; i < block.Lines.Length; i++) { block.Widths[i] = LineWidth(block.Lines[i], spacing); block.Widest = MathF.Max(block.Widest, block.Widths[i]); }
            Vector3 scale = t.Transform.LossyScale;
            float lineMetres = t.LineHeight * scale.Y;
            block.Depth = Vector3.Dot(block.Origin - camera.Transform.Position, camera.Transform.Forward);
            block.PixelsPerMetre = block.Depth > 1e-3f ? pixelsPerMetreAtOne / block.Depth : 0f;
            block.MetresPerPixel = t.LineHeight / baseSize * ScreenSizeFactor(t, lineMetres, block.PixelsPerMetre);
            // Height plus width is at least as long as the block's diagonal, so this is a generous
            // extent for the visibility test.
            float blockMetres = block.MetresPerPixel * scale.Y * baseSize * block.Lines.Length + block.MetresPerPixel * scale.X * block.Widest;
            if (!frustum.MaySee(block.Origin, blockMetres)) continue;
            if (t.KeepClearLiftHeights > 0f && t.FaceCamera && block.PixelsPerMetre > 0f)
            {
                // The index is taken just before the block is added, so it must stay ahead of
                // blocks.Add. The check above also guarantees a nonzero PixelsPerMetre, by which
                // PlaceLabels divides.
                labelBlocks.Add(blocks.Count);
                labels.Add(ScreenRect(t, block, camera, width, height, baseSize));
            }
            blocks.Add(block);
        }
        PlaceLabels(camera);

        Rlgl.DisableBackfaceCulling();
        foreach (var block in blocks) DrawBlock(block, camera, baseSize, spacing);
        Rlgl.SetTexture(0);
        // The quads are only queued until now; they must be sent while culling is still off, or
        // those facing away would vanish.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    // The block's rectangle on the screen at its own place, in pixels with y up.
    static ScreenLabel ScreenRect(TextMesh t, in Block block, Camera camera, int width, int height, float baseSize)
    {
        Vector3 screen = camera.WorldToScreenPoint(block.Origin, width, height);
        // A 0.5 m line in a 64 pixel font has 0.0078 m per font pixel; at scale 1 and 54 pixels
        // per metre, the line comes to 27 window pixels.
        float pixelsPerFontPixel = block.MetresPerPixel * t.Transform.LossyScale.Y * block.PixelsPerMetre;
        float linePixels = baseSize * pixelsPerFontPixel;
        float widthPixels = block.Widest * pixelsPerFontPixel;
        var (ox, oy) = TextMesh.TopLeftOffset(t.Anchor, block.Widest / baseSize, block.Lines.Length);
        float top = screen.Y + oy * linePixels;
        float heightPixels = block.Lines.Length * linePixels;
        return new ScreenLabel(screen.X + ox * linePixels, top - heightPixels, widthPixels, heightPixels, block.Depth);
    }

    // Lifts the labels that keep clear out of each other's way; drops those that cannot be.
    void PlaceLabels(Camera camera)
    {
        if (labels.Count == 0) return;
        if (lifts.Length < labels.Count) lifts = new float[labels.Count * 2];
        // Every label of one kind shares its lift limit; the first one's stands for all.
        LabelLayout.Place(labels, blocks[labelBlocks[0]].Text.KeepClearLiftHeights, lifts);
        var hidden = new HashSet<int>();
        for (int i = 0; i < labels.Count; i++)
        {
            int b = labelBlocks[i];
            if (float.IsNaN(lifts[i])) { hidden.Add(b); continue; }
            if (lifts[i] <= 0f) continue;
            var block = blocks[b];
            // The lift is in window pixels: 27 at 54 pixels per metre moves the block 0.5 m.
            // Moving along the camera's up leaves the depth, and so the size, unchanged.
            block.Origin += camera.Transform.Up * (lifts[i] / block.PixelsPerMetre);
            // Block is a struct, so the changed copy has to be written back.
            blocks[b] = block;
        }
        if (hidden.Count == 0) return;
        // Removal waits until the loop is done because labelBlocks holds indices into blocks,
        // which would shift.
        var kept = new List<Block>(blocks.Count);
        for (int b = 0; b < blocks.Count; b++)
            if (!hidden.Contains(b)) kept.Add(blocks[b]);
        blocks.Clear();
        blocks.AddRange(kept);
    }

    unsafe void DrawBlock(in Block block, Camera camera, float baseSize, float spacing)
    {
        var t = block.Text;
        var (ox, oy) = TextMesh.TopLeftOffset(t.Anchor, block.Widest / baseSize, block.Lines.Length);
        var basis = t.FaceCamera ? camera.Transform : t.Transform;
        Vector3 scale = t.Transform.LossyScale;
        Vector3 right = basis.Right * (block.MetresPerPixel * scale.X);
        Vector3 up = basis.Up * (block.MetresPerPixel * scale.Y);
        var color = SceneRenderer.ToRaylib(t.Color);
        int column = (int)t.Anchor % 3;
        for (int i = 0; i < block.Lines.Length; i++)
        {
            // Shares out the slack of a shorter line. If the widest is 200 and this one 120,
            // columns 0, 1 and 2 shift it by 0, 40 and 80.
            float pen = ox * baseSize + (block.Widest - block.Widths[i]) * column / 2f;
            float top = oy * baseSize - i * baseSize;
            foreach (var rune in block.Lines[i].EnumerateRunes())
            {
                int index = Raylib.GetGlyphIndex(font, rune.Value);
                Rectangle rec = font.Recs[index];
                GlyphInfo glyph = font.Glyphs[index];
                float pad = font.GlyphPadding;
                if (rune.Value != ' ')
                {
                    // The quad and its atlas rectangle grow by the same padding, so the glyph is
                    // not stretched. Here y runs up while v runs down, so y0 and v0 are both the
                    // top edge.
                    float x0 = pen + glyph.OffsetX - pad, y0 = top - glyph.OffsetY + pad;
                    float x1 = x0 + rec.Width + 2 * pad, y1 = y0 - rec.Height - 2 * pad;
                    float u0 = (rec.X - pad) / font.Texture.Width, v0 = (rec.Y - pad) / font.Texture.Height;
                    float u1 = (rec.X + rec.Width + pad) / font.Texture.Width, v1 = (rec.Y + rec.Height + pad) / font.Texture.Height;
                    Quad(block.Origin, right, up, x0, y0, x1, y1, u0, v0, u1, v1, color);
                }
                // Spaces advance the pen too, though they draw nothing. LineWidth must use the
                // same advance rule, or alignment would drift.
                pen += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) + spacing;
            }
        }
    }

    // How much larger or smaller a line is drawn to keep its height on the screen within the text's limits.
    static float ScreenSizeFactor(TextMesh t, float lineMetres, float pixelsPerMetre)
    {
        if (t.MinScreenPixels <= 0f && t.MaxScreenPixels <= 0f) return 1f;
        if (pixelsPerMetre <= 0f || lineMetres <= 0f) return 1f;
        float pixels = lineMetres * pixelsPerMetre;
        // A line of 9 pixels with a minimum of 18 is doubled. A limit of zero or less is off, and
        // the minimum is tested first.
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
        // Spacing counts between glyphs only: three advances of 10 with spacing 1 give 32. The Max
        // keeps an empty line at 0.
        return width + spacing * Math.Max(0, count - 1);
    }

    void Quad(Vector3 origin, Vector3 right, Vector3 up, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Raylib_cs.Color c)
    {
        // Makes room for all four vertices before Begin, flushing a full batch, so that a quad is
        // not split.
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
        // The texture coordinate must come first, because Vertex3f emits the vertex with whatever
        // coordinate and colour are current.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        if (ownsFont) Raylib.UnloadFont(font);
    }
}
