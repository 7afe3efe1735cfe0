/*
 * Turns JSON text into typed content records, using one shared set of strict options. When Read
 * catches a JsonException, it passes the exception's path to Locate for the entry and field, and
 * the exception itself to Describe for the wording. Locate uses a generated regex to recognise
 * paths inside the clubs list.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Goalmouth.Game.content;

/// <summary>Strict reading of the content records: keys are case exact, unknown keys and missing or null fields are errors.</summary>
internal static partial class ContentJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = false,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        TypeInfoResolver = ContentJsonContext.Default,
    };

    /// <summary>Deserialises <paramref name="json"/>; a fault becomes a <see cref="ContentException"/> naming where it is.</summary>
    public static T Read<T>(string json, string file)
    {
        try
        {
            // The JSON text "null" deserialises to null without a JsonException, so it is turned
            // into an error here.
            return JsonSerializer.Deserialize<T>(json, Options)
                ?? throw new ContentException(file, "file", "-", "is empty (null)");
        }
        catch (JsonException e)
        {
            var (entry, field) = Locate(e.Path);
            throw new ContentException(file, entry, field, Describe(e));
        }
    }

    /// <summary>Turns "$.blocks[1].clubs[3].CauThu[2].soAo" into ("club 23", "CauThu[2].soAo").</summary>
    internal static (string Entry, string Field) Locate(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return ("file", "-");
        var m = ClubPath().Match(path);
        if (m.Success)
        {
            // Both indexes count from 0 and a block spans 20 clubs: blocks[2].clubs[5] is club 2 *
            // 20 + 5 = 45.
            int block = int.Parse(m.Groups[1].Value), place = int.Parse(m.Groups[2].Value);
            string rest = m.Groups[3].Value.TrimStart('.');
            return ($"club {block * 20 + place} (block {block}, place {place})", rest.Length > 0 ? rest : "-");
        }
        return ("file", path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path);
    }

    private static string Describe(JsonException e)
    {
        string message = e.Message;
        // System.Text.Json appends the path and line position to its message; they are cut because
        // the entry and field already give the location.
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    [GeneratedRegex(@"^\$\.blocks\[(\d+)\]\.clubs\[(\d+)\](.*)$")]
    private static partial Regex ClubPath();
}
