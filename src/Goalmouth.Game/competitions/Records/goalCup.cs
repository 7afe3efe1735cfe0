using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.competitions;

/// <summary>A player's cup tally this season, cached from his player keys.</summary>
public sealed class goalCup : Behaviour
{
    /// <summary>Cup goals this season.</summary>
    public int goal;
    /// <summary>Cup red cards.</summary>
    public int red;
    /// <summary>The club crest shown next to the player in a scorer list; set by the list builder.</summary>
    public Texture2D? spite;
}
