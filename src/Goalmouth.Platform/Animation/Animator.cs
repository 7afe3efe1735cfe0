using System.Numerics;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the object's children: holds the parameter values,
/// the current state and its time, and a blend into the next state. Animators advance once per
/// frame by scaled time, after the timed sequences and before the late routines, so a
/// time scale of 0 freezes them.
/// </summary>
public sealed class Animator : Component
{
    [CopyField] AnimatorController? controller;
    /// <summary>Whether the animator advances and poses.</summary>
    public bool Enabled = true;
    /// <summary>Playback speed of every state.</summary>
    public float Speed = 1f;

    readonly Dictionary<string, float> values = new(StringComparer.Ordinal);
    readonly Dictionary<AnimationClip, ClipBinding> bindings = new();
    readonly Dictionary<(Transform, AnimatedProperty), Blend> pose = new();
    readonly Dictionary<(Transform, AnimatedProperty), Vector3> snapshot = new();
    bool blendFromSnapshot;
    bool hasTicked;
    AnimatorState? current;
    float currentTime;
    AnimatorState? next;
    float nextTime;
    float blendElapsed;
    float blendDuration;

    struct Blend
    {
        public Vector3 A, B;
        public bool HasA, HasB;
    }

    /// <summary>A clip's curves bound to this animator's objects, found once per clip.</summary>
    sealed class ClipBinding(Transform?[] targets, int[] applied)
    {
        /// <summary>The object each curve drives (null when its path finds none).</summary>
        public Transform?[] Targets { get; } = targets;
        /// <summary>
        /// The curves a clip playing alone applies: one per driven (object, property), in the order
        /// the pair first appears, each the pair's last curve (a later curve overrides an earlier).
        /// </summary>
        public int[] Applied { get; } = applied;
    }

    /// <summary>
    /// The controller. Swapping enters the new controller's default state and resets the
    /// parameters to its defaults; setting the controller already in use changes nothing.
    /// </summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            // Before its first frame an animator takes its pose at once (a fresh copy choosing its set).
            bool posed = current != null && hasTicked;
            controller = value;
            ResetToDefaults(applyPose: !(posed && value is { PlayBlendSeconds: > 0f }));
            // A rig that swaps its set of arrangements glides from where its points are.
            if (posed && current != null && controller!.PlayBlendSeconds > 0f)
                BeginBlend(current, controller.PlayBlendSeconds, 0f, fromCurrentPose: true);
        }
    }

    /// <summary>Name of the current state ("" with no controller).</summary>
    public string CurrentStateName => current?.Name ?? "";
    /// <summary>Name of the clip the current state plays ("" with no controller).</summary>
    public string CurrentClipName => current?.Clip.Name ?? "";
    /// <summary>Name of the state being blended into, or "".</summary>
    public string NextStateName => next?.Name ?? "";
    /// <summary>Whether a blend between two states is under way.</summary>
    public bool IsInTransition => next != null;

    /// <summary>Time in the current state over one loop of its clip: 0 at the start, 1 after one loop, and on beyond.</summary>
    public float NormalizedTime => current == null ? 0f : currentTime / current.Clip.LengthSeconds;

    /// <summary>Whether the current state has this name.</summary>
    public bool IsInState(string stateName) => current?.Name == stateName;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Set(name, value);
    /// <summary>A float parameter (0 when absent).</summary>
    public float GetFloat(string name) => values.TryGetValue(name, out var v) ? v : 0f;
    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);
    /// <summary>A bool parameter (false when absent).</summary>
    public bool GetBool(string name) => GetFloat(name) != 0f;
    /// <summary>Sets a trigger; the first transition that uses it consumes it.</summary>
    public void SetTrigger(string name) => Set(name, 1f);
    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => Set(name, 0f);
    /// <summary>Whether the controller declares a parameter of this name.</summary>
    public bool HasParameter(string name) => controller?.Parameters.ContainsKey(name) ?? false;

    void Set(string name, float value)
    {
        if (controller != null && !controller.Parameters.ContainsKey(name)) return;
        values[name] = value;
    }

    /// <summary>
    /// Plays a state. With a normalised time the state starts there; without one a state already
    /// playing goes on and another starts from its beginning. Point-layout controllers blend into
    /// it over their <see cref="AnimatorController.PlayBlendSeconds"/>. An unknown state is logged
    /// and ignored.
    /// </summary>
    public void Play(string stateName, float? normalizedTime = null)
    {
        var state = Resolve(stateName);
        if (state == null) return;
        if (controller!.PlayBlendSeconds > 0f && current != null)
        {
            if (current == state && next == null && normalizedTime == null) return;
            if (next == state && normalizedTime == null) return;
            BeginBlend(state, controller.PlayBlendSeconds, normalizedTime ?? 0f, fromCurrentPose: true);
            return;
        }
        if (current == state && next == null && normalizedTime == null) return;
        current = state;
        currentTime = (normalizedTime ?? 0f) * state.Clip.LengthSeconds;
        next = null;
        ApplyPose();
    }

    /// <summary>Blends from the current state into another over <paramref name="durationSeconds"/>.</summary>
    public void CrossFade(string stateName, float durationSeconds, float normalizedTime = 0f)
    {
        var state = Resolve(stateName);
        if (state == null) return;
        if (current == null || durationSeconds <= 0f)
        {
            current = state;
            currentTime = normalizedTime * state.Clip.LengthSeconds;
            next = null;
            ApplyPose();
            return;
        }
        BeginBlend(state, durationSeconds, normalizedTime, fromCurrentPose: true);
    }

    AnimatorState? Resolve(string stateName)
    {
        if (controller == null) return null;
        var state = controller.FindState(stateName);
        if (state == null && !IsDestroyed && GameObject != null)
            Engine.Log.Write($"Animator on '{GameObject.Name}': controller '{controller.Name}' has no state '{stateName}'.");
        if (current == null && state != null) current = state;
        return state;
    }

    /// <summary>
    /// Starts a blend into <paramref name="state"/>. From the current pose, the blend starts at the
    /// values the animated objects have now (a request mid-blend or right after a controller swap
    /// glides instead of jumping); otherwise it crossfades the two states' clips.
    /// </summary>
    void BeginBlend(AnimatorState state, float durationSeconds, float normalizedTime, bool fromCurrentPose)
    {
        if (next != null)
        {
            current = next;
            currentTime = nextTime;
        }
        next = state;
        nextTime = normalizedTime * state.Clip.LengthSeconds;
        blendElapsed = 0f;
        blendDuration = durationSeconds;
        blendFromSnapshot = fromCurrentPose && GameObject != null && !GameObject.IsTemplate;
        if (blendFromSnapshot) TakeSnapshot(state.Clip);
    }

    void TakeSnapshot(AnimationClip clip)
    {
        snapshot.Clear();
        var targets = BindingsOf(clip).Targets;
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target == null) continue;
            var property = clip.Curves[i].Property;
            snapshot[(target, property)] = property switch
            {
                AnimatedProperty.LocalPosition => target.LocalPosition,
                AnimatedProperty.LocalEuler => target.LocalEulerAngles,
                AnimatedProperty.LocalScale => target.LocalScale,
                _ => target.GameObject.ActiveSelf ? Vector3.One : Vector3.Zero,
            };
        }
    }

    void ResetToDefaults(bool applyPose = true)
    {
        values.Clear();
        bindings.Clear();
        current = null;
        next = null;
        currentTime = 0f;
        if (controller == null) return;
        foreach (var p in controller.Parameters.Values) values[p.Name] = p.Kind == ParameterKind.Trigger ? 0f : p.DefaultValue;
        if (controller.DefaultState != null) current = controller.FindState(controller.DefaultState);
        if (applyPose && GameObject != null && !GameObject.IsTemplate) ApplyPose();
    }

    /// <inheritdoc/>
    protected internal override void OnCopiedFrom(Component source, CopyMap map)
    {
        var c = controller;
        controller = null;
        Controller = c;
    }

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        if (current == null && controller != null) ResetToDefaults();
        Engine.Animation.Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDetached() => Engine.Animation.Unregister(this);

    /// <summary>Advances by <paramref name="deltaSeconds"/> of scaled time, fires transitions and poses the children.</summary>
    internal void Tick(float deltaSeconds)
    {
        if (!Enabled || controller == null || !GameObject.ActiveInHierarchy) return;
        if (current == null) { ResetToDefaults(); if (current == null) return; }
        hasTicked = true;

        float dt = deltaSeconds * Speed;
        currentTime += dt * SpeedOf(current);
        if (next != null)
        {
            nextTime += dt * SpeedOf(next);
            blendElapsed += deltaSeconds;
            if (blendElapsed >= blendDuration)
            {
                current = next;
                currentTime = nextTime;
                next = null;
            }
        }

        bool frozen = controller.FreezeParameter != null && GetBool(controller.FreezeParameter);
        if (!frozen && next == null && deltaSeconds > 0f) EvaluateTransitions();
        ApplyPose();
    }

    float SpeedOf(AnimatorState state)
        => state.Speed * (state.SpeedParameter != null ? GetFloat(state.SpeedParameter) : 1f);

    void EvaluateTransitions()
    {
        // Any-state transitions first, then those out of the current state, each in the order added.
        var anyState = controller!.AnyStateTransitions;
        for (int i = 0; i < anyState.Length; i++)
        {
            var transition = anyState[i];
            if (!transition.CanTransitionToSelf && (transition.To == current!.Name)) continue;
            if (TryFire(transition)) return;
        }
        var fromCurrent = controller.TransitionsFrom(current!.Name);
        for (int i = 0; i < fromCurrent.Length; i++)
            if (TryFire(fromCurrent[i])) return;
    }

    bool TryFire(AnimatorTransition transition)
    {
        if (transition.ExitTime is float exit && NormalizedTime < exit) return false;
        if (!ConditionsHold(transition)) return false;
        ConsumeTriggers(transition);
        var target = controller!.FindState(transition.To)!;
        if (transition.DurationSeconds <= 0f)
        {
            current = target;
            currentTime = 0f;
        }
        else BeginBlend(target, transition.DurationSeconds, 0f, fromCurrentPose: false);
        return true;
    }

    bool ConditionsHold(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            float v = GetFloat(c.Parameter);
            bool holds = c.Mode switch
            {
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.GreaterOrEqual => v >= c.Threshold,
                ConditionMode.LessOrEqual => v <= c.Threshold,
                ConditionMode.IsTrue => v != 0f,
                ConditionMode.IsFalse => v == 0f,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    void ConsumeTriggers(AnimatorTransition transition)
    {
        foreach (var c in transition.Conditions)
            if (controller!.Parameters.TryGetValue(c.Parameter, out var p) && p.Kind == ParameterKind.Trigger) values[c.Parameter] = 0f;
    }

    void ApplyPose()
    {
        if (current == null || GameObject == null || GameObject.IsTemplate) return;
        if (next == null)
        {
            ApplyAlone(current, currentTime);
            return;
        }
        pose.Clear();
        if (next != null && blendFromSnapshot)
        {
            foreach (var (key, value) in snapshot) pose[key] = new Blend { A = value, HasA = true };
        }
        else Sample(current, currentTime, isNext: false);
        float weight = 0f;
        if (next != null)
        {
            Sample(next, nextTime, isNext: true);
            weight = blendDuration <= 0f ? 1f : MathX.Clamp01(blendElapsed / blendDuration);
        }
        foreach (var ((target, property), blend) in pose)
        {
            if (target.GameObject.IsDestroyed) continue;
            Vector3 value;
            if (blend.HasA && blend.HasB) value = property switch
            {
                AnimatedProperty.LocalEuler => Rotations.ToEuler(Rotations.Slerp(Rotations.Euler(blend.A), Rotations.Euler(blend.B), weight)),
                AnimatedProperty.Active => weight >= 0.5f ? blend.B : blend.A,
                _ => Vector3.Lerp(blend.A, blend.B, weight),
            };
            else value = blend.HasA ? blend.A : blend.B;
            SetProperty(target, property, value);
        }
    }

    // Without a blend the pose is the clip's own values, set straight from its curves (every frame for
    // every animator, so without the pose table).
    void ApplyAlone(AnimatorState state, float timeSeconds)
    {
        var clip = state.Clip;
        float t = SampleTime(clip, timeSeconds);
        var binding = BindingsOf(clip);
        foreach (int i in binding.Applied)
        {
            var target = binding.Targets[i]!;
            if (target.GameObject.IsDestroyed) continue;
            var curve = clip.Curves[i];
            SetProperty(target, curve.Property, curve.Evaluate(t));
        }
    }

    static void SetProperty(Transform target, AnimatedProperty property, Vector3 value)
    {
        switch (property)
        {
            case AnimatedProperty.LocalPosition: target.LocalPosition = value; break;
            case AnimatedProperty.LocalEuler: target.LocalRotation = Rotations.Euler(value); break;
            case AnimatedProperty.LocalScale: target.LocalScale = value; break;
            case AnimatedProperty.Active: target.GameObject.SetActive(value.X >= 0.5f); break;
        }
    }

    static float SampleTime(AnimationClip clip, float timeSeconds)
        => clip.Loop ? MathX.Repeat(timeSeconds, clip.LengthSeconds) : MathX.Clamp(timeSeconds, 0f, clip.LengthSeconds);

    void Sample(AnimatorState state, float timeSeconds, bool isNext)
    {
        var clip = state.Clip;
        float t = SampleTime(clip, timeSeconds);
        var targets = BindingsOf(clip).Targets;
        for (int i = 0; i < clip.Curves.Length; i++)
        {
            var target = targets[i];
            if (target == null) continue;
            var curve = clip.Curves[i];
            var key = (target, curve.Property);
            pose.TryGetValue(key, out var blend);
            if (isNext) { blend.B = curve.Evaluate(t); blend.HasB = true; }
            else { blend.A = curve.Evaluate(t); blend.HasA = true; }
            pose[key] = blend;
        }
    }

    ClipBinding BindingsOf(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var found)) return found;
        var targets = new Transform?[clip.Curves.Length];
        var slotOf = new Dictionary<(Transform, AnimatedProperty), int>();
        var applied = new List<int>();
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i] = FindPath(Transform, clip.Curves[i].Path);
            if (target == null) continue;
            var key = (target, clip.Curves[i].Property);
            if (slotOf.TryGetValue(key, out int slot)) applied[slot] = i;
            else
            {
                slotOf[key] = applied.Count;
                applied.Add(i);
            }
        }
        found = new ClipBinding(targets, applied.ToArray());
        bindings[clip] = found;
        return found;
    }

    static Transform? FindPath(Transform root, string path)
    {
        if (path.Length == 0) return root;
        Transform? t = root;
        foreach (var name in path.Split('/'))
        {
            t = t.Find(name);
            if (t == null) return null;
        }
        return t;
    }
}
