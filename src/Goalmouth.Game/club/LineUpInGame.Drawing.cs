using System.Globalization;
using System.Numerics;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.club;

// Drawing the name tags and the role panels from the squad array.
public partial class LineUpInGame
{
    /// <summary>Marker colour of a player taken off earlier, of one waiting to go off, and of one waiting to come on.</summary>
    public static readonly Color TakenOffColour = Color.Yellow, GoingOffColour = new(0.9f, 0.12f, 0.1f), ComingOnColour = new(0.15f, 0.85f, 0.25f);
    /// <summary>Card marker colours: one booking, sent off.</summary>
    public static readonly Color BookedColour = Color.Yellow, SentOffColour = new(0.9f, 0.12f, 0.1f);

    /// <summary>Tag children by number.</summary>
    public const int KitChild = 0, NameChild = 1, PositionChild = 2, RatingChild = 3, SubstitutionChild = 4, CardChild = 5, StaminaChild = 6;

    /// <summary>Redraws every name tag from the squad array; an empty slot's tag is hidden.</summary>
    public void SapVao()
    {
        var squad = LineUp;
        if (squad == null) return;
        for (int i = 0; i < CaT.Length; i++)
        {
            var tag = CaT[i];
            if (tag == null) continue;
            var player = i < squad.CaT.Length ? squad.CaT[i] : null;
            var record = Squad.RecordOf(player);
            if (player == null || record == null)
            {
                tag.SetActive(false);
                continue;
            }
            FillCard(tag, squad, record);
            var drag = tag.GetComponent<DragInGame>();
            if (drag != null) drag.Playerr = player;
            record.pos = i;
            DrawSubstitution(Child(tag, SubstitutionChild), squad, player);
            DrawCard(Child(tag, CardChild), record.theVang);
            DrawStamina(Child(tag, StaminaChild), record.stamin);
            tag.SetActive(true);
        }
    }

    /// <summary>Redraws the four role panels from the role slots.</summary>
    public void SapRole()
    {
        if (LineUp != null) DrawRoles(Role, LineUp);
    }

    // Both line-up screens show a role panel per role slot: the holder's card, or an empty one.
    internal static void DrawRoles(GameObject?[] role, TeamLineUp squad)
    {
        for (int r = 0; r < role.Length && r < squad.rolee.Length; r++)
        {
            var panel = role[r];
            if (panel == null) continue;
            int slot = squad.rolee[r];
            var record = slot >= 0 && slot < squad.CaT.Length ? Squad.RecordOf(squad.CaT[slot]) : null;
            if (record != null) FillCard(panel, squad, record);
            else ClearCard(panel);
        }
    }

    // Number, name, position and rating, and the kit icon: the goalkeeper's kit for a "GK".
    internal static void FillCard(GameObject card, TeamLineUp squad, ChiSo record)
    {
        int kit = Squad.IsGoalkeeper(record.vitri) ? 2 : squad.kitt;
        var icon = Child(card, KitChild)?.GetComponent<UiImage>();
        if (icon != null)
        {
            var texture = At(squad.AoQuan, kit);
            icon.Texture = texture;
            // Without an icon picture the kit's own colour still tells the kits apart.
            icon.Color = texture != null ? Color.White : AtColour(squad.colorA, kit, Color.Grey);
        }
        SetText(Child(Child(card, KitChild), 0), record.soAo, AtColour(squad.colorSoA, kit, Color.White));
        SetText(Child(Child(card, NameChild), 0), record.tenHT);
        SetText(Child(card, PositionChild), record.vitri);
        SetText(Child(card, RatingChild), record.stats.ToString(CultureInfo.InvariantCulture));
    }

    internal static void ClearCard(GameObject card)
    {
        var icon = Child(card, KitChild)?.GetComponent<UiImage>();
        if (icon != null) icon.Texture = null;
        SetText(Child(Child(card, KitChild), 0), "");
        SetText(Child(Child(card, NameChild), 0), "");
        SetText(Child(card, PositionChild), "");
        SetText(Child(card, RatingChild), "");
    }

    static void DrawSubstitution(GameObject? marker, TeamLineUp squad, GameObject player)
    {
        if (marker == null) return;
        var image = marker.GetComponent<UiImage>();
        Color? colour = squad.KoDung.Contains(player) ? TakenOffColour
            : squad.OutCT.Contains(player) ? GoingOffColour
            : squad.Subs.Contains(player) ? ComingOnColour
            : null;
        if (colour is not { } c)
        {
            marker.SetActive(false);
            return;
        }
        if (image != null) image.Color = c;
        bool comingOn = !squad.KoDung.Contains(player) && !squad.OutCT.Contains(player);
        marker.Transform.LocalScale = comingOn ? new Vector3(1f, -1f, 1f) : Vector3.One;
        marker.SetActive(true);
    }

    static void DrawCard(GameObject? marker, int bookings)
    {
        if (marker == null) return;
        var image = marker.GetComponent<UiImage>();
        if (bookings <= 0)
        {
            marker.SetActive(false);
            return;
        }
        if (image != null) image.Color = bookings == 1 ? BookedColour : SentOffColour;
        marker.SetActive(true);
    }

    // The bar's height and hue follow the stamina: red when empty, yellow-green when full.
    static void DrawStamina(GameObject? background, float stamina)
    {
        if (background == null) return;
        float h = stamina / 100f;
        var bar = Child(background, 0);
        if (bar != null)
        {
            bar.Transform.LocalScale = new Vector3(0.8f, 0.9f * h, 1f);
            var image = bar.GetComponent<UiImage>();
            if (image != null) image.Color = Color.FromHsv(0.25f * h, 1f, 1f);
        }
        var back = background.GetComponent<UiImage>();
        if (back != null) back.Color = back.Color with { A = 0f };
    }

    static void SetText(GameObject? holder, string text, Color? colour = null)
    {
        var label = holder?.GetComponent<UiText>();
        if (label == null) return;
        label.Text = text;
        if (colour is { } c) label.Color = c;
    }

    static Texture2D? At(Texture2D?[] textures, int index) => index >= 0 && index < textures.Length ? textures[index] : null;

    static Color AtColour(Color[] colours, int index, Color fallback) => index >= 0 && index < colours.Length ? colours[index] : fallback;
}
