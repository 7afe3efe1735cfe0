using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

/// <summary>
/// Where the line triggers hand over to the match clock's score board, shoot-out board and report
/// banners, which are built with the clock. Each method stands for one clock routine and does the
/// least that keeps the match's own rules sound until that routine exists.
/// </summary>
public static class LineClockSeams
{
    /// <summary>
    /// Stands for the score board's goal (<c>PausM.ShowTiso</c>: minute text, scorer lines, goal
    /// banner, score texts). The score itself is kept here, since the match's decisions read it:
    /// the goal goes to team 1's or team 2's count.
    /// </summary>
    public static void ShowGoal(PausM? clock, MatchMa match, bool team1Scored, GameObject? scorer, string ownGoal)
    {
        if (team1Scored) match.goal1++;
        else match.goal2++;
    }

    /// <summary>
    /// Stands for the shoot-out board's record of a scored kick (<c>PausM.ShowTisoPen</c>). The
    /// kick is recorded through the ball's record of a kick, which the shoot-out decision reads.
    /// </summary>
    public static void ShowShootOutGoal(PausM? clock, MatchMa match, bool team1Scored)
    {
        if (clock != null) BallSeams.RecordShootOutKick(clock, match, team1Scored, scored: true);
        else if (team1Scored) match.goalPen1++;
        else match.goalPen2++;
    }

    /// <summary>Stands for the short report banner (<c>PausM.Report</c>); nothing is shown until it exists.</summary>
    public static void Report(PausM? clock, string text) { }
}
