using System.Collections.Concurrent;
using System.Reflection;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Platform.Scene;

/// <summary>Which routines a behaviour type overrides, found once per type so empty ones cost nothing per frame.</summary>
internal sealed class BehaviourHooks
{
    static readonly ConcurrentDictionary<Type, BehaviourHooks> cache = new();

    public bool Update, FixedUpdate, LateUpdate, Contacts;
    /// <summary>Whether the frame calls the type at all: only then does its readiness matter to the frame.</summary>
    public bool AnyRoutine => Update || FixedUpdate || LateUpdate;
    /// <summary>
    /// The contact callbacks the type overrides. Most pairs stay for many steps while few behaviours
    /// listen to stays: a callback that is not overridden is not called (the base ones do nothing).
    /// </summary>
    public ContactCallbacks ContactCallbacks;

    public static BehaviourHooks For(Type type) => cache.GetOrAdd(type, Build);

    static BehaviourHooks Build(Type type)
    {
        bool Overrides(string name, params Type[] parameters)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, parameters, null);
            return method != null && method.DeclaringType != typeof(Behaviour);
        }
        var contacts = ContactCallbacks.None;
        if (Overrides("OnTriggerEnter", typeof(Collider))) contacts |= ContactCallbacks.TriggerEnter;
        if (Overrides("OnTriggerStay", typeof(Collider))) contacts |= ContactCallbacks.TriggerStay;
        if (Overrides("OnTriggerExit", typeof(Collider))) contacts |= ContactCallbacks.TriggerExit;
        if (Overrides("OnCollisionEnter", typeof(Collision))) contacts |= ContactCallbacks.CollisionEnter;
        if (Overrides("OnCollisionStay", typeof(Collision))) contacts |= ContactCallbacks.CollisionStay;
        return new BehaviourHooks
        {
            Update = Overrides("Update"),
            FixedUpdate = Overrides("FixedUpdate"),
            LateUpdate = Overrides("LateUpdate"),
            Contacts = contacts != ContactCallbacks.None,
            ContactCallbacks = contacts,
        };
    }
}
