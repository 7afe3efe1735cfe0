using Goalmouth.Platform.Audio;
using Raylib_cs;

namespace Goalmouth.Platform.Desktop;

/// <summary>
/// Plays clips through raylib's audio device. Each clip is uploaded once as 16-bit PCM; every play
/// uses its own alias of that sound so one clip can overlap itself. The listener volume is the
/// device's master volume. Without a working device everything is silent after one log line.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, List<(Sound Alias, bool Loop)>> playing = new(ReferenceEqualityComparer.Instance);

    public RaylibAudioOutput(Action<string> log)
    {
        // raylib's own warning would be a second line about the same thing, and the sound
        // library's search for a card prints pages of its own where there is none.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        using (QuietAlsa.Silence()) Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Available = Raylib.IsAudioDeviceReady();
        if (!Available) log("Audio: no sound device could be opened; the game runs silent.");
    }

    /// <summary>Whether a device is open.</summary>
    public bool Available { get; }

    public void Play(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        if (!Available || clip.Samples.Length == 0) return;
        var alias = Raylib.LoadSoundAlias(SoundFor(clip));
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);
        if (!playing.TryGetValue(source, out var list)) playing[source] = list = new();
        list.Add((alias, loop));
    }

    public void Stop(AudioSource source)
    {
        if (!playing.Remove(source, out var list)) return;
        foreach (var (alias, _) in list)
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }
    }

    public void SetListenerVolume(float volume)
    {
        if (Available) Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Restarts looping sounds that ran out and releases finished ones; once a frame.</summary>
    public void Update()
    {
        if (!Available || playing.Count == 0) return;
        List<AudioSource>? emptied = null;
        foreach (var (source, list) in playing)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var (alias, loop) = list[i];
                if (Raylib.IsSoundPlaying(alias)) continue;
                if (loop && !source.IsDestroyed) { Raylib.PlaySound(alias); continue; }
                Raylib.UnloadSoundAlias(alias);
                list.RemoveAt(i);
            }
            if (list.Count == 0) (emptied ??= new()).Add(source);
        }
        if (emptied != null) foreach (var source in emptied) playing.Remove(source);
    }

    unsafe Sound SoundFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var pcm = new short[clip.Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(pcm.Length / clip.Channels), // frames: raylib counts samples per channel
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples into the device's buffer
        }
        sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        if (!Available) return;
        foreach (var source in playing.Keys.ToList()) Stop(source);
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
