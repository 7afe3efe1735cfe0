namespace Goalmouth.Platform.Audio;

/// <summary>A sound as PCM samples in [-1, 1], interleaved when it has several channels.</summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip.</summary>
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>The clip's name (its file name without extension for content clips).</summary>
    public string Name { get; }
    /// <summary>Interleaved samples.</summary>
    public float[] Samples { get; }
    /// <summary>Samples per second per channel.</summary>
    public int SampleRate { get; }
    /// <summary>Number of channels.</summary>
    public int Channels { get; }
    /// <summary>Length in seconds.</summary>
    public float LengthSeconds => Samples.Length / (float)(SampleRate * Channels);
    /// <summary>Slot for the desktop host's uploaded sound.</summary>
    public object? BackendHandle { get; set; }
}
