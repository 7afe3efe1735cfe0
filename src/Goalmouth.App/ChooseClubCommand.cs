using System.CommandLine;
namespace Goalmouth.App;

/// <summary>"choose-club": the season menu, which is the career club choice until a club is chosen and offers a new career after.</summary>
public static class ChooseClubCommand
{
    /// <summary>The "choose-club" command.</summary>
    public static Command Build(CommandContext context)
    {
        var command = new Command("choose-club", "Choose the club of your career, or restart the career.");
        var game = new GameRunOptions().AddTo(command);
        command.SetAction(r => context.Run(game.Read(context, r), app => ClubScreenRun.Run(app, names => names.Season)));
        return command;
    }
}
