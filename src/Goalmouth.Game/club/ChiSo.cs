using System.Numerics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>
/// A player record: on every player template, and on every match player made from a generic body
/// (<see cref="SetChiSo"/> turns the body into the player of a record).
/// </summary>
public sealed class ChiSo : Behaviour
{
    /// <summary>Font size of the large name text.</summary>
    public const int NameFontSize = 90;
    /// <summary>Font size of the small name text.</summary>
    public const int SmallNameFontSize = 20;
    /// <summary>Font size of the shirt-number text.</summary>
    public const int NumberFontSize = 85;
    /// <summary>Extra downward force per kilogram of <see cref="weight"/>.</summary>
    public const float DownForcePerKilogram = 0.275f;
    /// <summary>Stamina of a fresh player, in percent.</summary>
    public const float FullStamina = 100f;

    /// <summary>Overall rating, 0–100.</summary>
    public float stats;
    /// <summary>Height in centimetres minus 100 (85 means 185 cm).</summary>
    public float height;
    /// <summary>Weight in kilograms.</summary>
    public float weight;
    /// <summary>Full name: the player's identity across the game, unique over all clubs.</summary>
    public string ten = "";
    /// <summary>Position label; "GK" is the only value the rules test.</summary>
    public string vitri = "";
    /// <summary>Shirt number as decimal digits.</summary>
    public string soAo = "";
    /// <summary>Display name: lists, reports and the shirt lettering.</summary>
    public string tenHT = "";
    /// <summary>Transfer value in millions of gold.</summary>
    public int value;
    /// <summary>The squad-array slot the player occupies now.</summary>
    public int pos;
    /// <summary>Cards in the current match: 0 none, 1 booked, 2 sent off.</summary>
    public int theVang;
    /// <summary>Goal count handed to the scorer records.</summary>
    public int goal;
    /// <summary>3D text showing the shirt number.</summary>
    public GameObject? SoAoo;
    /// <summary>The shirt mesh, with the kit and lettering material slots.</summary>
    public GameObject? Aoo;
    /// <summary>3D text showing <see cref="tenHT"/>.</summary>
    public GameObject? Tenn;
    /// <summary>Second, small 3D text showing <see cref="tenHT"/>.</summary>
    public GameObject? Tenn2;
    /// <summary>Captain's armband.</summary>
    public GameObject? Capp;
    /// <summary>Name of the club the player belongs to.</summary>
    public string CLB = "";
    /// <summary>Second number text; copied with the record, no other use.</summary>
    public string soAo2 = "";
    /// <summary>Stamina in percent, 0–100.</summary>
    public float stamin;
    /// <summary>Skin colour.</summary>
    public SkinColour skinn;
    /// <summary>Head model.</summary>
    public HeadModel head;
    /// <summary>Hair style.</summary>
    public HairStyle hair;
    /// <summary>Hair colour.</summary>
    public HairColour colorH;
    /// <summary>Entries 0–3 the skin-coloured parts; entry 4 the head, whose children are hair styles 1–4.</summary>
    public GameObject?[] body = new GameObject?[5];
    /// <summary>Created empty with the record; nothing fills or reads it.</summary>
    public List<string> tgGBan = new();
    /// <summary>Created empty with the record; nothing fills or reads it.</summary>
    public List<string> tgGBanOG = new();

    /// <summary>The uniform body scale for a height: (<paramref name="heightField"/> + 100) / 200.</summary>
    public static float ScaleFor(float heightField) => (heightField + 100f) / 200f;

    /// <inheritdoc/>
    protected override void Start() => RunCreationSteps();

    /// <summary>
    /// The record's creation steps: body scale, name and number texts, the captain's armband, the
    /// small name's material, the extra down force and full stamina. Idempotent, so a record that
    /// <see cref="SetChiSo"/> already ran them on can run them again at its own creation.
    /// </summary>
    public void RunCreationSteps()
    {
        float scale = ScaleFor(height);
        Transform.LocalScale = new Vector3(scale, scale, scale);

        ShowText(Tenn, tenHT, NameFontSize);
        ShowText(Tenn2, tenHT, SmallNameFontSize);
        ShowText(SoAoo, soAo, NumberFontSize);
        Tenn2?.SetActive(false);
        SoAoo?.SetActive(false);

        var member = GetComponent<ISidePlayer>();
        var side = member?.SideObject?.GetComponent<TeamLineUp>();
        if (side != null)
        {
            if (side.rolee.Length > 0 && pos == side.rolee[0]) Capp?.SetActive(true);
            int entry = member!.IsGoalkeeperBehaviour ? 2 : side.kitt;
            var material = (uint)entry < (uint)side.soAos.Length ? side.soAos[entry] : null;
            if (material != null) DrawWith(Tenn2, material);
        }

        // Set, not added: the steps run twice on a match player (here and at his creation).
        var force = GetComponent<ConstantForce>();
        if (force == null && GetComponent<Rigidbody>() != null) force = GameObject.AddComponent<ConstantForce>();
        if (force != null) force.Force = new Vector3(0f, -DownForcePerKilogram * weight, 0f);

        stamin = FullStamina;
    }

    /// <summary>
    /// Makes this match player the player of <paramref name="record"/>: copies the record's
    /// identity and looks, runs the creation steps, and dresses skin, head and hair from the
    /// match's tables. Cards, goals and stamina are not copied.
    /// </summary>
    public void SetChiSo(ChiSo record, IAppearanceTables? match)
    {
        ArgumentNullException.ThrowIfNull(record);
        stats = record.stats;
        height = record.height;
        weight = record.weight;
        ten = record.ten;
        vitri = record.vitri;
        soAo = record.soAo;
        tenHT = record.tenHT;
        pos = record.pos;
        value = record.value;
        soAo2 = record.soAo2;
        CLB = record.CLB;
        skinn = record.skinn;
        head = record.head;
        hair = record.hair;
        colorH = record.colorH;

        RunCreationSteps();

        for (int i = 0; i < 4 && i < body.Length; i++) Paint(body[i], match?.SkinMaterials, (int)skinn);
        var headPart = body.Length > 4 ? body[4] : null;
        if (headPart == null) return;
        Paint(headPart, match?.HeadMaterials, (int)head);
        for (int c = 0; c < headPart.Transform.ChildCount; c++)
        {
            var style = headPart.Transform.GetChild(c).GameObject;
            bool shown = c + 1 == (int)hair;
            style.SetActive(shown);
            if (shown) Paint(style, match?.HairMaterials, (int)colorH);
        }
    }

    static void ShowText(GameObject? holder, string text, int fontSize)
    {
        var label = holder?.GetComponent<TextMesh>();
        if (label == null) return;
        label.Text = text;
        label.FontSize = fontSize;
    }

    // A text is drawn in its material's colour; a text with a renderer of its own takes the material.
    static void DrawWith(GameObject? holder, Material material)
    {
        if (holder == null) return;
        var label = holder.GetComponent<TextMesh>();
        if (label != null) label.Color = material.Color;
        var renderer = holder.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material = material;
    }

    // An index outside the table, or an empty entry, leaves the part as it is.
    static void Paint(GameObject? part, IReadOnlyList<Material?>? table, int index)
    {
        var renderer = part?.GetComponent<MeshRenderer>();
        if (renderer == null || table == null || (uint)index >= (uint)table.Count || table[index] == null) return;
        renderer.Material = table[index];
    }
}
