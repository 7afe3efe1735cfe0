using Goalmouth.Game.club;
using Goalmouth.Game.content;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.Tests.Club;

/// <summary>
/// A real engine in the headless host with a roster of a few clubs built in code. Player object
/// names (and full names) are unique: the letter, the club's storage name and a number.
/// </summary>
internal sealed class ClubWorld : IDisposable
{
    public ClubWorld(params ClubData[] clubs)
    {
        Store = new MemoryPreferenceStore();
        Engine = new Engine(new EngineOptions { Seed = 7, Store = Store });
        Host = new HeadlessHost(Engine);
        Roster = new RosterBuilder(Engine).Build(ClubsOf(clubs));
        Pool = Engine.FindObjectOfType<TeamExtra>()!;
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public MemoryPreferenceStore Store { get; }
    public ALLTem Roster { get; }
    public TeamExtra Pool { get; }

    public GameObject Club(int index) => Roster.AllClub[index]!;
    public TeamLineUp LineUp(int index) => Club(index).GetComponent<TeamLineUp>()!;
    public TeamInfo Info(int index) => Club(index).GetComponent<TeamInfo>()!;

    /// <summary>The player template of that object name, from any club's eleven or bench.</summary>
    public GameObject Player(string name)
    {
        foreach (var club in Roster.AllClub)
        {
            var info = club!.GetComponent<TeamInfo>()!;
            foreach (var p in info.CauThu.Concat(info.DuBi))
                if (p != null && p.Name == name) return p;
        }
        throw new KeyNotFoundException(name);
    }

    /// <summary>The human club buys these players: they join the pool in this order.</summary>
    public void Buy(params string[] names)
    {
        foreach (var name in names) Pool.cauthuE.Add(Player(name));
    }

    /// <summary>Object names of a squad array's slots, "-" for an empty slot.</summary>
    public static string[] Names(TeamLineUp lineUp, int from, int count)
        => lineUp.CaT.Skip(from).Take(count).Select(p => p?.Name ?? "-").ToArray();

    public void Dispose() => Store.Dispose();

    // ---- content built in code ----------------------------------------------------------

    public static ClubsFile ClubsOf(params ClubData[] clubs) => new()
    {
        formatVersion = 1,
        blocks = [new ClubBlockData { heading = "ENG", clubs = clubs.ToList() }],
    };

    /// <summary>A player whose position label follows his letter: g GK, a ST, c CM, d CB.</summary>
    public static PlayerData P(string name, float stats = 75f, float height = 80f, float weight = 75f, int hair = 1) => new()
    {
        name = name,
        stats = stats,
        height = height,
        weight = weight,
        ten = "Full " + name,
        vitri = name[0] switch { 'g' => "GK", 'a' => "ST", 'c' => "CM", _ => "CB" },
        soAo = "1",
        tenHT = name.Length > 9 ? name[..9] : name,
        skinn = 1,
        head = 2,
        hair = hair,
        colorH = 1,
    };

    /// <summary>Eleven starters a0 a1 c2 … d9 g10 of a club, rated 75.</summary>
    public static List<PlayerData> Eleven(string club)
    {
        const string letters = "aaccccddddg";
        return letters.Select((l, i) => P($"{l}{club}{i}")).ToList();
    }

    public static ClubData MakeClub(string tenSave, List<PlayerData>? starters = null, List<PlayerData?>? bench = null,
        int formation = 1, int[]? roles = null) => new()
        {
            ten = tenSave + " Town",
            tenShort = tenSave.Length > 3 ? tenSave[..3].ToUpperInvariant() : tenSave,
            tenSave = tenSave,
            tenNhaTaiTro = "ONE",
            tenNhaTaiTro2 = "TWO",
            taiTroSize1 = 0.25f,
            taiTroSize2 = 0.25f,
            kcX1 = 215,
            kcY1 = 145,
            kcX2 = 210,
            kcY2 = 120,
            logo = "crests/x.png",
            power = 80,
            buc = new BannerData { color = "#FF0000", texture = "crests/x_buc.png" },
            FormmMacDinh = formation,
            roleDefault = (roles ?? [0, 1, 2, 3]).ToList(),
            ChuLucDefault = [0, 1, 2],
            Kits = ["k0", "k0", "k1", "k1", "kg", "kg"],
            AoQuan = ["i0", "i1", "ig"],
            colorA = ["#FF0000", "#FFFFFF", "#00FF00"],
            colorSoA = ["#FFFFFF", "#000000", "#000000"],
            colorSoQ = ["#FFFF00", "#FF0000", "#FFFFFF"],
            soAos = ["#FFFFFF", "#000000", "#0000FF"],
            CauThu = starters ?? Eleven(tenSave),
            DuBi = bench ?? [P($"g{tenSave}B0"), P($"a{tenSave}B1"), P($"d{tenSave}B2")],
        };
}
