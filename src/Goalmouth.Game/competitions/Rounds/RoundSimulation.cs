using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.competitions;

/// <summary>
/// The other fixtures of the user's round, drawn in memory when the match scene starts
/// (<c>autoTisoLeague</c>, <c>autoTisoCup</c>): every fixture whose home club is neither of the
/// user's pair, in order, home goals before away goals, and in a knock-out round a coin for a
/// level tie.
/// </summary>
public static class RoundSimulation
{
    /// <summary>Simulates the round.</summary>
    /// <param name="fixtures">The round's fixtures (home, away) as competition roster indexes.</param>
    /// <param name="doi1">The user's club ("select1").</param>
    /// <param name="doi2">The user's opponent ("select2").</param>
    /// <param name="powerOf">A club's power by competition roster index.</param>
    /// <param name="knockOut">True in a cup knock-out round: a level tie is decided by a draw from {1, 2}.</param>
    public static IReadOnlyList<SimulatedFixture> Simulate(IReadOnlyList<(int Home, int Away)> fixtures, int doi1, int doi2,
        Func<int, float> powerOf, bool knockOut, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(fixtures);
        ArgumentNullException.ThrowIfNull(powerOf);
        ArgumentNullException.ThrowIfNull(random);
        var results = new List<SimulatedFixture>();
        foreach (var (home, away) in fixtures)
        {
            // The user's own fixture is the one whose home club is either of the pair.
            if (home == doi1 || home == doi2) continue;
            int g1 = SimulatedGoals.RandomGoal(random, powerOf(home));
            int g2 = SimulatedGoals.RandomGoal(random, powerOf(away));
            float k1 = g1, k2 = g2;
            string mark1 = "", mark2 = "";
            if (knockOut && g1 == g2)
            {
                if (random.Range(1, 3) == 1)
                {
                    k1 += SimulatedFixture.PenaltiesBonus;
                    mark1 = SimulatedFixture.PenaltiesMark;
                }
                else
                {
                    k2 += SimulatedFixture.PenaltiesBonus;
                    mark2 = SimulatedFixture.PenaltiesMark;
                }
            }
            results.Add(new SimulatedFixture(home, away, g1, g2, k1, k2, mark1, mark2));
        }
        return results;
    }

    /// <summary>
    /// The one-line list of simulated results the pause menu shows after a league or cup match:
    /// "*   Home 2-1 Away   *" for each fixture.
    /// </summary>
    public static string ResultsLine(IEnumerable<SimulatedFixture> results, Func<int, string> nameOf)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(nameOf);
        return string.Concat(results.Select(r => $"*   {nameOf(r.Home)} {r.HomeText}-{r.AwayText} {nameOf(r.Away)}   *"));
    }
}
