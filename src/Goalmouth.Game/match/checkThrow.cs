using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

/// <summary>The trigger beyond the touch lines: stops play for a throw-in.</summary>
public partial class checkThrow : Behaviour
{
    /// <summary>Team 1's side, taken at creation.</summary>
    public ATeam? team1;
    /// <summary>Team 2's side; empty in training.</summary>
    public ATeam? team2;
    /// <summary>The match manager.</summary>
    public MatchMa? match;
    /// <summary>Armed: false from a throw-in until the ball has left the volume once.</summary>
    public bool DcCheck;
}
