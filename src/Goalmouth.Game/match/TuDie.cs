using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

/// <summary>A self-removing effect object: destroys its own object a fixed time later.</summary>
public partial class TuDie : Behaviour
{
    /// <summary>Seconds of game time before the object goes.</summary>
    public float t;
}
