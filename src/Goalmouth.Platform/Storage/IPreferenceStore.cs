namespace Goalmouth.Platform.Storage;

/// <summary>
/// The persistent key-value store that holds everything the game remembers between runs.
/// Values are 32-bit integers, 32-bit floats or strings; keys are compared ordinally (case matters).
/// Every write is visible to later reads at once and persists without an explicit flush.
/// Not thread-safe: it belongs to the game thread.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    /// <summary>The stored integer, or 0 when the key is absent or holds a float or a string.</summary>
    int GetInt(string key);

    /// <summary>The stored float, or 0 when the key is absent or holds an integer or a string.</summary>
    float GetFloat(string key);

    /// <summary>The stored string, or "" when the key is absent or holds a number.</summary>
    string GetString(string key);

    /// <summary>Stores an integer, replacing whatever value (of any type) the key held.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float exactly (every bit pattern, NaN and -0 included), replacing any previous value.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string, replacing any previous value. Null is refused.</summary>
    void SetString(string key, string value);

    /// <summary>True when the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes one key; removing an absent key does nothing.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>
    /// Groups the writes made until <see cref="IPreferenceTransaction.Commit"/> into one commit:
    /// they become durable together (all or none, after a crash too) and cost one disk sync
    /// instead of one each. Reads see every write at once. Disposing the transaction without
    /// committing it (an exception on the way, typically) undoes its writes, in the file and in
    /// reads. Transactions may nest; the outermost one commits, and an inner one abandoned
    /// abandons the whole.
    /// </summary>
    IPreferenceTransaction BeginTransaction();
}
