/*
 * Checks which element receives a press, drag, release or click when elements overlap, are hidden
 * or lose the pointer halfway. Each test builds a UiWorld, moves its scripted pointer, with one
 * host step per action, and then reads the recorded events or the shared list of click names.
 * Elements are placed in layout units from the canvas centre, while the pointer works in window
 * pixels with y upwards. The two agree at the default 1280×720 and differ by a factor of 1.5 at
 * 1920×1080.
 */
using System.Numerics;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Platform.Tests.UI;

public class PointerDispatchTests
{
    /// <summary>Records each pointer event with the point converted into its own element's local space.</summary>
    sealed class Recorder : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public List<(string Kind, Vector2 Local)> Events = new();

        void Log(string kind, PointerEventData e)
        {
            // The conversion uses the recorder's own rectangle, even when the event began on a
            // child such as the knob, so the points can be compared across the whole gesture.
            Assert.True(GetComponent<RectTransform>()!.ScreenToLocal(e.Position, out var local));
            Events.Add((kind, local));
        }

        public void OnPointerDown(PointerEventData e) => Log("down", e);
        public void OnDrag(PointerEventData e) => Log("drag", e);
        public void OnPointerUp(PointerEventData e) => Log("up", e);
    }

    /// <summary>A tag that follows the pointer while dragged and goes home when let go.</summary>
    sealed class DragTag : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public Vector3 Home;
        public Vector3 DroppedAt;

        /// <summary>
        /// Writes window pixels straight into the transform, leaving the layout's anchored position
        /// to follow from it.
        /// </summary>
        public void OnPointerDown(PointerEventData e) => Transform.Position = new Vector3(e.Position, 0f);
        public void OnDrag(PointerEventData e) => Transform.Position = new Vector3(e.Position, 0f);
        public void OnPointerUp(PointerEventData e)
        {
            // Read before the tag goes home, since the next line overwrites the position the test
            // wants to see.
            DroppedAt = Transform.Position;
            Transform.Position = Home;
        }
    }

    /// <summary>
    /// Compares by distance with a small tolerance, because scaling by 1.5 and back can leave float
    /// rounding.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Press_drag_and_release_reach_the_pressed_element_with_its_local_points_wherever_the_pointer_goes()
    {
        // 1920×1080 scales the 1280×720 layout by 1.5, so local units differ from pixels.
        var world = new UiWorld(1920, 1080);
        var stickImage = world.Image("stick", world.Canvas, new(200, 200), new(-400, -200));
        var stick = stickImage.GameObject.AddComponent<Recorder>();
        world.Image("knob", stickImage, new(60, 60), Vector2.Zero);          // no handler: presses bubble to the stick
        // Has its own recorder, so an event delivered to whatever lies under the pointer, rather
        // than to the pressed element, would show up here.
        var neighbour = world.Image("neighbour", world.Canvas, new(200, 200), new(-150, -200)).GameObject.AddComponent<Recorder>();

        Vector2 centre = UiWorld.CentreOf(stickImage);
        // 960 − 400 × 1.5 = 360 and 540 − 200 × 1.5 = 240.
        Near(new Vector2(360, 240), centre);

        world.Press(centre + new Vector2(30, 15));       // on the knob
        // This is x = 660. The stick ends at 510 and the neighbour covers 585 to 885, so the
        // pointer is clearly over the wrong element.
        world.MoveTo(centre + new Vector2(300, 0));      // over the neighbour, outside the stick
        world.MoveTo(centre + new Vector2(-150, 450));   // far outside
        world.Release();

        // Exactly four events: the press brings no drag of its own, and neither does a release
        // without movement.
        Assert.Equal(new[] { "down", "drag", "drag", "up" }, stick.Events.Select(e => e.Kind));
        // Local points are pixel offsets from the stick's centre divided by 1.5, so (30, 15)
        // becomes (20, 10). The release repeats the last dragged point.
        Near(new Vector2(20, 10), stick.Events[0].Local);
        Near(new Vector2(200, 0), stick.Events[1].Local);
        Near(new Vector2(-100, 300), stick.Events[2].Local);
        Near(new Vector2(-100, 300), stick.Events[3].Local);
        Assert.Empty(neighbour.Events);
    }

    [Fact]
    public void A_tag_moved_by_its_drag_handler_follows_the_pointer_and_its_anchored_position_follows_the_transform()
    {
        var world = new UiWorld(1920, 1080);
        var tagImage = world.Image("tag", world.Canvas, new(120, 40), new(100, 50));
        var tag = tagImage.GameObject.AddComponent<DragTag>();
        // Home has to be taken before the press, because the handlers move the tag from then on.
        tag.Home = tag.Transform.Position;
        var rect = tagImage.RectTransform;

        world.Press(UiWorld.CentreOf(tagImage));
        world.MoveTo(new Vector2(1200, 900));
        Near(new Vector2(1200, 900), new Vector2(tag.Transform.Position.X, tag.Transform.Position.Y));
        // (1200 − 960) / 1.5 and (900 − 540) / 1.5 from the canvas centre
        Near(new Vector2(160, 240), rect.AnchoredPosition);
        Near(new Vector2(1200, 900), rect.ScreenRect.Center);

        world.Release();
        Near(new Vector2(1200, 900), new Vector2(tag.DroppedAt.X, tag.DroppedAt.Y));
        // Home was stored in pixels, (1110, 615), yet the anchored position returns to its layout
        // value: 150 / 1.5 = 100 and 75 / 1.5 = 50.
        Near(new Vector2(100, 50), rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(false, "button")]
    [InlineData(true, "")]
    public void A_button_under_a_hidden_panel_is_clickable_and_under_a_shown_panel_it_is_not(bool panelShown, string expectedClicks)
    {
        var world = new UiWorld();
        var clicks = new List<string>();
        var button = world.Button("button", world.Canvas, new(200, 80), Vector2.Zero, clicks);
        // Later in the hierarchy, so on top of the button; its own button lies elsewhere.
        var panel = world.Image("panel", world.Canvas, new(600, 400), Vector2.Zero);
        // Covers x 150 to 250 and y 125 to 175 from the centre, away from the point clicked, so a
        // shown panel blocks with its own image and not through this button.
        world.Button("panel button", panel, new(100, 50), new(200, 150), clicks);
        panel.GameObject.SetActive(panelShown);

        world.Click(UiWorld.CentreOf(button));

        Assert.Equal(expectedClicks, string.Join(",", clicks));
        // A shown panel is hovered although it has no click handler: the top-most raycast target
        // counts, whether or not it reacts.
        Assert.Equal(panelShown ? panel.GameObject : button.GameObject, world.Engine.UI.Hovered);
    }

    [Fact]
    public void A_button_in_a_hidden_panel_is_never_clicked_and_a_non_raycast_panel_does_not_block()
    {
        var world = new UiWorld();
        var clicks = new List<string>();
        var below = world.Button("below", world.Canvas, new(300, 300), Vector2.Zero, clicks);
        var hidden = world.Element("hidden", world.Canvas, new(300, 300), Vector2.Zero);
        world.Button("hidden button", hidden, new(300, 300), Vector2.Zero, clicks);
        // Only the parent is switched off. Its button stays active itself and lies over the same
        // point, so this checks that hiding reaches the children.
        hidden.GameObject.SetActive(false);
        var overlay = world.Image("overlay", world.Canvas, new(300, 300), Vector2.Zero);
        // The overlay comes last in the hierarchy and covers the button completely, so it would
        // take the press if it were still a raycast target.
        overlay.RaycastTarget = false;

        world.Click(UiWorld.CentreOf(below));

        Assert.Equal(new[] { "below" }, clicks);
    }

    [Theory]
    [InlineData("one canvas", "second")]               // the later sibling is on top
    [InlineData("first moved to the end", "first")]    // hierarchy order counts, not creation order
    [InlineData("first canvas sorts above", "first")]
    [InlineData("second canvas sorts above", "second")]
    [InlineData("equal sort orders", "second")]        // the later canvas is on top
    public void The_top_most_of_two_overlapping_buttons_takes_the_click(string arrangement, string winner)
    {
        var world = new UiWorld();
        var clicks = new List<string>();
        // The orders matter only to the arrangements with two canvases. The default pair (1, 1)
        // serves "equal sort orders", where hierarchy order has to decide.
        var (firstOrder, secondOrder) = arrangement switch
        {
            "first canvas sorts above" => (5, 0),
            "second canvas sorts above" => (-3, 2),
            _ => (1, 1),
        };
        bool oneCanvas = arrangement is "one canvas" or "first moved to the end";
        var firstCanvas = oneCanvas ? world.Canvas : world.NewCanvas("first canvas", firstOrder);
        var secondCanvas = oneCanvas ? world.Canvas : world.NewCanvas("second canvas", secondOrder);
        var first = world.Button("first", firstCanvas, new(300, 100), Vector2.Zero, clicks);
        world.Button("second", secondCanvas, new(300, 100), new(100, 0), clicks);
        if (arrangement == "first moved to the end")
        {
            // Detaching and attaching again makes the button the last child, behind "second" in
            // order and therefore above it on screen.
            first.Transform.SetParent(null);
            first.Transform.SetParent(world.Canvas.Transform);
        }

        // The first button covers x 490 to 790 and the second 590 to 890, so x = 740 lies in both.
        world.Click(UiWorld.CentreOf(first) + new Vector2(100, 0));   // where the two overlap

        Assert.Equal(new[] { winner }, clicks);
    }

    [Fact]
    public void Releasing_off_the_pressed_button_or_pressing_first_elsewhere_is_no_click()
    {
        var world = new UiWorld();
        var clicks = new List<string>();
        var a = world.Button("a", world.Canvas, new(100, 100), new(-200, 0), clicks);
        var b = world.Button("b", world.Canvas, new(100, 100), new(200, 0), clicks);

        world.Press(UiWorld.CentreOf(a));
        world.MoveTo(UiWorld.CentreOf(b));
        world.Release();
        // Begins a second gesture in the bottom left corner, outside both buttons, so that b sees
        // a release without having been pressed.
        world.Press(new Vector2(5, 5));                    // empty space
        world.MoveTo(UiWorld.CentreOf(b));
        world.Release();
        // A complete click on b shows that it does respond, so the two gestures before it failed
        // for the right reason.
        world.Click(UiWorld.CentreOf(b));

        Assert.Equal(new[] { "b" }, clicks);
    }
}
