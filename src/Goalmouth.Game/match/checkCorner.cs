using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

/// <summary>The trigger on a goal line outside the goal: stops play for a corner or a goal kick.</summary>
public partial class checkCorner : Behaviour
{
    /// <summary>Team 1's side, taken at creation.</summary>
    public ATeam? team1;
    /// <summary>Team 2's side; empty in training.</summary>
    public ATeam? team2;
    /// <summary>The match manager.</summary>
    public MatchMa? match;
    /// <summary>Not used.</summary>
    public bool DcCheck;
    /// <summary>This goal line is at negative x.</summary>
    public bool BenT;
    /// <summary>Corner-flag marker of this goal line on the positive-z side.</summary>
    public GameObject? coT;
    /// <summary>Corner-flag marker of this goal line on the negative-z side.</summary>
    public GameObject? coD;
    /// <summary>Goal-kick spot marker of this goal line.</summary>
    public GameObject? gkk;
}
