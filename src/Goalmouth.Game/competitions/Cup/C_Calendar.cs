using System.Globalization;
using Goalmouth.Game.club;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;

namespace Goalmouth.Game.competitions.Cup;

/// <summary>
/// The cup calendar screen. Opening it rebuilds the cup from the store (<see cref="CupCalendar"/>)
/// and fills the panels: the four group tables with the user's rows marked, the bracket with its
/// scores, this round's fixtures, the top scorers and the user's next match. Play opens the
/// next-match screen; Auto records a round the user's club has no part in and returns to the
/// season menu; back (the button, Escape or the pad's east button) returns without recording.
/// </summary>
public sealed class C_Calendar : Behaviour
{
    /// <summary>Rows of the fixture list and of the top-scorer list.</summary>
    public const int ListRows = 10;
    /// <summary>Rows of a bracket column.</summary>
    public const int BracketRows = 7;
    /// <summary>Tint of the user's cells, and the colour of their texts.</summary>
    public static readonly Color UserTint = new(1f, 0f, 0f, 0.5f), UserText = Color.White;

    /// <summary>Current cup round, from "WeekOfCup".</summary>
    public int vong;
    /// <summary>The user's cup slot, or the user's club list index when it is not in the cup.</summary>
    public int doiA;
    /// <summary>The user's next opponent (cup slot), -1 when none.</summary>
    public int doiB = -1;
    /// <summary>The user's club has a fixture in this round.</summary>
    public bool CoMyTeam;
    /// <summary>Holder of the roster.</summary>
    public GameObject? AllT;
    /// <summary>Draw order: draw position → cup slot.</summary>
    public int[] TeamDcChon = new int[CupDraw.SlotCount];
    /// <summary>The four group panels: row 0 a header, rows 1–4 the clubs.</summary>
    public GameObject?[] BangDau = new GameObject?[CupDraw.GroupCount];
    /// <summary>The bracket: children 2 and 3 are the left and right columns of 7 places.</summary>
    public GameObject? KnockOutTable;
    /// <summary>Fixture list (10 rows).</summary>
    public GameObject? fixChild;
    /// <summary>Top scorers (10 rows).</summary>
    public GameObject? topGoal;
    /// <summary>Next-match panel.</summary>
    public GameObject? nextMat;
    /// <summary>The Play button.</summary>
    public GameObject? buttonPlay;
    /// <summary>The Auto button.</summary>
    public GameObject? buttonAuto;
    /// <summary>Holder of the user's bought players.</summary>
    public GameObject? ExtraTeam;
    /// <summary>Shows the round being played.</summary>
    public UiText? RoundLabel;
    /// <summary>The round label for cup rounds 1–7 (the group rounds take their number after the first label).</summary>
    public string[] RoundNames = ["GROUP STAGE - ROUND ", "QUARTER-FINALS", "SEMI-FINALS", "FINAL", "CUP FINISHED - WINNER "];
    /// <summary>Scene navigation: [<see cref="NextMatchScene"/>] the next-match screen, [<see cref="SeasonScene"/>] the season menu.</summary>
    public OpenScene? Scenes;
    /// <summary>Positions in the scene list.</summary>
    public const int NextMatchScene = 0, SeasonScene = 1;
    /// <summary>This round's fixtures as cup slots.</summary>
    [NonSerialized] public List<int> Home = new(), Away = new();
    /// <summary>Quarter-finalists, semi-finalists and finalists as draw positions.</summary>
    [NonSerialized] public List<int> teamTK = new(), teamBK = new(), teamCK = new();
    /// <summary>The listed top scorers.</summary>
    [NonSerialized] public List<GameObject> playerScore = new();

    /// <summary>What this opening found; null when the cup could not be drawn.</summary>
    public CupCalendarState? State { get; private set; }

    ALLTem? roster;

    /// <inheritdoc/>
    protected override void Start()
    {
        roster = AllT?.GetComponent<ALLTem>();
        if (roster == null || roster.AllClub.Length < CupDraw.LeagueCount * ALLTem.ClubsPerBlock) return;
        var store = Engine.Store;
        try
        {
            using (var batch = store.BeginTransaction())
            {
                State = CupCalendar.Open(store, CupRoster.ClubsOf(roster), Random);
                CupRoster.TakeCupClubs(roster, State.Entrants);
                ShowTopScorers(store);
                batch.Commit();
            }
        }
        catch (CupDrawException e)
        {
            Engine.Log.Write("Cup calendar: " + e.Message);
            foreach (var o in new[] { nextMat, buttonPlay, buttonAuto }) o?.SetActive(false);
            return;
        }
        var s = State;
        vong = s.Round;
        doiA = s.UserIndex;
        CoMyTeam = s.CoMyTeam;
        Home = s.Fixtures.Select(f => f.Home).ToList();
        Away = s.Fixtures.Select(f => f.Away).ToList();
        TeamDcChon = CupDraw.DrawOrder.ToArray();
        teamTK = s.Groups.QuarterFinalists.ToList();
        ShowRound(s);
        ShowGroups(s);
        ShowBracket(s);
        ShowFixtures(s);
        nextMat?.SetActive(s.CoMyTeam);
        if (s.CoMyTeam) ShowNextMatch(s);
        buttonPlay?.SetActive(s.ShowPlay);
        if (s.ShowAuto is bool auto) buttonAuto?.SetActive(auto);
        if (s.Simulation != null) KeepScratchScores(s.Simulation);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Input.WasKeyPressed(Key.Escape) || Input.WasButtonPressed(GamepadButton.East)) Back();
        else if (Input.WasKeyPressed(Key.Enter) || Input.WasButtonPressed(GamepadButton.South))
        {
            if (buttonPlay is { ActiveInHierarchy: true }) Play();
            else if (buttonAuto is { ActiveInHierarchy: true }) SaveCup();
        }
    }

    /// <summary>Play: opens the next-match screen (only offered when the user's cup game is due).</summary>
    public void Play()
    {
        if (State is { ShowPlay: true }) Scenes?.OpennS(NextMatchScene);
    }

    /// <summary>
    /// Auto: records the round simulated at this opening, then returns to the season menu. A
    /// second press records nothing.
    /// </summary>
    public void SaveCup()
    {
        if (State == null || buttonAuto is { ActiveInHierarchy: false }) return;
        if (CupCalendar.SaveCup(Engine.Store, State, KeysOf)) Scenes?.OpennS(SeasonScene);
    }

    /// <summary>Back to the season menu without recording anything.</summary>
    /// <remarks>Without a season menu to go back to (the screen opened on its own), back quits.</remarks>
    public void Back()
    {
        if (Scenes != null && Scenes.CanOpen(SeasonScene)) Scenes.OpennS(SeasonScene);
        else Engine.Services.Lifetime.Quit();
    }

    GameObject? ClubOfSlot(int slot) => State is { } s ? roster!.AllClub[s.Entrants.ClubOfSlot[slot]] : null;

    CupClubKeys KeysOf(int slot) => CupRoster.KeysOf(ClubOfSlot(slot));

    // The simulated scores stay on the club templates too, where the round's other screens read them.
    void KeepScratchScores(CupRoundSimulation simulation)
    {
        foreach (var r in simulation.Results)
        {
            Scratch(r.Fixture.Home, r.HomeGoals, r.AwayGoals, r.HomeText);
            Scratch(r.Fixture.Away, r.AwayGoals, r.HomeGoals, r.AwayText);
        }
        void Scratch(int slot, int goalsFor, int goalsAgainst, string text)
        {
            var club = ClubOfSlot(slot);
            if (club?.GetComponent<match.ATeam>() is { } side) (side.goalF, side.goalA) = (goalsFor, goalsAgainst);
            if (club?.GetComponent<ChisoCup>() is { } record) record.tisoHT = text;
        }
    }

    void ShowRound(CupCalendarState s)
    {
        if (RoundLabel == null || RoundNames.Length < 5) return;
        int r = Math.Max(s.Round, 1);
        RoundLabel.Text = r <= CupDraw.LastGroupRound ? RoundNames[0] + Number(r)
            : r <= CupDraw.FinalRound ? RoundNames[r - CupDraw.LastGroupRound]
            : RoundNames[4] + (s.Bracket?.Champion is int c ? ClubOfSlot(c)?.GetComponent<TeamInfo>()?.tenShort : "");
    }

    void ShowGroups(CupCalendarState s)
    {
        for (int g = 0; g < CupDraw.GroupCount; g++)
        {
            if (BangDau.ElementAtOrDefault(g) is not { } panel) continue;
            var rows = s.Groups.Groups[g];
            for (int i = 0; i < rows.Count && i + 1 < panel.Transform.ChildCount; i++)
            {
                var row = panel.Transform.GetChild(i + 1).GameObject;
                var club = ClubOfSlot(rows[i].Slot)?.GetComponent<TeamInfo>();
                bool user = s.Entrants.UserSlot == rows[i].Slot;
                SetImage(Child(row, 0, 0), club?.logo);
                SetText(Child(row, 0, 1), club?.ten);
                SetText(Child(row, 1, 0), Number(rows[i].Record.GoalF));
                SetText(Child(row, 2, 0), Number(rows[i].Record.GoalA));
                SetText(Child(row, 3, 0), Number(rows[i].Record.Points));
                for (int cell = 0; cell < 4; cell++) Mark(Child(row, cell), user);
            }
        }
    }

    // The user's row: its four cells tinted, their texts white. Other rows keep the look they were built with.
    static void Mark(GameObject? cell, bool user)
    {
        if (cell?.GetComponent<UiImage>() is not { } image) return;
        var marker = cell.GetComponent<CupRowLook>() ?? cell.AddComponent<CupRowLook>();
        marker.Remember(image, cell);
        image.Color = user ? UserTint : marker.CellColour;
        foreach (var text in Texts(cell)) text.Color = user ? UserText : marker.TextColour;
    }

    static IEnumerable<UiText> Texts(GameObject cell)
    {
        if (cell.GetComponent<UiText>() is { } own) yield return own;
        for (int i = 0; i < cell.Transform.ChildCount; i++)
            if (cell.Transform.GetChild(i).GameObject.GetComponent<UiText>() is { } text) yield return text;
    }

    void ShowBracket(CupCalendarState s)
    {
        if (KnockOutTable == null) return;
        for (int column = 2; column <= 3; column++)
            for (int row = 0; row < BracketRows; row++)
                FillPlace(Child(KnockOutTable, column, row), null, null);
        teamBK = new List<int>();
        teamCK = new List<int>();
        if (s.Bracket == null) return;
        foreach (var tie in s.Bracket.Ties)
        {
            FillPlace(Child(KnockOutTable, tie.HomePlace.Column, tie.HomePlace.Row), tie.Home, tie.HomeGoals);
            FillPlace(Child(KnockOutTable, tie.AwayPlace.Column, tie.AwayPlace.Row), tie.Away, tie.AwayGoals);
            var into = tie.Round == CupDraw.SemiFinalRound ? teamBK : tie.Round == CupDraw.FinalRound ? teamCK : null;
            if (into != null && tie.Home is int h && tie.Away is int a) into.AddRange([Array.IndexOf(TeamDcChon, h), Array.IndexOf(TeamDcChon, a)]);
        }
    }

    void FillPlace(GameObject? place, int? slot, float? goals)
    {
        if (place == null) return;
        var club = slot is int s ? ClubOfSlot(s)?.GetComponent<TeamInfo>() : null;
        SetImage(Child(place, 0), club?.logo);
        SetText(Child(place, 1), club?.tenShort ?? "");
        SetText(Child(place, 2), goals is float g ? CupBracket.ScoreText(g) : "");
        bool user = slot is int us && State!.Entrants.UserSlot == us;
        Mark(place, user);
    }

    void ShowFixtures(CupCalendarState s)
    {
        if (fixChild == null) return;
        for (int i = 0; i < ListRows && i < fixChild.Transform.ChildCount; i++)
        {
            var row = fixChild.Transform.GetChild(i).GameObject;
            row.SetActive(i < s.Fixtures.Count);
            if (i >= s.Fixtures.Count) continue;
            var home = ClubOfSlot(s.Fixtures[i].Home)?.GetComponent<TeamInfo>();
            var away = ClubOfSlot(s.Fixtures[i].Away)?.GetComponent<TeamInfo>();
            SetImage(Child(row, 0), home?.logo);
            SetText(Child(row, 1), home?.tenShort + "   -   " + away?.tenShort);
            SetImage(Child(row, 2), away?.logo);
        }
    }

    void ShowNextMatch(CupCalendarState s)
    {
        if (s.NextMatch is not { } match) return;
        doiB = s.Opponent ?? -1;
        var home = ClubOfSlot(match.Home)?.GetComponent<TeamInfo>();
        var away = ClubOfSlot(match.Away)?.GetComponent<TeamInfo>();
        if (nextMat == null) return;
        SetImage(Child(nextMat, 0), home?.logo);
        SetText(Child(nextMat, 1), home?.ten);
        SetText(Child(nextMat, 3), away?.ten);
        SetImage(Child(nextMat, 4), away?.logo);
    }

    void ShowTopScorers(Platform.Storage.IPreferenceStore store)
    {
        var candidates = new List<(GameObject Player, int Goals)>();
        var logos = new Dictionary<GameObject, Texture2D?>();
        for (int slot = 0; slot < CupDraw.SlotCount; slot++)
        {
            if (ClubOfSlot(slot)?.GetComponent<TeamInfo>() is not { } club) continue;
            foreach (var p in club.CauThu.Concat(club.DuBi))
                if (p != null && Squad.RecordOf(p) is { } r)
                {
                    logos[p] = club.logo;
                    candidates.Add((p, SeasonRecords.Tally(store, Competition.Cup, new PlayerKeyOwner(r.ten, r.soAo)).Goals));
                }
        }
        // Bought players count for the user's club, and only when it plays in the cup.
        if (State!.Entrants.UserInCup && ExtraTeam?.GetComponent<TeamExtra>() is { } bought)
        {
            var userLogo = ClubOfSlot(State.Entrants.UserSlot)?.GetComponent<TeamInfo>()?.logo;
            foreach (var p in bought.cauthuE)
                if (p != null && Squad.RecordOf(p) is { } r && !logos.ContainsKey(p))
                {
                    logos[p] = userLogo;
                    candidates.Add((p, SeasonRecords.Tally(store, Competition.Cup, new PlayerKeyOwner(r.ten, r.soAo)).Goals));
                }
        }
        var top = CupCalendar.TopScorers(candidates);
        playerScore = top.Select(t => t.Player).ToList();
        foreach (var (player, _) in top)
            if (player.GetComponent<goalCup>() is { } tally) tally.spite = logos[player];
        if (topGoal == null) return;
        for (int i = 0; i < ListRows && i < topGoal.Transform.ChildCount; i++)
        {
            var row = topGoal.Transform.GetChild(i).GameObject;
            row.SetActive(i < top.Count);
            if (i >= top.Count) continue;
            SetText(Child(row, 0), "  " + Squad.RecordOf(top[i].Player)!.tenHT);
            SetImage(Child(row, 1), logos[top[i].Player]);
            SetText(Child(row, 2), Number(top[i].Goals));
        }
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    static GameObject? Child(GameObject? parent, params int[] path)
    {
        var at = parent;
        foreach (int i in path)
        {
            if (at == null || i >= at.Transform.ChildCount) return null;
            at = at.Transform.GetChild(i).GameObject;
        }
        return at;
    }

    static void SetText(GameObject? o, string? text)
    {
        if (o?.GetComponent<UiText>() is { } t) t.Text = text ?? "";
    }

    static void SetImage(GameObject? o, Texture2D? texture)
    {
        if (o?.GetComponent<UiImage>() is not { } image) return;
        image.Texture = texture;
        image.Enabled = texture != null;
    }
}

/// <summary>The colours a bracket or table cell was built with, so a cell no longer the user's gets them back.</summary>
public sealed class CupRowLook : Component
{
    bool remembered;

    /// <summary>The cell's own colour.</summary>
    public Color CellColour { get; private set; }
    /// <summary>Its texts' own colour.</summary>
    public Color TextColour { get; private set; } = Color.White;

    internal void Remember(UiImage image, GameObject cell)
    {
        if (remembered) return;
        remembered = true;
        CellColour = image.Color;
        var text = cell.GetComponent<UiText>() ?? Enumerable.Range(0, cell.Transform.ChildCount)
            .Select(i => cell.Transform.GetChild(i).GameObject.GetComponent<UiText>()).FirstOrDefault(t => t != null);
        if (text != null) TextColour = text.Color;
    }
}
