using System.Collections;
using Goalmouth.Platform.Time;

namespace Goalmouth.Game.match;

public partial class Bongg
{
    /// <summary>Seconds a shoot-out kick stays in play before the next kick is set up.</summary>
    public const float ShootOutKickSeconds = 2f;

    /// <summary>Ends the period of play of a shoot-out kick and, 2 s later, sets up the next one.</summary>
    public void SutPenalty()
    {
        if (match != null) match.isStart = false;
        StartSequence(SutPen());
    }

    /// <summary>Records a missed kick, decides the shoot-out and sets up the next kick.</summary>
    IEnumerator SutPen()
    {
        yield return Wait.Seconds(ShootOutKickSeconds);
        var m = match;
        if (m == null) yield break;
        m.isPlay = false;
        m.PenK = false;
        var clock = Engine.FindObjectOfType<PausM>();
        if (clock == null || team1 == null) yield break;

        if (team1.GetFoul)
        {
            clock.LuotPen1++;
            // A scored kick was recorded by the goal trigger; a missing entry is a miss.
            if (clock.pen1.Count < clock.LuotPen1) clock.ShowTisoPen(team1, 0);
            team1.GetFoul = false;
            if (team2 != null) team2.GetFoul = true;
        }
        else
        {
            clock.LuotPen2++;
            if (team2 != null && clock.pen2.Count < clock.LuotPen2) clock.ShowTisoPen(team2, 0);
            team1.GetFoul = true;
            if (team2 != null) team2.GetFoul = false;
        }

        if (IsShootOutOver(clock.LuotPen1, clock.LuotPen2, m.goalPen1, m.goalPen2))
        {
            // The clock then blows the final whistle and declares the winner.
            m.isEnd = true;
            m.isPlay = true;
            yield break;
        }
        m.PenK = true;
        team1.DaPen(Transform.Position);
        team2?.DaPen(Transform.Position);
        m.isStart = true;
    }

    /// <summary>
    /// Whether the shoot-out is decided after a kick. Team 1 kicks first, so team 2's kicks taken
    /// tell the round: at three a lead of exactly three decides, at four a lead of two, from five on
    /// any lead once team 1 has not kicked more often. Before team 2's third kick nothing decides.
    /// </summary>
    public static bool IsShootOutOver(int kicks1, int kicks2, int goals1, int goals2)
    {
        int d = Math.Abs(goals1 - goals2);
        if (kicks2 == 3) return d == 3;
        if (kicks2 == 4) return d >= 2;
        if (kicks2 >= 5) return kicks1 <= kicks2 && d >= 1;
        return false;
    }
}
