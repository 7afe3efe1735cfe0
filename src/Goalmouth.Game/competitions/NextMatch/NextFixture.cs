using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.competitions;

/// <summary>
/// The user's next league or cup fixture as the next-match screen reads it from the store: the
/// round's fixtures, the user's club and opponent (competition roster indexes) and whether the
/// user is at home.
/// </summary>
/// <param name="Competition">League when "LeagueOrCup" is 1, otherwise the cup.</param>
/// <param name="Home">Home clubs of the round's fixtures as read.</param>
/// <param name="Away">Away clubs; entry i plays <paramref name="Home"/>[i].</param>
/// <param name="DoiA">The user's club.</param>
/// <param name="DoiB">The opponent (0 when the user has no fixture in the round).</param>
/// <param name="HomePlay">The user's club is the home side.</param>
/// <param name="Found">The user's club has a fixture in the round.</param>
public sealed record NextFixture(Competition Competition, IReadOnlyList<int> Home, IReadOnlyList<int> Away, int DoiA, int DoiB,
    bool HomePlay, bool Found)
{
    /// <summary>
    /// Fixtures the screen reads: 10 for a league round; for the cup 8 in a group round, then 4,
    /// 2 and 1; after the final <paramref name="afterCup"/> (the screen's own setting, 0).
    /// </summary>
    public static int SoCount(int leagueOrCup, int weekOfCup, int afterCup = 0) => leagueOrCup == 1
        ? PreferenceKeys.MaxFixturesPerRound
        : weekOfCup <= CompetitionWeeks.FinalWeek ? CompetitionWeeks.CupFixtures(weekOfCup) : afterCup;

    /// <summary>Reads the next fixture from the store ("LeagueOrCup", the week, the fixture keys, "TeamToPlay" or "doiACup").</summary>
    public static NextFixture Read(IPreferenceStore store, int afterCup = 0)
    {
        ArgumentNullException.ThrowIfNull(store);
        int lc = PreferenceKeys.LeagueOrCup.Get(store);
        int count = Math.Min(SoCount(lc, PreferenceKeys.WeekOfCup.Get(store), afterCup), PreferenceKeys.MaxFixturesPerRound);
        var home = new List<int>();
        var away = new List<int>();
        for (int i = 0; i < count; i++)
        {
            home.Add(PreferenceKeys.HomeLeague[i].Get(store));
            away.Add(PreferenceKeys.AwayLeague[i].Get(store));
        }
        int doiA = lc == 1 ? UserInLeague(PreferenceKeys.TeamToPlay.Get(store)) : PreferenceKeys.DoiACup.Get(store);
        return Find(lc == 1 ? Competition.League : Competition.Cup, home, away, doiA);
    }

    /// <summary>The user's club in its league's roster: the club list index less 20 per league before it.</summary>
    public static int UserInLeague(int teamToPlay) => teamToPlay - club.ALLTem.ClubsPerBlock * CompetitionWeeks.LeagueBlockOf(teamToPlay);

    /// <summary>
    /// The user's fixture: the first where the user is at home, then the first where the user is
    /// away (which wins when both exist).
    /// </summary>
    public static NextFixture Find(Competition competition, IReadOnlyList<int> home, IReadOnlyList<int> away, int doiA)
    {
        ArgumentNullException.ThrowIfNull(home);
        ArgumentNullException.ThrowIfNull(away);
        int doiB = 0;
        bool homePlay = false, found = false;
        int n = Math.Min(home.Count, away.Count);
        for (int i = 0; i < n; i++)
        {
            if (home[i] != doiA) continue;
            (doiB, homePlay, found) = (away[i], true, true);
            break;
        }
        for (int i = 0; i < n; i++)
        {
            if (away[i] != doiA) continue;
            (doiB, homePlay, found) = (home[i], false, true);
            break;
        }
        return new NextFixture(competition, home, away, doiA, doiB, homePlay, found);
    }

    /// <summary>What the screen leaves for the match: "select1" the user's club, "select2" the opponent.</summary>
    public void StoreSelection(IPreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        using var batch = store.BeginTransaction();
        PreferenceKeys.Select1.Set(store, DoiA);
        PreferenceKeys.Select2.Set(store, DoiB);
        batch.Commit();
    }
}
