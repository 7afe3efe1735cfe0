using Goalmouth.ContentGen.Art;
using Goalmouth.ContentGen.Clubs;

namespace Goalmouth.ContentGen;

/// <summary>
/// Writes every club's pictures: kits/ (512 × 512 shirt-and-shorts textures for kit 0, kit 1 and the
/// goalkeeper kit), icons/ (64 × 64 kit icons), crests/ (80 × 80 crests and a 160 × 96 banner).
/// When the content root is the repository's own content/, also the contact sheet in docs/.
/// </summary>
public static class KitArtWriter
{
    public const string ContactSheetFile = "crests-and-kits.png";
    public const int BannerWidth = 160, BannerHeight = 96;
    public const string LayoutNoteFile = "LAYOUT.txt";

    /// <summary>Written beside the kit pictures for whoever paints or replaces them by hand.</summary>
    private const string LayoutNote = """
        Kit pictures: 512 x 512 RGBA, one picture per kit holding both the shirt and the shorts.
        Coordinates are texture pixels with the origin at the BOTTOM-LEFT corner, y up.
        PNG stores the top row first: texture row y is PNG row 511 - y.

        Shirt front (not mirrored)   x 190-310, y 110-210
          short name at (210, 182), sponsor 1 at (215, 145), sponsor 2 at (210, 120)
          crest stamped at x 280-299, y 180-199 (kept plain)
        Shirt back (mirrored in UV)  x 180-305, y 230-340
          number at (205 or 225, 240), name at (185 + centring, 300)
        Shorts (not mirrored)        x 170-360, y 15-90
          number at (270 or 290, 30), crest stamped at x 180-199, y 20-39 (kept plain)
        Everything outside the islands takes the shirt's main colour.

        Files: <tenSave>_0.png first kit, <tenSave>_1.png second kit, <tenSave>_gk.png goalkeeper kit.
        Icons (../icons) are 64 x 64; crests (../crests) 80 x 80 with a transparent background,
        banners (../crests/<tenSave>_buc.png) 160 x 96.
        """;

    public static void Write(string contentRoot)
    {
        var clubs = ClubCatalog.Build();
        // These folders hold nothing but generated pictures; clearing them drops pictures of clubs
        // that were renamed since the last run.
        foreach (string folder in new[] { "kits", "icons", "crests" })
        {
            string dir = Path.Combine(contentRoot, folder);
            if (Directory.Exists(dir))
                foreach (string png in Directory.EnumerateFiles(dir, "*.png")) File.Delete(png);
        }
        byte[] fontBytes = File.ReadAllBytes(FontSource.Find(FontSource.BoldFile));
        // Each club's pictures depend on that club alone, so clubs are painted in parallel;
        // file contents do not depend on the order in which they finish.
        Parallel.ForEach(clubs, club =>
        {
            var font = new FontRaster(fontBytes);
            for (int k = 0; k < 3; k++)
            {
                KitPainter.Paint(club.Kits[k]).SavePng(Path.Combine(contentRoot, club.KitPath(k)));
                IconPainter.Paint(club.Kits[k]).SavePng(Path.Combine(contentRoot, club.IconPath(k)));
            }
            var crest = CrestPainter.Paint(club.Crest, font);
            crest.SavePng(Path.Combine(contentRoot, club.CrestPath));
            PaintBanner(club, crest).SavePng(Path.Combine(contentRoot, club.BannerPath));
        });
        File.WriteAllText(Path.Combine(contentRoot, "kits", LayoutNoteFile), LayoutNote.Replace("\r\n", "\n"));
        string root = Path.GetFullPath(contentRoot);
        string? repo = Path.GetDirectoryName(root.TrimEnd(Path.DirectorySeparatorChar));
        if (repo != null && Path.GetFileName(root.TrimEnd(Path.DirectorySeparatorChar)) == "content" && File.Exists(Path.Combine(repo, "Goalmouth.sln")))
            WriteContactSheet(clubs, Path.Combine(repo, "docs", ContactSheetFile));
    }

    /// <summary>The champion's banner: club colours with the crest in the middle.</summary>
    private static Canvas PaintBanner(ClubSpec club, Canvas crest)
    {
        var kit = club.Kits[0];
        var banner = new Canvas(BannerWidth, BannerHeight);
        banner.Fill(Rgba.From(kit.Main.Rgb));
        var second = Rgba.From(kit.Second.Rgb);
        for (int y = 0; y < BannerHeight; y++)
            for (int x = 0; x < BannerWidth; x++)
                if (y < 7 || y >= BannerHeight - 7 || (x < 22 && x >= 12) || (x >= BannerWidth - 22 && x < BannerWidth - 12))
                    banner.Set(x, y, second);
        banner.DrawCanvas(crest, (BannerWidth - CrestPainter.Size) / 2, (BannerHeight - CrestPainter.Size) / 2);
        return banner;
    }

    /// <summary>All crests with their three kit icons: one column per block, 20 rows.</summary>
    public static void WriteContactSheet(IReadOnlyList<ClubSpec> clubs, string pngPath)
    {
        const int colW = 330, rowH = 104, header = 44, pad = 10;
        var bold = FontRaster.Load(FontSource.Find(FontSource.BoldFile));
        var regular = FontRaster.Load(FontSource.Find(FontSource.RegularFile));
        var sheet = new Canvas(colW * ClubCatalog.BlockCount, header + rowH * ClubCatalog.ClubsPerBlock + pad);
        sheet.Fill(new Rgba(196, 200, 204));
        var ink = new Rgba(20, 22, 26);
        foreach (var club in clubs)
        {
            int block = club.Index / ClubCatalog.ClubsPerBlock, place = club.Index % ClubCatalog.ClubsPerBlock;
            int left = block * colW + pad, top = header + place * rowH;
            if (place == 0) bold.DrawText(sheet, club.Heading, 26, left, 32, ink);
            if (place % 2 == 1)
                for (int y = top - 2; y < top + rowH - 2; y++)
                    for (int x = block * colW; x < (block + 1) * colW; x++)
                        sheet.Blend(x, y, new Rgba(255, 255, 255), 0.25);
            sheet.DrawCanvas(CrestPainter.Paint(club.Crest, bold), left, top);
            for (int k = 0; k < 3; k++)
                sheet.DrawCanvas(IconPainter.Paint(club.Kits[k]), left + CrestPainter.Size + 8 + k * 70, top);
            string label = $"{club.Ten} ({club.TenShort}) {club.Power}";
            regular.DrawText(sheet, label, 13, left, top + 96, ink);
        }
        for (int b = 1; b < ClubCatalog.BlockCount; b++)
            for (int y = 0; y < sheet.Height; y++)
                sheet.Set(b * colW - 1, y, new Rgba(120, 124, 130));
        sheet.SavePng(pngPath);
    }
}
