using Goalmouth.Platform.Hosting;

namespace Goalmouth.Platform.Physics;

/// <summary>Rigid bodies, colliders, contacts and queries of one engine.</summary>
public sealed partial class PhysicsWorld
{
    readonly Engine engine;

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    /// <summary>Moves bodies by one step and delivers contact callbacks.</summary>
    internal void Step(float stepSeconds)
    {
    }
}
