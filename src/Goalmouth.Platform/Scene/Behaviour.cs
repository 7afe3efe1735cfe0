using System.Collections;
using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Input;
using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Physics;
using Goalmouth.Platform.Time;

namespace Goalmouth.Platform.Scene;

/// <summary>
/// Game code attached to a scene object. The engine calls <see cref="Start"/> once before the first
/// <see cref="Update"/> or <see cref="FixedUpdate"/>, after the code that created the behaviour has
/// returned; then every physics step, every frame and late in every frame while the behaviour is
/// enabled and its object is active in the hierarchy. Contact callbacks arrive also while the
/// behaviour is disabled, never while its object is inactive.
/// </summary>
public abstract class Behaviour : Component
{
    /// <summary>A behaviour knows itself as one (see <see cref="Component"/>).</summary>
    protected Behaviour() => asBehaviour = this;

    [CopyField] bool enabled = true;
    internal bool started;
    internal bool enableNotified;
    internal BehaviourHooks hooks = null!;

    /// <summary>
    /// Whether the per-frame and per-step routines run. Disabling does not stop timed sequences or
    /// contact callbacks.
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed || !IsLive) return;
            Engine.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Whether the creation routine has run.</summary>
    public bool HasStarted => started;

    internal bool IsLive => !GameObject.IsTemplate;

    /// <summary>The engine's clock.</summary>
    protected GameClock Time => Engine.Time;
    /// <summary>The engine's one random source.</summary>
    protected GameRandom Random => Engine.Random;
    /// <summary>This frame's input.</summary>
    protected InputState Input => Engine.Input;

    /// <summary>The creation routine: once, before the first per-frame or per-step routine.</summary>
    protected internal virtual void Start() { }
    /// <summary>The per-frame routine.</summary>
    protected internal virtual void Update() { }
    /// <summary>The per-physics-step routine (before the physics step).</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>The late per-frame routine, after timed sequences resumed.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Called when the behaviour becomes enabled on an active object (the first time just before Start).</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called when the behaviour stops being enabled on an active object.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called when the behaviour or its object is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>A collider of this object started overlapping <paramref name="other"/> (a trigger pair).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>A trigger pair still overlaps this step.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }
    /// <summary>A trigger pair stopped overlapping.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>Two solid colliders started touching.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    /// <summary>Two solid colliders still touch this step.</summary>
    protected internal virtual void OnCollisionStay(Collision collision) { }

    /// <summary>
    /// Starts a timed sequence: the iterator runs at once up to its first yield, then resumes as its
    /// yields ask (<c>yield return null</c> for the next frame, <see cref="Wait.Seconds"/>,
    /// <see cref="Wait.FixedStep"/>, or another iterator to run it to its end first).
    /// </summary>
    public Sequence StartSequence(IEnumerator routine) => Engine.Sequences.Start(this, routine);

    /// <summary>Stops one sequence of this behaviour.</summary>
    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    /// <summary>Stops every sequence this behaviour started.</summary>
    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    /// <summary>Destroys an object at the end of this frame, or after <paramref name="delaySeconds"/> of scaled game time.</summary>
    protected void Destroy(GameObject target, float delaySeconds = 0f) => Engine.Destroy(target, delaySeconds);
}
