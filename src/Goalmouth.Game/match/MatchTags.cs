namespace Goalmouth.Game.match;

/// <summary>The tags and physics layers the match code tests on scene objects.</summary>
public static class MatchTags
{
    /// <summary>The match ball.</summary>
    public const string Ball = "ball";
    /// <summary>Outfield players of the human side (team 1).</summary>
    public const string TeamA = "TeamA";
    /// <summary>Goalkeeper of the human side.</summary>
    public const string GoalkeeperA = "GKA";
    /// <summary>Outfield players of the computer side (team 2).</summary>
    public const string TeamB = "TeamB";
    /// <summary>Goalkeeper of the computer side.</summary>
    public const string GoalkeeperB = "GKB";
    /// <summary>A striking zone's trigger (foot, head, keeper's kick zone); never a pick-up zone.</summary>
    public const string KickZone = "pass";
    /// <summary>A slide tackle's trigger.</summary>
    public const string Tackle = "tackle";
    /// <summary>The match sound bank, whose descendants are addressed by child index.</summary>
    public const string SoundBank = "audio";

    /// <summary>Physics layer of the human side's players.</summary>
    public const int LayerTeamA = 8;
    /// <summary>Physics layer of the computer side's players.</summary>
    public const int LayerTeamB = 9;
}
