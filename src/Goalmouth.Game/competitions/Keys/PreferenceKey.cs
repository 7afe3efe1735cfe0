using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.competitions;

/// <summary>One key of the preference store with the type of value it holds.</summary>
public abstract class PreferenceKey
{
    protected PreferenceKey(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The exact key text in the store.</summary>
    public string Name { get; }

    /// <summary>The type of value the key holds.</summary>
    public abstract PreferenceValueKind Kind { get; }

    /// <summary>True when the key holds a value.</summary>
    public bool Has(IPreferenceStore store) => store.HasKey(Name);

    /// <summary>Removes the key.</summary>
    public void Delete(IPreferenceStore store) => store.DeleteKey(Name);

    public override string ToString() => $"{Name} ({Kind})";
}

/// <summary>A key holding values of type <typeparamref name="T"/>.</summary>
public abstract class PreferenceKey<T> : PreferenceKey where T : notnull
{
    protected PreferenceKey(string name, T? firstUseValue, bool hasFirstUseValue) : base(name)
    {
        FirstUseValue = firstUseValue;
        HasFirstUseValue = hasFirstUseValue;
    }

    /// <summary>
    /// The value written when the key is first needed and absent, where that value is fixed.
    /// Keys whose first value is live (a balance setting, the camera's current field of view)
    /// have none and take it as an argument of <see cref="GetOrWrite(IPreferenceStore, T)"/>.
    /// </summary>
    public T? FirstUseValue { get; }

    /// <summary>True when <see cref="FirstUseValue"/> is defined.</summary>
    public bool HasFirstUseValue { get; }

    /// <summary>The stored value; the type's zero (0, 0.0, "") when absent or of another type.</summary>
    public abstract T Get(IPreferenceStore store);

    /// <summary>Stores a value.</summary>
    public abstract void Set(IPreferenceStore store, T value);

    /// <summary>The stored value, after writing <paramref name="valueWhenAbsent"/> if the key was absent.</summary>
    public T GetOrWrite(IPreferenceStore store, T valueWhenAbsent)
    {
        if (!Has(store))
            Set(store, valueWhenAbsent);
        return Get(store);
    }

    /// <summary>The stored value, after writing the fixed first-use value if the key was absent.</summary>
    public T GetOrWriteFirstUse(IPreferenceStore store) =>
        HasFirstUseValue
            ? GetOrWrite(store, FirstUseValue!)
            : throw new InvalidOperationException($"\"{Name}\" has no fixed first-use value; pass the live value.");
}

/// <summary>A key holding a 32-bit integer.</summary>
public sealed class IntKey : PreferenceKey<int>
{
    public IntKey(string name) : base(name, 0, false) { }

    public IntKey(string name, int firstUseValue) : base(name, firstUseValue, true) { }

    public override PreferenceValueKind Kind => PreferenceValueKind.Int;

    public override int Get(IPreferenceStore store) => store.GetInt(Name);

    public override void Set(IPreferenceStore store, int value) => store.SetInt(Name, value);
}

/// <summary>A key holding a 32-bit float.</summary>
public sealed class FloatKey : PreferenceKey<float>
{
    public FloatKey(string name) : base(name, 0f, false) { }

    public FloatKey(string name, float firstUseValue) : base(name, firstUseValue, true) { }

    public override PreferenceValueKind Kind => PreferenceValueKind.Float;

    public override float Get(IPreferenceStore store) => store.GetFloat(Name);

    public override void Set(IPreferenceStore store, float value) => store.SetFloat(Name, value);
}

/// <summary>A key holding a string.</summary>
public sealed class StringKey : PreferenceKey<string>
{
    public StringKey(string name) : base(name, "", false) { }

    public StringKey(string name, string firstUseValue) : base(name, firstUseValue, true) { }

    public override PreferenceValueKind Kind => PreferenceValueKind.String;

    public override string Get(IPreferenceStore store) => store.GetString(Name);

    public override void Set(IPreferenceStore store, string value) => store.SetString(Name, value);
}
