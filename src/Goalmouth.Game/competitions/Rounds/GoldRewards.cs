namespace Goalmouth.Game.competitions;

/// <summary>The gold the user's club earns for a league or cup match.</summary>
public static class GoldRewards
{
    /// <summary>League: win, draw, loss.</summary>
    public static readonly (int Win, int Draw, int Loss) League = (3_000_000, 2_000_000, 1_500_000);

    /// <summary>Cup: win, draw, loss (shoot-out goals count).</summary>
    public static readonly (int Win, int Draw, int Loss) Cup = (4_000_000, 3_000_000, 2_000_000);

    /// <summary>
    /// The reward of the user's match: the league compares the goals, the cup the goals plus the
    /// shoot-out goals. Friendlies pay nothing.
    /// </summary>
    public static int For(Competition competition, UserFixture match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var (table, mine, theirs) = competition switch
        {
            Competition.League => (League, match.Goal1, match.Goal2),
            Competition.Cup => (Cup, match.Goal1 + match.GoalPen1, match.Goal2 + match.GoalPen2),
            _ => ((0, 0, 0), 0, 0),
        };
        return mine > theirs ? table.Item1 : mine == theirs ? table.Item2 : table.Item3;
    }

    /// <summary>A balance after a reward, held at the largest storable amount rather than wrapping.</summary>
    public static int Add(int balance, int reward) => (int)Math.Clamp((long)balance + reward, int.MinValue, int.MaxValue);
}
