/*
 * Tests the checks on the clubs file by damaging good data in one place at a time. Faults in
 * values are made on a parsed copy of the committed file and given to ClubsValidator; faults in
 * the JSON itself are made in the text and given to ContentLoader.ParseClubs. Either way a
 * ContentException is expected, and its file, entry, field or wording is compared with the place
 * that was damaged. A few tests check the opposite, that valid data passes.
 */
using Goalmouth.Game.content;

namespace Goalmouth.Game.Tests.Content;

public class ClubsValidatorTests
{
    /// <summary>
    /// Valid formation indices are 0 to 3, so this count is itself the first invalid index, and the
    /// unknown formation row uses it that way.
    /// </summary>
    private const int Formations = 4;
    /// <summary>
    /// The text is read once and kept; the malformed JSON tests cut new strings from it and leave
    /// it unchanged.
    /// </summary>
    private static readonly string CommittedJson = File.ReadAllText(Path.Combine(ClubContentTestFiles.CommittedContent, ContentLoader.ClubsFileName));

    /// <summary>
    /// Parsing again gives each caller its own object graph. The tests change lists in place, so a
    /// shared copy would carry one test's damage into the next.
    /// </summary>
    private static ClubsFile FreshCopy() => ContentLoader.ParseClubs(CommittedJson, ContentLoader.ClubsFileName);

    /// <summary>
    /// The change is applied to a new copy, and the exception is returned so that the caller can
    /// inspect where it points. The test fails here if the validator accepts the damaged copy.
    /// </summary>
    private static ContentException Reject(Action<ClubsFile> breakIt)
    {
        var clubs = FreshCopy();
        breakIt(clubs);
        return Assert.Throws<ContentException>(() =>
            ClubsValidator.Validate(clubs, ContentLoader.ClubsFileName, Formations, ClubContentTestFiles.CommittedContent));
    }

    /// <summary>
    /// The index counts through all blocks in file order, so with blocks of 20, club 41 is place 1
    /// of block 2. SetClub relies on the same numbering.
    /// </summary>
    private static ClubData Club(ClubsFile f, int index) => f.AllClubs.ElementAt(index);

    [Fact]
    public void Committed_clubs_file_passes_validation()
    {
        var loader = new ContentLoader(ClubContentTestFiles.CommittedContent);
        // The count comes from the formations content here, not from the constant, so the two
        // committed files are checked against each other.
        int formationCount = FormationsLoader.Load(loader.Root).Formations.Count;
        var clubs = loader.LoadClubs(formationCount);
        Assert.Equal(80, clubs.AllClubs.Count());
        Assert.Equal(["ENG", "SPA", "ITA", "ROE"], clubs.blocks.Select(b => b.heading));
    }

    /// <summary>A broken file: how it is broken, and the field and words the message must name.</summary>
    public static TheoryData<string, Action<ClubsFile>, string, string> BrokenFiles => new()
    {
        { "no goalkeeper in slot 10", f => SetStarter(f, 3, 10, p => p with { vitri = "CB", name = "d55" }), "CauThu[10].vitri", "slot 10 must hold the goalkeeper" },
        { "goalkeeper not named g", f => SetStarter(f, 3, 10, p => p with { name = "a1" }), "CauThu[10].name", "must begin with \"g\"" },
        { "outfield player named g", f => SetStarter(f, 3, 4, p => p with { name = "g4" }), "CauThu[4].name", "must begin with \"a\", \"c\" or \"d\"" },
        { "goalkeeper in an outfield slot", f => SetStarter(f, 3, 2, p => p with { vitri = "GK", name = "g2x" }), "CauThu[2].vitri", "goalkeeper in outfield slot 2" },
        { "duplicate ten across clubs", f => SetStarter(f, 41, 5, p => p with { ten = Club(f, 2).CauThu[0].ten }), "CauThu[5].ten", "is also a player of club" },
        { "ten 13", f => SetStarter(f, 7, 1, p => p with { ten = "13" }), "CauThu[1].ten", "reserved" },
        { "power below 65", f => SetClub(f, 9, c => c with { power = 64 }), "power", "64 is outside 65–87" },
        { "power above 87", f => SetClub(f, 9, c => c with { power = 88 }), "power", "88 is outside 65–87" },
        { "bench of ten", f => Club(f, 12).DuBi.AddRange(Enumerable.Range(0, 10 - Club(f, 12).DuBi.Count).Select(i => Club(f, 12).DuBi[0]! with { ten = $"Spare Player {i}", soAo = (60 + i).ToString() })), "DuBi", "at most 9" },
        { "two main scorers", f => Club(f, 20).ChuLucDefault.RemoveRange(2, Club(f, 20).ChuLucDefault.Count - 2), "ChuLucDefault", "at least 3" },
        { "keeper as main scorer", f => Club(f, 20).ChuLucDefault[1] = 10, "ChuLucDefault[1]", "not an outfield starting slot" },
        { "unknown formation", f => SetClub(f, 30, c => c with { FormmMacDinh = Formations }), "FormmMacDinh", "not a formation" },
        { "negative formation", f => SetClub(f, 30, c => c with { FormmMacDinh = -1 }), "FormmMacDinh", "not a formation" },
        { "three-digit number", f => SetStarter(f, 50, 0, p => p with { soAo = "100" }), "CauThu[0].soAo", "1–2 digits" },
        { "number zero", f => SetStarter(f, 50, 0, p => p with { soAo = "0" }), "CauThu[0].soAo", "1–2 digits" },
        { "number with a letter", f => SetStarter(f, 50, 0, p => p with { soAo = "7a" }), "CauThu[0].soAo", "1–2 digits" },
        { "number twice in a club", f => SetStarter(f, 50, 1, p => p with { soAo = Club(f, 50).CauThu[0].soAo }), "CauThu[1].soAo", "also worn by" },
        { "bench number equals a starter's", f => Club(f, 51).DuBi[2] = Club(f, 51).DuBi[2]! with { soAo = Club(f, 51).CauThu[3].soAo }, "DuBi[2].soAo", "also worn by" },
        { "display name of ten characters", f => SetStarter(f, 60, 6, p => p with { tenHT = "Abcdefghij" }), "CauThu[6].tenHT", "longer than 9" },
        { "display name outside the atlas", f => SetStarter(f, 60, 6, p => p with { tenHT = "Mu\u00f1oz" }), "CauThu[6].tenHT", "letter atlases lack" },
        { "display name with a double quote", f => SetStarter(f, 60, 6, p => p with { tenHT = "O\"Brien" }), "CauThu[6].tenHT", "cannot space" },
        { "stats 55", f => SetStarter(f, 61, 6, p => p with { stats = 55 }), "CauThu[6].stats", "outside 56–99" },
        { "stats 100", f => SetStarter(f, 61, 6, p => p with { stats = 100 }), "CauThu[6].stats", "outside 56–99" },
        { "captain slot 11", f => Club(f, 70).roleDefault[0] = 11, "roleDefault[0]", "captain slot 11 is outside 0–10" },
        { "penalty taker is the keeper", f => Club(f, 70).roleDefault[1] = 10, "roleDefault[1]", "penalty slot 10 is outside 0–9" },
        { "three role slots", f => Club(f, 70).roleDefault.RemoveAt(3), "roleDefault", "expected 4 role slots" },
        { "crest file missing", f => SetClub(f, 4, c => c with { logo = "crests/NoSuchClub.png" }), "logo", "is missing" },
        { "crest outside the content folder", f => SetClub(f, 4, c => c with { logo = "../Goalmouth.sln" }), "logo", "leads outside the content folder" },
        { "crest not square", f => SetClub(f, 4, c => c with { logo = Club(f, 4).buc.texture }), "logo", "must be square" },
        { "kit picture missing", f => Club(f, 5).Kits[3] = "kits/missing.png", "Kits[3]", "is missing" },
        { "five kit pictures", f => Club(f, 5).Kits.RemoveAt(5), "Kits", "expected 6 kit pictures" },
        { "kit icon missing", f => Club(f, 5).AoQuan[2] = "icons/missing.png", "AoQuan[2]", "is missing" },
        { "tenSave used twice", f => SetClub(f, 33, c => c with { tenSave = Club(f, 1).tenSave }), "tenSave", "also the key prefix" },
        { "tenSave a prefix of another", f => SetClub(f, 33, c => c with { tenSave = Club(f, 1).tenSave[..^2] }), "tenSave", "start alike" },
        { "empty tenSave", f => SetClub(f, 0, c => c with { tenSave = "" }), "tenSave", "is empty" },
        { "short name of five", f => SetClub(f, 0, c => c with { tenShort = "ABCDE" }), "tenShort", "longer than 4" },
        { "skin index 3", f => SetStarter(f, 15, 8, p => p with { skinn = 3 }), "CauThu[8].skinn", "outside 0–2" },
        { "hair style 5", f => SetStarter(f, 15, 8, p => p with { hair = 5 }), "CauThu[8].hair", "outside 0–4" },
        { "hair colour 3", f => SetStarter(f, 15, 8, p => p with { colorH = 3 }), "CauThu[8].colorH", "outside 0–2" },
        { "bad colour", f => Club(f, 16).colorSoA[1] = "#12345", "colorSoA[1]", "not a colour" },
        { "ten starters", f => Club(f, 17).CauThu.RemoveAt(9), "CauThu", "expected 11 starters" },
        { "five blocks", f => f.blocks.Insert(0, f.blocks[0]), "blocks", "expected 4 blocks" },
        { "block of 19", f => f.blocks[2].clubs.RemoveAt(0), "clubs", "expected 20 clubs" },
    };

    /// <summary>
    /// The field must match exactly, so a row fails if its change trips some other rule first. That
    /// is why some rows alter more than their fault: the bench of ten gives each spare a new ten
    /// and a number from 60 up, so that repeated names and numbers are not what gets reported, and
    /// the row without a goalkeeper changes name to d55 along with vitri to CB.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_file_is_rejected_naming_file_entry_and_field(string fault, Action<ClubsFile> breakIt, string field, string words)
    {
        var e = Reject(breakIt);
        // The fault text is passed as the message so that a failure says which row it came from.
        Assert.True(e.File == ContentLoader.ClubsFileName, fault);
        Assert.Equal(field, e.Field);
        Assert.Contains(words, e.Detail);
        Assert.StartsWith($"{ContentLoader.ClubsFileName}: ", e.Message);
    }

    [Fact]
    public void Player_fault_names_the_club_and_the_player()
    {
        // This copy only supplies the expected names, because Reject damages a copy of its own.
        // Both come from the same text, so the names agree.
        var clubs = FreshCopy();
        var club = Club(clubs, 44);
        string playerName = club.CauThu[7].ten;
        var e = Reject(f => SetStarter(f, 44, 7, p => p with { stats = 30 }));
        // The entry gives the club's index in the whole file, so place 4 of block 2 is reported as
        // club 44.
        Assert.Equal($"club 44 \"{club.ten}\", player \"{playerName}\"", e.Entry);
    }

    [Fact]
    public void A_file_of_another_layout_version_is_refused()
    {
        var clubs = FreshCopy() with { formatVersion = 2 };
        var e = Assert.Throws<ContentException>(() =>
            ClubsValidator.Validate(clubs, ContentLoader.ClubsFileName, Formations, ClubContentTestFiles.CommittedContent));
        // The version belongs to no club or player, so the entry is the word file.
        Assert.Equal(("file", "formatVersion"), (e.Entry, e.Field));
    }

    [Fact]
    public void Empty_bench_places_are_allowed()
    {
        var clubs = FreshCopy();
        Club(clubs, 3).DuBi[1] = null;
        // There is no assertion because passing means returning without an exception.
        ClubsValidator.Validate(clubs, ContentLoader.ClubsFileName, Formations, ClubContentTestFiles.CommittedContent);
    }

    [Fact]
    public void Fewer_formations_make_a_valid_default_unknown()
    {
        var clubs = FreshCopy();
        // Using the highest index in use as the count puts that index just out of range: if it is
        // 3, a count of 3 allows only 0 to 2. The data stays untouched, which shows that the limit
        // comes from the argument.
        int highest = clubs.AllClubs.Max(c => c.FormmMacDinh);
        var e = Assert.Throws<ContentException>(() =>
            ClubsValidator.Validate(clubs, ContentLoader.ClubsFileName, highest, ClubContentTestFiles.CommittedContent));
        Assert.Equal("FormmMacDinh", e.Field);
    }

    /// <summary>Faults the reader itself catches: a key in the wrong case, a missing field, a wrong type.</summary>
    public static TheoryData<string, string, string, string> MalformedJson => new()
    {
        { "key in the wrong case", "\"power\":", "\"Power\":", "club 0 (block 0, place 0)" },
        { "text where a number belongs", "\"kcX1\": 215", "\"kcX1\": \"left\"", "club 0 (block 0, place 0)" },
        { "null name", "\"tenSave\": \"", "\"tenSave\": null, \"x\": \"", "club 0 (block 0, place 0)" },
    };

    [Theory]
    [MemberData(nameof(MalformedJson))]
    public void Malformed_json_is_rejected_with_its_location(string fault, string find, string replace, string entry)
    {
        // Only the first occurrence is replaced, which is why the rows expect club 0. If the text
        // is not found, the index is -1 and the slice below throws. In the null name row the old
        // value is moved to an extra key, x, so the text is still well-formed JSON.
        int at = CommittedJson.IndexOf(find, StringComparison.Ordinal);
        string broken = CommittedJson[..at] + replace + CommittedJson[(at + find.Length)..];
        var e = Assert.Throws<ContentException>(() => ContentLoader.ParseClubs(broken, ContentLoader.ClubsFileName));
        // The fault and the full message are shown on failure, since the entry alone would not
        // tell the rows apart: all three expect the same one.
        Assert.True(e.Entry == entry, $"{fault}: {e.Message}");
    }

    [Fact]
    public void Missing_field_is_named()
    {
        // The search text includes the value and the comma, so it must match the committed file
        // exactly. If no club had 0.25 here, nothing would be removed and no exception would
        // follow. Taking the comma out with the field keeps the JSON well formed.
        string broken = CommittedJson.Replace("\"taiTroSize2\": 0.25,", "");
        var e = Assert.Throws<ContentException>(() => ContentLoader.ParseClubs(broken, ContentLoader.ClubsFileName));
        Assert.Contains("taiTroSize2", e.Message);
    }

    /// <summary>
    /// A with expression returns a changed copy, so the result has to be written back into the
    /// block's list. Index 33 becomes block 1, place 13, which holds only while the blocks have 20
    /// clubs each.
    /// </summary>
    private static void SetClub(ClubsFile f, int index, Func<ClubData, ClubData> change)
    {
        int block = index / 20, place = index % 20;
        f.blocks[block].clubs[place] = change(f.blocks[block].clubs[place]);
    }

    /// <summary>
    /// The changed player is stored in the club's own starter list, so the club need not be
    /// replaced. Slot 10 is the goalkeeper and 0 to 9 are outfield places.
    /// </summary>
    private static void SetStarter(ClubsFile f, int club, int slot, Func<PlayerData, PlayerData> change)
    {
        var starters = Club(f, club).CauThu;
        starters[slot] = change(starters[slot]);
    }
}
