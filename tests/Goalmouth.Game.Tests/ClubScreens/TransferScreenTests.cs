/*
 * Plays the transfer market as a user would, with club 0 as the human club, and compares the extra
 * pool, the gold and the stored names after each purchase or sale. Market() fills the store and
 * opens the screen, and Select() walks from a club button to a row and returns the buy button.
 * Purchases show in two places that must agree: the pool's player objects and the ExtraCT keys,
 * which hold the names from which the pool is rebuilt.
 */
using System.Globalization;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.content;
using Goalmouth.Game.scenes.Club;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.ClubScreens;

/// <summary>The transfer market through its screen: club buttons, rows, buy, sell and the extra list pressed with the pointer.</summary>
public class TransferScreenTests
{
    const int Human = 0;

    /// <summary>
    /// The caller's prepare runs after the club and gold are set, so it can add keys or replace
    /// these two.
    /// </summary>
    static ClubScreensFixture Market(int gold, Func<int, ClubData, ClubData>? change = null, Action<Goalmouth.Platform.Storage.IPreferenceStore>? prepare = null)
    {
        var f = new ClubScreensFixture(change, store =>
        {
            PreferenceKeys.TeamToPlay.Set(store, Human);
            PreferenceKeys.Gold.Set(store, gold);
            prepare?.Invoke(store);
        });
        f.Open(ClubScreensFixture.Scenes.Transfer);
        return f;
    }

    static Transferr Screen(ClubScreensFixture f) => f.Screen<Transferr>();

    /// <summary>
    /// Works the price out from the player's rating instead of reading it off the screen, so the
    /// displayed price can be checked against it.
    /// </summary>
    static int Price(ClubScreensFixture f, int club, int starter)
        => TransferRules.BuyingPrice(TransferRules.Value(Squad.RecordOf(f.Info(club).CauThu[starter])!.stats));

    // The club's list, then a row, then buy when it shows.
    static GameObject? Select(ClubScreensFixture f, int club, int row)
    {
        // Null means that the selected player is not for sale. The club button comes first because
        // a row number only has meaning within the list on show.
        f.Click("club " + club);
        f.Click("row " + row);
        return f.TryFind("buy");
    }

    static string[] Stored(ClubScreensFixture f) => PreferenceKeys.ExtraCT.All.Select(k => k.Get(f.Store)).ToArray();

    [Fact]
    public void Buying_with_exactly_the_price_leaves_0_and_puts_the_player_in_the_extra_list()
    {
        using var f = Market(0, prepare: null);
        // The price needs a built roster, so the market is opened once with no gold, then reopened
        // with the exact sum.
        int price = Price(f, 1, 0);
        PreferenceKeys.Gold.Set(f.Store, price);
        f.Open(ClubScreensFixture.Scenes.Transfer);
        var player = f.Info(1).CauThu[0]!;

        var buy = Select(f, 1, 0);
        Assert.Equal(GoldText.Show(price), ClubScreensFixture.Text(Screen(f).DetailCT!.Transform.GetChild(Transferr.DetailPrice).GameObject));
        f.Click(buy!);

        Assert.Equal(0, PreferenceKeys.Gold.Get(f.Store));
        Assert.Equal("$ 0", ClubScreensFixture.Text(Screen(f).Finance!.sGold!.Transform.GetChild(0).GameObject));
        Assert.Equal([player], f.Pool.cauthuE);
        // The stored key is the player's ten, while the rows display tenHT; the two are not
        // interchangeable.
        Assert.Equal(Squad.RecordOf(player)!.ten, Stored(f)[0]);
        Assert.Equal(Transferr.ExtraTitle, ClubScreensFixture.Text(Screen(f).TDe));
        Assert.Equal("  " + Squad.RecordOf(player)!.tenHT, ClubScreensFixture.Text(f.Find("row 0").Transform.GetChild(0).GameObject));
        Assert.Null(f.TryFind("buy"));
        Assert.DoesNotContain(player, Screen(f).CTdc);
    }

    [Fact]
    public void One_gold_short_of_the_price_buys_nothing()
    {
        using var f = Market(0);
        PreferenceKeys.Gold.Set(f.Store, Price(f, 1, 0) - 1);
        f.Open(ClubScreensFixture.Scenes.Transfer);

        // The buy button shows even when the gold is short; it is the purchase itself that
        // refuses.
        f.Click(Select(f, 1, 0)!);

        Assert.Empty(f.Pool.cauthuE);
        Assert.Equal(Price(f, 1, 0) - 1, PreferenceKeys.Gold.Get(f.Store));
        Assert.Equal(Transferr.TransferTitle, ClubScreensFixture.Text(Screen(f).TDe));
    }

    [Fact]
    public void The_ninth_purchase_is_possible_and_the_tenth_is_refused_with_its_button_hidden()
    {
        using var f = Market(2_000_000_000);
        // One player from each of nine clubs, so no club runs short of players and only the pool's
        // limit can stop the tenth. At no more than 89,000,000 each, the gold cannot run out
        // either.
        for (int club = 1; club <= 9; club++)
        {
            var buy = Select(f, club, 0);
            Assert.NotNull(buy);
            f.Click(buy!);
        }
        Assert.Equal(9, f.Pool.cauthuE.Count);
        Assert.All(Stored(f), name => Assert.NotEqual("", name));
        int left = PreferenceKeys.Gold.Get(f.Store);

        Assert.Null(Select(f, 10, 0));
        Assert.NotEqual("", ClubScreensFixture.Text(Screen(f).DetailCT!.Transform.GetChild(Transferr.DetailPrice).GameObject));
        // Calls the purchase directly, past the hidden button, to show that the limit also holds
        // in the action.
        Screen(f).Mua();

        Assert.Equal(9, f.Pool.cauthuE.Count);
        Assert.Equal(left, PreferenceKeys.Gold.Get(f.Store));
    }

    [Fact]
    public void A_club_sells_at_11_outfield_players_not_at_10_and_at_two_goalkeepers_not_at_one_and_never_to_itself()
    {
        // Club 2 keeps its eleven, one outfield player and one goalkeeper on the bench: 11 and 2 available.
        static ClubData Lean(int i, ClubData c) => i != 2 ? c : c with
        {
            DuBi = [c.DuBi.First(p => p != null && p.vitri != "GK"), c.DuBi.First(p => p != null && p.vitri == "GK")],
        };
        using var f = Market(2_000_000_000, Lean);
        var screen = Screen(f);
        Assert.Null(Select(f, Human, 0));

        // Takes an outfield player and brings the club from 11 to 10, after which the same row
        // offers no purchase.
        f.Click(Select(f, 2, 0)!);
        Assert.Null(Select(f, 2, 0));
        f.Click("club 2");
        Assert.Equal((10, 2), (screen.soCT, screen.soGK));

        // The goalkeeper's row is looked up in the list on show, whose order shifts as players
        // leave. He can still be bought with only 10 outfield players left, as only goalkeepers
        // count for him.
        int keeperRow = screen.CTdc.FindIndex(p => Squad.RecordOf(p)!.vitri == "GK");
        f.Click("row " + keeperRow);
        f.Click("buy");
        f.Click("club 2");
        Assert.Equal((10, 1), (screen.soCT, screen.soGK));
        int otherKeeper = screen.CTdc.FindIndex(p => Squad.RecordOf(p)!.vitri == "GK");
        f.Click("row " + otherKeeper);
        Assert.Null(f.TryFind("buy"));
        // Two players in the pool leave plenty of room, so the last refusal came from the club's
        // single remaining goalkeeper.
        Assert.Equal(2, f.Pool.cauthuE.Count);
    }

    [Fact]
    public void Selling_pool_entry_2_of_5_closes_the_gap_in_order_pays_half_and_forgets_the_saved_line_up()
    {
        using var f = Market(2_000_000_000);
        for (int club = 1; club <= 5; club++) f.Click(Select(f, club, 0)!);
        string[] names = Stored(f)[..5];
        var sold = f.Pool.cauthuE[2]!;
        // A saved line-up is planted here so that its erasure by the sale can be seen.
        PreferenceKeys.Club.Tatic.For(f.Info(Human).tenSave).Set(f.Store, LineUpCode.DayL);
        // Read after the five purchases, so the difference at the end is the sale alone.
        int before = PreferenceKeys.Gold.Get(f.Store);

        f.Click("extra list");
        f.Click("row 2");
        Assert.Null(f.TryFind("buy"));
        f.Click("sell");

        Assert.Equal([names[0], names[1], names[3], names[4], "", "", "", "", ""], Stored(f));
        Assert.Equal(names.Where((_, i) => i != 2), f.Pool.cauthuE.Select(p => Squad.RecordOf(p)!.ten));
        // The value is in millions and a sale pays half: a player valued at 34 brings in
        // 17,000,000.
        Assert.Equal(before + TransferRules.SellingPrice(Squad.RecordOf(sold)!.value), PreferenceKeys.Gold.Get(f.Store));
        Assert.Equal("", PreferenceKeys.Club.Tatic.For(f.Info(Human).tenSave).Get(f.Store));
        Assert.False(f.TryFind("row 4")?.ActiveInHierarchy ?? false);
        // Entry 2 was the third purchase, made from club 3, so that is the list he must return to.
        f.Click("club 3");
        Assert.Contains(sold, Screen(f).CTdc);
    }

    [Fact]
    public void Bought_players_whose_numbers_the_club_wears_get_the_smallest_free_numbers_and_unknown_names_are_dropped_without_a_gap()
    {
        var clubs = ClubScreensFixture.Clubs.AllClubs.ToList();
        // Numbers worn by the eleven and the bench of the human club; empty bench places are
        // skipped. They come from the raw content because the store must be filled before the
        // fixture opens a scene.
        var used = clubs[Human].CauThu.Concat(clubs[Human].DuBi.Where(p => p != null)).Select(p => int.Parse(p!.soAo, CultureInfo.InvariantCulture)).ToHashSet();
        var clashing = clubs.Skip(1).SelectMany(c => c.CauThu).Where(p => used.Contains(int.Parse(p.soAo, CultureInfo.InvariantCulture))).Take(2).ToList();
        // Both players clash, so the first in the pool must get the smallest free number and the
        // second the next one.
        var free = Enumerable.Range(1, 100).Where(n => !used.Contains(n)).Take(2).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

        using var f = Market(0, prepare: store =>
        {
            PreferenceKeys.ExtraCT[0].Set(store, clashing[0].ten);
            // The unknown name sits between two real ones, so dropping it must move the third key
            // down to the second.
            PreferenceKeys.ExtraCT[1].Set(store, "Nobody Of That Name");
            PreferenceKeys.ExtraCT[2].Set(store, clashing[1].ten);
        });

        Assert.Equal(new[] { clashing[0].ten, clashing[1].ten }, f.Pool.cauthuE.Select(p => Squad.RecordOf(p)!.ten));
        Assert.Equal(free, f.Pool.cauthuE.Select(p => Squad.RecordOf(p)!.soAo));
        // The dropped name leaves no gap: the next purchase goes under key 2 and overwrites nobody.
        Assert.Equal([clashing[0].ten, clashing[1].ten, ""], Stored(f)[..3]);
    }
}
