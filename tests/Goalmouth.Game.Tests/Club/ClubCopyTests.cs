/*
 * Checks what Engine.Copy makes of a club template and what the first frame then does to the copy.
 * Values, lists and arrays are settled by the copy itself; the arranging of the squad is checked
 * after one Host.Step. Whether a squad is rearranged depends on who controls the side, on the
 * stored trophy value and on whether the first slot is filled. All of these must be set on the
 * template or in the store before copying.
 */
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Scene;
using static Goalmouth.Game.Tests.Club.ClubWorld;

namespace Goalmouth.Game.Tests.Club;

/// <summary>The match copy of a club template: what it arranges at its creation and what starts fresh.</summary>
public class ClubCopyTests
{
    /// <summary>
    /// Tells the club whether the computer controls it. It sits on the template, so the copy gets
    /// one with the same value.
    /// </summary>
    sealed class Side : Behaviour, IClubSide
    {
        public bool computer;
        public bool AI => computer;
    }

    /// <summary>
    /// Builds two clubs and buys away the first starter of the second, aOth0. Its bench forward
    /// aOthB1 is the one who can replace him. The caller disposes the returned world.
    /// </summary>
    static (ClubWorld World, GameObject Template) SellerWithBoughtStarter(bool computer)
    {
        var world = new ClubWorld(MakeClub("Hum"), MakeClub("Oth", bench: [P("gOthB0"), P("aOthB1", 70)], roles: [1, 2, 3, 4]));
        var template = world.Club(1);
        template.AddComponent<Side>().computer = computer;
        world.Buy("aOth0");
        return (world, template);
    }

    /// <summary>
    /// In a friendly (0) the bought player still starts for his old club. For kinds 1 and 2 he
    /// moves to the first extra slot and the bench forward takes slot 0.
    /// </summary>
    [Theory]
    [InlineData(0, "aOth0", "-")]
    [InlineData(1, "aOthB1", "aOth0")]
    [InlineData(2, "aOthB1", "aOth0")]
    public void A_computer_clubs_copy_is_arranged_for_the_stored_kind_of_match(int trophy, string slot0, string slot20)
    {
        var (world, template) = SellerWithBoughtStarter(computer: true);
        using var _ = world;
        PreferenceKeys.Trophy.Set(world.Store, trophy);
        var lineUp = template.GetComponent<TeamLineUp>()!;
        (lineUp.CaT[0], lineUp.CaT[1]) = (lineUp.CaT[1], lineUp.CaT[0]);   // an order the computer must not keep
        // Values that cannot pass for the club's default roles, so finding 1 to 4 on the copy
        // shows they were put back.
        lineUp.rolee = [7, 7, 7, 7];

        var copy = world.Engine.Copy(template).GetComponent<TeamLineUp>()!;
        // The squad is arranged on the copy's first frame, so the slots are read only after this
        // step.
        world.Host.Step();

        Assert.Equal(slot0, copy.CaT[0]!.Name);
        Assert.Equal(slot20, copy.CaT[Squad.FirstExtraSlot]?.Name ?? "-");
        Assert.Equal([1, 2, 3, 4], copy.rolee);
        Assert.Equal("aOth0", lineUp.CaT[1]!.Name);   // the template keeps its own order
    }

    [Fact]
    public void The_human_clubs_arranged_order_is_kept_and_every_player_is_fresh_in_his_slot()
    {
        var (world, template) = SellerWithBoughtStarter(computer: false);
        using var _ = world;
        PreferenceKeys.Trophy.Set(world.Store, 1);
        var lineUp = template.GetComponent<TeamLineUp>()!;
        (lineUp.CaT[0], lineUp.CaT[Squad.FirstBenchSlot + 1]) = (lineUp.CaT[Squad.FirstBenchSlot + 1], lineUp.CaT[0]);
        foreach (var p in lineUp.CaT.Where(p => p != null)) p!.GetComponent<ChiSo>()!.stamin = 30f;

        var copy = world.Engine.Copy(template).GetComponent<TeamLineUp>()!;
        world.Host.Step();

        Assert.Equal("aOthB1", copy.CaT[0]!.Name);
        Assert.Equal("aOth0", copy.CaT[Squad.FirstBenchSlot + 1]!.Name);
        for (int i = 0; i < Squad.SlotCount; i++)
        {
            var record = copy.CaT[i]?.GetComponent<ChiSo>();
            if (record == null) continue;
            // Each filled slot's record carries that slot's own index and full stamina, not the 30
            // set above.
            Assert.Equal((i, 100f), (record.pos, record.stamin));
        }
    }

    [Fact]
    public void A_club_with_an_empty_first_slot_is_arranged_even_when_the_human_plays_it()
    {
        var (world, template) = SellerWithBoughtStarter(computer: false);
        using var _ = world;
        // The empty first slot alone forces the arranging here, since the computer does not
        // control the side.
        template.GetComponent<TeamLineUp>()!.CaT[0] = null;
        var copy = world.Engine.Copy(template).GetComponent<TeamLineUp>()!;
        world.Host.Step();
        Assert.Equal("aOth0", copy.CaT[0]!.Name);    // "trophy" absent reads 0: a friendly
    }

    [Fact]
    public void Per_match_lists_and_counters_start_empty_on_the_copy_while_editor_values_are_copied()
    {
        var (world, template) = SellerWithBoughtStarter(computer: false);
        using var _ = world;
        var lineUp = template.GetComponent<TeamLineUp>()!;
        var someone = world.Player("cOth2");
        lineUp.OutCT.Add(someone); lineUp.Subs.Add(someone); lineUp.KoDung.Add(someone);
        lineUp.cauthuGhiBan.Add(someone); lineUp.cauthuRed.Add(someone); lineUp.cauthuThayRoi.Add(someone);
        lineUp.subsNum = 3; lineUp.ctbd = 1; lineUp.WaitingSubs = true;
        lineUp.kitt = 1; lineUp.Home = true; lineUp.Formm = 3;

        // No frame is run after this, so the checks below see the work of the copy alone.
        var copy = world.Engine.Copy(template).GetComponent<TeamLineUp>()!;

        Assert.Empty(copy.OutCT.Concat(copy.Subs).Concat(copy.KoDung).Concat(copy.cauthuGhiBan).Concat(copy.cauthuRed).Concat(copy.cauthuThayRoi));
        Assert.Equal((0, 0, false), (copy.subsNum, copy.ctbd, copy.WaitingSubs));
        Assert.Equal((1, true, 3), (copy.kitt, copy.Home, copy.Formm));
        // The array is new but its entries are the same objects: moving players between the copy's
        // slots leaves the template's order alone.
        Assert.NotSame(lineUp.CaT, copy.CaT);
        Assert.Equal(lineUp.CaT, copy.CaT);                 // players stay the shared templates
        Assert.Same(world.Pool, copy.ExtraT);
        Assert.Same(lineUp.soAos[0], copy.soAos[0]);
        Assert.Equal(lineUp.colorSoA, copy.colorSoA);
        Assert.Same(template.GetComponent<TeamInfo>()!.CauThu[0], copy.GetComponent<TeamInfo>()!.CauThu[0]);
    }
}
