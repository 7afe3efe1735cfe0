using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.club;

// The club panels and their kit previews.
public sealed partial class ListFriendly
{
    // Crest, name and strength; the club wears its first kit and the preview shows it.
    void ShowPanel(GameObject? panel, TeamInfo info, TeamLineUp squad)
    {
        ClubButtons.Header(panel, info);
        ClubButtons.Bar(LineUpInGame.Child(LineUpInGame.Child(panel, BarChild), 1), LeagueBlocks.FriendlyBar(info.power));
        squad.kitt = 0;
        Dress(panel, info, squad, kit: 0);
    }

    void ToggleKit(GameObject? club, GameObject? panel, ref int homeKit)
    {
        var info = club?.GetComponent<TeamInfo>();
        var squad = club?.GetComponent<TeamLineUp>();
        if (info == null || squad == null) return;
        int kit = homeKit == 1 ? 1 : 0;
        squad.kitt = kit;
        homeKit = kit == 1 ? 0 : 1;
        Dress(panel, info, squad, kit);
    }

    // The preview's three materials: kit k's shorts twice (a plain part and the shorts), then its shirt.
    void Dress(GameObject? panel, TeamInfo info, TeamLineUp squad, int kit)
    {
        var preview = LineUpInGame.Child(panel, PreviewChild);
        if (preview == null) return;
        preview.SetActive(true);
        var renderer = preview.GetComponent<MeshRenderer>() ?? FirstRenderer(preview);
        if (renderer != null)
        {
            var shorts = At(squad.Kits, 2 * kit + 1);
            var shirt = At(squad.Kits, 2 * kit);
            var plain = new Material(info.tenSave + " preview") { Color = kit < squad.colorA.Length ? squad.colorA[kit] : Color.White };
            renderer.Materials = [shorts ?? plain, shorts ?? plain, shirt ?? plain];
            lettering?.ApplyTextIcon(PreviewName, PreviewNumber, renderer.GameObject, At(squad.colorSoA, kit), At(squad.colorSoQ, kit),
                info.tenNhaTaiTro, info.tenNhaTaiTro2, info.kcX1, info.kcY1, info.kcX2, info.kcY2, info.taiTroSize1, info.taiTroSize2,
                info.tenShort, info.logo);
        }
        // Without a kit picture the preview's frame still shows the kit's colour.
        var swatch = preview.GetComponent<UiImage>();
        if (swatch != null && kit < squad.colorA.Length) swatch.Color = squad.colorA[kit];
    }

    static MeshRenderer? FirstRenderer(GameObject o)
    {
        foreach (var child in o.Transform.Children)
            if (child.GameObject.GetComponent<MeshRenderer>() is { } r) return r;
        return null;
    }

    static Material? At(Material?[] materials, int i) => i >= 0 && i < materials.Length ? materials[i] : null;

    static Color At(Color[] colours, int i) => i >= 0 && i < colours.Length ? colours[i] : Color.White;
}
