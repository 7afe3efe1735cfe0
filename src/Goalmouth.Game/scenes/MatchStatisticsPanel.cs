using System.Globalization;
using System.Numerics;
using System.Text;
using Goalmouth.Game.club;
using Goalmouth.Game.match;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.UI;
using static Goalmouth.Game.scenes.UiElements;

namespace Goalmouth.Game.scenes;

/// <summary>
/// The match statistics after the final whistle, opened from the pause menu: possession, shots,
/// passes with their completion, corners, fouls and cards for each side, and each side's scorers
/// with their minutes, read from the match's statistics and its typed log.
/// </summary>
public sealed class MatchStatisticsPanel : Behaviour
{
    public const string ButtonLabel = "STATISTICS";
    public const string Title = "MATCH STATISTICS";
    public const string CloseLabel = "CLOSE";
    /// <summary>The rows, in order.</summary>
    public static readonly string[] RowLabels = ["Possession", "Shots", "Passes", "Pass completion", "Corners", "Fouls", "Yellow cards", "Red cards"];

    static readonly Color PanelColour = new(0.05f, 0.07f, 0.12f, 0.95f);
    static readonly Color ButtonColour = new(0.16f, 0.2f, 0.3f, 0.95f);

    /// <summary>The panel.</summary>
    public GameObject? Panel;
    /// <summary>The pause menu's button that opens it (shown once the match is over).</summary>
    public GameObject? OpenButton;
    /// <summary>Home (child 0) and away (child 1) value texts of each row, and the two scorer texts.</summary>
    [NonSerialized] public List<(UiText Home, UiText Away)> Values = new();
    [NonSerialized] public UiText? HomeScorers, AwayScorers, HomeName, AwayName;

    /// <inheritdoc/>
    protected override void Update()
    {
        // Found once and kept: a search walks every object of the scene, every frame.
        if (shownFor is not { IsDestroyed: false, GameObject.ActiveInHierarchy: true })
            shownFor = Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        OpenButton?.SetActive(shownFor is { isEnd: true });
    }

    MatchMa? shownFor;

    /// <summary>Fills and shows the panel.</summary>
    public void Open()
    {
        var match = Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        var stats = Engine.FindObjectsOfType<MatchStatistics>().FirstOrDefault();
        if (match == null || Panel == null) return;
        var rows = Rows(stats);
        for (int i = 0; i < Values.Count && i < rows.Count; i++)
        {
            Values[i].Home.Text = rows[i].Home;
            Values[i].Away.Text = rows[i].Away;
        }
        if (HomeName != null) HomeName.Text = match.HomeSide?.GetComponent<TeamInfo>()?.ten ?? "";
        if (AwayName != null) AwayName.Text = match.AwaySide?.GetComponent<TeamInfo>()?.ten ?? "";
        if (HomeScorers != null) HomeScorers.Text = Scorers(match.Log, MatchSide.Home);
        if (AwayScorers != null) AwayScorers.Text = Scorers(match.Log, MatchSide.Away);
        Panel.SetActive(true);
    }

    /// <summary>The rows' values, home then away.</summary>
    public static List<(string Home, string Away)> Rows(MatchStatistics? stats)
    {
        static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
        static string Pct(int done, int of) => of == 0 ? "-" : N((int)MathF.Round(done * 100f / of, MidpointRounding.ToEven)) + "%";
        if (stats == null) return RowLabels.Select(_ => ("-", "-")).ToList();
        var h = stats.Home;
        var a = stats.Away;
        int possession = stats.HomePossessionPercent;
        return
        [
            (N(possession) + "%", N(100 - possession) + "%"),
            (N(h.Shots), N(a.Shots)),
            (N(h.Passes), N(a.Passes)),
            (Pct(h.PassesCompleted, h.Passes), Pct(a.PassesCompleted, a.Passes)),
            (N(h.Corners), N(a.Corners)),
            (N(h.Fouls), N(a.Fouls)),
            (N(h.YellowCards), N(a.YellowCards)),
            (N(h.RedCards), N(a.RedCards)),
        ];
    }

    /// <summary>One line per scorer of a side: the name and the minutes of his goals ("Marlow 12', 45+1'"), own goals marked.</summary>
    public static string Scorers(MatchLog log, MatchSide side)
    {
        var lines = new StringBuilder();
        foreach (var group in log.Goals.Where(g => g.Side == side).GroupBy(g => (g.Name, g.OwnGoal)))
        {
            if (lines.Length > 0) lines.Append('\n');
            lines.Append(group.Key.Name).Append(' ').Append(string.Join(", ", group.Select(g => g.At.Text)));
            if (group.Key.OwnGoal) lines.Append(" (own goal)");
        }
        return lines.ToString();
    }

    internal static MatchStatisticsPanel Build(UiElements ui, GameObject root, GameObject pauseMenu)
    {
        var panel = ui.Panel("statistics", root, Centre, new Vector2(720f, 560f), Vector2.Zero, PanelColour);
        var behaviour = root.AddComponent<MatchStatisticsPanel>();
        behaviour.Panel = panel;
        ui.Text("title", panel, TopCentre, new Vector2(680f, 44f), new Vector2(0f, -8f), Title, 28f, bold: true);
        behaviour.HomeName = ui.Text("home", panel, TopLeft, new Vector2(300f, 30f), new Vector2(20f, -56f), "", 20f, TextAlignment.MiddleLeft, bold: true);
        behaviour.AwayName = ui.Text("away", panel, TopRight, new Vector2(300f, 30f), new Vector2(-20f, -56f), "", 20f, TextAlignment.MiddleRight, bold: true);
        for (int i = 0; i < RowLabels.Length; i++)
        {
            float y = -92f - 32f * i;
            ui.Text("label " + i, panel, TopCentre, new Vector2(300f, 30f), new Vector2(0f, y), RowLabels[i], 18f);
            var home = ui.Text("home " + i, panel, TopLeft, new Vector2(160f, 30f), new Vector2(20f, y), "", 20f, TextAlignment.MiddleLeft, bold: true);
            var away = ui.Text("away " + i, panel, TopRight, new Vector2(160f, 30f), new Vector2(-20f, y), "", 20f, TextAlignment.MiddleRight, bold: true);
            behaviour.Values.Add((home, away));
        }
        behaviour.HomeScorers = ui.Text("home scorers", panel, TopLeft, new Vector2(330f, 130f), new Vector2(20f, -356f), "", 16f, TextAlignment.UpperLeft);
        behaviour.AwayScorers = ui.Text("away scorers", panel, TopRight, new Vector2(330f, 130f), new Vector2(-20f, -356f), "", 16f, TextAlignment.UpperRight);
        behaviour.HomeScorers.Wrap = behaviour.AwayScorers.Wrap = true;
        ui.Button("close", panel, BottomCentre, new Vector2(220f, 52f), new Vector2(0f, 14f), CloseLabel, ButtonColour, () => panel.SetActive(false));
        behaviour.OpenButton = ui.Button("statistics", pauseMenu, TopLeft, new Vector2(220f, 48f), new Vector2(280f, -310f), ButtonLabel, ButtonColour, behaviour.Open);
        behaviour.OpenButton.SetActive(false);
        panel.SetActive(false);
        return behaviour;
    }
}
