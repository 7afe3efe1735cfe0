using System.CommandLine;
using Goalmouth.Game.club;
using Goalmouth.Game.content;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Storage;

namespace Goalmouth.App;

/// <summary>
/// "watch": a friendly between two clubs (club list indexes) with the computer playing both
/// sides; "train": a club alone against a keeper. Either runs the match scene in the window or
/// headless for a number of frames. The store is in memory unless --data-dir names a saved game
/// (a friendly records nothing either way).
/// </summary>
public static class WatchCommand
{
    /// <summary>The "watch" command.</summary>
    public static Command Watch()
    {
        var home = new Option<int>("--home") { Description = "Club list index of the home club (0-79).", Required = true };
        var away = new Option<int>("--away") { Description = "Club list index of the away club (0-79).", Required = true };
        var lineUp = new Option<bool>("--lineup") { Description = "Open the in-match line-up screen (time frozen) with one substitution asked for." };
        var command = new Command("watch", "Watch a friendly between two clubs, the computer playing both.") { home, away, lineUp };
        var common = AddCommon(command);
        command.SetAction(r => Run(common.Read(r), (roster, store) => FriendlySetUp.Friendly(roster, store, r.GetValue(home), r.GetValue(away)),
            "--home and --away must be two different club list indexes", r.GetValue(lineUp)));
        return command;
    }

    /// <summary>The "train" command.</summary>
    public static Command Train()
    {
        var club = new Option<int>("--club") { Description = "Club list index of the club to train (0-79).", Required = true };
        var command = new Command("train", "Train a club alone against a goalkeeper.") { club };
        var common = AddCommon(command);
        command.SetAction(r => Run(common.Read(r), (roster, store) => FriendlySetUp.Training(roster, store, r.GetValue(club)),
            "--club must be a club list index"));
        return command;
    }

    internal sealed record Common(Option<bool> Headless, Option<int?> Frames, Option<FileInfo?> Screenshot, Option<int> Seed, Option<DirectoryInfo?> DataDir)
    {
        public RunOptions Read(ParseResult r) => new(r.GetValue(Headless), r.GetValue(Frames), r.GetValue(Seed),
            r.GetValue(Screenshot)?.FullName, r.GetValue(DataDir)?.FullName);
    }

    internal static Common AddCommon(Command command)
    {
        var common = new Common(
            new Option<bool>("--headless") { Description = "Run without a window (fixed 1/60 s frames)." },
            new Option<int?>("--frames") { Description = "Run this many frames, then exit (headless default 600)." },
            new Option<FileInfo?>("--screenshot") { Description = "Save a PNG screenshot after the last frame (window only)." },
            new Option<int>("--seed") { Description = "Seed of the game's random source.", DefaultValueFactory = _ => 1 },
            new Option<DirectoryInfo?>("--data-dir") { Description = "Use the saved game in this folder instead of an in-memory store." });
        command.Add(common.Headless);
        command.Add(common.Frames);
        command.Add(common.Screenshot);
        command.Add(common.Seed);
        command.Add(common.DataDir);
        return common;
    }

    internal static int Run(RunOptions options, Func<ALLTem, IPreferenceStore, bool> setUp, string refusal, bool lineUp = false)
    {
        if (options.Headless && options.ScreenshotPath != null)
        {
            Console.Error.WriteLine("--screenshot needs the window; leave out --headless.");
            return 2;
        }
        if (options.Frames is < 0)
        {
            Console.Error.WriteLine("--frames must be 0 or more.");
            return 2;
        }
        string? contentRoot = WindowRunner.LocateContent();
        if (contentRoot == null)
        {
            Console.Error.WriteLine("The content folder was not found (set GOALMOUTH_CONTENT).");
            return 1;
        }

        IPreferenceStore store;
        try { store = options.DataDirectory != null ? DataDirectory.OpenPreferences(options.DataDirectory) : new MemoryPreferenceStore(); }
        catch (Exception e) when (e is PreferenceStoreException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        using (store as IDisposable)
        {
            bool refused = false;
            string Prepare(Engine engine)
            {
                var content = new ContentLoader(contentRoot);
                var formations = FormationsLoader.Load(content.Root);
                var roster = RosterBuilder.Bootstrap(engine, content, formations.Formations.Count);
                if (!setUp(roster, engine.Store)) refused = true;
                var sceneContent = MatchSceneContent.Load(content);
                if (lineUp)
                    engine.RegisterScene(MatchScene.Name, e => { MatchScene.Build(e, sceneContent, new PitchGeometry()); LineUpScreenLook.Add(e); });
                else MatchScene.Register(engine, sceneContent);
                return MatchScene.Name;
            }

            try
            {
                if (!options.Headless)
                {
                    int code = WindowRunner.Run(options, (engine, _) =>
                    {
                        string name = Prepare(engine);
                        if (refused) throw new ArgumentException(refusal);
                        return name;
                    }, store);
                    return code;
                }

                var engine = new Engine(new EngineOptions { Seed = options.Seed, LogSink = Console.Error.WriteLine, Store = store });
                string scene = Prepare(engine);
                if (refused)
                {
                    Console.Error.WriteLine(refusal + ".");
                    return 2;
                }
                engine.LoadSceneNow(scene);
                var host = new HeadlessHost(engine);
                host.Run(options.Frames ?? 600);
                Report(engine, host);
                return 0;
            }
            catch (ContentException e)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
            catch (ArgumentException e) when (e.Message == refusal)
            {
                Console.Error.WriteLine(refusal + ".");
                return 2;
            }
        }
    }

    static void Report(Engine engine, HeadlessHost host)
    {
        var match = engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        Console.WriteLine($"frames: {host.FramesRun}");
        if (match == null) return;
        int players = new[] { match.team1, match.team2 }.Sum(t => t?.GetComponent<ATeam>()?.CauThu.Count(p => p != null && !p.IsTemplate) ?? 0);
        var ball = match.bong?.Transform.Position;
        Console.WriteLine($"players on the pitch: {players}; ball at {ball}; started {match.isStart}, in play {match.isPlay}; score {match.goal1}-{match.goal2}");
    }
}
