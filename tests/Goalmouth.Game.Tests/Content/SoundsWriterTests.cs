/*
 * Generates the sounds folder from scratch and checks both the files on disk and the bank loaded
 * from them. GeneratedSounds writes and loads once, and xUnit hands that one instance to the tests
 * of SoundsWriterTests as a class fixture, so they must only read from it. The determinism test
 * needs separate output and makes two temp folders of its own. Some tests look sounds up by index
 * path through the bank, while others read the wav files directly from Folder.
 */
using System.Buffers.Binary;
using Goalmouth.ContentGen;
using Goalmouth.Game.content;
using Goalmouth.Platform.Audio;

namespace Goalmouth.Game.Tests.Content;

/// <summary>A freshly generated sounds folder, loaded once.</summary>
public sealed class GeneratedSounds
{
    /// <summary>
    /// The order matters: the writer must have filled the folder before the loader reads the same
    /// root. An exception in either step fails the tests that use this fixture, not just one.
    /// </summary>
    public GeneratedSounds()
    {
        Root = FormationSoundTestFiles.NewTempFolder();
        SoundsWriter.Write(Root);
        Bank = SoundBankLoader.Load(Root);
    }

    public string Root { get; }
    public SoundBankContent Bank { get; }
    public string Folder => Path.Combine(Root, SoundsWriter.FolderName);
}

public class SoundsWriterTests(GeneratedSounds generated) : IClassFixture<GeneratedSounds>
{
    /// <summary>
    /// Besides being the expected rate, this sets the sample counts below: half a millisecond is
    /// 22050 / 2000 = 11 samples and a 10 ms window is 22050 / 100 = 220, both cut by integer
    /// division.
    /// </summary>
    private const int SampleRate = 22050;

    [Fact]
    public void Two_runs_write_identical_bytes()
    {
        string a = FormationSoundTestFiles.NewTempFolder(), b = FormationSoundTestFiles.NewTempFolder();
        SoundsWriter.Write(a);
        SoundsWriter.Write(b);
        // The two roots differ, so this holds only while the hashes are keyed independently of the
        // temp folder's own path.
        Assert.Equal(FormationSoundTestFiles.Hashes(a), FormationSoundTestFiles.Hashes(b));
    }

    [Fact]
    public void Committed_sounds_equal_a_fresh_run()
    {
        var fresh = FormationSoundTestFiles.Hashes(generated.Folder);
        // A change to the generator makes this fail until the committed folder is regenerated,
        // because the hashes must match for the same set of files on both sides.
        var committed = FormationSoundTestFiles.Hashes(Path.Combine(FormationSoundTestFiles.CommittedContent, SoundsWriter.FolderName));
        Assert.Equal(fresh, committed);
    }

    /// <summary>The index plan the match relies on: path → what must sound there (null: kept silent).</summary>
    public static TheoryData<int[], string?> Plan => new()
    {
        { [0, 0], "goal_roar.wav" },
        { [1], "whistle_short.wav" },
        { [2], "whistle_period.wav" },
        { [3, 0], "effect_corner.wav" },
        { [3, 1], "effect_penalty.wav" },
        { [3, 2], "effect_free_kick.wav" },
        { [3, 3], "effect_throw_in.wav" },
        { [3, 4], "effect_offside.wav" },
        { [3, 5], "effect_goal_kick.wav" },
        { [3, 6], "effect_header.wav" },
        { [3, 7], null },
        { [3, 8], null },
        { [3, 9], "effect_pass.wav" },
        { [3, 10], "effect_cross.wav" },
        { [3, 11], "effect_long_pass.wav" },
    };

    [Theory]
    [MemberData(nameof(Plan))]
    public void The_bank_has_each_sound_at_the_index_the_match_plays(int[] path, string? file)
    {
        SoundBankSource? s = generated.Bank.Find(path);
        // A silent index must still have a source. Only its file and clip are null, so [3, 7] and
        // [3, 8] keep their places and [3, 9] remains the pass.
        Assert.NotNull(s);
        Assert.Equal(file, s.File);
        Assert.Equal(file is not null, s.Clip is not null);
    }

    [Fact]
    public void The_ambient_crowd_sits_on_child_0_and_loops_while_the_ball_has_its_own_kick()
    {
        // The crowd is the source at [0] itself, while the goal roar is one level deeper at [0,
        // 0].
        SoundBankSource crowd = generated.Bank.Find(0)!;
        Assert.True(crowd.Loop && crowd.PlayOnStart && crowd.Clip is not null);
        Assert.Equal("ball_kick.wav", generated.Bank.Ball.File);
        // With the crowd excluded, no other source in the bank may loop or start by itself.
        Assert.DoesNotContain(generated.Bank.Sources.Where(s => s != crowd), s => s.Loop || s.PlayOnStart);
    }

    /// <summary>Each clip's length in seconds (min, max).</summary>
    public static TheoryData<string, double, double> Lengths => new()
    {
        { "goal_roar.wav", 3, 6 },
        { "crowd_ambient.wav", 5, 12 },
        { "whistle_short.wav", 0.2, 0.6 },
        { "whistle_period.wav", 1.0, 2.5 },
        { "effect_corner.wav", 0.3, 1.5 },
        { "effect_penalty.wav", 0.3, 1.5 },
        { "effect_free_kick.wav", 0.3, 1.5 },
        { "effect_throw_in.wav", 0.2, 1.5 },
        { "effect_offside.wav", 0.3, 1.5 },
        { "effect_goal_kick.wav", 0.3, 1.5 },
        { "effect_header.wav", 0.2, 1.5 },
        { "effect_pass.wav", 0.3, 1.5 },
        { "effect_cross.wav", 0.5, 2 },
        { "effect_long_pass.wav", 0.3, 1.5 },
        { "ball_kick.wav", 0.05, 0.3 },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Every_clip_is_16_bit_mono_at_22050_Hz_audible_unclipped_and_of_its_length(string file, double minSeconds, double maxSeconds)
    {
        byte[] bytes = File.ReadAllBytes(Path.Combine(generated.Folder, file));
        // Offsets 20 and 34 are the format tag and the bits per sample of a RIFF wav whose fmt
        // chunk comes straight after the 12-byte header. A chunk written ahead of fmt would shift
        // both.
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(20)));   // PCM
        Assert.Equal(16, BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(34)));

        AudioClip clip = SoundWavReader.Read(bytes, file);
        Assert.Equal((SampleRate, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.LengthSeconds, minSeconds, maxSeconds);
        float peak = clip.Samples.Max(MathF.Abs);
        // Samples are floats with full scale at 1, so the lower bound rejects a near-silent clip
        // and the upper one keeps headroom below clipping.
        Assert.InRange(peak, 0.2f, 0.95f);
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void One_shot_clips_start_and_end_in_silence_so_they_never_click(string file, double minSeconds, double maxSeconds)
    {
        // The lengths are not needed here, but the theory shares the Lengths rows, whose three
        // values must each have a parameter.
        _ = (minSeconds, maxSeconds);
        if (file == "crowd_ambient.wav") return; // a loop: checked for a seamless join instead
        float[] s = SoundWavReader.Read(File.ReadAllBytes(Path.Combine(generated.Folder, file)), file).Samples;
        Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{file}: {s[0]} … {s[^1]}");
        // No hard edge at the start: at least half a millisecond of fade before the first loud sample.
        int firstLoud = Array.FindIndex(s, v => MathF.Abs(v) > 0.1f);
        // FindIndex gives -1 when no sample exceeds 0.1, so a clip that stays that quiet fails
        // here as well. The first index that passes is 11.
        Assert.True(firstLoud >= SampleRate / 2000, $"{file} jumps to full level at sample {firstLoud}");
    }

    [Fact]
    public void The_ambient_loop_joins_end_to_start_without_a_jump()
    {
        float[] s = generated.Bank.Find(0)!.Clip!.Samples;
        // n samples have n - 1 steps between neighbours. The step from the last sample back to the
        // first is left out, as it is the one under test.
        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // The step that 99% of the sorted steps do not exceed. A 5 s clip has 110250 samples and
        // 110249 steps, which gives index 109146. Using the percentile rather than the maximum
        // stops a single sharp step from excusing an audible seam.
        float typical = steps[(int)(steps.Length * 0.99)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typical, $"loop seam step {MathF.Abs(s[0] - s[^1])} vs 99th percentile {typical}");
    }

    [Fact]
    public void The_period_whistle_is_two_blasts_and_the_foul_whistle_one()
    {
        Assert.Equal(2, Blasts(generated.Bank.Find(2)!.Clip!));
        Assert.Equal(1, Blasts(generated.Bank.Find(1)!.Clip!));

        static int Blasts(AudioClip clip)
        {
            // Count runs of 10 ms windows whose peak is above a quarter of the clip's peak.
            int window = SampleRate / 100, runs = 0;
            float peak = clip.Samples.Max(MathF.Abs);
            bool loud = false;
            // Only whole windows are measured, so a tail shorter than 220 samples is ignored.
            for (int w = 0; w + window <= clip.Samples.Length; w += window)
            {
                bool now = clip.Samples.AsSpan(w, window).ToArray().Max(MathF.Abs) > peak / 4;
                // A run is counted on the change from quiet to loud: quiet, loud, loud, quiet,
                // loud gives 2. Two blasts are told apart only if at least one whole window
                // between them stays at or below a quarter of the peak.
                if (now && !loud) runs++;
                loud = now;
            }
            return runs;
        }
    }

    [Fact]
    public void No_two_sounds_are_the_same_clip()
    {
        var hashes = FormationSoundTestFiles.Hashes(generated.Folder).Where(kv => kv.Key.EndsWith(".wav")).ToList();
        // Fifteen is the number of rows in Lengths: the thirteen named files of Plan plus the
        // crowd and the ball kick. A new sound needs this count raised.
        Assert.Equal(15, hashes.Count);
        Assert.Equal(hashes.Count, hashes.Select(kv => kv.Value).Distinct().Count());
    }
}
