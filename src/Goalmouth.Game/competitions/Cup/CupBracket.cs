using System.Globalization;

namespace Goalmouth.Game.competitions.Cup;

/// <summary>A place of the bracket panel: column 2 is the left half, column 3 the right; rows 0–6.</summary>
public readonly record struct BracketPlace(int Column, int Row);

/// <summary>One knock-out tie as far as the cup has got.</summary>
/// <param name="Round">Cup round of the tie (4 quarter-final, 5 semi-final, 6 final).</param>
/// <param name="Home">Home club's cup slot, or null while the tie's clubs are not known.</param>
/// <param name="Away">Away club's cup slot, or null.</param>
/// <param name="HomeGoals">Home club's stored goals once the tie has been played, else null.</param>
/// <param name="AwayGoals">Away club's stored goals, or null.</param>
public sealed record CupTie(int Round, BracketPlace HomePlace, BracketPlace AwayPlace,
    int? Home = null, int? Away = null, float? HomeGoals = null, float? AwayGoals = null)
{
    /// <summary>Whether the tie has a result to show.</summary>
    public bool Played => HomeGoals.HasValue && AwayGoals.HasValue;

    /// <summary>
    /// The club that goes through: the home club when its stored goals are greater than the away
    /// club's, otherwise the away club (a tie never recorded, 0 against 0, sends the away club on).
    /// </summary>
    public int? Winner => Home is int home && Away is int away && Played ? (HomeGoals > AwayGoals ? home : away) : null;
}

/// <summary>
/// The knock-out bracket rebuilt from the group winners and the stored knock-out goals: quarter-
/// finals W0–R1, W1–R0, W2–R3, W3–R2; semi-finals QF1–QF3 and QF2–QF4 winners; the final.
/// </summary>
public sealed class CupBracket
{
    /// <summary>The penalty mark written after the goals of a side that won a shoot-out.</summary>
    public const string PenaltyMark = SimulatedFixture.PenaltiesMark;

    CupBracket(IReadOnlyList<CupTie> ties, IReadOnlyList<CupFixture> fixtures)
    {
        Ties = ties;
        Fixtures = fixtures;
    }

    /// <summary>Quarter-finals 1–4, semi-finals 1–2, the final, in that order.</summary>
    public IReadOnlyList<CupTie> Ties { get; }

    /// <summary>The current round's fixtures: the ties of that round, none once the cup is over.</summary>
    public IReadOnlyList<CupFixture> Fixtures { get; }

    /// <summary>The cup winner's slot once the final is recorded.</summary>
    public int? Champion => Ties[^1].Winner;

    // Quarter-finals as (winner of group, runner-up of group) and their bracket places.
    static readonly (int WinnerOf, int RunnerUpOf, int Column, int Row)[] QuarterFinals =
        [(0, 1, 2, 0), (1, 0, 3, 0), (2, 3, 2, 2), (3, 2, 3, 2)];

    /// <summary>
    /// The bracket in cup round <paramref name="round"/> (4 or later): round 4 shows the quarter-
    /// finals without scores; each later round adds the scores of the round before and the next
    /// ties; round 7 and later shows every score.
    /// </summary>
    /// <param name="quarterFinalists">Draw positions: W0, R0, W1, R1, W2, R2, W3, R3.</param>
    /// <param name="recordOfSlot">The refreshed cup record of a cup slot (its knock-out goals).</param>
    public static CupBracket Build(IReadOnlyList<int> quarterFinalists, Func<int, CupRecord> recordOfSlot, int round)
    {
        ArgumentNullException.ThrowIfNull(quarterFinalists);
        ArgumentNullException.ThrowIfNull(recordOfSlot);
        if (quarterFinalists.Count != 2 * CupDraw.GroupCount)
            throw new ArgumentException("Eight quarter-finalists are needed.", nameof(quarterFinalists));
        ArgumentOutOfRangeException.ThrowIfLessThan(round, CupDraw.QuarterFinalRound);

        var ties = new List<CupTie>(7);
        foreach (var (w, r, column, row) in QuarterFinals)
            ties.Add(Tie(CupDraw.QuarterFinalRound, new(column, row), new(column, row + 1),
                CupDraw.DrawOrder[quarterFinalists[2 * w]], CupDraw.DrawOrder[quarterFinalists[2 * r + 1]]));
        ties.Add(Tie(CupDraw.SemiFinalRound, new(2, 4), new(2, 5), ties[0].Winner, ties[2].Winner));
        ties.Add(Tie(CupDraw.SemiFinalRound, new(3, 4), new(3, 5), ties[1].Winner, ties[3].Winner));
        ties.Add(Tie(CupDraw.FinalRound, new(2, 6), new(3, 6), ties[4].Winner, ties[5].Winner));

        var fixtures = ties.Where(t => t.Round == round && t.Home.HasValue && t.Away.HasValue)
            .Select(t => new CupFixture(t.Home!.Value, t.Away!.Value)).ToArray();
        return new CupBracket(ties, fixtures);

        // A tie's clubs are known once the round before is played; its score once the cup is past it.
        CupTie Tie(int tieRound, BracketPlace homePlace, BracketPlace awayPlace, int? home, int? away)
        {
            if (tieRound > round || home is null || away is null) return new CupTie(tieRound, homePlace, awayPlace);
            if (tieRound == round) return new CupTie(tieRound, homePlace, awayPlace, home, away);
            return new CupTie(tieRound, homePlace, awayPlace, home, away,
                recordOfSlot(home.Value).KnockoutGoals(tieRound), recordOfSlot(away.Value).KnockoutGoals(tieRound));
        }
    }

    /// <summary>
    /// A stored knock-out score as shown: the goals rounded to the nearest integer, followed by
    /// "(P)" when the value is not whole (the side that won on penalties).
    /// </summary>
    public static string ScoreText(float storedGoals)
    {
        string goals = ((int)MathF.Round(storedGoals)).ToString(CultureInfo.InvariantCulture);
        return storedGoals != MathF.Truncate(storedGoals) ? goals + PenaltyMark : goals;
    }
}
