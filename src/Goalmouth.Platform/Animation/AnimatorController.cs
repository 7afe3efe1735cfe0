namespace Goalmouth.Platform.Animation;

/// <summary>Kinds of controller parameters.</summary>
public enum ParameterKind { Float, Bool, Trigger }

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
    // Evaluation order split once (animators read it every frame): any-state transitions, then those out of each state.
    AnimatorTransition[]? anyStateTransitions;
    Dictionary<string, AnimatorTransition[]>? transitionsFrom;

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
    public string? FreezeParameter { get; set; }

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
        return this;
    }

    /// <summary>Adds a state playing <paramref name="clip"/> under the clip's name.</summary>
    public AnimatorController AddState(AnimationClip clip, float speed = 1f, string? speedParameter = null)
        => AddState(new AnimatorState(clip.Name, clip, speed, speedParameter));

    /// <summary>Declares a parameter.</summary>
    public AnimatorController AddParameter(string name, ParameterKind kind, float defaultValue = 0f)
    {
        parameters[name] = new AnimatorParameter(name, kind, defaultValue);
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
        anyStateTransitions = null;
        transitionsFrom = null;
        return this;
    }

    /// <summary>The any-state transitions in the order added.</summary>
    internal AnimatorTransition[] AnyStateTransitions
    {
        get
        {
            if (anyStateTransitions == null) SplitTransitions();
            return anyStateTransitions!;
        }
    }

    /// <summary>The transitions out of <paramref name="stateName"/> in the order added.</summary>
    internal AnimatorTransition[] TransitionsFrom(string stateName)
    {
        if (transitionsFrom == null) SplitTransitions();
        return transitionsFrom!.TryGetValue(stateName, out var found) ? found : Array.Empty<AnimatorTransition>();
    }

    void SplitTransitions()
    {
        anyStateTransitions = transitions.Where(t => t.From == null).ToArray();
        transitionsFrom = transitions.Where(t => t.From != null).GroupBy(t => t.From!, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.ToArray(), StringComparer.Ordinal);
    }

    /// <summary>A state by name, or null.</summary>
    public AnimatorState? FindState(string name) => states.TryGetValue(name, out var state) ? state : null;
}
