using System.CommandLine;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.scenes;
using Goalmouth.Platform.Storage;

namespace Goalmouth.App;

/// <summary>
/// "play": a friendly between two clubs (club list indexes) with the human steering the home club
/// through the on-screen controls, the keys or a gamepad, and the computer playing the away club.
/// </summary>
public static class PlayCommand
{
    /// <summary>The "play" command.</summary>
    public static Command Build()
    {
        var home = new Option<int>("--home") { Description = "Club list index of the home club, played by you (0-79).", Required = true };
        var away = new Option<int>("--away") { Description = "Club list index of the away club (0-79).", Required = true };
        var command = new Command("play", "Play a friendly: you steer the home club, the computer plays the away club.") { home, away };
        var common = WatchCommand.AddCommon(command);
        command.SetAction(r => WatchCommand.Run(common.Read(r), (roster, store) => HumanFriendly(roster, store, r.GetValue(home), r.GetValue(away)),
            "--home and --away must be two different club list indexes"));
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
