using Goalmouth.Game.match;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

/// <summary>A small top-down map of the pitch: the ball and a dot per player in his kit colour.</summary>
public partial class Minimap : Behaviour
{
    /// <summary>The match manager, found at creation.</summary>
    private MatchMa? match;
    /// <summary>Team 1, taken 2 s after creation.</summary>
    public ATeam? team1;
    /// <summary>Team 2, taken 2 s after creation.</summary>
    public ATeam? team2;
    /// <summary>The minimap panel.</summary>
    public GameObject? Plmini;
    /// <summary>The ball's marker, a child of the panel.</summary>
    public GameObject? Bmini;
    /// <summary>The ball, found by its tag when missing.</summary>
    public GameObject? Breal;
    /// <summary>Team 1's dots: child i is the dot of player i.</summary>
    public GameObject? t1;
    /// <summary>Team 2's dots: child i is the dot of player i.</summary>
    public GameObject? t2;
    /// <summary>Map units per metre.</summary>
    public float scalee;
}
