/*
 * Turns the clubs from ClubCatalog into one JSON file, grouped into blocks under their headings.
 * Write builds the document in memory, calling WriteClub for each club, which in turn calls
 * WritePlayer for starters and bench. The file is touched only at the end, so an error while
 * building leaves an existing one as it was. Property names and their order are part of the
 * output, so renaming a C# member does not change the JSON, but editing a string here does.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Goalmouth.ContentGen.Clubs;

namespace Goalmouth.ContentGen;

/// <summary>
/// Writes content/clubs.json: four blocks of 20 clubs with their squads. Keys are written in a
/// fixed order by hand so the file never depends on reflection order.
/// </summary>
public static class ClubsWriter
{
    public const string FileName = "clubs.json";

    /// <summary>Sponsor lettering defaults: size factor and texture-pixel placements.</summary>
    public const double SponsorSize = 0.25;
    /// <summary>
    /// Written unchanged for each club, so moving a sponsor here moves it on all shirts.
    /// </summary>
    public const int SponsorX1 = 215, SponsorY1 = 145, SponsorX2 = 210, SponsorY2 = 120;

    public static void Write(string contentRoot)
    {
        var clubs = ClubCatalog.Build();
        Directory.CreateDirectory(contentRoot);
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions
        {
            Indented = true,
            NewLine = "\n",
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }))
        {
            w.WriteStartObject();
            w.WriteNumber("formatVersion", 1);
            w.WriteStartArray("blocks");
            // Integer division gives the block number, and GroupBy keeps both blocks and clubs in
            // the order they arrive.
            foreach (var block in clubs.GroupBy(c => c.Index / ClubCatalog.ClubsPerBlock))
            {
                w.WriteStartObject();
                w.WriteString("heading", NameTables.BlockHeadings[block.Key]);
                w.WriteStartArray("clubs");
                foreach (var club in block) WriteClub(w, club);
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        File.WriteAllBytes(Path.Combine(contentRoot, FileName), stream.ToArray());
    }

    private static void WriteClub(Utf8JsonWriter w, ClubSpec c)
    {
        w.WriteStartObject();
        w.WriteString("ten", c.Ten);
        w.WriteString("tenShort", c.TenShort);
        w.WriteString("tenSave", c.TenSave);
        w.WriteString("tenNhaTaiTro", c.Sponsor1);
        w.WriteString("tenNhaTaiTro2", c.Sponsor2);
        w.WriteNumber("taiTroSize1", SponsorSize);
        w.WriteNumber("taiTroSize2", SponsorSize);
        w.WriteNumber("kcX1", SponsorX1);
        w.WriteNumber("kcY1", SponsorY1);
        w.WriteNumber("kcX2", SponsorX2);
        w.WriteNumber("kcY2", SponsorY2);
        w.WriteString("logo", c.CrestPath);
        w.WriteNumber("power", c.Power);
        w.WriteStartObject("buc");
        w.WriteString("color", c.Kits[0].Main.Rgb.Hex);
        w.WriteString("texture", c.BannerPath);
        w.WriteEndObject();
        w.WriteNumber("FormmMacDinh", c.Formation);
        WriteInts(w, "roleDefault", c.Roles);
        WriteInts(w, "ChuLucDefault", c.MainScorers);
        w.WriteStartArray("Kits");
        // Each path is written twice, so the array holds six entries: kit k has its shirt at 2k
        // and its shorts at 2k + 1. The count is fixed at three, while the colour lists below
        // follow the length of Kits, so a club needs exactly three kits for the lists to line up.
        for (int k = 0; k < 3; k++)
        {
            // Shirt and shorts share one picture: both islands live in the same texture layout.
            w.WriteStringValue(c.KitPath(k));
            w.WriteStringValue(c.KitPath(k));
        }
        w.WriteEndArray();
        WriteStrings(w, "AoQuan", [c.IconPath(0), c.IconPath(1), c.IconPath(2)]);
        WriteStrings(w, "colorA", c.Kits.Select(k => k.Main.Rgb.Hex));
        WriteStrings(w, "colorSoA", c.Kits.Select(k => k.Lettering.Rgb.Hex));
        WriteStrings(w, "colorSoQ", c.Kits.Select(k => k.ShortsLettering.Rgb.Hex));
        // Repeats the values of colorSoA under a second key, so both change together.
        WriteStrings(w, "soAos", c.Kits.Select(k => k.Lettering.Rgb.Hex));
        w.WriteStartArray("CauThu");
        foreach (var p in c.Starters) WritePlayer(w, p);
        w.WriteEndArray();
        w.WriteStartArray("DuBi");
        foreach (var p in c.Bench) WritePlayer(w, p);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void WritePlayer(Utf8JsonWriter w, PlayerSpec p)
    {
        w.WriteStartObject();
        w.WriteString("name", p.ObjectName);
        w.WriteNumber("stats", p.Stats);
        w.WriteNumber("height", p.Height);
        w.WriteNumber("weight", p.Weight);
        w.WriteString("ten", p.Ten);
        w.WriteString("vitri", p.Vitri);
        w.WriteString("soAo", p.SoAo);
        w.WriteString("tenHT", p.TenHT);
        w.WriteNumber("skinn", p.Skinn);
        w.WriteNumber("head", p.Head);
        w.WriteNumber("hair", p.Hair);
        w.WriteNumber("colorH", p.ColorH);
        w.WriteEndObject();
    }

    private static void WriteInts(Utf8JsonWriter w, string name, IEnumerable<int> values)
    {
        w.WriteStartArray(name);
        foreach (int v in values) w.WriteNumberValue(v);
        w.WriteEndArray();
    }

    private static void WriteStrings(Utf8JsonWriter w, string name, IEnumerable<string> values)
    {
        w.WriteStartArray(name);
        foreach (string v in values) w.WriteStringValue(v);
        w.WriteEndArray();
    }
}
