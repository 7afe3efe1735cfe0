namespace Goalmouth.ContentGen;

/// <summary>A vowel: formant centres and widths (Hz) that shape a voice's harmonics.</summary>
internal readonly record struct Vowel(double F1, double F2, double F3, double Width);

/// <summary>The building blocks the clips are made of: voices, crowd beds, whistles, tuned notes, thuds.</summary>
internal static class SoundVoices
{
    public const int SampleRate = 22050;

    public static readonly Vowel Ah = new(750, 1150, 2500, 220);
    public static readonly Vowel Eh = new(520, 1750, 2500, 200);
    public static readonly Vowel Oh = new(480, 850, 2400, 180);
    public static readonly Vowel Oo = new(320, 800, 2300, 160);
    public static readonly Vowel[] Vowels = [Ah, Eh, Oh, Oo];

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>One cycle of a harmonic tone, each harmonic weighted by 1/n and the vowel's resonances.</summary>
    public static double[] VowelCycle(double f0, Vowel v, int size = 1024)
    {
        var table = new double[size];
        for (int n = 1; n * f0 < 4000; n++)
        {
            double f = n * f0;
            double w = Res(f, v.F1, v.Width) + 0.7 * Res(f, v.F2, v.Width * 1.3) + 0.25 * Res(f, v.F3, v.Width * 1.6);
            double a = w / n;
            for (int i = 0; i < size; i++) table[i] += a * SoundMath.Sin(SoundMath.TwoPi * n * i / size);
        }
        return table;

        static double Res(double f, double centre, double width)
        {
            double d = (f - centre) / width;
            return 1 / (1 + d * d);
        }
    }

    /// <summary>One cycle from explicit harmonic amplitudes (index 0 = fundamental).</summary>
    public static double[] HarmonicCycle(double[] amplitudes, int size = 1024)
    {
        var table = new double[size];
        for (int n = 1; n <= amplitudes.Length; n++)
            for (int i = 0; i < size; i++)
                table[i] += amplitudes[n - 1] * SoundMath.Sin(SoundMath.TwoPi * n * i / size);
        return table;
    }

    private static double Lookup(double[] table, double phase)
    {
        double p = (phase - Math.Floor(phase)) * table.Length;
        int i = (int)p;
        double f = p - i;
        return table[i] * (1 - f) + table[(i + 1) % table.Length] * f;
    }

    /// <summary>
    /// A single shouting or talking voice: a vowel tone that may glide up at its start, with vibrato,
    /// under an attack/hold/release envelope.
    /// </summary>
    public static double[] Voice(SoundNoise rng, double f0, double seconds, Vowel vowel,
        double glideSemitones, double glideSeconds, double vibratoHz, double vibratoSemitones,
        double attack, double release)
    {
        double[] cycle = VowelCycle(f0, vowel);
        int n = Samples(seconds);
        var s = new double[n];
        double phase = rng.Unit(), vibPhase = rng.Unit();
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)SampleRate;
            double glide = glideSemitones * (SoundBuffer.Ramp(t / glideSeconds) - 1);
            double vib = vibratoSemitones * SoundMath.Sin(SoundMath.TwoPi * vibPhase);
            double f = f0 * SoundMath.Semitones(glide + vib);
            phase += f / SampleRate;
            vibPhase += vibratoHz / SampleRate;
            s[i] = Lookup(cycle, phase) * SoundBuffer.Envelope(t, attack, seconds - attack - release, release);
        }
        return s;
    }

    /// <summary>The unbroken hiss of a crowd: noise through three voice-range bands, slowly swelling and ebbing.</summary>
    public static double[] CrowdBed(SoundNoise rng, double seconds, double swayDepth, double lowHz, double midHz, double highHz)
    {
        int n = Samples(seconds);
        var s = new double[n];
        var low = new BandPass(lowHz, 0.8, SampleRate);
        var mid = new BandPass(midHz, 0.9, SampleRate);
        var high = new BandPass(highHz, 1.2, SampleRate);
        var sway = new OnePole(2.5, SampleRate);
        var swayNoise = new OnePole(0.8, SampleRate);
        // Two gentle low-passes take the hiss off the top: a crowd heard across a ground is dark.
        var soften1 = new OnePole(2400, SampleRate);
        var soften2 = new OnePole(2400, SampleRate);
        for (int i = 0; i < n; i++)
        {
            double x = rng.Signed();
            double band = soften2.Next(soften1.Next(0.6 * low.Next(x) + 0.8 * mid.Next(x) + 0.3 * high.Next(x)));
            double m = sway.Next(swayNoise.Next(rng.Signed() * 40));
            s[i] = band * (1 + swayDepth * Math.Clamp(m, -1, 1));
        }
        return s;
    }

    /// <summary>A referee's pea whistle: a bright tone warbled by the pea, with breath noise.</summary>
    public static double[] WhistleBlast(SoundNoise rng, double seconds, double pitchHz, double endDropSemitones)
    {
        int n = Samples(seconds);
        var s = new double[n];
        var breath = new BandPass(pitchHz, 6, SampleRate);
        const double trillHz = 27;
        double phase = 0, trill = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)SampleRate;
            double warble = SoundMath.Sin(SoundMath.TwoPi * trill);
            double drop = endDropSemitones * SoundBuffer.Ramp((t - (seconds - 0.12)) / 0.12);
            double f = pitchHz * SoundMath.Semitones(-drop) + 80 * warble;
            phase += f / SampleRate;
            trill += trillHz / SampleRate;
            double tone = SoundMath.Sin(SoundMath.TwoPi * phase) + 0.12 * SoundMath.Sin(2 * SoundMath.TwoPi * phase);
            double am = 1 - 0.35 * (0.5 + 0.5 * warble);
            double env = SoundBuffer.Envelope(t, 0.015, seconds - 0.015 - 0.05, 0.05);
            s[i] = (tone * am + 0.6 * breath.Next(rng.Signed())) * env;
        }
        return s;
    }

    /// <summary>A struck, bell-like note: slightly inharmonic partials, each dying away faster than the last.</summary>
    public static double[] Chime(double freqHz, double seconds, double decaySeconds)
    {
        double[] ratios = [1, 2.0, 3.01, 4.23];
        double[] amps = [1, 0.35, 0.12, 0.05];
        int n = Samples(seconds);
        var s = new double[n];
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)SampleRate, v = 0;
            for (int p = 0; p < ratios.Length; p++)
                v += amps[p] * SoundMath.Sin(SoundMath.TwoPi * freqHz * ratios[p] * t) * SoundMath.Exp(-t * (p + 1) / decaySeconds);
            s[i] = v * SoundBuffer.Ramp(t / 0.004) * (1 - SoundBuffer.Ramp((t - (seconds - 0.05)) / 0.05));
        }
        return s;
    }

    /// <summary>A held note of a sustained instrument, with a late vibrato.</summary>
    public static double[] Held(double freqHz, double seconds, double[] harmonics, double attack, double release)
    {
        double[] cycle = HarmonicCycle(harmonics);
        int n = Samples(seconds);
        var s = new double[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)SampleRate;
            double vib = 0.12 * SoundBuffer.Ramp((t - 0.15) / 0.2) * SoundMath.Sin(SoundMath.TwoPi * 5.2 * t);
            phase += freqHz * SoundMath.Semitones(vib) / SampleRate;
            s[i] = Lookup(cycle, phase) * SoundBuffer.Envelope(t, attack, seconds - attack - release, release);
        }
        return s;
    }

    /// <summary>Leather on a boot or a head: a pitch-dropping body tone and a short slap of noise.</summary>
    public static double[] Thud(SoundNoise rng, double seconds, double startHz, double endHz, double bodyDecay, double slapHz, double slapGain)
    {
        int n = Samples(seconds);
        var s = new double[n];
        var slap = new BandPass(slapHz, 1.5, SampleRate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)SampleRate;
            double f = endHz + (startHz - endHz) * SoundMath.Exp(-t / 0.03);
            phase += f / SampleRate;
            double body = SoundMath.Sin(SoundMath.TwoPi * phase) * SoundMath.Exp(-t / bodyDecay);
            double noise = slap.Next(rng.Signed()) * SoundMath.Exp(-t / 0.008) * slapGain;
            s[i] = (body + noise) * SoundBuffer.Ramp(t / 0.0015);
        }
        return s;
    }

    /// <summary>Hands clapping: many short noise bursts whose density follows a swell.</summary>
    public static double[] Applause(SoundNoise rng, double seconds, int claps, double riseSeconds)
    {
        var s = new double[Samples(seconds)];
        for (int c = 0; c < claps; c++)
        {
            // Onsets gather where the swell is loudest (rejection against the envelope).
            double t;
            do t = rng.Range(0, seconds - 0.05);
            while (rng.Unit() > SoundBuffer.Envelope(t, riseSeconds, 0.1, seconds - riseSeconds - 0.15));
            var bp = new BandPass(rng.Range(900, 2400), 1.1, SampleRate);
            int len = Samples(0.035);
            var clap = new double[len];
            double gain = rng.Range(0.5, 1);
            for (int i = 0; i < len; i++)
            {
                double u = i / (double)SampleRate;
                clap[i] = bp.Next(rng.Signed()) * SoundMath.Exp(-u / 0.006) * SoundBuffer.Ramp(u / 0.0006) * gain;
            }
            SoundBuffer.MixInto(s, clap, Samples(t));
        }
        return s;
    }

    /// <summary>Air rushing past: noise through a band whose centre rises and falls with the swell.</summary>
    public static double[] Whoosh(SoundNoise rng, double seconds, double lowHz, double peakHz)
    {
        int n = Samples(seconds);
        var s = new double[n];
        double low = 0, band = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)SampleRate, u = t / seconds;
            double shape = SoundMath.Sin(Math.PI * u);
            double centre = lowHz + (peakHz - lowHz) * shape;
            // Chamberlin state-variable filter: cheap to retune every sample.
            double f = 2 * SoundMath.Sin(Math.PI * centre / SampleRate);
            double high = rng.Signed() - low - 0.6 * band;
            band += f * high;
            low += f * band;
            s[i] = band * shape * shape;
        }
        return s;
    }
}
