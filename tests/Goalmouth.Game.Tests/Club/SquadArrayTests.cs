/*
 * Checks how TeamLineUp fills its squad array, CaT, from a club's authored eleven, its bench and
 * the pool of bought players. Tests put players in the pool, call one of the arranging methods and
 * compare slots by object name, where "-" is an empty slot. SapVo ignores purchases in a friendly,
 * but in a competition it replaces the seller's bought starters and puts the pool in the extra
 * slots. SapAutoTiso replaces starters too but empties the extras, while SapVao only puts back the
 * authored eleven and bench. The replacements used so far stay in cauthuThayRoi from one SapVo
 * call to the next, so the order and number of calls affect the result.
 */
using Goalmouth.Game.club;
using static Goalmouth.Game.Tests.Club.ClubWorld;

namespace Goalmouth.Game.Tests.Club;

/// <summary>How a club's squad array is arranged for a match, a simulation and a plain rebuild.</summary>
public class SquadArrayTests
{
    /// <summary>
    /// Indexes into the world's clubs, which follow the order in which MakeClub results are passed
    /// to ClubWorld.
    /// </summary>
    const int Human = 0, Seller = 1;

    // The human club has bought two of the seller's starters and his bench goalkeeper.
    static ClubWorld SellerWithThreeSold()
    {
        // An object name is a position letter, the club and a slot number, with B before the
        // number for a bench player. Formation 2 and roles 3 to 6 are given so that a test can set
        // other values and see these come back.
        var world = new ClubWorld(
            MakeClub("Hum"),
            MakeClub("Oth", bench: [P("gOthB0", 70), P("aOthB1", 72), P("dOthB2", 71)], formation: 2, roles: [3, 4, 5, 6]));
        world.Buy("aOth0", "dOth6", "gOthB0");
        return world;
    }

    [Fact]
    public void A_friendly_keeps_bought_starters_with_their_old_club_and_has_no_extra_players()
    {
        using var world = SellerWithThreeSold();
        foreach (int club in new[] { Human, Seller })
        {
            var lineUp = world.LineUp(club);
            // A player is planted here first, so the check below fails if a friendly only skips
            // the extra slots and does not clear them.
            lineUp.CaT[25] = world.Player("cHum2");
            lineUp.SapVo(TeamLineUp.Friendly);
            Assert.All(Names(lineUp, Squad.FirstExtraSlot, Squad.ExtraCount), n => Assert.Equal("-", n));
        }
        var seller = world.LineUp(Seller);
        Assert.Equal(["aOth0", "aOth1", "cOth2", "cOth3", "cOth4", "cOth5", "dOth6", "dOth7", "dOth8", "dOth9", "gOth10"],
            Names(seller, 0, Squad.StarterCount));
        Assert.Equal(["gOthB0", "aOthB1", "dOthB2"], Names(seller, Squad.FirstBenchSlot, 3));
        Assert.Empty(seller.cauthuThayRoi);
    }

    [Fact]
    public void A_league_match_replaces_each_bought_starter_with_a_different_bench_player_and_adds_the_pool()
    {
        using var world = SellerWithThreeSold();
        var seller = world.LineUp(Seller);
        // Formation and roles are first set to values the club was not authored with. The checks
        // for 2 and for 3, 4, 5, 6 then show that arranging the squad restores the authored ones.
        seller.Formm = 0;
        seller.rolee = [9, 9, 9, 9];

        seller.SapVo(1);

        // Slot 0 (letter a) takes aOthB1 (72 + 15); slot 6 (letter d) can no longer have him and takes dOthB2.
        Assert.Equal("aOthB1", seller.CaT[0]!.Name);
        Assert.Equal("dOthB2", seller.CaT[6]!.Name);
        Assert.Equal(["aOthB1", "dOthB2"], seller.cauthuThayRoi.Select(p => p!.Name));
        // Both replacements leave the bench; the bought bench goalkeeper stays on his old club's bench.
        Assert.Equal(["gOthB0", "-", "-"], Names(seller, Squad.FirstBenchSlot, 3));
        // The seller's array receives the pool as well, in order of purchase, with the unused
        // extra slots left empty.
        Assert.Equal(["aOth0", "dOth6", "gOthB0", "-", "-", "-", "-", "-", "-"], Names(seller, Squad.FirstExtraSlot, Squad.ExtraCount));
        Assert.Equal(2, seller.Formm);
        Assert.Equal([3, 4, 5, 6], seller.rolee);

        var human = world.LineUp(Human);
        human.SapVo(2);
        Assert.Equal(["aOth0", "dOth6", "gOthB0", "-"], Names(human, Squad.FirstExtraSlot, 4));
        // None of the human club's own starters was bought, so its eleven stays as authored.
        Assert.Equal("aHum0", human.CaT[0]!.Name);
    }

    [Fact]
    public void An_empty_pool_entry_leaves_its_extra_slot_empty()
    {
        using var world = new ClubWorld(MakeClub("Hum"), MakeClub("Oth"));
        // The null goes straight into the pool's list. It must keep its place, so that the player
        // after it still lands in the third extra slot.
        world.Pool.cauthuE.AddRange([world.Player("aOth0"), null, world.Player("cOth2")]);
        var human = world.LineUp(Human);
        human.SapVo(1);
        Assert.Equal(["aOth0", "-", "cOth2", "-"], Names(human, Squad.FirstExtraSlot, 4));
    }

    /// <summary>Bench of the seller as (object name, rating); the bought starter is aOth0 (letter a).</summary>
    public static TheoryData<string, string, string> Replacements => new()
    {
        { "letter bonus beats 84", "aX 70, cX 84", "aX" },
        { "84.9 counts as 84", "aX 70, cX 84.9", "aX" },
        { "85 ties 70 + 15, the earlier wins", "aX 70, cX 85", "aX" },
        { "85 ties 70 + 15, the earlier wins (other order)", "cX 85, aX 70", "cX" },
        { "86 beats the bonus", "aX 70, cX 86", "cX" },
        { "equal integer rating, same letter: the earlier", "aX 72.9, aY 72.1", "aX" },
        { "equal integer rating, same letter: the earlier (other order)", "aY 72.1, aX 72.9", "aY" },
        { "a bench goalkeeper is never an outfield replacement", "gX 99, dX 60", "dX" },
    };

    /// <summary>
    /// A candidate scores his rating cut to a whole number, plus 15 if his letter matches the
    /// bought starter's; the highest score wins and the earlier bench place breaks a tie. With
    /// aOth0 bought, aX at 70 scores 85 and cX at 84.9 scores 84, so aX comes in; cX at 85 draws
    /// level and bench order decides; cX at 86 wins.
    /// </summary>
    [Theory]
    [MemberData(nameof(Replacements))]
    public void The_replacement_for_a_bought_outfield_starter(string _, string bench, string expected)
    {
        // Turns text such as "aX 70, cX 84.9" into bench players in the same order. The invariant
        // culture keeps the point in 84.9 a decimal point on machines that use a comma.
        var players = bench.Split(", ").Select(b => b.Split(' '))
            .Select(b => (Goalmouth.Game.content.PlayerData?)P(b[0], float.Parse(b[1], System.Globalization.CultureInfo.InvariantCulture))).ToList();
        using var world = new ClubWorld(MakeClub("Hum"), MakeClub("Oth", bench: players));
        world.Buy("aOth0");
        var seller = world.LineUp(Seller);
        seller.SapVo(1);
        Assert.Equal(expected, seller.CaT[0]!.Name);
        Assert.Equal([expected], seller.cauthuThayRoi.Select(p => p!.Name));
    }

    /// <summary>
    /// For the goalkeeper, bench order decides and ratings do not: gOthB1 at 60 comes in ahead of
    /// gOthB2 at 80, and the outfield player at 90 is passed over.
    /// </summary>
    [Fact]
    public void A_bought_goalkeeper_takes_the_first_free_bench_goalkeeper()
    {
        using var world = new ClubWorld(MakeClub("Hum"),
            MakeClub("Oth", bench: [P("aOthB0", 90), P("gOthB1", 60), P("gOthB2", 80)]));
        world.Buy("gOth10");
        var seller = world.LineUp(Seller);
        seller.SapVo(1);
        Assert.Equal("gOthB1", seller.CaT[Squad.GoalkeeperSlot]!.Name);
        Assert.Equal(["aOthB0", "-", "gOthB2"], Names(seller, Squad.FirstBenchSlot, 3));
    }

    /// <summary>
    /// In both cases nobody can take over in goal, so the bought goalkeeper keeps his slot and no
    /// replacement is recorded. An outfield player is not used instead, even with a rating of 90.
    /// </summary>
    [Theory]
    [InlineData("no goalkeeper on the bench", false)]
    [InlineData("the bench goalkeeper was bought too", true)]
    public void A_bought_goalkeeper_with_no_free_bench_goalkeeper_stays_on(string _, bool benchKeeperBought)
    {
        using var world = new ClubWorld(MakeClub("Hum"),
            MakeClub("Oth", bench: benchKeeperBought ? [P("aOthB0", 90), P("gOthB1", 60)] : [P("aOthB0", 90), P("dOthB1", 88)]));
        world.Buy("gOth10");
        if (benchKeeperBought) world.Buy("gOthB1");
        var seller = world.LineUp(Seller);
        seller.SapVo(1);
        Assert.Equal("gOth10", seller.CaT[Squad.GoalkeeperSlot]!.Name);
        Assert.Empty(seller.cauthuThayRoi);
        Assert.Equal("aOthB0", seller.CaT[Squad.FirstBenchSlot]!.Name);
    }

    [Fact]
    public void Without_a_free_outfield_bench_player_the_bought_starter_stays_on()
    {
        // Nobody on this bench qualifies: a goalkeeper, a gap and a player who is bought as well.
        // The slot then keeps the bought starter and is not left empty.
        using var world = new ClubWorld(MakeClub("Hum"), MakeClub("Oth", bench: [P("gOthB0"), null, P("aOthB2")]));
        world.Buy("aOth0", "aOthB2");
        var seller = world.LineUp(Seller);
        seller.SapVo(1);
        Assert.Equal("aOth0", seller.CaT[0]!.Name);
        Assert.Empty(seller.cauthuThayRoi);
        Assert.Equal(["gOthB0", "-", "aOthB2"], Names(seller, Squad.FirstBenchSlot, 3));
    }

    [Fact]
    public void Arranging_again_without_clearing_the_used_list_takes_the_next_bench_player()
    {
        using var world = new ClubWorld(MakeClub("Hum"), MakeClub("Oth", bench: [P("aOthB0", 80), P("aOthB1", 70)]));
        world.Buy("aOth0");
        var seller = world.LineUp(Seller);
        seller.SapVo(1);
        // The first call used aOthB0, who scores 80 + 15, and he is still in the used list. This
        // call therefore passes him over and takes aOthB1.
        seller.SapVo(1);
        Assert.Equal("aOthB1", seller.CaT[0]!.Name);
        // Players in the used list are missing from the bench, including the one used by the
        // earlier call, so both places are empty.
        Assert.Equal(["-", "-"], Names(seller, Squad.FirstBenchSlot, 2));
    }

    [Fact]
    public void A_simulated_match_replaces_bought_starters_keeps_the_bench_whole_and_drops_the_extras()
    {
        using var world = new ClubWorld(MakeClub("Hum"), MakeClub("Oth", bench: [P("aOthB0", 80), P("aOthB1", 70)]));
        world.Buy("aOth0");
        var seller = world.LineUp(Seller);
        seller.SapVo(1);                         // aOthB0 is now in the used list
        // Planted beyond the one pool entry, to show that the whole range of extra slots is
        // emptied.
        seller.CaT[Squad.FirstExtraSlot + 4] = world.Player("cHum2");

        seller.SapAutoTiso();

        Assert.Equal("aOthB0", seller.CaT[0]!.Name);  // the list was cleared, so the best is free again
        Assert.Equal(["aOthB0"], seller.cauthuThayRoi.Select(p => p!.Name));
        // Unlike after SapVo, the replacement stays on the bench while he also fills slot 0, so
        // one player stands in two slots of the array.
        Assert.Equal(["aOthB0", "aOthB1"], Names(seller, Squad.FirstBenchSlot, 2));
        Assert.All(Names(seller, Squad.FirstExtraSlot, Squad.ExtraCount), n => Assert.Equal("-", n));
    }

    [Fact]
    public void A_plain_rebuild_restores_the_authored_eleven_and_bench_and_leaves_the_extras()
    {
        using var world = new ClubWorld(MakeClub("Hum"), MakeClub("Oth", bench: [P("aOthB0", 80), null, P("aOthB2", 70)]));
        world.Buy("aOth0");
        var seller = world.LineUp(Seller);
        seller.SapVo(1);
        // The authored bench has a gap here. Filling it first shows that the rebuild writes empty
        // places too and does not just copy the players it finds.
        seller.CaT[Squad.FirstBenchSlot + 1] = world.Player("cHum3");

        seller.SapVao();

        Assert.Equal("aOth0", seller.CaT[0]!.Name);
        Assert.Equal(["aOthB0", "-", "aOthB2"], Names(seller, Squad.FirstBenchSlot, 3));
        // The pool entry that SapVo added is still here, so after this call aOth0 is both a
        // starter and an extra.
        Assert.Equal("aOth0", seller.CaT[Squad.FirstExtraSlot]!.Name);
    }
}
