using Goalmouth.Platform.Services;

namespace Goalmouth.Platform.Hosting;

/// <summary>
/// What runs the engine loop: the headless host (fixed frame time, as fast as the CPU allows) or
/// the window. A host is created first, the engine is built with the services it provides, then
/// <see cref="Run"/> drives it. Code that starts a game talks to this interface only.
/// </summary>
public interface IGameHost
{
    /// <summary>Frames run so far.</summary>
    long FramesRun { get; }

    /// <summary>
    /// The application services of this host (display, screenshots and the quit flag are the
    /// host's own); <paramref name="log"/> receives their refusals and failures.
    /// </summary>
    PlatformServices CreateServices(Action<string> log);

    /// <summary>
    /// Runs <paramref name="engine"/>: <paramref name="onStarted"/> once the host is ready (in a
    /// window, once the window and its size exist; load the first scene there), then frames until
    /// <paramref name="frames"/> ran (null: no limit), the game asks to quit or the window closes.
    /// Returns 0 after a clean run, else a non-zero exit code (the reason is logged).
    /// </summary>
    int Run(Engine engine, int? frames, Action<Engine>? onStarted = null);
}
