using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Rendering;

/// <summary>
/// Draws a mesh at its object's world placement. Submesh i is drawn with <see cref="Materials"/>[i]
/// (the last material serves any submesh beyond the list). A copied object gets a new list
/// holding the same materials; give a copy its own with <see cref="Material.Clone"/>.
/// </summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The geometry.</summary>
    public Mesh? Mesh;
    /// <summary>One material per submesh.</summary>
    public List<Material> Materials = new();
    /// <summary>Whether it is drawn (an inactive object is never drawn).</summary>
    public bool Visible = true;

    /// <summary>The first material; setting it replaces the first entry (or adds one).</summary>
    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            if (value == null) { if (Materials.Count > 0) Materials.RemoveAt(0); return; }
            if (Materials.Count > 0) Materials[0] = value; else Materials.Add(value);
        }
    }

    /// <summary>The material submesh <paramref name="subMesh"/> is drawn with, or null when the list is empty.</summary>
    public Material? MaterialFor(int subMesh) => Materials.Count == 0 ? null : Materials[Math.Min(subMesh, Materials.Count - 1)];

    /// <summary>Whether the window draws it this frame.</summary>
    public bool IsDrawn => Visible && Mesh != null && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <inheritdoc/>
    protected internal override void OnAttached() => Engine.RegisterDrawable(this);

    /// <inheritdoc/>
    protected internal override void OnDetached() => Engine.UnregisterDrawable(this);
}
