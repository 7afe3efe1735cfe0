using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.competitions;

/// <summary>
/// Reading the season's club records and player tallies from the store. Records are not cleared
/// at the roll-over: while a competition's week counter is 1 or less a record still holds last
/// season, so reading it writes zeros to its keys and yields zeros.
/// </summary>
public static class SeasonRecords
{
    /// <summary>True while the competition's records still hold the previous season (week counter 1 or less).</summary>
    public static bool HoldsLastSeason(IPreferenceStore store, Competition competition)
        => CompetitionWeeks.WeekKey(competition).Get(store) <= 1;

    /// <summary>A club's league record ("Leaguewin" … "LeagueGoalA"), cleared in week 1.</summary>
    public static StandingRecord League(IPreferenceStore store, string tenSave)
        => Read(store, tenSave, Competition.League, PreferenceKeys.Club.LeagueRecord, []);

    /// <summary>A club's cup group record, cleared with its knock-out goals in week 1.</summary>
    public static StandingRecord Cup(IPreferenceStore store, string tenSave)
        => Read(store, tenSave, Competition.Cup, PreferenceKeys.Club.CupRecord, PreferenceKeys.Club.CupKnockoutGoals);

    /// <summary>
    /// Adds one result to a club's record in the competition (league, or cup group) and stores
    /// the five values together.
    /// </summary>
    public static void AddResult(IPreferenceStore store, Competition competition, string tenSave, int goalsFor, int goalsAgainst)
    {
        var (keys, before) = competition switch
        {
            Competition.League => (PreferenceKeys.Club.LeagueRecord, League(store, tenSave)),
            Competition.Cup => (PreferenceKeys.Club.CupRecord, Cup(store, tenSave)),
            _ => throw new ArgumentOutOfRangeException(nameof(competition), competition, "Friendlies keep no records."),
        };
        var after = before.After(goalsFor, goalsAgainst);
        int[] values = [after.Win, after.Draw, after.Lose, after.GoalF, after.GoalA];
        using var batch = store.BeginTransaction();
        for (int i = 0; i < keys.Count; i++) keys[i].For(tenSave).Set(store, values[i]);
        batch.Commit();
    }

    /// <summary>A club's knock-out goals (quarter-final, semi-final, final), cleared with its cup record in week 1.</summary>
    public static (float QuarterFinal, float SemiFinal, float Final) Knockout(IPreferenceStore store, string tenSave)
    {
        Cup(store, tenSave);
        var k = PreferenceKeys.Club.CupKnockoutGoals;
        return (k[0].For(tenSave).Get(store), k[1].For(tenSave).Get(store), k[2].For(tenSave).Get(store));
    }

    /// <summary>A player's goals and red cards in the competition, cleared in week 1.</summary>
    public static (int Goals, int Reds) Tally(IPreferenceStore store, Competition competition, PlayerKeyOwner player)
    {
        var (goalKey, redKey) = TallyKeys(competition, player);
        if (HoldsLastSeason(store, competition))
        {
            using var batch = store.BeginTransaction();
            goalKey.Set(store, 0);
            redKey.Set(store, 0);
            batch.Commit();
            return (0, 0);
        }
        return (goalKey.Get(store), redKey.Get(store));
    }

    /// <summary>The goal and red-card keys of a player's tally in a competition.</summary>
    public static (IntKey Goal, IntKey Red) TallyKeys(Competition competition, PlayerKeyOwner player) => competition switch
    {
        Competition.League => (PreferenceKeys.Player.LeagueGoal.For(player), PreferenceKeys.Player.LeagueRed.For(player)),
        Competition.Cup => (PreferenceKeys.Player.CupGoal.For(player), PreferenceKeys.Player.CupRed.For(player)),
        _ => throw new ArgumentOutOfRangeException(nameof(competition), competition, "Friendlies keep no tallies."),
    };

    /// <summary>The five result keys of a club's record in a competition: won, drawn, lost, goals for, goals against.</summary>
    public static IReadOnlyList<ClubKey<IntKey>> RecordKeys(Competition competition) => competition switch
    {
        Competition.League => PreferenceKeys.Club.LeagueRecord,
        Competition.Cup => PreferenceKeys.Club.CupRecord,
        _ => throw new ArgumentOutOfRangeException(nameof(competition), competition, "Friendlies keep no records."),
    };

    /// <summary>A club's place at the end of last season, 0-based (0 = champion); 0 when never stored.</summary>
    public static int LeaguePosition(IPreferenceStore store, string tenSave) => PreferenceKeys.Club.LeaguePos.For(tenSave).Get(store);

    static StandingRecord Read(IPreferenceStore store, string tenSave, Competition competition,
        IReadOnlyList<ClubKey<IntKey>> keys, IReadOnlyList<ClubKey<FloatKey>> alsoCleared)
    {
        if (HoldsLastSeason(store, competition))
        {
            using var batch = store.BeginTransaction();
            foreach (var key in keys) key.For(tenSave).Set(store, 0);
            foreach (var key in alsoCleared) key.For(tenSave).Set(store, 0f);
            batch.Commit();
            return default;
        }
        return new StandingRecord(keys[0].For(tenSave).Get(store), keys[1].For(tenSave).Get(store), keys[2].For(tenSave).Get(store),
            keys[3].For(tenSave).Get(store), keys[4].For(tenSave).Get(store));
    }
}
