using System.Globalization;
using System.Numerics;
using System.Text;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.players;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

public partial class PausM
{
    /// <summary>Mark of an own goal after its minute.</summary>
    public const string OwnGoalMark = "og";
    /// <summary>Possession shown before any play.</summary>
    public const string EvenPossessionText = "50%";
    /// <summary>Colour of a scored shoot-out kick.</summary>
    public static readonly Color ShootOutScoredColour = Color.Green;
    /// <summary>Colour of a missed shoot-out kick.</summary>
    public static readonly Color ShootOutMissedColour = Color.Red;

    /// <summary>
    /// A goal for <paramref name="teamGhi"/> by <paramref name="tenGhi"/>: the minute goes on the
    /// scorer's record (as an own goal when <paramref name="phanLuoi"/> is "og"), the score and
    /// both scorer lines are updated and the goal banner names him with the minute.
    /// </summary>
    public void ShowTiso(ATeam teamGhi, GameObject tenGhi, string phanLuoi)
    {
        // Callable before this screen's own creation has run.
        var m = match ??= Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        if (m == null || teamGhi == null) return;
        var at = CurrentMinute();
        string minute = at.Text;
        var record = tenGhi?.GetComponent<ChiSo>();
        bool ownGoal = !string.IsNullOrEmpty(phanLuoi);
        m.Record(new MatchEvent(MatchEventKind.Goal, m.SideOf(teamGhi), record, at) { OwnGoal = ownGoal });
        if (ownGoal)
        {
            minute += " " + phanLuoi;
            record?.tgGBanOG.Add(minute);
        }
        else record?.tgGBan.Add(minute);

        string line1 = ScorerLine(Team1, ownSideAsComputer: false);
        string line2 = ScorerLine(Team2, ownSideAsComputer: true);

        if (teamGhi == Team1) m.goal1++;
        else m.goal2++;

        SetText(Text(Child(Midd, 0)), Team1IsHome ? line1 : line2);
        SetText(Text(Child(Midd, 1)), Team1IsHome ? line2 : line1);

        ReportGoal(teamGhi, (record?.tenHT ?? "") + " (" + minute + ")");
        string score = ScoreText();
        SetText(Text(Child(GocPP, 1, 2, 0)), score);
        SetText(Text(Child(Headd, 2, 0)), score);
    }

    /// <summary>Home goals, " - ", away goals.</summary>
    public string ScoreText()
    {
        var m = match;
        if (m == null) return NoScoreText;
        var (home, away) = Team1IsHome ? (m.goal1, m.goal2) : (m.goal2, m.goal1);
        return home + " - " + away;
    }

    /// <summary>
    /// A side's scorers with their minutes: "Name(12',40')  ". A side's list holds its own scorers
    /// and the opponents who put the ball into their own net; team 1 is the human side and team 2
    /// the computer's, so a computer player in team 1's list (or a human one in team 2's) is shown
    /// with his own-goal minutes. A scorer listed more than once is shown once.
    /// </summary>
    static string ScorerLine(ATeam? side, bool ownSideAsComputer)
    {
        var scorers = side?.LineUp?.cauthuGhiBan;
        if (scorers == null) return "";
        var line = new StringBuilder();
        var seen = new HashSet<GameObject>();
        foreach (var player in scorers)
        {
            if (player == null || !seen.Add(player)) continue;
            var record = player.GetComponent<ChiSo>();
            if (record == null) continue;
            bool ownGoals = IsComputerPlayer(player) != ownSideAsComputer;
            line.Append(record.tenHT).Append('(').AppendJoin(",", ownGoals ? record.tgGBanOG : record.tgGBan).Append(")  ");
        }
        return line.ToString();
    }

    static bool IsComputerPlayer(GameObject player)
        => player.GetComponent<PlaA>()?.AI ?? player.GetComponent<GKA>()?.AI ?? false;

    /// <summary>
    /// One shoot-out kick of <paramref name="teamGhi"/> (1 scored, 0 missed): it counts for its side
    /// and both rows of the board are redrawn.
    /// </summary>
    public void ShowTisoPen(ATeam teamGhi, int soD)
    {
        // Callable before this screen's own creation has run.
        var m = match ??= Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        if (m == null || teamGhi == null) return;
        m.Record(new MatchEvent(MatchEventKind.ShootOutKick, m.SideOf(teamGhi), null, CurrentMinute()) { Scored = soD == 1 });
        if (teamGhi == Team1)
        {
            m.goalPen1 += soD;
            pen1.Add(soD);
        }
        else
        {
            m.goalPen2 += soD;
            pen2.Add(soD);
        }
        DrawShootOutRow(Child(HienThiPen, 0), Team1IsHome ? pen1 : pen2);
        DrawShootOutRow(Child(HienThiPen, 1), Team1IsHome ? pen2 : pen1);
    }

    /// <summary>The latest five kicks in order; in sudden death only the latest one is shown.</summary>
    static void DrawShootOutRow(GameObject? row, List<int> kicks)
    {
        if (row == null) return;
        int n = kicks.Count;
        int drawn = Math.Min(n, ShootOutIcons);
        for (int k = 0; k < drawn; k++)
        {
            var icon = Child(row, k);
            if (icon == null) continue;
            SetColour(icon, kicks[n - drawn + k] == 1 ? ShootOutScoredColour : ShootOutMissedColour);
            icon.SetActive(n <= ShootOutIcons || k == ShootOutIcons - 1);
        }
    }

    /// <summary>The home side's share of the counted play, on the bar and in both texts; 50% each before any play.</summary>
    public void UpdatePossessionBar()
    {
        var bar = Child(Possesion, 0);
        if (po == 0f)
        {
            if (bar != null) bar.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
            SetText(Text(Child(Possesion, 1)), EvenPossessionText);
            SetText(Text(Child(Possesion, 2)), EvenPossessionText);
            return;
        }
        float x = po1 * 100f / po;
        if (!Team1IsHome) x = 100f - x;
        if (bar != null) bar.Transform.LocalScale = new Vector3(x / 100f, 1f, 1f);
        int home = (int)MathF.Round(x);
        SetText(Text(Child(Possesion, 1)), home.ToString(CultureInfo.InvariantCulture) + "%");
        SetText(Text(Child(Possesion, 2)), (100 - home).ToString(CultureInfo.InvariantCulture) + "%");
    }

    /// <summary>
    /// The matchday's other fixtures, one to a row, the user's own left out; then the panel is shown.
    /// Every fixture is walked until the rows are full, so leaving out the user's fixture does not
    /// cost the last one its row.
    /// </summary>
    void ShowOtherResults()
    {
        var handOff = HandOff;
        var rows = Child(Trankhac, 1);
        if (handOff == null || rows == null) return;
        var clubs = handOff.AllT?.GetComponent<ALLTem>()?.Team;
        int rowCount = rows.Transform.ChildCount;
        int row = 0;
        int fixtures = Math.Min(handOff.Home.Count, handOff.Away.Count);
        for (int e = 0; e < fixtures && row < rowCount; e++)
        {
            int home = handOff.Home[e];
            if (home == handOff.doi1 || home == handOff.doi2) continue;
            var homeClub = ClubAt(clubs, home);
            var awayClub = ClubAt(clubs, handOff.Away[e]);
            var line = rows.Transform.GetChild(row).GameObject;
            row++;
            var homeInfo = homeClub?.GetComponent<TeamInfo>();
            var awayInfo = awayClub?.GetComponent<TeamInfo>();
            SetLogo(Child(line, 0), homeInfo?.logo);
            SetText(Text(Child(line, 1)), homeInfo?.tenShort ?? "");
            SetLogo(Child(line, 2), awayInfo?.logo);
            SetText(Text(Child(line, 3)), awayInfo?.tenShort ?? "");
            string homeGoals = homeClub?.GetComponent<ChisoCup>()?.tisoHT ?? "";
            string awayGoals = awayClub?.GetComponent<ChisoCup>()?.tisoHT ?? "";
            SetText(Text(Child(line, 4)), homeGoals + "-" + awayGoals);
            line.SetActive(true);
        }
        Show(Trankhac, true);
    }

    static GameObject? ClubAt(GameObject?[]? clubs, int index)
        => clubs != null && (uint)index < (uint)clubs.Length ? clubs[index] : null;
}
