/*
 * Ties the shipped club settings file to the generator that renders it and checks what the loader
 * refuses. The first test reads the real content folder; the second writes small files into a
 * temporary one.
 */
using Goalmouth.ContentGen;
using Goalmouth.Game.club;
using Goalmouth.Game.content;
using Goalmouth.Game.Tests.Content;

namespace Goalmouth.Game.Tests.ClubScreens;

public class ClubScreensContentTests
{
    [Fact]
    public void The_shipped_settings_are_the_generators_and_a_restarted_career_resets_their_balance()
    {
        string root = ContentPaths.Find();
        Assert.Equal(ClubScreensWriter.Render(), File.ReadAllText(Path.Combine(root, ClubScreensSettings.FileName)));
        var settings = ClubScreensSettings.Load(root);
        Assert.Equal(ClubScreensWriter.DefaultGold, settings.DefaultGold);
        // The balance must not exceed the limit above which reselecting a club keeps the gold, or
        // a restarted career would not return to it. The first row below, 100000000, is refused
        // for that.
        Assert.InRange(settings.DefaultGold, 0, competitions.SavedGameResets.GoldKeptAboveOnReselect);
    }

    [Theory]
    [InlineData("{\"formatVersion\": 1, \"defaultGold\": 100000000}", "defaultGold")]
    [InlineData("{\"formatVersion\": 1}", "defaultGold")]
    public void A_starting_balance_that_would_survive_a_restart_or_is_missing_is_refused_naming_the_field(string json, string field)
    {
        string root = ClubContentTestFiles.NewTempFolder();
        File.WriteAllText(Path.Combine(root, ClubScreensSettings.FileName), json);
        var e = Assert.Throws<ContentException>(() => ClubScreensSettings.Load(root));
        Assert.Equal(ClubScreensSettings.FileName, e.File);
        Assert.Contains(field, e.Message);
    }
}
