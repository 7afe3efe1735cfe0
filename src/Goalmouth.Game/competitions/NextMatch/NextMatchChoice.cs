using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.competitions;

/// <summary>
/// What the next-match screen's buttons set on the two shared club templates for the match scene:
/// who the computer plays (<see cref="SimulateGame"/>, <see cref="PlayGame"/>) and who is at home
/// (<see cref="SaveChi"/>). The screen behaviour and the headless career both call these.
/// </summary>
public static class NextMatchChoice
{
    /// <summary>The computer plays the user's club too.</summary>
    public static void SimulateGame(GameObject? user, GameObject? opponent) => SetAutom(user, opponent, userByComputer: true);

    /// <summary>The user plays his club.</summary>
    public static void PlayGame(GameObject? user, GameObject? opponent) => SetAutom(user, opponent, userByComputer: false);

    /// <summary>Both sides as match sides (the manager makes team 2 the computer's), the user's club home exactly when <paramref name="homePlay"/>, not training.</summary>
    public static void SaveChi(IPreferenceStore store, GameObject? user, GameObject? opponent, bool homePlay)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (user?.GetComponent<ATeam>() is { } side1) side1.AI = false;
        if (opponent?.GetComponent<ATeam>() is { } side2) side2.AI = false;
        if (user?.GetComponent<TeamLineUp>() is { } squad1) squad1.Home = homePlay;
        if (opponent?.GetComponent<TeamLineUp>() is { } squad2) squad2.Home = !homePlay;
        PreferenceKeys.IsTest.Set(store, 0);
    }

    static void SetAutom(GameObject? user, GameObject? opponent, bool userByComputer)
    {
        if (user?.GetComponent<ATeam>() is { } side1) side1.Autom = userByComputer;
        if (opponent?.GetComponent<ATeam>() is { } side2) side2.Autom = false;
    }

    /// <summary>Puts both clubs of the fixture in their first kits, as the screen does when it opens.</summary>
    public static void FirstKits(params GameObject?[] clubs)
    {
        foreach (var club in clubs)
            if (club?.GetComponent<TeamLineUp>() is { } squad) squad.kitt = 0;
    }
}
