using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.competitions.Cup;
using Goalmouth.Game.match;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.scenes;

/// <summary>What one career round came to.</summary>
/// <param name="Competition">The round's competition.</param>
/// <param name="Week">The competition's week counter the round was played in.</param>
/// <param name="Outcome">What the recording did.</param>
/// <param name="Record">What was recorded (or refused); null when no match was played and nothing simulated.</param>
/// <param name="UserPlayed">The user's club played a match in the round (a cup round without it is simulated whole).</param>
/// <param name="UserHome">The user's club was the home side.</param>
/// <param name="NotEndedReason">Why the user's match was given up, when it was.</param>
/// <param name="Frames">Frames of the user's match.</param>
/// <param name="Champion">After the league's last round: whether the user's club won it.</param>
public sealed record CareerRoundResult(Competition Competition, int Week, RecordOutcome Outcome, RoundRecord? Record, bool UserPlayed,
    bool UserHome, string? NotEndedReason, long Frames, bool? Champion);

/// <summary>
/// The user's next career round played headless, as the screens would play it: the calendar
/// stores the round's fixtures, the next-match screen picks the user's fixture with the computer
/// on the user's club, the match scene plays it through the real match engine (continuing at
/// every end-of-period screen), and the finished match is recorded with the round's simulated
/// fixtures. A cup round the user's club has no part in is recorded as the calendar's Auto does.
/// </summary>
public static class CareerRound
{
    /// <summary>Game time after which a match that has not ended is given up.</summary>
    public const double MaxGameSeconds = 3600;

    /// <summary>
    /// Plays the next round of <paramref name="competition"/> on the career in <paramref name="store"/>
    /// (which must hold a career club). Throws <see cref="NoRoundToPlayException"/> when there is
    /// no career or the competition has no round left this season.
    /// </summary>
    /// <param name="progress">Called now and then with the user's match minute.</param>
    public static CareerRoundResult PlayNext(MatchSimulationContent content, IPreferenceStore store, Competition competition, int seed,
        Action<string>? log = null, Action<float>? progress = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(store);
        if (!PreferenceKeys.TeamToPlay.Has(store)) throw new NoRoundToPlayException("No career has been started in this saved game.");
        FirstUseDefaults.WeekCounters(store);

        var engine = new Engine(new EngineOptions { Seed = seed, Store = store, RethrowExceptions = true, LogSink = log });
        var host = new HeadlessHost(engine);
        var roster = new RosterBuilder(engine) { SideRig = content.Rig }.Build(content.Clubs);
        int week = CompetitionWeeks.WeekKey(competition).Get(store);

        if (competition == Competition.League)
        {
            if (week > CompetitionWeeks.LeagueRounds) throw new NoRoundToPlayException($"The league is finished (\"WeekOfLeague\" is {week}); the season must roll over first.");
            roster.ChonTeamChoLeague(CompetitionWeeks.LeagueBlockOf(PreferenceKeys.TeamToPlay.Get(store)));
            LeagueRoundSetUp.Store(store);
            PreferenceKeys.LeagueOrCup.Set(store, 1);
            ReadAsTheCalendarDoes<ChisoLeague>(roster, roster.Team, store);
        }
        else
        {
            if (week > CompetitionWeeks.FinalWeek) throw new NoRoundToPlayException($"The cup is over (\"WeekOfCup\" is {week}).");
            PreferenceKeys.LeagueOrCup.Set(store, 0);
            CupCalendarState cup;
            using (var batch = store.BeginTransaction())
            {
                cup = CupCalendar.Open(store, CupRoster.ClubsOf(roster), engine.Random);
                batch.Commit();
            }
            CupRoster.TakeCupClubs(roster, cup.Entrants);
            ReadAsTheCalendarDoes<ChisoCup>(roster, roster.Team.Take(cup.Entrants.ClubOfSlot.Count), store);
            if (!cup.CoMyTeam)
            {
                var simulated = cup.Simulation;
                CupClubKeys KeysOf(int slot) => CupRoster.KeysOf(roster.Team[slot]);
                bool saved = CupCalendar.SaveCup(store, cup, KeysOf);
                return new CareerRoundResult(competition, week, saved ? RecordOutcome.Recorded : RecordOutcome.AlreadyRecorded,
                    simulated == null ? null : CupRoundRecorder.Round(simulated, KeysOf), false, false, null, 0, null);
            }
        }

        var next = NextFixture.Read(store);
        next.StoreSelection(store);
        var user = roster.Team[next.DoiA];
        var opponent = roster.Team[next.DoiB];
        NextMatchChoice.FirstKits(user, opponent);
        NextMatchChoice.SimulateGame(user, opponent);
        NextMatchChoice.SaveChi(store, user, opponent, next.HomePlay);

        MatchScene.Register(engine, content.Scene);
        engine.LoadSceneNow(MatchScene.Name);
        var clock = engine.FindObjectsOfType<PausM>().FirstOrDefault() ?? throw new InvalidOperationException("The match scene has no match screen.");
        string? givenUp = null;
        MatchMa? match = null;
        while (true)
        {
            host.Step();
            match ??= engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
            if (match == null) continue;
            if (match is { isEnd: true, isStart: false } && engine.Time.TimeScale == 0f) break;
            if (!match.isStart && engine.Time.TimeScale == 0f && !match.isEnd)
            {
                if (clock.NextPeriod() == PausM.NextPeriodKind.None)
                {
                    givenUp = $"frozen after minute {clock.timer} with no period to follow";
                    break;
                }
                clock.TiepTucNow();
            }
            if (engine.Time.TimeSeconds > MaxGameSeconds)
            {
                givenUp = $"not over after {MaxGameSeconds} s of game time (minute {clock.timer})";
                break;
            }
            if (progress != null && host.FramesRun % 120 == 0) progress(clock.timer);
        }
        if (givenUp != null)
            return new CareerRoundResult(competition, week, RecordOutcome.NotARound, null, true, next.HomePlay, givenUp, host.FramesRun, null);

        var handOff = match!.GetComponent<SelectTeam>()!;
        var outcome = competition == Competition.League ? handOff.SaveLeague() : handOff.SaveCup();
        bool? champion = competition == Competition.League && week == CompetitionWeeks.LeagueRounds ? handOff.checkLegueWin() : null;
        return new CareerRoundResult(competition, week, outcome, handOff.LastRecord, true, next.HomePlay, null, host.FramesRun, champion);
    }

    /// <summary>
    /// Opening a calendar refreshes every record and tally it shows, which in a competition's first
    /// week clears last season's values; the headless round does the same reads, so a tally that is
    /// not credited in week 1 does not carry last season's goals into the new one.
    /// </summary>
    static void ReadAsTheCalendarDoes<TRecord>(ALLTem roster, IEnumerable<Platform.Scene.GameObject?> clubs, IPreferenceStore store)
        where TRecord : Platform.Scene.Behaviour
    {
        using var batch = store.BeginTransaction();
        foreach (var club in clubs)
        {
            switch (club?.GetComponent<TRecord>())
            {
                case ChisoLeague league:
                    league.GetChiso();
                    league.GetALLGoalFromCT();
                    break;
                case ChisoCup cup:
                    cup.GetChiso();
                    cup.GetALLGoalFromCT();
                    break;
            }
        }
        foreach (var bought in roster.GameObject.Engine.FindObjectOfType<TeamExtra>()?.cauthuE ?? [])
        {
            if (typeof(TRecord) == typeof(ChisoLeague)) bought?.GetComponent<goalLeague>()?.GetChiso();
            else bought?.GetComponent<goalCup>()?.GetChiso();
        }
        batch.Commit();
    }
}
