namespace Goalmouth.Platform.Audio;

/// <summary>One play of a clip: which source, which clip, when.</summary>
public sealed record PlayedSound(AudioSource Source, AudioClip Clip, string SourcePath, long Frame, float GameTimeSeconds);

/// <summary>Where sounds actually go: the desktop host plays them; headless there is none.</summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip at a volume (source volume × listener volume), looping or not.</summary>
    void Play(AudioSource source, AudioClip clip, float volume, bool loop);
    /// <summary>Stops what a source is playing.</summary>
    void Stop(AudioSource source);
    /// <summary>The listener volume changed.</summary>
    void SetListenerVolume(float volume);
}

/// <summary>
/// The audio model: the global listener volume and a record of every play, so tests can assert
/// sounds. The host may attach an <see cref="IAudioOutput"/>.
/// </summary>
public sealed class AudioSystem
{
    readonly Hosting.Engine engine;
    readonly List<PlayedSound> played = new();
    readonly List<AudioSource> autoPlay = new();
    float listenerVolume = 1f;

    internal AudioSystem(Hosting.Engine engine) => this.engine = engine;

    /// <summary>The output device, if any.</summary>
    public IAudioOutput? Output { get; set; }

    /// <summary>Global volume, 0–1, applied to every source.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = Math.Clamp(value, 0f, 1f);
            Output?.SetListenerVolume(listenerVolume);
        }
    }

    /// <summary>Every play so far, in order.</summary>
    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>Forgets the recorded plays.</summary>
    public void ClearRecord() => played.Clear();

    internal void OnPlay(AudioSource source, AudioClip clip)
    {
        played.Add(new PlayedSound(source, clip, PathOf(source), engine.Time.FrameCount, engine.Time.TimeSeconds));
        Output?.Play(source, clip, source.Volume, source.Loop);
    }

    internal void OnStop(AudioSource source) => Output?.Stop(source);

    internal void QueueAutoPlay(AudioSource source) => autoPlay.Add(source);

    internal void FlushAutoPlay()
    {
        if (autoPlay.Count == 0) return;
        foreach (var source in autoPlay.ToArray())
            if (!source.IsDestroyed) source.Play();
        autoPlay.Clear();
    }

    static string PathOf(AudioSource source)
    {
        var names = new List<string>();
        for (var t = source.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
