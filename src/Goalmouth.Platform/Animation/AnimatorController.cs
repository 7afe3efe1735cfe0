namespace Goalmouth.Platform.Animation;

/// <summary>Kinds of controller parameters.</summary>
public enum ParameterKind
{
    /// <summary>A number.</summary>
    Float,
    /// <summary>A flag that keeps its value.</summary>
    Bool,
    /// <summary>A flag that clears itself once a transition has used it.</summary>
    Trigger,
}

/// <summary>A named parameter with its value when the controller is first put on an animator.</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind, float DefaultValue = 0f);

/// <summary>How a transition condition compares a parameter.</summary>
public enum ConditionMode
{
    /// <summary>Float parameter greater than the threshold.</summary>
    Greater,
    /// <summary>Float parameter less than the threshold.</summary>
    Less,
    /// <summary>Float parameter at least the threshold.</summary>
    GreaterOrEqual,
    /// <summary>Float parameter at most the threshold.</summary>
    LessOrEqual,
    /// <summary>Bool parameter true, or trigger set (the trigger is consumed).</summary>
    IsTrue,
    /// <summary>Bool parameter false.</summary>
    IsFalse,
}

/// <summary>One condition of a transition.</summary>
public sealed record TransitionCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);

/// <summary>
/// A transition between states. From null means from any state. With an exit time it fires only
/// once the current state's normalised time reaches it (one-shot states going back to locomotion);
/// its conditions must all hold too.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>Source state, or null for any state.</summary>
    public string? From { get; init; }
    /// <summary>Destination state.</summary>
    public required string To { get; init; }
    /// <summary>All must hold.</summary>
    public IReadOnlyList<TransitionCondition> Conditions { get; init; } = Array.Empty<TransitionCondition>();
    /// <summary>Normalised time of the source state from which the transition may fire, or null for any time.</summary>
    public float? ExitTime { get; init; }
    /// <summary>Blend length in seconds.</summary>
    public float DurationSeconds { get; init; } = 0.1f;
    /// <summary>Whether an any-state transition may re-enter the state already playing.</summary>
    public bool CanTransitionToSelf { get; init; }
}

/// <summary>A state: the clip it plays and how fast.</summary>
public sealed class AnimatorState
{
    /// <summary>Creates a state.</summary>
    public AnimatorState(string name, AnimationClip clip, float speed = 1f, string? speedParameter = null)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        SpeedParameter = speedParameter;
    }

    /// <summary>The state's name (the one <see cref="Animator.Play"/> takes).</summary>
    public string Name { get; }
    /// <summary>The clip it plays.</summary>
    public AnimationClip Clip { get; }
    /// <summary>Playback speed factor.</summary>
    public float Speed { get; }
    /// <summary>A float parameter that multiplies the speed, or null.</summary>
    public string? SpeedParameter { get; }
}

/// <summary>
/// A state machine shared by every animator that uses it: states, parameters and transitions.
/// Two kinds are built: character controllers (states with clips that pose body parts; one-shot
/// states go back to locomotion by exit-time transitions; a freeze parameter stops the
/// parameter-driven logic during replays) and point-layout controllers (each state an
/// arrangement of a rig's points, reached within <see cref="PlayBlendSeconds"/>).
/// </summary>
public sealed class AnimatorController
{
    readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    readonly Dictionary<string, AnimatorParameter> parameters = new(StringComparer.Ordinal);
    readonly List<AnimatorTransition> transitions = new();
    // Parameter slots in the order first declared; an animator keeps its values in an array by slot.
    readonly Dictionary<string, int> parameterSlots = new(StringComparer.Ordinal);
    readonly List<AnimatorParameter> parametersBySlot = new();
    string? freezeParameter;
    // What animators read every frame, worked out once: any-state transitions, then those out of
    // each state, with their conditions as parameter slots.
    ControllerPlan? plan;

    /// <summary>Creates an empty controller.</summary>
    public AnimatorController(string name) => Name = name;

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>The state entered when the controller is put on an animator (the first added when not set).</summary>
    public string? DefaultState { get; set; }

    /// <summary>
    /// A bool parameter that, while true, stops every transition of this controller (replays
    /// drive the states themselves).
    /// </summary>
    public string? FreezeParameter
    {
        get => freezeParameter;
        set { freezeParameter = value; plan = null; }
    }

    /// <summary>Seconds over which <see cref="Animator.Play"/> blends into the new state (0: at once).</summary>
    public float PlayBlendSeconds { get; set; }

    /// <summary>The states by name.</summary>
    public IReadOnlyDictionary<string, AnimatorState> States => states;
    /// <summary>The parameters by name.</summary>
    public IReadOnlyDictionary<string, AnimatorParameter> Parameters => parameters;
    /// <summary>The transitions, any-state ones first in evaluation.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a state.</summary>
    public AnimatorController AddState(AnimatorState state)
    {
        if (!states.TryAdd(state.Name, state)) throw new ArgumentException($"Controller '{Name}' already has a state '{state.Name}'.");
        DefaultState ??= state.Name;
        plan = null;
        return this;
    }

    /// <summary>Adds a state playing <paramref name="clip"/> under the clip's name.</summary>
    public AnimatorController AddState(AnimationClip clip, float speed = 1f, string? speedParameter = null)
        => AddState(new AnimatorState(clip.Name, clip, speed, speedParameter));

    /// <summary>Declares a parameter.</summary>
    public AnimatorController AddParameter(string name, ParameterKind kind, float defaultValue = 0f)
    {
        var parameter = new AnimatorParameter(name, kind, defaultValue);
        parameters[name] = parameter;
        if (parameterSlots.TryGetValue(name, out int slot)) parametersBySlot[slot] = parameter;
        else
        {
            parameterSlots[name] = parametersBySlot.Count;
            parametersBySlot.Add(parameter);
        }
        plan = null;
        return this;
    }

    /// <summary>Adds a transition; its states and parameters must exist.</summary>
    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        if (transition.From != null && !states.ContainsKey(transition.From)) throw new ArgumentException($"Controller '{Name}': no state '{transition.From}'.");
        if (!states.ContainsKey(transition.To)) throw new ArgumentException($"Controller '{Name}': no state '{transition.To}'.");
        foreach (var condition in transition.Conditions)
            if (!parameters.ContainsKey(condition.Parameter)) throw new ArgumentException($"Controller '{Name}': no parameter '{condition.Parameter}'.");
        transitions.Add(transition);
        plan = null;
        return this;
    }

    /// <summary>Number of parameter slots (every parameter ever declared).</summary>
    internal int ParameterSlotCount => parametersBySlot.Count;

    /// <summary>The parameter in a slot.</summary>
    internal AnimatorParameter ParameterAt(int slot) => parametersBySlot[slot];

    /// <summary>The slot of a declared parameter, or -1.</summary>
    internal int SlotOf(string name) => parameterSlots.TryGetValue(name, out int slot) ? slot : -1;

    /// <summary>The evaluation plan, rebuilt after any change to the controller.</summary>
    internal ControllerPlan Plan => plan ??= new ControllerPlan(this);

    /// <summary>A state by name, or null.</summary>
    public AnimatorState? FindState(string name) => states.TryGetValue(name, out var state) ? state : null;
}

/// <summary>A transition with its conditions resolved to parameter slots and its target state found.</summary>
internal sealed class CompiledTransition
{
    public CompiledTransition(AnimatorTransition transition, AnimatorController controller)
    {
        Transition = transition;
        To = controller.FindState(transition.To)!;
        var conditions = transition.Conditions;
        Conditions = new CompiledCondition[conditions.Count];
        var triggers = new List<int>();
        for (int i = 0; i < conditions.Count; i++)
        {
            int slot = controller.SlotOf(conditions[i].Parameter);
            Conditions[i] = new CompiledCondition(slot, conditions[i].Mode, conditions[i].Threshold);
            if (slot >= 0 && controller.ParameterAt(slot).Kind == ParameterKind.Trigger) triggers.Add(slot);
        }
        TriggerSlots = triggers.ToArray();
    }

    public AnimatorTransition Transition { get; }
    public AnimatorState To { get; }
    /// <summary>The conditions in the order given, side by side so that a frame's tests read one array.</summary>
    public CompiledCondition[] Conditions { get; }
    /// <summary>Slots of the trigger parameters firing consumes, one per condition that names one.</summary>
    public int[] TriggerSlots { get; }
    /// <summary>The plan's distinct conditions this transition needs, one bit each (when the plan has masks).</summary>
    public ulong Required { get; set; }
}

/// <summary>A condition on a parameter slot (-1 when the parameter is not declared: it reads 0).</summary>
internal readonly record struct CompiledCondition(int Slot, ConditionMode Mode, float Threshold)
{
    /// <summary>Whether a parameter value meets the condition.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public bool HoldsFor(float value) => Mode switch
    {
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.GreaterOrEqual => value >= Threshold,
        ConditionMode.LessOrEqual => value <= Threshold,
        ConditionMode.IsTrue => value != 0f,
        ConditionMode.IsFalse => value == 0f,
        _ => false,
    };
}

/// <summary>What an animator of this controller reads per state.</summary>
internal sealed class StatePlan
{
    public StatePlan(int speedSlot, CompiledTransition[] transitionsFrom)
    {
        SpeedSlot = speedSlot;
        TransitionsFrom = transitionsFrom;
        ExitTimed = transitionsFrom.Where(t => t.Transition.ExitTime != null).ToArray();
    }

    /// <summary>The slot of the speed parameter, -1 when none is named, -2 when it names an undeclared one (reads 0).</summary>
    public int SpeedSlot { get; }
    /// <summary>Transitions out of the state in the order added.</summary>
    public CompiledTransition[] TransitionsFrom { get; }
    /// <summary>Those of <see cref="TransitionsFrom"/> with an exit time, in the same order: the only ones time alone can fire.</summary>
    public CompiledTransition[] ExitTimed { get; }
}

/// <summary>A controller's transitions, states and parameters as slots, for animators to read every frame.</summary>
internal sealed class ControllerPlan
{
    readonly Dictionary<AnimatorState, StatePlan> statePlans = new(ReferenceEqualityComparer.Instance);

    public ControllerPlan(AnimatorController controller)
    {
        var all = controller.Transitions;
        AnyState = all.Where(t => t.From == null).Select(t => new CompiledTransition(t, controller)).ToArray();
        var from = all.Where(t => t.From != null).GroupBy(t => t.From!, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.Select(t => new CompiledTransition(t, controller)).ToArray(), StringComparer.Ordinal);
        foreach (var state in controller.States.Values)
        {
            int speedSlot = state.SpeedParameter == null ? -1 : controller.SlotOf(state.SpeedParameter) is int s and >= 0 ? s : -2;
            statePlans[state] = new StatePlan(speedSlot, from.TryGetValue(state.Name, out var found) ? found : Array.Empty<CompiledTransition>());
        }
        FreezeSlot = controller.FreezeParameter == null ? -1 : controller.SlotOf(controller.FreezeParameter);
        HasFreeze = controller.FreezeParameter != null;
        AnyStateExitTimed = AnyState.Where(t => t.Transition.ExitTime != null).ToArray();
        BuildMasks(AnyState.Concat(statePlans.Values.SelectMany(p => p.TransitionsFrom)));
    }

    // Transitions share most of their conditions (standing, not in a replay), so each distinct one
    // gets a bit that an animator keeps up to date as its parameters change.
    void BuildMasks(IEnumerable<CompiledTransition> transitions)
    {
        var bitOf = new Dictionary<CompiledCondition, int>();
        var distinct = new List<CompiledCondition>();
        var all = transitions.ToArray();
        foreach (var transition in all)
            foreach (var condition in transition.Conditions)
                if (!bitOf.ContainsKey(condition))
                {
                    bitOf[condition] = distinct.Count;
                    distinct.Add(condition);
                }
        if (distinct.Count > 64) return;
        foreach (var transition in all)
        {
            ulong required = 0;
            foreach (var condition in transition.Conditions) required |= 1UL << bitOf[condition];
            transition.Required = required;
        }
        Distinct = distinct.ToArray();
        int slots = distinct.Count == 0 ? 0 : distinct.Max(c => c.Slot) + 1;
        ConditionsOfSlot = new ulong[slots];
        for (int i = 0; i < distinct.Count; i++)
            if (distinct[i].Slot >= 0) ConditionsOfSlot[distinct[i].Slot] |= 1UL << i;
        HasMasks = true;
    }

    /// <summary>Any-state transitions in the order added.</summary>
    public CompiledTransition[] AnyState { get; }
    /// <summary>Whether the controller names a freeze parameter.</summary>
    public bool HasFreeze { get; }
    /// <summary>Slot of the freeze parameter (-1 when it is not declared, or there is none).</summary>
    public int FreezeSlot { get; }
    /// <summary>Those of <see cref="AnyState"/> with an exit time, in the same order.</summary>
    public CompiledTransition[] AnyStateExitTimed { get; }
    /// <summary>
    /// Whether every transition's conditions are a mask over <see cref="Distinct"/> (at most 64
    /// distinct conditions); otherwise animators test the conditions one by one.
    /// </summary>
    public bool HasMasks { get; private set; }
    /// <summary>The distinct conditions of all transitions, one bit each in <see cref="CompiledTransition.Required"/>.</summary>
    public CompiledCondition[] Distinct { get; private set; } = Array.Empty<CompiledCondition>();
    /// <summary>By parameter slot, the bits of the distinct conditions that read it.</summary>
    public ulong[] ConditionsOfSlot { get; private set; } = Array.Empty<ulong>();

    /// <summary>The plan of one of the controller's states (a state it does not hold has no transitions out).</summary>
    public StatePlan Of(AnimatorState state) => statePlans.TryGetValue(state, out var found) ? found : Empty;

    static readonly StatePlan Empty = new(-1, Array.Empty<CompiledTransition>());
}
