/*
 * Builds the demo's objects in one pass: camera, sun, grass, lettered box, floating label and a
 * small panel. Build creates everything, and the only state that changes afterwards sits in the
 * panel's two event handlers. Pictures are computed on the CPU before use: the pitch from a
 * distance-to-line function, the kit from the content or from stripes, the lettering by stamping
 * glyphs out of an atlas. Missing kits or a missing atlas file are logged and replaced, so the
 * scene also builds without content. World units are metres, with x along the pitch and z across
 * it.
 */
using System.Numerics;
using System.Text.Json;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.App;

/// <summary>
/// The engine's demo scene (the "demo" command): the lit pitch with its lines, seen by the match
/// camera, and a box wearing a kit with a name and number lettered over it.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";

    /// <summary>The pitch's lines (metres, world frame).</summary>
    public const float HalfLength = 16.4f, HalfWidth = 10.62f;
    /// <summary>
    /// LineDistance measures the areas inwards from the goal line, so the penalty area's front edge
    /// lies at x = 16.4 - 5.2 = 11.2.
    /// </summary>
    const float LineWidth = 0.07f, CircleRadius = 2.86f, PenaltyDepth = 5.2f, PenaltyHalfWidth = 6.65f;
    const float GoalAreaDepth = 1.72f, GoalAreaHalfWidth = 2.86f, PenaltySpotX = 12.96f;
    // The grass reaches beyond the lines so the camera never sees its edge.
    const float GrassLength = 44f, GrassWidth = 32f;

    /// <summary>The name and number lettered on the box.</summary>
    public const string LetteredName = "MARLOW", LetteredNumber = "9";

    /// <summary>Where the box stands and how big it is.</summary>
    public static readonly Vector3 BoxPosition = new(0f, 1.0f, -4f), BoxSize = new(3.2f, 2.0f, 0.5f);

    /// <summary>The colour the lettering is drawn in.</summary>
    public static readonly Color LetteringColor = new(1f, 0.83f, 0.05f);

    /// <summary>Builds the scene. <paramref name="contentRoot"/> supplies a kit picture and the lettering atlas when present.</summary>
    public static void Build(Engine engine, string? contentRoot)
    {
        // The camera stands behind negative z and looks at the centre spot, so the box at z = -4
        // is between it and the middle of the pitch.
        var camera = engine.CreateObject("match camera");
        camera.Tag = Engine.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 5f, -15f);
        camera.Transform.LookAt(Vector3.Zero);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfViewDegrees = 40f;
        lens.ClearColor = new Color(0.42f, 0.6f, 0.82f);

        var sun = engine.CreateObject("sun");
        sun.Transform.Rotation = Rotations.Euler(50f, 30f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        // This is also the slider's starting value, because BuildPanel reads it back from the
        // light.
        light.Intensity = 0.9f;

        var pitch = engine.CreateObject("pitch");
        var grass = pitch.AddComponent<MeshRenderer>();
        // The plane must have the same size as the area PitchTexture paints, or the lines no
        // longer fall at their metre positions.
        grass.Mesh = MeshBuilder.Plane(GrassLength, GrassWidth);
        grass.Materials.Add(new Material("grass") { MainTexture = PitchTexture(1024, 768) });

        var box = engine.CreateObject("kit box");
        box.Transform.Position = BoxPosition;
        box.Transform.Rotation = Rotations.Yaw(-12f);
        var boxRenderer = box.AddComponent<MeshRenderer>();
        boxRenderer.Mesh = MeshBuilder.Box(BoxSize);
        var kit = new Material("kit") { MainTexture = KitTexture(contentRoot, engine.Log) };
        kit.SetTexture(Material.DecalTextureSlot, Lettering(contentRoot, engine.Log));
        kit.SetColor(Material.DecalColorSlot, LetteringColor);
        boxRenderer.Materials.Add(kit);

        var label = engine.CreateObject("label");
        // Half the box's height plus a gap above its centre: 1.0 + 1.0 + 0.45 puts the label at y
        // = 2.45.
        label.Transform.Position = BoxPosition + new Vector3(0f, BoxSize.Y / 2f + 0.45f, 0f);
        var text = label.AddComponent<TextMesh>();
        text.Text = "Goalmouth";
        text.CharacterSize = 0.5f;
        text.FontSize = 10;
        text.FaceCamera = true;
        text.Color = Color.White;

        BuildPanel(engine, light);
    }

    /// <summary>A panel with a button that counts its clicks and a slider that sets the light's intensity.</summary>
    static void BuildPanel(Engine engine, DirectionalLight light)
    {
        var canvas = engine.CreateObject("demo canvas").AddComponent<Canvas>();
        // Pinned to the canvas's top left corner; positive y is up, so the -24 moves the panel
        // down. The rows inside hang from its top edge in the same way: button from 20 to 68,
        // caption from 82 to 112, track from 122 to 140, of 170.
        var panel = Element(engine, "panel", canvas, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(340f, 170f), new Vector2(24f, -24f));
        panel.GameObject.AddComponent<UiImage>().Color = new Color(0.05f, 0.07f, 0.12f, 0.78f);

        var buttonRect = Element(engine, "button", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(292f, 48f), new Vector2(0f, -20f));
        var buttonImage = buttonRect.GameObject.AddComponent<UiImage>();
        buttonImage.Color = new Color(0.18f, 0.45f, 0.85f);
        var button = buttonRect.GameObject.AddComponent<UiButton>();
        button.TargetGraphic = buttonImage;
        var buttonText = Label(engine, buttonRect, "Clicked 0 times");
        int clicks = 0;
        // The holes of the string are evaluated left to right, so the count is raised before the
        // plural is chosen: "1 time", then "2 times". The handler captures the local counter,
        // which therefore outlives this method.
        button.Clicked += () => buttonText.Text = $"Clicked {++clicks} time{(clicks == 1 ? "" : "s")}";

        var caption = Label(engine, Element(engine, "light label", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(292f, 30f), new Vector2(0f, -82f)), "");
        caption.Alignment = TextAlignment.MiddleLeft;
        caption.FontSize = 20f;

        var track = Element(engine, "light slider", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(292f, 18f), new Vector2(0f, -122f));
        track.GameObject.AddComponent<UiImage>().Color = new Color(0.25f, 0.27f, 0.32f);
        // Anchored to both corners with no extra size, the fill starts out covering the whole
        // track; the handle is instead a fixed 16 by 30, taller than the 18 high track.
        var fill = Element(engine, "fill", track, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        fill.GameObject.AddComponent<UiImage>().Color = new Color(1f, 0.83f, 0.05f);
        var handle = Element(engine, "handle", track, Vector2.Zero, Vector2.Zero, new Vector2(16f, 30f), Vector2.Zero);
        handle.GameObject.AddComponent<UiImage>().Color = Color.White;
        var slider = track.GameObject.AddComponent<UiSlider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // The range is set before the value, so the light's 0.9 is assigned against 0 to 2.
        slider.MinValue = 0f;
        slider.MaxValue = 2f;
        slider.ValueChanged += v =>
        {
            light.Intensity = v;
            caption.Text = $"Light intensity {v:0.00}";
        };
        slider.Value = light.Intensity;
        // Written directly as well, so the first caption does not depend on the assignment above
        // raising ValueChanged.
        caption.Text = $"Light intensity {light.Intensity:0.00}";
    }

    /// <summary>
    /// Creates a laid-out child. With both anchors at one point the pivot goes there too, so the
    /// position is the offset between matching corners or edges; with stretched anchors the pivot
    /// is the centre, and callers pass zero size and offset to fill the parent.
    /// </summary>
    static RectTransform Element(Engine engine, string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 position)
    {
        var rect = engine.CreateObject(name, parent.Transform).AddComponent<RectTransform>();
        var pivot = anchorMin == anchorMax ? anchorMin : new Vector2(0.5f);
        rect.SetLayout(anchorMin, anchorMax, pivot, size, position);
        return rect;
    }

    /// <summary>
    /// The text fills its parent and is centred in it; callers that want another look change the
    /// returned component, as the light caption does.
    /// </summary>
    static UiText Label(Engine engine, RectTransform parent, string value)
    {
        var rect = Element(engine, "text", parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var text = rect.GameObject.AddComponent<UiText>();
        text.Text = value;
        text.FontSize = 22f;
        text.Alignment = TextAlignment.MiddleCenter;
        text.Color = Color.White;
        return text;
    }

    /// <summary>Grass with mown stripes and the white lines, one texel ≈ 4 cm.</summary>
    public static Texture2D PitchTexture(int width, int height)
    {
        // The gallery command uses this picture too, so a change here shows in both scenes.
        var texture = new Texture2D(width, height, "pitch");
        var dark = new Color(0.16f, 0.42f, 0.16f);
        var light = new Color(0.2f, 0.5f, 0.19f);
        // Metres per texel along x, used for both axes. At 1024 by 768 that is 0.043 against 0.042
        // along z; a size far from this 4:3 ratio would soften lines unevenly.
        float texel = GrassLength / width;
        var pixels = texture.RawPixels;
        for (int y = 0; y < height; y++)
        {
            float z = ((y + 0.5f) / height - 0.5f) * GrassWidth;
            for (int x = 0; x < width; x++)
            {
                float wx = ((x + 0.5f) / width - 0.5f) * GrassLength;
                // Floor, not a plain cast, keeps the stripes even across x = 0: -1 m gives -1
                // (light) and +1 m gives 0 (dark), where truncation would give 0 for both and a
                // double-width stripe.
                int stripe = (int)MathF.Floor(wx / 2.73f);
                var grass = (stripe & 1) == 0 ? dark : light;
                // Fades the line's edge over one texel. At 1024 wide, a distance of 0.035 (half
                // the line) gives 0.5, 0.05 gives about 0.15, and beyond about 0.057 only grass is
                // left.
                float coverage = Math.Clamp((LineWidth / 2f - LineDistance(wx, z)) / texel + 0.5f, 0f, 1f);
                pixels[y * width + x] = Color.Lerp(grass, new Color(0.95f, 0.96f, 0.94f), coverage).ToColor32();
            }
        }
        texture.Apply();
        return texture;
    }

    // Distance from a point on the ground to the nearest painted line.
    static float LineDistance(float x, float z)
    {
        // The markings are symmetric in both axes, so the point is folded into one quadrant and
        // each segment below stands for its mirrored copies as well.
        float ax = MathF.Abs(x), az = MathF.Abs(z);
        float d = float.MaxValue;
        d = MathF.Min(d, Segment(ax, az, HalfLength, 0f, HalfLength, HalfWidth));          // goal lines
        d = MathF.Min(d, Segment(ax, az, 0f, HalfWidth, HalfLength, HalfWidth));           // touch lines
        d = MathF.Min(d, Segment(ax, az, 0f, 0f, 0f, HalfWidth));                          // halfway line
        d = MathF.Min(d, MathF.Abs(MathF.Sqrt(x * x + z * z) - CircleRadius));             // centre circle
        d = MathF.Min(d, Segment(ax, az, HalfLength - PenaltyDepth, 0f, HalfLength - PenaltyDepth, PenaltyHalfWidth));
        d = MathF.Min(d, Segment(ax, az, HalfLength - PenaltyDepth, PenaltyHalfWidth, HalfLength, PenaltyHalfWidth));
        d = MathF.Min(d, Segment(ax, az, HalfLength - GoalAreaDepth, 0f, HalfLength - GoalAreaDepth, GoalAreaHalfWidth));
        d = MathF.Min(d, Segment(ax, az, HalfLength - GoalAreaDepth, GoalAreaHalfWidth, HalfLength, GoalAreaHalfWidth));
        // Penalty arc: the part of the spot's circle outside the area.
        float arc = MathF.Abs(MathF.Sqrt((ax - PenaltySpotX) * (ax - PenaltySpotX) + az * az) - CircleRadius);
        // The circle round the spot reaches x = 12.96 - 2.86 = 10.1, so only its last 1.1 m shows
        // in front of the area's edge at 11.2.
        if (ax < HalfLength - PenaltyDepth) d = MathF.Min(d, arc);
        // Spots: the centre spot and the penalty spots as small discs.
        d = MathF.Min(d, MathF.Max(0f, MathF.Sqrt(x * x + z * z) - 0.08f));
        // Inside a disc the distance is 0, and the painter adds half a line width, so this spot
        // comes out with a radius of about 0.095 m.
        d = MathF.Min(d, MathF.Max(0f, MathF.Sqrt((ax - PenaltySpotX) * (ax - PenaltySpotX) + az * az) - 0.06f));
        return d;
    }

    /// <summary>
    /// Distance from point p to the segment a-b. The ends must differ, since equal ends would
    /// divide zero by zero.
    /// </summary>
    static float Segment(float px, float pz, float ax, float az, float bx, float bz)
    {
        float dx = bx - ax, dz = bz - az;
        // Position of the nearest point along the segment, clamped to its ends: for the touch
        // line, x = 17.4 gives 1.06, cut to 1, so the distance is taken from the corner.
        float t = Math.Clamp(((px - ax) * dx + (pz - az) * dz) / (dx * dx + dz * dz), 0f, 1f);
        float ex = px - (ax + t * dx), ez = pz - (az + t * dz);
        return MathF.Sqrt(ex * ex + ez * ez);
    }

    /// <summary>The first home kit of the content, or vertical stripes when the content has none.</summary>
    static Texture2D KitTexture(string? contentRoot, GameLog log)
    {
        string folder = contentRoot == null ? "" : Path.Combine(contentRoot, "kits");
        if (Directory.Exists(folder))
        {
            // The first strongly coloured home kit shows the lighting best; else the first one.
            Texture2D? first = null;
            // Ordinal sorting makes the choice independent of culture and of the file system's
            // order; at most twelve pictures are decoded.
            foreach (var file in Directory.EnumerateFiles(folder, "*_0.png").OrderBy(f => f, StringComparer.Ordinal).Take(12))
            {
                var kit = Texture2D.LoadPng(file);
                first ??= kit;
                // A single pixel, on the middle column at three quarters of the height, stands for
                // the whole kit's colour.
                var c = kit.GetPixel(kit.Width / 2, kit.Height * 3 / 4);
                float saturation = MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B));
                // Yellow kits are passed over because LetteringColor is itself yellow and would
                // hardly show on them.
                bool yellowish = c.R > 0.6f && c.G > 0.5f && c.B < 0.4f;
                if (saturation > 0.35f && !yellowish) return kit;
            }
            if (first != null) return first;
        }
        // Reached as well when the folder exists but holds no matching picture.
        log.Write("Demo scene: no kit pictures in the content; using generated stripes.");
        var stripes = new Texture2D(256, 256, "stripes");
        var red = new Color(0.75f, 0.1f, 0.12f).ToColor32();
        var white = Color.White.ToColor32();
        for (int y = 0; y < 256; y++)
            for (int x = 0; x < 256; x++) stripes.SetPixel32(x, y, (x / 32) % 2 == 0 ? red : white);
        stripes.Apply();
        return stripes;
    }

    /// <summary>
    /// The name over the number, from the unmirrored letter atlas, centred on a 512 px
    /// transparent picture; only the atlas's alpha is used, the colour comes from the material.
    /// </summary>
    static Texture2D Lettering(string? contentRoot, GameLog log)
    {
        var decal = new Texture2D(512, 512, "lettering");
        string? json = contentRoot == null ? null : Path.Combine(contentRoot, "atlases", "chest-shorts.json");
        if (json == null || !File.Exists(json))
        {
            log.Write("Demo scene: no letter atlas in the content; the box has no lettering.");
            return decal;
        }
        var atlas = LetterAtlas.Load(json);
        // Baselines count up from the picture's bottom edge, so 300 puts the name above the number
        // at 70.
        atlas.Draw(decal, LetteredName, centreX: 256, baselineY: 300, scale: 2f);
        atlas.Draw(decal, LetteredNumber, centreX: 256, baselineY: 70, scale: 3.5f);
        decal.Apply();
        return decal;
    }

    /// <summary>A grid of glyph cells with per-character advances, as the content describes it.</summary>
    sealed class LetterAtlas
    {
        readonly Texture2D image;
        readonly int cellWidth, cellHeight, baseline;
        /// <summary>
        /// Keyed by character code; advances are in atlas pixels and are scaled when drawn.
        /// </summary>
        readonly Dictionary<int, (int Column, int Row, float Advance)> glyphs = new();

        LetterAtlas(Texture2D image, int cellWidth, int cellHeight, int baseline)
        {
            this.image = image;
            this.cellWidth = cellWidth;
            this.cellHeight = cellHeight;
            this.baseline = baseline;
        }

        public static LetterAtlas Load(string jsonPath)
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(jsonPath));
            var root = doc.RootElement;
            // Two steps up from the JSON file is the content root, which the image path in the
            // JSON is relative to.
            string folder = Path.GetDirectoryName(Path.GetDirectoryName(jsonPath))!;
            var image = Texture2D.LoadPng(Path.Combine(folder, root.GetProperty("image").GetString()!));
            var atlas = new LetterAtlas(image, root.GetProperty("cellWidth").GetInt32(), root.GetProperty("cellHeight").GetInt32(),
                root.GetProperty("baselineFromCellBottom").GetInt32());
            // Assigning through the indexer lets a repeated code replace the earlier entry instead
            // of throwing.
            foreach (var c in root.GetProperty("characters").EnumerateArray())
                atlas.glyphs[c.GetProperty("code").GetInt32()] = (c.GetProperty("column").GetInt32(), c.GetProperty("row").GetInt32(), c.GetProperty("advance").GetSingle());
            return atlas;
        }

        /// <summary>
        /// Stamps the text into the target's alpha, centred on centreX; the caller must call Apply
        /// afterwards.
        /// </summary>
        public void Draw(Texture2D target, string text, int centreX, int baselineY, float scale)
        {
            // Characters without a glyph count as zero here and are skipped below, so the centring
            // stays right. Six advances of 20 at scale 2 would make 240, starting at 256 - 120 =
            // 136.
            float width = text.Sum(ch => glyphs.TryGetValue(ch, out var g) ? g.Advance : 0f) * scale;
            float pen = centreX - width / 2f;
            foreach (char ch in text)
            {
                if (!glyphs.TryGetValue(ch, out var g)) continue;
                // Rows are counted from the top of the atlas picture; pictures here are bottom-up.
                int cellLeft = g.Column * cellWidth, cellBottom = image.Height - (g.Row + 1) * cellHeight;
                int size = (int)MathF.Ceiling(cellWidth * scale), sizeY = (int)MathF.Ceiling(cellHeight * scale);
                // The pen stays fractional and is rounded per glyph, so rounding errors do not add
                // up along the word.
                int left = (int)MathF.Round(pen), bottom = (int)MathF.Round(baselineY - baseline * scale);
                for (int y = 0; y < sizeY; y++)
                    for (int x = 0; x < size; x++)
                    {
                        // Maps the centre of each target pixel back into the glyph's cell: at
                        // scale 2, x = 0 samples 0.25 atlas pixels in.
                        float u = (cellLeft + (x + 0.5f) / scale) / image.Width, v = (cellBottom + (y + 0.5f) / scale) / image.Height;
                        float alpha = image.GetPixelBilinear(u, v).A;
                        if (alpha <= 0f) continue;
                        var current = target.GetPixel(left + x, bottom + y).A;
                        // Cells can overlap when an advance is smaller than the cell; keeping the
                        // larger alpha stops a letter's faint edge from wearing away its
                        // neighbour.
                        if (left + x < target.Width && bottom + y < target.Height && left + x >= 0 && bottom + y >= 0)
                            target.SetPixel(left + x, bottom + y, new Color(1f, 1f, 1f, MathF.Max(current, alpha)));
                    }
                pen += g.Advance * scale;
            }
        }
    }
}
