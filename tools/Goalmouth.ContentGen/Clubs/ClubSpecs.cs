/*
 * Carries the data of one generated club from the code that builds it to ClubsWriter, which turns
 * it into JSON. A ClubSpec holds its kits, crest and players, and works out its picture paths from
 * TenSave. Two clubs with the same TenSave would share those paths.
 */
namespace Goalmouth.ContentGen.Clubs;

public enum KitPattern { Plain, Stripes, Pinstripes, Hoops, Halves, Sash, ChestBand, Quarters, Chevron }

public enum CrestShape { Shield, Circle, Diamond, Octagon, RoundedSquare, PointedShield }

public enum CrestEmblem { Initials, Star, Band, Chevron, Cross, Ball }

/// <summary>One kit: shirt main and pattern colours, shorts and their trim, and the two lettering colours.</summary>
public sealed record KitSpec(
    KitPattern Pattern,
    KitColour Main,
    KitColour Second,
    KitColour Shorts,
    KitColour ShortsTrim,
    KitColour Lettering,
    KitColour ShortsLettering);

public sealed record CrestSpec(CrestShape Shape, CrestEmblem Emblem, KitColour Field, KitColour Rim, KitColour Mark, string Initials);

public sealed record PlayerSpec(
    string ObjectName,
    string Ten,
    string TenHT,
    string SoAo,
    string Vitri,
    int Stats,
    int Height,
    int Weight,
    int Skinn,
    int Head,
    int Hair,
    int ColorH);

public sealed record ClubSpec(
    int Index,
    string Heading,
    string Ten,
    string TenShort,
    string TenSave,
    string Sponsor1,
    string Sponsor2,
    int Power,
    int Formation,
    int[] Roles,
    int[] MainScorers,
    KitSpec[] Kits,
    CrestSpec Crest,
    PlayerSpec[] Starters,
    PlayerSpec[] Bench)
{
    /// <summary>
    /// TenSave goes into the path unescaped, so it must be usable as part of a file name.
    /// </summary>
    public string CrestPath => $"crests/{TenSave}.png";
    public string BannerPath => $"crests/{TenSave}_buc.png";
    public string KitPath(int kit) => $"kits/{TenSave}_{KitSuffix(kit)}.png";
    public string IconPath(int kit) => $"icons/{TenSave}_{KitSuffix(kit)}.png";
    /// <summary>
    /// Kits are ordered 0, 1, then the "gk" one. Index 2 gives "gk", but so does 7 or -1, so a
    /// wrong index raises no error.
    /// </summary>
    private static string KitSuffix(int kit) => kit switch { 0 => "0", 1 => "1", _ => "gk" };
}
