/*
 * Synthesises the match sound clips as sample arrays and writes them as WAV files, together with a
 * JSON description of the sources that play them. Write runs each recipe in Clips, stores the
 * result, and then writes the text from RenderBank. A recipe builds layers from the SoundVoices
 * helpers, balances them with Scaled or MixScaled, shapes them over time and sets the final level
 * last. Recipes that use noise create their own generator from a fixed seed, so the order of draws
 * is part of the recipe: an added or moved draw changes what follows it in that clip.
 */
using System.Globalization;
using System.Text;
using static Goalmouth.ContentGen.SoundVoices;

namespace Goalmouth.ContentGen;

/// <summary>
/// Synthesises the match sounds into content/sounds/*.wav (16-bit PCM, mono, 22050 Hz) and writes
/// content/sounds/bank.json, the child-index plan of the match sound bank. Every clip has its own
/// noise seed, so changing one recipe leaves the other files untouched.
/// </summary>
public static class SoundsWriter
{
    public const string FolderName = "sounds";
    public const string BankFileName = "bank.json";

    /// <summary>One source of the bank: its child-index path under the bank object, name, clip and playback settings.</summary>
    internal sealed record BankEntry(int[] Path, string Name, string? File, double Volume, bool Loop, bool PlayOnStart);

    /// <summary>A clip: its file name and the recipe that synthesises it.</summary>
    internal sealed record ClipRecipe(string File, Func<double[]> Build);

    /// <summary>
    /// A path lists child indices from the bank object downwards, so [3, 9] is child 9 of child 3,
    /// Effects. An entry without a file is still written, with a null file, and holds its place in
    /// the hierarchy.
    /// </summary>
    internal static readonly BankEntry[] Bank =
    [
        new([0], "Crowd", "crowd_ambient.wav", 0.5, Loop: true, PlayOnStart: true),
        new([0, 0], "GoalRoar", "goal_roar.wav", 1.0, false, false),
        new([1], "WhistleShort", "whistle_short.wav", 0.9, false, false),
        new([2], "WhistlePeriod", "whistle_period.wav", 0.9, false, false),
        new([3], "Effects", null, 1.0, false, false),
        new([3, 0], "Corner", "effect_corner.wav", 0.8, false, false),
        new([3, 1], "Penalty", "effect_penalty.wav", 0.8, false, false),
        new([3, 2], "FreeKick", "effect_free_kick.wav", 0.8, false, false),
        new([3, 3], "ThrowIn", "effect_throw_in.wav", 0.7, false, false),
        new([3, 4], "Offside", "effect_offside.wav", 0.8, false, false),
        new([3, 5], "GoalKick", "effect_goal_kick.wav", 0.7, false, false),
        new([3, 6], "HeaderClearance", "effect_header.wav", 0.8, false, false),
        // Kept empty so the sounds after them keep their indices.
        new([3, 7], "Unused7", null, 1.0, false, false),
        new([3, 8], "Unused8", null, 1.0, false, false),
        new([3, 9], "Pass", "effect_pass.wav", 0.6, false, false),
        new([3, 10], "Cross", "effect_cross.wav", 0.7, false, false),
        new([3, 11], "LongPass", "effect_long_pass.wav", 0.6, false, false),
    ];

    /// <summary>The ball's own source, outside the bank.</summary>
    internal static readonly BankEntry BallKick = new([], "BallKick", "ball_kick.wav", 0.9, false, false);

    /// <summary>
    /// File names here must match those in Bank and BallKick by hand; nothing compares the lists.
    /// The entries hold methods, not samples, so synthesis waits until Write calls Build, and by
    /// then the static tables declared further down are initialised.
    /// </summary>
    internal static readonly ClipRecipe[] Clips =
    [
        new("crowd_ambient.wav", CrowdAmbient),
        new("goal_roar.wav", GoalRoar),
        new("whistle_short.wav", WhistleShort),
        new("whistle_period.wav", WhistlePeriod),
        new("effect_corner.wav", Corner),
        new("effect_penalty.wav", Penalty),
        new("effect_free_kick.wav", FreeKick),
        new("effect_throw_in.wav", ThrowIn),
        new("effect_offside.wav", Offside),
        new("effect_goal_kick.wav", GoalKick),
        new("effect_header.wav", Header),
        new("effect_pass.wav", Pass),
        new("effect_cross.wav", Cross),
        new("effect_long_pass.wav", LongPass),
        new("ball_kick.wav", Kick),
    ];

    /// <summary>
    /// Existing files of the same name are overwritten, but nothing is deleted, so the WAV of a
    /// clip removed from Clips stays in the folder until someone removes it.
    /// </summary>
    public static void Write(string contentRoot)
    {
        string folder = Path.Combine(contentRoot, FolderName);
        Directory.CreateDirectory(folder);
        foreach (ClipRecipe clip in Clips)
            File.WriteAllBytes(Path.Combine(folder, clip.File), SoundBuffer.ToWav(clip.Build(), SampleRate));
        // The encoding argument false leaves out the byte order mark.
        File.WriteAllText(Path.Combine(folder, BankFileName), RenderBank(), new UTF8Encoding(false));
    }

    /// <summary>
    /// The JSON is assembled by hand with explicit \n and invariant numbers, so neither the
    /// platform's line ends nor the machine's culture changes the file.
    /// </summary>
    internal static string RenderBank()
    {
        var w = new StringBuilder();
        w.Append("{\n");
        w.Append("  \"sampleRateHz\": ").Append(SampleRate.ToString(CultureInfo.InvariantCulture)).Append(",\n");
        w.Append("  \"sources\": [\n");
        // Sources appear in the order of Bank, and the comma is left off after the last one
        // because JSON allows no trailing comma.
        for (int i = 0; i < Bank.Length; i++)
            w.Append("    ").Append(Entry(Bank[i], withPath: true)).Append(i < Bank.Length - 1 ? ",\n" : "\n");
        w.Append("  ],\n");
        w.Append("  \"ball\": ").Append(Entry(BallKick, withPath: false)).Append('\n');
        w.Append("}\n");
        return w.ToString();
    }

    /// <summary>
    /// Name and file go in without escaping, so they must not contain quotes or backslashes. The
    /// ball is written without a path, since it lies outside the bank and its path array is empty.
    /// </summary>
    private static string Entry(BankEntry e, bool withPath)
    {
        var sb = new StringBuilder("{ ");
        if (withPath)
            sb.Append("\"path\": [").Append(string.Join(", ", e.Path.Select(p => p.ToString(CultureInfo.InvariantCulture)))).Append("], ");
        sb.Append("\"name\": \"").Append(e.Name).Append("\", ");
        sb.Append("\"file\": ").Append(e.File is null ? "null" : $"\"{e.File}\"").Append(", ");
        sb.Append("\"volume\": ").Append(FormationsWriter.Num(e.Volume)).Append(", ");
        sb.Append("\"loop\": ").Append(e.Loop ? "true" : "false").Append(", ");
        sb.Append("\"playOnStart\": ").Append(e.PlayOnStart ? "true" : "false").Append(" }");
        return sb.ToString();
    }

    // ---- recipes -------------------------------------------------------------------------

    private static double[] CrowdAmbient()
    {
        // The clip is synthesised for 8.6 seconds, and the extra 0.6 is the tail that gets folded
        // over the start to hide the loop point.
        const double loopSeconds = 8.0, seamSeconds = 0.6;
        var rng = new SoundNoise(0xA3B1E0001);
        double total = loopSeconds + seamSeconds;
        double[] s = Scaled(CrowdBed(rng, total, 0.35, 300, 700, 1500), 1.0);
        var talk = new double[s.Length];
        for (int v = 0; v < 110; v++)
        {
            // The latest start is 8.3, which leaves at least 0.3 seconds for a voice. A voice
            // starting at 8.2 that draws 0.9 is cut to 0.4, so it ends with the buffer.
            double start = rng.Range(0, total - 0.3), dur = Math.Min(rng.Range(0.25, 0.9), total - start);
            // Arguments are evaluated from left to right and several of them draw from rng, so
            // swapping or adding one changes the whole clip. The vowel index relies on Unit
            // staying below 1.
            double[] voice = Voice(rng, rng.Range(100, 240), dur, Vowels[(int)(rng.Unit() * Vowels.Length)],
                rng.Range(-2, 2), dur, rng.Range(3, 6), 0.2, 0.06, 0.1);
            SoundBuffer.MixInto(talk, voice, Samples(start), rng.Range(0.3, 1));
        }
        // The talk is summed first and scaled as one layer, so its level against the bed stays
        // 0.45 to 1.0 however many voices the loop adds.
        MixScaled(s, talk, 0.45);
        SoundBuffer.RemoveDc(s, SampleRate);

        // Fold the extra tail over the head so the last sample runs on into the first.
        int loop = Samples(loopSeconds), seam = Samples(seamSeconds);
        var looped = new double[loop];
        Array.Copy(s, looped, loop);
        for (int i = 0; i < seam; i++)
        {
            // With w rising from 0 to 1, the loop opens on s[loop], the sample that follows its
            // own last one, s[loop - 1], and passes over to the real head by the end of the seam.
            // The two weights add up to 1 throughout.
            double w = SoundBuffer.Ramp(i / (double)seam);
            looped[i] = s[i] * w + s[loop + i] * (1 - w);
        }
        // The other recipes end in Finish, which takes fade-in and fade-out times; a fade at
        // either end here would be heard as a dip at each repeat.
        SoundBuffer.Normalise(looped, 0.4);
        return looped;
    }

    private static double[] GoalRoar()
    {
        const double seconds = 4.5;
        var rng = new SoundNoise(0xA3B1E0002);
        double[] s = Scaled(CrowdBed(rng, seconds, 0.3, 350, 800, 1800), 1.0);
        var yells = new double[s.Length];
        for (int v = 0; v < 70; v++)
        {
            double start = rng.Range(0.03, 0.45);
            // The limit of 4.45 seconds leaves room at the end. The present ranges stay inside it,
            // at 0.45 + 3.4 = 3.85 at most, so it starts to cut only if they are widened.
            double dur = Math.Min(rng.Range(1.4, 3.4), seconds - 0.05 - start);
            Vowel vowel = rng.Unit() < 0.6 ? Ah : Eh;
            double[] voice = Voice(rng, rng.Range(170, 420), dur, vowel, rng.Range(3, 6), 0.3, rng.Range(4, 7), 0.25, 0.08, rng.Range(0.4, 1.0));
            SoundBuffer.MixInto(yells, voice, Samples(start), rng.Range(0.4, 1));
        }
        // At 1.3 against 1.0 the yells stand above the crowd bed, the reverse of the ambient clip.
        MixScaled(s, yells, 1.3);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)SampleRate;
            // The level grows from 0.15 to full in half a second, holds, then falls from 2.6 to
            // 4.45 seconds, where 2.6 + 1.85 ends. Both lines rely on Ramp staying at 0 below its
            // range and at 1 above it.
            double swell = 0.15 + 0.85 * SoundBuffer.Ramp(t / 0.5);
            double fade = 1 - SoundBuffer.Ramp((t - 2.6) / 1.85);
            s[i] *= swell * fade;
        }
        // Finish comes after the swell and fade, so the 0.85 applies to the shaped clip.
        SoundBuffer.Finish(s, SampleRate, 0.85);
        return s;
    }

    private static double[] WhistleShort()
    {
        var rng = new SoundNoise(0xA3B1E0003);
        // The buffer is 0.06 seconds longer than the blast, which leaves a short rest at the end.
        var s = new double[Samples(0.42)];
        SoundBuffer.MixInto(s, WhistleBlast(rng, 0.36, 2750, 0), 0);
        SoundBuffer.Finish(s, SampleRate, 0.5);
        return s;
    }

    private static double[] WhistlePeriod()
    {
        var rng = new SoundNoise(0xA3B1E0004);
        // The short blast ends at 0.3, the long one runs from 0.42 to 1.42, and the rest of the
        // 1.5 seconds stays silent. Lengthening either blast means moving these numbers together.
        var s = new double[Samples(1.5)];
        SoundBuffer.MixInto(s, WhistleBlast(rng, 0.3, 2750, 0), 0);
        SoundBuffer.MixInto(s, WhistleBlast(rng, 1.0, 2750, 1.0), Samples(0.42));
        SoundBuffer.Finish(s, SampleRate, 0.5);
        return s;
    }

    /// <summary>
    /// Start times are in seconds from the beginning of the clip, and notes that overlap are added
    /// together. The length must cover the last note: in Corner, 0.16 + 0.59 = 0.75 fills it
    /// exactly.
    /// </summary>
    private static double[] Notes(double seconds, double peak, params (double At, double[] Note)[] notes)
    {
        var s = new double[Samples(seconds)];
        foreach (var (at, note) in notes) SoundBuffer.MixInto(s, note, Samples(at));
        SoundBuffer.Finish(s, SampleRate, peak);
        return s;
    }

    /// <summary>
    /// Semitones counts from A4, so C5 is three steps up, about 523.25 Hz. A name missing from the
    /// list throws, which stops the run instead of writing a clip with a wrong pitch.
    /// </summary>
    private static double Note(string name) => name switch
    {
        // Equal temperament from A4 = 440 Hz.
        "C4" => 440 * SoundMath.Semitones(-9),
        "E4" => 440 * SoundMath.Semitones(-5),
        "G4" => 440 * SoundMath.Semitones(-2),
        "A4" => 440.0,
        "C5" => 440 * SoundMath.Semitones(3),
        "D5" => 440 * SoundMath.Semitones(5),
        "E5" => 440 * SoundMath.Semitones(7),
        "G5" => 440 * SoundMath.Semitones(10),
        "A5" => 880.0,
        "D6" => 440 * SoundMath.Semitones(17),
        "A6" => 1760.0,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// Relative strengths that Held receives for its tone, with the first entry the strongest. Reed
    /// has zero in every second place, which sets its tone apart from the full row of Brass.
    /// </summary>
    private static readonly double[] Brass = [1, 0.6, 0.45, 0.3, 0.2, 0.12, 0.08, 0.05];
    private static readonly double[] Reed = [1, 0, 0.3, 0, 0.12, 0, 0.05];

    // Corner: a bright rising fourth.
    private static double[] Corner() => Notes(0.75, 0.5,
        (0, Chime(Note("E5"), 0.3, 0.3)), (0.16, Chime(Note("A5"), 0.59, 0.35)));

    // Penalty: a short-short-long call on a sustained horn.
    private static double[] Penalty() => Notes(1.0, 0.42,
        (0, Held(Note("G4"), 0.13, Brass, 0.02, 0.04)),
        (0.17, Held(Note("G4"), 0.13, Brass, 0.02, 0.04)),
        (0.34, Held(Note("D5"), 0.62, Brass, 0.03, 0.18)));

    // Free kick: the same bell struck twice.
    private static double[] FreeKick() => Notes(0.6, 0.5,
        (0, Chime(Note("G5"), 0.2, 0.2)), (0.14, Chime(Note("G5"), 0.45, 0.3)));

    // Throw-in: two quick wooden ticks, rising.
    private static double[] ThrowIn() => Notes(0.35, 0.45,
        (0, Chime(Note("D6"), 0.12, 0.04)), (0.08, Chime(Note("A6"), 0.26, 0.05)));

    // Offside: a falling "uh-oh" on a reedy tone.
    private static double[] Offside() => Notes(0.62, 0.3,
        (0, Held(Note("A4"), 0.2, Reed, 0.02, 0.06)), (0.22, Held(Note("E4"), 0.38, Reed, 0.02, 0.16)));

    // Goal kick: the boot on the ball under a soft open chord.
    private static double[] GoalKick()
    {
        // The thud and the G5 are set to fixed levels, but the C5 goes in at whatever level Chime
        // returns, so a change to Chime also shifts the balance of this clip.
        var rng = new SoundNoise(0xA3B1E0005);
        return Notes(0.65, 0.55,
            (0, Scaled(Thud(rng, 0.16, 190, 70, 0.035, 1800, 0.6), 0.5)),
            (0.05, Chime(Note("C5"), 0.6, 0.25)), (0.05, Scaled(Chime(Note("G5"), 0.6, 0.25), 0.25)));
    }

    // Header clearance: a duller knock and a short "oh" from the stands.
    private static double[] Header()
    {
        // One generator serves the crowd, then the voices, then the thud. Changing the number of
        // voices therefore changes the noise of the knock as well.
        var rng = new SoundNoise(0xA3B1E0006);
        double[] s = new double[Samples(0.65)];
        double[] oh = Scaled(CrowdBed(rng, 0.6, 0.2, 280, 650, 1400), 0.35);
        // The bed is scaled before this envelope, so 0.35 is its level before shaping; the voices
        // are scaled to 0.35 later and do not pass through the envelope.
        for (int i = 0; i < oh.Length; i++) oh[i] *= SoundBuffer.Envelope(i / (double)SampleRate, 0.08, 0.12, 0.38);
        var voices = new double[oh.Length];
        for (int v = 0; v < 18; v++)
        {
            // The duration is 0.5 minus the start, so voices that come in at different moments all
            // end together at 0.5.
            double start = rng.Range(0.02, 0.1);
            double[] voice = Voice(rng, rng.Range(120, 210), 0.5 - start, Oh, -2, 0.5, 5, 0.15, 0.06, 0.25);
            SoundBuffer.MixInto(voices, voice, Samples(start), rng.Range(0.5, 1));
        }
        MixScaled(oh, voices, 0.35);
        SoundBuffer.MixInto(s, Scaled(Thud(rng, 0.2, 220, 95, 0.05, 900, 0.3), 1.0), 0);
        // The crowd answers 0.04 seconds after the knock, and its 0.6 seconds then end at 0.64,
        // just inside the 0.65 of the buffer.
        SoundBuffer.MixInto(s, oh, Samples(0.04));
        SoundBuffer.Finish(s, SampleRate, 0.6);
        return s;
    }

    // Pass: a ripple of applause.
    private static double[] Pass()
    {
        var rng = new SoundNoise(0xA3B1E0007);
        double[] s = Applause(rng, 1.0, 150, 0.15);
        SoundBuffer.Finish(s, SampleRate, 0.45);
        return s;
    }

    // Cross: the crowd rising in expectation.
    private static double[] Cross()
    {
        const double seconds = 1.3;
        var rng = new SoundNoise(0xA3B1E0008);
        double[] s = Scaled(CrowdBed(rng, seconds, 0.2, 300, 750, 1600), 1.0);
        var voices = new double[s.Length];
        for (int v = 0; v < 36; v++)
        {
            // Late voices are shorter, so that all of them end at 1.28: a start of 0.2 leaves 1.08
            // seconds.
            double start = rng.Range(0, 0.2);
            double[] voice = Voice(rng, rng.Range(140, 300), seconds - 0.02 - start, rng.Unit() < 0.5 ? Oo : Oh,
                rng.Range(3, 5), 0.95, rng.Range(4, 6), 0.15, 0.2, 0.3);
            SoundBuffer.MixInto(voices, voice, Samples(start), rng.Range(0.5, 1));
        }
        MixScaled(s, voices, 1.2);
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)SampleRate;
            // The first factor climbs from 0.1 to 1 over one second, and the second then falls to
            // 0 at 1.3, so the loudest moment is at 1.0.
            s[i] *= (0.1 + 0.9 * SoundBuffer.Ramp(t / 1.0)) * (1 - SoundBuffer.Ramp((t - 1.0) / 0.3));
        }
        SoundBuffer.Finish(s, SampleRate, 0.6);
        return s;
    }

    // Long pass: the ball hissing through the air over a murmur.
    private static double[] LongPass()
    {
        var rng = new SoundNoise(0xA3B1E0009);
        double[] s = Scaled(Whoosh(rng, 0.7, 500, 2200), 1.0);
        double[] murmur = Scaled(CrowdBed(rng, 0.7, 0.2, 300, 700, 1500), 0.3);
        // The three times add up to the clip's 0.7 seconds. The shaping comes after the scaling,
        // so 0.3 is the murmur's level before it.
        for (int i = 0; i < murmur.Length; i++) murmur[i] *= SoundBuffer.Envelope(i / (double)SampleRate, 0.2, 0.2, 0.3);
        SoundBuffer.MixInto(s, murmur, 0);
        SoundBuffer.Finish(s, SampleRate, 0.45);
        return s;
    }

    // The ball's kick: a firm, short thump.
    private static double[] Kick()
    {
        var rng = new SoundNoise(0xA3B1E000A);
        // These are the same thud figures as in GoalKick, held separately with another seed;
        // retuning the boot means changing both places.
        double[] s = Thud(rng, 0.16, 190, 70, 0.035, 1800, 0.6);
        // The fade-in of 1.5 milliseconds is kept very short because a slower one would soften the
        // front of the strike.
        SoundBuffer.Finish(s, SampleRate, 0.8, fadeInSeconds: 0.0015, fadeOutSeconds: 0.03);
        return s;
    }

    /// <summary>The same clip scaled to a given root-mean-square level, so layers mix by intent, not by accident.</summary>
    private static double[] Scaled(double[] s, double rms)
    {
        // The samples are changed in place and the same array is returned, so a caller's own
        // reference sees the new level too. A clip at 0.2 asked for 0.5 is multiplied by 2.5.
        double sum = 0;
        foreach (double v in s) sum += v * v;
        double current = Math.Sqrt(sum / Math.Max(1, s.Length));
        // Silence has a level of 0 and is left as it is, since dividing by it would fill the clip
        // with NaN. The Math.Max above does the same duty for an empty array.
        if (current > 0)
            for (int i = 0; i < s.Length; i++) s[i] *= rms / current;
        return s;
    }

    /// <summary>
    /// Both arrays change: the layer is rescaled in place, then added to the target from its first
    /// sample.
    /// </summary>
    private static void MixScaled(double[] target, double[] layer, double rms) =>
        SoundBuffer.MixInto(target, Scaled(layer, rms), 0);
}
