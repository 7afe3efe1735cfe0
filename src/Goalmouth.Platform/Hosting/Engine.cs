using System.Numerics;
using Goalmouth.Platform.Animation;
using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Scene;
using Goalmouth.Platform.Time;

namespace Goalmouth.Platform.Hosting;

/// <summary>
/// The engine loop and the scene graph it runs. One frame (<see cref="RunFrame"/>):
/// 1 input is sampled; 2 due physics steps run (per-step routines, the physics step with its
/// contact callbacks, then sequences waiting for the step); 3 creation routines of new behaviours;
/// 4 per-frame routines; 5 due timed sequences in start order, then animators advance; 6 late routines; 7 destruction and
/// a requested scene load. The host draws after that.
/// </summary>
public sealed partial class Engine
{
    readonly List<GameObject> liveObjects = new();
    readonly List<GameObject> templates = new();
    readonly List<Behaviour> behaviours = new();
    // The behaviours that have each routine, in creation order (the frame walks only these).
    readonly RoutineCallers fixedUpdaters = new(), updaters = new(), lateUpdaters = new();
    readonly List<Behaviour> pendingStart = new();
    readonly List<GameObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly List<(GameObject Target, double DueTime)> delayedDestroys = new();
    readonly List<GameObject> persistentRoots = new();
    readonly Dictionary<string, Action<Engine>> sceneBuilders = new(StringComparer.Ordinal);
    readonly InputSnapshot emptyInput = new();
    readonly bool rethrow;
    long creationCounter;
    bool objectsRemoved;
    string? requestedScene;
    // The frame's own calls, made once rather than a delegate every frame.
    Action? resumeFrameWaits, tickAnimation;

    /// <summary>Creates an engine.</summary>
    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        rethrow = options.RethrowExceptions;
        HasDisplay = !options.NoDisplay;
        Random = new GameRandom(options.Seed);
        Log = new GameLog(options.LogSink);
        Sequences = new SequenceScheduler(Time);
        Audio = new AudioSystem(this);
        Physics = new PhysicsWorld(this);
        Store = options.Store ?? new Storage.MemoryPreferenceStore();
        Services = options.Services ?? Goalmouth.Platform.Services.PlatformServices.CreateHeadless();
    }

    /// <summary>
    /// Whether anything is ever drawn or pointed at. Without a display the engine poses no part that
    /// only the picture shows and runs no pointer pass; display-only behaviours skip their work.
    /// </summary>
    public bool HasDisplay { get; }

    /// <summary>When set, the time of each part of every frame is added to it (benchmarks); null by default.</summary>
    public FrameProfile? Profile { get; set; }

    /// <summary>Frame time, step time and the time scale.</summary>
    public GameClock Time { get; } = new();
    /// <summary>The one random source of the game.</summary>
    public GameRandom Random { get; }
    /// <summary>The diagnostic log.</summary>
    public GameLog Log { get; }
    /// <summary>This frame's input.</summary>
    public InputState Input { get; } = new();
    /// <summary>Sounds and the listener volume.</summary>
    public AudioSystem Audio { get; }
    /// <summary>Bodies, colliders and queries.</summary>
    public PhysicsWorld Physics { get; }
    /// <summary>The animators, advanced after the timed sequences.</summary>
    public AnimationSystem Animation { get; } = new();
    /// <summary>The preference store (everything the game remembers between runs).</summary>
    public Storage.IPreferenceStore Store { get; }
    /// <summary>Quit, browser, network, display, screenshot and advertising services.</summary>
    public Services.PlatformServices Services { get; }
    /// <summary>The timed sequences.</summary>
    public SequenceScheduler Sequences { get; }

    /// <summary>Name of the scene last loaded.</summary>
    public string? ActiveScene { get; private set; }

    /// <summary>Exceptions thrown by game code and caught (only when not rethrown).</summary>
    public List<Exception> CaughtExceptions { get; } = new();

    /// <summary>Every live object, in creation order (destroyed ones leave at the end of the frame).</summary>
    public IReadOnlyList<GameObject> Objects => liveObjects;

    internal long NextCreationIndex() => ++creationCounter;

    // ---- objects -------------------------------------------------------------------------

    /// <summary>Creates an object in the running scene, optionally under a parent (local placement zero).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        if (parent != null && parent.GameObject.IsTemplate) return CreateObjectInternal(name, parent, template: true, activeSelf: true);
        return CreateObjectInternal(name, parent, template: false, activeSelf: true);
    }

    /// <summary>
    /// Creates the root of a template: an object outside every scene whose routines never run.
    /// Children created under it with <see cref="CreateObject"/> are template objects too.
    /// </summary>
    public GameObject CreateTemplate(string name) => CreateObjectInternal(name, null, template: true, activeSelf: true);

    internal GameObject CreateObjectInternal(string name, Transform? parent, bool template, bool activeSelf)
    {
        var gameObject = new GameObject(this, name, template, NextCreationIndex());
        if (!activeSelf) gameObject.SetActive(false);
        if (parent != null)
        {
            parent.AddChildInternal(gameObject.Transform);
            gameObject.OnParentChanged();
        }
        if (template) templates.Add(gameObject);
        else liveObjects.Add(gameObject);
        return gameObject;
    }

    /// <summary>
    /// Copies a template (or a live object) into the running scene. The root gets the world
    /// <paramref name="position"/> and <paramref name="rotation"/> when given, else the original's
    /// local placement; <paramref name="parent"/> places the copy under an object.
    /// </summary>
    public GameObject Copy(GameObject original, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new InvalidOperationException($"'{original.Name}' was destroyed and cannot be copied.");
        return TemplateCopier.Copy(this, original, position, rotation, parent);
    }

    /// <summary>
    /// Builds now what the first copy of <paramref name="original"/> would build: the field copier of
    /// each component type in its tree (compiled once per type, milliseconds each). For templates
    /// copied many at once later, so that frame is not the one that pays.
    /// </summary>
    public void PrepareCopy(GameObject original)
    {
        ArgumentNullException.ThrowIfNull(original);
        foreach (var component in original.GetComponentsInChildren<Component>(includeInactive: true)) FieldCopier.Prepare(component.GetType());
    }

    /// <summary>Copies with a generic return of the component of the same type on the copy.</summary>
    public T Copy<T>(T original, Vector3? position = null, Quaternion? rotation = null, Transform? parent = null) where T : Component
    {
        var copy = Copy(original.GameObject, position, rotation, parent);
        int index = original.GameObject.Components.ToList().IndexOf(original);
        return (T)copy.Components[index];
    }

    /// <summary>Keeps a root object (and its tree) alive across scene loads.</summary>
    public void KeepAcrossScenes(GameObject root)
    {
        if (root.Transform.Parent != null) throw new InvalidOperationException($"Only root objects can persist; '{root.Name}' has a parent.");
        root.persistentRoot = true;
        if (!root.IsTemplate && !persistentRoots.Contains(root)) persistentRoots.Add(root);
    }

    /// <summary>Destroys an object and its children at the end of this frame, or after <paramref name="delaySeconds"/> of scaled game time.</summary>
    public void Destroy(GameObject? target, float delaySeconds = 0f)
    {
        if (target == null || target.IsDestroyed) return;
        if (delaySeconds > 0f)
        {
            delayedDestroys.Add((target, Time.FrameTime + delaySeconds));
            return;
        }
        if (target.IsMarkedForDestroy) return;
        MarkForDestroy(target);
        destroyQueue.Add(target);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        componentDestroyQueue.Add(component);
    }

    static void MarkForDestroy(GameObject target)
    {
        target.IsMarkedForDestroy = true;
        foreach (var child in target.Transform.Children) MarkForDestroy(child.GameObject);
    }

    // ---- finding -------------------------------------------------------------------------

    /// <summary>The first created active object with this tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var gameObject in liveObjects)
            if (!gameObject.IsDestroyed && gameObject.ActiveInHierarchy && gameObject.Tag == tag) return gameObject;
        return null;
    }

    /// <summary>Every active object with this tag, in creation order.</summary>
    public List<GameObject> FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var gameObject in liveObjects)
            if (!gameObject.IsDestroyed && gameObject.ActiveInHierarchy && gameObject.Tag == tag) found.Add(gameObject);
        return found;
    }

    /// <summary>The component of type <typeparamref name="T"/> on the first created active object that has one, or null.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var gameObject in liveObjects)
        {
            if (gameObject.IsDestroyed || !gameObject.ActiveInHierarchy) continue;
            var found = gameObject.GetComponent<T>();
            if (found != null && (found is not Behaviour b || b.Enabled)) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on active objects, in object creation order.</summary>
    public List<T> FindObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        foreach (var gameObject in liveObjects)
            if (!gameObject.IsDestroyed && gameObject.ActiveInHierarchy) gameObject.AddComponentsTo(found);
        return found;
    }

    /// <summary>The first active root object with this name, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var gameObject in liveObjects)
            if (!gameObject.IsDestroyed && gameObject.ActiveInHierarchy && gameObject.Name == name) return gameObject;
        return null;
    }

    // ---- scenes --------------------------------------------------------------------------

    /// <summary>Registers the builder of a scene.</summary>
    public void RegisterScene(string name, Action<Engine> builder) => sceneBuilders[name] = builder;

    /// <summary>Whether a scene of that name is registered.</summary>
    public bool HasScene(string name) => sceneBuilders.ContainsKey(name);

    /// <summary>Requests a scene load; it happens at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        if (!sceneBuilders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        requestedScene = name;
    }

    /// <summary>Loads a scene at once (for hosts, before the first frame): the scene's objects go, persistent ones stay, the builder runs.</summary>
    public void LoadSceneNow(string name)
    {
        if (!sceneBuilders.TryGetValue(name, out var builder)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        requestedScene = null;
        foreach (var root in liveObjects.Where(o => o.Transform.Parent == null && !o.persistentRoot && !o.IsDestroyed).ToList())
            DestroyNow(root);
        delayedDestroys.RemoveAll(d => d.Target.IsDestroyed);
        CompactIfNeeded();
        ActiveScene = name;
        Guard(() => builder(this), $"building scene '{name}'");
    }

    // ---- the frame -----------------------------------------------------------------------

    /// <summary>Runs one frame of <paramref name="unscaledFrameSeconds"/> real seconds with the given device input.</summary>
    public void RunFrame(float unscaledFrameSeconds, InputSnapshot? input = null)
    {
        var profile = Profile;
        long t = profile != null ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;
        DropUntakenPreparations();
        Input.Sample(input ?? emptyInput);
        ProcessUiInput();
        if (profile != null) t = profile.Lap(FramePhase.Input, t);

        int steps = Time.BeginFrame(unscaledFrameSeconds);
        for (int s = 0; s < steps; s++)
        {
            Time.BeginStep();
            try
            {
                RunStartPass();
                if (profile != null) t = profile.Lap(FramePhase.Start, t);
                RunRoutine(fixedUpdaters, Routine.FixedUpdate);
                if (profile != null) t = profile.Lap(FramePhase.StepRoutines, t);
                Physics.Step(Time.FixedStepSeconds);
                if (profile != null) t = System.Diagnostics.Stopwatch.GetTimestamp();
                Sequences.ResumeStepWaits();
                if (profile != null) t = profile.Lap(FramePhase.StepSequences, t);
            }
            finally
            {
                Time.EndStep();
            }
        }

        RunStartPass();
        Audio.FlushAutoPlay();
        if (profile != null) t = profile.Lap(FramePhase.Start, t);

        RunRoutine(updaters, Routine.Update);
        if (profile != null) t = profile.Lap(FramePhase.Update, t);

        Guard(resumeFrameWaits ??= Sequences.ResumeFrameWaits, "timed sequences");
        if (profile != null) t = profile.Lap(FramePhase.FrameSequences, t);
        Guard(tickAnimation ??= () => Animation.Tick(Time.FrameDeltaSeconds), "animation");
        if (profile != null) t = profile.Lap(FramePhase.Animation, t);

        RunRoutine(lateUpdaters, Routine.LateUpdate);
        if (profile != null) t = profile.Lap(FramePhase.LateUpdate, t);

        EndOfFrame();
        if (profile != null)
        {
            profile.Lap(FramePhase.EndOfFrame, t);
            profile.Frames++;
        }
    }

    // Counts what can make a behaviour ready to run its routines or not: started, enabled or disabled,
    // its object activated or deactivated, destroyed. The packed ready lists hold while it stands.
    int readinessChanges;

    enum Routine { FixedUpdate, Update, LateUpdate }

    // Calls the routine of every ready behaviour, in creation order, from the packed ready list. A
    // routine that changes what is ready mid-pass sends the rest of the pass to ask each behaviour,
    // as one enabled or activated further on still runs in this pass and one disabled does not.
    void RunRoutine(RoutineCallers callers, Routine routine)
    {
        var all = callers.All;
        int count = all.Count, seen = readinessChanges;
        var ready = callers.ReadyAsOf(seen, out int readyCount);
        for (int i = 0; i < readyCount; i++)
        {
            Call(ready[i].Behaviour, routine);
            if (readinessChanges == seen) continue;
            for (int k = ready[i].At + 1; k < count; k++)
            {
                var b = all[k];
                if (b.started && b.IsActiveAndEnabled) Call(b, routine);
            }
            return;
        }
    }

    void Call(Behaviour b, Routine routine)
    {
        switch (routine)
        {
            case Routine.FixedUpdate:
                if (rethrow) b.FixedUpdate();
                else Guard(b, static x => x.FixedUpdate(), "FixedUpdate");
                break;
            case Routine.Update:
                if (rethrow) b.Update();
                else Guard(b, static x => x.Update(), "Update");
                break;
            default:
                if (rethrow) b.LateUpdate();
                else Guard(b, static x => x.LateUpdate(), "LateUpdate");
                break;
        }
    }

    // Counts what can make a waiting behaviour startable: one registered or enabled, an object activated.
    // A waiting behaviour on an inactive object is otherwise looked at again every pass for nothing.
    int startableChanges, startPassSeen = -1;

    void RunStartPass()
    {
        if (pendingStart.Count == 0 || startPassSeen == startableChanges) return;
        bool progressed;
        do
        {
            progressed = false;
            // Index loop: behaviours created or enabled during this pass are handled in it too.
            for (int i = 0; i < pendingStart.Count; i++)
            {
                var b = pendingStart[i];
                if (b.started || b.IsDestroyed) continue;
                if (!b.IsActiveAndEnabled) continue;
                b.started = true;
                if (b.hooks is { AnyRoutine: true }) readinessChanges++;
                progressed = true;
                NotifyEnable(b);
                if (b.IsActiveAndEnabled) Guard(b, static x => x.Start(), "Start");
            }
            pendingStart.RemoveAll(b => b.started || b.IsDestroyed);
        } while (progressed && pendingStart.Count > 0);
        startPassSeen = startableChanges;
    }

    void EndOfFrame()
    {
        if (delayedDestroys.Count > 0)
        {
            for (int i = 0; i < delayedDestroys.Count; i++)
            {
                var (target, due) = delayedDestroys[i];
                if (Time.FrameTime >= due - 1e-9) Destroy(target);
            }
            delayedDestroys.RemoveAll(d => d.Target.IsDestroyed || d.Target.IsMarkedForDestroy);
        }
        if (componentDestroyQueue.Count > 0)
        {
            foreach (var component in componentDestroyQueue.ToArray()) DestroyComponentNow(component);
            componentDestroyQueue.Clear();
        }
        // Destroy routines may destroy more; keep going until the queue is empty.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch) DestroyNow(target);
        }
        CompactIfNeeded();
        if (requestedScene != null) LoadSceneNow(requestedScene);
    }

    void DestroyNow(GameObject target)
    {
        if (target.IsDestroyed) return;
        target.IsMarkedForDestroy = true;
        for (int i = target.Transform.ChildCount - 1; i >= 0; i--) DestroyNow(target.Transform.GetChild(i).GameObject);
        Sequences.StopAllOn(target);
        foreach (var component in target.Components.ToArray()) ReleaseComponent(component);
        target.IsDestroyed = true;
        if (target.Transform.Parent != null && !target.Transform.Parent.GameObject.IsMarkedForDestroy)
            target.Transform.RemoveFromParentInternal();
        persistentRoots.Remove(target);
        objectsRemoved = true;
    }

    void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        ReleaseComponent(component);
        component.GameObject.RemoveComponentInternal(component);
    }

    void ReleaseComponent(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Behaviour b)
        {
            Sequences.StopAll(b);
            if (b.enableNotified) { b.enableNotified = false; Guard(b, static x => x.OnDisable(), "OnDisable"); }
            if (b.started) Guard(b, static x => x.OnDestroy(), "OnDestroy");
        }
        if (!component.GameObject.IsTemplate) GuardComponent(component, static c => c.OnDetached(), "detach");
        component.IsDestroyed = true;
        if (component.asBehaviour?.hooks is { AnyRoutine: true }) readinessChanges++;
        objectsRemoved = true;
    }

    void CompactIfNeeded()
    {
        if (!objectsRemoved) return;
        objectsRemoved = false;
        liveObjects.RemoveAll(o => o.IsDestroyed);
        templates.RemoveAll(o => o.IsDestroyed);
        behaviours.RemoveAll(b => b.IsDestroyed);
        fixedUpdaters.RemoveDestroyed();
        updaters.RemoveDestroyed();
        lateUpdaters.RemoveDestroyed();
        pendingStart.RemoveAll(b => b.IsDestroyed);
    }

    // ---- component registration and activation ------------------------------------------

    /// <summary>Counts behaviours registered so far; physics keeps what it knows of an object's listeners until it changes.</summary>
    internal int BehaviourRegistrations { get; private set; }

    /// <summary>Counts changes of any transform's parent: what an object hangs under can change only then.</summary>
    internal int ParentChanges;

    /// <summary>Counts objects and components joining or leaving any subtree (see <see cref="Transform.SubtreeVersion"/>).</summary>
    internal int SubtreeChanges;

    internal void RegisterComponent(Component component)
    {
        if (component is Behaviour b)
        {
            BehaviourRegistrations++;
            startableChanges++;
            b.hooks = BehaviourHooks.For(b.GetType());
            behaviours.Add(b);
            if (b.hooks.FixedUpdate) fixedUpdaters.Add(b);
            if (b.hooks.Update) updaters.Add(b);
            if (b.hooks.LateUpdate) lateUpdaters.Add(b);
            pendingStart.Add(b);
        }
        GuardComponent(component, static c => c.OnAttached(), "attach");
    }

    internal void OnHierarchyActiveChanged(GameObject gameObject, bool active)
    {
        if (active) startableChanges++;
        if (!active) Sequences.StopAllOn(gameObject);
        foreach (var component in gameObject.Components)
        {
            if (component is not Behaviour b || b.IsDestroyed) continue;
            if (b.hooks is { AnyRoutine: true }) readinessChanges++;
            if (active) { if (b.started) NotifyEnable(b); }
            else NotifyDisable(b);
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.hooks is { AnyRoutine: true }) readinessChanges++;
        if (b.Enabled)
        {
            startableChanges++;
            if (b.started) NotifyEnable(b);
        }
        else NotifyDisable(b);
    }

    void NotifyEnable(Behaviour b)
    {
        if (b.enableNotified || !b.IsActiveAndEnabled) return;
        b.enableNotified = true;
        Guard(b, static x => x.OnEnable(), "OnEnable");
    }

    void NotifyDisable(Behaviour b)
    {
        if (!b.enableNotified) return;
        b.enableNotified = false;
        Guard(b, static x => x.OnDisable(), "OnDisable");
    }

    // ---- error handling ------------------------------------------------------------------

    void Guard(Behaviour b, Action<Behaviour> call, string routine)
    {
        if (rethrow) { call(b); return; }
        try { call(b); }
        catch (Exception e) { Report(e, $"{b}.{routine}"); }
    }

    void GuardComponent(Component component, Action<Component> call, string routine)
    {
        if (rethrow) { call(component); return; }
        try { call(component); }
        catch (Exception e) { Report(e, $"{component}.{routine}"); }
    }

    /// <summary>Calls a behaviour's routine with one argument without a closure (contact callbacks run every step).</summary>
    internal void Guard<TArg>(Behaviour b, TArg arg, Action<Behaviour, TArg> call, string routine)
    {
        if (rethrow) { call(b, arg); return; }
        try { call(b, arg); }
        catch (Exception e) { Report(e, $"{b}.{routine}"); }
    }

    internal void Guard(Action call, string what)
    {
        if (rethrow) { call(); return; }
        try { call(); }
        catch (Exception e) { Report(e, what); }
    }

    void Report(Exception e, string where)
    {
        CaughtExceptions.Add(e);
        Log.Write($"Exception in {where}: {e}");
    }
}
