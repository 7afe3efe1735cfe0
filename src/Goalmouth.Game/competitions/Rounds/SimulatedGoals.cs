using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Game.competitions;

/// <summary>The goals of a club in a fixture that is not played on the pitch.</summary>
public static class SimulatedGoals
{
    /// <summary>Power at which a club never scores (the quality bars' empty end).</summary>
    public const float PowerFloor = 65f;

    /// <summary>Power range from the floor to the full bar (87 at the top).</summary>
    public const float PowerSpan = 22f;

    /// <summary>Most goals a club at the top of the power range can score.</summary>
    public const float TopGoals = 5f;

    /// <summary>
    /// <c>RandomGoal</c>: a uniform float in [0, (power − 65) × 5 / 22], both ends included, rounded
    /// to the nearest integer (halves to the even one). Power 65 never scores; power 87 scores 0 to 5.
    /// </summary>
    public static int RandomGoal(GameRandom random, float power)
    {
        ArgumentNullException.ThrowIfNull(random);
        // Content keeps power at 65 or more; below it the range would be negative, so it is empty.
        float top = MathF.Max(0f, (power - PowerFloor) * TopGoals / PowerSpan);
        return (int)MathF.Round(random.Range(0f, top), MidpointRounding.ToEven);
    }

    /// <summary>The quality bar's horizontal scale for a club's power: (power − 65) / 22.</summary>
    public static float QualityBarScale(float power) => (power - PowerFloor) / PowerSpan;
}
