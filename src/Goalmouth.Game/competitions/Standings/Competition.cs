namespace Goalmouth.Game.competitions;

/// <summary>The competition a match or a record belongs to; the values are those of the "trophy" key.</summary>
public enum Competition
{
    /// <summary>A friendly or training: nothing is recorded.</summary>
    Friendly = 0,
    /// <summary>The league season.</summary>
    League = 1,
    /// <summary>The cup.</summary>
    Cup = 2,
}

/// <summary>The week counters and round sizes of the two competitions.</summary>
public static class CompetitionWeeks
{
    /// <summary>League rounds in a season of 20 clubs; "WeekOfLeague" beyond it marks a finished league.</summary>
    public const int LeagueRounds = 19;

    /// <summary>Cup group rounds (weeks 1-3).</summary>
    public const int CupGroupRounds = 3;

    /// <summary>"WeekOfCup" of the quarter-finals, the first knock-out round.</summary>
    public const int QuarterFinalWeek = 4;

    /// <summary>"WeekOfCup" of the semi-finals.</summary>
    public const int SemiFinalWeek = 5;

    /// <summary>"WeekOfCup" of the final.</summary>
    public const int FinalWeek = 6;

    /// <summary>"WeekOfCup" once the cup is over.</summary>
    public const int CupFinishedWeek = 7;

    /// <summary>The week counter of a competition's records and tallies.</summary>
    public static IntKey WeekKey(Competition competition) => competition switch
    {
        Competition.League => PreferenceKeys.WeekOfLeague,
        Competition.Cup => PreferenceKeys.WeekOfCup,
        _ => throw new ArgumentOutOfRangeException(nameof(competition), competition, "Friendlies have no week counter."),
    };

    /// <summary>
    /// Fixtures in a cup round: 8 in each group round, 4, 2 and 1 in the quarter-finals,
    /// semi-finals and final, none once the cup is over.
    /// </summary>
    public static int CupFixtures(int weekOfCup) => weekOfCup switch
    {
        < QuarterFinalWeek => 8,
        QuarterFinalWeek => 4,
        SemiFinalWeek => 2,
        FinalWeek => 1,
        _ => 0,
    };

    /// <summary>True for the cup's knock-out rounds (quarter-finals to final).</summary>
    public static bool IsKnockOutWeek(int weekOfCup) => weekOfCup is >= QuarterFinalWeek and <= FinalWeek;

    /// <summary>The league block (0-3) of a club list index: 20 clubs a block, the last block taking the rest.</summary>
    public static int LeagueBlockOf(int clubListIndex) => Math.Clamp(clubListIndex / club.ALLTem.ClubsPerBlock, 0, LeagueBlocks - 1);

    /// <summary>Leagues in the game.</summary>
    public const int LeagueBlocks = 4;
}
