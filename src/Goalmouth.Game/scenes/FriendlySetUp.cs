using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.match;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.scenes;

/// <summary>
/// What the friendly picker and the training button leave behind for the match scene, for
/// starting a match without the menus (the command line, tests): the clubs chosen by club list
/// index with their first kits, who controls each side, and the match kind in the store. The
/// menus' own screens do the same through their buttons.
/// </summary>
public static class FriendlySetUp
{
    /// <summary>
    /// A friendly between club list indexes <paramref name="home"/> and <paramref name="away"/>,
    /// the computer playing both sides. False (and nothing changed) when an index is not a club
    /// or both are the same club.
    /// </summary>
    public static bool Friendly(ALLTem roster, IPreferenceStore store, int home, int away)
    {
        ArgumentNullException.ThrowIfNull(roster);
        ArgumentNullException.ThrowIfNull(store);
        if (home == away || Club(roster, home) is not { } club1 || Club(roster, away) is not { } club2) return false;
        Choose(store, club1, club2, home, away);
        SimulateGame(club1, club2);
        SaveChi(store, club1, club2);
        return true;
    }

    /// <summary>Training for club list index <paramref name="club"/>: the club alone against a keeper. False when it is not a club.</summary>
    public static bool Training(ALLTem roster, IPreferenceStore store, int club)
    {
        ArgumentNullException.ThrowIfNull(roster);
        ArgumentNullException.ThrowIfNull(store);
        if (Club(roster, club) is not { } template) return false;
        PreferenceKeys.Select1.Set(store, club);
        PreferenceKeys.IsTest.Set(store, 1);
        var squad = template.GetComponent<TeamLineUp>();
        if (squad != null) squad.kitt = 0;
        return true;
    }

    // Picking a club stores its index and puts it in its first kit.
    static void Choose(IPreferenceStore store, GameObject club1, GameObject club2, int home, int away)
    {
        PreferenceKeys.Select1.Set(store, home);
        PreferenceKeys.Select2.Set(store, away);
        foreach (var club in new[] { club1, club2 })
            if (club.GetComponent<TeamLineUp>() is { } squad) squad.kitt = 0;
    }

    /// <summary>The computer plays club 1 as well as club 2.</summary>
    public static void SimulateGame(GameObject club1, GameObject club2)
    {
        if (club1.GetComponent<ATeam>() is { } side1) side1.Autom = true;
        if (club2.GetComponent<ATeam>() is { } side2) side2.Autom = false;
    }

    /// <summary>Club 1 at home, club 2 away, and a friendly under knock-out and final rules in the store.</summary>
    public static void SaveChi(IPreferenceStore store, GameObject club1, GameObject club2)
    {
        if (club1.GetComponent<ATeam>() is { } side1) side1.AI = false;
        if (club1.GetComponent<TeamLineUp>() is { } squad1) squad1.Home = true;
        if (club2.GetComponent<ATeam>() is { } side2) side2.AI = false;
        if (club2.GetComponent<TeamLineUp>() is { } squad2) squad2.Home = false;
        PreferenceKeys.IsTest.Set(store, 0);
        PreferenceKeys.Trophy.Set(store, SelectTeam.FriendlyKind);
        PreferenceKeys.MathIsKnockOut.Set(store, 1);
        PreferenceKeys.MathIsFinal.Set(store, 1);
    }

    static GameObject? Club(ALLTem roster, int index) => (uint)index < (uint)roster.AllClub.Length ? roster.AllClub[index] : null;
}
