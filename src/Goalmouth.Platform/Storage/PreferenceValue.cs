namespace Goalmouth.Platform.Storage;

/// <summary>The type of a stored value. The numbers are written to disk: never renumber them.</summary>
public enum PreferenceValueKind
{
    /// <summary>A 32-bit integer.</summary>
    Int = 1,
    /// <summary>A 32-bit float.</summary>
    Float = 2,
    /// <summary>A string.</summary>
    String = 3,
}

/// <summary>
/// One stored value with its type. Holds the typed-read rule every store shares: a read of
/// another type yields that type's zero value.
/// </summary>
public readonly struct PreferenceValue : IEquatable<PreferenceValue>
{
    private readonly int _bits;
    private readonly string? _text;

    private PreferenceValue(PreferenceValueKind kind, int bits, string? text)
    {
        Kind = kind;
        _bits = bits;
        _text = text;
    }

    /// <summary>Which of the three types the value has.</summary>
    public PreferenceValueKind Kind { get; }

    /// <summary>An integer value.</summary>
    public static PreferenceValue FromInt(int value) => new(PreferenceValueKind.Int, value, null);

    /// <summary>A float value.</summary>
    public static PreferenceValue FromFloat(float value) =>
        new(PreferenceValueKind.Float, BitConverter.SingleToInt32Bits(value), null);

    /// <summary>A string value.</summary>
    public static PreferenceValue FromString(string value) =>
        new(PreferenceValueKind.String, 0, value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>Rebuilds a value from its stored form: the integer or float bits, or the text.</summary>
    internal static PreferenceValue FromStored(PreferenceValueKind kind, int bits, string? text) => kind switch
    {
        PreferenceValueKind.Int => FromInt(bits),
        PreferenceValueKind.Float => new(PreferenceValueKind.Float, bits, null),
        PreferenceValueKind.String => FromString(text ?? throw new ArgumentNullException(nameof(text))),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "unknown value kind"),
    };

    /// <summary>The integer, or 0 when this value is of another type.</summary>
    public int AsInt() => Kind == PreferenceValueKind.Int ? _bits : 0;

    /// <summary>The float, or 0 when this value is of another type.</summary>
    public float AsFloat() => Kind == PreferenceValueKind.Float ? BitConverter.Int32BitsToSingle(_bits) : 0f;

    /// <summary>The string, or "" when this value is of another type.</summary>
    public string AsString() => Kind == PreferenceValueKind.String ? _text! : "";

    /// <summary>The integer or the float's bit pattern, as persisted.</summary>
    internal int StoredBits => _bits;

    /// <inheritdoc/>
    public bool Equals(PreferenceValue other) =>
        Kind == other.Kind && _bits == other._bits && string.Equals(_text, other._text, StringComparison.Ordinal);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is PreferenceValue other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(Kind, _bits, _text);

    /// <inheritdoc/>
    public override string ToString() => Kind switch
    {
        PreferenceValueKind.Int => $"int {AsInt()}",
        PreferenceValueKind.Float => $"float {AsFloat():R}",
        PreferenceValueKind.String => $"string \"{AsString()}\"",
        _ => "(none)",
    };
}
