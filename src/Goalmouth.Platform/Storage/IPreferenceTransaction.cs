namespace Goalmouth.Platform.Storage;

/// <summary>
/// Writes to a preference store that become durable together. Call <see cref="Commit"/> when
/// every write is made; disposing without it undoes them all.
/// </summary>
public interface IPreferenceTransaction : IDisposable
{
    /// <summary>
    /// Makes the writes durable (for an inner transaction: hands them to the outer one).
    /// Throws <see cref="InvalidOperationException"/> if an inner transaction was abandoned or
    /// this one has already ended.
    /// </summary>
    void Commit();
}
