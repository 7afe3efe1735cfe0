using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Storage;

namespace Goalmouth.App;

/// <summary>
/// A club screen opened on its own (lineup, friendly, transfers, choose-club), in the window or
/// headless, on the saved game: the roster is built, the
/// game's scene list is registered (so a screen leads on where it leads in the game), the set-up
/// may write a hand-off into the store, and the screen's scene loads.
/// </summary>
public static class ClubScreenRun
{
    /// <param name="app">The composition root.</param>
    /// <param name="scene">The scene to open.</param>
    /// <param name="setUp">Writes what the screen needs into the roster and the store, or refuses with a message.</param>
    public static int Run(AppRoot app, Func<SceneNames, string> scene, Func<ALLTem, IPreferenceStore, string?>? setUp = null)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(scene);
        using var run = app.StartGame(SavedGame.Open);
        var engine = run.Engine;
        var content = GameSceneContent.Load(app.Content);
        var roster = content.EnsureRoster(engine)!;
        if (setUp?.Invoke(roster, engine.Store) is { } refusal)
        {
            app.Console.Error.WriteLine(refusal);
            return ExitCodes.Failure;
        }
        GameScenes.Register(engine, content);
        string first = scene(content.Shell.Scenes);
        int code = run.Run(e => e.LoadSceneNow(first));
        if (app.Options.Headless) app.Console.Out.WriteLine($"frames: {run.Host.FramesRun}; scene: {engine.ActiveScene}");
        return code;
    }

    /// <summary>The refusal when no career club is chosen yet.</summary>
    public static string? NeedsCareer(IPreferenceStore store) => PreferenceKeys.TeamToPlay.Has(store) ? null
        : "No career club is chosen yet: choose one with \"goalmouth choose-club\" (with the same --data-dir).";
}
