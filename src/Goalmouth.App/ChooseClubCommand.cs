using System.CommandLine;
using Goalmouth.Game.scenes.Club;

namespace Goalmouth.App;

/// <summary>"choose-club": the career club choice (or, with a career under way, its restart).</summary>
public static class ChooseClubCommand
{
    /// <summary>The "choose-club" command.</summary>
    public static Command Build(CommandContext context)
    {
        var command = new Command("choose-club", "Choose the club of your career, or restart the career.");
        var game = new GameRunOptions().AddTo(command);
        command.SetAction(r => context.Run(game.Read(context, r), app => ClubScreenRun.Run(app, _ => ClubSceneNames.ChooseClub)));
        return command;
    }
}
