namespace Goalmouth.Platform.Rendering;

/// <summary>A label's block on the screen, in pixels (y up), and its distance from the camera.</summary>
/// <param name="Left">Left edge, pixels.</param>
/// <param name="Bottom">Bottom edge, pixels.</param>
/// <param name="Width">Width, pixels.</param>
/// <param name="Height">Height, pixels.</param>
/// <param name="DepthMetres">Distance in front of the camera.</param>
public readonly record struct ScreenLabel(float Left, float Bottom, float Width, float Height, float DepthMetres);

/// <summary>
/// Keeps labels over heads clear of each other: the nearest label keeps its place, and each
/// farther one that would overlap a label already placed moves up just above it, at most
/// <c>maxLiftHeights</c> of its own heights; one that cannot be placed that way is not drawn, so no
/// two drawn labels ever overlap.
/// </summary>
public static class LabelLayout
{
    /// <summary>Pixels kept between two stacked labels.</summary>
    public const float GapPixels = 1f;

    /// <summary>
    /// Fills <paramref name="liftPixels"/>[i] with how far label i moves up, or NaN when it is not drawn.
    /// </summary>
    /// <param name="labels">The labels at their own places.</param>
    /// <param name="maxLiftHeights">The most a label moves up, in its own heights.</param>
    /// <param name="liftPixels">Output, one entry per label.</param>
    public static void Place(IReadOnlyList<ScreenLabel> labels, float maxLiftHeights, Span<float> liftPixels)
    {
        ArgumentNullException.ThrowIfNull(labels);
        if (liftPixels.Length < labels.Count) throw new ArgumentException("One lift per label.", nameof(liftPixels));
        var order = new int[labels.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        // Nearest first; ties by list order, so the layout does not flicker between frames.
        Array.Sort(order, (a, b) => labels[a].DepthMetres != labels[b].DepthMetres ? labels[a].DepthMetres.CompareTo(labels[b].DepthMetres) : a.CompareTo(b));

        var placed = new List<(float Left, float Bottom, float Right, float Top)>(labels.Count);
        foreach (int i in order)
        {
            var l = labels[i];
            float lift = 0f, maxLift = maxLiftHeights * l.Height;
            bool clear = false;
            // Each pass moves above one blocker; a label can be blocked at most once per placed label.
            for (int pass = 0; pass <= placed.Count; pass++)
            {
                float bottom = l.Bottom + lift, top = bottom + l.Height;
                float highestTop = float.NegativeInfinity;
                foreach (var p in placed)
                    if (l.Left < p.Right && l.Left + l.Width > p.Left && bottom < p.Top && top > p.Bottom)
                        highestTop = MathF.Max(highestTop, p.Top);
                if (float.IsNegativeInfinity(highestTop)) { clear = true; break; }
                lift = highestTop + GapPixels - l.Bottom;
                if (lift > maxLift) break;
            }
            if (!clear)
            {
                liftPixels[i] = float.NaN;
                continue;
            }
            liftPixels[i] = lift;
            placed.Add((l.Left, l.Bottom + lift, l.Left + l.Width, l.Bottom + lift + l.Height));
        }
    }
}
