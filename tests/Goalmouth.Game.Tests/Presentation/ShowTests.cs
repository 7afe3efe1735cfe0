/*
 * Runs match and training scenes through their opening seconds and checks the line-up show: which
 * panels are up and when, what they say, and how the show ends. The tests move a MatchFixture
 * forward in time and read the ShowFist found in the scene. Child and Text reach into a panel by
 * child index, so they depend on the order of its children. The last two tests cover the
 * advertising boards, first the moving texture offset and then the mesh face that carries it.
 */
using Goalmouth.Game.club;
using Goalmouth.Game.players;
using Goalmouth.Game.presentation;
using Goalmouth.Game.Tests.Match;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Presentation;

public class ShowTests
{
    /// <summary>
    /// Single throws when there is no show or more than one, so this has to be called while the
    /// show still exists.
    /// </summary>
    static ShowFist Show(MatchFixture f) => f.Engine.FindObjectsOfType<ShowFist>().Single();
    static GameObject Child(GameObject parent, params int[] path)
    {
        // Goes down one level per index: the path 0, 1 is the second child of the first child.
        var t = parent.Transform;
        foreach (int i in path) t = t.GetChild(i);
        return t.GameObject;
    }
    static string Text(GameObject parent, params int[] path) => Child(parent, path).GetComponent<UiText>()!.Text;

    // Seconds from the scene start, and what is up then: home panel 2–10 s, away 11–19 s.
    public static TheoryData<float, bool, bool> Timeline => new()
    {
        { 1.5f, false, false },
        { 2.5f, true, false },
        { 9.5f, true, false },
        { 10.5f, false, false },
        { 11.5f, false, true },
        { 18.5f, false, true },
        { 19.3f, false, false },
    };

    [Fact]
    public void The_home_line_up_shows_from_2_to_10_seconds_then_the_away_one_from_11_to_19()
    {
        using var f = MatchFixture.Friendly(home: 0, away: 21);
        var show = Show(f);
        float now = 0f;
        // One match runs through all the rows, so they have to stay in rising time: from 2.5 to
        // 9.5 it runs 7 s more. A row arrives as an array of objects, hence the casts.
        foreach (var row in Timeline)
        {
            float at = (float)row[0], until = at - now;
            f.RunSeconds(until);
            now = at;
            bool home = (bool)row[1], away = (bool)row[2];
            Assert.True(home == show.Hom!.ActiveSelf, $"home panel at {at} s");
            Assert.True(home == show.dd1!.ActiveSelf, $"home show object at {at} s");
            Assert.True(away == show.Awa!.ActiveSelf, $"away panel at {at} s");
            Assert.True(away == show.dd2!.ActiveSelf, $"away show object at {at} s");
        }
    }

    [Fact]
    public void A_panel_carries_the_crest_the_club_with_its_formation_and_the_eleven_keeper_first()
    {
        using var f = MatchFixture.Friendly(home: 0, away: 21);
        f.RunSeconds(2.5f);
        var show = Show(f);
        // The away panel does not come up until 11 s, yet its texts are already right at 2.5 s.
        foreach (var (panel, club) in new[] { (show.Hom!, f.Match.team1!), (show.Awa!, f.Match.team2!) })
        {
            var info = club.GetComponent<TeamInfo>()!;
            var squad = club.GetComponent<TeamLineUp>()!;
            Assert.Equal(info.ten + " : " + show.formationNames[squad.Formm], Text(panel, 0, 1));
            // Without this, an empty formation name would pass the comparison above, since it
            // stands on both sides.
            Assert.False(string.IsNullOrEmpty(show.formationNames[squad.Formm]));
            for (int slot = 0; slot < 11; slot++)
            {
                var record = squad.CaT[slot]!.GetComponent<ChiSo>()!;
                // Slots run against the list: slot 10, the keeper, is child 1 and slot 0 is child
                // 11, while child 0 is the header.
                Assert.Equal(record.soAo + ". " + record.tenHT, Text(panel, 11 - slot, 0));
            }
        }
        // The goalkeeper heads the list.
        var keeper = f.Match.team1!.GetComponent<TeamLineUp>()!.CaT[10]!.GetComponent<ChiSo>()!;
        Assert.EndsWith(keeper.tenHT, Text(show.Hom!, 1, 0));
    }

    [Fact]
    public void When_the_first_side_is_not_at_home_the_second_sides_line_up_comes_first()
    {
        using var f = MatchFixture.Friendly(home: 0, away: 21, withContent: false);
        f.Host.Step();
        // Changed before the panels come up at 2 s. Hom then carries the second side, so it is the
        // panel shown first and not the one tied to team1.
        f.Side1.LineUp!.Home = false;
        f.RunSeconds(2.5f);
        var show = Show(f);
        Assert.True(show.Hom!.ActiveSelf);
        Assert.StartsWith(f.Match.team2!.GetComponent<TeamInfo>()!.ten + " : ", Text(show.Hom, 0, 1));
        Assert.StartsWith(f.Match.team1!.GetComponent<TeamInfo>()!.ten + " : ", Text(show.Awa!, 0, 1));
    }

    [Fact]
    public void Training_shows_only_the_away_show_object_after_3_seconds()
    {
        using var f = MatchFixture.Training(withContent: false);
        var show = Show(f);
        f.RunSeconds(2.8f);
        Assert.False(show.dd2!.ActiveSelf);
        f.RunSeconds(0.4f);
        Assert.True(show.dd2.ActiveSelf);
        // Sixteen more seconds reach 19.2 s, past both windows in which a friendly has its panels
        // up. A destroyed show ends the loop early.
        for (int k = 0; k < 16; k++)
        {
            f.RunSeconds(1f);
            if (show.GameObject.IsDestroyed) break;
            Assert.False(show.Hom!.ActiveSelf);
            Assert.False(show.Awa!.ActiveSelf);
            Assert.False(show.dd1!.ActiveSelf);
        }
    }

    [Fact]
    public void Skipping_the_show_ends_the_sweep_starts_the_match_and_removes_the_show()
    {
        using var f = MatchFixture.Training(withContent: false);
        f.RunSeconds(3.5f);
        var show = Show(f);
        // Taken before the click, while the show is still there to lead to its parent.
        var holder = show.Transform.Parent!.GameObject;
        var skip = show.dd2!.GetComponent<UiButton>()!;
        Assert.False(f.Match.isStart);

        skip.Click();
        f.Host.Step();
        Assert.True(f.Match.isStart);
        Assert.True(f.Engine.FindObjectOfType<CameraMove>()!.run1);
        Assert.True(holder.IsDestroyed);
        Assert.Empty(f.Engine.FindObjectsOfType<ShowFist>());
    }

    [Fact]
    public void The_camera_sweep_ending_by_itself_removes_the_show()
    {
        using var f = MatchFixture.Friendly(withContent: false);
        // The limit makes a sweep that never ends fail here instead of running on. The show is
        // looked for one step after the match starts, not at the same moment.
        Assert.True(f.Host.RunUntil(() => f.Match.isStart, 60 * 30));
        f.Host.Step();
        Assert.Empty(f.Engine.FindObjectsOfType<ShowFist>());
    }

    [Fact]
    public void The_boards_advert_face_scrolls_with_time_and_wraps()
    {
        using var f = MatchFixture.Friendly(withContent: false);
        f.RunSeconds(1f);
        var boards = f.Engine.FindObjectsOfType<bannerEff>();
        Assert.Equal(6, boards.Count);   // both touch lines, both sides of each goal mouth
        var first = boards[0].matBanner![bannerEff.ScrollingMaterial];
        // The offset grows with time, and without repeating, the picture would run off the face.
        Assert.Equal(TextureWrapMode.Repeat, first.MainTexture!.WrapMode);
        float before = first.MainTextureOffset.X;

        f.RunSeconds(4f);
        foreach (var board in boards)
        {
            Assert.True(board.matBanner!.Count >= 3);
            var face = board.matBanner[bannerEff.ScrollingMaterial];
            Assert.Equal(board.OffesetX, face.MainTextureOffset.X);
            Assert.Equal(0f, face.MainTextureOffset.Y);
        }
        // Compared with the earlier reading, so the first second does not count; two decimals
        // leave room for step rounding. The line below rules out a speed of zero, with which a
        // still face would pass.
        Assert.Equal(4f * boards[0].scrollX, first.MainTextureOffset.X - before, 2);
        Assert.True(boards[0].scrollX > 0f);
    }

    [Fact]
    public void The_advert_face_is_the_scrolling_entry_and_repeats_along_the_board()
    {
        var look = new Goalmouth.Game.scenes.AdvertisingBoardLook();
        var mesh = Goalmouth.Game.scenes.AdvertisingBoards.Mesh(36f, 0.3f, look);
        Assert.Equal(3, mesh.SubMeshCount);
        var face = mesh.GetTriangles(bannerEff.ScrollingMaterial);
        // Six indices are two triangles, which make one rectangle.
        Assert.Equal(6, face.Length);
        float widest = face.Max(i => mesh.Uvs[i].X);
        // One unit of U is one picture, so the largest U is the number of repeats: a picture 6 m
        // long would give 36 / 6 = 6.
        Assert.Equal(36f / look.PictureMetres, widest, 3);
        Assert.All(face, i => Assert.True(mesh.Vertices[i].Z < 0f));   // the face looks along −z, to the pitch
    }
}
