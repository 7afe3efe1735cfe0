using System.CommandLine;
using Goalmouth.Game.scenes.Club;

namespace Goalmouth.App;

/// <summary>"friendly": the friendly picker, leading on to the line-up editor and the match.</summary>
public static class FriendlyCommand
{
    /// <summary>The "friendly" command.</summary>
    public static Command Build(CommandContext context)
    {
        var command = new Command("friendly", "Pick two clubs and their kits for a friendly, then arrange your line-up and play.");
        var game = new GameRunOptions().AddTo(command);
        command.SetAction(r => context.Run(game.Read(context, r), app => ClubScreenRun.Run(app, names => names.Friendly)));
        return command;
    }
}
