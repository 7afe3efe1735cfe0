using System.Diagnostics;
using System.Numerics;
using Goalmouth.Game.club;
using Goalmouth.Game.competitions;
using Goalmouth.Game.content;
using Goalmouth.Game.match;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.scenes;

/// <summary>What a simulated match is: two clubs by club list index, the seed, the rules and the pace.</summary>
/// <param name="Home">Club list index of the home club.</param>
/// <param name="Away">Club list index of the away club.</param>
/// <param name="Seed">Seed of the game's random source.</param>
/// <param name="KnockOut">Knock-out rules (extra time and a shoot-out after a draw) instead of league rules.</param>
/// <param name="RealTimeMinutes">The clock's <c>RealTime</c>; the scene's own value when null.</param>
/// <param name="MaxGameSeconds">Game time after which a match that has not ended is given up.</param>
/// <param name="StallGameSeconds">Game time without play after which a match that has not ended is given up.</param>
/// <param name="HumanHome">The home club is played through the controls by a <see cref="RandomHuman"/>.</param>
/// <param name="HumanAway">The away club is played through the controls by a <see cref="RandomHuman"/>; with <paramref name="HumanHome"/> too, through a second set of controls of its own.</param>
/// <param name="FrameJitter">Frames of uneven length drawn by a <see cref="scenes.FrameJitter"/> seeded from <paramref name="Seed"/>, instead of 1/60 s each.</param>
public sealed record MatchSimulationOptions(int Home, int Away, int Seed = 1, bool KnockOut = false, float? RealTimeMinutes = null,
    double MaxGameSeconds = 3600, double StallGameSeconds = 120, bool HumanHome = false, bool HumanAway = false, bool FrameJitter = false)
{
    /// <summary>Frames after which a match that has not ended is given up, whatever the game time (a match frozen for good).</summary>
    public long MaxFrames => (long)(MaxGameSeconds * 60 * 2);

    /// <summary>The arguments of the simulate command that play this match again.</summary>
    public string CommandLine => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"simulate --home {Home} --away {Away} --seed {Seed}{(KnockOut ? " --knockout" : "")}{(RealTimeMinutes is float m ? $" --real-time {m}" : "")}{(HumanHome ? " --human-home random" : "")}{(HumanAway ? " --human-away random" : "")}{(FrameJitter ? " --frame-jitter" : "")}");
}

/// <summary>The parsed content a simulation needs, loaded once and shared by every match of a run.</summary>
public sealed class MatchSimulationContent
{
    MatchSimulationContent(ClubsFile clubs, SideRig rig, MatchSceneContent scene)
    {
        Clubs = clubs;
        Rig = rig;
        Scene = scene;
    }

    /// <summary>The clubs and players.</summary>
    public ClubsFile Clubs { get; }
    /// <summary>The sides' formation rigs.</summary>
    public SideRig Rig { get; }
    /// <summary>The match scene's sounds and lettering.</summary>
    public MatchSceneContent Scene { get; }

    /// <summary>Reads the content at a root (clubs without their pictures: nothing is drawn).</summary>
    public static MatchSimulationContent Load(ContentLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        var formations = FormationsLoader.Load(loader.Root);
        return From(loader, formations, loader.LoadClubs(formations.Formations.Count));
    }

    /// <summary>
    /// The content from formations and clubs the run has already read and checked at the loader's
    /// root (a run resolves its club arguments first); the rest is read.
    /// </summary>
    public static MatchSimulationContent From(ContentLoader loader, FormationsContent formations, ClubsFile clubs)
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(formations);
        ArgumentNullException.ThrowIfNull(clubs);
        return new MatchSimulationContent(clubs, new SideRig(formations), MatchSceneContent.Load(loader, formations));
    }

    /// <summary>Reads the content found by <see cref="ContentPaths.Find(string?)"/>.</summary>
    public static MatchSimulationContent Load(string? contentRoot = null) => Load(new ContentLoader(ContentPaths.Find(contentRoot)));

    /// <summary>Club list indexes run from 0 to this number minus one.</summary>
    public int ClubCount => Clubs.blocks.Sum(b => b.clubs.Count);
}

/// <summary>
/// A whole match played headless by the real match scene, each side by the computer or by a
/// <see cref="RandomHuman"/> at its controls: the scene is set up as a friendly under league or
/// knock-out rules, every frozen end-of-period screen is
/// continued as a player pressing continue would, and goal replay offers are left to skip
/// themselves. A <see cref="MatchStatistics"/> observer watches from outside.
/// </summary>
public sealed class MatchSimulation : IDisposable
{
    readonly MemoryPreferenceStore store = new();
    readonly InputSnapshot secondInput = new();
    readonly InputState? secondDevice;
    readonly Stopwatch wall = new();
    readonly FrameJitter? frameJitter;
    string? giveUpReason;
    double lastInPlayGameSeconds;
    float? clockBefore;
    MatchMa? match;

    /// <summary>Sets up the match; nothing has run yet. Throws <see cref="ArgumentException"/> for a bad pair of clubs.</summary>
    /// <param name="content">The content, shared by the matches of a run.</param>
    /// <param name="options">The match asked for.</param>
    /// <param name="log">Where the engine's diagnostic lines go besides memory.</param>
    public MatchSimulation(MatchSimulationContent content, MatchSimulationOptions options, Action<string>? log = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        Options = options ?? throw new ArgumentNullException(nameof(options));
        if (!IsClubPair(content, options.Home, options.Away, out string? refusal)) throw new ArgumentException(refusal, nameof(options));

        Engine = new Engine(new EngineOptions { Seed = options.Seed, Store = store, RethrowExceptions = true, LogSink = log, NoDisplay = true });
        Host = new HeadlessHost(Engine);
        var roster = new RosterBuilder(Engine) { SideRig = content.Rig }.Build(content.Clubs);
        // The human's club is the match's first side; with the human on the away club alone, that
        // club is first and plays away. With a human on each, the home club is first and the away
        // club's human plays team 2 through a device of his own.
        bool awayFirst = options.HumanAway && !options.HumanHome;
        if (!FriendlySetUp.Friendly(roster, store, awayFirst ? options.Away : options.Home, awayFirst ? options.Home : options.Away))
            throw new ArgumentException("The clubs could not be set up for a friendly.", nameof(options));
        if (awayFirst)
        {
            if (roster.AllClub[options.Away]?.GetComponent<TeamLineUp>() is { } awaySquad) awaySquad.Home = false;
            if (roster.AllClub[options.Home]?.GetComponent<TeamLineUp>() is { } homeSquad) homeSquad.Home = true;
        }
        if (options.HumanHome || options.HumanAway)
        {
            if (roster.AllClub[awayFirst ? options.Away : options.Home]?.GetComponent<ATeam>() is { } first) first.Autom = false;
            RandomHuman = new RandomHuman(unchecked(options.Seed * 7919 + 17));
            Host.InputScript = RandomHuman.Fill;
        }
        if (options.HumanHome && options.HumanAway && roster.AllClub[options.Away]?.GetComponent<ATeam>() is { } second)
        {
            second.Autom = false;
            second.ControlsDevice = secondDevice = new InputState();
            SecondRandomHuman = new RandomHuman(unchecked(options.Seed * 6271 + 29), usesPointer: false);
        }
        if (options.FrameJitter) frameJitter = new FrameJitter(unchecked(options.Seed * 4099 + 53));
        PreferenceKeys.Trophy.Set(store, SelectTeam.FriendlyKind);
        PreferenceKeys.MathIsKnockOut.Set(store, options.KnockOut ? 1 : 0);
        PreferenceKeys.MathIsFinal.Set(store, 0);

        MatchScene.Register(Engine, content.Scene);
        Engine.LoadSceneNow(MatchScene.Name);
        Clock = Engine.FindObjectsOfType<PausM>().FirstOrDefault() ?? throw new InvalidOperationException("The match scene has no match screen.");
        if (options.RealTimeMinutes is float minutes) Clock.RealTime = minutes;
        Statistics = Engine.CreateObject("match statistics").AddComponent<MatchStatistics>();
    }

    /// <summary>Why a pair of club list indexes cannot play (null when they can).</summary>
    public static bool IsClubPair(MatchSimulationContent content, int home, int away, out string? refusal)
    {
        int count = content.ClubCount;
        refusal = (uint)home >= (uint)count ? $"--home must be a club list index from 0 to {count - 1}, not {home}"
            : (uint)away >= (uint)count ? $"--away must be a club list index from 0 to {count - 1}, not {away}"
            : home == away ? "--home and --away must be two different clubs"
            : null;
        return refusal == null;
    }

    /// <summary>The random human at the controls, or null when the computer plays both sides.</summary>
    public RandomHuman? RandomHuman { get; }
    /// <summary>The random human at the away club's own controls when both clubs have one, else null.</summary>
    public RandomHuman? SecondRandomHuman { get; }
    /// <summary>Times the match's stall guard fired.</summary>
    public int StallGuardFirings => Engine.FindObjectsOfType<StallGuard>().FirstOrDefault()?.Firings ?? 0;
    /// <summary>The match as asked for.</summary>
    public MatchSimulationOptions Options { get; }
    /// <summary>The engine the match runs in.</summary>
    public Engine Engine { get; }
    /// <summary>The headless host driving it.</summary>
    public HeadlessHost Host { get; }
    /// <summary>The match screen (clock and continue).</summary>
    public PausM Clock { get; }
    /// <summary>The outside observer.</summary>
    public MatchStatistics Statistics { get; }
    /// <summary>The match manager once the scene has started.</summary>
    public MatchMa? Match
    {
        get
        {
            // Asked several times a frame; the scene has one manager for the whole match.
            if (match is { IsDestroyed: false, GameObject.ActiveInHierarchy: true }) return match;
            return match = Engine.FindObjectsOfType<MatchMa>().FirstOrDefault();
        }
    }
    /// <summary>Ends of periods continued so far.</summary>
    public int Continues { get; private set; }
    /// <summary>The match is decided and frozen on its result screen.</summary>
    public bool Finished => Match is { isEnd: true, isStart: false } && Engine.Time.TimeScale == 0f;
    /// <summary>The match cannot go on: it ran too long, play stalled or no period followed a frozen screen.</summary>
    public bool GivenUp => giveUpReason != null;

    /// <summary>
    /// Runs one frame and, at a frozen end-of-period screen, continues. False once the match is
    /// finished or given up.
    /// </summary>
    public bool Step()
    {
        if (Finished || GivenUp) return false;
        wall.Start();
        try
        {
            if (SecondRandomHuman != null && secondDevice != null)
            {
                // Sampled with the frame, as the engine samples the window's input.
                SecondRandomHuman.Fill(Host.FramesRun, secondInput);
                secondDevice.Sample(secondInput);
            }
            if (frameJitter != null) Host.FrameSeconds = frameJitter.NextFrameSeconds();
            Host.Step();
            var m = Match;
            if (m != null && !m.isStart && Engine.Time.TimeScale == 0f && !m.isEnd)
            {
                if (Clock.NextPeriod() == PausM.NextPeriodKind.None)
                    giveUpReason = $"frozen after minute {Clock.timer} with no period to follow";
                else
                {
                    Clock.TiepTucNow();
                    Continues++;
                }
            }
            WatchClock(m);
            WatchHumanRestarts(m);
            double gameSeconds = Engine.Time.TimeSeconds;
            // The simulation's own watch on play, so that it holds with the observer switched off too.
            if (m is { isPlay: true }) lastInPlayGameSeconds = gameSeconds;
            if (Host.FramesRun > Options.MaxFrames)
                giveUpReason ??= $"not over after {Host.FramesRun} frames (minute {Clock.timer}, {Describe(m)})";
            else if (gameSeconds > Options.MaxGameSeconds)
                giveUpReason ??= $"not over after {Options.MaxGameSeconds} s of game time (minute {Clock.timer})";
            else if (!Finished && gameSeconds - Math.Max(lastInPlayGameSeconds, Statistics.LastInPlayGameSeconds) > Options.StallGameSeconds)
                giveUpReason ??= $"no play for {Options.StallGameSeconds} s of game time at minute {Clock.timer} ({Describe(m)})";
        }
        finally { wall.Stop(); }
        return !Finished && !GivenUp;
    }

    /// <summary>
    /// Match seconds the clock may run ahead of the frame's game time × pace before it counts as a
    /// jump (a minute's carry at 59.5 s gains half a second).
    /// </summary>
    public const float ClockSlackSeconds = 1f;

    /// <summary>Frames in which the match clock ran ahead of the game's time at the match's pace.</summary>
    public int ClockJumps { get; private set; }
    /// <summary>The first clock jump, with the state of play, or null.</summary>
    public string? FirstClockJump { get; private set; }

    // A period's start sets the clock to its first minute; in play it may only run at the pace.
    void WatchClock(MatchMa? m)
    {
        float now = Clock.ClockSeconds;
        if (clockBefore is float before && m is { isPlay: true } && !IsPeriodStart(now))
        {
            float allowed = Engine.Time.FrameDeltaSeconds * Clock.MatchSecondsPerSecond + ClockSlackSeconds;
            if (now - before > allowed)
            {
                ClockJumps++;
                FirstClockJump ??= string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"the clock ran from {before:0.0} s to {now:0.0} s in a frame of {Engine.Time.FrameDeltaSeconds:0.000} s ({Describe(m)})");
            }
        }
        clockBefore = now;
    }

    /// <summary>
    /// Game seconds a restart of a human side may show kicking unlocked with his steered player out
    /// of reach before it counts: longer than any set-up still under way (the goal kick gives him
    /// the keeper a second after the ball is placed; between two shoot-out kicks kicking stays
    /// unlocked through the next kick's set-up).
    /// </summary>
    public const float HumanRestartGraceSeconds = 4f;

    /// <summary>Restarts set up for a human side whose steered player could not take them (out of reach, or not holding a kick-off or throw-in ball).</summary>
    public int UnreachableHumanRestarts { get; private set; }
    /// <summary>The first such restart described, or null.</summary>
    public string? FirstUnreachableHumanRestart { get; private set; }

    float humanRestartOutOfReachSeconds;
    bool humanRestartCounted;

    // A human can only turn at a restart, so one his steered player cannot take waits for ever
    // (the stall guard would end it, which is no cure): each is counted once.
    void WatchHumanRestarts(MatchMa? m)
    {
        var side = m == null ? null : HumanSideToRestart(m);
        if (side == null)
        {
            humanRestartOutOfReachSeconds = 0f;
            humanRestartCounted = false;
            return;
        }
        var steered = side.Controller?.playe;
        var ballState = m!.bong!.GetComponent<Bongg>()!;
        var ball = ballState.Transform.Position;
        if (StallGuard.CanTake(m, steered, ballState))
        {
            humanRestartOutOfReachSeconds = 0f;
            return;
        }
        humanRestartOutOfReachSeconds += Engine.Time.FrameDeltaSeconds;
        if (humanRestartCounted || humanRestartOutOfReachSeconds < HumanRestartGraceSeconds) return;
        humanRestartCounted = true;
        UnreachableHumanRestarts++;
        FirstUnreachableHumanRestart ??= string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"at minute {Clock.timer} the human steered {steered?.Name ?? "nobody"}{(steered == null ? "" : $" at {Vector2.Distance(new(steered.Transform.Position.X, steered.Transform.Position.Z), new(ball.X, ball.Z)):0.0} m from the ball")}, the ball held by {ballState.Bo?.Name ?? "nobody"} ({Describe(m)})");
    }

    // The human side whose restart is set up and waits to be taken, or null.
    static ATeam? HumanSideToRestart(MatchMa m)
    {
        if (!m.isStart || m.isEnd || m.isPlay || m.bong?.GetComponent<Bongg>() is not { KoKick: false }) return null;
        foreach (var club in new[] { m.team1, m.team2 })
            if (club?.GetComponent<ATeam>() is { TA: true, Controller: not null } side) return side;
        return null;
    }

    static bool IsPeriodStart(float clockSeconds) => clockSeconds is 45f * PausM.SecondsPerMinute or 90f * PausM.SecondsPerMinute or 105f * PausM.SecondsPerMinute;

    /// <summary>Runs the match to its end (or until it is given up) and reports it.</summary>
    public MatchSimulationResult Run(Action<MatchSimulation>? progress = null, int progressEveryFrames = 60)
    {
        while (Step())
            if (progress != null && Host.FramesRun % progressEveryFrames == 0) progress(this);
        progress?.Invoke(this);
        return Result();
    }

    /// <summary>The result so far.</summary>
    public MatchSimulationResult Result() => MatchSimulationResult.From(this, giveUpReason, wall.Elapsed.TotalSeconds);

    static string Describe(MatchMa? m) => m == null ? "no match manager"
        : $"isStart {m.isStart}, isPlay {m.isPlay}, throw-in {m.ThrowN}, corner {m.CornerIn}, goal kick {m.GoalKick}, free kick {m.FreeKick}, penalty {m.PenK}, shoot-out {m.SutLuanLuu}, ball at {m.bong?.Transform.Position}";

    /// <inheritdoc/>
    public void Dispose() => store.Dispose();
}
