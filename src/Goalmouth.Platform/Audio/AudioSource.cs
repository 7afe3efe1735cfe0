using Goalmouth.Platform.Scene;

namespace Goalmouth.Platform.Audio;

/// <summary>Plays a clip. Sounds are not positional; the global listener volume scales them all.</summary>
public sealed class AudioSource : Component
{
    /// <summary>The clip played by <see cref="Play"/>.</summary>
    public AudioClip? Clip;
    /// <summary>Volume of this source, 0–1.</summary>
    public float Volume = 1f;
    /// <summary>Whether the clip repeats until stopped.</summary>
    public bool Loop;
    /// <summary>Whether the clip starts as soon as the source enters the scene.</summary>
    public bool PlayOnStart;

    double startedAtUnscaled = double.NegativeInfinity;
    bool stopped = true;

    /// <summary>Whether the clip is sounding now.</summary>
    public bool IsPlaying => !stopped && Clip != null
        && (Loop || Engine.Time.UnscaledTimeSeconds - startedAtUnscaled < Clip.LengthSeconds);

    /// <summary>Starts the clip from its beginning (restarting it if it was sounding).</summary>
    public void Play()
    {
        if (Clip == null || IsDestroyed || !GameObject.ActiveInHierarchy) return;
        startedAtUnscaled = Engine.Time.UnscaledTimeSeconds;
        stopped = false;
        Engine.Audio.OnPlay(this, Clip);
    }

    /// <summary>Plays another clip once on this source without changing <see cref="Clip"/>.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        Engine.Audio.OnPlay(this, clip);
    }

    /// <summary>Stops the clip.</summary>
    public void Stop()
    {
        if (stopped) return;
        stopped = true;
        Engine.Audio.OnStop(this);
    }

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        if (PlayOnStart) Engine.Audio.QueueAutoPlay(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDetached() => Stop();

    /// <inheritdoc/>
    protected internal override void OnHierarchyActiveChanged(bool active)
    {
        if (!active) Stop();
    }
}
