using Goalmouth.Game.club;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.players.Bodies;

/// <summary>
/// The appearance tables a player record indexes (skin, the six head models with their faces,
/// hair colours) and the neutral materials of the bodies (socks, boots, collar, markers). Made
/// once from <see cref="BodySettings"/>; the match manager hands the three tables to the records.
/// </summary>
public sealed class BodyLooks : IAppearanceTables
{
    const int FaceSize = 64;

    /// <summary>Builds every material from the settings' colours.</summary>
    public BodyLooks(BodySettings settings)
    {
        Skin = settings.SkinTones.Select((c, i) => new Material($"skin {i}") { Color = c }).ToArray();
        Heads = settings.HeadTones.Select((c, i) => new Material($"head {i}")
        {
            MainTexture = PaintFace(c, i < settings.HeadBeards.Length && settings.HeadBeards[i], i),
        }).ToArray();
        Hair = settings.HairTones.Select((c, i) => new Material($"hair {i}") { Color = c }).ToArray();
        Socks = new Material("socks") { Color = settings.SockColor };
        Boots = new Material("boots") { Color = settings.BootColor };
        Collar = new Material("collar") { Color = settings.CollarColor };
        Trim = new Material("trim") { Color = settings.TrimColor };
        Armband = new Material("armband") { Color = settings.ArmbandColor };
        Marker = new Material("marker") { Color = settings.MarkerColor };
        Arrow = new Material("arrow") { Color = settings.ArrowColor, DoubleSided = true };
        Stamina = new Material("stamina") { Color = settings.StaminaColor };
        Gloves = new Material("gloves") { Color = settings.GloveColor };
        FlagStick = new Material("flag stick") { Color = new Color(0.85f, 0.85f, 0.85f) };
        Flag = new Material("flag") { MainTexture = PaintFlag(settings.FlagColor, settings.FlagColor2), DoubleSided = true };
        OfficialKits = settings.OfficialKitColors.Select((c, i) => new Material($"official kit {i}") { Color = c })
            .Append(new Material("official base") { Color = settings.OfficialBaseColor }).ToArray();
    }

    public Material[] Skin { get; }
    public Material[] Heads { get; }
    public Material[] Hair { get; }
    public Material Socks { get; }
    public Material Boots { get; }
    public Material Collar { get; }
    public Material Trim { get; }
    public Material Armband { get; }
    public Material Marker { get; }
    public Material Arrow { get; }
    public Material Stamina { get; }
    public Material Gloves { get; }
    public Material FlagStick { get; }
    public Material Flag { get; }
    /// <summary>The officials' materials: entries 0–3 the four kits, entry 4 the base.</summary>
    public Material[] OfficialKits { get; }

    IReadOnlyList<Material?> IAppearanceTables.SkinMaterials => Skin;
    IReadOnlyList<Material?> IAppearanceTables.HeadMaterials => Heads;
    IReadOnlyList<Material?> IAppearanceTables.HairMaterials => Hair;

    // The head sphere's u runs round it with the face at u = 0.5; v runs from chin (0) to crown (1).
    static Texture2D PaintFace(Color tone, bool beard, int variant)
    {
        var t = new Texture2D(FaceSize, FaceSize, $"face {variant}");
        t.Fill(tone);
        Color dark = Color.Lerp(tone, Color.Black, 0.75f), lip = Color.Lerp(tone, new Color(0.55f, 0.2f, 0.2f), 0.55f);
        void Rect(float u0, float v0, float u1, float v1, Color c)
        {
            for (int y = (int)(v0 * FaceSize); y < (int)MathF.Ceiling(v1 * FaceSize); y++)
                for (int x = (int)(u0 * FaceSize); x < (int)MathF.Ceiling(u1 * FaceSize); x++) t.SetPixel(x, y, c);
        }
        if (beard) Rect(0.40f, 0.20f, 0.60f, 0.44f, Color.Lerp(tone, Color.Black, 0.55f));
        Rect(0.435f, 0.54f, 0.465f, 0.59f, Color.White);
        Rect(0.535f, 0.54f, 0.565f, 0.59f, Color.White);
        Rect(0.445f, 0.545f, 0.46f, 0.58f, dark);
        Rect(0.54f, 0.545f, 0.555f, 0.58f, dark);
        Rect(0.425f, 0.62f, 0.475f, 0.645f, dark);
        Rect(0.525f, 0.62f, 0.575f, 0.645f, dark);
        Rect(0.47f, 0.37f, 0.53f, 0.405f, lip);
        // Ears: a touch darker on either side.
        Rect(0.24f, 0.46f, 0.27f, 0.58f, Color.Lerp(tone, Color.Black, 0.15f));
        Rect(0.73f, 0.46f, 0.76f, 0.58f, Color.Lerp(tone, Color.Black, 0.15f));
        t.Apply();
        return t;
    }

    static Texture2D PaintFlag(Color a, Color b)
    {
        var t = new Texture2D(16, 16, "flag");
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++) t.SetPixel(x, y, ((x / 4) + (y / 4)) % 2 == 0 ? a : b);
        t.Apply();
        return t;
    }
}
