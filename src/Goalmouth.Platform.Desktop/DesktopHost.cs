using System.Diagnostics;
using System.Globalization;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Services;
using Goalmouth.Platform.Desktop.Ui;
using Raylib_cs;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// Runs the engine loop in a resizable raylib window at the display's refresh rate with real frame
/// times, and draws after each frame: the 3D scene from the main camera, its text meshes, then the
/// UI. F11 switches full screen; closing the window or a quit request ends the run cleanly.
/// Create it first, build the engine with <see cref="CreateServices"/>, then call
/// <see cref="Run"/>. The host owns everything on the GPU and the audio device for the run.
/// </summary>
public sealed class DesktopHost : IGameHost, ILoadingScreen
{
    // A stall (a dragged window, a breakpoint) must not arrive as one giant frame.
    const float MaxFrameSeconds = 0.25f;
    // Left free of uploads in each refresh: the next frame's work may run a little longer than this one's.
    const double PreparationMarginMs = 3;

    readonly DesktopHostOptions options;
    readonly FrameTimes? frameTimes;
    readonly LoadingScreen loading;
    bool loadingAllowed;

    /// <summary>Creates the host; nothing opens until <see cref="Run"/>.</summary>
    public DesktopHost(DesktopHostOptions options)
    {
        this.options = options;
        Display = new DesktopDisplay(options.AntiAliasingSamples) { RequestedWidth = options.Width, RequestedHeight = options.Height };
        Screenshots = new DesktopScreenshotService(options.ScreenshotFolder, options.Log);
        if (options.FrameTimesPath != null) frameTimes = new FrameTimes();
        loading = new LoadingScreen(options.TimeStart, Console.Out);
    }

    /// <summary>The display services of this window.</summary>
    public DesktopDisplay Display { get; }
    /// <summary>The screenshot service of this window.</summary>
    public DesktopScreenshotService Screenshots { get; }
    /// <summary>The quit flag the host watches (replace before <see cref="Run"/> to share one).</summary>
    public IApplicationLifetime Lifetime { get; set; } = new ApplicationLifetime();

    /// <summary>Frames run so far.</summary>
    public long FramesRun { get; private set; }

    /// <summary>
    /// The window's services: the system browser and network, this window's display, screenshots
    /// and quit flag, and adverts that close as soon as they are shown.
    /// </summary>
    public PlatformServices CreateServices(Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        return new PlatformServices
        {
            Lifetime = Lifetime,
            Browser = new SystemBrowserLauncher(log),
            Application = new ApplicationInfo(ApplicationInfo.DefaultPackageIdentifier),
            Network = new NetworkReachabilitySetting(new SystemNetworkReachability(log: log)),
            Display = Display,
            Screenshot = Screenshots,
            Advertising = new HouseAdvertisingClient(),
        };
    }

    /// <summary>
    /// Opens the window and runs frames until it closes, the game quits or <paramref name="frames"/>
    /// ran. <paramref name="onStarted"/> runs once the window and the screen size exist (load the
    /// first scene there). Returns 0, or 1 when the window could not be opened or the asked-for
    /// screenshot was not saved.
    /// </summary>
    public int Run(Engine engine, int? frames, Action<Engine>? onStarted = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (frames is < 1) throw new ArgumentOutOfRangeException(nameof(frames), frames, "A window runs at least one frame.");
        // The window library does not survive a failed start without a display: it crashes the
        // process instead of reporting it, so the display is looked for first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            options.Log("The window could not be opened: there is no display (neither DISPLAY nor WAYLAND_DISPLAY is set); --headless runs without one.");
            return 1;
        }
        var flags = ConfigFlags.ResizableWindow;
        if (options.AntiAliasingSamples > 0) flags |= ConfigFlags.Msaa4xHint;
        RaylibLog.Route(options.Log);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            options.Log("The window could not be opened (no display or no OpenGL 3.3).");
            RaylibLog.Route(null);
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        Raylib.SetWindowMinSize(320, 180);
        Display.OnWindowOpened();
        loading.Mark("window open");
        // Something on the screen before anything heavy: the first scene is prepared after this.
        loading.Draw("Loading", 0f);

        RaylibAudioOutput? audio = null;
        GpuCache? cache = null;
        TextMeshRenderer? text = null;
        SceneRenderer? scene = null;
        RenderTexture2D sceneTarget = default;
        UiRenderer? ui = null;
        try
        {
            audio = new RaylibAudioOutput(options.Log);
            audio.SetListenerVolume(engine.Audio.ListenerVolume);
            engine.Audio.Output = audio;
            cache = new GpuCache();
            text = new TextMeshRenderer(options.ContentRoot, options.Log);
            scene = new SceneRenderer(cache, text);
            if (frameTimes != null) scene.Profile = new DrawProfile();
            ui = new UiRenderer(options.ContentRoot);
            var input = new InputMapper();

            engine.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            loadingAllowed = true;
            try { onStarted?.Invoke(engine); }
            finally { loadingAllowed = false; }
            loading.Mark("first scene loaded");
            var preparation = new DrawingPreparations(cache, ui);
            preparation.Take(engine);

            var clock = Stopwatch.StartNew();
            var processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            double last = clock.Elapsed.TotalSeconds;
            float frameSeconds = 1f / Display.RefreshRateHz;
            while (!Raylib.WindowShouldClose() && !Lifetime.QuitRequested)
            {
                double frameStart = clock.Elapsed.TotalSeconds;
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) Display.ToggleFullScreen();
                int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
                engine.SetScreenSize(width, height);
                cache.TextureDetailLevel = Display.TextureDetailLevel;

                engine.RunFrame(frameSeconds, input.Sample(height));
                audio.Update();
                preparation.Take(engine);
                double gameEnd = clock.Elapsed.TotalSeconds;

                var (sceneWidth, sceneHeight) = Display.SceneSize(width, height);
                bool scaled = sceneWidth != width || sceneHeight != height;
                if (scaled) sceneTarget = EnsureTarget(sceneTarget, sceneWidth, sceneHeight);

                var clear = SceneRenderer.ToRaylib(engine.MainCamera?.ClearColor ?? Rendering.Color.Black);
                if (scaled)
                {
                    Raylib.BeginTextureMode(sceneTarget);
                    Raylib.ClearBackground(clear);
                    scene.Draw(engine, sceneWidth, sceneHeight);
                    Raylib.EndTextureMode();
                }
                Raylib.BeginDrawing();
                Raylib.ClearBackground(clear);
                if (scaled)
                {
                    var source = new Rectangle(0, 0, sceneWidth, -sceneHeight); // render targets are stored bottom-up
                    Raylib.DrawTexturePro(sceneTarget.Texture, source, new Rectangle(0, 0, width, height), default, 0f, Raylib_cs.Color.White);
                }
                else
                {
                    scene.Draw(engine, width, height);
                }
                double sceneEnd = clock.Elapsed.TotalSeconds;
                ui.Draw(engine, width, height);
                double uiEnd = clock.Elapsed.TotalSeconds;

                FramesRun++;
                bool lastFrame = frames is int limit && FramesRun >= limit;
                if (lastFrame && options.ScreenshotPath != null) Screenshots.Capture(Path.GetFullPath(options.ScreenshotPath));
                Screenshots.SaveFrame();
                double workEnd = clock.Elapsed.TotalSeconds;
                Raylib.EndDrawing();
                if (FramesRun == 1) loading.FirstFrameDrawn();
                // After the swap the rasterizer has nothing of ours in flight, so an upload waits on no
                // drawing; it takes what the frame left of its refresh, keeping a margin for the next one.
                // A frame whose work already overran its refresh is not made longer still.
                double refreshMs = 1000.0 / Display.RefreshRateHz, workMs = (workEnd - frameStart) * 1000;
                double uploadStart = clock.Elapsed.TotalSeconds;
                if (workMs < refreshMs) preparation.Upload(Math.Max(options.PreparationMillisecondsPerFrame, refreshMs - workMs - PreparationMarginMs));

                double now = clock.Elapsed.TotalSeconds;
                frameTimes?.Add(now - last, workEnd - frameStart, gameEnd - frameStart, sceneEnd - gameEnd, uiEnd - sceneEnd, now - uploadStart);
                frameSeconds = (float)Math.Min(now - last, MaxFrameSeconds);
                last = now;
                if (lastFrame) break;
            }
            if (frameTimes != null)
            {
                frameTimes.Write(options.FrameTimesPath!, Console.Out);
                // The software rasterizer's threads count here too: the figure a loaded machine disturbs least.
                double processorMs = (Process.GetCurrentProcess().TotalProcessorTime - processorAtStart).TotalMilliseconds;
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "processor time per frame, all threads: {0:F2} ms", processorMs / Math.Max(1, FramesRun)));
                scene.Profile?.Write(Console.Out);
            }
            if (options.ScreenshotPath != null && Screenshots.Saved.Count == 0)
            {
                options.Log($"No screenshot was saved to '{options.ScreenshotPath}'.");
                return 1;
            }
            return 0;
        }
        finally
        {
            engine.Audio.Output = null;
            ui?.Dispose();
            if (sceneTarget.Id != 0) Raylib.UnloadRenderTexture(sceneTarget);
            scene?.Dispose();
            text?.Dispose();
            cache?.Dispose();
            audio?.Dispose();
            Raylib.CloseWindow();
            RaylibLog.Route(null);
        }
    }

    /// <inheritdoc/>
    public void ShowLoading(string step, float fraction)
    {
        // Only while the first scene is prepared: later the game's own frames are on the screen.
        if (loadingAllowed) loading.Draw(step, fraction);
    }

    static RenderTexture2D EnsureTarget(RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return target;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        var fresh = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(fresh.Texture, TextureFilter.Bilinear);
        return fresh;
    }

    /// <summary>Per-frame timings: the interval between frames and the work before the buffer swap.</summary>
    sealed class FrameTimes
    {
        readonly List<(double Interval, double Work, double Game, double Scene, double Ui, double Prepare)> frames = new();

        // The work split: the game's frame (behaviours, physics, animation), the 3D scene's drawing and the
        // interface's; then, after the swap, the uploads asked for ahead.
        public void Add(double intervalSeconds, double workSeconds, double gameSeconds, double sceneSeconds, double uiSeconds, double prepareSeconds)
            => frames.Add((intervalSeconds, workSeconds, gameSeconds, sceneSeconds, uiSeconds, prepareSeconds));

        public void Write(string path, TextWriter summary)
        {
            var inv = CultureInfo.InvariantCulture;
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var file = new StreamWriter(path))
            {
                file.WriteLine("frame,interval_ms,work_ms,game_ms,scene_ms,ui_ms,prepare_ms");
                for (int i = 0; i < frames.Count; i++)
                    file.WriteLine(string.Format(inv, "{0},{1:F3},{2:F3},{3:F3},{4:F3},{5:F3},{6:F3}", i, frames[i].Interval * 1000, frames[i].Work * 1000,
                        frames[i].Game * 1000, frames[i].Scene * 1000, frames[i].Ui * 1000, frames[i].Prepare * 1000));
            }
            if (frames.Count < 2) return;
            // The first frame carries the start-up uploads; it is reported on its own.
            var steady = frames.Skip(1).ToList();
            summary.WriteLine(string.Format(inv,
                "frame times over {0} frames after the first: interval median {1:F2} ms, worst {2:F2} ms; work median {3:F2} ms, worst {4:F2} ms; first frame {5:F2} ms",
                steady.Count, Median(steady.Select(f => f.Interval)), steady.Max(f => f.Interval) * 1000,
                Median(steady.Select(f => f.Work)), steady.Max(f => f.Work) * 1000, frames[0].Interval * 1000));
            summary.WriteLine(string.Format(inv,
                "interval 99th percentile {0:F2} ms; work split (median / 99th percentile): game frame {1:F2} / {2:F2} ms, 3D scene {3:F2} / {4:F2} ms, interface {5:F2} / {6:F2} ms",
                Percentile(steady.Select(f => f.Interval), 0.99), Median(steady.Select(f => f.Game)), Percentile(steady.Select(f => f.Game), 0.99),
                Median(steady.Select(f => f.Scene)), Percentile(steady.Select(f => f.Scene), 0.99), Median(steady.Select(f => f.Ui)), Percentile(steady.Select(f => f.Ui), 0.99)));
        }

        static double Percentile(IEnumerable<double> values, double share)
        {
            var sorted = values.OrderBy(v => v).ToArray();
            return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)] * 1000;
        }

        static double Median(IEnumerable<double> values)
        {
            var sorted = values.OrderBy(v => v).ToArray();
            int n = sorted.Length;
            return (n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2) * 1000;
        }
    }
}
