namespace Goalmouth.Platform.Storage;

/// <summary>
/// A preference store that lives only in memory, with exactly the read, write and type rules of
/// the file store. For tests and throw-away runs.
/// </summary>
public sealed class MemoryPreferenceStore : CachedPreferenceStore
{
    /// <summary>Number of outermost transactions committed, so tests can check that an operation was grouped.</summary>
    public int BatchesCommitted { get; private set; }

    /// <summary>Number of outermost transactions abandoned and undone.</summary>
    public int BatchesRolledBack { get; private set; }

    /// <inheritdoc/>
    protected override void PersistWrite(string key, PreferenceValue value) { }

    /// <inheritdoc/>
    protected override void PersistDelete(string key) { }

    /// <inheritdoc/>
    protected override void PersistDeleteAll() { }

    /// <inheritdoc/>
    protected override void BeginPersistBatch() { }

    /// <inheritdoc/>
    protected override void CommitPersistBatch() => BatchesCommitted++;

    /// <inheritdoc/>
    protected override void RollbackPersistBatch() => BatchesRolledBack++;

    /// <inheritdoc/>
    protected override void Close() { }
}
