using System.Numerics;
using Goalmouth.Game.match;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.scenes.UiElements;

namespace Goalmouth.Game.scenes;

/// <summary>
/// A short line at the foot of the match screen while the match waits for the human to take a
/// restart ("Kick off: press PASS", "Throw in: aim and press PASS"), in the score board's style;
/// gone as soon as the ball is in play, in a replay and while the game stands still.
/// </summary>
public sealed class HumanPrompt : Behaviour
{
    /// <summary>What the prompt says for each restart the human takes.</summary>
    public string KickOffText = "Kick off: press PASS",
        ThrowInText = "Throw in: aim and press PASS",
        CornerText = "Corner: aim and press PASS",
        FreeKickText = "Free kick: aim and press PASS or SHOOT",
        GoalKickText = "Goal kick: aim and press PASS",
        PenaltyText = "Penalty: aim and press SHOOT";

    /// <summary>The panel shown while the match waits.</summary>
    public GameObject? panel;
    /// <summary>The prompt's text.</summary>
    public UiText? text;

    MatchMa? match;

    /// <summary>Builds the prompt (hidden) at the foot of the match screen.</summary>
    internal static HumanPrompt Build(UiElements ui, GameObject root, Color panelColour)
    {
        var prompt = root.AddComponent<HumanPrompt>();
        // Above the goal and substitution banners (bottom 110, up to 84 high), which may show at the same time.
        var panel = ui.Panel("human prompt", root, BottomCentre, new Vector2(460f, 44f), new Vector2(0f, 202f), panelColour);
        prompt.text = ui.FillText("text", panel, "", 22f, bold: true);
        prompt.panel = panel;
        panel.SetActive(false);
        return prompt;
    }

    /// <summary>The prompt for the match's state, or null when it does not wait for the human.</summary>
    public string? PromptFor(MatchMa m)
    {
        // Not during the pre-match show: the match has not started and the kick-off is not yet his.
        if (!m.isStart || !StallGuard.WaitsForHuman(m)) return null;
        if (m.ThrowN) return ThrowInText;
        if (m.PenK || m.SutLuanLuu) return PenaltyText;
        if (m.CornerIn) return CornerText;
        if (m.FreeKick) return FreeKickText;
        if (m.GoalKick) return GoalKickText;
        return KickOffText;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (panel == null) return;
        if (match == null || match.IsDestroyed) match = Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        string? prompt = match != null && Time.TimeScale != 0f ? PromptFor(match) : null;
        if (prompt != null && text != null && text.Text != prompt) text.Text = prompt;
        if (panel.ActiveSelf != (prompt != null)) panel.SetActive(prompt != null);
    }
}
