namespace Goalmouth.Platform.Physics;

/// <summary>The contact callbacks a behaviour type overrides.</summary>
[Flags]
internal enum ContactCallbacks
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionStay = 16,
}
