using System.Collections;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.competitions;

public partial class SelectTeam
{
    /// <summary>Seconds after the set-up until the in-match line-up screen takes the user's club copy.</summary>
    public const float LineUpDelaySeconds = 2f;

    /// <summary>
    /// Scene set-up: reads the fixture the menus stored, hands the clubs and the match kind to the
    /// match manager on this object and enables it, then labels the competition (and, for league
    /// and cup matches, has the round's other fixtures simulated).
    /// </summary>
    protected override void Start()
    {
        var store = Engine.Store;
        doi1 = PreferenceKeys.Select1.Get(store);
        doi2 = PreferenceKeys.Select2.Get(store);
        knockout = PreferenceKeys.MathIsKnockOut.Get(store);
        final = PreferenceKeys.MathIsFinal.Get(store);
        test = PreferenceKeys.IsTest.Get(store);

        var match = GetComponent<MatchMa>();
        if (match != null)
        {
            if (test != 0)
            {
                match.callB = false;
                match.isTest = true;
            }
            match.isKnockOUT = knockout != 0;
            match.isFinal = final != 0;
        }

        cup = PreferenceKeys.Trophy.Get(store);
        if (cup > 0 && test == 0 && checkMM != null) Engine.Copy(checkMM);

        var roster = AllT?.GetComponent<ALLTem>();
        if (match != null && roster != null)
        {
            var clubs = cup != 0 && test == 0 ? roster.Team : roster.AllClub;
            match.team1 = At(clubs, doi1);
            if (match.callB) match.team2 = At(clubs, doi2);
        }

        if (match != null) match.Enabled = true;
        show = Engine.FindObjectOfType<ShowFist>();
        StartSequence(DoiTi());

        switch (cup)
        {
            case FriendlyKind:
                gd = FriendlyLabel;
                break;
            case LeagueKind:
                gd = LeagueLabel;
                if (test == 0) autoTisoLeague();
                break;
            case CupKind:
                gd = CupLabel;
                if (test == 0) autoTisoCup();
                break;
        }
    }

    // An index outside the array is an out-of-range choice: no club.
    static Platform.Scene.GameObject? At(Platform.Scene.GameObject?[] clubs, int index)
        => (uint)index < (uint)clubs.Length ? clubs[index] : null;

    /// <summary>Two seconds in, the in-match line-up screen takes the user's club copy and is switched on.</summary>
    IEnumerator DoiTi()
    {
        yield return Wait.Seconds(LineUpDelaySeconds);
        // The screen sits disabled in the scene; a find by type skips disabled behaviours.
        var lineUp = Engine.FindObjectsOfType<LineUpInGame>().FirstOrDefault();
        if (lineUp == null) yield break;
        lineUp.buttonExtra?.SetActive(cup != 0);
        lineUp.Team = GetComponent<MatchMa>()?.team1;
        lineUp.Enabled = true;
    }
}
