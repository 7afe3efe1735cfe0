/*
 * Runs CheckName.Check over the shipped clubs and over copies with one or two values changed. The
 * check returns findings, each with a text and a flag that separates a problem from a mere note.
 * Change makes the altered copies, and each test then filters the findings down to those its
 * change should cause.
 */
using Goalmouth.Game.club;
using Goalmouth.Game.content;

namespace Goalmouth.Game.Tests.ClubScreens;

public class CheckContentTests
{
    /// <summary>
    /// The index runs on across blocks, so it matches a position in AllClubs. Each ToList makes the
    /// lambda run once per club; a lazy list read twice would go on counting and change the wrong
    /// club. The with expressions make new records, so the fixture's clubs keep their values.
    /// </summary>
    static ClubsFile Change(Func<int, ClubData, ClubData> change)
    {
        var file = ClubScreensFixture.Clubs;
        int index = 0;
        return file with { blocks = file.blocks.Select(b => b with { clubs = b.clubs.Select(c => change(index++, c)).ToList() }).ToList() };
    }

    [Fact]
    public void The_shipped_clubs_have_no_problem()
        => Assert.DoesNotContain(CheckName.Check(ClubScreensFixture.Clubs), f => f.Problem);

    [Fact]
    public void A_name_two_clubs_share_is_a_problem_naming_both_clubs_once()
    {
        var clubs = ClubScreensFixture.Clubs.AllClubs.ToList();
        string taken = clubs[3].CauThu[4].ten;
        // The third bench player of club 41 gets the name of the fifth starter of club 3, so the
        // clash is between two clubs and between a starter and a substitute.
        var file = Change((i, c) => i != 41 ? c : c with { DuBi = [.. c.DuBi.Take(2), c.DuBi[2]! with { ten = taken }, .. c.DuBi.Skip(3)] });

        var problems = CheckName.Check(file).Where(f => f.Problem).ToList();

        var problem = Assert.Single(problems);
        Assert.Equal($"problem: duplicate name: {taken} : {clubs[3].ten} : {clubs[41].ten}", problem.ToString());
    }

    /// <summary>
    /// The first row holds the defaults and yields nothing. A size of 0.3 differs but can still be
    /// seen, so it is only a note. An x or y that puts the lettering out of sight, such as 600, or
    /// a size of 0 yields both, because such a value is also off the defaults.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 215, 145, false, false)]
    [InlineData(0.3f, 215, 145, false, true)]
    [InlineData(0.25f, 215, 600, true, true)]
    [InlineData(0f, 215, 145, true, true)]
    public void Sponsor_lettering_off_the_defaults_is_a_note_and_lettering_that_cannot_show_is_a_problem(float size, int x, int y, bool problem, bool note)
    {
        var file = Change((i, c) => i != 7 ? c : c with { taiTroSize1 = size, kcX1 = x, kcY1 = y });
        // The prefix keeps findings about other clubs, or about other parts of this one, from
        // deciding the result.
        var findings = CheckName.Check(file).Where(f => f.Text.StartsWith(ClubScreensFixture.Clubs.AllClubs.ElementAt(7).ten + ": sponsor 1", StringComparison.Ordinal)).ToList();
        Assert.Equal(problem, findings.Any(f => f.Problem));
        Assert.Equal(note, findings.Any(f => !f.Problem));
    }

    [Fact]
    public void The_reserved_name_and_a_shared_storage_name_are_problems()
    {
        // Two faults go into one file, so the check must carry on after the first. Club 9 takes
        // the storage name of club 8, which would make both use the same keys.
        var file = Change((i, c) => i switch
        {
            5 => c with { CauThu = [c.CauThu[0] with { ten = CheckName.ReservedName }, .. c.CauThu.Skip(1)] },
            9 => c with { tenSave = ClubScreensFixture.Clubs.AllClubs.ElementAt(8).tenSave },
            _ => c,
        });
        var problems = CheckName.Check(file).Where(f => f.Problem).Select(f => f.Text).ToList();
        Assert.Contains(problems, t => t.StartsWith("reserved name", StringComparison.Ordinal));
        Assert.Contains(problems, t => t.StartsWith("shared key", StringComparison.Ordinal));
    }
}
