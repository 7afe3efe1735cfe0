using System.Text;

namespace Goalmouth.ContentGen;

/// <summary>
/// Sine and exponential from plain IEEE arithmetic, so the synthesised clips are bit-identical on
/// every machine (the runtime's Math.Sin may differ in the last bit between C libraries).
/// </summary>
internal static class SoundMath
{
    public const double TwoPi = 6.283185307179586;
    public const double Ln2 = 0.6931471805599453;

    public static double Sin(double x)
    {
        x -= TwoPi * Math.Round(x / TwoPi);            // [-pi, pi]
        const double halfPi = 1.5707963267948966, pi = 3.141592653589793;
        if (x > halfPi) x = pi - x;
        else if (x < -halfPi) x = -pi - x;             // [-pi/2, pi/2]
        double x2 = x * x, term = x, sum = x;
        for (int n = 1; n <= 8; n++)
        {
            term *= -x2 / ((2 * n) * (2 * n + 1));
            sum += term;
        }
        return sum;
    }

    public static double Cos(double x) => Sin(x + 1.5707963267948966);

    public static double Exp(double x)
    {
        if (x < -700) return 0;
        double k = Math.Round(x / Ln2);
        double r = x - k * Ln2, term = 1, sum = 1;
        for (int n = 1; n <= 14; n++)
        {
            term *= r / n;
            sum += term;
        }
        return Math.ScaleB(sum, (int)k);
    }

    /// <summary>Frequency ratio of a number of equal-tempered semitones.</summary>
    public static double Semitones(double n) => Exp(n * Ln2 / 12);
}

/// <summary>The generator's noise source for sounds: SplitMix64 from a fixed seed per clip.</summary>
internal sealed class SoundNoise(ulong seed)
{
    private ulong state = seed;

    public ulong NextUInt64()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Unit() => (NextUInt64() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1).</summary>
    public double Signed() => Unit() * 2 - 1;

    public double Range(double min, double max) => min + (max - min) * Unit();
}

/// <summary>A resonant band-pass (constant peak gain), the workhorse of the crowd and whistle timbres.</summary>
internal sealed class BandPass
{
    private readonly double b0, b2, a1, a2;
    private double x1, x2, y1, y2;

    public BandPass(double centreHz, double q, int sampleRate)
    {
        double w = SoundMath.TwoPi * centreHz / sampleRate;
        double alpha = SoundMath.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        b0 = alpha / a0;
        b2 = -alpha / a0;
        a1 = -2 * SoundMath.Cos(w) / a0;
        a2 = (1 - alpha) / a0;
    }

    public double Next(double x)
    {
        double y = b0 * x + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x; y2 = y1; y1 = y;
        return y;
    }
}

/// <summary>One-pole low-pass: smooths noise into slow modulation and softens bright edges.</summary>
internal sealed class OnePole(double cutoffHz, int sampleRate)
{
    private readonly double a = 1 - SoundMath.Exp(-SoundMath.TwoPi * cutoffHz / sampleRate);
    private double y;

    public double Next(double x) => y += a * (x - y);
}

/// <summary>Mono sample buffers: envelopes, mixing, clean ends and 16-bit PCM files.</summary>
internal static class SoundBuffer
{
    /// <summary>Raised-cosine ramp 0 → 1 for t in [0, 1].</summary>
    public static double Ramp(double t) => t <= 0 ? 0 : t >= 1 ? 1 : 0.5 - 0.5 * SoundMath.Cos(Math.PI * t);

    /// <summary>Attack, hold, release envelope (seconds); zero outside the note.</summary>
    public static double Envelope(double t, double attack, double hold, double release)
    {
        if (t < 0) return 0;
        if (t < attack) return Ramp(t / attack);
        t -= attack;
        if (t < hold) return 1;
        t -= hold;
        return t < release ? 1 - Ramp(t / release) : 0;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from sample <paramref name="offset"/>.</summary>
    public static void MixInto(double[] target, double[] source, int offset, double gain = 1)
    {
        for (int i = 0; i < source.Length; i++)
        {
            int j = offset + i;
            if (j >= 0 && j < target.Length) target[j] += source[i] * gain;
        }
    }

    /// <summary>Removes DC drift, scales to the peak and fades both ends so playback never clicks.</summary>
    public static void Finish(double[] s, int sampleRate, double peak, double fadeInSeconds = 0.004, double fadeOutSeconds = 0.02)
    {
        RemoveDc(s, sampleRate);
        Normalise(s, peak);
        int fin = Math.Max(1, (int)(fadeInSeconds * sampleRate));
        int fout = Math.Max(1, (int)(fadeOutSeconds * sampleRate));
        for (int i = 0; i < fin && i < s.Length; i++) s[i] *= Ramp(i / (double)fin);
        for (int i = 0; i < fout && i < s.Length; i++) s[s.Length - 1 - i] *= Ramp(i / (double)fout);
    }

    public static void RemoveDc(double[] s, int sampleRate)
    {
        // First-order high-pass at 20 Hz.
        double r = 1 - SoundMath.TwoPi * 20 / sampleRate, x1 = 0, y1 = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double y = s[i] - x1 + r * y1;
            x1 = s[i];
            s[i] = y1 = y;
        }
    }

    public static void Normalise(double[] s, double peak)
    {
        double max = 0;
        foreach (double v in s) max = Math.Max(max, Math.Abs(v));
        if (max <= 0) return;
        double g = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= g;
    }

    /// <summary>RIFF/WAVE, PCM format 1, 16-bit, mono.</summary>
    public static byte[] ToWav(double[] s, int sampleRate)
    {
        int dataBytes = s.Length * 2;
        using var ms = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(ms, Encoding.ASCII);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);               // PCM
        w.Write((short)1);               // mono
        w.Write(sampleRate);
        w.Write(sampleRate * 2);         // byte rate
        w.Write((short)2);               // block align
        w.Write((short)16);              // bits per sample
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (double v in s)
            w.Write((short)Math.Clamp(Math.Round(v * 32767, MidpointRounding.ToEven), -32767, 32767));
        w.Flush();
        return ms.ToArray();
    }
}
