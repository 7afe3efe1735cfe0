using System.Globalization;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.competitions.Cup;

/// <summary>One simulated cup fixture.</summary>
/// <param name="HomeGoals">Whole goals of the home club.</param>
/// <param name="AwayGoals">Whole goals of the away club.</param>
/// <param name="HomeKnockoutGoals">The home club's knock-out result: its goals, plus 0.3 when it won the shoot-out.</param>
/// <param name="AwayKnockoutGoals">The away club's knock-out result, encoded the same way.</param>
public readonly record struct SimulatedCupResult(CupFixture Fixture, int HomeGoals, int AwayGoals,
    float HomeKnockoutGoals, float AwayKnockoutGoals)
{
    /// <summary>The home club's score as shown: its goals, with "(P)" after them when it won on penalties.</summary>
    public string HomeText => Text(HomeGoals, HomeKnockoutGoals);

    /// <summary>The away club's score as shown.</summary>
    public string AwayText => Text(AwayGoals, AwayKnockoutGoals);

    static string Text(int goals, float knockoutGoals)
        => goals.ToString(CultureInfo.InvariantCulture) + (knockoutGoals > goals ? CupBracket.PenaltyMark : "");
}

/// <summary>
/// The cup screen's own simulation of a round the user's club has no part in. It lives in memory
/// only: a new one is drawn each time the screen opens, until Auto records it.
/// </summary>
/// <param name="Round">The cup round it was drawn for; it can only be recorded while the cup is still at that round.</param>
public sealed record CupRoundSimulation(int Round, IReadOnlyList<SimulatedCupResult> Results)
{
    /// <summary>What the winner of a shoot-out has added to its goals in the stored knock-out result.</summary>
    public const float ShootOutMark = SimulatedFixture.PenaltiesBonus;

    /// <summary>
    /// Simulated goals of a club of power <paramref name="power"/>: a float drawn in
    /// [0, power / 10 − 5] (integer division first, both ends included), rounded to the nearest
    /// integer. Powers 65–69 score 0–1, 70–79 0–2, 80–89 0–3.
    /// </summary>
    public static int RandomGoal(GameRandom random, int power)
    {
        ArgumentNullException.ThrowIfNull(random);
        return (int)MathF.Round(random.Range(0f, power / 10 - 5));
    }

    /// <summary>
    /// Draws every fixture of the round in order: home goals, then away goals; in a knock-out
    /// round a level score is settled by a draw of 1 or 2 (1 the home club wins the shoot-out).
    /// </summary>
    /// <param name="powerOfSlot">The power of the club in a cup slot.</param>
    public static CupRoundSimulation Draw(int round, IReadOnlyList<CupFixture> fixtures, Func<int, int> powerOfSlot, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(fixtures);
        ArgumentNullException.ThrowIfNull(powerOfSlot);
        ArgumentNullException.ThrowIfNull(random);
        bool knockout = round >= CupDraw.QuarterFinalRound;
        var results = new List<SimulatedCupResult>(fixtures.Count);
        foreach (var fixture in fixtures)
        {
            int g1 = RandomGoal(random, powerOfSlot(fixture.Home));
            int g2 = RandomGoal(random, powerOfSlot(fixture.Away));
            float k1 = g1, k2 = g2;
            if (knockout && g1 == g2)
            {
                if (random.Range(1, 3) == 1) k1 += ShootOutMark;
                else k2 += ShootOutMark;
            }
            results.Add(new SimulatedCupResult(fixture, g1, g2, k1, k2));
        }
        return new CupRoundSimulation(round, results);
    }
}
