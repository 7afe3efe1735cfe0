namespace Goalmouth.Game.match;

/// <summary>
/// Where the ball hands over to routines of the side AI and the match clock that are built
/// elsewhere. Each method stands for one such routine and does the least that keeps the ball's
/// own rules sound until the routine exists.
/// </summary>
public static class BallSeams
{
    /// <summary>
    /// Stands for the shoot-out board's record of one kick (<c>PausM.ShowTisoPen</c>). The record
    /// itself is kept here (the shoot-out decision reads it): the kick goes to team 1's or team 2's
    /// list and a scored kick to its shoot-out goals. Redrawing the board's icons comes with the clock.
    /// </summary>
    public static void RecordShootOutKick(PausM clock, MatchMa match, bool firstTeam, bool scored)
    {
        int kick = scored ? 1 : 0;
        // With the side on the pitch the board records the kick and redraws its icons.
        if ((firstTeam ? match.team1 : match.team2)?.GetComponent<ATeam>() is { } side)
        {
            clock.ShowTisoPen(side, kick);
            return;
        }
        if (firstTeam)
        {
            match.goalPen1 += kick;
            clock.pen1.Add(kick);
        }
        else
        {
            match.goalPen2 += kick;
            clock.pen2.Add(kick);
        }
    }
}
