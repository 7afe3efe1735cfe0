namespace Goalmouth.Platform.Physics;

/// <summary>A set of physics layers (bit n set for layer n), as queries take it.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    /// <summary>The bits of the set.</summary>
    public int Value;

    /// <summary>Creates a mask from its bits.</summary>
    public LayerMask(int value) => Value = value;

    /// <summary>Every layer.</summary>
    public static LayerMask All => new(-1);

    /// <summary>No layer.</summary>
    public static LayerMask None => new(0);

    /// <summary>The mask of the given layers (0–31).</summary>
    public static LayerMask Of(params int[] layers)
    {
        int value = 0;
        foreach (int layer in layers)
        {
            if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layers), layer, "Layers are 0–31.");
            value |= 1 << layer;
        }
        return new LayerMask(value);
    }

    /// <summary>Whether the mask holds <paramref name="layer"/>.</summary>
    public readonly bool Contains(int layer) => layer is >= 0 and <= 31 && (Value & (1 << layer)) != 0;

    /// <summary>The mask as its bits.</summary>
    public static implicit operator int(LayerMask mask) => mask.Value;

    /// <summary>A mask from its bits.</summary>
    public static implicit operator LayerMask(int value) => new(value);

    /// <inheritdoc/>
    public readonly bool Equals(LayerMask other) => Value == other.Value;
    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    /// <inheritdoc/>
    public override readonly int GetHashCode() => Value;
    /// <inheritdoc/>
    public override readonly string ToString() => $"LayerMask(0x{Value:X8})";
}
