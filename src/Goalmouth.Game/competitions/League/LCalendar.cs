using Goalmouth.Game.club;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.competitions;

/// <summary>
/// The league calendar: the user's league table (his row marked), the top scorers, the round's
/// fixtures (stored for the next-match screen and the match), the user's next match and Play.
/// Everything is rebuilt from the store each time the screen opens; the rules are
/// <see cref="LeagueFixtures"/>, <see cref="LeagueRoundSetUp"/>, <see cref="SeasonRecords"/> and
/// <see cref="ExchangeSort"/>.
/// </summary>
public sealed class LCalendar : Behaviour
{
    /// <summary>The user's row background: red at half opacity.</summary>
    public static readonly Color UserRowColour = new(1f, 0f, 0f, 0.5f);

    /// <summary>Current round ("WeekOfLeague").</summary>
    public int VongThu;
    /// <summary>The user's club and his next opponent (competition roster indexes).</summary>
    public int doiA, doiB;
    /// <summary>The user's league (0-3).</summary>
    public int giaiDau;
    /// <summary>Clubs in a league.</summary>
    public int k = LeagueFixtures.DefaultClubs;
    /// <summary>The roster's object.</summary>
    public GameObject? AllT;
    /// <summary>The bought players' pool.</summary>
    public GameObject? ExtraTeam;
    /// <summary>Fixture rows: child 0 home crest, 1 "home - away" text, 2 away crest.</summary>
    public GameObject? fixChild;
    /// <summary>Table rows: own image the background; child 0 place, 1 name (its child 0 the crest), 2 played, 3-8 won … points.</summary>
    public GameObject? tableChild;
    /// <summary>Top-scorer rows: child 0 name, 1 crest, 2 goals.</summary>
    public GameObject? topGoal;
    /// <summary>Next match: child 0 home crest, 1 home name, 3 away name, 4 away crest.</summary>
    public GameObject? nextMat;
    /// <summary>The Play button.</summary>
    public GameObject? buttonPlay;
    /// <summary>The round's fixtures.</summary>
    [NonSerialized] public List<int> Home = new(), Away = new();

    /// <inheritdoc/>
    protected override void Start()
    {
        var store = Engine.Store;
        int t = PreferenceKeys.TeamToPlay.Get(store);
        giaiDau = CompetitionWeeks.LeagueBlockOf(t);
        doiA = t - ALLTem.ClubsPerBlock * giaiDau;
        var roster = AllT?.GetComponent<ALLTem>();
        roster?.ChonTeamChoLeague(giaiDau);
        VongThu = PreferenceKeys.WeekOfLeague.Get(store);
        var clubs = roster?.Team ?? [];
        ShowTable(clubs);
        ShowScorers(clubs);
        int lc = PreferenceKeys.LeagueOrCup.Get(store);
        if (VongThu > clubs.Length - 1)
        {
            fixChild?.SetActive(false);
            nextMat?.SetActive(false);
            buttonPlay?.SetActive(false);
            return;
        }
        var fixtures = LeagueRoundSetUp.Store(store, k);
        Home = fixtures.Select(f => f.Home).ToList();
        Away = fixtures.Select(f => f.Away).ToList();
        ShowFixtures(clubs);
        ShowNextMatch(clubs);
        buttonPlay?.SetActive(lc == 1);
    }

    void ShowTable(GameObject?[] clubs)
    {
        var table = clubs.Where(c => c != null).Select(c => c!).ToList();
        foreach (var c in table) c.GetComponent<ChisoLeague>()?.GetChiso();
        ExchangeSort.TableOrder(table, c => c.GetComponent<ChisoLeague>()?.Record ?? default);
        var mine = (uint)doiA < (uint)clubs.Length ? clubs[doiA] : null;
        Rows(tableChild, table.Count, (row, i) =>
        {
            var club = table[i];
            var info = club.GetComponent<TeamInfo>();
            var r = club.GetComponent<ChisoLeague>()!.Record;
            if (row.GetComponent<UiImage>() is { } background && club == mine) background.Color = UserRowColour;
            Text(row, 0, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Text(row, 1, info?.ten ?? "");
            if (Child(row, 1) is { } name) Logo(Child(name, 0), info?.logo);
            int[] cells = [VongThu - 1, r.Win, r.Draw, r.Lose, r.GoalF, r.GoalA, r.DiemSo];
            for (int c = 0; c < cells.Length; c++) Text(row, 2 + c, cells[c].ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
    }

    void ShowScorers(GameObject?[] clubs)
    {
        var scorers = new List<(GameObject Player, int Goals, Texture2D? Logo)>();
        foreach (var club in clubs)
        {
            var info = club?.GetComponent<TeamInfo>();
            foreach (var tally in SquadTallies.Of<goalLeague>(info))
            {
                tally.GetChiso();
                tally.spite = info!.logo;
                if (tally.goal > 0) scorers.Add((tally.GameObject, tally.goal, info.logo));
            }
        }
        var mine = (uint)doiA < (uint)clubs.Length ? clubs[doiA]?.GetComponent<TeamInfo>() : null;
        foreach (var bought in ExtraTeam?.GetComponent<TeamExtra>()?.cauthuE ?? [])
        {
            if (bought?.GetComponent<goalLeague>() is not { } tally) continue;
            tally.GetChiso();
            tally.spite = mine?.logo;
            if (tally.goal > 0 && scorers.All(s => s.Player != bought)) scorers.Add((bought, tally.goal, mine?.logo));
        }
        ExchangeSort.ScorerOrder(scorers, s => s.Goals);
        Rows(topGoal, scorers.Count, (row, i) =>
        {
            Text(row, 0, "  " + (scorers[i].Player.GetComponent<ChiSo>()?.tenHT ?? scorers[i].Player.Name));
            Logo(Child(row, 1), scorers[i].Logo);
            Text(row, 2, scorers[i].Goals.ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
    }

    void ShowFixtures(GameObject?[] clubs)
    {
        fixChild?.SetActive(true);
        Rows(fixChild, Home.Count, (row, i) =>
        {
            var home = Info(clubs, Home[i]);
            var away = Info(clubs, Away[i]);
            Logo(Child(row, 0), home?.logo);
            Text(row, 1, (home?.tenShort ?? "") + "   -   " + (away?.tenShort ?? ""));
            Logo(Child(row, 2), away?.logo);
        });
    }

    void ShowNextMatch(GameObject?[] clubs)
    {
        var next = NextFixture.Find(Competition.League, Home, Away, doiA);
        if (nextMat == null || !next.Found) return;
        nextMat.SetActive(true);
        doiB = next.DoiB;
        var home = Info(clubs, next.HomePlay ? doiA : doiB);
        var away = Info(clubs, next.HomePlay ? doiB : doiA);
        Logo(Child(nextMat, 0), home?.logo);
        Text(nextMat, 1, home?.ten ?? "");
        Text(nextMat, 3, away?.ten ?? "");
        Logo(Child(nextMat, 4), away?.logo);
    }

    static TeamInfo? Info(GameObject?[] clubs, int i) => (uint)i < (uint)clubs.Length ? clubs[i]?.GetComponent<TeamInfo>() : null;

    // Rows beyond the list are hidden.
    static void Rows(GameObject? panel, int count, Action<GameObject, int> fill)
    {
        if (panel == null) return;
        for (int i = 0; i < panel.Transform.ChildCount; i++)
        {
            var row = panel.Transform.GetChild(i).GameObject;
            row.SetActive(i < count);
            if (i < count) fill(row, i);
        }
    }

    static GameObject? Child(GameObject? o, int i) => o != null && i < o.Transform.ChildCount ? o.Transform.GetChild(i).GameObject : null;

    static void Text(GameObject row, int i, string text)
    {
        if (Child(row, i)?.GetComponent<UiText>() is { } t) t.Text = text;
    }

    static void Logo(GameObject? o, Texture2D? logo)
    {
        if (o?.GetComponent<UiImage>() is { } image) image.Texture = logo;
    }
}
