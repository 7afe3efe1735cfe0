using System.CommandLine;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.scenes.Club;

namespace Goalmouth.App;

/// <summary>
/// "lineup": the line-up editor. With --club it arranges that club for a friendly, as the friendly
/// picker leaves it; with --career the career club for its next league match, as the season menu
/// leaves it; with neither, whatever the saved game last handed over.
/// </summary>
public static class LineUpCommand
{
    /// <summary>The "lineup" command.</summary>
    public static Command Build(CommandContext context)
    {
        var club = new Option<string?>("--club") { Description = "Arrange this club for a friendly: a club list index (0-79), a name or a short name." };
        var career = new Option<bool>("--career") { Description = "Arrange the career club for its next league match (save and load shown)." };
        var command = new Command("lineup", "Open the line-up editor.") { club, career };
        var game = new GameRunOptions().AddTo(command);
        command.SetAction(r => context.Run(game.Read(context, r), app =>
        {
            if (r.GetValue(club) is { } name && r.GetValue(career)) throw new UsageException("--club and --career cannot be used together.");
            int? friendly = r.GetValue(club) is { } given ? app.Clubs.Resolve(given, "--club").Index : null;
            bool league = r.GetValue(career);
            return ClubScreenRun.Run(app, names => names.LineUp, (roster, store) =>
            {
                if (friendly is int index)
                {
                    using var batch = store.BeginTransaction();
                    PreferenceKeys.Trophy.Set(store, 0);
                    PreferenceKeys.IsTest.Set(store, 0);
                    PreferenceKeys.Select1.Set(store, index);
                    batch.Commit();
                    return null;
                }
                bool careerMatch = league || PreferenceKeys.Trophy.Get(store) != 0;
                if (!careerMatch) return null;
                if (ClubScreenRun.NeedsCareer(store) is { } refusal) return refusal;
                int own = PreferenceKeys.TeamToPlay.Get(store);
                // The season menu puts the career club's league into the competition's block.
                roster.ChonTeamChoLeague(own / ALLTem.ClubsPerBlock);
                if (league)
                {
                    using var batch = store.BeginTransaction();
                    PreferenceKeys.Trophy.Set(store, 1);
                    PreferenceKeys.IsTest.Set(store, 0);
                    PreferenceKeys.Select1.Set(store, own % ALLTem.ClubsPerBlock);
                    batch.Commit();
                }
                return null;
            });
        }));
        return command;
    }
}
