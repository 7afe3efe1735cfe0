/*
 * Runs the club screen commands and check-content in this process, each on a new data folder that
 * holds no career. The screens run headless for five frames, and the final output line shows which
 * scene was reached.
 */
namespace Goalmouth.App.Tests;

/// <summary>The club screens' commands headless: each opens its scene on the saved game; the career screens need a career.</summary>
public class ClubScreenCommandTests
{
    [Theory]
    [InlineData("friendly", "Friendly")]
    [InlineData("choose-club", "Season")]
    [InlineData("lineup --club LIN", "LineUp")]
    public void A_club_screen_opens_headless(string command, string scene)
    {
        using var data = new TempDataFolder();
        // Splitting at spaces turns "lineup --club LIN" into three arguments, so a row cannot hold
        // a club name that contains a space.
        var run = AppRun.Of(data.Path, [.. command.Split(' '), "--headless", "--frames", "5"]);
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        Assert.Equal($"frames: 5; scene: {scene}", run.Out.Trim());
    }

    [Theory]
    [InlineData("transfers")]
    [InlineData("lineup --career")]
    public void The_career_screens_refuse_in_one_line_while_no_career_club_is_chosen(string command)
    {
        using var data = new TempDataFolder();
        var run = AppRun.Of(data.Path, [.. command.Split(' '), "--headless", "--frames", "5"]);
        Assert.Equal(ExitCodes.Failure, run.ExitCode);
        Assert.Contains("choose-club", run.Error);
        Assert.Equal("", run.Out);
    }

    [Fact]
    public void Check_content_passes_the_shipped_clubs_and_says_so()
    {
        using var data = new TempDataFolder();
        var run = AppRun.Of(data.Path, "check-content");
        Assert.True(run.ExitCode == ExitCodes.Success, run.ToString());
        // Only the end is compared, so check-content may print other lines before its totals.
        Assert.EndsWith("0 problem(s), 0 note(s)", run.Out.Trim());
    }
}
