/*
 * Drives the two screens on which a club is chosen, ChoseTeam for a career and ListFriendly for a
 * friendly, by clicking named buttons and letting the host step. Results are read in three places:
 * the fields and child objects of the screen, the preference store, and the club objects that the
 * next scene will use. Many checks depend on the order of clicks, since in the friendly picker a
 * club press goes to club 1 until "confirm 1" is pressed and to club 2 after that.
 */
using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes.Club;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.Tests.ClubScreens;

/// <summary>The career club choice and the friendly picker through their screens.</summary>
public class ClubPickerTests
{
    // Clubs 0 and 1 at power 87 and 76.
    static ClubScreensFixture WithPowers(Action<Goalmouth.Platform.Storage.IPreferenceStore>? prepare = null)
        => new((i, c) => i switch { 0 => c with { power = 87 }, 1 => c with { power = 76 }, _ => c }, prepare);

    /// <summary>
    /// The bar is the holder's second child, and its horizontal scale is the filled share, from 0
    /// for empty to 1 for full.
    /// </summary>
    static float BarWidth(Goalmouth.Platform.Scene.GameObject holder) => holder.Transform.GetChild(1).LocalScale.X;

    [Fact]
    public void The_career_card_shows_the_club_pressed_and_ok_makes_it_the_career_club()
    {
        // Stands for a player bought in an earlier career, so that the empty value at the end
        // shows ok has cleared him.
        using var f = WithPowers(store => PreferenceKeys.ExtraCT[0].Set(store, "someone"));
        f.Open(ClubScreensFixture.Scenes.Season);
        f.PassContinueGate();
        var chooser = f.Screen<ChoseTeam>();
        // Nothing has been pressed yet, and the full bar already matches club 0 with its power of
        // 87.
        Assert.Equal(1f, BarWidth(chooser.Rating!), 5);

        f.Click("club 1");
        // The career bar fits (power - 70) / 17: 76 gives 6 / 17, and 87 gives 17 / 17.
        Assert.Equal(6f / 17f, BarWidth(chooser.Rating!), 5);
        Assert.Equal(f.Info(1).ten, ClubScreensFixture.Text(chooser.TenTeam!.Transform.GetChild(1).GameObject));
        Assert.Equal(11, ClubScreensFixture.Text(chooser.DoiHinh).Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        f.Click("heading");
        Assert.Equal("SPA", ClubScreensFixture.Text(chooser.heade));
        // Button names count within the block on show, while cho counts through the whole roster.
        // In the second block, "club 2" is 20 + 2 = 22.
        f.Click("club 2");
        Assert.Equal(22, chooser.cho);

        f.Click("ok");
        f.Host.Step();

        Assert.Equal(22, PreferenceKeys.TeamToPlay.Get(f.Store));
        Assert.Equal("", PreferenceKeys.ExtraCT[0].Get(f.Store));
        Assert.Equal(ClubScreensFixture.Scenes.Season, f.Engine.ActiveScene);
    }

    /// <summary>
    /// An expected value of -1 means the default gold. 99,999,999 is the highest balance that is
    /// reset, so that row tests the limit itself.
    /// </summary>
    [Theory]
    [InlineData(150_000_000, 150_000_000)]
    [InlineData(99_999_999, -1)]
    public void Restarting_the_career_keeps_a_balance_above_99_999_999_and_resets_one_at_or_below(int balance, int expected)
    {
        using var f = new ClubScreensFixture(prepare: store =>
        {
            PreferenceKeys.TeamToPlay.Set(store, 5);
            PreferenceKeys.Gold.Set(store, balance);
            PreferenceKeys.WeekOfLeague.Set(store, 9);
            PreferenceKeys.ExtraCT[0].Set(store, "someone");
        });
        // The saved line-up belongs to club 7 while the career club is 5, to show that a restart
        // clears other clubs' line-ups too. It is stored after the fixture exists because the key
        // needs the club's save name.
        PreferenceKeys.Club.Tatic.For(f.Info(7).tenSave).Set(f.Store, LineUpCode.DayL);
        f.Open(ClubScreensFixture.Scenes.Season);
        f.PassContinueGate();
        Assert.Null(f.TryFind("ok"));

        f.Click("new career");
        f.Host.Step();
        // The button only asks the question; the career stays in the store until confirm is
        // pressed.
        Assert.Equal(5, PreferenceKeys.TeamToPlay.Get(f.Store));
        f.Click("confirm");
        f.Host.RunSeconds(0.5f);

        Assert.Equal(expected < 0 ? f.Settings.DefaultGold : expected, PreferenceKeys.Gold.Get(f.Store));
        Assert.False(PreferenceKeys.TeamToPlay.Has(f.Store));
        Assert.Equal(1, PreferenceKeys.WeekOfLeague.Get(f.Store));
        Assert.Equal("", PreferenceKeys.ExtraCT[0].Get(f.Store));
        Assert.Equal("", PreferenceKeys.Club.Tatic.For(f.Info(7).tenSave).Get(f.Store));
        Assert.Equal(ClubScreensFixture.Scenes.Season, f.Engine.ActiveScene);
        // The ok button was absent while a career existed, so finding it now shows that the club
        // choice is back.
        Assert.NotNull(f.TryFind("ok"));
    }

    [Fact]
    public void A_club_cannot_play_itself_club_2s_panel_keeps_its_club()
    {
        using var f = WithPowers();
        f.Open(ClubScreensFixture.Scenes.Friendly);
        var picker = f.Screen<ListFriendly>();
        // Both bars are empty until a club is chosen for their side.
        Assert.Equal((0f, 0f), (BarWidth(picker.tt1!.Transform.GetChild(ListFriendly.BarChild).GameObject), BarWidth(picker.tt2!.Transform.GetChild(ListFriendly.BarChild).GameObject)));
        f.Click("club 0");
        Assert.Equal(1f, BarWidth(picker.tt1!.Transform.GetChild(ListFriendly.BarChild).GameObject), 5);
        f.Click("confirm 1");
        f.Click("club 1");
        // The friendly bar has a different scale from the career card: (power - 65) / 22 fits both
        // values here, with 76 giving 11 / 22 = 0.5 and 87 giving 1.
        Assert.Equal(0.5f, BarWidth(picker.tt2!.Transform.GetChild(ListFriendly.BarChild).GameObject), 5);

        // Club 0 is already club 1's choice, so this press is refused. The panel, the picker's
        // fields and the stored Select2 must all still name club 1.
        f.Click("club 0");
        f.Host.Step();

        Assert.Same(f.Club(1), picker.te2);
        Assert.NotNull(f.TryFind("continue"));
        Assert.Equal(1, picker.dac2);
        Assert.Equal(f.Info(1).ten, ClubScreensFixture.Text(picker.tt2.Transform.GetChild(ListFriendly.NameChild).GameObject));
        Assert.Equal(1, PreferenceKeys.Select2.Get(f.Store));
    }

    [Fact]
    public void Toggling_a_kit_twice_returns_to_the_first_kit()
    {
        using var f = new ClubScreensFixture();
        f.Open(ClubScreensFixture.Scenes.Friendly);
        var picker = f.Screen<ListFriendly>();
        var squad = f.LineUp(3);
        // With no club chosen there is no kit to change, so the press must do nothing, and te1
        // stays null.
        f.Click("kit 1");
        Assert.Null(picker.te1);
        f.Click("club 3");
        var shirt = picker.tt1!.Transform.GetChild(ListFriendly.PreviewChild).GetChild(0).GameObject.GetComponent<MeshRenderer>()!;
        string[] Preview() => shirt.Materials.Select(m => m.Name).ToArray();
        string Kit(int entry) => squad.Kits[entry]!.Name;
        // The shirt's three materials come from two neighbouring entries of Kits, the higher one
        // twice and then the lower. The first kit uses entries 1 and 0, the second uses 3 and 2.
        Assert.Equal([Kit(1), Kit(1), Kit(0)], Preview());

        f.Click("kit 1");
        // The two values move in opposite directions: kitt goes from 0 to 1 while homeKit1 goes
        // from 1 to 0, and the second press turns both back.
        Assert.Equal((1, 0), (squad.kitt, picker.homeKit1));
        Assert.Equal([Kit(3), Kit(3), Kit(2)], Preview());
        f.Click("kit 1");

        Assert.Equal((0, 1), (squad.kitt, picker.homeKit1));
        Assert.Equal([Kit(1), Kit(1), Kit(0)], Preview());
        // After two changes of material the third one must still carry a decal texture.
        Assert.NotNull(shirt.Materials[2].GetTexture(Material.DecalTextureSlot));
    }

    [Fact]
    public void Continue_readies_a_knock_out_friendly_with_the_chosen_control_and_opens_the_line_up_editor()
    {
        using var f = new ClubScreensFixture();
        // Starts at 1 so that the 0 expected below shows that the friendly has reset it.
        PreferenceKeys.IsTest.Set(f.Store, 1);
        f.Open(ClubScreensFixture.Scenes.Friendly);
        f.Click("club 4");
        f.Click("confirm 1");
        f.Click("club 9");
        f.Host.Step();
        f.Click("simulate");
        f.Click("continue");
        f.Host.Step();

        Assert.Equal(ClubScreensFixture.Scenes.LineUp, f.Engine.ActiveScene);
        Assert.Equal((4, 9), (PreferenceKeys.Select1.Get(f.Store), PreferenceKeys.Select2.Get(f.Store)));
        // This friendly is stored as both a knock-out match and a final, with Trophy at 0.
        Assert.Equal((0, 0, 1, 1), (PreferenceKeys.IsTest.Get(f.Store), PreferenceKeys.Trophy.Get(f.Store),
            PreferenceKeys.MathIsKnockOut.Get(f.Store), PreferenceKeys.MathIsFinal.Get(f.Store)));
        // Simulate has put club 1's side under automatic control and left club 2's side without
        // it.
        Assert.True(f.Club(4).GetComponent<ATeam>()!.Autom);
        Assert.False(f.Club(9).GetComponent<ATeam>()!.Autom);
        Assert.True(f.LineUp(4).Home);
        Assert.False(f.LineUp(9).Home);
        Assert.Same(f.Club(4), f.Screen<LineUpFriend>().Team);
    }

    [Fact]
    public void Without_play_or_simulate_pressed_the_human_plays_club_1_whatever_an_earlier_match_left()
    {
        using var f = new ClubScreensFixture();
        // Autom sits on the club object and not on the picker, so a value from an earlier match is
        // still there when the scene opens. Continue has to set it to false even though neither
        // play nor simulate was pressed.
        f.Club(4).GetComponent<ATeam>()!.Autom = true;
        f.Open(ClubScreensFixture.Scenes.Friendly);
        f.Click("club 4");
        f.Click("confirm 1");
        f.Click("club 9");
        f.Host.Step();
        f.Click("continue");

        Assert.False(f.Club(4).GetComponent<ATeam>()!.Autom);
    }
}
