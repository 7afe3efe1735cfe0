namespace Goalmouth.Game.competitions;

/// <summary>One fixture of a round simulated in memory, clubs as competition roster indexes.</summary>
/// <param name="HomeKnockout">In a knock-out round, the home club's goals as stored (0.3 added when it won on penalties); otherwise its goals.</param>
/// <param name="AwayKnockout">As <paramref name="HomeKnockout"/> for the away club.</param>
/// <param name="HomeMark">"(P)" after the home goals when the home club won on penalties, else "".</param>
/// <param name="AwayMark">"(P)" after the away goals when the away club won on penalties, else "".</param>
public sealed record SimulatedFixture(int Home, int Away, int HomeGoals, int AwayGoals, float HomeKnockout, float AwayKnockout,
    string HomeMark, string AwayMark)
{
    /// <summary>The mark after the goals of the club that won a drawn knock-out tie on penalties.</summary>
    public const string PenaltiesMark = "(P)";

    /// <summary>What a knock-out winner on penalties has added to its goals.</summary>
    public const float PenaltiesBonus = 0.3f;

    /// <summary>The home club's score text: goals and mark.</summary>
    public string HomeText => HomeGoals + HomeMark;

    /// <summary>The away club's score text.</summary>
    public string AwayText => AwayGoals + AwayMark;
}
