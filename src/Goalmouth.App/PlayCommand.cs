using System.CommandLine;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Storage;

namespace Goalmouth.App;

/// <summary>
/// "play": a friendly between two clubs with the human steering the home club through the
/// on-screen controls, the keys or a gamepad, and the computer playing the away club.
/// </summary>
public static class PlayCommand
{
    /// <summary>The "play" command.</summary>
    public static Command Build(CommandContext context)
    {
        var home = ClubOption.Create("--home", "the home club, played by you");
        var away = ClubOption.Create("--away", "the away club");
        var command = new Command("play", "Play a friendly: you steer the home club, the computer plays the away club.") { home, away };
        var game = new GameRunOptions().AddTo(command);
        command.SetAction(r => context.Run(game.Read(context, r), app =>
        {
            var (h, a) = app.Clubs.ResolvePair(r.GetValue(home)!, "--home", r.GetValue(away)!, "--away");
            return FriendlyRun.Run(app, (roster, store) => HumanFriendly(roster, store, h.Index, a.Index));
        }));
        return command;
    }

    /// <summary>The friendly set up as for watching, then the home club handed to the human. False when refused.</summary>
    public static bool HumanFriendly(ALLTem roster, IPreferenceStore store, int home, int away)
    {
        if (!FriendlySetUp.Friendly(roster, store, home, away)) return false;
        if (roster.AllClub[home]?.GetComponent<ATeam>() is { } side) side.Autom = false;
        return true;
    }
}
