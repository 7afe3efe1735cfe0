using System.Text;

namespace Goalmouth.ContentGen.Clubs;

/// <summary>
/// Draws the 80 clubs, their squads, kits and crests from the name tables and the palette.
/// Every writer that needs club data calls <see cref="Build"/>; it is a pure function of the seed.
/// </summary>
public static class ClubCatalog
{
    public const ulong Seed = 0x476F_616C_6D6F_7574UL;
    public const int ClubsPerBlock = 20;
    public const int BlockCount = 4;
    public const int FormationCount = 4;
    public const int MinPower = 70;
    public const int MaxPower = 87;

    /// <summary>Strongest club of each block; the weakest is always <see cref="MinPower"/>.</summary>
    private static readonly int[] BlockTopPower = [87, 87, 86, 84];

    /// <summary>How often each default formation occurs (index = formation).</summary>
    private static readonly int[] FormationWeights = [35, 30, 15, 20];

    /// <summary>Position label of each starting slot, per formation; slot 10 is the goalkeeper.</summary>
    private static readonly string[][] SlotPositions =
    [
        ["ST", "ST", "CM", "LM", "CM", "RM", "RB", "CB", "CB", "LB", "GK"],
        ["ST", "RW", "LW", "CM", "DM", "CM", "RB", "CB", "CB", "LB", "GK"],
        ["ST", "AM", "CM", "LM", "CM", "RM", "LB", "CB", "CB", "RB", "GK"],
        ["ST", "ST", "CM", "DM", "CM", "CB", "LWB", "CB", "CB", "RWB", "GK"],
    ];

    /// <summary>Bench positions in the order they are filled; the first is always a goalkeeper.</summary>
    private static readonly string[] BenchPositions = ["GK", "CB", "CM", "ST", "RB", "DM", "LW", "AM", "GK"];

    private static readonly Dictionary<string, string[]> PreferredNumbers = new()
    {
        ["GK"] = ["1", "12", "13", "25", "30", "31"],
        ["RB"] = ["2", "22"],
        ["LB"] = ["3", "23"],
        ["CB"] = ["4", "5", "6", "15", "24"],
        ["RWB"] = ["2", "12"],
        ["LWB"] = ["3", "21"],
        ["DM"] = ["6", "16"],
        ["CM"] = ["8", "6", "14", "18"],
        ["AM"] = ["10", "20"],
        ["RM"] = ["7", "17"],
        ["LM"] = ["11", "19"],
        ["RW"] = ["7", "17"],
        ["LW"] = ["11", "19"],
        ["ST"] = ["9", "10", "19", "29"],
    };

    private static readonly (KitPattern Pattern, int Weight)[] HomePatterns =
    [
        (KitPattern.Plain, 26), (KitPattern.Stripes, 16), (KitPattern.Pinstripes, 6), (KitPattern.Hoops, 10),
        (KitPattern.Halves, 8), (KitPattern.Sash, 9), (KitPattern.ChestBand, 9), (KitPattern.Quarters, 5),
        (KitPattern.Chevron, 11),
    ];

    private static readonly (KitPattern Pattern, int Weight)[] AwayPatterns =
    [
        (KitPattern.Plain, 40), (KitPattern.Sash, 12), (KitPattern.ChestBand, 14), (KitPattern.Chevron, 12),
        (KitPattern.Pinstripes, 10), (KitPattern.Hoops, 6), (KitPattern.Halves, 6),
    ];

    private static readonly (KitPattern Pattern, int Weight)[] KeeperPatterns =
    [
        (KitPattern.Plain, 55), (KitPattern.ChestBand, 20), (KitPattern.Chevron, 15), (KitPattern.Hoops, 10),
    ];

    /// <summary>Patterns whose second colour reaches the back, where names and numbers are lettered.</summary>
    private static bool PatternCoversBack(KitPattern p) =>
        p is KitPattern.Stripes or KitPattern.Hoops or KitPattern.Halves or KitPattern.Quarters or KitPattern.Pinstripes;

    public static IReadOnlyList<ClubSpec> Build()
    {
        var rng = new ClubRandom(Seed);
        var state = new DrawState();
        var clubs = new List<ClubSpec>(BlockCount * ClubsPerBlock);
        for (int block = 0; block < BlockCount; block++)
        {
            var blockRng = rng.Fork((ulong)block + 1);
            int[] powers = BlockPowers(block, blockRng);
            var roeOrder = Enumerable.Range(0, ClubsPerBlock).Select(i => NameTables.RestOfEurope[i % NameTables.RestOfEurope.Length]).ToList();
            blockRng.Shuffle(roeOrder);
            for (int i = 0; i < ClubsPerBlock; i++)
            {
                NameFlavour flavour = block switch
                {
                    0 => NameTables.English,
                    1 => NameTables.Spanish,
                    2 => NameTables.Italian,
                    _ => roeOrder[i],
                };
                clubs.Add(BuildClub(block * ClubsPerBlock + i, block, flavour, powers[i], blockRng.Fork((ulong)i + 100), state));
            }
        }
        return clubs;
    }

    /// <summary>Shared uniqueness bookkeeping across all clubs.</summary>
    private sealed class DrawState
    {
        public readonly HashSet<string> Towns = new(StringComparer.OrdinalIgnoreCase);
        public readonly HashSet<string> TownStarts = new(StringComparer.Ordinal);
        public readonly List<string> Saves = [];
        public readonly HashSet<string> Shorts = [];
        public readonly HashSet<string> PlayerNames = new(StringComparer.OrdinalIgnoreCase);
        public readonly HashSet<string> ColourPairs = [];
        public readonly HashSet<string> Sponsors = new(StringComparer.OrdinalIgnoreCase);
        public readonly Dictionary<int, int> HomeMainPerBlock = [];
    }

    private static int[] BlockPowers(int block, ClubRandom rng)
    {
        int top = BlockTopPower[block];
        var powers = new int[ClubsPerBlock];
        for (int i = 0; i < ClubsPerBlock; i++)
        {
            double t = i / (double)(ClubsPerBlock - 1);
            int p = (int)Math.Round(top - (top - MinPower) * Math.Pow(t, 0.9), MidpointRounding.ToEven);
            if (i > 0 && i < ClubsPerBlock - 1) p += rng.Next(-1, 2);
            powers[i] = Math.Clamp(p, MinPower, top);
        }
        Array.Sort(powers);
        Array.Reverse(powers);
        rng.Shuffle(powers);
        return powers;
    }

    private static ClubSpec BuildClub(int index, int block, NameFlavour flavour, int power, ClubRandom rng, DrawState state)
    {
        var (name, town, form) = DrawClubName(flavour, block, rng, state);
        string save = DrawSave(name, state);
        string shortName = DrawShortName(town, name, state);
        string sponsor1 = DrawSponsor(rng, state, 8);
        string sponsor2 = DrawSponsor(rng, state, 7);
        int formation = PickWeighted(rng, FormationWeights.Select((w, i) => (i, w)).ToArray());
        KitSpec[] kits = DrawKits(block, rng, state);
        var crest = DrawCrest(kits[0], town, form, rng);
        var (starters, bench) = DrawSquad(flavour, block, formation, power, rng, state);
        int[] roles = DrawRoles(starters, rng);
        int[] scorers = DrawMainScorers(starters);
        return new ClubSpec(index, NameTables.BlockHeadings[block], name, shortName, save, sponsor1, sponsor2,
            power, formation, roles, scorers, kits, crest, starters, bench);
    }

    private static (string Name, string Town, string Form) DrawClubName(NameFlavour f, int block, ClubRandom rng, DrawState state)
    {
        for (int attempt = 0; ; attempt++)
        {
            string start = rng.Pick(f.TownStarts), end = rng.Pick(f.TownEnds);
            // One club per town syllable in a block, so neighbours in a table never look alike.
            if (VowelClash(start, end) || state.TownStarts.Contains($"{block}:{start}")) continue;
            string town = Squash(start + end);
            if (town.Length < 5 || town.Length > 12 || NameTables.Blocklist.Contains(town) || state.Towns.Contains(town)) continue;
            string form = rng.Pick(f.ClubForms);
            string name = form.Replace("{T}", town);
            if (NameTables.Blocklist.Contains(name)) continue;
            state.Towns.Add(town);
            state.TownStarts.Add($"{block}:{start}");
            return (name, town, form);
        }
    }

    /// <summary>Joins syllables without tripled letters or awkward vowel pile-ups.</summary>
    private static string Squash(string s)
    {
        var sb = new StringBuilder();
        foreach (char c in s)
        {
            if (sb.Length >= 2 && char.ToLowerInvariant(sb[^1]) == c && char.ToLowerInvariant(sb[^2]) == c) continue;
            sb.Append(c);
        }
        return sb.ToString();
    }

    private static bool IsVowel(char c) => "aeiouyAEIOUY".IndexOf(c) >= 0;

    /// <summary>A vowel meeting a vowel at a syllable joint reads badly ("Vlie" + "en").</summary>
    private static bool VowelClash(string start, string end) =>
        start.Length > 0 && end.Length > 0 && IsVowel(start[^1]) && IsVowel(end[0]);

    private static bool HasDoubledLetter(string s)
    {
        for (int i = 1; i < s.Length; i++)
            if (s[i] == s[i - 1]) return true;
        return false;
    }

    /// <summary>Store-key prefix: the name's letters and digits, never a prefix of another club's.</summary>
    private static string DrawSave(string name, DrawState state)
    {
        string baseSave = new string(name.Where(char.IsLetterOrDigit).ToArray());
        for (int n = 0; ; n++)
        {
            string candidate = n == 0 ? baseSave : baseSave + "X" + n;
            if (state.Saves.Any(s => s.StartsWith(candidate, StringComparison.Ordinal) || candidate.StartsWith(s, StringComparison.Ordinal))) continue;
            state.Saves.Add(candidate);
            return candidate;
        }
    }

    private static string DrawShortName(string town, string name, DrawState state)
    {
        string up = town.ToUpperInvariant();
        string consonants = new string(up.Skip(1).Where(c => "AEIOU".IndexOf(c) < 0).ToArray());
        string[] words = name.Split(' ');
        string wordInitials = new string(words.Select(w => char.ToUpperInvariant(w[0])).ToArray());
        var candidates = new List<string> { up[..3] };
        if (consonants.Length >= 2) candidates.Add(up[0] + consonants[..2]);
        candidates.Add(up[..Math.Min(4, up.Length)]);
        if (wordInitials.Length >= 2) candidates.Add(up[..2] + wordInitials[^1]);
        for (int i = 2; i < up.Length; i++) candidates.Add($"{up[0]}{up[1]}{up[i]}");
        foreach (string c in candidates)
            if (c.Length <= 4 && state.Shorts.Add(c)) return c;
        for (int n = 1; ; n++)
        {
            string c = up[..2] + n;
            if (state.Shorts.Add(c)) return c;
        }
    }

    private static string DrawSponsor(ClubRandom rng, DrawState state, int maxLength)
    {
        while (true)
        {
            string first = rng.Pick(NameTables.SponsorStarts);
            string middle = rng.Chance(0.35) ? rng.Pick(NameTables.SponsorStarts).ToLowerInvariant() : "";
            string end = rng.Pick(NameTables.SponsorEnds);
            if (middle == first.ToLowerInvariant() || end.Equals(first, StringComparison.OrdinalIgnoreCase) || VowelClash(first + middle, end) || (middle.Length > 0 && VowelClash(first, middle))) continue;
            string word = (first + middle + end).ToUpperInvariant();
            if (HasDoubledLetter(word)) continue;
            if (word.Length < 4 || word.Length > maxLength || NameTables.Blocklist.Contains(word) || !state.Sponsors.Add(word)) continue;
            return word;
        }
    }

    private static KitSpec[] DrawKits(int block, ClubRandom rng, DrawState state)
    {
        KitColour main, second;
        while (true)
        {
            main = Palette.Get(PickWeighted(rng, Palette.HomeMain.Select(h => (h.Name, h.Weight)).ToArray()));
            int key = block * 100 + Array.IndexOf(Palette.Kit, main);
            state.HomeMainPerBlock.TryGetValue(key, out int uses);
            if (uses >= 3) continue;
            var options = Palette.Kit.Where(c => c.Family != main.Family && c.Name != "lime" && LooksApart(main.Rgb, c.Rgb)).ToList();
            second = rng.Pick(options);
            string pair = string.CompareOrdinal(main.Name, second.Name) < 0 ? main.Name + "/" + second.Name : second.Name + "/" + main.Name;
            if (!state.ColourPairs.Add(pair)) continue;
            state.HomeMainPerBlock[key] = uses + 1;
            break;
        }
        KitPattern homePattern = PickWeighted(rng, HomePatterns);
        var home = MakeKit(homePattern, main, second, rng);

        var awayOptions = Palette.Kit.Where(c => c.Family != main.Family && c.Name != "lime" && c.Rgb.Distance(main.Rgb) >= 170).ToList();
        KitColour awayMain = rng.Pick(awayOptions);
        KitColour awaySecond = LooksApart(awayMain.Rgb, main.Rgb) ? main
            : LooksApart(awayMain.Rgb, second.Rgb) ? second
            : BestContrast(awayMain.Rgb, Palette.Kit);
        var away = MakeKit(PickWeighted(rng, AwayPatterns), awayMain, awaySecond, rng);

        var gkOptions = Palette.Goalkeeper.Select(Palette.Get)
            .Where(c => c.Family != main.Family && c.Family != awayMain.Family && c.Rgb.Distance(main.Rgb) >= 120 && c.Rgb.Distance(awayMain.Rgb) >= 120)
            .ToList();
        KitColour gkMain = rng.Pick(gkOptions);
        KitColour gkSecond = Palette.Get("black").Rgb.Contrast(gkMain.Rgb) > Palette.Get("white").Rgb.Contrast(gkMain.Rgb) ? Palette.Get("black") : Palette.Get("white");
        var keeper = MakeKit(PickWeighted(rng, KeeperPatterns), gkMain, gkSecond, rng);
        return [home, away, keeper];
    }

    private static bool LooksApart(Rgb a, Rgb b) => a.Contrast(b) >= 1.9 || a.Distance(b) >= 190;

    private static KitColour BestContrast(Rgb against, IEnumerable<KitColour> options) =>
        options.OrderByDescending(c => c.Rgb.Contrast(against)).First();

    private static KitSpec MakeKit(KitPattern pattern, KitColour main, KitColour second, ClubRandom rng)
    {
        double roll = rng.NextUnit();
        KitColour shorts = roll < 0.55 ? second : roll < 0.9 ? main : (main.Name == "white" ? Palette.Get("black") : Palette.Get("white"));
        KitColour trim = shorts == main ? second : main;
        if (!LooksApart(shorts.Rgb, trim.Rgb)) trim = BestContrast(shorts.Rgb, Palette.Kit);
        var lettering = ChooseLettering(main.Rgb, PatternCoversBack(pattern) ? second.Rgb : main.Rgb);
        var shortsLettering = ChooseLettering(shorts.Rgb, shorts.Rgb);
        return new KitSpec(pattern, main, second, shorts, trim, lettering, shortsLettering);
    }

    /// <summary>The first lettering colour readable on both colours, else the most readable one.</summary>
    private static KitColour ChooseLettering(Rgb a, Rgb b)
    {
        var options = Palette.Lettering.Select(Palette.Get).ToList();
        foreach (var o in options)
            if (Math.Min(o.Rgb.Contrast(a), o.Rgb.Contrast(b)) >= 3.0) return o;
        return options.OrderByDescending(o => Math.Min(o.Rgb.Contrast(a), o.Rgb.Contrast(b))).First();
    }

    private static CrestSpec DrawCrest(KitSpec home, string town, string form, ClubRandom rng)
    {
        var shape = (CrestShape)rng.Next(0, Enum.GetValues<CrestShape>().Length);
        var emblem = (CrestEmblem)PickWeighted(rng, [(0, 40), (1, 14), (2, 12), (3, 12), (4, 10), (5, 12)]);
        string formWord = form.Replace("{T}", "").Trim();
        string initials = emblem == CrestEmblem.Initials && formWord.Length > 0 && formWord.All(char.IsUpper) && formWord.Length <= 2 && rng.Chance(0.5)
            ? formWord : town[..1].ToUpperInvariant() + (rng.Chance(0.5) && formWord.Length > 0 ? formWord[..1].ToUpperInvariant() : "");
        KitColour mark = ChooseLettering(home.Main.Rgb, home.Main.Rgb);
        if (mark == home.Second && rng.Chance(0.5)) mark = ChooseLettering(home.Main.Rgb, home.Second.Rgb);
        return new CrestSpec(shape, emblem, home.Main, home.Second, mark, initials);
    }

    private static (PlayerSpec[] Starters, PlayerSpec[] Bench) DrawSquad(NameFlavour flavour, int block, int formation, int power, ClubRandom rng, DrawState state)
    {
        var usedNumbers = new HashSet<string>();
        var usedDisplay = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var starters = new PlayerSpec[11];
        for (int slot = 0; slot < 11; slot++)
            starters[slot] = DrawPlayer(flavour, block, SlotPositions[formation][slot], power, true, rng, state, usedNumbers, usedDisplay);
        // A strong club has a standout or two; weak clubs do not.
        int stars = power >= 84 ? 2 : power >= 79 ? 1 : 0;
        for (int s = 0; s < stars; s++)
        {
            int slot = rng.Next(0, 10);
            starters[slot] = starters[slot] with { Stats = Math.Min(95, starters[slot].Stats + rng.Next(4, 8)) };
        }
        int benchCount = rng.Next(7, 10);
        var bench = new PlayerSpec[benchCount];
        for (int j = 0; j < benchCount; j++)
            bench[j] = DrawPlayer(flavour, block, BenchPositions[j], power, false, rng, state, usedNumbers, usedDisplay);
        return (starters, bench);
    }

    public static char PositionLetter(string vitri) => vitri switch
    {
        "GK" => 'g',
        "ST" or "CF" or "LW" or "RW" => 'a',
        "CM" or "DM" or "AM" or "LM" or "RM" => 'c',
        _ => 'd',
    };

    private static PlayerSpec DrawPlayer(NameFlavour clubFlavour, int block, string vitri, int power, bool starter, ClubRandom rng,
        DrawState state, HashSet<string> usedNumbers, HashSet<string> usedDisplay)
    {
        NameFlavour flavour = clubFlavour;
        double foreign = block == 3 ? 0.25 : 0.08;
        if (rng.Chance(foreign))
        {
            var all = new List<NameFlavour> { NameTables.English, NameTables.Spanish, NameTables.Italian };
            all.AddRange(NameTables.RestOfEurope);
            flavour = rng.Pick(all);
        }
        string first, surname, ten;
        while (true)
        {
            first = rng.Pick(flavour.FirstNames);
            string start = rng.Pick(flavour.SurnameStarts), end = rng.Pick(flavour.SurnameEnds);
            if (VowelClash(start, end) || start.Equals(end, StringComparison.OrdinalIgnoreCase)) continue;
            surname = Squash(start + end);
            ten = first + " " + surname;
            if (surname.Length > 9 || NameTables.Blocklist.Contains(surname) || NameTables.Blocklist.Contains(ten)) continue;
            if (usedDisplay.Contains(surname) || state.PlayerNames.Contains(ten) || ten == "13") continue;
            break;
        }
        state.PlayerNames.Add(ten);
        usedDisplay.Add(surname);

        string number = DrawNumber(vitri, starter, rng, usedNumbers);
        bool keeper = vitri == "GK";
        double spread = Gauss(rng);
        int stats = starter
            ? (int)Math.Round(power - 1 + spread * 3.5, MidpointRounding.ToEven)
            : (int)Math.Round(power - 7 + spread * 4.0, MidpointRounding.ToEven);
        stats = Math.Clamp(stats, 56, 95);

        int height = keeper ? rng.Next(84, 96)
            : vitri == "CB" ? rng.Next(80, 93)
            : Math.Clamp((int)Math.Round(80 + Gauss(rng) * 5, MidpointRounding.ToEven), 70, 92);
        int weight = Math.Clamp((int)Math.Round(62 + (height - 70) * 0.9 + rng.Next(-4, 5), MidpointRounding.ToEven), 60, 95);
        int skin = PickWeighted(rng, flavour.SkinWeights.Select((w, i) => (i, (int)(w * 100))).ToArray());
        int head = rng.Next(0, 6);
        int hair = PickWeighted(rng, [(0, 14), (1, 26), (2, 24), (3, 20), (4, 16)]);
        int hairColour = skin != 0 ? 0 : PickWeighted(rng, flavour.HairColourWeights.Select((w, i) => (i, (int)(w * 100))).ToArray());
        string objectName = PositionLetter(vitri) + number;
        return new PlayerSpec(objectName, ten, surname, number, vitri, stats, height, weight, skin, head, hair, hairColour);
    }

    private static string DrawNumber(string vitri, bool starter, ClubRandom rng, HashSet<string> used)
    {
        if (starter && rng.NextUnit() < 0.8)
            foreach (string n in PreferredNumbers[vitri])
                if (used.Add(n)) return n;
        if (!starter && vitri == "GK")
            foreach (string n in PreferredNumbers["GK"])
                if (used.Add(n) && rng.Chance(0.7)) return n;
        while (true)
        {
            string n = rng.Next(starter ? 2 : 12, rng.Chance(0.8) ? 40 : 100).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (used.Add(n)) return n;
        }
    }

    private static int[] DrawRoles(PlayerSpec[] starters, ClubRandom rng)
    {
        // Captain: an experienced-looking defender, midfielder or the keeper, mostly the best of them.
        var captainPool = Enumerable.Range(0, 11).Where(i => PositionLetter(starters[i].Vitri) is 'd' or 'c' or 'g')
            .OrderByDescending(i => starters[i].Stats).ThenBy(i => i).Take(3).ToList();
        int captain = captainPool[rng.Next(0, captainPool.Count)];
        int penalty = Enumerable.Range(0, 10).OrderByDescending(i => starters[i].Stats + (PositionLetter(starters[i].Vitri) == 'a' ? 8 : 0)).ThenBy(i => i).First();
        var setPiece = Enumerable.Range(0, 10).Where(i => PositionLetter(starters[i].Vitri) is 'c' or 'a')
            .OrderByDescending(i => starters[i].Stats + (PositionLetter(starters[i].Vitri) == 'c' ? 10 : 0)).ThenBy(i => i).ToList();
        int freeKick = setPiece[0];
        int corner = setPiece.Count > 1 && rng.Chance(0.6) ? setPiece[1] : setPiece[0];
        return [captain, penalty, freeKick, corner];
    }

    private static int[] DrawMainScorers(PlayerSpec[] starters)
    {
        var ranked = Enumerable.Range(0, 10)
            .OrderByDescending(i => starters[i].Stats + PositionLetter(starters[i].Vitri) switch { 'a' => 12, 'c' => 4, _ => 0 })
            .ThenBy(i => i).ToList();
        return ranked.Take(4).ToArray();
    }

    /// <summary>Roughly normal, mean 0 and deviation 1 (sum of four uniforms).</summary>
    private static double Gauss(ClubRandom rng)
    {
        double s = rng.NextUnit() + rng.NextUnit() + rng.NextUnit() + rng.NextUnit();
        return (s - 2.0) * Math.Sqrt(3.0);
    }

    private static T PickWeighted<T>(ClubRandom rng, (T Item, int Weight)[] items)
    {
        int total = items.Sum(i => i.Weight);
        int roll = rng.Next(0, total);
        foreach (var (item, weight) in items)
        {
            if (roll < weight) return item;
            roll -= weight;
        }
        return items[^1].Item;
    }
}
