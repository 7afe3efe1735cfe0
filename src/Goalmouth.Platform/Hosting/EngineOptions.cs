namespace Goalmouth.Platform.Hosting;

/// <summary>How an engine is set up.</summary>
public sealed class EngineOptions
{
    /// <summary>Seed of the one random source.</summary>
    public int Seed { get; init; } = 1;
    /// <summary>Where log lines go besides memory (stderr in the window build).</summary>
    public Action<string>? LogSink { get; init; }
    /// <summary>The preference store; an in-memory one when not given.</summary>
    public Storage.IPreferenceStore? Store { get; init; }
    /// <summary>The application services; the headless ones when not given.</summary>
    public Services.PlatformServices? Services { get; init; }
    /// <summary>
    /// Whether an exception thrown by game code stops the frame (tests, simulations). When false it
    /// is logged and the frame goes on, as a player would want.
    /// </summary>
    public bool RethrowExceptions { get; init; } = true;
    /// <summary>
    /// Nothing will be drawn and there is no pointer (simulations, batch runs): work whose only
    /// reader is the picture is skipped. Play is the same as with a display, draw for draw of the
    /// random source.
    /// </summary>
    public bool NoDisplay { get; init; }
}
