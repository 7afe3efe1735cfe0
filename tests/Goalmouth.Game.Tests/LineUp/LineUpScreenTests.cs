/*
 * Plays pointer gestures on the line-up screen of a running friendly and checks what they leave in
 * the squad, on the tags and in the live side. Every test builds its own LineUpScreenFixture,
 * which has already run the match until the screen has its club and then frozen time. DropTag and
 * Click step the host frame by frame, so results can be asserted straight after the call. Squad
 * data is indexed by slot, and a tag keeps its slot while the player behind it changes, so players
 * are captured before a drop and compared by slot afterwards.
 */
using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.Tests.LineUp.LineUpScreenFixture;

namespace Goalmouth.Game.Tests.LineUp;

/// <summary>The line-up screen driven by the pointer on the real loop: drops, markers, formations and roles.</summary>
public class LineUpScreenTests
{
    /// <summary>
    /// Indexes into the squad's CaT array, not shirt numbers. The starter has to be an outfield
    /// player, because the role table expects slot 3 to be given the penalty.
    /// </summary>
    const int BenchSlot = 11, StarterSlot = 3;

    /// <summary>
    /// Substitution tests need an outfield man, so the slot is searched for instead of being fixed.
    /// </summary>
    static int FirstOutfieldBench(TeamLineUp squad)
    {
        // The upper bound is exclusive. An empty slot has no record, fails the pattern and is
        // skipped like a goalkeeper.
        for (int i = Squad.FirstBenchSlot; i < Squad.FirstExtraSlot; i++)
            if (Squad.RecordOf(squad.CaT[i]) is { } r && !Squad.IsGoalkeeper(r.vitri)) return i;
        // Failing here names the cause, where a returned -1 would only surface later as an index
        // error.
        throw new InvalidOperationException("No outfield bench player.");
    }

    [Fact]
    public void A_bench_tag_dropped_on_a_starter_asks_for_the_substitution_and_the_reverse_drop_gives_it_back()
    {
        using var f = new LineUpScreenFixture();
        int bench = FirstOutfieldBench(f.Squad);
        // Both players are held by reference now, because the drop exchanges these two entries.
        var benchPlayer = f.Squad.CaT[bench]!;
        var starter = f.Squad.CaT[StarterSlot]!;
        var benchHome = f.Drag(bench).startPos;

        f.DropTag(bench, Centre(f.Tag(StarterSlot)));

        Assert.Equal(1, f.Squad.subsNum);
        Assert.True(f.Squad.WaitingSubs);
        Assert.Same(benchPlayer, f.Squad.CaT[StarterSlot]);
        Assert.Same(starter, f.Squad.CaT[bench]);
        // The tags stay where they are and now stand for the exchanged players.
        Assert.Same(benchPlayer, f.Drag(StarterSlot).Playerr);
        Assert.Same(starter, f.Drag(bench).Playerr);
        // The dragged tag is back at its own start point although it now stands for another
        // player.
        Assert.Equal(benchHome, Flat(f.Tag(bench).Transform.Position));
        Assert.Null(f.Drag(bench).SwapPlayer);

        // The players have changed slots, so the bench slot's marker belongs to the man going off
        // and the starter slot's marker to the man coming on.
        var off = f.SubstitutionMarker(bench);
        var on = f.SubstitutionMarker(StarterSlot);
        Assert.True(off.ActiveInHierarchy);
        Assert.Equal(LineUpInGame.GoingOffColour, off.GetComponent<UiImage>()!.Color);
        Assert.Equal(1f, off.Transform.LocalScale.Y);
        Assert.True(on.ActiveInHierarchy);
        Assert.Equal(LineUpInGame.ComingOnColour, on.GetComponent<UiImage>()!.Color);
        // The sign of the Y scale mirrors the marker vertically: 1 for going off, -1 for coming
        // on.
        Assert.Equal(-1f, on.Transform.LocalScale.Y);
        // Until the stoppage the match still plays with the man going off.
        Assert.Same(starter, f.Fixture.Side1.CauThu[StarterSlot]);

        // The same gesture now carries the outgoing starter back to his slot, which withdraws the
        // request instead of making a second one: subsNum goes from 1 to 0.
        f.DropTag(bench, Centre(f.Tag(StarterSlot)));

        Assert.Equal(0, f.Squad.subsNum);
        Assert.Empty(f.Squad.OutCT);
        Assert.Same(starter, f.Squad.CaT[StarterSlot]);
        Assert.Same(benchPlayer, f.Squad.CaT[bench]);
        // ActiveSelf shows that the marker itself was switched off, not merely hidden by a parent.
        Assert.False(f.SubstitutionMarker(bench).ActiveSelf);
        Assert.False(f.SubstitutionMarker(StarterSlot).ActiveSelf);
    }

    [Fact]
    public void With_five_substitutions_made_a_bench_drop_changes_no_marker_but_two_starters_still_swap()
    {
        using var f = new LineUpScreenFixture();
        // Writing the counter puts the squad at its limit without playing any exchanges, so no
        // marker is on beforehand.
        f.Squad.subsNum = TeamLineUp.MaxSubstitutions;
        int bench = FirstOutfieldBench(f.Squad);
        // A shallow copy is enough: the array must not follow later exchanges, while the players
        // are compared by reference.
        var before = (GameObject?[])f.Squad.CaT.Clone();

        f.DropTag(bench, Centre(f.Tag(StarterSlot)));

        Assert.Equal(before, f.Squad.CaT);
        Assert.All(Enumerable.Range(0, Squad.SlotCount), i => Assert.False(f.SubstitutionMarker(i).ActiveSelf));

        // Slots 0 and 3 are both starters, so the limit does not block them. This swap also
        // reaches the live side at once, whereas a substitution leaves CauThu alone until the
        // stoppage.
        f.DropTag(0, Centre(f.Tag(StarterSlot)));
        Assert.Same(before[0], f.Squad.CaT[StarterSlot]);
        Assert.Same(before[StarterSlot], f.Squad.CaT[0]);
        Assert.Same(before[0], f.Fixture.Side1.CauThu[StarterSlot]);
    }

    // Offsets from the starter's tag centre: inside the drop radius a swap, at or beyond it the tag just goes home.
    public static TheoryData<string, float, float, bool> Drops => new()
    {
        { "on the tag", 0f, 0f, true },
        { "39 px to the side", 39f, 0f, true },
        { "30 px up, 26 px across (39.7 px)", 26f, 30f, true },
        { "40 px to the side", 40f, 0f, false },
        { "41 px below", 0f, -41f, false },
    };

    /// <summary>
    /// The rows put the limit at 40 px, with 40 itself outside. The diagonal row gives 26² + 30² =
    /// 1576, below 40² = 1600, so it swaps although its offsets add up to 56: the distance is a
    /// straight line.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_swaps_only_within_the_drop_radius_and_the_tag_always_goes_home(string where, float dx, float dy, bool swaps)
    {
        using var f = new LineUpScreenFixture();
        int bench = FirstOutfieldBench(f.Squad);
        var before = (GameObject?[])f.Squad.CaT.Clone();
        var home = f.Drag(bench).startPos;

        f.DropTag(bench, Centre(f.Tag(StarterSlot)) + new Vector2(dx, dy));

        // One comparison covers both outcomes, and the row's label is the failure message.
        Assert.True(swaps == (f.Squad.subsNum == 1), where);
        if (!swaps) Assert.Equal(before, f.Squad.CaT);
        Assert.Equal(home, Flat(f.Tag(bench).Transform.Position));
    }

    [Fact]
    public void A_drop_on_empty_pitch_changes_nothing_and_the_starter_tag_returns_to_its_layout_point()
    {
        using var f = new LineUpScreenFixture();
        var before = (GameObject?[])f.Squad.CaT.Clone();
        var roles = (int[])f.Squad.rolee.Clone();
        var home = Centre(f.Tag(StarterSlot));

        // The point must stay clear of all tags and role panels; if the screen layout changes, it
        // may have to move.
        f.DropTag(StarterSlot, new Vector2(640f, 700f));

        Assert.Equal(before, f.Squad.CaT);
        Assert.Equal(roles, f.Squad.rolee);
        Assert.Equal(home, Centre(f.Tag(StarterSlot)));
        Assert.Equal(f.LayoutPoint(StarterSlot), Centre(f.Tag(StarterSlot)));
    }

    [Fact]
    public void The_formation_button_steps_through_every_formation_moving_the_layout_points_the_tags_and_the_live_shape()
    {
        using var f = new LineUpScreenFixture();
        var names = f.Screen.DoiHStr;
        // With a single formation a press would leave the layout where it is, and the NotEqual
        // below would fail.
        Assert.True(names.Length >= 2);
        var button = f.Find("formation button");
        int start = f.Screen.DoH;
        var format = f.Fixture.Side1.Formation!;

        // There is one press per formation, so the index wraps once: with 4 names and a start of 2
        // it runs 3, 0, 1, 2.
        for (int step = 1; step <= names.Length; step++)
        {
            // ToArray fixes the points before the click; a lazy query would be read afterwards and
            // show the new layout.
            var pointsBefore = Enumerable.Range(0, Squad.StarterCount).Select(f.LayoutPoint).ToArray();
            f.Click(button);
            int expected = (start + step) % names.Length;

            Assert.Equal(expected, f.Screen.DoH);
            Assert.Equal(names[expected], f.Layout.CurrentStateName);
            // The squad and the live side's formation must take the same index as the screen.
            Assert.Equal(expected, f.Squad.Formm);
            Assert.Equal(expected, format.Forrm);
            var shown = f.Screen.Forma!.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<UiText>()!.Text;
            Assert.Equal(names[expected], shown);
            var points = Enumerable.Range(0, Squad.StarterCount).Select(f.LayoutPoint).ToArray();
            Assert.NotEqual(pointsBefore, points);
            for (int i = 0; i < Squad.StarterCount; i++)
            {
                Assert.Equal(points[i], Centre(f.Tag(i)));
                // The start point has to move too, or the next drag would send the tag back to the
                // previous formation's place.
                Assert.Equal(points[i], f.Drag(i).startPos);
            }
        }
        Assert.Equal(start, f.Screen.DoH);
    }

    [Fact]
    public void The_layout_points_of_a_formation_sit_where_its_content_puts_them_on_the_pitch_drawing()
    {
        using var f = new LineUpScreenFixture();
        // The expected points are loaded from the content directly, so they do not depend on what
        // the screen made of them.
        var content = Goalmouth.Game.content.FormationsLoader.Load(Goalmouth.Game.content.ContentPaths.Find());
        var pitch = f.Screen.LineU!.GetComponent<RectTransform>()!.ScreenRect.Center;
        // Layout points are offsets from the centre of the pitch drawing, hence the addition
        // below.
        var layout = content.Formations[f.Screen.DoH].LayoutPoints;
        for (int i = 0; i < Squad.StarterCount; i++)
            Assert.Equal(pitch + layout[i], f.LayoutPoint(i));
    }

    // Which tag goes onto which role panel, and whether the role moves to that tag's slot.
    public static TheoryData<string, int, int, bool> RoleDrops => new()
    {
        { "outfield starter to penalty", StarterSlot, 1, true },
        { "outfield starter to captain", 0, 0, true },
        { "goalkeeper to penalty", Squad.GoalkeeperSlot, 1, false },
        { "goalkeeper to corner", Squad.GoalkeeperSlot, 3, false },
        { "goalkeeper to captain", Squad.GoalkeeperSlot, 0, true },
        { "bench player to free kick", BenchSlot, 2, false },
    };

    [Theory]
    [MemberData(nameof(RoleDrops))]
    public void A_tag_dropped_on_a_role_panel_gives_the_role_when_the_player_may_hold_it(string what, int slot, int role, bool given)
    {
        using var f = new LineUpScreenFixture();
        var roles = (int[])f.Squad.rolee.Clone();
        // If the slot already held the role, a successful drop would change nothing and prove
        // nothing. The role is first moved to another starter, in the squad and in the expected
        // copy alike.
        if (roles[role] == slot) roles[role] = f.Squad.rolee[role] = slot == 0 ? 1 : 0;
        var player = f.Squad.CaT[slot]!;

        f.DropTag(slot, Centre(f.Screen.Role[role]!));

        var expected = (int[])roles.Clone();
        // Only this entry may change; a refused drop must leave the whole array as it was.
        if (given) expected[role] = slot;
        Assert.True(expected.SequenceEqual(f.Squad.rolee), what);
        var panelName = f.Screen.Role[role]!.Transform.GetChild(LineUpInGame.NameChild).GetChild(0).GameObject.GetComponent<UiText>()!.Text;
        var holder = Squad.RecordOf(f.Squad.CaT[f.Squad.rolee[role]])!.tenHT;
        Assert.Equal(holder, panelName);
        // Giving a role does not move the player, so the one captured before the drop is still the
        // one named.
        if (given) Assert.Equal(Squad.RecordOf(player)!.tenHT, panelName);
    }

    [Fact]
    public void A_role_stays_with_its_slot_when_its_holder_is_substituted_and_the_panel_names_the_incomer()
    {
        using var f = new LineUpScreenFixture();
        f.Squad.rolee[1] = StarterSlot;
        // The role was written straight into the squad, so the panels have to be redrawn.
        f.Screen.SapRole();
        int bench = FirstOutfieldBench(f.Squad);
        var incomer = f.Squad.CaT[bench]!;

        f.DropTag(bench, Centre(f.Tag(StarterSlot)));

        // Roles store slot numbers, not players, so whoever takes over the slot inherits the role.
        Assert.Equal(StarterSlot, f.Squad.rolee[1]);
        var panelName = f.Screen.Role[1]!.Transform.GetChild(LineUpInGame.NameChild).GetChild(0).GameObject.GetComponent<UiText>()!.Text;
        Assert.Equal(Squad.RecordOf(incomer)!.tenHT, panelName);
    }

    [Fact]
    public void Tags_show_the_squad_with_empty_slots_hidden_bookings_and_stamina()
    {
        using var f = new LineUpScreenFixture();
        var record = Squad.RecordOf(f.Squad.CaT[StarterSlot])!;
        record.theVang = 1;
        record.stamin = 50f;
        // The record was changed behind the screen's back; SapVao redraws the tags from it.
        f.Screen.SapVao();

        for (int i = 0; i < Squad.SlotCount; i++)
            Assert.Equal(f.Squad.CaT[i] != null, f.Tag(i).ActiveSelf);
        var tag = f.Tag(StarterSlot);
        Assert.Equal(record.tenHT, tag.Transform.GetChild(LineUpInGame.NameChild).GetChild(0).GameObject.GetComponent<UiText>()!.Text);
        Assert.Equal(record.soAo, tag.Transform.GetChild(LineUpInGame.KitChild).GetChild(0).GameObject.GetComponent<UiText>()!.Text);
        var card = tag.Transform.GetChild(LineUpInGame.CardChild).GameObject;
        Assert.True(card.ActiveSelf);
        Assert.Equal(LineUpInGame.BookedColour, card.GetComponent<UiImage>()!.Color);
        var bar = tag.Transform.GetChild(LineUpInGame.StaminaChild).GetChild(0);
        // A stamina of 50 is drawn at a scale of 0.45, so the bar is not simply stamina divided by
        // 100.
        Assert.Equal(0.45f, bar.LocalScale.Y, 4);

        record.theVang = 2;
        f.Screen.SapVao();
        // The card object fetched earlier is still the one shown; the redraw only recolours it.
        Assert.Equal(LineUpInGame.SentOffColour, card.GetComponent<UiImage>()!.Color);
    }

    [Fact]
    public void The_close_button_hides_the_screen_and_keeps_the_pending_substitution()
    {
        using var f = new LineUpScreenFixture();
        int bench = FirstOutfieldBench(f.Squad);
        f.DropTag(bench, Centre(f.Tag(StarterSlot)));

        f.Click(f.Find("close button"));

        Assert.False(f.Screen.Linee!.ActiveSelf);
        // Closing only hides the screen, so the request stays queued in the squad.
        Assert.Equal(1, f.Squad.subsNum);
        Assert.Single(f.Squad.OutCT);
    }
}
