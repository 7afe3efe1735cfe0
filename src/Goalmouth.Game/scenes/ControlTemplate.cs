using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes;

/// <summary>Where the human's controls sit and how big they are, in canvas units (1280 × 720 reference).</summary>
public sealed record ControlLayout
{
    /// <summary>Draw order: under the minimap and the match screen, whose menus cover the controls.</summary>
    public int SortOrder { get; init; } = MinimapUi.SortOrder - 1;
    /// <summary>Diameter of the joystick's background and of its knob.</summary>
    public float JoystickSize { get; init; } = 200f;
    public float KnobSize { get; init; } = 84f;
    /// <summary>Centre of the joystick from the screen's lower-left corner.</summary>
    public Vector2 JoystickCentre { get; init; } = new(160f, 160f);
    /// <summary>Centres of the pass, long-pass and shoot buttons from the screen's lower-right corner, and their diameters.</summary>
    public Vector2 PassCentre { get; init; } = new(-250f, 85f);
    public Vector2 LongPassCentre { get; init; } = new(-120f, 245f);
    public Vector2 ShootCentre { get; init; } = new(-105f, 100f);
    public float PassSize { get; init; } = 112f;
    public float LongPassSize { get; init; } = 100f;
    public float ShootSize { get; init; } = 132f;
    /// <summary>The camera-adjust button: centre from the lower-right corner, and size.</summary>
    public Vector2 CameraButtonCentre { get; init; } = new(-270f, 220f);
    public Vector2 CameraButtonSize { get; init; } = new(120f, 46f);
    /// <summary>The power bar's frame and the border round its fill.</summary>
    public Vector2 PowerBarSize { get; init; } = new(90f, 14f);
    public float PowerBarBorder { get; init; } = 2f;

    public Color JoystickColour { get; init; } = new(1f, 1f, 1f, 0.28f);
    public Color KnobColour { get; init; } = new(1f, 1f, 1f, 0.75f);
    public Color PassColour { get; init; } = new(0.2f, 0.55f, 0.95f, 0.8f);
    public Color LongPassColour { get; init; } = new(0.25f, 0.75f, 0.45f, 0.8f);
    public Color ShootColour { get; init; } = new(0.92f, 0.3f, 0.25f, 0.85f);
    public Color CameraButtonColour { get; init; } = new(0.16f, 0.2f, 0.3f, 0.9f);
    public Color PowerFrameColour { get; init; } = new(0.05f, 0.07f, 0.12f, 0.85f);
    public Color PowerFillColour { get; init; } = new(1f, 0.82f, 0.2f, 1f);
}

/// <summary>
/// The human controller template: a root with its own screen canvas and the <see cref="Controll"/>
/// behaviour; child 0 the control panel (child 0 the joystick background with its knob, children
/// 1–3 the pass, long-pass and shoot buttons); child 1 the power bar (child 0 its fill, scaled
/// along x from its left edge); child 2 the camera-adjust button, hidden until a set piece shows it.
/// A human side copies it when it is created.
/// </summary>
public static class ControlTemplate
{
    /// <summary>The template's name.</summary>
    public const string Name = "Control";
    public const string PassLabel = "PASS";
    public const string LongPassLabel = "LONG";
    public const string ShootLabel = "SHOOT";
    public const string CameraLabel = "VIEW";

    static readonly Vector2 LowerLeft = Vector2.Zero, LowerRight = new(1f, 0f), Middle = new(0.5f);

    /// <summary>
    /// Gives every club template of the roster the controller template (built once per run, kept
    /// on the club templates themselves) where it has none. Returns the template.
    /// </summary>
    public static GameObject Attach(Engine engine, ALLTem? roster, ControlLayout? layout = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var sides = (roster?.AllClub ?? Array.Empty<GameObject?>()).Select(c => c?.GetComponent<ATeam>()).OfType<ATeam>().ToList();
        var template = sides.Select(s => s.Control).FirstOrDefault(IsControlTemplate) ?? Build(engine, layout);
        foreach (var side in sides)
            if (!IsControlTemplate(side.Control)) side.Control = template;
        return template;
    }

    static bool IsControlTemplate(GameObject? o) => o is { IsDestroyed: false, IsTemplate: true } && o.GetComponent<Controll>() != null;

    /// <summary>Builds the template.</summary>
    public static GameObject Build(Engine engine, ControlLayout? layout = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        layout ??= new ControlLayout();
        var root = engine.CreateTemplate(Name);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortOrder = layout.SortOrder;
        var controls = root.AddComponent<Controll>();

        var panel = Element(engine, "ConTr", root, Vector2.Zero, Vector2.One, Middle, Vector2.Zero, Vector2.Zero);
        var disc = Disc(128, "control disc", rim: 0.18f);
        var ring = Disc(128, "joystick ring", rim: 0.06f, hollow: true);

        var background = Element(engine, "joystick", panel, LowerLeft, LowerLeft, Middle, new Vector2(layout.JoystickSize), layout.JoystickCentre);
        var backgroundImage = Image(background, layout.JoystickColour, ring, raycast: true);
        background.AddComponent<JoystickPad>().controls = controls;
        var knob = Element(engine, "knob", background, Middle, Middle, Middle, new Vector2(layout.KnobSize), Vector2.Zero);
        Image(knob, layout.KnobColour, disc, raycast: false);

        Button(engine, panel, "pass", layout.PassCentre, new Vector2(layout.PassSize), PassLabel, layout.PassColour, disc);
        Button(engine, panel, "long pass", layout.LongPassCentre, new Vector2(layout.LongPassSize), LongPassLabel, layout.LongPassColour, disc);
        Button(engine, panel, "shoot", layout.ShootCentre, new Vector2(layout.ShootSize), ShootLabel, layout.ShootColour, disc);

        var bar = Element(engine, "power", root, Middle, Middle, Middle, layout.PowerBarSize, Vector2.Zero);
        Image(bar, layout.PowerFrameColour, null, raycast: false);
        var fillSize = layout.PowerBarSize - new Vector2(2f * layout.PowerBarBorder);
        var fill = Element(engine, "fill", bar, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), fillSize, new Vector2(layout.PowerBarBorder, 0f));
        Image(fill, layout.PowerFillColour, null, raycast: false);
        fill.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        bar.SetActive(false);

        var aim = Button(engine, root, "camera adjust", layout.CameraButtonCentre, layout.CameraButtonSize, CameraLabel, layout.CameraButtonColour, null);
        aim.SetActive(false);

        controls.bgImg = backgroundImage;
        controls.jsImg = knob.GetComponent<UiImage>();
        controls.ConTr = panel;
        controls.Luc = bar;
        controls.nutChinhCam = aim;
        return root;
    }

    static GameObject Element(Engine engine, string name, GameObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size, Vector2 position)
    {
        var o = engine.CreateObject(name, parent.Transform);
        o.AddComponent<RectTransform>().SetLayout(anchorMin, anchorMax, pivot, size, position);
        return o;
    }

    static UiImage Image(GameObject o, Color colour, Texture2D? texture, bool raycast)
    {
        var image = o.AddComponent<UiImage>();
        image.Color = colour;
        image.Texture = texture;
        image.RaycastTarget = raycast;
        return image;
    }

    // A button centred at a point measured from the screen's lower-right corner.
    static GameObject Button(Engine engine, GameObject parent, string name, Vector2 centre, Vector2 size, string label, Color colour, Texture2D? texture)
    {
        var o = Element(engine, name, parent, LowerRight, LowerRight, Middle, size, centre);
        var image = Image(o, colour, texture, raycast: true);
        o.AddComponent<UiButton>().TargetGraphic = image;
        var text = Element(engine, "label", o, Vector2.Zero, Vector2.One, Middle, Vector2.Zero, Vector2.Zero).AddComponent<UiText>();
        text.Text = label;
        text.FontSize = MathF.Min(size.X * 0.22f, size.Y * 0.45f);
        text.Bold = true;
        text.Wrap = false;
        text.Alignment = TextAlignment.MiddleCenter;
        text.Color = Color.White;
        return o;
    }

    // A soft-edged disc, or a ring, white, to be tinted.
    static Texture2D Disc(int size, string name, float rim, bool hollow = false)
    {
        var texture = new Texture2D(size, size, name);
        float r = size / 2f;
        float rimWidth = rim * r;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                float inside = Math.Clamp(r - d, 0f, 1f);
                bool onRim = d > r - rimWidth;
                float shade = onRim ? 1f : 0.85f;
                float alpha = hollow && !onRim ? inside * 0.45f : inside;
                texture.SetPixel(x, y, new Color(shade, shade, shade, alpha));
            }
        texture.Apply();
        return texture;
    }
}
