/*
 * Checks a loaded clubs file by walking it from top to bottom and throwing at the first broken
 * rule, so a normal return means that every rule held. Validate builds a fresh Run for each call;
 * its File method checks the layout and hands each club to Club, which passes fields, pictures and
 * players on to the smaller checks. Uniqueness of save prefixes and player names is judged against
 * what earlier clubs left in the Run's collections, so the later of two clashing entries gets the
 * blame. List counts are tested before fixed slots are indexed, and that order must be kept.
 */
using System.Globalization;
using Goalmouth.Game.club;
using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.content;

/// <summary>
/// Checks the clubs file against the rules the game relies on. The first fault stops with a
/// <see cref="ContentException"/> naming the file, the club (and player) and the field.
/// </summary>
public static class ClubsValidator
{
    /// <summary>The layout of clubs.json this code reads.</summary>
    public const int FormatVersion = 1;
    /// <summary>
    /// Together these give club list indexes 0–79, the range that CompetitionWeeks.LeagueBlockOf
    /// splits into leagues: index 45 falls in block 45 / 20 = 2.
    /// </summary>
    public const int BlockCount = 4, ClubsPerBlock = 20;
    /// <summary>
    /// Run has a method named Squad that hides the class, so it reads the squad sizes through these
    /// constants. Some messages spell out the outfield slots as 0–9 and must change along with
    /// GoalkeeperSlot.
    /// </summary>
    public const int StarterCount = Squad.StarterCount, GoalkeeperSlot = Squad.GoalkeeperSlot, MaxBench = Squad.BenchCount, MinMainScorers = 3;
    /// <summary>
    /// Both ends are allowed: 65 and 87 pass, 64 and 88 fail.
    /// </summary>
    public const int MinPower = 65, MaxPower = 87;
    /// <summary>Below 56 a player at full stamina already counts as tired; 100 and above price wrongly in transfers.</summary>
    public const float MinStats = 56, MaxStats = 99;
    public const int MaxDisplayName = 9, MaxShortName = 4;
    /// <summary>
    /// Counts, not highest values: with 6 heads the valid indexes are 0–5.
    /// </summary>
    public const int SkinCount = 3, HeadCount = 6, HairCount = 5, HairColourCount = 3;
    /// <summary>Kit pictures share the lettering layout, whose fixed positions reach x ≈ 341.</summary>
    public const int MinKitPictureSize = 342, MinCrestSize = 20;
    /// <summary>The own-goal celebration uses this as a scorer name.</summary>
    public const string ReservedPlayerName = Squad.OwnGoalName;

    /// <summary>Validates <paramref name="clubs"/>; picture paths are checked under <paramref name="contentRoot"/>.</summary>
    public static void Validate(ClubsFile clubs, string file, int formationCount, string contentRoot)
    {
        // A new Run starts with empty collections; reusing one would report the clubs of the first
        // pass as duplicates of themselves.
        var v = new Run(file, formationCount, contentRoot);
        v.File(clubs);
    }

    /// <summary>
    /// The state of one validation pass, filled as clubs are visited and good for a single call of
    /// File.
    /// </summary>
    private sealed class Run(string file, int formationCount, string root)
    {
        /// <summary>
        /// Player name to the club that first used it, kept across all clubs. Ordinal comparison
        /// makes names that differ only in case different names.
        /// </summary>
        private readonly Dictionary<string, string> _playerOwners = new(StringComparer.Ordinal);
        /// <summary>
        /// A list rather than a set, because a new prefix has to be compared with each earlier one
        /// for a shared beginning, not just looked up.
        /// </summary>
        private readonly List<(string Save, string Entry)> _saves = [];
        /// <summary>
        /// Picture sizes by resolved full path, so a picture named by several clubs or fields is
        /// opened once.
        /// </summary>
        private readonly Dictionary<string, (int W, int H)> _pictures = new(StringComparer.Ordinal);

        /// <summary>
        /// Returns the exception instead of throwing it, so callers write "throw Fail(...)": the
        /// compiler then sees that the path ends, and it also fits after "??".
        /// </summary>
        private ContentException Fail(string entry, string field, string message) => new(file, entry, field, message);

        /// <summary>
        /// Inside Run this name hides System.IO.File, which is why Picture writes that class out in
        /// full.
        /// </summary>
        public void File(ClubsFile f)
        {
            // Tested first, so that a file of another layout is reported as such and not through
            // some later count or range.
            if (f.formatVersion != FormatVersion)
                throw Fail("file", "formatVersion", $"is {f.formatVersion}; this game reads version {FormatVersion}");
            if (f.blocks.Count != BlockCount)
                throw Fail("file", "blocks", $"expected {BlockCount} blocks of clubs, found {f.blocks.Count}");
            int index = 0;
            for (int b = 0; b < f.blocks.Count; b++)
            {
                var block = f.blocks[b];
                if (string.IsNullOrWhiteSpace(block.heading)) throw Fail($"block {b}", "heading", "is empty");
                if (block.clubs.Count != ClubsPerBlock)
                    throw Fail($"block {b} \"{block.heading}\"", "clubs", $"expected {ClubsPerBlock} clubs, found {block.clubs.Count}");
                // The index runs on across blocks, so messages give the club list index: the sixth
                // club of block 2 is club 45.
                foreach (var club in block.clubs) Club(club, index++);
            }
        }

        private void Club(ClubData c, int index)
        {
            string entry = $"club {index} \"{c.ten}\"";
            if (string.IsNullOrWhiteSpace(c.ten)) throw Fail($"club {index}", "ten", "is empty");
            Lettering(entry, "tenShort", c.tenShort, 1, MaxShortName);
            // A minimum of 0 lets both of these texts be empty; any characters present must still
            // be printable by the lettering.
            Lettering(entry, "tenNhaTaiTro", c.tenNhaTaiTro, 0, int.MaxValue);
            Lettering(entry, "tenNhaTaiTro2", c.tenNhaTaiTro2, 0, int.MaxValue);
            Save(entry, c.tenSave);
            // Written as a negated range because comparisons with NaN are false: NaN is refused
            // here, while "<= 0 || > 1" would let it through.
            if (!(c.taiTroSize1 > 0 && c.taiTroSize1 <= 1)) throw Fail(entry, "taiTroSize1", $"{Num(c.taiTroSize1)} is outside (0, 1]");
            if (!(c.taiTroSize2 > 0 && c.taiTroSize2 <= 1)) throw Fail(entry, "taiTroSize2", $"{Num(c.taiTroSize2)} is outside (0, 1]");
            if (c.power < MinPower || c.power > MaxPower)
                throw Fail(entry, "power", $"{c.power} is outside {MinPower}–{MaxPower}");
            if (c.FormmMacDinh < 0 || c.FormmMacDinh >= formationCount)
                throw Fail(entry, "FormmMacDinh", $"{c.FormmMacDinh} is not a formation (there are {formationCount}: 0–{formationCount - 1})");
            Roles(entry, c.roleDefault);
            MainScorers(entry, c.ChuLucDefault);
            Colours(entry, "colorA", c.colorA);
            Colours(entry, "colorSoA", c.colorSoA);
            Colours(entry, "colorSoQ", c.colorSoQ);
            Colours(entry, "soAos", c.soAos);
            Colour(entry, "buc.color", c.buc.color);
            Picture(entry, "logo", c.logo, square: true, MinCrestSize);
            Picture(entry, "buc.texture", c.buc.texture, square: false, 1);
            if (c.Kits.Count != 6) throw Fail(entry, "Kits", $"expected 6 kit pictures (shirt and shorts of kit 0, kit 1, goalkeeper), found {c.Kits.Count}");
            for (int k = 0; k < c.Kits.Count; k++) Picture(entry, $"Kits[{k}]", c.Kits[k], square: true, MinKitPictureSize);
            if (c.AoQuan.Count != 3) throw Fail(entry, "AoQuan", $"expected 3 kit icons, found {c.AoQuan.Count}");
            for (int k = 0; k < c.AoQuan.Count; k++) Picture(entry, $"AoQuan[{k}]", c.AoQuan[k], square: false, 1);
            Squad(entry, c);
        }

        /// <summary>
        /// Requires that no club's prefix begins another's. With "ab" stored, both "abc" and "a"
        /// are refused, hence the test in both directions. Equal prefixes also start alike, so they
        /// are tested first to get their own message. The prefix is added only after the loop, or
        /// it would clash with itself.
        /// </summary>
        private void Save(string entry, string save)
        {
            if (string.IsNullOrWhiteSpace(save)) throw Fail(entry, "tenSave", "is empty");
            foreach (var (other, otherEntry) in _saves)
            {
                if (other == save) throw Fail(entry, "tenSave", $"\"{save}\" is also the key prefix of {otherEntry}");
                if (save.StartsWith(other, StringComparison.Ordinal) || other.StartsWith(save, StringComparison.Ordinal))
                    throw Fail(entry, "tenSave", $"\"{save}\" and \"{other}\" of {otherEntry} start alike, so their store keys can collide");
            }
            _saves.Add((save, entry));
        }

        private void Roles(string entry, List<int> roles)
        {
            if (roles.Count != 4) throw Fail(entry, "roleDefault", $"expected 4 role slots (captain, penalty, free kick, corner), found {roles.Count}");
            string[] names = ["captain", "penalty", "free kick", "corner"];
            for (int r = 0; r < 4; r++)
            {
                // Only the captain (r = 0) may be the goalkeeper; the three kickers must come from
                // the slots before the goalkeeper's.
                int max = r == 0 ? GoalkeeperSlot : GoalkeeperSlot - 1;
                if (roles[r] < 0 || roles[r] > max)
                    throw Fail(entry, $"roleDefault[{r}]", $"{names[r]} slot {roles[r]} is outside 0–{max}");
            }
        }

        private void MainScorers(string entry, List<int> scorers)
        {
            if (scorers.Count < MinMainScorers)
                throw Fail(entry, "ChuLucDefault", $"needs at least {MinMainScorers} main scorers, found {scorers.Count}");
            for (int i = 0; i < scorers.Count; i++)
                if (scorers[i] < 0 || scorers[i] > GoalkeeperSlot - 1)
                    throw Fail(entry, $"ChuLucDefault[{i}]", $"slot {scorers[i]} is not an outfield starting slot (0–9)");
        }

        /// <summary>
        /// Exactly one colour per kit, in the order kit 0, kit 1, goalkeeper kit.
        /// </summary>
        private void Colours(string entry, string field, List<string> colours)
        {
            if (colours.Count != 3) throw Fail(entry, field, $"expected 3 colours (kit 0, kit 1, goalkeeper kit), found {colours.Count}");
            for (int i = 0; i < colours.Count; i++) Colour(entry, $"{field}[{i}]", colours[i]);
        }

        private void Colour(string entry, string field, string hex)
        {
            if (!ContentColors.TryParse(hex, out _)) throw Fail(entry, field, $"\"{hex}\" is not a colour (#RRGGBB or #RRGGBBAA)");
        }

        /// <summary>
        /// Checks length first, then each character. Codes 32–126 are printable ASCII with the
        /// space included, so "é" (233) is refused.
        /// </summary>
        private void Lettering(string entry, string field, string text, int minLength, int maxLength)
        {
            if (text.Length < minLength) throw Fail(entry, field, "is empty");
            if (text.Length > maxLength) throw Fail(entry, field, $"\"{text}\" is longer than {maxLength} characters");
            foreach (char ch in text)
            {
                if (ch < 32 || ch > 126) throw Fail(entry, field, $"\"{text}\" holds a character the letter atlases lack (code {(int)ch})");
                // The lettering steps the pen by zero for these two, so they would print over the next letter.
                if (ch is '"' or '\\') throw Fail(entry, field, $"\"{text}\" holds {ch}, which the shirt lettering cannot space");
            }
        }

        private void Picture(string entry, string field, string relative, bool square, int minSize)
        {
            // A path that cannot be resolved raises ArgumentException; it is rethrown through Fail
            // so that the message names the club and field.
            string full;
            try { full = ContentLoader.ResolveUnder(root, relative); }
            catch (ArgumentException e) { throw Fail(entry, field, e.Message); }
            if (!_pictures.TryGetValue(full, out var size))
            {
                if (!System.IO.File.Exists(full)) throw Fail(entry, field, $"picture \"{relative}\" is missing");
                try
                {
                    // Reads only the picture's header information, not its pixels; a format the
                    // library does not recognise gives null and fails here.
                    using var stream = System.IO.File.OpenRead(full);
                    var info = StbImageSharp.ImageInfo.FromStream(stream)
                        ?? throw Fail(entry, field, $"\"{relative}\" is not a picture the game can read");
                    size = (info.Width, info.Height);
                }
                catch (IOException e) { throw Fail(entry, field, $"\"{relative}\" cannot be read ({e.Message})"); }
                _pictures[full] = size;
            }
            // Kept outside the cache branch because the limits belong to the field, not the
            // picture: a 256×256 file passes as a crest (20) yet fails as a kit picture (342),
            // even when its size is already cached.
            if (square && size.W != size.H) throw Fail(entry, field, $"\"{relative}\" is {size.W}×{size.H}; it must be square");
            if (size.W < minSize) throw Fail(entry, field, $"\"{relative}\" is {size.W} px wide; at least {minSize} needed");
        }

        private void Squad(string entry, ClubData c)
        {
            if (c.CauThu.Count != StarterCount)
                throw Fail(entry, "CauThu", $"expected {StarterCount} starters, found {c.CauThu.Count}");
            if (c.DuBi.Count > MaxBench)
                throw Fail(entry, "DuBi", $"a bench holds at most {MaxBench} players, found {c.DuBi.Count}");
            // Created per club: starters and bench share one set of numbers, while another club
            // may use the same ones.
            var numbers = new Dictionary<string, string>(StringComparer.Ordinal);
            for (int i = 0; i < c.CauThu.Count; i++)
                Player(entry, c, $"CauThu[{i}]", c.CauThu[i], numbers);
            // Empty bench places are skipped, but j still counts them, so the reported index
            // matches the file.
            for (int j = 0; j < c.DuBi.Count; j++)
                if (c.DuBi[j] is { } p) Player(entry, c, $"DuBi[{j}]", p, numbers);
            var keeper = c.CauThu[GoalkeeperSlot];
            string keeperEntry = $"{entry}, player \"{keeper.ten}\"";
            if (keeper.vitri != "GK")
                throw Fail(keeperEntry, $"CauThu[{GoalkeeperSlot}].vitri", $"slot {GoalkeeperSlot} must hold the goalkeeper (vitri \"GK\"), found \"{keeper.vitri}\"");
            // Only starters are tied to slots; a goalkeeper on the bench is accepted in any place.
            for (int i = 0; i < GoalkeeperSlot; i++)
                if (c.CauThu[i].vitri == "GK")
                    throw Fail($"{entry}, player \"{c.CauThu[i].ten}\"", $"CauThu[{i}].vitri", $"a goalkeeper in outfield slot {i}; slots 0–9 are outfield");
        }

        /// <summary>
        /// Checks one starter or bench player; "at" is the path used in field names, such as
        /// "DuBi[2]", and "numbers" collects the club's shirt numbers.
        /// </summary>
        private void Player(string clubEntry, ClubData c, string at, PlayerData p, Dictionary<string, string> numbers)
        {
            string entry = $"{clubEntry}, player \"{p.ten}\"";
            if (string.IsNullOrWhiteSpace(p.ten)) throw Fail($"{clubEntry}, {at}", $"{at}.ten", "is empty");
            if (p.ten == ReservedPlayerName) throw Fail(entry, $"{at}.ten", $"\"{ReservedPlayerName}\" is reserved for own goals");
            if (_playerOwners.TryGetValue(p.ten, out string? owner))
                throw Fail(entry, $"{at}.ten", $"\"{p.ten}\" is also a player of {owner}; names are unique over all clubs");
            _playerOwners[p.ten] = $"club \"{c.ten}\"";

            bool keeper = p.vitri == "GK";
            // An empty object name gives '\0', which fails whichever of the next two tests
            // applies.
            char letter = p.PositionLetter;
            if (keeper && letter != 'g')
                throw Fail(entry, $"{at}.name", $"a goalkeeper's object name must begin with \"g\", found \"{p.name}\"");
            if (!keeper && letter is not ('a' or 'c' or 'd'))
                throw Fail(entry, $"{at}.name", $"an outfield player's object name must begin with \"a\", \"c\" or \"d\", found \"{p.name}\"");
            if (string.IsNullOrWhiteSpace(p.vitri)) throw Fail(entry, $"{at}.vitri", "is empty");

            Lettering(entry, $"{at}.tenHT", p.tenHT, 1, MaxDisplayName);
            if (!IsShirtNumber(p.soAo)) throw Fail(entry, $"{at}.soAo", $"\"{p.soAo}\" is not a shirt number of 1–2 digits (1–99)");
            // Comparing numbers as text is enough, since IsShirtNumber has already refused leading
            // zeros: "7" cannot also appear as "07".
            if (numbers.TryGetValue(p.soAo, out string? holder))
                throw Fail(entry, $"{at}.soAo", $"number {p.soAo} is also worn by \"{holder}\"");
            numbers[p.soAo] = p.ten;

            if (!(p.stats >= MinStats && p.stats <= MaxStats)) throw Fail(entry, $"{at}.stats", $"{Num(p.stats)} is outside {Num(MinStats)}–{Num(MaxStats)}");
            if (!(p.height >= 0 && p.height <= 100)) throw Fail(entry, $"{at}.height", $"{Num(p.height)} (cm − 100) is outside 0–100");
            if (!(p.weight >= 40 && p.weight <= 130)) throw Fail(entry, $"{at}.weight", $"{Num(p.weight)} kg is outside 40–130");
            Index(entry, $"{at}.skinn", p.skinn, SkinCount);
            Index(entry, $"{at}.head", p.head, HeadCount);
            Index(entry, $"{at}.hair", p.hair, HairCount);
            Index(entry, $"{at}.colorH", p.colorH, HairColourCount);
        }

        private void Index(string entry, string field, int value, int count)
        {
            if (value < 0 || value >= count) throw Fail(entry, field, $"{value} is outside 0–{count - 1}");
        }

        /// <summary>
        /// The length test comes first, so s[0] exists when it is read. "7" and "99" pass; "0",
        /// "07" and "100" do not.
        /// </summary>
        private static bool IsShirtNumber(string s) =>
            s.Length is 1 or 2 && s.All(char.IsAsciiDigit) && s[0] != '0';

        /// <summary>
        /// Invariant culture keeps the decimal point in messages on every machine: 55.5, never
        /// 55,5.
        /// </summary>
        private static string Num(float f) => f.ToString(CultureInfo.InvariantCulture);
    }
}
