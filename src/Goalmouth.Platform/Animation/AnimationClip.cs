using System.Numerics;

namespace Goalmouth.Platform.Animation;

/// <summary>What a curve of a clip drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position (metres).</summary>
    LocalPosition,
    /// <summary>Local rotation as Euler angles in degrees (roll, then pitch, then yaw).</summary>
    LocalEuler,
    /// <summary>Local per-axis scale.</summary>
    LocalScale,
    /// <summary>The object's own active flag: x ≥ 0.5 is active. Stepped, never blended.</summary>
    Active,
}

/// <summary>A value at a time of a clip.</summary>
public readonly record struct Keyframe(float TimeSeconds, Vector3 Value);

/// <summary>
/// One animated property of one object below the animator, found by a path of child names from
/// the animator's object ("" is the object itself, "Body/LegL" a grandchild).
/// </summary>
public sealed class AnimationCurve
{
    /// <summary>Creates a curve; keyframes are sorted by time.</summary>
    public AnimationCurve(string path, AnimatedProperty property, IEnumerable<Keyframe> keys)
    {
        Path = path;
        Property = property;
        Keys = keys.OrderBy(k => k.TimeSeconds).ToArray();
        if (Keys.Length == 0) throw new ArgumentException($"Curve '{path}' {property} has no keyframes.", nameof(keys));
    }

    /// <summary>Child-name path from the animator's object.</summary>
    public string Path { get; }
    /// <summary>What the curve drives.</summary>
    public AnimatedProperty Property { get; }
    /// <summary>Keyframes in time order.</summary>
    public Keyframe[] Keys { get; }

    /// <summary>The value at <paramref name="timeSeconds"/>: linear between keys, held before the first and after the last.</summary>
    public Vector3 Evaluate(float timeSeconds)
    {
        var keys = Keys;
        if (keys.Length == 1 || timeSeconds <= keys[0].TimeSeconds) return keys[0].Value;
        if (timeSeconds >= keys[^1].TimeSeconds) return keys[^1].Value;
        int hi = 1;
        while (keys[hi].TimeSeconds < timeSeconds) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        if (Property == AnimatedProperty.Active) return a.Value;
        float span = b.TimeSeconds - a.TimeSeconds;
        float t = span <= 0 ? 1f : (timeSeconds - a.TimeSeconds) / span;
        return Vector3.Lerp(a.Value, b.Value, t);
    }
}

/// <summary>A named animation: curves over a length, looping or not.</summary>
public sealed class AnimationClip
{
    /// <summary>Creates a clip.</summary>
    public AnimationClip(string name, float lengthSeconds, bool loop, IEnumerable<AnimationCurve> curves)
    {
        if (lengthSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, $"Clip '{name}' needs a positive length.");
        Name = name;
        LengthSeconds = lengthSeconds;
        Loop = loop;
        Curves = curves.ToArray();
    }

    /// <summary>The clip's name; recorded replays look states up by it.</summary>
    public string Name { get; }
    /// <summary>Length of one loop in seconds.</summary>
    public float LengthSeconds { get; }
    /// <summary>Whether it repeats.</summary>
    public bool Loop { get; }
    /// <summary>The animated properties.</summary>
    public AnimationCurve[] Curves { get; }

    /// <summary>
    /// A clip that holds every given object at a fixed local position (one arrangement of a rig's
    /// points).
    /// </summary>
    public static AnimationClip Arrangement(string name, IEnumerable<(string Path, Vector3 LocalPosition)> points)
        => new(name, 1f, loop: false, points.Select(p => new AnimationCurve(p.Path, AnimatedProperty.LocalPosition, new[] { new Keyframe(0, p.LocalPosition) })));
}
