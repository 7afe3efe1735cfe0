/*
 * Builds a command whose action resolves two clubs together, then has FriendlyRun set up a
 * friendly from their indexes.
 */
using System.CommandLine;
using Goalmouth.Game.scenes;

namespace Goalmouth.App;

/// <summary>"watch": a friendly between two clubs with the computer playing both sides, in the window or headless.</summary>
public static class WatchCommand
{
    /// <summary>The "watch" command.</summary>
    public static Command Build(CommandContext context)
    {
        var home = ClubOption.Create("--home", "the home club");
        var away = ClubOption.Create("--away", "the away club");
        var lineUp = new Option<bool>("--lineup") { Description = "Open the in-match line-up screen (time frozen) with one substitution asked for." };
        var command = new Command("watch", "Watch a friendly between two clubs, the computer playing both.") { home, away, lineUp };
        // The object that adds the shared options here is also the one that reads them in the
        // action, so both must use the same instance.
        var game = new GameRunOptions().AddTo(command);
        command.SetAction(r => context.Run(game.Read(context, r), app =>
        {
            var (h, a) = app.Clubs.ResolvePair(r.GetValue(home)!, "--home", r.GetValue(away)!, "--away");
            // Order matters: home index first, then away. Without --lineup the last argument is
            // false.
            return FriendlyRun.Run(app, (roster, store) => FriendlySetUp.Friendly(roster, store, h.Index, a.Index), r.GetValue(lineUp));
        }));
        return command;
    }
}
