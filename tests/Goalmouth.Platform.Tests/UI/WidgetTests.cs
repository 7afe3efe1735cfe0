/*
 * Tests the slider, the scroll list and the placement of anchored elements by driving a UiWorld
 * and reading values and screen rectangles back. The slider tests get their world from NewSlider
 * and the list tests from ListFixture, both at 1920×1080, where one layout unit is 1.5 pixels.
 * Pointer positions are therefore given in pixels, while scroll offsets and sizes are in units.
 * The last test resizes the window instead and compares rectangles in pixels.
 */
using System.Numerics;
using Goalmouth.Platform.UI;

namespace Goalmouth.Platform.Tests.UI;

public class WidgetTests
{
    static (UiWorld World, UiSlider Slider, RectTransform Fill, List<float> Changes) NewSlider(float min, float max, bool whole)
    {
        // A 400-unit track at 1920×1080 (600 pixels) with a fill stretched inside it.
        var world = new UiWorld(1920, 1080);
        var track = world.Image("slider", world.Canvas, new(400, 40), new(0, -100));
        var fill = world.Image("fill", track, Vector2.Zero, Vector2.Zero).RectTransform;
        // Anchors at opposite corners with a zero size make the fill cover the track. The slider
        // then shows its value by moving AnchorMax.X between 0 and 1.
        fill.SetLayout(new(0, 0), new(1, 1), new(0.5f), Vector2.Zero, Vector2.Zero);
        var slider = track.GameObject.AddComponent<UiSlider>();
        slider.FillRect = fill;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        var changes = new List<float>();
        // Subscribed after the range is set, so changes caused by the setup do not reach the list.
        slider.ValueChanged += changes.Add;
        return (world, slider, fill, changes);
    }

    [Theory]
    // min, max, whole, requested, expected
    [InlineData(0f, 10f, true, 2.5f, 2f)]     // halves go to the even neighbour
    [InlineData(0f, 10f, true, 3.5f, 4f)]
    [InlineData(0f, 10f, true, 6.4999f, 6f)]
    [InlineData(0f, 10f, true, 6.6f, 7f)]
    [InlineData(0f, 10f, true, -3f, 0f)]      // clamped below
    [InlineData(0f, 10f, true, 12f, 10f)]     // clamped above
    [InlineData(20f, 60f, true, 40.5f, 40f)]
    [InlineData(0f, 10f, false, 2.5f, 2.5f)]  // not whole: kept as it is
    [InlineData(0.5f, 1.5f, false, 0.25f, 0.5f)]
    public void Setting_a_value_clamps_it_and_rounds_whole_numbers_half_to_even(float min, float max, bool whole, float requested, float expected)
    {
        var (_, slider, fill, changes) = NewSlider(min, max, whole);
        changes.Clear();

        slider.Value = requested;

        Assert.Equal(expected, slider.Value);
        // The slider already stands at its minimum, so a request that ends there changes nothing
        // and must not be reported: −3 is clamped to 0 and the list stays empty.
        Assert.Equal(expected == min ? Array.Empty<float>() : new[] { expected }, changes);
        // The fill shows the rounded value, not the requested one: 40.5 in the range 20 to 60
        // becomes 40, and (40 − 20) / 40 = 0.5.
        Assert.Equal((expected - min) / (max - min), fill.AnchorMax.X, 4);
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_from_the_pointer_and_stop_at_the_ends()
    {
        var (world, slider, fill, changes) = NewSlider(0f, 10f, whole: true);
        // The canvas transform sits at the window centre, x = 960, so the track starts at 660.
        float left = world.Canvas.Transform.Position.X - 300f;     // track is 600 pixels wide, centred
        float y = UiWorld.CentreOf(slider).Y;

        // 62% of the range 0 to 10 is 6.2, which rounds to 6. The next move, at 68%, gives 6.8 and
        // so 7.
        world.Press(new Vector2(left + 0.62f * 600f, y));
        Assert.Equal(6f, slider.Value);
        world.MoveTo(new Vector2(left + 0.68f * 600f, y + 200f));  // off the track vertically still counts
        Assert.Equal(7f, slider.Value);
        world.MoveTo(new Vector2(left + 0.69f * 600f, y));          // still 7: no change reported
        world.MoveTo(new Vector2(left + 2000f, y));
        Assert.Equal(10f, slider.Value);
        world.MoveTo(new Vector2(left - 50f, y));
        Assert.Equal(0f, slider.Value);
        world.Release();
        world.MoveTo(new Vector2(left + 300f, y));                  // not held: nothing happens

        // Only real changes are listed: the move to 69% rounds to 7 again, and the one after the
        // release is ignored.
        Assert.Equal(new[] { 6f, 7f, 10f, 0f }, changes);
        Assert.Equal(0f, fill.AnchorMax.X);
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void A_fractional_slider_follows_the_pointer_exactly()
    {
        var (world, slider, _, _) = NewSlider(0.2f, 1f, whole: false);
        float left = world.Canvas.Transform.Position.X - 300f;

        // 150 of 600 pixels is a quarter of the track, so the value is 0.2 + 0.25 × 0.8 = 0.4. The
        // press alone is enough to set it, without a drag.
        world.Click(new Vector2(left + 150f, UiWorld.CentreOf(slider).Y));

        Assert.Equal(0.4f, slider.Value, 4);
    }

    sealed class ListFixture
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the world, Rows and Clicks exist
        /// by the time the constructor fills them.
        /// </summary>
        public readonly UiWorld World = new(1920, 1080);     // 1.5 pixels per unit
        public readonly UiScrollList List;
        public readonly RectTransform Content;
        public readonly List<UiButton> Rows = new();
        public readonly List<string> Clicks = new();

        public ListFixture()
        {
            // A 200-unit-high viewport over ten 50-unit rows: 300 units of scrolling.
            var viewport = World.Image("viewport", World.Canvas, new(300, 200), Vector2.Zero);
            List = viewport.GameObject.AddComponent<UiScrollList>();
            Content = World.Element("content", viewport, new(0, 500), Vector2.Zero, pivot: new(0.5f, 1f));
            // Anchored along the viewport's top edge with the pivot at the top, so the content
            // hangs downwards. The width of 0 is relative to the anchors and means as wide as the
            // viewport.
            Content.SetLayout(new(0, 1), new(1, 1), new(0.5f, 1f), new(0, 500), Vector2.Zero);
            List.Content = Content;
            for (int i = 0; i < 10; i++)
            {
                var row = World.Button($"row {i}", Content, new(280, 48), Vector2.Zero, Clicks);
                // Rows are placed from the top of the content, with negative y going down: row 3
                // starts at −150. A height of 48 in steps of 50 leaves a gap of 2 units between
                // rows.
                row.RectTransform.SetLayout(new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f), new(280, 48), new(0, -50 * i));
                Rows.Add(row);
            }
        }

        /// <summary>
        /// Screen y grows upwards, so the top edge is the maximum.
        /// </summary>
        public float ViewportTop => List.RectTransform.ScreenRect.YMax;
    }

    [Fact]
    public void Dragging_and_the_wheel_scroll_within_the_content_and_scroll_to_top_goes_back()
    {
        var f = new ListFixture();
        Vector2 inside = UiWorld.CentreOf(f.List);

        f.World.Press(inside);
        f.World.MoveTo(inside + new Vector2(0, 30));      // 20 units up
        f.World.MoveTo(inside + new Vector2(0, 180));     // 120 units up in all
        f.World.Release();
        // The offset follows the whole distance from the press, 180 / 1.5 = 120, and not the sum
        // of the two moves' offsets.
        Assert.Equal(120f, f.List.ScrollOffset, 3);
        Assert.Empty(f.Clicks);                            // the drag began on row 1 but scrolled instead

        f.World.Host.Input.PointerPosition = inside;       // the wheel acts on the list under the pointer
        f.World.Host.Input.ScrollDelta = -3f;              // towards the user: further down the list
        f.World.Host.Step();
        // Three wheel steps added 120 units to the earlier 120, which is 40 for each step. The
        // next −10 would ask for 400 more and is held at 300.
        Assert.Equal(240f, f.List.ScrollOffset, 3);
        f.World.Host.Input.ScrollDelta = -10f;
        f.World.Host.Step();
        Assert.Equal(300f, f.List.ScrollOffset, 3);        // stops at the bottom
        // The normalized position runs opposite to the offset: 0 at the bottom and 1 at the top.
        Assert.Equal(0f, f.List.VerticalNormalizedPosition, 4);

        f.List.ScrollToTop();

        Assert.Equal(0f, f.List.ScrollOffset, 3);
        Assert.Equal(1f, f.List.VerticalNormalizedPosition, 4);
        Assert.Equal(f.ViewportTop, f.Rows[0].RectTransform.ScreenRect.YMax, 3);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_cannot_be_clicked_and_rows_inside_can()
    {
        var f = new ListFixture();
        f.List.ScrollOffset = 100f;                        // rows 0 and 1 now lie above the viewport
        Vector2 row1 = UiWorld.CentreOf(f.Rows[1]);
        // Guards the test itself: row 1's centre is 74 units down the content, so at offset 100 it
        // lies 26 units above the viewport. No host step is needed for the rectangles to reflect
        // the new offset.
        Assert.True(row1.Y > f.ViewportTop);

        f.World.Click(row1);
        // Row 3's centre is at 174 − 100 = 74 units below the viewport's top, so it is visible and
        // its click has to arrive.
        f.World.Click(UiWorld.CentreOf(f.Rows[3]));

        Assert.Equal(new[] { "row 3" }, f.Clicks);
    }

    [Theory]
    // screen, mode, expected screen rects (x, y, width, height) of: top-right box, bottom bar, centred box
    [InlineData(1280, 720, CanvasScaleMode.FitInside, new float[] { 1070, 610, 200, 100, 20, 20, 1240, 80, 490, 260, 300, 200 })]
    [InlineData(1920, 1080, CanvasScaleMode.FitInside, new float[] { 1605, 915, 300, 150, 30, 30, 1860, 120, 735, 390, 450, 300 })]
    // 4:3 is narrower than the reference: the width is matched (0.8) and the canvas is 1280 × 960 units.
    [InlineData(1024, 768, CanvasScaleMode.FitInside, new float[] { 856, 680, 160, 80, 16, 16, 992, 64, 392, 304, 240, 160 })]
    [InlineData(1024, 768, CanvasScaleMode.MatchWidth, new float[] { 856, 680, 160, 80, 16, 16, 992, 64, 392, 304, 240, 160 })]
    // Matching the height instead (768 / 720): the canvas is 960 × 720 units and the bar shrinks to fit it.
    [InlineData(1024, 768, CanvasScaleMode.MatchHeight, new float[] { 1024 - 10 * 16f / 15 - 200 * 16f / 15, 768 - 10 * 16f / 15 - 100 * 16f / 15, 200 * 16f / 15, 100 * 16f / 15, 20 * 16f / 15, 20 * 16f / 15, 920 * 16f / 15, 80 * 16f / 15, 512 - 150 * 16f / 15, 384 - 100 * 16f / 15, 300 * 16f / 15, 200 * 16f / 15 })]
    public void Anchored_elements_land_where_their_anchors_say_after_the_window_changes_size(int width, int height, CanvasScaleMode mode, float[] expected)
    {
        var world = new UiWorld();                          // built at 1280×720, then resized
        world.Canvas.ScaleMode = mode;
        // Anchor and pivot share the top right corner, so the box keeps 10 units from both edges:
        // at 1280×720 its left is 1280 − 10 − 200 = 1070 and its bottom 720 − 10 − 100 = 610.
        var topRight = world.Element("top right", world.Canvas, new(200, 100), new(-10, -10), anchor: new(1, 1), pivot: new(1, 1));
        var bar = world.Element("bottom bar", world.Canvas, Vector2.Zero, Vector2.Zero);
        // The width is relative to the stretched anchors: −40 leaves 20 units free on each side,
        // giving 1240 on a canvas of 1280 units and 920 on one of 960.
        bar.SetLayout(new(0, 0), new(1, 0), new(0.5f, 0), new(-40, 80), new(0, 20));
        var centred = world.Element("centred", world.Canvas, new(300, 200), Vector2.Zero);

        world.Engine.SetScreenSize(width, height);
        world.Host.Step();

        var rects = new[] { topRight, bar, centred }.Select(r => r.ScreenRect).ToArray();
        for (int i = 0; i < 3; i++)
        {
            // The expected array holds four numbers per element in the order of rects, so the bar,
            // i = 1, reads entries 4 to 7.
            var e = new UiRect(expected[4 * i], expected[4 * i + 1], expected[4 * i + 2], expected[4 * i + 3]);
            Assert.True(Close(e, rects[i]), $"{new[] { "top right", "bar", "centred" }[i]}: expected {e}, got {rects[i]}");
        }
        // The layout values themselves are untouched by the window.
        Assert.True(Vector2.Distance(new Vector2(-10, -10), topRight.AnchoredPosition) < 1e-3f);
        Assert.True(Vector2.Distance(new Vector2(0, 20), bar.AnchoredPosition) < 1e-3f);
    }

    /// <summary>
    /// Allows a hundredth of a pixel, since scales such as 16/15 have no exact float value.
    /// </summary>
    static bool Close(UiRect a, UiRect b) =>
        MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f && MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f;
}
