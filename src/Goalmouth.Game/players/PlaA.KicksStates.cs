namespace Goalmouth.Game.players;

/// <summary>The families of kick animation a kick chooses from by its strength.</summary>
public enum KickFamily
{
    /// <summary>A human pass, or a computer pass shorter than the long-pass distance.</summary>
    Pass,
    /// <summary>A human long pass, or a computer pass at the long-pass distance or beyond.</summary>
    LongPass,
    /// <summary>A human shot.</summary>
    HumanShot,
    /// <summary>A computer shot or corner.</summary>
    ComputerShot,
}

public partial class PlaA
{
    /// <summary>The throw-in state, whatever the strength.</summary>
    public const string ThrowInState = "throwIn";
    /// <summary>Strengths up to this play the short pass swing.</summary>
    public const float PassSwingMaxStrength = 2f;
    /// <summary>Strengths up to this play the long pass swing.</summary>
    public const float LongPassSwingMaxStrength = 4f;
    /// <summary>A long pass up to this strength plays the penalty swing; above it the shot swing.</summary>
    public const float LongPassPenSwingMaxStrength = 6f;
    /// <summary>A human shot up to this strength plays the penalty swing.</summary>
    public const float HumanShotPenSwingMaxStrength = 3f;
    /// <summary>A computer shot or corner from this strength plays the shot swing.</summary>
    public const float ComputerShotSwingMinStrength = 4f;

    /// <summary>
    /// The kick state for a family and strength; the P or T variant by <paramref name="tVariant"/>.
    /// Every threshold is inclusive on the weaker side.
    /// </summary>
    public static string KickState(KickFamily family, float strength, bool tVariant)
    {
        string swing = family switch
        {
            KickFamily.Pass => strength <= PassSwingMaxStrength ? "pass"
                : strength <= LongPassSwingMaxStrength ? "passL" : "pen",
            KickFamily.LongPass => strength <= PassSwingMaxStrength ? "pass"
                : strength <= LongPassSwingMaxStrength ? "passL"
                : strength <= LongPassPenSwingMaxStrength ? "pen" : "shoot",
            KickFamily.HumanShot => strength <= HumanShotPenSwingMaxStrength ? "pen" : "shoot",
            _ => strength < ComputerShotSwingMinStrength ? "pen" : "shoot",
        };
        return swing + (tVariant ? "T" : "P");
    }

    /// <summary>The variant of a released kick: T when the aim lies to the positive side of the facing.</summary>
    public static bool ReleaseVariantT(float gocSutDegrees) => gocSutDegrees > 0f;

    /// <summary>The variant of a computer kick by its drawn family 1 to 3: only 3 is T.</summary>
    public static bool ComputerVariantT(int family) => family == 3;
}
