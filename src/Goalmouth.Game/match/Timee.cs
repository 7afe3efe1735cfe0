using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

/// <summary>Sets the game's time scale when its object is enabled.</summary>
public partial class Timee : Behaviour
{
    /// <summary>The time scale to set.</summary>
    public float t;
}
