namespace Goalmouth.Game.competitions;

/// <summary>
/// The order of a season's games: 19 league rounds with cup round n due just before league round
/// 3n + 1 (before rounds 4, 7, 10, 13, 16 and 19), decided afresh from the two week counters
/// each time the season menu opens.
/// </summary>
public static class SeasonSchedule
{
    /// <summary>Label of a league game, followed by its round.</summary>
    public const string LeagueGameLabel = "league - Game ";
    /// <summary>Label of a cup group game, followed by its round.</summary>
    public const string CupGameLabel = "Cup - Game ";
    /// <summary>Label of the quarter-finals (the spelling is the game's own).</summary>
    public const string QuarterFinalLabel = "Cup - QuaterFinal";
    /// <summary>Label of the semi-finals.</summary>
    public const string SemiFinalLabel = "Cup - SemiFinal";
    /// <summary>Label of the final.</summary>
    public const string FinalLabel = "Cup - Final";
    /// <summary>Label once the league is finished.</summary>
    public const string NextSeasonLabel = "Next season";

    /// <summary>
    /// <c>XepLich</c>: 1 when the next game is a league game, 0 for a cup game. From league round 4
    /// on, the cup round due before league round L is ⌊(L − 1) / 3⌋ (at most 6): a cup counter equal
    /// to it gives the cup's game, a counter below it keeps <paramref name="previous"/> (the
    /// calendars never let the cup fall behind), one above it the league's. A finished league
    /// keeps <paramref name="previous"/>.
    /// </summary>
    /// <param name="weekOfLeague">"WeekOfLeague" (L).</param>
    /// <param name="weekOfCup">"WeekOfCup" (C).</param>
    /// <param name="previous">The decision before this one (<c>le</c>).</param>
    public static int XepLich(int weekOfLeague, int weekOfCup, int previous, int leagueRounds = CompetitionWeeks.LeagueRounds)
    {
        if (weekOfLeague > leagueRounds) return previous;
        if (weekOfLeague < 4) return 1;
        int due = Math.Min((weekOfLeague - 1) / 3, CompetitionWeeks.FinalWeek);
        return weekOfCup == due ? 0 : weekOfCup < due ? previous : 1;
    }

    /// <summary>
    /// <c>LichThiDau</c>: the season menu's next-game label; null leaves the label as it was (a
    /// cup game after the cup is over, which the schedule never gives).
    /// </summary>
    /// <param name="clubs">Clubs in the league (rounds = clubs − 1).</param>
    public static string? Label(int weekOfLeague, int weekOfCup, int le, int clubs = LeagueFixtures.DefaultClubs)
    {
        if (weekOfLeague > clubs - 1) return NextSeasonLabel;
        if (le == 1) return LeagueGameLabel + weekOfLeague;
        return weekOfCup switch
        {
            >= 1 and <= 3 => CupGameLabel + weekOfCup,
            CompetitionWeeks.QuarterFinalWeek => QuarterFinalLabel,
            CompetitionWeeks.SemiFinalWeek => SemiFinalLabel,
            CompetitionWeeks.FinalWeek => FinalLabel,
            _ => null,
        };
    }
}
