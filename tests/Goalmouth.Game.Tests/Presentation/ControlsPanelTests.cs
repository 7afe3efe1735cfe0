/*
 * Keeps three things in step: the lines of the controls panel, the README's table and the keys the
 * game reads. The first test compares ControlsPanel.Lines with the README text and with the key
 * constants. The second drives the toggle key in a running match and looks at the panel's objects.
 */
using Goalmouth.Game.content;
using Goalmouth.Game.players;
using Goalmouth.Game.scenes;
using Goalmouth.Game.Tests.Match;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.Tests.Presentation;

/// <summary>The controls panel of the match and the README's list of the same controls.</summary>
public class ControlsPanelTests
{
    [Fact]
    public void The_readme_lists_every_control_the_panel_shows_and_the_panel_names_every_key_the_controls_read()
    {
        // The README is looked for in the folder that contains the content folder.
        string readme = File.ReadAllText(Path.Combine(Path.GetDirectoryName(ContentPaths.Find())!, "README.md"));
        // The whole table row is matched, so the spacing around the bars counts as well as the
        // words.
        foreach (var line in ControlsPanel.Lines)
            Assert.Contains($"| {line.Keys} | {line.Gamepad} | {line.Action} |", readme);
        string keys = string.Join(" ", ControlsPanel.Lines.Select(l => l.Keys));
        foreach (var key in Controll.DirectionKeys.Select(k => k.Key).Concat([Controll.PassKey, Controll.LongPassKey, Controll.ShootKey, Key.Space, Key.Escape, ControlsPanel.ToggleKey]))
            Assert.Contains(key.ToString(), keys);
    }

    [Fact]
    public void In_a_match_the_help_key_shows_the_panel_with_every_line_and_hides_it_again()
    {
        using var f = MatchFixture.Friendly();
        f.RunSeconds(0.1f);
        var panel = f.Engine.FindObjectsOfType<ControlsPanelKey>().Single().controls!;
        Assert.False(panel.panel!.ActiveSelf);

        f.Host.Input.KeysDown.Add(ControlsPanel.ToggleKey);
        f.Host.Step();
        // The key goes up for a frame: the panel has to outlast the release, and the next Add is a
        // new press.
        f.Host.Input.KeysDown.Remove(ControlsPanel.ToggleKey);
        f.Host.Step();
        Assert.True(panel.panel.ActiveInHierarchy);
        var texts = panel.panel.GetComponentsInChildren<UiText>(includeInactive: true).Select(t => t.Text).ToHashSet();
        Assert.All(ControlsPanel.Lines, l => Assert.Contains(l.Action, texts));

        f.Host.Input.KeysDown.Add(ControlsPanel.ToggleKey);
        f.Host.Step();
        Assert.False(panel.panel.ActiveSelf);
    }
}
