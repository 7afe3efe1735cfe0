namespace Goalmouth.Platform.Storage;

/// <summary>
/// A preference store that lives only in memory, with exactly the read, write and type rules of
/// the file store. For tests and throw-away runs.
/// </summary>
public sealed class MemoryPreferenceStore : CachedPreferenceStore
{
    /// <summary>Number of outermost batches committed, so tests can check that an operation was grouped.</summary>
    public int BatchesCommitted { get; private set; }

    protected override void PersistWrite(string key, PreferenceValue value) { }

    protected override void PersistDelete(string key) { }

    protected override void PersistDeleteAll() { }

    protected override void BeginPersistBatch() { }

    protected override void EndPersistBatch() => BatchesCommitted++;

    protected override void Close() { }
}
