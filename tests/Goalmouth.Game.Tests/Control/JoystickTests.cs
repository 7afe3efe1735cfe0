/*
 * Checks the on-screen joystick from pointer to aim: dragging gives a deflection, the deflection
 * moves the knob and sets the angle Gocc, and during a throw-in that angle is limited before the
 * arrow shows it. The drag test goes through the pointer, while the angle and arrow tests call
 * SetDeflection directly and then step a frame. Deflections are given as a 2D push, whose Y
 * becomes Z in InputDirection.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Control;

public class JoystickTests
{
    static Vector2 Centre(RectTransform rect) => rect.ScreenRect.Center;

    [Fact]
    public void Pointer_drag_on_the_background_sets_a_deflection_of_at_most_one_and_places_the_knob()
    {
        using var h = new HumanMatch().Start();
        var c = h.Controls;
        var background = c.bgImg!.RectTransform;
        var knob = c.jsImg!.RectTransform;
        Assert.NotSame(c.bgImg, c.jsImg);
        Assert.Equal(new Vector2(0.5f), background.Pivot);
        var size = background.Size;
        var centre = Centre(background);

        // Pixel offsets from the centre (the canvas is at its reference size) and the deflection each gives.
        var cases = new (Vector2 Offset, Vector2 Expected)[]
        {
            (new(0f, 0f), new(0f, 0f)),
            (new(size.X / 4f, 0f), new(0.5f, 0f)),
            (new(0f, -size.Y / 4f), new(0f, -0.5f)),
            (new(0f, size.Y / 2f), new(0f, 1f)),
            (new(size.X / 2f, size.Y / 2f), Vector2.Normalize(Vector2.One)),
            // far outside the background: the drag still drives it, clamped to the rim
            (new(-6f * size.X, 0.5f * size.Y), Vector2.Normalize(new Vector2(-12f, 1f))),
            (new(3f * size.X, -8f * size.Y), Vector2.Normalize(new Vector2(6f, -16f))),
        };
        // The press has to begin on the background for the later positions to count as a drag,
        // even those far outside it.
        h.Input.PointerPosition = centre;
        h.Frame();
        h.Input.PointerDown = true;
        foreach (var (offset, expected) in cases)
        {
            h.Input.PointerPosition = centre + offset;
            h.Frame();
            var d = c.InputDirection;
            Assert.True(d.Length() <= 1f + 1e-5f, $"deflection {d} longer than 1");
            Assert.Equal(0f, d.Y);
            // Deflection is the offset divided by half the size: a quarter of the width gives 0.5.
            // A corner gives (1, 1), which is longer than 1 and is scaled back to about (0.707,
            // 0.707).
            Assert.Equal(expected.X, d.X, 3);
            Assert.Equal(expected.Y, d.Z, 3);
            // The knob travels half the background's size at full deflection, so it stops at the
            // rim however far the pointer goes.
            Assert.Equal(expected.X * size.X / 2f, knob.AnchoredPosition.X, 2);
            Assert.Equal(expected.Y * size.Y / 2f, knob.AnchoredPosition.Y, 2);
            Assert.Equal(Controll.AimAngle(d), c.Gocc, 3);
        }

        h.Input.PointerDown = false;
        h.Frame();
        // Letting go recentres everything within a single frame, with no gradual return.
        Assert.Equal(Vector3.Zero, c.InputDirection);
        Assert.Equal(Vector2.Zero, knob.AnchoredPosition);
        Assert.Equal(0f, c.Gocc);
    }

    [Fact]
    public void Aim_angle_is_zero_up_positive_right_and_in_the_half_open_range()
    {
        using var h = new HumanMatch().Start();
        var c = h.Controls;
        // Straight down must give 180 even with a negative zero in X, where a plain arctangent
        // would give -180. A hair to the left gives -179.9943, and a push as tiny as 1e-20 counts
        // as none, so 0 and not 90.
        var cases = new (Vector2 Deflection, float Gocc)[]
        {
            (new(0f, 1f), 0f),
            (new(1f, 0f), 90f),
            (new(-1f, 0f), -90f),
            (new(0f, -1f), 180f),
            (new(-0f, -1f), 180f),
            (new(0.5f, 0.5f), 45f),
            (new(-0.5f, -0.5f), -135f),
            (new(-1e-4f, -1f), -179.9943f),
            (new(0f, 0f), 0f),
            (new(1e-20f, 0f), 0f),
        };
        foreach (var (deflection, gocc) in cases)
        {
            c.SetDeflection(deflection);
            h.Frame();
            // The difference is deliberately not wrapped, so -180 does not pass for 180.
            Assert.True(MathF.Abs(gocc - c.Gocc) < 0.01f, $"{deflection}: {c.Gocc}, expected {gocc}");
            Assert.True(c.Gocc > -180f && c.Gocc <= 180f);
        }
    }

    [Theory]
    // A thrower on the far touch line (z > 0) throws down the screen: an aim within 115 of straight up
    // is pushed to 115 on its side; from the near line (z < 0) an aim beyond 65 is pulled back to 65.
    [InlineData(5f, 0f, 115f)]
    [InlineData(5f, 90f, 115f)]
    [InlineData(5f, -30f, -115f)]
    [InlineData(5f, 150f, 150f)]
    [InlineData(5f, -170f, -170f)]
    [InlineData(-5f, 0f, 0f)]
    [InlineData(-5f, 90f, 65f)]
    [InlineData(-5f, -120f, -65f)]
    [InlineData(-5f, 40f, 40f)]
    public void Throw_in_aims_always_point_into_the_field(float throwerZ, float aim, float expected)
    {
        // An aim of exactly 0 has no side of its own; from the far line it goes to +115, the
        // right.
        Assert.Equal(expected, Controll.ThrowInAim(aim, throwerZ), 3);
    }

    [Fact]
    public void During_a_throw_in_the_arrow_shows_the_limited_aim()
    {
        using var h = new HumanMatch().Start();
        var c = h.Controls;
        var player = h.Steered;
        h.Match.ThrowN = true;
        // Each case is thrower z, push and expected yaw. An upward push is aim 0, raised to 115
        // from the far line; a push to the right is 90, cut to 65 from the near line; the last,
        // -45, is already within the limit.
        foreach (var (z, push, yaw) in new[] { (6f, new Vector2(0f, 1f), 115f), (-6f, new Vector2(1f, 0f), 65f), (-6f, new Vector2(-0.5f, 0.5f), -45f) })
        {
            player.Transform.Position = new Vector3(2f, 0f, z);
            c.SetDeflection(push);
            h.Frame();
            h.Frame();
            Assert.True(player.Aro!.ActiveSelf);
            // DeltaAngle from 0 turns the Euler yaw into a signed angle, so 315 compares as -45.
            Assert.Equal(yaw, MathX.DeltaAngle(0f, Rotations.ToEuler(player.Aro.Transform.LocalRotation).Y), 1);
            Assert.True(player.DangDK);
        }
        c.SetDeflection(Vector2.Zero);
        h.Frame();
        Assert.False(player.Aro!.ActiveSelf);
        Assert.False(player.DangDK);
    }
}
