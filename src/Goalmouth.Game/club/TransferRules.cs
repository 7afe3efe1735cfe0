using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.club;

/// <summary>The transfer market's rules: a player's value, the prices, and when a club sells.</summary>
public static class TransferRules
{
    /// <summary>Gold per million of value.</summary>
    public const int GoldPerMillion = 1_000_000;

    /// <summary>Outfield players a club keeps: it sells one only while it has more than this many.</summary>
    public const int OutfieldPlayersKept = 10;

    /// <summary>Goalkeepers a club keeps.</summary>
    public const int GoalkeepersKept = 1;

    /// <summary>
    /// A player's value in millions from his rating rounded to the nearest integer (halves to the
    /// even neighbour): below 75 n − 40, 75–79 n − 35, 80–84 n − 25, 85–89 n − 15, 90–99 n − 10,
    /// 100 and above 30.
    /// </summary>
    public static int Value(float stats)
    {
        int n = MathX.RoundToInt(stats);
        return n switch
        {
            < 75 => n - 40,
            < 80 => n - 35,
            < 85 => n - 25,
            < 90 => n - 15,
            < 100 => n - 10,
            _ => 30,
        };
    }

    /// <summary>The buying price of a player of that value.</summary>
    public static int BuyingPrice(int value) => value * GoldPerMillion;

    /// <summary>The selling price: half the buying price, rounded down.</summary>
    public static int SellingPrice(int value) => BuyingPrice(value) / 2;

    /// <summary>
    /// Whether the listed club lets the human club buy this player: not from itself, only while the
    /// pool has room, and only when the club keeps enough players of his kind (more than one
    /// goalkeeper, more than ten outfield players available).
    /// </summary>
    public static bool Sells(bool ownClub, int poolCount, bool goalkeeper, int availableOutfield, int availableGoalkeepers)
        => !ownClub && poolCount < TeamExtra.Capacity
            && (goalkeeper ? availableGoalkeepers > GoalkeepersKept : availableOutfield > OutfieldPlayersKept);
}
