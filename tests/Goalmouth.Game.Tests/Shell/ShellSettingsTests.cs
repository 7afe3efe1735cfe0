/*
 * Checks the shell settings file both ways: the generator's text must equal the committed file and
 * load to the defaults in code, and a damaged copy must be refused. The damaged copies are made
 * from the generator's text by replacing one field, then loaded from a temporary folder.
 */
using Goalmouth.Game.content;
using Goalmouth.Game.match;
using Goalmouth.Game.presentation;

namespace Goalmouth.Game.Tests.Shell;

public class ShellSettingsTests
{
    static string ContentRoot() => ContentPaths.Find(null);

    [Fact]
    public void The_committed_file_is_what_the_generator_writes_and_loads_to_the_proposals()
    {
        string committed = File.ReadAllText(Path.Combine(ContentRoot(), ShellSettings.FileName));
        // Compares the exact text, so a change to the generator or to the file alone fails here.
        Assert.Equal(ContentGen.ShellWriter.Render(), committed);
        var loaded = ShellSettings.Load(ContentRoot());
        var proposed = new ShellSettings();
        Assert.Equal(proposed.Scenes, loaded.Scenes);
        Assert.Equal(proposed.AntiAliasingTexts, loaded.AntiAliasingTexts);
        Assert.Equal((proposed.MakerStoreAddress, proposed.InterstitialAdUnit, proposed.ContinueGateSeconds),
            (loaded.MakerStoreAddress, loaded.InterstitialAdUnit, loaded.ContinueGateSeconds));
        // The match length is compared with the clock's own default, which keeps the two from
        // drifting apart.
        Assert.Equal(PausM.DefaultRealTimeMinutes, loaded.MatchMinutes);
    }

    [Theory]
    [InlineData("\"friendly\": \"Friendly\"", "\"friendly\": \"Season\"", "scenes: Season")]
    [InlineData("\"antiAliasingTexts\": [\"Off\", \"2x\", \"4x\"]", "\"antiAliasingTexts\": [\"Off\", \"2x\", \"4x\", \"6x\"]", "antiAliasingTexts")]
    [InlineData("\"continueGateSeconds\": 3", "\"continueGateSeconds\": -1", "continueGateSeconds")]
    [InlineData("\"matchMinutes\": 6", "\"matchMinutes\": 0", "matchMinutes")]
    [InlineData("\"lightTenths\": { \"min\": 0, \"max\": 20 }", "\"lightTenths\": { \"min\": 20, \"max\": 0 }", "lightTenths")]
    public void A_faulty_file_is_refused_with_the_field_named(string from, string to, string field)
    {
        string folder = Directory.CreateTempSubdirectory("goalmouth-shell-").FullName;
        try
        {
            string text = ContentGen.ShellWriter.Render();
            // Replace does nothing when its text is absent; without this check a reworded field
            // would leave the file valid and the failure hard to understand.
            Assert.Contains(from, text);
            File.WriteAllText(Path.Combine(folder, ShellSettings.FileName), text.Replace(from, to));
            var e = Assert.Throws<ContentException>(() => ShellSettings.Load(folder));
            Assert.Contains(field, e.Message);
            // The message has to lead with the file's name as well as contain the field.
            Assert.StartsWith(ShellSettings.FileName, e.Message);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
