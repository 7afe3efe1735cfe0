/*
 * Checks the placing of screen labels so that they do not cover one another: nearer labels keep
 * their place, farther ones are lifted, and those that would need too much lift are left out.
 * Place wraps the call and returns one lift per label in input order, with NaN for a label left
 * out.
 */
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Platform.Tests.Rendering;

public class LabelLayoutTests
{
    static float[] Place(float maxLiftHeights, params ScreenLabel[] labels)
    {
        var lifts = new float[labels.Length];
        LabelLayout.Place(labels, maxLiftHeights, lifts);
        return lifts;
    }

    /// <summary>
    /// Compares every pair at its lifted height and skips labels that were left out. The
    /// comparisons are strict, so labels that only touch do not count as overlapping.
    /// </summary>
    static void AssertNoOverlap(ScreenLabel[] labels, float[] lifts)
    {
        for (int i = 0; i < labels.Length; i++)
            for (int j = i + 1; j < labels.Length; j++)
            {
                if (float.IsNaN(lifts[i]) || float.IsNaN(lifts[j])) continue;
                var (a, b) = (labels[i], labels[j]);
                bool overlap = a.Left < b.Left + b.Width && b.Left < a.Left + a.Width
                    && a.Bottom + lifts[i] < b.Bottom + lifts[j] + b.Height && b.Bottom + lifts[j] < a.Bottom + lifts[i] + a.Height;
                Assert.False(overlap, $"labels {i} and {j} overlap");
            }
    }

    [Fact]
    public void Apart_labels_stay_where_they_are()
    {
        var lifts = Place(2f, new ScreenLabel(0, 0, 60, 12, 10), new ScreenLabel(70, 0, 60, 12, 5), new ScreenLabel(0, 20, 60, 12, 20));
        Assert.Equal(new[] { 0f, 0f, 0f }, lifts);
    }

    [Fact]
    public void The_farther_of_two_overlapping_labels_moves_up_above_the_nearer()
    {
        var near = new ScreenLabel(100, 200, 60, 12, 8);
        var far = new ScreenLabel(120, 204, 50, 12, 15);
        // The far label is passed first, so depth and not list position must decide which one
        // moves. Its lift is 200 + 12 + GapPixels - 204, or 8 plus the gap.
        var lifts = Place(2f, far, near);
        Assert.Equal(0f, lifts[1]);
        Assert.Equal(near.Bottom + near.Height + LabelLayout.GapPixels - far.Bottom, lifts[0]);
    }

    [Fact]
    public void A_crowd_stacks_until_the_lift_limit_and_the_rest_is_left_out()
    {
        // Five players in a knot: each label in the way of all the others.
        var labels = Enumerable.Range(0, 5).Select(i => new ScreenLabel(300 + i * 3, 100 + i, 60, 12, 10 + i)).ToArray();
        var lifts = Place(2f, labels);
        AssertNoOverlap(labels, lifts);
        Assert.Equal(0f, lifts[0]);
        // The limit is given in label heights, so 2 allows 24 pixels here. A fourth level would
        // start at 136 or higher, a lift of at least 32, so some of the five must be dropped.
        Assert.All(lifts.Where(l => !float.IsNaN(l)), l => Assert.InRange(l, 0f, 2f * 12f));
        Assert.Contains(lifts, float.IsNaN);
        // Stops a layout that keeps the nearest label and drops all the others from passing.
        Assert.True(lifts.Count(l => !float.IsNaN(l)) >= 2);
    }

    [Fact]
    public void Equal_depths_keep_list_order_so_the_layout_does_not_flicker()
    {
        var a = new ScreenLabel(0, 0, 60, 12, 10);
        var b = new ScreenLabel(10, 2, 60, 12, 10);
        // Whichever label comes first in the list stays put, in both orders.
        Assert.Equal(0f, Place(2f, a, b)[0]);
        Assert.Equal(0f, Place(2f, b, a)[0]);
    }
}
