namespace Goalmouth.Game.scenes;

/// <summary>
/// How uneven the frames of a jittered headless run are: most near the display's frame time, now
/// and then a long one, as a loaded or hitching window delivers them.
/// </summary>
/// <param name="NominalFrameSeconds">The frame time the run is centred on.</param>
/// <param name="SpreadFraction">An ordinary frame lasts the nominal time times 1 ± up to this fraction.</param>
/// <param name="LongFrameChance">Chance that a frame is a long one.</param>
/// <param name="LongFrameMinSeconds">Shortest long frame.</param>
/// <param name="LongFrameMaxSeconds">Longest long frame (the window's own cap on a frame's time).</param>
public sealed record FrameJitterSettings(float NominalFrameSeconds = 1f / 60f, float SpreadFraction = 0.15f, float LongFrameChance = 0.03f,
    float LongFrameMinSeconds = 0.05f, float LongFrameMaxSeconds = 0.25f)
{
    /// <summary>The settings a jittered simulation and soak use.</summary>
    public static FrameJitterSettings Default { get; } = new();
}

/// <summary>
/// Seeded frame lengths for a headless run. Its random source is its own, so the match's draws
/// stay exactly those of an even run; the same seed gives the same frames.
/// </summary>
public sealed class FrameJitter
{
    readonly Random random;

    /// <summary>A source of frame lengths for <paramref name="seed"/>.</summary>
    public FrameJitter(int seed, FrameJitterSettings? settings = null)
    {
        Settings = settings ?? FrameJitterSettings.Default;
        if (!(Settings.NominalFrameSeconds > 0f) || Settings.SpreadFraction is < 0f or >= 1f || Settings.LongFrameChance is < 0f or > 1f
            || !(Settings.LongFrameMinSeconds > 0f) || Settings.LongFrameMaxSeconds < Settings.LongFrameMinSeconds)
            throw new ArgumentException("Frame jitter needs a positive frame time, a spread below 1, a chance from 0 to 1 and a long-frame range above 0.", nameof(settings));
        random = new Random(seed);
    }

    /// <summary>The settings frames are drawn with.</summary>
    public FrameJitterSettings Settings { get; }

    /// <summary>The next frame's length in seconds.</summary>
    public float NextFrameSeconds()
    {
        var s = Settings;
        if (random.NextDouble() < s.LongFrameChance)
            return s.LongFrameMinSeconds + (float)random.NextDouble() * (s.LongFrameMaxSeconds - s.LongFrameMinSeconds);
        return s.NominalFrameSeconds * (1f + s.SpreadFraction * (2f * (float)random.NextDouble() - 1f));
    }
}
