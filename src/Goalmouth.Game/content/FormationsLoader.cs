/*
 * Turns formations.json into a FormationsContent whose counts, order and state names have been
 * checked. Load reads the text and hands it to Parse, which takes the zone markers, the wall rig,
 * the layout space and then the formations in turn. Parse fetches its values through a Reader,
 * which holds the file name for error messages and throws at the first fault it meets. A caller
 * therefore gets either the complete content or an exception, never a partial result.
 */
using System.Numerics;
using System.Text.Json;

namespace Goalmouth.Game.content;

/// <summary>
/// Reads and validates formations.json. Every fault stops loading with a <see cref="ContentException"/>
/// naming the file, the entry and the field, because a formation with a missing state or a short
/// state would freeze a side's shape in the middle of a match.
/// </summary>
public static class FormationsLoader
{
    /// <summary>The file's name under the content root.</summary>
    public const string FileName = "formations.json";

    /// <summary>Wall spots (slots 0–2) and the rest of the defence (slots 3–9).</summary>
    public const int WallSpotCount = 3, RestSpotCount = 7;

    /// <summary>Loads content/formations.json from a content root.</summary>
    public static FormationsContent Load(string contentRoot)
    {
        string path = Path.Combine(contentRoot, FileName);
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(FileName, "file", "-", $"cannot be read ({e.Message})");
        }
        return Parse(text, FileName);
    }

    /// <summary>Parses and validates the text of a formations file; <paramref name="file"/> names it in errors.</summary>
    public static FormationsContent Parse(string json, string file)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException e) { throw new ContentException(file, "file", "-", $"is not valid JSON ({e.Message})"); }
        // The elements read below are views into this document and stop working once it is
        // disposed, so every value has to be copied into the records inside this block.
        using (doc)
        {
            var r = new Reader(file);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new ContentException(file, "file", "-", "must hold an object");

            JsonElement zones = r.Array(root, "zoneMarkers", "zoneMarkers");
            if (zones.GetArrayLength() != FormationStates.ZoneCount)
                throw new ContentException(file, "zoneMarkers", "count",
                    $"expected {FormationStates.ZoneCount} zone markers, found {zones.GetArrayLength()}");
            // ToArray makes the lazy Select run now, while the document is open and before later
            // sections are checked; k is the marker's index and appears in errors such as
            // zoneMarkers[5].
            var zoneMarkers = zones.EnumerateArray().Select((z, k) => r.Spot(z, $"zoneMarkers[{k}]", "")).ToArray();

            JsonElement wallRig = r.Object(root, "wallRig", "wallRig");
            JsonElement wall = r.Object(wallRig, "wall", "wallRig");
            JsonElement rest = r.Object(wallRig, "rest", "wallRig");
            // Both parts of the rig report under the entry "wallRig", so the "wall." and "rest."
            // prefixes are what tell their equally named x, z and spots fields apart in an error.
            var rig = new FormationWallRig(
                r.Spot(wall, "wallRig", "wall."),
                r.Number(wall, "yawDegrees", "wallRig", "wall.yawDegrees"),
                r.Spots(wall, "spots", "wallRig", "wall.spots", WallSpotCount),
                r.Spot(rest, "wallRig", "rest."),
                r.Spots(rest, "spots", "wallRig", "rest.spots", RestSpotCount));

            JsonElement space = r.Object(root, "layoutSpace", "layoutSpace");
            var layoutSpace = new FormationLayoutSpace(
                r.Positive(space, "width", "layoutSpace"), r.Positive(space, "height", "layoutSpace"));

            JsonElement list = r.Array(root, "formations", "formations");
            if (list.GetArrayLength() == 0) throw new ContentException(file, "formations", "count", "at least one formation is needed");
            var formations = new List<FormationData>();
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonElement f in list.EnumerateArray())
            {
                // Each pass either adds one formation or throws, so the count so far is also this
                // formation's place in the list.
                int position = formations.Count;
                string at = $"formations[{position}]";
                if (f.ValueKind != JsonValueKind.Object) throw new ContentException(file, at, "-", "must be an object");
                string name = r.Text(f, "name", at);
                // Errors can quote the display name only from here on; until the name has been
                // read, they use the list position alone.
                string entry = $"formation {position} \"{name}\"";
                float indexValue = r.Number(f, "index", entry, "index");
                // The cast drops any fraction, so comparing back with the float refuses an index
                // of 1.5 (1 is not 1.5). The index must also equal the list position, because
                // FormationsContent.Controller finds formation f at Formations[f].
                int index = (int)indexValue;
                if (index != indexValue || index != position)
                    throw new ContentException(file, entry, "index", $"is {indexValue.ToString(System.Globalization.CultureInfo.InvariantCulture)}, but formations must be listed in index order (expected {position})");
                // Add returns false for a name already in the set. The comparison is ordinal, so
                // names that differ only in case count as different.
                if (!names.Add(name)) throw new ContentException(file, entry, "name", "is used by an earlier formation");

                JsonElement layout = r.Array(f, "layoutPoints", entry);
                if (layout.GetArrayLength() != FormationStates.SpotCount)
                    throw new ContentException(file, entry, "layoutPoints",
                        $"expected {FormationStates.SpotCount} layout points, found {layout.GetArrayLength()}");
                var layoutPoints = layout.EnumerateArray()
                    .Select((p, i) => new Vector2(r.Number(p, "x", entry, $"layoutPoints[{i}].x"), r.Number(p, "y", entry, $"layoutPoints[{i}].y")))
                    .ToArray();

                formations.Add(new FormationData(index, name, r.Set(f, "attack", entry), r.Set(f, "defence", entry), layoutPoints));
            }
            return new FormationsContent(zoneMarkers, rig, layoutSpace, formations);
        }
    }

    /// <summary>
    /// Typed access to JSON members that throws a ContentException instead of returning a bad
    /// value. In its methods, name is the key looked up, while entry and field only word the error;
    /// field can be longer than name when the value is nested.
    /// </summary>
    private sealed class Reader(string file)
    {
        public JsonElement Property(JsonElement o, string name, string entry, string field, JsonValueKind kind)
        {
            // The kind is tested first because TryGetProperty throws an InvalidOperationException
            // on anything but an object. A list item that is a plain number is thus reported as
            // missing its "x".
            if (o.ValueKind != JsonValueKind.Object || !o.TryGetProperty(name, out JsonElement v))
                throw new ContentException(file, entry, field, "is missing");
            // JSON null has a kind of its own, so a key set to null is reported as having the
            // wrong type, not as missing.
            if (v.ValueKind != kind)
                throw new ContentException(file, entry, field, $"must be {Describe(kind)}");
            return v;
        }

        public JsonElement Object(JsonElement o, string name, string entry) => Property(o, name, entry, name, JsonValueKind.Object);

        public JsonElement Array(JsonElement o, string name, string entry) => Property(o, name, entry, name, JsonValueKind.Array);

        public string Text(JsonElement o, string name, string entry)
        {
            // GetString gives null only for JSON null, which Property has already refused. A blank
            // text is refused next, but an accepted one is returned untrimmed.
            string s = Property(o, name, entry, name, JsonValueKind.String).GetString()!;
            if (s.Trim().Length == 0) throw new ContentException(file, entry, name, "is empty");
            return s;
        }

        public float Number(JsonElement o, string name, string entry, string field)
        {
            // A literal too large for a double, such as 1e999, can be read as infinity, which the
            // next check refuses.
            double d = Property(o, name, entry, field, JsonValueKind.Number).GetDouble();
            if (!double.IsFinite(d)) throw new ContentException(file, entry, field, "must be a finite number");
            return (float)d;
        }

        public float Positive(JsonElement o, string name, string entry)
        {
            // The test sees the value after it is narrowed to float, so a tiny number such as
            // 1e-60, which becomes 0, is refused too.
            float v = Number(o, name, entry, name);
            if (v <= 0) throw new ContentException(file, entry, name, "must be greater than 0");
            return v;
        }

        /// <summary>A point given by "x" and "z" on an object; y is always 0.</summary>
        public Vector3 Spot(JsonElement o, string entry, string fieldPrefix) =>
            new(Number(o, "x", entry, fieldPrefix + "x"), 0, Number(o, "z", entry, fieldPrefix + "z"));

        /// <summary>
        /// Reads a list of exactly count points. Each point's errors extend the field with its
        /// index: with field "attack.0", a fault in the fourth point is reported at "attack.0[3].x"
        /// or "attack.0[3].z".
        /// </summary>
        public Vector3[] Spots(JsonElement o, string name, string entry, string field, int count)
        {
            JsonElement a = Property(o, name, entry, field, JsonValueKind.Array);
            if (a.GetArrayLength() != count)
                throw new ContentException(file, entry, field, $"expected {count} spots, found {a.GetArrayLength()}");
            return a.EnumerateArray().Select((p, i) => Spot(p, entry, $"{field}[{i}].")).ToArray();
        }

        /// <summary>
        /// Builds one side of a formation in two passes: the first demands each name in
        /// FormationStates.Names with its 11 spots, the second refuses names outside that list. The
        /// set given to FormationSet therefore holds exactly the known states, as its constructor
        /// expects.
        /// </summary>
        public FormationSet Set(JsonElement formation, string setName, string entry)
        {
            JsonElement set = Object(formation, setName, entry);
            var states = new Dictionary<string, Vector3[]>(StringComparer.Ordinal);
            foreach (string state in FormationStates.Names)
            {
                string field = $"{setName}.{state}";
                if (!set.TryGetProperty(state, out _))
                    throw new ContentException(file, entry, field, "state is missing");
                states[state] = Spots(set, state, entry, field, FormationStates.SpotCount);
            }
            // Keys are compared by exact case, so an extra "corner" beside a valid "Corner" is an
            // error here and is not silently ignored.
            foreach (JsonProperty p in set.EnumerateObject())
                if (!states.ContainsKey(p.Name))
                    throw new ContentException(file, entry, $"{setName}.{p.Name}", "is not a known state");
            return new FormationSet(states);
        }

        /// <summary>
        /// Words the expected kind for Property's error; the four named kinds are the ones this
        /// Reader asks for.
        /// </summary>
        private static string Describe(JsonValueKind kind) => kind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "a list",
            JsonValueKind.String => "a text",
            JsonValueKind.Number => "a number",
            _ => kind.ToString(),
        };
    }
}
