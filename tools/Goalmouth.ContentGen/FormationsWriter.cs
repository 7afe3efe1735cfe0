/*
 * Renders the formation tables as JSON text and saves it. Render walks the zone markers, wall rig,
 * layout space and formations in that order, taking fixed points from FormationsTables and
 * computed ones from FormationsShapes. AppendSet writes one attack or defence set, while Point,
 * Points and Num format the values. As no serializer is involved, commas, quotes and braces are
 * this code's own responsibility.
 */
using System.Globalization;
using System.Text;
using static Goalmouth.ContentGen.FormationsTables;

namespace Goalmouth.ContentGen;

/// <summary>
/// Writes content/formations.json: the zone grid, the free-kick wall rig, the line-up drawing's
/// space and, per formation, its name, line-up layout points and its attack and defence sets.
/// The text is built by hand so that the layout (one state per line) and the number format never
/// depend on a serializer's version.
/// </summary>
public static class FormationsWriter
{
    public const string FileName = "formations.json";

    public static void Write(string contentRoot)
    {
        Directory.CreateDirectory(contentRoot);
        // Render finishes before the file is opened, so a failure there leaves the old file in
        // place. Passing false leaves out the byte order mark.
        File.WriteAllText(Path.Combine(contentRoot, FileName), Render(), new UTF8Encoding(false));
    }

    /// <summary>The whole file as text, LF line ends, trailing newline.</summary>
    public static string Render()
    {
        var w = new StringBuilder();
        w.Append("{\n");
        w.Append("  \"frame\": \"side frame in metres: +x towards the attacked goal, +z the far touch line, y = 0; spot i is line-up slot i, slot 10 the goalkeeper\",\n");

        w.Append("  \"zoneMarkers\": [\n");
        // JSON allows no comma after the last element, hence the check against ZoneCount - 1; the
        // loops below do the same.
        for (int k = 0; k < FormationsShapes.ZoneCount; k++)
            w.Append("    ").Append(Point(FormationsShapes.ZoneMarker(k))).Append(k < FormationsShapes.ZoneCount - 1 ? ",\n" : "\n");
        w.Append("  ],\n");

        w.Append("  \"wallRig\": {\n");
        w.Append("    \"wall\": { \"x\": ").Append(Num(WallAnchor.X)).Append(", \"z\": ").Append(Num(WallAnchor.Z))
            .Append(", \"yawDegrees\": ").Append(Num(WallAnchorYawDegrees)).Append(", \"spots\": ").Append(Points(WallSpots)).Append(" },\n");
        w.Append("    \"rest\": { \"x\": ").Append(Num(WallRestAnchor.X)).Append(", \"z\": ").Append(Num(WallRestAnchor.Z))
            .Append(", \"spots\": ").Append(Points(WallRestSpots)).Append(" }\n");
        w.Append("  },\n");

        w.Append("  \"layoutSpace\": { \"units\": \"canvas reference units (1280 x 720)\", \"origin\": \"centre of the pitch drawing\", ")
            .Append("\"axes\": \"+x right, +y towards the attacked goal\", \"width\": ").Append(Num(LayoutWidth))
            .Append(", \"height\": ").Append(Num(LayoutHeight)).Append(" },\n");

        w.Append("  \"formations\": [\n");
        for (int f = 0; f < Formations.Length; f++)
        {
            FormationTable t = Formations[f];
            w.Append("    {\n");
            w.Append("      \"index\": ").Append(f.ToString(CultureInfo.InvariantCulture)).Append(",\n");
            // The name is inserted without escaping, so it must contain no quote, backslash or
            // control character.
            w.Append("      \"name\": \"").Append(t.Name).Append("\",\n");
            w.Append("      \"layoutPoints\": [")
                .Append(string.Join(", ", t.Layout.Select(p => $"{{ \"x\": {Num(p.X)}, \"y\": {Num(p.Y)} }}"))).Append("],\n");
            // The last flag only decides the comma after the closing brace, so it must be true for
            // the final set alone.
            AppendSet(w, "attack", FormationsShapes.BuildSet(t, attack: true), last: false);
            AppendSet(w, "defence", FormationsShapes.BuildSet(t, attack: false), last: true);
            w.Append(f < Formations.Length - 1 ? "    },\n" : "    }\n");
        }
        w.Append("  ]\n");
        w.Append("}\n");
        return w.ToString();
    }

    private static void AppendSet(StringBuilder w, string name, IReadOnlyList<(string State, PitchSpot[] Spots)> set, bool last)
    {
        w.Append("      \"").Append(name).Append("\": {\n");
        for (int i = 0; i < set.Count; i++)
        {
            // State names become keys in list order, so they must be unique within a set.
            w.Append("        \"").Append(set[i].State).Append("\": ").Append(Points(set[i].Spots));
            w.Append(i < set.Count - 1 ? ",\n" : "\n");
        }
        w.Append(last ? "      }\n" : "      },\n");
    }

    private static string Points(IEnumerable<PitchSpot> points) => "[" + string.Join(", ", points.Select(Point)) + "]";

    private static string Point(PitchSpot p) => $"{{ \"x\": {Num(p.X)}, \"z\": {Num(p.Z)} }}";

    /// <summary>Three decimals, invariant culture, never "-0".</summary>
    internal static string Num(double v)
    {
        // Halves round away from zero, so 0.0625 becomes 0.063. A small negative such as -0.0004
        // rounds to negative zero, which adding 0.0 turns into plain zero.
        double r = Math.Round(v, 3, MidpointRounding.AwayFromZero) + 0.0;
        if (r == 0) r = 0;
        // Trailing zeros are dropped, so 12.500 is written as 12.5. The value must be finite,
        // since JSON has no form for NaN or infinity.
        return r.ToString("0.###", CultureInfo.InvariantCulture);
    }
}
