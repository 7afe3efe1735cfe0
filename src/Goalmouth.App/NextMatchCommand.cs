using System.CommandLine;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.scenes;

namespace Goalmouth.App;

/// <summary>
/// "next-match": the next-match screen of the career in the saved game, its league round set up
/// as the league calendar leaves it. --club starts a career when the saved game holds none.
/// </summary>
public static class NextMatchCommand
{
    /// <summary>The "next-match" command.</summary>
    public static Command Build(CommandContext context)
    {
        var club = new Option<string?>("--club") { Description = "Start a career on this club (index, name or short name) when the saved game holds none." };
        var command = new Command("next-match", "Show the next-match screen of the career's next league round.") { club };
        var game = new GameRunOptions().AddTo(command);
        command.SetAction(r => context.Run(game.Read(context, r), app =>
        {
            using var run = app.StartGame(SavedGame.Open, "Goalmouth: next match");
            var store = run.Store;
            SavedCareer.Ensure(app, store, r.GetValue(club));
            FirstUseDefaults.WeekCounters(store);
            if (PreferenceKeys.WeekOfLeague.Get(store) > CompetitionWeeks.LeagueRounds)
                throw new UsageException("The career's league is finished: the season must roll over before there is a next match.");

            var content = GameSceneContent.Load(app.Content);
            var roster = content.EnsureRoster(run.Engine)!;
            roster.ChonTeamChoLeague(CompetitionWeeks.LeagueBlockOf(PreferenceKeys.TeamToPlay.Get(store)));
            LeagueRoundSetUp.Store(store);
            PreferenceKeys.LeagueOrCup.Set(store, 1);
            GameScenes.Register(run.Engine, content);
            return run.Run(e => e.LoadSceneNow(content.Shell.Scenes.NextMatch));
        }));
        return command;
    }
}
