namespace Goalmouth.Game.players.Bodies;

/// <summary>
/// Names, tags and child indexes of the character bodies: the places the match code looks things
/// up by. Paths are child-name paths from the model object (the animator's object).
/// </summary>
public static class BodyNames
{
    /// <summary>Tag of every striking zone (foot, head, keeper's kick zone).</summary>
    public const string PassTag = match.MatchTags.KickZone;
    /// <summary>Tag of the slide-tackle volume.</summary>
    public const string TackleTag = match.MatchTags.Tackle;

    /// <summary>Template object names.</summary>
    public const string OutfieldTemplate = "cauThu", GoalkeeperTemplate = "Gkk", OfficialTemplate = "trongT";

    // Root children.
    public const string Model = "PlaCon", Attack = "Att", Arrow = "Aro", Hold = "Hold", HoldingPoint = "BoBall";
    public const string Marker = "Poin", StaminaBar = "tenDo";
    public const string KeeperPoint = "TT", KeeperPickUp = "NhanBall", KeeperCatch = "checkB", KeeperMarker = "poin";
    public const string PenaltyArrow = "ArowBB";
    public const string ArrowMesh = "mesh", ArrowTip = "tip";

    // Model children.
    public const string Hips = "Hips", Facing = "Go", Shot = "Shot", Head = "Heade", Tackle = "Tackle";
    public const string KickFrom = "Fro";
    public const string Name = "Tenn", SmallName = "Tenn2", Number = "SoAoo";

    // Body parts under Hips.
    public const string Shirt = "Aoo", Collar = "Collar", Trim = "Trim", HeadPart = "Dau";
    public const string ArmL = "ArmL", ArmR = "ArmR", LegL = "LegL", LegR = "LegR", ShinL = "ShinL", ShinR = "ShinR";
    public const string BootL = "BootL", BootR = "BootR", Armband = "Capp", Flag = "co", GloveL = "GloveL", GloveR = "GloveR";

    /// <summary>The hair styles under the head, in child order (style n is child n − 1).</summary>
    public static readonly IReadOnlyList<string> HairStyles = Array.AsReadOnly(new[] { "kieu1", "kieu2", "kieu3", "kieu4" });

    /// <summary>Animated bone paths from the model.</summary>
    public const string HipsPath = Hips;
    public const string HeadPath = Hips + "/" + HeadPart;
    public const string ArmLPath = Hips + "/" + ArmL, ArmRPath = Hips + "/" + ArmR;
    public const string LegLPath = Hips + "/" + LegL, LegRPath = Hips + "/" + LegR;
    public const string ShinLPath = LegLPath + "/" + ShinL, ShinRPath = LegRPath + "/" + ShinR;

    /// <summary>Child indexes the match code relies on.</summary>
    public const int ModelIndex = 0;
    /// <summary>The keeper's throw arrow is his root's child 1; an arrow's tip is its child 1.</summary>
    public const int KeeperArrowIndex = 1, ArrowTipIndex = 1;
    /// <summary>The facing point is the model's child 1 (the keeper's code reads it by index).</summary>
    public const int FacingIndex = 1;
    /// <summary>The shirt's child whose colour is drawn at random.</summary>
    public const int ShirtTrimIndex = 1;
}
