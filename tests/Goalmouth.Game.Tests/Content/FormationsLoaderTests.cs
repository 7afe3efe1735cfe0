/*
 * Checks that FormationsLoader refuses damaged formation files with a precise error and reads a
 * sound one faithfully. The broken cases start from the text FormationsWriter renders, apply one
 * edit to the parsed JSON and hand the result to Parse. The expected ContentException has to name
 * the file, the entry and the field. Separate tests cover text that is not JSON, a missing file
 * and the values of a good load.
 */
using System.Text.Json.Nodes;
using Goalmouth.ContentGen;
using Goalmouth.Game.content;

namespace Goalmouth.Game.Tests.Content;

public class FormationsLoaderTests
{
    /// <summary>
    /// Only a label for Parse, which is given text and returns this name in its errors. Inside this
    /// class it hides System.IO.File, so file access here would need the full name.
    /// </summary>
    private const string File = "formations.json";

    /// <summary>A broken copy of the generated file and the error it must give.</summary>
    public static TheoryData<string, Action<JsonNode>, string, string, string> BrokenFiles => new()
    {
        { "state missing", j => j["formations"]![1]!["attack"]!.AsObject().Remove("Penalty"),
            "formation 1 \"4-3-3\"", "attack.Penalty", "state is missing" },
        { "shoot-out state missing", j => j["formations"]![3]!["defence"]!.AsObject().Remove("PenaltyF"),
            "formation 3 \"3-5-2\"", "defence.PenaltyF", "state is missing" },
        { "state with 10 spots", j => j["formations"]![0]!["defence"]!["7"]!.AsArray().RemoveAt(3),
            "formation 0 \"4-4-2\"", "defence.7", "expected 11 spots, found 10" },
        { "state with 12 spots", j => j["formations"]![2]!["attack"]!["0"]!.AsArray().Add(Spot(0, 1)),
            "formation 2 \"4-5-1\"", "attack.0", "expected 11 spots, found 12" },
        { "spot without z", j => j["formations"]![0]!["attack"]!["3"]![4]!.AsObject().Remove("z"),
            "formation 0 \"4-4-2\"", "attack.3[4].z", "is missing" },
        { "spot with text x", j => j["formations"]![0]!["attack"]!["3"]![4]!["x"] = "far",
            "formation 0 \"4-4-2\"", "attack.3[4].x", "must be a number" },
        { "misspelt state", j => j["formations"]![0]!["attack"]!["corner"] = j["formations"]![0]!["attack"]!["Corner"]!.DeepClone(),
            "formation 0 \"4-4-2\"", "attack.corner", "is not a known state" },
        { "23 zone markers", j => j["zoneMarkers"]!.AsArray().RemoveAt(23),
            "zoneMarkers", "count", "expected 24 zone markers, found 23" },
        { "no zone markers", j => j.AsObject().Remove("zoneMarkers"),
            "zoneMarkers", "zoneMarkers", "is missing" },
        { "10 layout points", j => j["formations"]![2]!["layoutPoints"]!.AsArray().RemoveAt(0),
            "formation 2 \"4-5-1\"", "layoutPoints", "expected 11 layout points, found 10" },
        { "12 layout points", j => j["formations"]![1]!["layoutPoints"]!.AsArray().Add(new JsonObject { ["x"] = 0, ["y"] = 0 }),
            "formation 1 \"4-3-3\"", "layoutPoints", "expected 11 layout points, found 12" },
        { "formations out of order", j => j["formations"]![1]!["index"] = 2,
            "formation 1 \"4-3-3\"", "index", "must be listed in index order" },
        { "fractional index", j => j["formations"]![0]!["index"] = 0.5,
            "formation 0 \"4-4-2\"", "index", "is 0.5, but formations must be listed in index order" },
        { "two formations with one name", j => j["formations"]![1]!["name"] = "4-4-2",
            "formation 1 \"4-4-2\"", "name", "is used by an earlier formation" },
        { "no defence set", j => j["formations"]![0]!.AsObject().Remove("defence"),
            "formation 0 \"4-4-2\"", "defence", "is missing" },
        { "wall of two", j => j["wallRig"]!["wall"]!["spots"]!.AsArray().RemoveAt(0),
            "wallRig", "wall.spots", "expected 3 spots, found 2" },
        { "drawing without width", j => j["layoutSpace"]!["width"] = 0,
            "layoutSpace", "width", "must be greater than 0" },
    };

    /// <summary>
    /// Has both coordinates, so the row that adds a twelfth spot is wrong only in its count.
    /// </summary>
    private static JsonObject Spot(double x, double z) => new() { ["x"] = x, ["z"] = z };

    /// <summary>
    /// The table's first column is a label for failure output. Entry and field must match exactly,
    /// while the message need only occur within Detail, so rewording the loader's errors can break
    /// rows here.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_naming_entry_and_field(string why, Action<JsonNode> breakIt, string entry, string field, string message)
    {
        // Rendered and parsed anew for each row, because breakIt changes the tree in place and one
        // row's damage must not reach the next.
        JsonNode json = JsonNode.Parse(FormationsWriter.Render())!;
        breakIt(json);

        var e = Assert.Throws<ContentException>(() => FormationsLoader.Parse(json.ToJsonString(), File));

        // Joined in one assertion so that a failure prints the row's label and the whole message,
        // not just the first part that differs.
        Assert.True(e.File == File && e.Entry == entry && e.Field == field, $"{why}: got {e.Message}");
        Assert.Contains(message, e.Detail);
        // Fixes the message layout as file, entry, field, then detail, for example:
        // formations.json: formation 1 "4-3-3": attack.Penalty: and so on.
        Assert.StartsWith($"{File}: {entry}: {field}: ", e.Message);
    }

    [Fact]
    public void Text_that_is_not_json_names_the_file()
    {
        // The text stops inside an open array, so parsing fails before any formation rule can
        // apply.
        var e = Assert.Throws<ContentException>(() => FormationsLoader.Parse("{ \"zoneMarkers\": [", File));
        Assert.Equal(File, e.File);
        Assert.Contains("not valid JSON", e.Detail);
    }

    [Fact]
    public void A_missing_file_is_reported_not_thrown_raw()
    {
        // Assert.Throws wants this exact exception type, so a FileNotFoundException escaping from
        // the loader would fail the test.
        var e = Assert.Throws<ContentException>(() => FormationsLoader.Load(FormationSoundTestFiles.NewTempFolder()));
        Assert.Equal(File, e.File);
    }

    [Fact]
    public void Spots_keep_slot_order_and_lie_on_the_ground()
    {
        FormationsContent c = FormationsLoader.Parse(FormationsWriter.Render(), File);
        JsonNode json = JsonNode.Parse(FormationsWriter.Render())!;

        // Reads slot 7 straight from the JSON and compares it with the loaded slot 7, which
        // catches a loader that sorts or regroups spots.
        JsonNode slot7 = json["formations"]![2]!["defence"]!["Corner"]![7]!;
        var loaded = c.Formations[2].Defence["Corner"][7];
        // The JSON number is read as a double and narrowed to float, because the loaded coordinate
        // is a float and the comparison is exact.
        Assert.Equal((float)(double)slot7["x"]!, loaded.X);
        Assert.Equal((float)(double)slot7["z"]!, loaded.Z);
        Assert.All(c.Formations.SelectMany(f => FormationStates.Names.SelectMany(s => f.Attack[s].Concat(f.Defence[s]))),
            p => Assert.Equal(0, p.Y));
    }
}
