using Goalmouth.Platform.Hosting;

namespace Goalmouth.Platform.Scene;

/// <summary>
/// A part of a scene object: behaviours, colliders, bodies, renderers, UI elements, sources.
/// Components need a public parameterless constructor so that templates can be copied.
/// Public instance fields are copied by value when the object is copied (see
/// <see cref="TemplateCopier"/>); engine components keep copied state in fields marked
/// <see cref="CopyFieldAttribute"/>.
/// </summary>
public abstract class Component
{
    GameObject? gameObject;
    // The component as a behaviour (null for other components): contact delivery asks of every
    // component on an object, and a field is cheaper than a type test.
    internal Behaviour? asBehaviour;

    /// <summary>The object this component is on.</summary>
    public GameObject GameObject => gameObject ?? NotAttached();

    // Out of line, so that the getter above is small enough to be inlined wherever it is read.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    GameObject NotAttached() => throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The object's transform.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The engine the object lives in.</summary>
    public Engine Engine => GameObject.Engine;

    /// <summary>Whether the component was destroyed (or its object was).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Global creation counter: later components have larger values.</summary>
    public long CreationIndex { get; internal set; }

    internal void AttachTo(GameObject owner) => gameObject = owner;

    /// <summary>Called when the component enters the running scene (not for templates).</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called when the component leaves the running scene (destroyed).</summary>
    protected internal virtual void OnDetached() { }

    /// <summary>Called on a fresh copy after its copied fields are set, before it enters the scene.</summary>
    protected internal virtual void OnCopiedFrom(Component source, CopyMap map) { }

    /// <summary>Called when the object's active-in-hierarchy state changes.</summary>
    protected internal virtual void OnHierarchyActiveChanged(bool active) { }

    /// <summary>Shortcut for <see cref="GameObject.GetComponent{T}"/>.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>The object's name.</summary>
    public override string ToString() => gameObject == null ? GetType().Name : $"{gameObject.Name} ({GetType().Name})";
}

/// <summary>Marks a non-public field of an engine component as copied along with its object.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopyFieldAttribute : Attribute { }
