using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

/// <summary>The trigger inside a goal: stops play for a goal, credits the scorer and sets up the kick-off.</summary>
public partial class checkGoal : Behaviour
{
    /// <summary>Team 1's side, taken 2 s after creation.</summary>
    public ATeam? team1;
    /// <summary>Team 2's side; empty in training.</summary>
    public ATeam? team2;
    /// <summary>The match manager.</summary>
    public MatchMa? match;
    /// <summary>This goal is at negative x.</summary>
    public bool BenT;
    /// <summary>A goal was scored here and its kick-off is pending.</summary>
    public bool daScore;
    /// <summary>That goal was scored by team 1.</summary>
    public bool Team1Score;
    /// <summary>Not used.</summary>
    public bool DcCheck;
}
