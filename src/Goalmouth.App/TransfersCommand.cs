/*
 * Builds a command without a club option, whose action runs the club screen picked by
 * names.Transfer.
 */
using System.CommandLine;
using Goalmouth.Game.scenes.Club;

namespace Goalmouth.App;

/// <summary>"transfers": the transfer market of the career club.</summary>
public static class TransfersCommand
{
    /// <summary>The "transfers" command.</summary>
    public static Command Build(CommandContext context)
    {
        var command = new Command("transfers", "Buy players for the career club and sell them again.");
        var game = new GameRunOptions().AddTo(command);
        // The third argument drops its first parameter and hands the store to NeedsCareer, as the
        // club comes from the career, not the command line.
        command.SetAction(r => context.Run(game.Read(context, r), app =>
            ClubScreenRun.Run(app, names => names.Transfer, (_, store) => ClubScreenRun.NeedsCareer(store))));
        return command;
    }
}
