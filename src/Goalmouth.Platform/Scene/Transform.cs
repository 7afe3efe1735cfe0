using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Goalmouth.Platform.Mathematics;

namespace Goalmouth.Platform.Scene;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the object's place
/// in the hierarchy (children by index in insertion order). World values are cached and
/// recomputed only after a change of this transform or an ancestor.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    // This transform's place among its parent's children, and which of its own first 64 children
    // are clean: a clean transform has clean ancestors and a dirty one dirty descendants, so marking
    // walks only the clean children and never looks at the many already marked.
    int siblingIndex;
    ulong cleanChildren;
    const int MaskedChildren = 64;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    // A new transform is a root at the origin: its cached world values already hold.
    bool worldDirty;
    int worldVersion;
    Vector3 worldPosition;
    Quaternion worldRotation = Quaternion.Identity;
    Vector3 lossyScale = Vector3.One;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    /// <summary>The object this transform belongs to.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent, or null for a root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The top of this hierarchy.</summary>
    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => children.Count;

    /// <summary>The direct child at <paramref name="index"/> (insertion order).</summary>
    public Transform GetChild(int index) => children[index];

    /// <summary>The direct children in insertion order.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>This transform's index among its parent's children (0 for a root).</summary>
    public int SiblingIndex => Parent == null ? 0 : siblingIndex;

    /// <summary>
    /// Changes whenever this transform's world placement may have changed since it was last read;
    /// equal values mean nothing moved it in between (physics uses it to notice teleports).
    /// </summary>
    public int WorldVersion
    {
        get
        {
            // A read leaves the cache clean, so the next change anywhere above counts again.
            Refresh();
            return worldVersion;
        }
    }

    /// <summary>The first direct child with this name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children) if (child.GameObject.Name == name) return child;
        return null;
    }

    /// <summary>
    /// Re-parents this transform. With <paramref name="keepWorld"/> the world placement stays and the
    /// local values change; otherwise the local values stay.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot be parented under its own descendant.");
        if (parent != null && parent.GameObject.IsTemplate != GameObject.IsTemplate)
            throw new InvalidOperationException("Template objects and scene objects cannot be mixed in one hierarchy.");
        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;
        Parent?.TouchSubtree();
        Parent?.RemoveChildAt(siblingIndex);
        Parent = parent;
        GameObject.Engine.ParentChanges++;
        parent?.AppendChild(this);
        parent?.TouchSubtree();
        if (keepWorld)
        {
            if (parent == null)
            {
                localPosition = position; localRotation = rotation; localScale = scale;
            }
            else
            {
                localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
                localPosition = parent.InverseTransformPoint(position);
                Vector3 parentScale = parent.LossyScale;
                localScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
            }
        }
        MarkDirty();
        GameObject.OnParentChanged();
    }

    static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    // Writing back the value a transform holds moves nothing: its world values and version stand, and
    // nothing below is marked. The setters compare bits, not values, so that a zero's sign and a NaN
    // are written as given.

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (MathX.SameBits(localPosition, value)) return;
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetNormalizedLocalRotation(Quaternion.Normalize(value));
    }

    /// <summary>Sets a local rotation that is already normalised (what the <see cref="LocalRotation"/> setter would store).</summary>
    internal void SetNormalizedLocalRotation(Quaternion rotation)
    {
        if (MathX.SameBits(localRotation, rotation)) return;
        localRotation = rotation;
        MarkDirty();
    }

    /// <summary>Per-axis scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (MathX.SameBits(localScale, value)) return;
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local Euler angles in degrees (x pitch, y yaw, z roll).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales down the hierarchy (exact without rotated non-uniform parents).</summary>
    public Vector3 LossyScale
    {
        get { Refresh(); return lossyScale; }
    }

    /// <summary>Sets world position and rotation in one go.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>World direction of local +z.</summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value);
    }

    /// <summary>World direction of local +x.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>World direction of local +y.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Turns local +z towards a world point, keeping local +y near <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        Vector3 direction = worldPoint - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(direction, worldUp);
    }

    /// <summary>Turns local +z towards a world point with +y up.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    /// <summary>Turns local +z towards another transform.</summary>
    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>Moves by a world offset.</summary>
    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Rotates by Euler angles applied in local space.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Rotations.Euler(eulerDegrees);

    /// <summary>Rotates about a world axis through this object's position.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angleDegrees)
    {
        Quaternion q = Rotations.AngleAxis(angleDegrees, axis);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Local point to world point.</summary>
    public Vector3 TransformPoint(Vector3 localPoint)
    {
        Refresh();
        return worldPosition + Vector3.Transform(localPoint * lossyScale, worldRotation);
    }

    /// <summary>World point to local point.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Refresh();
        Vector3 unrotated = Vector3.Transform(worldPoint - worldPosition, Quaternion.Inverse(worldRotation));
        return new Vector3(SafeDivide(unrotated.X, lossyScale.X), SafeDivide(unrotated.Y, lossyScale.Y), SafeDivide(unrotated.Z, lossyScale.Z));
    }

    /// <summary>Local direction to world direction (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    /// <summary>World direction to local direction (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>The local-to-world matrix (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return Matrix4x4.CreateScale(lossyScale) * Matrix4x4.CreateFromQuaternion(worldRotation) * Matrix4x4.CreateTranslation(worldPosition);
        }
    }

    // A dirty transform has dirty descendants (a refresh cleans ancestors first) and has counted
    // its change since its version was last read, so the walk stops there. The test is inlined
    // into every setter and the walk is out of line.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void MarkDirty()
    {
        if (worldDirty) return;
        if (Parent != null && siblingIndex < MaskedChildren) Parent.cleanChildren &= ~(1UL << siblingIndex);
        MarkTreeDirty();
    }

    // Marks this clean transform and its clean descendants; the caller has cleared its bit.
    void MarkTreeDirty()
    {
        worldDirty = true;
        worldVersion++;
        // Nothing runs during the walk that could change the children.
        var list = CollectionsMarshal.AsSpan(children);
        for (ulong clean = cleanChildren; clean != 0; clean &= clean - 1)
            list[System.Numerics.BitOperations.TrailingZeroCount(clean)].MarkTreeDirty();
        cleanChildren = 0;
        for (int i = MaskedChildren; i < list.Length; i++)
            if (!list[i].worldDirty) list[i].MarkTreeDirty();
    }

    // Most reads find the cache clean: the test is inlined into every getter.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Refresh()
    {
        if (worldDirty) Recompute();
    }

    void Recompute()
    {
        var parent = Parent;
        if (parent == null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            if (parent.worldDirty) parent.Recompute();
            worldRotation = Quaternion.Normalize(parent.worldRotation * localRotation);
            worldPosition = parent.worldPosition + Vector3.Transform(localPosition * parent.lossyScale, parent.worldRotation);
            lossyScale = parent.lossyScale * localScale;
            if (siblingIndex < MaskedChildren) parent.cleanChildren |= 1UL << siblingIndex;
        }
        worldDirty = false;
    }

    void AppendChild(Transform child)
    {
        child.siblingIndex = children.Count;
        children.Add(child);
        if (!child.worldDirty && child.siblingIndex < MaskedChildren) cleanChildren |= 1UL << child.siblingIndex;
    }

    void RemoveChildAt(int index)
    {
        children.RemoveAt(index);
        // The later children move up one place: renumber them and read their state again.
        cleanChildren = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.siblingIndex = i;
            if (i < MaskedChildren && !child.worldDirty) cleanChildren |= 1UL << i;
        }
    }

    /// <summary>Copies the local placement of another transform (used when copying trees).</summary>
    internal void CopyLocalFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }

    internal void AddChildInternal(Transform child)
    {
        child.Parent = this;
        GameObject.Engine.ParentChanges++;
        AppendChild(child);
        child.MarkDirty();
        TouchSubtree();
    }

    internal void RemoveFromParentInternal()
    {
        Parent?.TouchSubtree();
        Parent?.RemoveChildAt(siblingIndex);
        Parent = null;
        GameObject.Engine.ParentChanges++;
    }

    /// <summary>
    /// Changes whenever an object or component joins or leaves this transform's subtree: what hangs
    /// below may then need its placement where before it did not.
    /// </summary>
    internal int SubtreeVersion { get; private set; }

    internal void TouchSubtree()
    {
        for (var t = this; t != null; t = t.Parent) t.SubtreeVersion++;
        GameObject.Engine.SubtreeChanges++;
    }
}
