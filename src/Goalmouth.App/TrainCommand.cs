/*
 * Builds a command whose action reads the shared game options, resolves the one --club value and
 * gives FriendlyRun a callback that sets up the training match.
 */
using System.CommandLine;
using Goalmouth.Game.scenes;

namespace Goalmouth.App;

/// <summary>"train": a club alone against a goalkeeper, in the window or headless.</summary>
public static class TrainCommand
{
    /// <summary>The "train" command.</summary>
    public static Command Build(CommandContext context)
    {
        var club = ClubOption.Create("--club", "the club to train");
        var command = new Command("train", "Train a club alone against a goalkeeper.") { club };
        var game = new GameRunOptions().AddTo(command);
        command.SetAction(r => context.Run(game.Read(context, r), app =>
        {
            var chosen = app.Clubs.Resolve(r.GetValue(club)!, "--club");
            // The set-up waits in a lambda because the roster and store come from FriendlyRun;
            // only the club's index is carried in.
            return FriendlyRun.Run(app, (roster, store) => FriendlySetUp.Training(roster, store, chosen.Index));
        }));
        return command;
    }
}
