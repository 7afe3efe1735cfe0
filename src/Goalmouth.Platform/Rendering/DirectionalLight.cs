using System.Numerics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Rendering;

/// <summary>
/// Light from far away: it shines along its object's forward (+z) direction. The window lights
/// with the first active light it finds; without one, surfaces show at full ambient-free colour.
/// </summary>
public sealed class DirectionalLight : Component
{
    /// <summary>Colour of the light.</summary>
    public Color Color = Color.White;
    /// <summary>Brightness multiplier of the direct light (0 leaves only the ambient).</summary>
    public float Intensity = 1f;
    /// <summary>Light that reaches every surface regardless of its facing.</summary>
    public Color Ambient = new(0.35f, 0.37f, 0.4f);
    /// <summary>Whether it lights (an inactive object never does).</summary>
    public bool Enabled = true;

    /// <summary>World direction the light travels (unit).</summary>
    public Vector3 Direction => Vector3.Normalize(Transform.Forward);

    /// <summary>Whether the window uses it.</summary>
    public bool IsLighting => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <inheritdoc/>
    protected internal override void OnAttached() => Engine.RegisterDrawable(this);

    /// <inheritdoc/>
    protected internal override void OnDetached() => Engine.UnregisterDrawable(this);
}
