namespace Goalmouth.Platform.Storage;

/// <summary>
/// The behaviour every store shares: an in-process table of the values, read without touching
/// the disk, and write-through hooks for a backing file. The table changes only after the
/// backing write succeeded, so reads never show a value that was not stored.
/// </summary>
public abstract class CachedPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    // The value each key had before the open transaction first changed it (absent: no entry in
    // _values), so an abandoned transaction can put reads back as they were.
    private readonly Dictionary<string, PreferenceValue?> _before = new(StringComparer.Ordinal);
    private int _depth;
    private bool _abandoned;
    private bool _disposed;

    /// <summary>Fills the table from the backing store when it opens.</summary>
    protected void Load(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        foreach (var (key, value) in values)
            _values[key] = value;
    }

    /// <summary>Replaces the whole table, after the backing store was found to differ from it.</summary>
    protected void ReplaceAll(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        _values.Clear();
        Load(values);
    }

    /// <summary>Number of keys held.</summary>
    public int Count => _values.Count;

    /// <summary>A snapshot of every key and value, for diagnostics and tests.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Snapshot() =>
        new Dictionary<string, PreferenceValue>(_values, StringComparer.Ordinal);

    /// <inheritdoc/>
    public int GetInt(string key) => TryRead(key, out var v) ? v.AsInt() : 0;

    /// <inheritdoc/>
    public float GetFloat(string key) => TryRead(key, out var v) ? v.AsFloat() : 0f;

    /// <inheritdoc/>
    public string GetString(string key) => TryRead(key, out var v) ? v.AsString() : "";

    /// <inheritdoc/>
    public bool HasKey(string key) => TryRead(key, out _);

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Write(key, PreferenceValue.FromInt(value));

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Write(key, PreferenceValue.FromFloat(value));

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, PreferenceValue.FromString(value));
    }

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (!_values.ContainsKey(key))
            return;
        PersistDelete(key);
        Remember(key);
        _values.Remove(key);
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        ThrowIfDisposed();
        PersistDeleteAll();
        foreach (var key in _values.Keys)
            Remember(key);
        _values.Clear();
    }

    /// <inheritdoc/>
    public IPreferenceTransaction BeginTransaction()
    {
        ThrowIfDisposed();
        if (_depth == 0)
        {
            BeginPersistBatch();
            _before.Clear();
            _abandoned = false;
        }
        _depth++;
        return new Transaction(this);
    }

    private void EndTransaction(bool committed)
    {
        if (_disposed || _depth == 0)
            return;
        if (!committed)
            _abandoned = true;
        if (--_depth > 0)
            return;
        if (_abandoned)
            RollBack();
        else
        {
            _before.Clear();
            CommitPersistBatch();
        }
    }

    private void RollBack()
    {
        foreach (var (key, value) in _before)
        {
            if (value is { } v) _values[key] = v;
            else _values.Remove(key);
        }
        _before.Clear();
        RollbackPersistBatch();
    }

    private void Remember(string key)
    {
        if (_depth > 0 && !_before.ContainsKey(key))
            _before[key] = _values.TryGetValue(key, out var old) ? old : null;
    }

    private bool TryRead(string key, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        return _values.TryGetValue(key, out value);
    }

    private void Write(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        PersistWrite(key, value);
        Remember(key);
        _values[key] = value;
    }

    /// <summary>Stores one value durably (or into the open batch).</summary>
    protected abstract void PersistWrite(string key, PreferenceValue value);

    /// <summary>Removes one key durably (or into the open batch).</summary>
    protected abstract void PersistDelete(string key);

    /// <summary>Removes every key durably (or into the open batch).</summary>
    protected abstract void PersistDeleteAll();

    /// <summary>Starts grouping writes.</summary>
    protected abstract void BeginPersistBatch();

    /// <summary>Commits the grouped writes.</summary>
    protected abstract void CommitPersistBatch();

    /// <summary>Discards the grouped writes; the read table has already been put back.</summary>
    protected abstract void RollbackPersistBatch();

    /// <summary>Releases the backing store.</summary>
    protected abstract void Close();

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_disposed)
            return;
        try
        {
            // A transaction still open here was never committed.
            if (_depth > 0)
            {
                _depth = 0;
                RollBack();
            }
        }
        finally
        {
            _disposed = true;
            Close();
            GC.SuppressFinalize(this);
        }
    }

    private sealed class Transaction(CachedPreferenceStore store) : IPreferenceTransaction
    {
        private CachedPreferenceStore? _store = store;

        public void Commit()
        {
            var owner = _store ?? throw new InvalidOperationException("This transaction has already ended.");
            if (owner._abandoned)
                throw new InvalidOperationException("An inner transaction was abandoned, so this one cannot commit.");
            _store = null;
            owner.EndTransaction(committed: true);
        }

        public void Dispose()
        {
            _store?.EndTransaction(committed: false);
            _store = null;
        }
    }
}
