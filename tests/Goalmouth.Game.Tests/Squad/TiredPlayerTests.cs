/*
 * Checks how a line-up picks tired starters and their substitutes, mostly by calling
 * CheckCtDuoiSuc directly on a running match. Tests set rating, stamina or cards on the players'
 * records, empty or fill bench slots, make the call and read the pending lists OutCT and Subs. The
 * changes are requested but not carried out here, so no stoppage is needed.
 */
using Goalmouth.Game.club;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.SquadRules;

// Automatic substitutions of tired players, on the sides of a running match.
public class TiredPlayerTests
{
    /// <summary>
    /// The weighted rating is stats × stamin / 100, and the limit itself does not count as tired:
    /// 80 × 70 / 100 = 56 stays on, 55.9 × 100 / 100 = 55.9 goes.
    /// </summary>
    [Theory]
    [InlineData(80f, 69f, 0, true)]    // 55.2 < 56
    [InlineData(80f, 70f, 0, false)]   // exactly 56
    [InlineData(80f, 69f, 1, true)]    // booked players are changed too
    [InlineData(80f, 69f, 2, false)]   // a sent-off player is not
    [InlineData(56f, 100f, 0, false)]
    [InlineData(55.9f, 100f, 0, true)]
    public void Tired_means_stamina_weighted_rating_below_56_and_not_sent_off(float stats, float stamin, int theVang, bool tired)
    {
        // IsTired is given just the record, so a bare engine and a template do instead of a whole
        // match.
        var engine = new Goalmouth.Platform.Hosting.Engine(new Goalmouth.Platform.Hosting.EngineOptions { Seed = 1 });
        var record = engine.CreateTemplate("d1").AddComponent<ChiSo>();
        (record.stats, record.stamin, record.theVang) = (stats, stamin, theVang);
        Assert.Equal(tired, TeamLineUp.IsTired(record));
    }

    [Theory]
    [InlineData(69f, true)]
    [InlineData(70f, false)]
    public void A_starter_rated_80_is_changed_at_stamina_69_and_not_at_70(float stamin, bool changed)
    {
        using var m = new SquadMatch();
        var squad = m.Squad2;
        var starter = SquadMatch.Record(m.P(3));
        starter.stats = 80f;
        starter.stamin = stamin;

        squad.CheckCtDuoiSuc();

        // The exact list also shows that no other starter was tired at this point of the match.
        Assert.Equal(changed ? new[] { m.P(3) } : Array.Empty<GameObject>(), squad.OutCT);
        Assert.Equal(changed ? 1 : 0, squad.subsNum);
        var line = $"{m.P(3).Name} => ";
        Assert.Equal(changed, m.Fixture.Engine.Log.Lines.Any(l => l.StartsWith(line, StringComparison.Ordinal)));
        if (changed) Assert.Contains($"{m.P(3).Name} => {squad.Subs[0]!.Name}", m.Fixture.Engine.Log.Lines);
    }

    /// <summary>
    /// The cap is min(5 − done, 3): with 2 done both terms are 3, with 4 done one change is left.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    [InlineData(5, 0)]
    public void The_computer_side_changes_at_most_the_smaller_of_five_less_done_and_three_never_its_keeper(int done, int changes)
    {
        using var m = new SquadMatch();
        var squad = m.Squad2;
        squad.subsNum = done;
        // Stamina 0 gives a weighted rating of 0, so more starters are tired than may go and the
        // cap decides the number.
        for (int slot = 0; slot < Squad.StarterCount; slot++) SquadMatch.Record(m.P(slot)).stamin = 0f;

        squad.CheckCtDuoiSuc();

        // The first tired slots in order, the keeper never among them nor any bench keeper.
        Assert.Equal(Enumerable.Range(0, changes).Select(m.P), squad.OutCT);
        Assert.Equal(changes, squad.Subs.Count);
        Assert.DoesNotContain(squad.Subs, p => Squad.PositionLetter(p) == Squad.GoalkeeperLetter);
        Assert.Equal(changes, squad.Subs.Distinct().Count());
        Assert.Equal(done + changes, squad.subsNum);
    }

    [Fact]
    public void Substitutes_are_chosen_by_rating_with_the_position_bonus_lower_slot_on_a_tie()
    {
        // Away bench: 12 d 66, 13 c 66, 14 a 68, 15 d 71, 16 c 66, 17 a 65, 18 c 65. For the
        // attackers in 0–2: a 68 + 15 (14) beats d 71, then a 65 + 15 (17), then d 71 (15). For a, c, c
        // in 2–4: 14, then c 66 + 15 in 13 and in 16 tie, 13 first and 16 next.
        using var m = new SquadMatch();
        var squad = m.Squad2;
        foreach (int slot in new[] { 0, 1, 2 }) SquadMatch.Record(m.P(slot)).stamin = 0f;
        squad.CheckCtDuoiSuc();
        Assert.Equal(new[] { 14, 17, 15 }, squad.Subs.Select(m.StartSlotOf));
        // Names begin with the position letter; this confirms that the three are attackers, on
        // which the expected order rests.
        Assert.All(new[] { 0, 1, 2 }.Select(m.P), p => Assert.StartsWith("a", p.Name));

        // A second match is needed, as the first has bench players 14, 15 and 17 already pending.
        using var tie = new SquadMatch();
        SquadMatch.Record(tie.P(2)).stamin = 0f;  // a
        SquadMatch.Record(tie.P(3)).stamin = 0f;  // c
        SquadMatch.Record(tie.P(4)).stamin = 0f;  // c
        tie.Squad2.CheckCtDuoiSuc();
        Assert.Equal(new[] { 14, 13, 16 }, tie.Squad2.Subs.Select(tie.StartSlotOf));
    }

    [Fact]
    public void Two_tired_players_and_one_outfield_substitute_the_first_is_changed_the_second_stays_on()
    {
        using var m = new SquadMatch();
        var squad = m.Squad2;
        for (int slot = Squad.FirstBenchSlot + 2; slot < Squad.SlotCount; slot++) squad.CaT[slot] = null;   // bench: keeper 11, outfield 12
        SquadMatch.Record(m.P(1)).stamin = 0f;
        SquadMatch.Record(m.P(6)).stamin = 0f;

        squad.CheckCtDuoiSuc();

        // Slot 1 comes before slot 6 and takes the one outfield substitute; the bench keeper is
        // not used for slot 6.
        Assert.Equal(new[] { m.P(1) }, squad.OutCT);
        Assert.Equal(new[] { m.P(12) }, squad.Subs);
    }

    [Fact]
    public void The_human_club_looks_up_to_slot_28_the_computer_club_only_to_19()
    {
        using var m = new SquadMatch();
        // The best player of another club's bench waiting in each club's first extra slot.
        var extra = m.Fixture.Roster.AllClub[40]!.GetComponent<TeamInfo>()!.DuBi.First(p => p != null && Squad.PositionLetter(p) != 'g')!;
        // At 99 he beats 83, the computer bench's best score with the bonus (68 + 15), so he would
        // be chosen there too if his slot were searched.
        SquadMatch.Record(extra).stats = 99f;
        foreach (var squad in new[] { m.Squad1, m.Squad2 })
        {
            squad.CaT[Squad.FirstExtraSlot] = extra;
            SquadMatch.Record(extra).pos = Squad.FirstExtraSlot;
            SquadMatch.Record(squad.CaT[2]!).stamin = 0f;
            squad.CheckCtDuoiSuc();
        }

        // Side 1 is the human's club with the computer playing it, which shows as Autom on and AI
        // off.
        Assert.True(m.Side1.Autom && !m.Side1.AI);
        Assert.Equal(new[] { extra }, m.Squad1.Subs);
        Assert.Single(m.Squad2.Subs);
        Assert.NotSame(extra, m.Squad2.Subs[0]);
    }

    [Fact]
    public void A_side_the_human_plays_changes_nobody_by_itself()
    {
        using var m = new SquadMatch();
        // Autom is what allows the automatic change: with it off, a tired starter in slot 2, who
        // is replaced in the test above, must stay on.
        m.Side1.Autom = false;
        SquadMatch.Record(m.Squad1.CaT[2]!).stamin = 0f;
        m.Squad1.CheckCtDuoiSuc();
        Assert.Empty(m.Squad1.OutCT);
        Assert.Equal(0, m.Squad1.subsNum);
    }
}
