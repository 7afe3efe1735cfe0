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

    // Parameter values by the controller's slots; names are only looked up when game code asks.
    float[] values = Array.Empty<float>();
    // The plan's distinct transition conditions that hold, one bit each, as of conditionsPlan and
    // the parameter writes since: the bits of slots written (all when allStale) are worked out again.
    ulong conditionBits, staleSlots;
    bool allStale = true;
    ControllerPlan? conditionsPlan;
    // The last full look at the transitions fired nothing in settledState with settledBits: until
    // either changes, only an exit time can fire one.
    AnimatorState? settledState;
    ulong settledBits;
    // Without a controller any name can be set (a controller put on later starts from its defaults).
    readonly Dictionary<string, float> looseValues = new(StringComparer.Ordinal);
    Dictionary<AnimationClip, ClipBinding> bindings = new();
    AnimationClip? recentClip, otherClip;
    ClipBinding? recentBinding, otherBinding;
    // Every (object, property) a bound clip drives gets a channel; a blend works on channels.
    Dictionary<(Transform, AnimatedProperty), int> channelOf = new();
    Channel[] channels = Array.Empty<Channel>();
    // The bindings of controllers swapped out, kept for a swap back (formation rigs swap sets all
    // match long); good while nothing joined or left the animator's subtree since.
    Dictionary<AnimatorController, BoundSet>? boundSets;
    AnimatorController? boundTo;
    int bindingsVersion;

    sealed record BoundSet(Dictionary<AnimationClip, ClipBinding> Bindings, Dictionary<(Transform, AnimatedProperty), int> ChannelOf,
        Channel[] Channels, int SubtreeVersion);
    readonly List<int> poseOrder = new();
    readonly List<(int Channel, Vector3 Value)> snapshot = new();
    int poseStamp;
    ControllerPlan? plan;
    AnimatorState? plannedState;
    StatePlan? statePlan;
    bool blendFromSnapshot;
    bool hasTicked;
    bool hasDisplay = true;
    AnimatorState? current;
    float currentTime;
    AnimatorState? next;
    float nextTime;
    float blendElapsed;
    float blendDuration;

    struct Channel
    {
        public Transform Target;
        public AnimatedProperty Property;
        // The blend being worked out this frame (valid when Stamp is the pose's stamp).
        public Vector3 A, B;
        public bool HasA, HasB;
        public int Stamp;
        // The last Euler angles turned into a rotation on this channel, and that rotation.
        public Vector3 LastEuler;
        public Quaternion LastRotation;
        public bool HasLastEuler;
        // Without a display: whether only the picture reads this channel's object, as of the
        // target's subtree version in DrawnOnlyVersion.
        public bool DrawnOnly;
        public int DrawnOnlyVersion;
    }

    /// <summary>A posed curve with its channel, and its value when it has a single key (most posed curves hold a part at rest).</summary>
    readonly struct PosedCurve(AnimationCurve curve, int channel)
    {
        public readonly AnimationCurve Curve = curve;
        public readonly int Channel = channel;
        public readonly bool Constant = curve.Keys.Length == 1;
        public readonly Vector3 Value = curve.Keys[0].Value;

        public Vector3 At(float timeSeconds) => Constant ? Value : Curve.Evaluate(timeSeconds);
    }

    /// <summary>A clip's curves bound to this animator's objects, found once per clip.</summary>
    sealed class ClipBinding(Transform?[] targets, int[] channels, int[] applied)
    {
        /// <summary>The object each curve drives (null when its path finds none).</summary>
        public Transform?[] Targets { get; } = targets;
        /// <summary>The channel each curve drives (-1 when its path finds none).</summary>
        public int[] Channels { get; } = channels;
        /// <summary>
        /// The curves a clip playing alone applies: one per driven (object, property), in the order
        /// the pair first appears, each the pair's last curve (a later curve overrides an earlier).
        /// </summary>
        public int[] Applied { get; } = applied;
        /// <summary>
        /// Without a display, the places in <see cref="Applied"/> of the curves that are posed (not of
        /// destroyed or drawn-only objects), as of a count of subtree changes anywhere: only such a
        /// change makes a part drawn-only or not.
        /// </summary>
        public int[] Posed = Array.Empty<int>();
        /// <summary>The curve and channel of each place in <see cref="Posed"/>, side by side for the frame's walk.</summary>
        public PosedCurve[] PosedCurves = Array.Empty<PosedCurve>();
        public int PosedCount;
        public int PosedAt = int.MinValue;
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
    public float GetFloat(string name)
    {
        if (controller == null) return looseValues.TryGetValue(name, out var v) ? v : 0f;
        return Value(controller.SlotOf(name));
    }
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
        if (controller == null) { looseValues[name] = value; return; }
        int slot = controller.SlotOf(name);
        if (slot < 0) return;
        if (slot >= values.Length) Array.Resize(ref values, controller.ParameterSlotCount);
        // Game code writes most parameters every frame: an unchanged value leaves the conditions be.
        if (BitConverter.SingleToInt32Bits(values[slot]) == BitConverter.SingleToInt32Bits(value)) return;
        values[slot] = value;
        Stale(slot);
    }

    void Stale(int slot)
    {
        if (slot < 64) staleSlots |= 1UL << slot;
        else allStale = true;
    }

    // A parameter declared after this animator took its defaults reads 0 until set.
    float Value(int slot) => (uint)slot < (uint)values.Length ? values[slot] : 0f;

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
        // One entry per channel, where the channel first appears among the clip's curves.
        snapshot.Clear();
        int stamp = ++poseStamp;
        var binding = BindingsOf(clip);
        var targets = binding.Targets;
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target == null) continue;
            int channel = binding.Channels[i];
            if (channels[channel].Stamp == stamp) continue;
            channels[channel].Stamp = stamp;
            snapshot.Add((channel, channels[channel].Property switch
            {
                AnimatedProperty.LocalPosition => target.LocalPosition,
                AnimatedProperty.LocalEuler => target.LocalEulerAngles,
                AnimatedProperty.LocalScale => target.LocalScale,
                _ => target.GameObject.ActiveSelf ? Vector3.One : Vector3.Zero,
            }));
        }
    }

    void ResetToDefaults(bool applyPose = true)
    {
        looseValues.Clear();
        SwapBindings(controller);
        snapshot.Clear();
        plan = null;
        plannedState = null;
        statePlan = null;
        current = null;
        next = null;
        currentTime = 0f;
        allStale = true;
        settledState = null;
        if (controller == null) { values = Array.Empty<float>(); return; }
        values = new float[controller.ParameterSlotCount];
        for (int slot = 0; slot < values.Length; slot++)
        {
            var p = controller.ParameterAt(slot);
            values[slot] = p.Kind == ParameterKind.Trigger ? 0f : p.DefaultValue;
        }
        if (controller.DefaultState != null) current = controller.FindState(controller.DefaultState);
        if (applyPose && GameObject != null && !GameObject.IsTemplate) ApplyPose();
    }

    void SwapBindings(AnimatorController? to)
    {
        recentClip = otherClip = null;
        recentBinding = otherBinding = null;
        int version = GameObject != null ? Transform.SubtreeVersion : int.MinValue;
        // Bindings made while the subtree changed may be stale: those are not kept.
        if (boundTo != null && bindings.Count > 0 && bindingsVersion == version)
            (boundSets ??= new())[boundTo] = new BoundSet(bindings, channelOf, channels, version);
        boundTo = to;
        bindingsVersion = version;
        if (to != null && boundSets != null && boundSets.Remove(to, out var kept) && kept.SubtreeVersion == version)
        {
            bindings = kept.Bindings;
            channelOf = kept.ChannelOf;
            channels = kept.Channels;
            return;
        }
        bindings = new();
        channelOf = new();
        channels = Array.Empty<Channel>();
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
        hasDisplay = Engine.HasDisplay;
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

        var currentPlan = Plan;
        bool frozen = currentPlan.HasFreeze && Value(currentPlan.FreezeSlot) != 0f;
        if (!frozen && next == null && deltaSeconds > 0f) EvaluateTransitions();
        ApplyPose();
    }

    ControllerPlan Plan
    {
        get
        {
            var now = controller!.Plan;
            if (!ReferenceEquals(now, plan)) { plan = now; plannedState = null; }
            return now;
        }
    }

    StatePlan PlanOf(AnimatorState state)
    {
        var currentPlan = Plan;
        if (ReferenceEquals(state, plannedState)) return statePlan!;
        plannedState = state;
        return statePlan = currentPlan.Of(state);
    }

    float SpeedOf(AnimatorState state)
    {
        if (state.SpeedParameter == null) return state.Speed * 1f;
        int slot = PlanOf(state).SpeedSlot;
        return state.Speed * (slot >= 0 ? Value(slot) : 0f);
    }

    void EvaluateTransitions()
    {
        var currentPlan = Plan;
        if (!currentPlan.HasMasks)
        {
            FireFirst(currentPlan.AnyState, PlanOf(current!).TransitionsFrom, 0, masked: false);
            return;
        }
        ulong bits = allStale || staleSlots != 0 || !ReferenceEquals(conditionsPlan, currentPlan) ? ConditionBits(currentPlan) : conditionBits;
        var state = current!;
        if (ReferenceEquals(state, settledState) && bits == settledBits)
        {
            if (FireFirst(currentPlan.AnyStateExitTimed, PlanOf(state).ExitTimed, bits, masked: true)) settledState = null;
            return;
        }
        if (FireFirst(currentPlan.AnyState, PlanOf(state).TransitionsFrom, bits, masked: true)) settledState = null;
        else
        {
            settledState = state;
            settledBits = bits;
        }
    }

    // Any-state transitions first, then those out of the current state, each in the order added.
    // Masked, a transition's conditions are read from the bits of those that hold; otherwise
    // (a plan of too many distinct conditions) they are tested one by one.
    bool FireFirst(CompiledTransition[] anyState, CompiledTransition[] fromCurrent, ulong bits, bool masked)
    {
        for (int i = 0; i < anyState.Length; i++)
        {
            var transition = anyState[i];
            if (!transition.Transition.CanTransitionToSelf && ReferenceEquals(transition.To, current)) continue;
            if (Met(transition, bits, masked) && TryFire(transition)) return true;
        }
        for (int i = 0; i < fromCurrent.Length; i++)
            if (Met(fromCurrent[i], bits, masked) && TryFire(fromCurrent[i])) return true;
        return false;
    }

    bool Met(CompiledTransition transition, ulong bits, bool masked)
        => masked ? (transition.Required & ~bits) == 0 : ConditionsHold(transition);

    ulong ConditionBits(ControllerPlan currentPlan)
    {
        var distinct = currentPlan.Distinct;
        ulong stale;
        if (allStale || !ReferenceEquals(conditionsPlan, currentPlan))
        {
            stale = distinct.Length == 64 ? ulong.MaxValue : (1UL << distinct.Length) - 1;
            conditionsPlan = currentPlan;
            settledState = null;
        }
        else
        {
            stale = 0;
            var ofSlot = currentPlan.ConditionsOfSlot;
            for (ulong slots = staleSlots; slots != 0; slots &= slots - 1)
            {
                int slot = System.Numerics.BitOperations.TrailingZeroCount(slots);
                if (slot < ofSlot.Length) stale |= ofSlot[slot];
            }
        }
        allStale = false;
        staleSlots = 0;
        ulong bits = conditionBits;
        for (; stale != 0; stale &= stale - 1)
        {
            int i = System.Numerics.BitOperations.TrailingZeroCount(stale);
            if (distinct[i].HoldsFor(Value(distinct[i].Slot))) bits |= 1UL << i;
            else bits &= ~(1UL << i);
        }
        return conditionBits = bits;
    }

    // The caller has found the conditions hold.
    bool TryFire(CompiledTransition compiled)
    {
        var transition = compiled.Transition;
        if (transition.ExitTime is float exit && NormalizedTime < exit) return false;
        var triggers = compiled.TriggerSlots;
        for (int i = 0; i < triggers.Length; i++)
            if (triggers[i] < values.Length)
            {
                values[triggers[i]] = 0f;
                Stale(triggers[i]);
            }
            else Set(controller!.ParameterAt(triggers[i]).Name, 0f);
        var target = compiled.To;
        if (transition.DurationSeconds <= 0f)
        {
            current = target;
            currentTime = 0f;
        }
        else BeginBlend(target, transition.DurationSeconds, 0f, fromCurrentPose: false);
        return true;
    }

    bool ConditionsHold(CompiledTransition compiled)
    {
        var conditions = compiled.Conditions;
        for (int i = 0; i < conditions.Length; i++)
        {
            ref readonly var condition = ref conditions[i];
            if (!condition.HoldsFor(Value(condition.Slot))) return false;
        }
        return true;
    }

    void ApplyPose()
    {
        if (current == null || GameObject == null || GameObject.IsTemplate) return;
        if (next == null)
        {
            ApplyAlone(current, currentTime);
            return;
        }
        // The blend's channels in the order they first appear: the snapshot's (or the current
        // clip's), then the next clip's own. Without a display a blend of two clips samples only
        // their posed curves, while nothing joins or leaves a subtree on the way.
        var from = current;
        var to = next;
        float fromTime = currentTime, toTime = nextTime;
        bool posedOnly = !hasDisplay && !blendFromSnapshot;
        int stamp = ++poseStamp;
        poseOrder.Clear();
        if (blendFromSnapshot)
        {
            for (int i = 0; i < snapshot.Count; i++)
            {
                var (channel, value) = snapshot[i];
                ref var c = ref Touch(channel, stamp);
                c.A = value;
                c.HasA = true;
            }
        }
        else Sample(from, fromTime, isNext: false, stamp, posedOnly);
        Sample(to, toTime, isNext: true, stamp, posedOnly);
        float weight = blendDuration <= 0f ? 1f : MathX.Clamp01(blendElapsed / blendDuration);
        int changes = Engine.SubtreeChanges;
        for (int i = 0; i < poseOrder.Count; i++)
        {
            int channel = poseOrder[i];
            ref var c = ref channels[channel];
            if (c.Target.GameObject.IsDestroyed || SkipsUnseen(ref c)) continue;
            Vector3 value;
            if (c.HasA && c.HasB) value = c.Property switch
            {
                AnimatedProperty.LocalEuler => Rotations.ToEuler(Rotations.Slerp(Rotations.Euler(c.A), Rotations.Euler(c.B), weight)),
                AnimatedProperty.Active => weight >= 0.5f ? c.B : c.A,
                _ => Vector3.Lerp(c.A, c.B, weight),
            };
            else value = c.HasA ? c.A : c.B;
            SetProperty(ref c, value);
            if (posedOnly && Engine.SubtreeChanges != changes)
            {
                // Game code woken by the write changed a subtree: the rest of the blend is what
                // follows this channel in the order over every curve.
                posedOnly = false;
                stamp = ++poseStamp;
                poseOrder.Clear();
                Sample(from!, fromTime, isNext: false, stamp, posedOnly: false);
                Sample(to!, toTime, isNext: true, stamp, posedOnly: false);
                i = poseOrder.IndexOf(channel);
            }
        }
    }

    ref Channel Touch(int channel, int stamp)
    {
        ref var c = ref channels[channel];
        if (c.Stamp != stamp)
        {
            c.Stamp = stamp;
            c.HasA = c.HasB = false;
            c.A = c.B = default;
            poseOrder.Add(channel);
        }
        return ref c;
    }

    // Without a blend the pose is the clip's own values, set straight from its curves (every frame for
    // every animator, so without the blend table).
    void ApplyAlone(AnimatorState state, float timeSeconds)
    {
        var clip = state.Clip;
        float t = SampleTime(clip, timeSeconds);
        var binding = BindingsOf(clip);
        int from = 0;
        if (!hasDisplay)
        {
            // The posed curves alone, while nothing joins or leaves a subtree on the way (an animated
            // active flag can wake game code); after such a change every curve is looked at again.
            var (posed, count) = PosedOf(binding, clip);
            var curves = binding.PosedCurves;
            var engine = Engine;
            int changes = engine.SubtreeChanges;
            from = binding.Applied.Length;
            for (int n = 0; n < count; n++)
            {
                // Drawn-only parts are as the list says until a subtree changes.
                ref readonly var curve = ref curves[n];
                ref var c = ref channels[curve.Channel];
                var value = curve.At(t);
                if (!Holds(ref c, value) && !c.Target.GameObject.IsDestroyed) SetProperty(ref c, value);
                if (engine.SubtreeChanges != changes)
                {
                    from = posed[n] + 1;
                    break;
                }
            }
        }
        for (int k = from; k < binding.Applied.Length; k++) ApplyCurve(clip, binding, k, t);
    }

    void ApplyCurve(AnimationClip clip, ClipBinding binding, int applied, float timeSeconds)
    {
        int i = binding.Applied[applied];
        int channel = binding.Channels[i];
        ref var c = ref channels[channel];
        if (c.Target.GameObject.IsDestroyed || SkipsUnseen(ref c)) return;
        SetProperty(ref c, clip.Curves[i].Evaluate(timeSeconds));
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    (int[] Places, int Count) PosedOf(ClipBinding binding, AnimationClip clip)
    {
        int changes = Engine.SubtreeChanges;
        if (binding.PosedAt != changes) FindPosed(binding, clip, changes);
        return (binding.Posed, binding.PosedCount);
    }

    void FindPosed(ClipBinding binding, AnimationClip clip, int changes)
    {
        var applied = binding.Applied;
        if (binding.Posed.Length != applied.Length)
        {
            binding.Posed = new int[applied.Length];
            binding.PosedCurves = new PosedCurve[applied.Length];
        }
        int count = 0;
        for (int k = 0; k < applied.Length; k++)
        {
            int channel = binding.Channels[applied[k]];
            ref var c = ref channels[channel];
            if (c.Target.GameObject.IsDestroyed || SkipsUnseen(ref c)) continue;
            binding.Posed[count] = k;
            binding.PosedCurves[count++] = new PosedCurve(clip.Curves[applied[k]], channel);
        }
        binding.PosedCount = count;
        binding.PosedAt = changes;
    }

    /// <summary>
    /// Without a display, a part whose subtree holds nothing but what is drawn (the bones of a
    /// character model and their meshes) is not posed: nothing else reads where it is. Its active
    /// flag is still set, and a part that gains a collider or a behaviour below is posed again.
    /// </summary>
    bool SkipsUnseen(ref Channel c)
    {
        if (hasDisplay) return false;
        int version = c.Target.SubtreeVersion;
        if (c.DrawnOnlyVersion != version)
        {
            c.DrawnOnly = c.Property != AnimatedProperty.Active && OnlyDrawn(c.Target);
            c.DrawnOnlyVersion = version;
        }
        return c.DrawnOnly;
    }

    // Every object of the subtree is drawn and nothing else: an empty object is a point that game
    // code may read (a formation spot), so it keeps its subtree posed unless it holds drawn children.
    static bool OnlyDrawn(Transform target)
    {
        var components = target.GameObject.Components;
        bool drawn = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not (Rendering.MeshRenderer or Rendering.TextMesh)) return false;
            drawn = true;
        }
        var children = target.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!OnlyDrawn(children[i])) return false;
            drawn = true;
        }
        return drawn;
    }

    // A write of the value a part already holds moves nothing: the transform keeps it as it stands.
    static void SetProperty(ref Channel c, Vector3 value)
    {
        var target = c.Target;
        switch (c.Property)
        {
            case AnimatedProperty.LocalPosition:
                target.LocalPosition = value;
                break;
            case AnimatedProperty.LocalEuler:
                if (!c.HasLastEuler || !MathX.SameBits(c.LastEuler, value))
                {
                    c.LastEuler = value;
                    c.LastRotation = Quaternion.Normalize(Rotations.Euler(value));
                    c.HasLastEuler = true;
                }
                target.SetNormalizedLocalRotation(c.LastRotation);
                break;
            case AnimatedProperty.LocalScale:
                target.LocalScale = value;
                break;
            case AnimatedProperty.Active: target.GameObject.SetActive(value.X >= 0.5f); break;
        }
    }

    // A part already at the value moves nothing when written; most headless poses hold zones at rest
    // and formation spots, so the test is made here without the call.
    static bool Holds(ref Channel c, Vector3 value) => c.Property switch
    {
        AnimatedProperty.LocalPosition => MathX.SameBits(c.Target.LocalPosition, value),
        AnimatedProperty.Active => c.Target.GameObject.ActiveSelf == (value.X >= 0.5f),
        _ => false,
    };


    static float SampleTime(AnimationClip clip, float timeSeconds)
        => clip.Loop ? MathX.Repeat(timeSeconds, clip.LengthSeconds) : MathX.Clamp(timeSeconds, 0f, clip.LengthSeconds);

    // Every curve, or only the posed ones: a channel's value is its last curve's either way, and
    // the posed channels come in the same order.
    void Sample(AnimatorState state, float timeSeconds, bool isNext, int stamp, bool posedOnly)
    {
        var clip = state.Clip;
        float t = SampleTime(clip, timeSeconds);
        var binding = BindingsOf(clip);
        if (posedOnly)
        {
            var (_, count) = PosedOf(binding, clip);
            var posedCurves = binding.PosedCurves;
            for (int n = 0; n < count; n++)
            {
                ref readonly var curve = ref posedCurves[n];
                ref var c = ref Touch(curve.Channel, stamp);
                if (isNext) { c.B = curve.At(t); c.HasB = true; }
                else { c.A = curve.At(t); c.HasA = true; }
            }
            return;
        }
        var curves = clip.Curves;
        var curveChannels = binding.Channels;
        for (int i = 0; i < curves.Length; i++)
            if (curveChannels[i] >= 0) SampleCurve(curves[i], curveChannels[i], t, isNext, stamp);
    }

    void SampleCurve(AnimationCurve curve, int channel, float timeSeconds, bool isNext, int stamp)
    {
        ref var c = ref Touch(channel, stamp);
        if (isNext) { c.B = curve.Evaluate(timeSeconds); c.HasB = true; }
        else { c.A = curve.Evaluate(timeSeconds); c.HasA = true; }
    }

    ClipBinding BindingsOf(AnimationClip clip)
    {
        // A frame asks for the playing clip (and during a blend the next one): two remembered answers skip the table.
        if (ReferenceEquals(clip, recentClip)) return recentBinding!;
        if (ReferenceEquals(clip, otherClip)) return otherBinding!;
        var found = LookUpBinding(clip);
        otherClip = recentClip;
        otherBinding = recentBinding;
        recentClip = clip;
        recentBinding = found;
        return found;
    }

    ClipBinding LookUpBinding(AnimationClip clip)
    {
        if (bindings.TryGetValue(clip, out var found)) return found;
        var targets = new Transform?[clip.Curves.Length];
        var curveChannels = new int[targets.Length];
        var slotOf = new Dictionary<int, int>();
        var applied = new List<int>();
        for (int i = 0; i < targets.Length; i++)
        {
            curveChannels[i] = -1;
            var target = targets[i] = FindPath(Transform, clip.Curves[i].Path);
            if (target == null) continue;
            int channel = curveChannels[i] = ChannelOf(target, clip.Curves[i].Property);
            if (slotOf.TryGetValue(channel, out int slot)) applied[slot] = i;
            else
            {
                slotOf[channel] = applied.Count;
                applied.Add(i);
            }
        }
        found = new ClipBinding(targets, curveChannels, applied.ToArray());
        bindings[clip] = found;
        return found;
    }

    int ChannelOf(Transform target, AnimatedProperty property)
    {
        if (channelOf.TryGetValue((target, property), out int channel)) return channel;
        channel = channelOf.Count;
        channelOf[(target, property)] = channel;
        if (channel >= channels.Length) Array.Resize(ref channels, Math.Max(16, channels.Length * 2));
        channels[channel] = new Channel { Target = target, Property = property, Stamp = int.MinValue, DrawnOnlyVersion = target.SubtreeVersion - 1 };
        return channel;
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
