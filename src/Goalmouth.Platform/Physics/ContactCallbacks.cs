using System.Reflection;
using Goalmouth.Platform.Scene;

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

/// <summary>
/// Which contact callbacks each behaviour type overrides, worked out once per type. Most pairs stay
/// for many steps while few behaviours listen to stays: a callback that is not overridden is not
/// called, which leaves the game's view unchanged (the base callbacks do nothing).
/// </summary>
internal sealed class ContactCallbackTable
{
    readonly Dictionary<Type, ContactCallbacks> byType = new();

    public ContactCallbacks For(Behaviour behaviour)
    {
        var type = behaviour.GetType();
        if (!byType.TryGetValue(type, out var callbacks)) byType[type] = callbacks = Build(type);
        return callbacks;
    }

    static ContactCallbacks Build(Type type)
    {
        var callbacks = ContactCallbacks.None;
        if (Overrides(type, nameof(Behaviour.OnTriggerEnter), typeof(Collider))) callbacks |= ContactCallbacks.TriggerEnter;
        if (Overrides(type, nameof(Behaviour.OnTriggerStay), typeof(Collider))) callbacks |= ContactCallbacks.TriggerStay;
        if (Overrides(type, nameof(Behaviour.OnTriggerExit), typeof(Collider))) callbacks |= ContactCallbacks.TriggerExit;
        if (Overrides(type, nameof(Behaviour.OnCollisionEnter), typeof(Collision))) callbacks |= ContactCallbacks.CollisionEnter;
        if (Overrides(type, nameof(Behaviour.OnCollisionStay), typeof(Collision))) callbacks |= ContactCallbacks.CollisionStay;
        return callbacks;
    }

    static bool Overrides(Type type, string name, Type parameter)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, [parameter], null);
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}
