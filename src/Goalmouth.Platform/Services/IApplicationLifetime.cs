namespace Goalmouth.Platform.Services;

/// <summary>Lets game code ask for the application to end; the host reads the flag and stops after the frame.</summary>
public interface IApplicationLifetime
{
    /// <summary>Asks the application to quit. Repeated calls are harmless.</summary>
    void Quit();

    /// <summary>True once <see cref="Quit"/> was called.</summary>
    bool QuitRequested { get; }
}

/// <summary>The quit flag, the same for every host.</summary>
public sealed class ApplicationLifetime : IApplicationLifetime
{
    /// <summary>How many times quit was asked for, for tests.</summary>
    public int QuitCalls { get; private set; }

    /// <inheritdoc/>
    public bool QuitRequested => QuitCalls > 0;

    /// <inheritdoc/>
    public void Quit() => QuitCalls++;
}
