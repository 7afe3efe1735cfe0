using System.Globalization;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.competitions;

/// <summary>The shapes of keys built from a literal part and something else.</summary>
public enum KeyShape
{
    /// <summary>Prefix followed by a decimal index.</summary>
    Indexed,

    /// <summary>A club's storage name (<c>tenSave</c>) followed by a suffix.</summary>
    Club,

    /// <summary>A player's name (<c>ten</c>) and shirt number (<c>soAo</c>) followed by a suffix.</summary>
    Player,
}

/// <summary>A family of keys sharing one literal part and one value type.</summary>
public interface IKeyFamily
{
    /// <summary>The literal prefix or suffix.</summary>
    string Literal { get; }

    KeyShape Shape { get; }

    PreferenceValueKind Kind { get; }
}

/// <summary>
/// Keys written as a literal prefix immediately followed by a decimal index without leading
/// zeros, such as "HomeLeague" + 3.
/// </summary>
public sealed class IndexedKey<TKey> : IKeyFamily where TKey : PreferenceKey
{
    private readonly Func<string, TKey> _make;
    private readonly TKey[] _cached;

    /// <param name="prefix">The literal prefix.</param>
    /// <param name="count">The number of indices in use (0 to count - 1).</param>
    /// <param name="make">Builds the key object for a full key text.</param>
    public IndexedKey(string prefix, int count, Func<string, TKey> make)
    {
        ArgumentException.ThrowIfNullOrEmpty(prefix);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        Literal = prefix;
        Count = count;
        _make = make;
        _cached = new TKey[count];
        for (int i = 0; i < count; i++)
            _cached[i] = make(prefix + i.ToString(CultureInfo.InvariantCulture));
    }

    public string Literal { get; }

    /// <summary>The number of indices in use.</summary>
    public int Count { get; }

    public KeyShape Shape => KeyShape.Indexed;

    public PreferenceValueKind Kind => _cached[0].Kind;

    /// <summary>The key for index <paramref name="index"/> (0 to <see cref="Count"/> - 1).</summary>
    public TKey this[int index] =>
        (uint)index < (uint)Count
            ? _cached[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"\"{Literal}\" keys run from 0 to {Count - 1}.");

    /// <summary>Every key of the family, index order.</summary>
    public IReadOnlyList<TKey> All => _cached;
}

/// <summary>Keys written as a club's storage name immediately followed by a literal suffix.</summary>
public sealed class ClubKey<TKey>(string suffix, Func<string, TKey> make) : IKeyFamily where TKey : PreferenceKey
{
    private readonly PreferenceValueKind _kind = make("x" + suffix).Kind;

    public string Literal { get; } = string.IsNullOrEmpty(suffix) ? throw new ArgumentException("A suffix is required.", nameof(suffix)) : suffix;

    public KeyShape Shape => KeyShape.Club;

    public PreferenceValueKind Kind => _kind;

    /// <summary>The key of the club whose storage name is <paramref name="tenSave"/>.</summary>
    public TKey For(string tenSave)
    {
        ArgumentException.ThrowIfNullOrEmpty(tenSave);
        return make(tenSave + Literal);
    }
}

/// <summary>
/// Keys written as a player's name, then his shirt number as text, then a literal suffix.
/// Players with the same name and number share their keys.
/// </summary>
public sealed class PlayerKey<TKey>(string suffix, Func<string, TKey> make) : IKeyFamily where TKey : PreferenceKey
{
    private readonly PreferenceValueKind _kind = make("x1" + suffix).Kind;

    public string Literal { get; } = string.IsNullOrEmpty(suffix) ? throw new ArgumentException("A suffix is required.", nameof(suffix)) : suffix;

    public KeyShape Shape => KeyShape.Player;

    public PreferenceValueKind Kind => _kind;

    /// <summary>The key of the player named <paramref name="ten"/> wearing <paramref name="soAo"/>.</summary>
    public TKey For(string ten, string soAo)
    {
        ArgumentException.ThrowIfNullOrEmpty(ten);
        ArgumentException.ThrowIfNullOrEmpty(soAo);
        return make(ten + soAo + Literal);
    }

    /// <inheritdoc cref="For(string, string)"/>
    public TKey For(PlayerKeyOwner player) => For(player.Ten, player.SoAo);
}

/// <summary>What a player's keys are built from: his name and his shirt number as text.</summary>
public readonly record struct PlayerKeyOwner(string Ten, string SoAo);
