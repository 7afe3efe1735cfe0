using Goalmouth.Game.club;
using Goalmouth.Game.content;
using Goalmouth.Game.match;
using Goalmouth.Game.presentation;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Storage;

namespace Goalmouth.App;

/// <summary>
/// The match scene run by watch, play and train, in the window or headless: the roster is built,
/// the set-up writes the chosen clubs into it and the store (as the friendly picker or the
/// training button would), and the match scene loads. A headless run ends with a line of what is
/// on the pitch. The store is in memory unless --data-dir names a saved game; a friendly records
/// nothing either way.
/// </summary>
public static class FriendlyRun
{
    /// <param name="app">The composition root.</param>
    /// <param name="setUp">Writes the match's clubs into the roster and store; false when it refused.</param>
    /// <param name="lineUpScreen">Open the in-match line-up screen over the match.</param>
    public static int Run(AppRoot app, Func<ALLTem, IPreferenceStore, bool> setUp, bool lineUpScreen = false)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(setUp);
        using var run = app.StartGame(SavedGame.OnlyWhenNamed);
        var engine = run.Engine;
        // Prepared once the window is open, so its loading screen shows the steps.
        int code = run.Run(e =>
        {
            run.ShowLoading("Loading the formations", 0.05f);
            var formations = FormationsLoader.Load(app.Content.Root);
            run.ShowLoading("Loading the clubs", 0.15f);
            var roster = RosterBuilder.Bootstrap(engine, app.Content, formations.Formations.Count);
            // The clubs were checked against the club list already; a refusal here is a fault.
            if (!setUp(roster, engine.Store)) throw new InvalidOperationException("The match could not be set up for these clubs.");
            run.ShowLoading("Loading the match", 0.6f);
            var sceneContent = MatchSceneContent.Load(app.Content, formations);
            var shell = ShellSettings.Load(app.Content.Root);
            if (lineUpScreen)
                engine.RegisterScene(MatchScene.Name, s => { MatchScene.Build(s, sceneContent, new PitchGeometry(), shell); LineUpScreenLook.Add(s); });
            else MatchScene.Register(engine, sceneContent, shell: shell);
            run.ShowLoading("Building the stadium", 0.8f);
            e.LoadSceneNow(MatchScene.Name);
            run.ShowLoading("Kick-off", 1f);
        });
        if (app.Options.Headless) app.Console.Out.WriteLine(Report(engine, run.Host.FramesRun));
        return code;
    }

    static string Report(Engine engine, long frames)
    {
        var match = engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        if (match == null) return $"frames: {frames}";
        int players = new[] { match.team1, match.team2 }.Sum(t => t?.GetComponent<ATeam>()?.CauThu.Count(p => p != null && !p.IsTemplate) ?? 0);
        var ball = match.bong?.Transform.Position;
        return $"frames: {frames}\nplayers on the pitch: {players}; ball at {ball}; started {match.isStart}, in play {match.isPlay}; score {match.goal1}-{match.goal2}";
    }
}
