/*
 * Plays one league round through SelectTeam, from the stored fixtures to the recorded result, on a
 * roster of 20 clubs named C0 to C19. The helper stores the week and the user's club, lets the
 * calendar's set-up write the fixtures, reads the user's selection back and has the other fixtures
 * simulated. A test then fills in the score by hand and calls SaveLeague, which writes to the
 * store that the assertions read. Club records are looked up by club name, so the names must stay
 * distinct. The title check and the cup's knock-out keys are tested on the same roster.
 */
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.match;
using Goalmouth.Game.Tests.Club;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.Tests.Competitions;

/// <summary>
/// The hand-off's round on a roster of 20 clubs: the other fixtures simulated at set-up, the
/// round recorded once from the finished match, and the title check.
/// </summary>
public class HandOffRoundTests : IDisposable
{
    /// <summary>
    /// Powers run from 65 for C0 to 84 for C19, so the simulated clubs differ in strength.
    /// </summary>
    readonly ClubWorld world = new(Enumerable.Range(0, 20).Select(i => ClubWorld.MakeClub("C" + i) with { power = 65 + i }).ToArray());

    public void Dispose() => world.Dispose();

    MemoryPreferenceStore Store => world.Store;

    /// <summary>Round <paramref name="week"/> stored as the calendar leaves it, the user on club <paramref name="user"/>.</summary>
    SelectTeam HandOff(int week, int user)
    {
        // The order matters: the fixtures are stored for the week set here, and NextFixture.Read
        // needs them together with TeamToPlay and LeagueOrCup to find the user's match.
        // StoreSelection then fills Select1 and Select2, which are read back below.
        PreferenceKeys.WeekOfLeague.Set(Store, week);
        PreferenceKeys.WeekOfCup.Set(Store, 1);
        PreferenceKeys.Gold.Set(Store, 1_000_000);
        PreferenceKeys.TeamToPlay.Set(Store, user);
        PreferenceKeys.LeagueOrCup.Set(Store, 1);
        LeagueRoundSetUp.Store(Store);
        NextFixture.Read(Store).StoreSelection(Store);

        var manager = world.Engine.CreateObject("manager");
        var handOff = manager.AddComponent<SelectTeam>();
        var match = manager.AddComponent<MatchMa>();
        // The match component only carries the teams and the score, which the test sets itself.
        match.Enabled = false;
        handOff.AllT = world.Roster.GameObject;
        handOff.doi1 = PreferenceKeys.Select1.Get(Store);
        handOff.doi2 = PreferenceKeys.Select2.Get(Store);
        handOff.cup = SelectTeam.LeagueKind;
        // Runs once the selection and the kind of match are set, since it has to leave out the
        // user's own fixture.
        handOff.autoTisoLeague();
        match.team1 = world.Roster.Team[handOff.doi1];
        match.team2 = world.Roster.Team[handOff.doi2];
        return handOff;
    }

    /// <summary>
    /// The five values are wins, draws, losses, goals for and goals against, so a 2-1 win in a
    /// first match reads 1, 0, 0, 2, 1.
    /// </summary>
    int[] Record(int club) => PreferenceKeys.Club.LeagueRecord.Select(k => k.For("C" + club).Get(Store)).ToArray();

    [Fact]
    public void The_round_is_simulated_without_the_users_fixture_and_recorded_whole_once()
    {
        var handOff = HandOff(week: 3, user: 4);
        var match = handOff.GetComponent<MatchMa>()!;
        Assert.Equal(10, handOff.Home.Count);
        Assert.Equal(9, handOff.Simulated.Count);
        // Checking doi1 alone is enough, because Select1 holds the user's club whether it plays at
        // home or away.
        Assert.DoesNotContain(handOff.Simulated, f => f.Home == handOff.doi1 || f.Away == handOff.doi1);
        // Neighbouring fixtures in the line are separated by a double star, so nine fixtures split
        // into nine parts.
        Assert.Equal(9, handOff.listTiso.Split("**").Length);

        // The user wins 2-1; his striker scored both and is listed once however the list was kept.
        var striker = world.Info(4).CauThu[0]!;
        // The credit comes from the goal count on the player, not from the length of the scorer
        // list. The list names him twice, and counting his two goals per entry would give 4
        // instead of the expected 2.
        striker.GetComponent<ChiSo>()!.goal = 2;
        match.team1!.GetComponent<TeamLineUp>()!.cauthuGhiBan.AddRange([striker, striker]);
        (match.goal1, match.goal2) = (2, 1);

        Assert.Equal(RecordOutcome.Recorded, handOff.SaveLeague());
        var records = Enumerable.Range(0, 20).Select(Record).ToArray();
        // Every club has played exactly one match. Equal sums of wins and losses, and of goals for
        // and against, then show that both sides of the fixtures were written.
        Assert.All(records, r => Assert.Equal(1, r[0] + r[1] + r[2]));
        Assert.Equal(records.Sum(r => r[0]), records.Sum(r => r[2]));
        Assert.Equal(records.Sum(r => r[3]), records.Sum(r => r[4]));
        Assert.Equal([1, 0, 0, 2, 1], Record(4));
        // Each simulated goal must have a scorer, so the credits add up to the simulated goals.
        var credited = handOff.LastRecord!.Simulated.SelectMany(f => f.HomeScorers.Concat(f.AwayScorers)).Sum(c => c.Goals);
        Assert.Equal(handOff.Simulated.Sum(f => f.HomeGoals + f.AwayGoals), credited);
        var owner = new PlayerKeyOwner(striker.GetComponent<ChiSo>()!.ten, striker.GetComponent<ChiSo>()!.soAo);
        Assert.Equal(2, PreferenceKeys.Player.LeagueGoal.For(owner).Get(Store));
        // The starting 1,000,000 plus 3,000,000 for a league win.
        Assert.Equal(4_000_000, PreferenceKeys.Gold.Get(Store));
        Assert.Equal(4, PreferenceKeys.WeekOfLeague.Get(Store));

        var after = Store.Snapshot();
        Assert.Equal(RecordOutcome.AlreadyRecorded, handOff.SaveLeague());
        Assert.Equal(after, Store.Snapshot());
    }

    [Fact]
    public void A_friendly_or_a_training_match_records_nothing()
    {
        var handOff = HandOff(week: 3, user: 4);
        // Taken after the hand-off, whose set-up writes to the store itself.
        var before = Store.Snapshot();
        // The two reasons for refusing are tried one at a time: first a friendly with test
        // untouched, then a league match with test set to 1.
        handOff.cup = SelectTeam.FriendlyKind;
        Assert.Equal(RecordOutcome.NotARound, handOff.SaveLeague());
        (handOff.cup, handOff.test) = (SelectTeam.LeagueKind, 1);
        Assert.Equal(RecordOutcome.NotARound, handOff.SaveLeague());
        Assert.Equal(before, Store.Snapshot());
    }

    [Theory]
    [InlineData(3, true)]   // level on everything with club 7 but listed first
    [InlineData(7, false)]  // the same tie from the later club
    [InlineData(9, false)]
    public void The_title_goes_to_the_earliest_of_the_clubs_level_at_the_top(int user, bool champion)
    {
        var handOff = HandOff(week: 19, user: user);
        // The counter moves to 20 because the title is decided after round 19. Clubs 3 and 7 get
        // the same 12 wins and 30 goals and the others nothing, so only the place in the list
        // separates the two: 3 is champion, 7 is not.
        PreferenceKeys.WeekOfLeague.Set(Store, 20);
        foreach (int club in new[] { 3, 7 })
        {
            PreferenceKeys.Club.LeagueWin.For("C" + club).Set(Store, 12);
            PreferenceKeys.Club.LeagueGoalF.For("C" + club).Set(Store, 30);
        }
        handOff.doi1 = user;
        Assert.Equal(champion, handOff.checkLegueWin());
    }

    [Theory]
    [InlineData(4, 1.3f, "CupgoalTK")]
    [InlineData(6, 2f, "CupgoalCK")]
    [InlineData(7, 2f, null)]
    [InlineData(2, 2f, null)]
    public void A_knock_out_result_is_stored_under_the_weeks_key_and_nowhere_outside_the_knock_out_weeks(int week, float goals, string? suffix)
    {
        PreferenceKeys.WeekOfCup.Set(Store, week);
        // The key names are copied before the call, so that only a key created by SetKnockOut
        // counts as written.
        var before = Store.Snapshot().Keys.ToHashSet();
        world.Club(5).GetComponent<ChisoCup>()!.SetKnockOut(goals);
        var written = PreferenceKeys.Club.CupKnockoutGoals.Where(k => k.For("C5").Has(Store) && !before.Contains(k.For("C5").Name));
        // Outside the knock-out weeks every knock-out key must still read 0. Inside them exactly
        // one new key may appear, the one with the week's suffix.
        if (suffix == null) Assert.All(PreferenceKeys.Club.CupKnockoutGoals, k => Assert.Equal(0f, k.For("C5").Get(Store)));
        else Assert.Equal(goals, Assert.Single(written, k => k.Literal == suffix).For("C5").Get(Store));
    }
}
