/*
 * Drives the line-up editor by dragging tags and clicking buttons, then checks the effects in
 * three places: the squad's CaT array, the editor's code string loadd and the preference store.
 * League() prepares the common case; the friendly test writes its own keys. Those keys must be in
 * the store before the scene opens, because they decide which club and which buttons the editor
 * shows.
 */
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.scenes.Club;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.ClubScreens;

/// <summary>The line-up editor through its own screen: tags dragged with the pointer, buttons pressed.</summary>
public class LineUpEditorTests
{
    // Club 0 of the first block for a league match (its bench: 11 a goalkeeper, 12–18 outfield).
    static ClubScreensFixture League()
    {
        var f = new ClubScreensFixture(prepare: store =>
        {
            PreferenceKeys.Trophy.Set(store, 1);
            PreferenceKeys.Select1.Set(store, 0);
        });
        f.Open(ClubScreensFixture.Scenes.LineUp);
        return f;
    }

    /// <summary>
    /// Tags are named by slot, not by player: after a drop, "tag 3" shows whoever now stands in
    /// slot 3.
    /// </summary>
    static void DropTag(ClubScreensFixture f, int slot, GameObject on)
        => f.DragPointer(ClubScreensFixture.Centre(f.Find("tag " + slot)), ClubScreensFixture.Centre(on));

    /// <summary>
    /// Copies the array, because the editor exchanges players within the squad and a kept reference
    /// would change along with it. The copy holds the same player objects, so Assert.Same still
    /// works on its entries.
    /// </summary>
    static GameObject?[] Order(ClubScreensFixture f) => (GameObject?[])f.LineUp(0).CaT.Clone();

    [Fact]
    public void Dragging_tag_3_onto_tag_15_exchanges_the_players_and_their_code_characters()
    {
        using var f = League();
        var editor = f.Screen<LineUpFriend>();
        var before = Order(f);
        var home = ClubScreensFixture.Centre(f.Find("tag 3"));

        DropTag(f, 3, f.Find("tag 15"));

        Assert.Equal("012F456789ABCDE3GHIKLMNOPQRST", editor.loadd);
        Assert.Same(before[15], f.LineUp(0).CaT[3]);
        Assert.Same(before[3], f.LineUp(0).CaT[15]);
        Assert.Equal(3, Squad.RecordOf(before[15])!.pos);
        // The dragged tag returns to its slot's place; only the player it shows has changed.
        Assert.Equal(home, ClubScreensFixture.Centre(f.Find("tag 3")));
    }

    [Fact]
    public void Loading_after_two_more_exchanges_brings_back_the_saved_order_formation_and_roles()
    {
        using var f = League();
        var editor = f.Screen<LineUpFriend>();
        var squad = f.LineUp(0);
        DropTag(f, 3, f.Find("tag 15"));
        f.Click("formation button");
        DropTag(f, 6, f.Find("role 0"));
        f.Host.RunSeconds(0.5f);
        var saved = Order(f);
        int savedFormation = squad.Formm;
        // Cloned for the same reason as the order: later drops onto role markers would alter the
        // array being compared.
        int[] savedRoles = (int[])squad.rolee.Clone();

        f.Click("save button");
        Assert.Equal(LineUpFriend.SavedMessage, ClubScreensFixture.Text(f.Find("message").Transform.GetChild(0).GameObject));
        string tenSave = f.Info(0).tenSave;
        Assert.Equal(editor.loadd, PreferenceKeys.Club.Tatic.For(tenSave).Get(f.Store));
        Assert.Equal(savedFormation, PreferenceKeys.Club.Formation.For(tenSave).Get(f.Store));

        f.Host.RunSeconds(0.5f);
        // Order, formation and roles are all moved away from the save, so that loading has each of
        // them to bring back. One exchange stays within the eleven and one reaches the bench.
        DropTag(f, 0, f.Find("tag 1"));
        DropTag(f, 5, f.Find("tag 12"));
        f.Click("formation button");
        DropTag(f, 2, f.Find("role 1"));
        f.Host.RunSeconds(0.5f);
        Assert.NotEqual(saved, Order(f));

        f.Click("load button");

        Assert.Equal(saved, Order(f));
        Assert.Equal(savedFormation, squad.Formm);
        Assert.Equal(savedRoles, squad.rolee);
        Assert.Equal(LineUpFriend.LoadedMessage, ClubScreensFixture.Text(f.Find("message").Transform.GetChild(0).GameObject));
        // Loading must also rewrite the position kept in each player's record, not just the array;
        // empty slots are skipped.
        for (int i = 0; i < Squad.SlotCount; i++)
            if (squad.CaT[i] is { } p) Assert.Equal(i, Squad.RecordOf(p)!.pos);
    }

    [Fact]
    public void A_save_reloads_in_a_new_editor_that_opened_in_the_default_order()
    {
        using var f = League();
        DropTag(f, 3, f.Find("tag 15"));
        f.Click("save button");
        var saved = Order(f);

        // The store and roster outlive the scene, but reopening puts the squad back in its default
        // order. The saved order can therefore only return through the load button.
        f.Open(ClubScreensFixture.Scenes.LineUp);
        Assert.NotEqual(saved, Order(f));
        f.Click("load button");

        Assert.Equal(saved, Order(f));
    }

    [Fact]
    public void Loading_with_nothing_saved_does_nothing_and_shows_nothing()
    {
        using var f = League();
        var before = Order(f);

        f.Click("load button");

        Assert.Equal(before, Order(f));
        Assert.Null(f.TryFind("message"));
        Assert.Equal(LineUpCode.DayL, f.Screen<LineUpFriend>().loadd);
    }

    [Fact]
    public void A_goalkeeper_is_exchanged_with_a_goalkeeper_but_never_with_an_outfield_player()
    {
        using var f = League();
        var before = Order(f);

        // Both refusals involve one goalkeeper: 10 is dropped on an outfield player of the eleven,
        // then outfield 12 on the bench goalkeeper in 11. The drop of 10 on 11 further down shows
        // that slot 10 itself can be exchanged.
        DropTag(f, 10, f.Find("tag 3"));
        DropTag(f, 12, f.Find("tag 11"));
        Assert.Equal(before, Order(f));

        DropTag(f, 10, f.Find("tag 11"));
        Assert.Same(before[11], f.LineUp(0).CaT[10]);
        Assert.Same(before[10], f.LineUp(0).CaT[11]);
    }

    [Fact]
    public void In_a_friendly_save_load_and_extra_are_hidden_and_the_club_is_the_picked_one()
    {
        using var f = new ClubScreensFixture(prepare: store =>
        {
            PreferenceKeys.Trophy.Set(store, 0);
            PreferenceKeys.Select1.Set(store, 45);
        });
        f.Open(ClubScreensFixture.Scenes.LineUp);

        Assert.Null(f.TryFind("save button"));
        Assert.Null(f.TryFind("load button"));
        Assert.Null(f.TryFind("extra button"));
        Assert.Same(f.Club(45), f.Screen<LineUpFriend>().Team);
        // Finding the play button shows that the screen was built, so the missing buttons really
        // are hidden.
        Assert.NotNull(f.TryFind("play button"));
    }
}
