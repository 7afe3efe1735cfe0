using System.Runtime.CompilerServices;
using Goalmouth.Platform.Hosting;

namespace Goalmouth.Platform.Scene;

/// <summary>
/// A node of the scene graph: name, tag, physics layer, active flag, transform and components.
/// Objects are made by <see cref="Engine.CreateObject"/> (running scene) or
/// <see cref="Engine.CreateTemplate"/> (outside every scene, never updated).
/// </summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    int layer;

    internal GameObject(Engine engine, string name, bool isTemplate, long creationIndex)
    {
        Engine = engine;
        Name = name;
        IsTemplate = isTemplate;
        CreationIndex = creationIndex;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    /// <summary>The engine this object belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>The object's name (copies keep it unchanged).</summary>
    public string Name { get; set; }

    /// <summary>The tag used by find-by-tag and contact filters; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0–31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0–31.");
            layer = value;
        }
    }

    /// <summary>The transform.</summary>
    public Transform Transform { get; }

    /// <summary>Whether this object lives outside every scene as a template.</summary>
    public bool IsTemplate { get; }

    /// <summary>Whether it survives scene loads (set on roots through <see cref="Engine.KeepAcrossScenes"/>).</summary>
    public bool IsPersistent => Transform.Root.GameObject.persistentRoot;
    internal bool persistentRoot;

    /// <summary>Global creation counter: later objects have larger values.</summary>
    public long CreationIndex { get; }

    /// <summary>Whether the object was destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether destruction is requested for the end of this frame.</summary>
    public bool IsMarkedForDestroy { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Sets the own active flag; deactivation stops everything on this object and its children.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshHierarchyActive();
    }

    internal void OnParentChanged() => RefreshHierarchyActive();

    void RefreshHierarchyActive()
    {
        bool now = activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = now;
        if (!IsTemplate && !IsDestroyed) Engine.OnHierarchyActiveChanged(this, now);
        foreach (var component in components) component.OnHierarchyActiveChanged(now);
        foreach (var child in Transform.Children) child.GameObject.RefreshHierarchyActive();
    }

    /// <summary>Adds a component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    /// <summary>Adds a component of a type known at run time.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component, bool register = true)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' was destroyed.");
        component.AttachTo(this);
        component.CreationIndex = Engine.NextCreationIndex();
        components.Add(component);
        componentsVersion++;
        Transform.TouchSubtree();
        if (register && !IsTemplate) Engine.RegisterComponent(component);
    }

    internal void RemoveComponentInternal(Component component)
    {
        components.Remove(component);
        componentsVersion++;
        Transform.TouchSubtree();
    }

    // The last two types asked for and their answers, as of a count of components joining and leaving.
    // Until one joins or leaves, the answer can only change by being destroyed: a component never
    // comes back from that, and one before it in the list stays what it was.
    (Type? Type, Component? Found, int Version) askedLast = (null, null, -1), askedBefore = (null, null, -1);
    int componentsVersion;

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        var type = typeof(T);
        if (ReferenceEquals(askedLast.Type, type) && askedLast.Version == componentsVersion && askedLast.Found is not { IsDestroyed: true })
            return Unsafe.As<T>(askedLast.Found);
        if (ReferenceEquals(askedBefore.Type, type) && askedBefore.Version == componentsVersion && askedBefore.Found is not { IsDestroyed: true })
        {
            (askedLast, askedBefore) = (askedBefore, askedLast);
            return Unsafe.As<T>(askedLast.Found);
        }
        Component? found = null;
        foreach (var component in components)
            if (component is T && !component.IsDestroyed) { found = component; break; }
        askedBefore = askedLast;
        askedLast = (type, found, componentsVersion);
        return Unsafe.As<T>(found);
    }

    /// <summary>Whether a component of type <typeparamref name="T"/> is on this object.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        AddComponentsTo(found);
        return found;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> on this object to <paramref name="found"/>.</summary>
    internal void AddComponentsTo<T>(List<T> found) where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) found.Add(match);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants (depth first).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var component in components)
            if (component is T match && !component.IsDestroyed) found.Add(match);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(found, includeInactive);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Compares the tag.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
