using Goalmouth.Platform.Input;
using Goalmouth.Platform.Services;

namespace Goalmouth.Platform.Hosting;

/// <summary>
/// Runs the engine loop without a window at a fixed frame time (1/60 s by default) as fast as the
/// CPU allows. Input comes from a script: a function of the frame number that fills the frame's
/// snapshot.
/// </summary>
public sealed class HeadlessHost : IGameHost
{
    readonly InputSnapshot snapshot = new();
    Engine? engine;

    /// <summary>Creates a host around an engine.</summary>
    public HeadlessHost(Engine engine, float frameSeconds = 1f / 60f)
    {
        this.engine = engine ?? throw new ArgumentNullException(nameof(engine));
        FrameSeconds = frameSeconds;
    }

    /// <summary>Creates a host whose engine is given to <see cref="Run(Engine, int?, Action{Engine}?)"/> (built with <see cref="CreateServices"/>).</summary>
    public HeadlessHost(float frameSeconds = 1f / 60f) => FrameSeconds = frameSeconds;

    /// <summary>The engine being run.</summary>
    public Engine Engine => engine ?? throw new InvalidOperationException("This host has no engine yet; it gets one from Run.");

    /// <summary>Real seconds per frame.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>Frames run by this host.</summary>
    public long FramesRun { get; private set; }

    /// <summary>
    /// Fills each frame's input before the frame (frame number from 0, the snapshot to fill). The
    /// snapshot keeps its values from frame to frame until the script changes them.
    /// </summary>
    public Action<long, InputSnapshot>? InputScript { get; set; }

    /// <summary>The snapshot the next frame will use; tests may change it between frames.</summary>
    public InputSnapshot Input => snapshot;

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        InputScript?.Invoke(FramesRun, snapshot);
        Engine.RunFrame(FrameSeconds, snapshot);
        FramesRun++;
        snapshot.ScrollDelta = 0f;
    }

    /// <summary>The headless services: nothing is started, drawn or sent; requests are recorded.</summary>
    public PlatformServices CreateServices(Action<string> log) =>
        PlatformServices.CreateHeadless(new HeadlessServiceOptions { Log = log });

    /// <inheritdoc/>
    /// <remarks>Without a frame limit the run lasts until the game asks to quit.</remarks>
    public int Run(Engine engine, int? frames, Action<Engine>? onStarted = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (this.engine != null && this.engine != engine) throw new InvalidOperationException("This host already runs another engine.");
        if (frames is < 0) throw new ArgumentOutOfRangeException(nameof(frames), frames, "A frame count cannot be negative.");
        this.engine = engine;
        onStarted?.Invoke(engine);
        var lifetime = engine.Services.Lifetime;
        for (long i = 0; (frames == null || i < frames) && !lifetime.QuitRequested; i++) Step();
        return 0;
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked after each frame) or <paramref name="maxFrames"/> ran; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            Step();
            if (condition()) return true;
        }
        return false;
    }

    /// <summary>Runs frames covering <paramref name="seconds"/> of real time.</summary>
    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));
}
