using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.competitions;

/// <summary>Who scored a simulated goal: a line-up slot drawn for each goal.</summary>
public static class ScorerDraw
{
    /// <summary>Draws of 0-9 at or below this go to a main scorer.</summary>
    public const int MainScorerCutOff = 4;

    /// <summary>Slots 0 to this minus one are the other candidates.</summary>
    public const int OtherSlots = 6;

    /// <summary>
    /// The slot credited with one goal: r in 0-9 and s in 0-5 are drawn every time, in this
    /// order; r ≤ 4 takes a uniformly drawn entry of <paramref name="mainScorerSlots"/> (the
    /// club's <c>ChuLucDefault</c>), otherwise slot s. A club without main scorers takes s.
    /// </summary>
    public static int Slot(GameRandom random, IReadOnlyList<int> mainScorerSlots)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(mainScorerSlots);
        int r = random.Range(0, 10);
        int s = random.Range(0, OtherSlots);
        if (r > MainScorerCutOff || mainScorerSlots.Count == 0) return s;
        return mainScorerSlots[random.Range(0, mainScorerSlots.Count)];
    }

    /// <summary>
    /// The credits of <paramref name="goals"/> simulated goals, one draw per goal, merged per
    /// player in the order first credited. A slot with nobody in it (<paramref name="playerAt"/>
    /// null) credits nobody.
    /// </summary>
    public static IReadOnlyList<ScorerCredit> Credits(GameRandom random, int goals, IReadOnlyList<int> mainScorerSlots,
        Func<int, PlayerKeyOwner?> playerAt)
    {
        ArgumentNullException.ThrowIfNull(playerAt);
        var credits = new List<ScorerCredit>();
        for (int g = 0; g < goals; g++)
        {
            if (playerAt(Slot(random, mainScorerSlots)) is not { } player) continue;
            int at = credits.FindIndex(c => c.Player == player);
            if (at < 0) credits.Add(new ScorerCredit(player, 1));
            else credits[at] = credits[at] with { Goals = credits[at].Goals + 1 };
        }
        return credits;
    }
}
