using Goalmouth.Game.match;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.scenes;

/// <summary>
/// Escape, or the window losing focus, stops the match (time scale 0) and shows the match screen's
/// pause menu; Escape again or the menu's continue button puts the time scale back to what it was.
/// The frozen end-of-period screen is the clock's own stop: there Escape only shows or hides the
/// menu, whose continue keeps its usual meaning (the next period), and never restarts time itself.
/// </summary>
public sealed class PauseOnEscape : Behaviour
{
    PausM? clock;
    GameObject? menu;
    UiButton? continueButton;
    MatchMa? match;
    float timeScaleBefore = 1f;

    /// <summary>Whether this behaviour has the match stopped.</summary>
    public bool Paused { get; private set; }

    /// <summary>Adds the behaviour to the match screen's object.</summary>
    public static PauseOnEscape Attach(MatchHud hud)
    {
        ArgumentNullException.ThrowIfNull(hud);
        var pause = hud.Clock.GameObject.AddComponent<PauseOnEscape>();
        pause.clock = hud.Clock;
        pause.menu = hud.Clock.PauseM;
        // The pause menu keeps its buttons under child 0, continue first.
        if (pause.menu is { } m && m.Transform.ChildCount > 0 && m.Transform.GetChild(0).ChildCount > 0)
            pause.continueButton = m.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<UiButton>();
        if (hud.Clock.buttonPau?.GetComponent<UiButton>() is { } button) button.Clicked += pause.PauseButton;
        return pause;
    }

    /// <summary>
    /// The end of a period has stopped the game and waits for continue: the period is over
    /// (neither started nor in play) with time at a standstill.
    /// </summary>
    bool EndOfPeriodFrozen => Match is { isStart: false, isPlay: false } && Time.TimeScale == 0f;

    MatchMa? Match => match ??= Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();

    /// <inheritdoc/>
    protected override void Update()
    {
        bool escape = Input.WasKeyPressed(Key.Escape);
        if (Paused)
        {
            if (escape) Resume();
            return;
        }
        if (EndOfPeriodFrozen)
        {
            if (escape && menu is { ActiveSelf: true })
            {
                if (clock != null) clock.ClosePauMenu();
                else menu.SetActive(false);
            }
            else if (escape || Input.FocusLost) clock?.OpenPauMenu();
            return;
        }
        if (escape || Input.FocusLost) Pause();
    }

    /// <summary>The on-screen pause button: the pause menu over the frozen end-of-period screen, otherwise a pause.</summary>
    public void PauseButton()
    {
        if (Paused) return;
        if (EndOfPeriodFrozen) clock?.OpenPauMenu();
        else Pause();
    }

    /// <summary>Stops the match and shows the pause menu, its continue bound to <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (Paused) return;
        Paused = true;
        timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        // While this pause is open, continue only resumes: the clock's own continue would begin the
        // next period whenever none is running (before the kick-off, just after a whistle).
        if (continueButton != null && clock != null)
        {
            continueButton.Clicked -= clock.TiepTucNow;
            continueButton.Clicked += Resume;
        }
        if (clock != null) clock.OpenPauMenu();
        else menu?.SetActive(true);
    }

    /// <summary>Hides the pause menu and puts the time scale back to what it was before <see cref="Pause"/>.</summary>
    public void Resume()
    {
        if (!Paused) return;
        Paused = false;
        Time.TimeScale = timeScaleBefore;
        if (continueButton != null && clock != null)
        {
            continueButton.Clicked -= Resume;
            continueButton.Clicked += clock.TiepTucNow;
        }
        menu?.SetActive(false);
    }
}
