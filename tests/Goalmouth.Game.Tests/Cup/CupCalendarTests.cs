/*
 * Checks the cup calendar's rules without a scene: a CupWorld holds the store, Open works out the
 * state from it, and Save records a simulated round. Each test writes the user's club, the round
 * and whose turn it is, opens the calendar, then compares both the returned state and the keys
 * written back. SemiFinalWorld prepares a cup whose quarter-finals are decided, for the knock-out
 * cases. The order of calls matters, as opening a round already stores its fixtures and flags.
 */
using Goalmouth.Game.competitions.Cup;

namespace Goalmouth.Game.Tests.Cup;

/// <summary>Opening the cup calendar on a store: what it stores and offers in each situation.</summary>
public sealed class CupCalendarTests
{
    /// <summary>
    /// Flattens the first count fixtures to home, away, home, away, the same order as the expected
    /// arrays.
    /// </summary>
    static int[] StoredFixtures(CupWorld w, int count)
        => Enumerable.Range(0, count).SelectMany(i => new[] { w.Store.GetInt("HomeLeague" + i), w.Store.GetInt("AwayLeague" + i) }).ToArray();

    [Fact]
    public void A_first_season_group_round_stores_the_eight_fixtures_and_offers_play_to_a_user_in_the_cup()
    {
        using var w = new CupWorld();
        w.Store.SetInt("TeamToPlay", 41);   // slot 9, group 1
        w.Store.SetInt("WeekOfCup", 2);
        var state = w.Open();

        // Round 2's pairs, group by group; the user's is the fifth, slot 9 at home to slot 1.
        Assert.Equal([10, 0, 15, 5, 9, 1, 13, 4, 8, 2, 14, 6, 11, 3, 12, 7], StoredFixtures(w, 8));
        // doiACup is the user's slot here, 9, not his club list index 41; both knock-out flags are
        // 0 in a group round.
        Assert.Equal((2, 9, 0, 0), (w.Store.GetInt("trophy"), w.Store.GetInt("doiACup"), w.Store.GetInt("MathIsKnockOut"), w.Store.GetInt("MathIsFinal")));
        Assert.True(state.CoMyTeam);
        Assert.Equal(new CupFixture(9, 1), state.NextMatch);
        Assert.Equal(1, state.Opponent);
        Assert.True(state.ShowPlay);            // "LeagueOrCup" absent reads 0: the cup's game is due
        Assert.Equal(false, state.ShowAuto);
        // Nothing is simulated at opening while the user has a game of his own in the round.
        Assert.Null(state.Simulation);
    }

    [Theory]
    [InlineData(0, true)]    // the cup's turn: Auto shown
    [InlineData(1, false)]   // the league's turn: neither button
    public void A_user_whose_club_finished_fifth_is_not_in_the_cup_and_gets_auto_on_the_cups_turn(int leagueOrCup, bool autoShown)
    {
        using var w = new CupWorld();
        // Stores each club's place in its league as its position in the list, counted from 0, so
        // places 0 to 3 qualify and club 24 misses out by one.
        for (int c = 0; c < 80; c++) w.Places((c, c % 20));
        w.Store.SetInt("TeamToPlay", 24);   // place 4: fifth
        w.Store.SetInt("WeekOfCup", 1);
        w.Store.SetInt("LeagueOrCup", leagueOrCup);
        var state = w.Open();

        Assert.False(state.Entrants.UserInCup);
        Assert.False(state.CoMyTeam);
        Assert.Equal(24, w.Store.GetInt("doiACup"));
        Assert.False(state.ShowPlay);
        Assert.Equal(autoShown, state.ShowAuto);
        // The eight results exist in both cases; whose turn it is only decides whether Auto is
        // offered.
        Assert.Equal(8, state.Simulation!.Results.Count);
        Assert.Null(state.NextMatch);
    }

    [Fact]
    public void A_stored_week_of_0_becomes_round_1()
    {
        using var w = new CupWorld();
        w.Store.SetInt("WeekOfCup", 0);
        Assert.Equal(1, w.Open().Round);
        // The corrected round is written back too, not just returned.
        Assert.Equal(1, w.Store.GetInt("WeekOfCup"));
    }

    [Fact]
    public void Opening_in_week_1_clears_last_seasons_cup_records_even_of_clubs_that_played_it()
    {
        using var w = new CupWorld();
        w.Store.SetInt("WeekOfCup", 1);
        w.Store.SetInt("K0Cupwin", 3);
        w.Store.SetFloat("K0CupgoalCK", 2.3f);
        var state = w.Open();
        Assert.Equal(default, state.Groups.Groups[0].Single(r => r.Slot == 0).Record);
        Assert.Equal((0, 0f), (w.Store.GetInt("K0Cupwin"), w.Store.GetFloat("K0CupgoalCK")));
        // Clearing writes zero records rather than removing keys, so a club that had no record
        // gets its keys as well.
        Assert.True(w.Store.HasKey("K63CupGoalA"));
    }

    [Fact]
    public void A_semi_final_stores_two_fixtures_from_the_quarter_final_results_and_flags_a_knock_out()
    {
        using var w = SemiFinalWorld(userClub: 2);
        var state = w.Open();
        Assert.Equal(5, state.Round);
        Assert.Equal(2, state.Fixtures.Count);
        Assert.Equal(state.Fixtures.SelectMany(f => new[] { f.Home, f.Away }), StoredFixtures(w, 2));
        Assert.Equal((1, 0), (w.Store.GetInt("MathIsKnockOut"), w.Store.GetInt("MathIsFinal")));
        // 99 was put there by SemiFinalWorld; a semi-final writes just the pairs 0 and 1, so the
        // old third pair survives.
        Assert.Equal(99, w.Store.GetInt("HomeLeague2"));   // the quarter-finals' third fixture is left unread
        Assert.True(state.CoMyTeam);
        Assert.Equal(4, state.Bracket!.Ties.Count(t => t.Played));
    }

    [Fact]
    public void A_user_knocked_out_before_the_semi_finals_has_no_fixture_and_gets_auto()
    {
        using var w = SemiFinalWorld(userClub: 21);   // slot 5 lost its quarter-final
        var state = w.Open();
        Assert.False(state.CoMyTeam);
        // Having entered the cup and still having a game are separate: UserInCup stays true after
        // the defeat while CoMyTeam is false.
        Assert.True(state.Entrants.UserInCup);
        Assert.Equal(5, w.Store.GetInt("doiACup"));
        Assert.Equal(true, state.ShowAuto);
        Assert.Equal(2, state.Simulation!.Results.Count);
    }

    [Fact]
    public void The_final_flags_the_final_and_round_7_shows_the_whole_bracket_and_stores_no_fixture()
    {
        // Club 70 is eleventh in its league's list and not in the cup, so both remaining rounds
        // can be simulated and saved.
        using var w = SemiFinalWorld(userClub: 70);
        Assert.True(w.Save(w.Open()));               // the semi-finals, simulated
        // Makes it the cup's turn again before the final is opened.
        w.Store.SetInt("LeagueOrCup", 0);
        var final = w.Open();
        Assert.Equal((6, 1), (final.Round, final.Fixtures.Count));
        Assert.Equal((1, 1), (w.Store.GetInt("MathIsKnockOut"), w.Store.GetInt("MathIsFinal")));
        Assert.True(w.Save(final));

        w.Store.SetInt("LeagueOrCup", 0);
        // Markers for the finished cup: round 7 must leave the final flag and the fixture keys as
        // they are, so 5 and 77 have to survive the opening.
        w.Store.SetInt("MathIsFinal", 5);
        foreach (int i in new[] { 0, 1 }) { w.Store.SetInt("HomeLeague" + i, 77); w.Store.SetInt("AwayLeague" + i, 77); }
        var over = w.Open();
        Assert.Equal(7, over.Round);
        Assert.Empty(over.Fixtures);
        Assert.All(over.Bracket!.Ties, t => Assert.True(t.Played));
        Assert.NotNull(over.Bracket.Champion);
        Assert.Equal([77, 77, 77, 77], StoredFixtures(w, 2));
        Assert.Equal(5, w.Store.GetInt("MathIsFinal"));
        Assert.False(over.CoMyTeam);
        Assert.False(over.ShowPlay);
        Assert.Null(over.ShowAuto);                 // left as the screen was built
        Assert.False(w.Save(over));                 // nothing to record once the cup is over
        Assert.Equal(7, w.Store.GetInt("WeekOfCup"));
    }

    // First-season cup in round 5: the groups ended with each group's p0 first and p1 second, so
    // the quarter-finals were 0–4, 1–5, 2–7 and 3–6 (slots); the home clubs won all four 2–0.
    static CupWorld SemiFinalWorld(int userClub)
    {
        var w = new CupWorld();
        w.Store.SetInt("TeamToPlay", userClub);
        w.Store.SetInt("WeekOfCup", 5);
        // A leftover third fixture, which lets a test see that the semi-finals do not overwrite
        // it.
        w.Store.SetInt("HomeLeague2", 99);
        for (int g = 0; g < 4; g++)
        {
            var members = CupDraw.GroupSlots(g);
            for (int k = 0; k < 4; k++)
            {
                string club = CupWorld.TenSave(members[k] / 4 * 20 + members[k] % 4);
                // Wins and goals fall as k rises, from three wins and 3–0 to no win and 0–3, so
                // the tables come out in member order.
                w.Store.SetInt(club + "Cupwin", 3 - k);
                w.Store.SetInt(club + "Cuplose", k);
                w.Store.SetInt(club + "CupGoalF", 3 - k);
                w.Store.SetInt(club + "CupGoalA", k);
            }
        }
        // Built only for its pairings, hence the empty records and round 4; the group records must
        // already be in the store.
        var qf = CupBracket.Build(CupGroupTablesOfTheWorld(w), _ => default, 4);
        // Only home clubs get goals. The away clubs' keys are absent and read as 0, which makes
        // each tie 2–0.
        foreach (var f in qf.Fixtures) w.Store.SetFloat(CupWorld.TenSave(f.Home / 4 * 20 + f.Home % 4) + "CupgoalTK", 2f);
        return w;
    }

    /// <summary>
    /// Reads the group records back from the store and returns the quarter-finalists as draw
    /// positions, the form CupBracket.Build takes.
    /// </summary>
    static IReadOnlyList<int> CupGroupTablesOfTheWorld(CupWorld w)
        => CupGroupTables.Build(s => CupRecord.Read(w.Store, CupWorld.TenSave(s / 4 * 20 + s % 4))).QuarterFinalists;
}
