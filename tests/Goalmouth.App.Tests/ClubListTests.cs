/*
 * Exercises how ClubList turns a typed argument into a club, how it words a refusal and which near
 * matches it offers. Most tests share a small fixed list, so indexes and messages can be written
 * out in full; the last one loads the shipped content instead. Resolve is also given the option's
 * name, which the expected refusals begin with.
 */
namespace Goalmouth.App.Tests;

/// <summary>Club arguments: an index, a name or a short name in any case; otherwise one line naming the nearest clubs.</summary>
public class ClubListTests
{
    static readonly ClubList Clubs = new([
        new ClubEntry(0, "Lintstead Rovers", "LIN"),
        new ClubEntry(1, "Brackmouth Rovers", "BRA"),
        new ClubEntry(2, "Thirlhurst Borough", "THI"),
        new ClubEntry(3, "Juventud Ribadena", "RIB"),
        // A short name that is also the start of another club's name must still pick its own club.
        new ClubEntry(4, "Thirsk Athletic", "LINT"),
    ]);

    /// <summary>
    /// Digits are read as a number, so "003" is 3 and "+2" is 2, and spaces around a name are
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("4", 4)]
    [InlineData("003", 3)]
    [InlineData("+2", 2)]
    [InlineData("Lintstead Rovers", 0)]
    [InlineData("lintstead rovers", 0)]
    [InlineData("  BRACKMOUTH ROVERS ", 1)]
    [InlineData("rib", 3)]
    [InlineData("Thi", 2)]
    [InlineData("lint", 4)]
    public void An_index_a_name_or_a_short_name_picks_the_club(string argument, int index)
        => Assert.Equal(index, Clubs.Resolve(argument, "--home").Index);

    /// <summary>
    /// A number too large for an int still gets the range message rather than being looked up as a
    /// name. A word found in two names, such as "rovers", is refused with both listed, not settled
    /// by picking the first.
    /// </summary>
    [Theory]
    [InlineData("5", "--away 5 is out of range: club list indexes run from 0 to 4.")]
    [InlineData("-1", "--away -1 is out of range: club list indexes run from 0 to 4.")]
    [InlineData("99999999999", "--away 99999999999 is out of range: club list indexes run from 0 to 4.")]
    [InlineData("", "--away needs a club: a club list index from 0 to 4, a name or a short name.")]
    [InlineData("Lintsted Rovers", "--away \"Lintsted Rovers\" is no club; near matches: Lintstead Rovers (LIN, 0).")]
    [InlineData("rovers", "--away \"rovers\" is no club; near matches: Lintstead Rovers (LIN, 0), Brackmouth Rovers (BRA, 1).")]
    [InlineData("Qwxyzzy United", "--away \"Qwxyzzy United\" is no club; no club name is close.")]
    public void Anything_else_is_refused_in_one_line_that_says_why(string argument, string message)
    {
        var e = Assert.Throws<UsageException>(() => Clubs.Resolve(argument, "--away"));
        Assert.Equal(message, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void Near_matches_include_a_misspelt_word_of_a_name_and_a_misspelt_short_name()
    {
        // "Ribadina" is one letter off "Ribadena" and must find that club alone; "BRX" is one
        // letter off "BRA", and other matches beside it are allowed.
        Assert.Equal([3], Clubs.NearMatches("Ribadina").Select(c => c.Index));
        Assert.Contains(Clubs.NearMatches("BRX"), c => c.Index == 1);
    }

    [Fact]
    public void A_pair_must_be_two_different_clubs_however_each_is_named()
    {
        // "1" and "bra" both name entry 1, so the pair has to be compared after resolving, not as
        // typed.
        var e = Assert.Throws<UsageException>(() => Clubs.ResolvePair("1", "--home", "bra", "--away"));
        Assert.Equal("--home and --away must be two different clubs, not Brackmouth Rovers twice.", e.Message);
        // The var pattern only unpacks the pair for a single assertion; the default would be (0,
        // 0) and fail against (0, 3).
        Assert.Equal((0, 3), Clubs.ResolvePair("LIN", "--home", "Juventud Ribadena", "--away") is var (h, a) ? (h.Index, a.Index) : default);
    }

    [Fact]
    public void The_real_club_list_has_eighty_clubs_whose_names_and_short_names_each_pick_themselves()
    {
        var content = new Goalmouth.Game.content.ContentLoader(Goalmouth.Game.content.ContentPaths.Find());
        var clubs = ClubList.From(content.LoadClubs(Goalmouth.Game.content.FormationsLoader.Load(content.Root).Formations.Count));
        Assert.Equal(80, clubs.Clubs.Count);
        // Two clubs sharing a name or short name would fail here, because one argument gives one
        // index.
        foreach (var club in clubs.Clubs)
        {
            Assert.Equal(club.Index, clubs.Resolve(club.Name.ToUpperInvariant(), "--club").Index);
            Assert.Equal(club.Index, clubs.Resolve(club.ShortName.ToLowerInvariant(), "--club").Index);
        }
    }
}
