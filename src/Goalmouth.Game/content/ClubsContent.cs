namespace Goalmouth.Game.content;

// The shape of content/clubs.json. Property names are the file's keys, which are the game's own
// field names; nothing is renamed between the file and the records.

/// <summary>The whole clubs file: four blocks of 20 clubs.</summary>
public sealed record ClubsFile
{
    public required int formatVersion { get; init; }
    public required List<ClubBlockData> blocks { get; init; }

    /// <summary>All clubs in roster order (block 0 first); index = club list index.</summary>
    public IEnumerable<ClubData> AllClubs => blocks.SelectMany(b => b.clubs);
}

/// <summary>One block of clubs under its heading ("ENG", "SPA", "ITA", "ROE").</summary>
public sealed record ClubBlockData
{
    public required string heading { get; init; }
    public required List<ClubData> clubs { get; init; }
}

/// <summary>The authored part of one club: its record, its squad record and its players.</summary>
public sealed record ClubData
{
    public required string ten { get; init; }
    public required string tenShort { get; init; }
    public required string tenSave { get; init; }
    public required string tenNhaTaiTro { get; init; }
    public required string tenNhaTaiTro2 { get; init; }
    public required float taiTroSize1 { get; init; }
    public required float taiTroSize2 { get; init; }
    public required int kcX1 { get; init; }
    public required int kcY1 { get; init; }
    public required int kcX2 { get; init; }
    public required int kcY2 { get; init; }
    /// <summary>Crest picture, relative to the content root.</summary>
    public required string logo { get; init; }
    public required int power { get; init; }
    public required BannerData buc { get; init; }
    public required int FormmMacDinh { get; init; }
    /// <summary>Captain, penalty, free-kick and corner slots.</summary>
    public required List<int> roleDefault { get; init; }
    public required List<int> ChuLucDefault { get; init; }
    /// <summary>Six kit pictures: kit k's shirt at 2k, shorts at 2k + 1; the goalkeeper kit at 4 and 5.</summary>
    public required List<string> Kits { get; init; }
    /// <summary>Kit icons: first kit, second kit, goalkeeper kit.</summary>
    public required List<string> AoQuan { get; init; }
    /// <summary>Colours as "#RRGGBB" or "#RRGGBBAA", one per kit (first, second, goalkeeper).</summary>
    public required List<string> colorA { get; init; }
    public required List<string> colorSoA { get; init; }
    public required List<string> colorSoQ { get; init; }
    /// <summary>Colour of the small name text, per kit.</summary>
    public required List<string> soAos { get; init; }
    public required List<PlayerData> CauThu { get; init; }
    /// <summary>The bench; a null entry is an empty bench place.</summary>
    public required List<PlayerData?> DuBi { get; init; }
}

/// <summary>The champion's banner: its colour and picture.</summary>
public sealed record BannerData
{
    public required string color { get; init; }
    public required string texture { get; init; }
}

/// <summary>The authored fields of one player record.</summary>
public sealed record PlayerData
{
    /// <summary>The player template's object name; its first letter is the position letter.</summary>
    public required string name { get; init; }
    public required float stats { get; init; }
    /// <summary>Height in centimetres minus 100.</summary>
    public required float height { get; init; }
    /// <summary>Weight in kilograms.</summary>
    public required float weight { get; init; }
    public required string ten { get; init; }
    public required string vitri { get; init; }
    public required string soAo { get; init; }
    public required string tenHT { get; init; }
    public required int skinn { get; init; }
    public required int head { get; init; }
    public required int hair { get; init; }
    public required int colorH { get; init; }

    /// <summary>"g" goalkeeper, "a", "c", "d" outfield lines.</summary>
    public char PositionLetter => name.Length > 0 ? name[0] : '\0';
}
