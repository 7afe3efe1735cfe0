namespace Goalmouth.Game.competitions;

/// <summary>
/// The fixtures of a league round, from the round number alone: a single round robin in which
/// the clubs numbered i and j meet in the round whose residue is (i + j) mod (k − 1), the club
/// the residue leaves unpaired meeting the last club. The lower-numbered club of a pair is at
/// home in even rounds and away in odd ones.
/// </summary>
public static class LeagueFixtures
{
    /// <summary>Clubs in a league of the game's data.</summary>
    public const int DefaultClubs = 20;

    /// <summary>The fixtures (home, away) of round <paramref name="round"/> (1-based) of a league of <paramref name="clubs"/>.</summary>
    public static IReadOnlyList<(int Home, int Away)> Round(int round, int clubs = DefaultClubs)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(clubs, 2);
        int n = clubs - 1;
        var home = new List<int>();
        var away = new List<int>();
        var paired = new HashSet<int>();
        bool odd = round % 2 != 0;
        int sole = round % n == 0 ? 0 : round < clubs - 1 ? round : round - (clubs - 1);

        void Pair(int first, int second)
        {
            // Odd rounds put the second-found club at home.
            (odd ? home : away).Add(second);
            (odd ? away : home).Add(first);
            paired.Add(first);
            paired.Add(second);
        }

        for (int i = 0; i < clubs; i++)
            for (int j = 0; j < clubs; j++)
                if (i != j && !paired.Contains(i) && !paired.Contains(j) && (i + j) % n == sole)
                    Pair(i, j);

        if (paired.Count < clubs)
        {
            var left = Enumerable.Range(0, clubs).Where(c => !paired.Contains(c)).Take(2).ToArray();
            // The first club found goes away in odd rounds, at home in even ones; so does the pairing above.
            if (left.Length > 0) (odd ? away : home).Add(left[0]);
            if (left.Length > 1) (odd ? home : away).Add(left[1]);
            foreach (int c in left) paired.Add(c);
        }
        return home.Zip(away).Select(p => (p.First, p.Second)).ToList();
    }

    /// <summary>True when the round is the league's last (it decides the title): round k − 1 or later.</summary>
    public static bool IsFinalRound(int round, int clubs = DefaultClubs) => round >= clubs - 1;
}
