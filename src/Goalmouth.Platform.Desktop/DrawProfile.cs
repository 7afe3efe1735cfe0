using System.Globalization;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// Draw calls, triangles and culled renderers per frame, counted by what draws them: the tag of
/// the renderer's top object (a side's players, the ball) or, untagged, its name (stands, pitch, goals).
/// </summary>
internal sealed class DrawProfile
{
    sealed class Counts
    {
        public long Calls, Triangles, Culled, Surfaces;
    }

    readonly Dictionary<string, Counts> sources = new(StringComparer.Ordinal);
    long frames;

    public static string SourceOf(MeshRenderer renderer)
    {
        var root = renderer.Transform.Root.GameObject;
        return root.Tag is { Length: > 0 } tag && tag != "Untagged" ? tag : root.Name;
    }

    /// <summary>Counts <paramref name="calls"/> draw calls drawing <paramref name="surfaces"/> surfaces (a batch draws many in one).</summary>
    public void Drawn(string source, int calls, int triangles, int surfaces)
    {
        var c = For(source);
        c.Calls += calls;
        c.Triangles += triangles;
        c.Surfaces += surfaces;
    }

    public void Culled(string source) => For(source).Culled++;

    public void EndFrame() => frames++;

    Counts For(string source)
    {
        if (!sources.TryGetValue(source, out var c)) sources[source] = c = new Counts();
        return c;
    }

    public void Write(TextWriter summary)
    {
        if (frames == 0) return;
        var inv = CultureInfo.InvariantCulture;
        double n = frames;
        summary.WriteLine(string.Format(inv, "draw calls per frame over {0} frames: {1:F1} calls drawing {2:F1} surfaces, {3:F0} triangles, {4:F1} renderers culled",
            frames, sources.Values.Sum(c => c.Calls) / n, sources.Values.Sum(c => c.Surfaces) / n, sources.Values.Sum(c => c.Triangles) / n, sources.Values.Sum(c => c.Culled) / n));
        // A batch is counted under the source of its first surface.
        foreach (var (name, c) in sources.OrderByDescending(s => s.Value.Surfaces).ThenBy(s => s.Key, StringComparer.Ordinal))
            summary.WriteLine(string.Format(inv, "  {0,-24} {1,7:F1} calls {2,7:F1} surfaces {3,9:F0} triangles {4,6:F1} culled",
                name, c.Calls / n, c.Surfaces / n, c.Triangles / n, c.Culled / n));
    }
}
