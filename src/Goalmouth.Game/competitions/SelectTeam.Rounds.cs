using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.competitions;

// The round around the user's league or cup match: the other fixtures simulated at set-up, and
// the whole round recorded once when the finished match is left.
public partial class SelectTeam
{
    /// <summary>The round's other fixtures as simulated at set-up; empty for friendlies and training.</summary>
    [NonSerialized] public IReadOnlyList<SimulatedFixture> Simulated = Array.Empty<SimulatedFixture>();

    /// <summary>The competition's week counter when the round was set up: the round the recording belongs to.</summary>
    [NonSerialized] public int roundWeek;

    /// <summary>The round as last recorded (or refused), for the results screens and the command line.</summary>
    [NonSerialized] public RoundRecord? LastRecord;

    GameObject?[] CompetitionClubs => AllT?.GetComponent<ALLTem>()?.Team ?? Array.Empty<GameObject?>();

    /// <summary>Simulates the league round's other fixtures: one fixture per pair of the league's clubs.</summary>
    public void autoTisoLeague()
    {
        roundWeek = PreferenceKeys.WeekOfLeague.Get(Engine.Store);
        SimulateRound(Math.Min(CompetitionClubs.Length / 2, PreferenceKeys.MaxFixturesPerRound), knockOut: false);
    }

    /// <summary>Simulates the cup round's other fixtures; after the final there is nothing to simulate.</summary>
    public void autoTisoCup()
    {
        roundWeek = PreferenceKeys.WeekOfCup.Get(Engine.Store);
        int fixtures = CompetitionWeeks.CupFixtures(roundWeek);
        if (fixtures == 0) return;
        SimulateRound(fixtures, CompetitionWeeks.IsKnockOutWeek(roundWeek));
    }

    void SimulateRound(int fixtures, bool knockOut)
    {
        var store = Engine.Store;
        Home.Clear();
        Away.Clear();
        for (int i = 0; i < fixtures; i++)
        {
            Home.Add(PreferenceKeys.HomeLeague[i].Get(store));
            Away.Add(PreferenceKeys.AwayLeague[i].Get(store));
        }
        var clubs = CompetitionClubs;
        var pairs = Home.Zip(Away).Where(p => IsClub(clubs, p.First) && IsClub(clubs, p.Second)).ToList();
        Simulated = RoundSimulation.Simulate(pairs, doi1, doi2, c => clubs[c]!.GetComponent<TeamInfo>()?.power ?? 0, knockOut, Random);

        foreach (var r in Simulated)
        {
            Scratch(clubs[r.Home]!, r.HomeGoals, r.AwayGoals, r.HomeText, r.HomeKnockout);
            Scratch(clubs[r.Away]!, r.AwayGoals, r.HomeGoals, r.AwayText, r.AwayKnockout);
        }
        listTiso = RoundSimulation.ResultsLine(Simulated, c => clubs[c]!.GetComponent<TeamInfo>()?.ten ?? "");
    }

    // The pause menu and the calendars read the simulated round from the club templates.
    void Scratch(GameObject club, int goalsFor, int goalsAgainst, string text, float knockoutGoals)
    {
        club.GetComponent<TeamLineUp>()?.SapAutoTiso();
        if (club.GetComponent<ATeam>() is { } side) (side.goalF, side.goalA) = (goalsFor, goalsAgainst);
        if (club.GetComponent<ChisoCup>() is not { } cupRecord) return;
        cupRecord.tisoHT = text;
        switch (roundWeek)
        {
            case CompetitionWeeks.QuarterFinalWeek: cupRecord.goalTK = knockoutGoals; break;
            case CompetitionWeeks.SemiFinalWeek: cupRecord.goalBK = knockoutGoals; break;
            case CompetitionWeeks.FinalWeek: cupRecord.goalCK = knockoutGoals; break;
        }
    }

    static bool IsClub(GameObject?[] clubs, int index) => (uint)index < (uint)clubs.Length && clubs[index] != null;

    /// <summary>Records the league round: the simulated fixtures, the user's match, the gold reward and the next week; at most once.</summary>
    public RecordOutcome SaveLeague() => SaveRound(Competition.League);

    /// <summary>Records the cup round as <see cref="SaveLeague"/> does the league's.</summary>
    public RecordOutcome SaveCup() => SaveRound(Competition.Cup);

    RecordOutcome SaveRound(Competition competition)
    {
        var match = GetComponent<MatchMa>();
        var store = Engine.Store;
        if (match?.team1 is not { } club1 || match.team2 is not { } club2 || cup != (int)competition || test != 0)
            return RecordOutcome.NotARound;
        if (CompetitionWeeks.WeekKey(competition).Get(store) != roundWeek)
            return RecordOutcome.AlreadyRecorded;

        var clubs = CompetitionClubs;
        var fixtures = new List<RecordedFixture>();
        foreach (var r in Simulated)
        {
            var home = clubs[r.Home]!;
            var away = clubs[r.Away]!;
            // Home scorers are drawn before away scorers, fixture by fixture.
            var homeScorers = SimulatedScorers(home, r.HomeGoals);
            var awayScorers = SimulatedScorers(away, r.AwayGoals);
            fixtures.Add(new RecordedFixture(TenSave(home), TenSave(away), r.HomeGoals, r.AwayGoals, r.HomeKnockout, r.AwayKnockout,
                homeScorers, awayScorers));
        }
        var user = new UserFixture(TenSave(club1), TenSave(club2), match.goal1, match.goal2, match.goalPen1, match.goalPen2,
            MatchScorers(club1), MatchScorers(club2));
        LastRecord = new RoundRecord(competition, roundWeek, fixtures, user);
        return RoundRecorder.Record(store, LastRecord);
    }

    IReadOnlyList<ScorerCredit> SimulatedScorers(GameObject club, int goals)
    {
        var lineUp = club.GetComponent<TeamLineUp>();
        if (lineUp == null) return [];
        return ScorerDraw.Credits(Random, goals, lineUp.ChuLucDefault,
            slot => (uint)slot < (uint)lineUp.CaT.Length && Squad.RecordOf(lineUp.CaT[slot]) is { } p ? new PlayerKeyOwner(p.ten, p.soAo) : null);
    }

    // Each scorer once, with his goals of the match; an own goal's scorer is listed with none.
    static IReadOnlyList<ScorerCredit> MatchScorers(GameObject club)
    {
        var scorers = club.GetComponent<TeamLineUp>()?.cauthuGhiBan ?? [];
        return scorers.Distinct().Select(Squad.RecordOf).OfType<ChiSo>()
            .Where(p => p.goal > 0 && p.ten.Length > 0 && p.soAo.Length > 0)
            .Select(p => new ScorerCredit(new PlayerKeyOwner(p.ten, p.soAo), p.goal)).ToList();
    }

    static string TenSave(GameObject club) => club.GetComponent<TeamInfo>()?.tenSave
        ?? throw new InvalidOperationException($"{club.Name} has no club record.");

    /// <summary>Whether the user's club tops the league table; a full tie keeps the earlier club.</summary>
    public bool checkLegueWin()
    {
        var clubs = CompetitionClubs.Where(c => c != null).Select(c => c!).ToList();
        var records = clubs.Select(c =>
        {
            var record = c.GetComponent<ChisoLeague>();
            record?.GetChiso();
            return record?.Record ?? default;
        }).ToList();
        int best = ExchangeSort.Leader(records);
        var mine = (uint)doi1 < (uint)CompetitionClubs.Length ? CompetitionClubs[doi1] : null;
        return best >= 0 && mine != null && clubs[best] == mine;
    }
}
