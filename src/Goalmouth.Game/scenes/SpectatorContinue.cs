using Goalmouth.Game.match;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.scenes;

/// <summary>
/// When the computer plays both sides, a frozen end-of-period screen goes on by itself after a
/// short pause (real time: the game's own time is stopped there), as a spectator expects. A human
/// side waits for its player's continue.
/// </summary>
public sealed class SpectatorContinue : Behaviour
{
    /// <summary>Real seconds the screen stays before going on.</summary>
    public float waitSeconds = 3f;
    /// <summary>The match screen.</summary>
    public PausM? clock;

    float shownSeconds;
    MatchMa? match;

    /// <inheritdoc/>
    protected override void Update()
    {
        // Found once and kept: a search walks every object of the scene, every frame.
        if (match is not { IsDestroyed: false, GameObject.ActiveInHierarchy: true })
            match = Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        bool waiting = clock is { AtEndOfPeriodScreen: true } && match is { isStart: false, isPlay: false } && ComputerPlaysBoth(match)
            && clock.PauseM is not { ActiveSelf: true };
        if (!waiting)
        {
            shownSeconds = 0f;
            return;
        }
        shownSeconds += Time.UnscaledDeltaSeconds;
        if (shownSeconds < waitSeconds) return;
        shownSeconds = 0f;
        clock!.TiepTucNow();
    }

    /// <summary>Team 1 (the user's side) is computer-controlled; team 2 always is.</summary>
    static bool ComputerPlaysBoth(MatchMa match) => match.team1?.GetComponent<ATeam>() is { Autom: true };
}
