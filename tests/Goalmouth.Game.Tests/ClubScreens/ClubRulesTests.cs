/*
 * Checks pure functions by passing literal inputs and comparing their results, with no engine,
 * scene or store involved. LineUpCode is exercised first, since a line-up is a string with one
 * character per slot; then come money text, transfer rules, the extra pool, roles and the league
 * blocks. Some of the rules return a new value, while CloseGap and Follow change the array they
 * are given, so those tests assert on the array after the call.
 */
using Goalmouth.Game.club;

namespace Goalmouth.Game.Tests.ClubScreens;

/// <summary>The club screens' pure rules: the arrangement code, money text, transfer values and sale rules, the pool's keys and numbers, roles and bars.</summary>
public class ClubRulesTests
{
    [Fact]
    public void Exchanging_slots_3_and_15_exchanges_their_characters_in_the_code()
    {
        Assert.Equal("012F456789ABCDE3GHIKLMNOPQRST", LineUpCode.Exchange(LineUpCode.DayL, 3, 15));
        // Exchanging the same pair again, here with the slots named in the other order, must lead
        // back to the start, so the argument order may not matter.
        Assert.Equal(LineUpCode.DayL, LineUpCode.Exchange(LineUpCode.Exchange(LineUpCode.DayL, 3, 15), 15, 3));
    }

    [Fact]
    public void Restoring_a_saved_code_puts_each_player_back_where_the_save_had_him()
    {
        // Default order 0..28 (the player "is" his default slot); save after 3<->15, then two more exchanges.
        string saved = LineUpCode.Exchange(LineUpCode.DayL, 3, 15);
        string current = LineUpCode.Exchange(LineUpCode.Exchange(saved, 0, 1), 20, 11);
        int[] squad = Enumerable.Range(0, 29).ToArray();
        // The squad array must go through the same three exchanges in the same order as the code;
        // Restore relies on the current code describing the squad it is given.
        foreach (var (a, b) in new[] { (3, 15), (0, 1), (20, 11) }) (squad[a], squad[b]) = (squad[b], squad[a]);

        var restored = LineUpCode.Restore(squad, current, saved)!;

        // Only the 3 and 15 exchange had been made at the save, so 0, 1, 11 and 20 must be back in
        // their own slots.
        int[] expected = Enumerable.Range(0, 29).ToArray();
        (expected[3], expected[15]) = (expected[15], expected[3]);
        Assert.Equal(expected, restored);
    }

    /// <summary>
    /// A usable code holds each of the 29 characters of DayL once. The rows break this by length
    /// (28 characters, T missing), by a repeated 0 that leaves no 1, and by a J, which DayL does
    /// not contain.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0123456789ABCDEFGHIKLMNOPQRS")]
    [InlineData("0023456789ABCDEFGHIKLMNOPQRST")]
    [InlineData("0123456789ABCDEFGHIJKLMNOPQRS")]
    public void A_damaged_saved_code_restores_nothing(string saved)
        => Assert.Null(LineUpCode.Restore(Enumerable.Range(0, 29).ToArray(), LineUpCode.DayL, saved));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(999999, "999,999")]
    [InlineData(1500000, "1,500,000")]
    [InlineData(12345678, "12,345,678")]
    [InlineData(1500000000, "1,500,000,000")]
    [InlineData(2000000000, "2,000,000,000")]
    [InlineData(-1500, "-1,500")]
    [InlineData(-123, "-,123")]
    public void Money_text_separates_thousands(int amount, string text)
    {
        Assert.Equal(text, GoldText.GoldToString(amount));
        Assert.Equal("$ " + text, GoldText.Show(amount));
    }

    /// <summary>
    /// The value jumps between rating bands, so rounding decides the price: 84.4 counts as 84 and
    /// gives 59, while 85 gives 70. At the top, 99.4 still gives 89, but 99.5 rounds to 100 and
    /// gives 30.
    /// </summary>
    [Theory]
    [InlineData(41f, 1)]
    [InlineData(74.5f, 34)]
    [InlineData(75.5f, 41)]
    [InlineData(79f, 44)]
    [InlineData(80f, 55)]
    [InlineData(84.4f, 59)]
    [InlineData(85f, 70)]
    [InlineData(90f, 80)]
    [InlineData(99.4f, 89)]
    [InlineData(99.5f, 30)]
    [InlineData(100f, 30)]
    public void Transfer_value_follows_the_rounded_rating(float stats, int millions)
    {
        Assert.Equal(millions, TransferRules.Value(stats));
        Assert.Equal(millions * 1_000_000, TransferRules.BuyingPrice(millions));
        Assert.Equal(millions * 500_000, TransferRules.SellingPrice(millions));
    }

    /// <summary>
    /// An outfield player needs 11 outfield players at the club and a goalkeeper needs two
    /// goalkeepers; the other count plays no part. A pool of 8 still has room, a pool of 9 has
    /// none.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, 11, 1, true)]
    [InlineData(false, 0, false, 10, 2, false)]
    [InlineData(false, 0, true, 10, 2, true)]
    [InlineData(false, 0, true, 11, 1, false)]
    [InlineData(true, 0, false, 15, 2, false)]
    [InlineData(false, 8, false, 11, 1, true)]
    [InlineData(false, 9, false, 11, 1, false)]
    public void A_club_sells_only_what_it_can_spare_and_only_while_the_pool_has_room(
        bool ownClub, int poolCount, bool goalkeeper, int outfield, int keepers, bool sells)
        => Assert.Equal(sells, TransferRules.Sells(ownClub, poolCount, goalkeeper, outfield, keepers));

    [Fact]
    public void Selling_pool_entry_2_of_5_closes_the_gap_in_order()
    {
        string[] names = ["A", "B", "", "D", "E", "", "", "", ""];
        ExtraPoolRules.CloseGap(names);
        Assert.Equal(["A", "B", "D", "E", "", "", "", "", ""], names);
    }

    /// <summary>
    /// Numbers are handed out in pool order and count as taken at once: with 1, 7 and 9 worn, 7
    /// becomes 2 and 9 then becomes 3. Of two equal numbers the first stays, and text that is not a
    /// number is left alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { "7", "30" }, new[] { 1, 2, 7 }, new[] { "3", "30" })]
    [InlineData(new[] { "7", "9" }, new[] { 1, 7, 9 }, new[] { "2", "3" })]
    [InlineData(new[] { "4", "4" }, new[] { 1 }, new[] { "4", "2" })]
    [InlineData(new[] { "5", "3" }, new[] { 5 }, new[] { "1", "3" })]
    [InlineData(new[] { "x" }, new[] { 1 }, new[] { "x" })]
    public void Clashing_pool_numbers_get_the_smallest_free_numbers(string[] pool, int[] used, string[] expected)
        => Assert.Equal(expected, ExtraPoolRules.Renumber(pool, used));

    [Theory]
    [InlineData(false, 0, 1, true)]
    [InlineData(false, 9, 3, true)]
    [InlineData(false, 10, 0, false)]
    [InlineData(false, 11, 0, false)]
    [InlineData(true, 10, 0, true)]
    [InlineData(true, 10, 1, false)]
    [InlineData(true, 12, 0, false)]
    public void Roles_go_to_the_eleven_and_the_keeper_only_captains(bool keeper, int pos, int role, bool allowed)
        => Assert.Equal(allowed, RoleRules.MayTake(keeper, pos, role));

    /// <summary>
    /// Each entry of roles is the slot that holds that role. Slots 3 and 5 trade their entries;
    /// with 4 and 15 the role stays on slot 4, which now has another player, hence the redraw.
    /// </summary>
    [Theory]
    [InlineData(3, 5, new[] { 5, 3, 10, 4 }, false)]
    [InlineData(4, 15, new[] { 3, 5, 10, 4 }, true)]
    [InlineData(10, 12, new[] { 3, 5, 10, 4 }, true)]
    [InlineData(20, 11, new[] { 3, 5, 10, 4 }, false)]
    public void A_role_follows_its_player_between_outfield_slots_of_the_eleven(int s1, int s2, int[] expected, bool redraw)
    {
        int[] roles = [3, 5, 10, 4];
        Assert.Equal(redraw, RoleRules.Follow(roles, s1, s2));
        Assert.Equal(expected, roles);
    }

    /// <summary>
    /// The rows fit (power - 70) / 17 for the career and (power - 65) / 22 for the friendly.
    /// Neither is cut off at zero: 60 gives -10/17 and -5/22.
    /// </summary>
    [Theory]
    [InlineData(87, 1f, 1f)]
    [InlineData(76, 6f / 17f, 0.5f)]
    [InlineData(70, 0f, 5f / 22f)]
    [InlineData(60, -10f / 17f, -5f / 22f)]
    public void Strength_bars(int power, float career, float friendly)
    {
        Assert.Equal(career, LeagueBlocks.CareerBar(power), 5);
        Assert.Equal(friendly, LeagueBlocks.FriendlyBar(power), 5);
    }

    [Fact]
    public void Blocks_go_round_with_their_headings()
    {
        int block = 0;
        var seen = new List<string>();
        // Five steps over four blocks, so the last one shows the wrap back to block 0.
        for (int i = 0; i < 5; i++)
        {
            seen.Add(LeagueBlocks.Heading(block));
            block = LeagueBlocks.Next(block);
        }
        Assert.Equal(["ENG", "SPA", "ITA", "ROE", "ENG"], seen);
    }
}
