/*
 * Checks the small pitch map on a full match scene: when its panel shows, where its dots and ball
 * marker sit, and which dots vanish. Each test runs the scene for three seconds, changes match
 * flags or objects directly, then steps a frame so that the map picks up the change before the
 * assertions. Dots pair with players by index: child i of `t1` or `t2` stands for `CauThu[i]` of
 * side 1 or side 2.
 */
using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Game.players;
using Goalmouth.Game.Tests.Match;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Minimap;

public class MinimapTests
{
    static players.Minimap Map(MatchFixture f) => f.Engine.FindObjectsOfType<players.Minimap>().Single();
    static GameObject Dot(GameObject container, int i) => container.Transform.GetChild(i).GameObject;

    [Theory]
    [InlineData(false, false, false)]   // before the kick-off
    [InlineData(true, false, true)]     // in play
    [InlineData(true, true, false)]     // penalty shoot-out
    public void The_panel_shows_only_after_the_start_and_outside_the_shoot_out(bool started, bool shootOut, bool shown)
    {
        using var f = MatchFixture.Friendly(withContent: false);
        f.RunSeconds(3f);
        var map = Map(f);
        Assert.False(map.Plmini!.ActiveSelf);

        f.Match.isStart = started;
        f.Match.SutLuanLuu = shootOut;
        f.Host.Step();
        Assert.Equal(shown, map.Plmini.ActiveSelf);

        // And it goes again when the condition stops holding.
        f.Match.SutLuanLuu = true;
        // `isStart` may still be true here; the shoot-out flag alone is enough to hide the panel,
        // as in the third row.
        f.Host.Step();
        Assert.False(map.Plmini.ActiveSelf);
    }

    [Fact]
    public void Dots_and_the_ball_marker_sit_at_the_pitch_points_scaled_in_the_kit_colours()
    {
        using var f = MatchFixture.Friendly(withContent: false);
        f.RunSeconds(3f);
        f.Match.isStart = true;
        f.Ball.Transform.Position = new Vector3(-7.5f, 0.2f, 4f);
        // Moves one player far off his usual place, so a map that drew a fixed formation would
        // fail at dot 4 of `t2`.
        f.Side2.CauThu[4]!.Transform.Position = new Vector3(12f, 0f, -9f);
        f.Host.Step();
        var map = Map(f);
        Assert.True(map.scalee > 6f && map.scalee < 7.5f);

        foreach (var (side, dots) in new[] { (f.Side1, map.t1!), (f.Side2, map.t2!) })
        {
            var kit = side.LineUp!.colorA[side.LineUp.kitt];
            for (int i = 0; i < ATeam.PlayerCount; i++)
            {
                // Read after the step, so the expected dot follows wherever the player ended that
                // frame. World x becomes picture x and world z becomes picture y, so (12, 0, -9)
                // lands at (12, -9) times `scalee`.
                var at = side.CauThu[i]!.Transform.Position;
                var dot = Dot(dots, i);
                Assert.True(dot.ActiveSelf);
                Assert.Equal(new Vector3(at.X * map.scalee, at.Z * map.scalee, 0f), dot.Transform.LocalPosition);
                Assert.Equal(kit, dot.GetComponent<UiImage>()!.Color);
            }
        }
        Assert.Equal(new Vector3(-7.5f * map.scalee, 4f * map.scalee, 0f), map.Bmini!.Transform.LocalPosition);
        // The far corner of the pitch lands on the picture's corner: the map is the pitch, x across and z up.
        var picture = map.t2!.GetComponent<RectTransform>()!.Size;
        // 16.4 and 10.62 are the pitch's half length and half width in metres. One scale serves
        // both axes, and the height is held to one decimal only.
        Assert.Equal(picture.X / 2f, 16.4f * map.scalee, 2);
        Assert.Equal(picture.Y / 2f, 10.62f * map.scalee, 1);
        // Unless the two kits differ, the colour checks above could not tell swapped sides apart.
        Assert.NotEqual(f.Side1.LineUp!.colorA[f.Side1.LineUp.kitt], f.Side2.LineUp!.colorA[f.Side2.LineUp.kitt]);
    }

    [Fact]
    public void A_player_taken_off_has_no_dot_and_one_put_back_has_it_again()
    {
        using var f = MatchFixture.Friendly(withContent: false);
        f.RunSeconds(3f);
        f.Match.isStart = true;
        var map = Map(f);
        var leaving = f.Side1.CauThu[3]!;
        leaving.SetActive(false);
        // An empty slot must hide its dot just as an inactive player does, without shifting the
        // dots after it: dot 10 stays on.
        f.Side2.CauThu[7] = null;
        f.Host.Step();
        Assert.False(Dot(map.t1!, 3).ActiveSelf);
        Assert.False(Dot(map.t2!, 7).ActiveSelf);
        Assert.Equal(10, Enumerable.Range(0, 11).Count(i => Dot(map.t1!, i).ActiveSelf));
        Assert.True(Dot(map.t2!, 10).ActiveSelf);

        leaving.SetActive(true);
        f.Host.Step();
        Assert.True(Dot(map.t1!, 3).ActiveSelf);
    }

    [Fact]
    public void Training_never_shows_the_map_and_leaves_the_sides_untaken()
    {
        using var f = MatchFixture.Training(withContent: false);
        f.RunSeconds(3f);
        f.Match.isStart = true;
        f.Host.Step();
        var map = Map(f);
        Assert.False(map.Plmini!.ActiveSelf);
        // The hidden panel alone would not prove this: the map must also have taken no side from a
        // training scene.
        Assert.Null(map.team1);
    }
}
