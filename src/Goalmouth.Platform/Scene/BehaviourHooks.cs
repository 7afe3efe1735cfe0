using System.Collections.Concurrent;
using System.Reflection;
using Goalmouth.Platform.Physics;

namespace Goalmouth.Platform.Scene;

/// <summary>Which routines a behaviour type overrides, found once per type so empty ones cost nothing per frame.</summary>
internal sealed class BehaviourHooks
{
    static readonly ConcurrentDictionary<Type, BehaviourHooks> cache = new();

    public bool Update, FixedUpdate, LateUpdate, Contacts;

    public static BehaviourHooks For(Type type) => cache.GetOrAdd(type, Build);

    static BehaviourHooks Build(Type type)
    {
        bool Overrides(string name, params Type[] parameters)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, parameters, null);
            return method != null && method.DeclaringType != typeof(Behaviour);
        }
        return new BehaviourHooks
        {
            Update = Overrides("Update"),
            FixedUpdate = Overrides("FixedUpdate"),
            LateUpdate = Overrides("LateUpdate"),
            Contacts = Overrides("OnTriggerEnter", typeof(Collider)) || Overrides("OnTriggerStay", typeof(Collider))
                || Overrides("OnTriggerExit", typeof(Collider)) || Overrides("OnCollisionEnter", typeof(Collision))
                || Overrides("OnCollisionStay", typeof(Collision)),
        };
    }
}
