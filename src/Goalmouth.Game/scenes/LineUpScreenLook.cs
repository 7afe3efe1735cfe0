using System.Collections;
using Goalmouth.Game.club;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.scenes;

/// <summary>
/// Opens the in-match line-up screen for a look, as the pause menu would (time frozen), once the
/// hand-off has given it the club and the players are on the pitch, and asks for one substitution
/// through the screen's own swap request so the markers show.
/// </summary>
public sealed class LineUpScreenLook : Behaviour
{
    /// <summary>Seconds into the match before the screen is opened: after the hand-off (2 s) and the players' creation.</summary>
    public float openAfterSeconds = 3.2f;
    /// <summary>Whether one substitution is requested once the screen is open.</summary>
    public bool withSubstitution = true;

    /// <summary>Adds the look to the loaded scene.</summary>
    public static LineUpScreenLook Add(Engine engine) => engine.CreateObject("line-up screen look").AddComponent<LineUpScreenLook>();

    /// <inheritdoc/>
    protected override void Start() => StartSequence(Open());

    IEnumerator Open()
    {
        yield return Wait.Seconds(openAfterSeconds);
        LineUpInGame? screen = null;
        while ((screen = Engine.FindObjectsOfType<LineUpInGame>().FirstOrDefault()) is not { Team: not null })
            yield return Wait.NextFrame;
        Time.TimeScale = 0f;
        screen.Linee?.SetActive(true);
        screen.SapDoiHinh();
        if (withSubstitution) RequestOne(screen);
    }

    // The first outfield bench player for the last outfield starter.
    static void RequestOne(LineUpInGame screen)
    {
        var squad = screen.LineUp;
        if (squad == null) return;
        GameObject? bench = null, starter = null;
        for (int i = Squad.FirstBenchSlot; i < Squad.FirstExtraSlot && bench == null; i++)
            if (Squad.RecordOf(squad.CaT[i]) is { } r && !Squad.IsGoalkeeper(r.vitri)) bench = squad.CaT[i];
        for (int i = Squad.GoalkeeperSlot - 1; i >= 0 && starter == null; i--)
            if (Squad.RecordOf(squad.CaT[i]) is { } r && !Squad.IsGoalkeeper(r.vitri)) starter = squad.CaT[i];
        if (bench != null && starter != null) screen.SwapCauThu(bench, starter);
    }
}
