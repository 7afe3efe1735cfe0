using Goalmouth.Game.match;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

/// <summary>A player's or keeper's pick-up zone: takes a free ball, or knocks it from an opponent.</summary>
public partial class getBall : Behaviour
{
    /// <summary>The player or keeper this zone belongs to.</summary>
    public GameObject? Owner;
    /// <summary>The holding point a held ball is attached to (a child of the zone).</summary>
    public GameObject? BoBall;
    /// <summary>The match manager, found at creation.</summary>
    private MatchMa? match;
}
