using Goalmouth.Game.competitions;
using Goalmouth.Game.competitions.Cup;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.scenes;

/// <summary>A whole season's end: the final table, the cup winner and the top scorers, read before the roll-over.</summary>
/// <param name="Rounds">Every round played, in schedule order.</param>
/// <param name="Table">The user's league in table order: storage name and record.</param>
/// <param name="CupWinner">The cup winner's storage name; null when the cup did not finish.</param>
/// <param name="LeagueScorers">League goals by player (name, shirt number), most first.</param>
/// <param name="WeeksBeforeRollOver">The week counters when the season ended.</param>
/// <param name="WeeksAfterRollOver">The week counters after the roll-over.</param>
public sealed record CareerSeasonResult(IReadOnlyList<CareerRoundResult> Rounds, IReadOnlyList<(string TenSave, StandingRecord Record)> Table,
    string? CupWinner, IReadOnlyList<(PlayerKeyOwner Player, int Goals)> LeagueScorers, (int League, int Cup) WeeksBeforeRollOver,
    (int League, int Cup) WeeksAfterRollOver);

/// <summary>
/// A whole career season headless, as the season menu orders it: each step decides the next game
/// from the two week counters, plays the league or cup round (<see cref="CareerRound"/>), and once
/// the league is finished the season is read and rolled over.
/// </summary>
public static class CareerSeason
{
    /// <summary>Rounds in a season: 19 league and 6 cup rounds.</summary>
    public const int RoundsPerSeason = CompetitionWeeks.LeagueRounds + CompetitionWeeks.FinalWeek;

    /// <summary>Plays the season of the career in <paramref name="store"/> to its roll-over.</summary>
    /// <param name="progress">After each round: the rounds played so far and the round.</param>
    public static CareerSeasonResult Play(MatchSimulationContent content, IPreferenceStore store, int seed, Action<string>? log = null,
        Action<int, CareerRoundResult>? progress = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(store);
        FirstUseDefaults.WeekCounters(store);
        var rounds = new List<CareerRoundResult>();
        int le = 1;
        while (PreferenceKeys.WeekOfLeague.Get(store) <= CompetitionWeeks.LeagueRounds)
        {
            int league = PreferenceKeys.WeekOfLeague.Get(store), cup = PreferenceKeys.WeekOfCup.Get(store);
            le = SeasonSchedule.XepLich(league, cup, le);
            var competition = le == 1 ? Competition.League : Competition.Cup;
            // Each round has a seed of its own, so a season replays exactly from its seed.
            var round = CareerRound.PlayNext(content, store, competition, unchecked(seed * 31 + rounds.Count), log);
            rounds.Add(round);
            progress?.Invoke(rounds.Count, round);
            if (round.NotEndedReason != null) throw new InvalidOperationException($"The {competition} round {round.Week} did not end: {round.NotEndedReason}.");
            if (round.Outcome != RecordOutcome.Recorded) throw new InvalidOperationException($"The {competition} round {round.Week} was not recorded ({round.Outcome}).");
        }

        var clubs = content.Clubs.AllClubs.ToList();
        int userLeague = CompetitionWeeks.LeagueBlockOf(PreferenceKeys.TeamToPlay.Get(store));
        var leagueClubs = clubs.Skip(userLeague * club.ALLTem.ClubsPerBlock).Take(club.ALLTem.ClubsPerBlock).ToList();
        var table = leagueClubs.Select(c => (c.tenSave, Record: SeasonRecords.League(store, c.tenSave))).ToList();
        ExchangeSort.TableOrder(table, t => t.Record);

        var scorers = leagueClubs.SelectMany(c => c.CauThu.Concat(c.DuBi)).OfType<content.PlayerData>()
            .Select(p => new PlayerKeyOwner(p.ten, p.soAo)).Distinct()
            .Select(p => (Player: p, Goals: SeasonRecords.Tally(store, Competition.League, p).Goals)).Where(s => s.Goals > 0).ToList();
        ExchangeSort.ScorerOrder(scorers, s => s.Goals);

        string? cupWinner = null;
        var weeks = (PreferenceKeys.WeekOfLeague.Get(store), PreferenceKeys.WeekOfCup.Get(store));
        if (weeks.Item2 > CompetitionWeeks.FinalWeek)
        {
            using (var batch = store.BeginTransaction())
            {
                var cup = CupCalendar.Open(store, new CupClubs(c => clubs[c].tenSave, c => clubs[c].power, club.ALLTem.ClubsPerBlock), new GameRandom(seed));
                if (cup.Bracket?.Champion is int slot) cupWinner = clubs[cup.Entrants.ClubOfSlot[slot]].tenSave;
                batch.Commit();
            }
        }

        var sizes = content.Clubs.blocks.Select(b => b.clubs.Count).ToArray();
        SeasonRollOver.NextS(store, c => clubs[c].tenSave, userLeague, sizes, new GameRandom(unchecked(seed * 31 + rounds.Count)));
        var after = (PreferenceKeys.WeekOfLeague.Get(store), PreferenceKeys.WeekOfCup.Get(store));
        return new CareerSeasonResult(rounds, table, cupWinner, scorers, weeks, after);
    }
}
