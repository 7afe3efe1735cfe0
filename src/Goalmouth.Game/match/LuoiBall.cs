using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

/// <summary>A goal net: hands the ball's collider to the net once so the net bulges where it is struck.</summary>
public partial class LuoiBall : Behaviour
{
    /// <summary>The ball's sphere collider, found by the ball's tag when empty.</summary>
    public SphereCollider? bongB;
    /// <summary>The ball's collider still has to be handed to the net.</summary>
    public bool pa = true;
}
