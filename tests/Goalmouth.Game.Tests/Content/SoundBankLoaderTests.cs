/*
 * Checks that SoundBankLoader refuses damaged sound banks with an error naming the entry and
 * field, and that SoundWavReader decodes or refuses small WAV files. The bank cases copy the
 * fixture's generated sounds to a scratch root, edit the JSON or the clips, and load the result.
 * The reader tests bypass the bank and pass in bytes built by Wav. Sources are one flat list in
 * which a path of indexes gives the tree position, so [3, 4] is child 4 of source 3.
 */
using System.Text;
using System.Text.Json.Nodes;
using Goalmouth.ContentGen;
using Goalmouth.Game.content;
using Goalmouth.Platform.Audio;

namespace Goalmouth.Game.Tests.Content;

public class SoundBankLoaderTests(GeneratedSounds generated) : IClassFixture<GeneratedSounds>
{
    /// <summary>
    /// Errors name the bank by its path relative to the content root, with a forward slash on every
    /// platform.
    /// </summary>
    private const string Bank = "sounds/bank.json";

    private static JsonArray Sources(JsonNode j) => j["sources"]!.AsArray();

    /// <summary>
    /// Compares the whole path, so asking for 3 finds the parent and not its child [3, 4]. First
    /// throws when nothing matches, so a row that refers to a vanished source fails at once.
    /// </summary>
    private static JsonNode Source(JsonNode j, params int[] path) =>
        Sources(j).First(s => s!["path"]!.AsArray().Select(p => (int)p!).SequenceEqual(path))!;

    /// <summary>
    /// Takes out just this one entry; the children of a source are separate entries in the flat
    /// list and would stay.
    /// </summary>
    private static void Remove(JsonNode j, params int[] path) => Sources(j).Remove(Source(j, path));

    /// <summary>A float (format 3) WAV: valid RIFF, but not integer PCM.</summary>
    private static byte[] FloatWav()
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // The size counts the bytes after the first eight: 4 for WAVE, 24 for the format chunk, 8
        // for the data header and 8 for two samples, 44 in total.
        w.Write("RIFF"u8); w.Write(36 + 8); w.Write("WAVE"u8);
        // The rate, block size and bit depth agree with each other, so the format number 3 is the
        // only ground for refusal.
        w.Write("fmt "u8); w.Write(16); w.Write((short)3); w.Write((short)1); w.Write(22050); w.Write(22050 * 4); w.Write((short)4); w.Write((short)32);
        w.Write("data"u8); w.Write(8); w.Write(0f); w.Write(0.5f);
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>A broken bank (json edit, then file edits in the sounds folder) and the error it must give.</summary>
    public static TheoryData<string, Action<JsonNode>, Action<string>, string, string, string> BrokenBanks => new()
    {
        { "clip file missing", _ => { }, f => File.Delete(Path.Combine(f, "effect_offside.wav")),
            "source [3, 4] \"Offside\"", "file", "\"effect_offside.wav\" does not exist" },
        { "clip not PCM", _ => { }, f => File.WriteAllBytes(Path.Combine(f, "effect_corner.wav"), FloatWav()),
            "source [3, 0] \"Corner\"", "file", "format 3 is not PCM" },
        { "clip not a WAV at all", _ => { }, f => File.WriteAllText(Path.Combine(f, "whistle_short.wav"), "not a sound"),
            "source [1] \"WhistleShort\"", "file", "not a RIFF/WAVE file" },
        { "clip cut short", _ => { }, f => File.WriteAllBytes(Path.Combine(f, "goal_roar.wav"), File.ReadAllBytes(Path.Combine(f, "goal_roar.wav"))[..1000]),
            "source [0, 0] \"GoalRoar\"", "file", "runs past the end" },
        { "played sound removed", j => Remove(j, 3, 11), _ => { },
            "source [3, 11]", "path", "is missing" },
        { "placeholder removed shifts the later effects", j => Remove(j, 3, 7), _ => { },
            "source [3, 8]", "path", "child index 8 is out of order (expected 7)" },
        { "played sound left silent", j => Source(j, 3, 10)["file"] = null, _ => { },
            "source [3, 10] \"Cross\"", "file", "is needed" },
        { "child before its parent", j => { var e = Source(j, 3); Sources(j).Remove(e); Sources(j).Add(e); }, _ => { },
            "source [3, 0]", "path", "its parent [3] must be listed before it" },
        { "same path twice", j => Sources(j).Add(Source(j, 1).DeepClone()), _ => { },
            "source [1]", "path", "is listed twice" },
        { "file outside the sounds folder", j => Source(j, 3, 2)["file"] = "../formations.json", _ => { },
            "source [3, 2] \"FreeKick\"", "file", "must be a plain file name" },
        { "volume above 1", j => Source(j, 2)["volume"] = 1.5, _ => { },
            "source [2] \"WhistlePeriod\"", "volume", "from 0 to 1" },
        { "ball without a kick", j => j["ball"]!["file"] = null, _ => { },
            "ball \"BallKick\"", "file", "is needed" },
    };

    [Theory]
    [MemberData(nameof(BrokenBanks))]
    public void A_broken_bank_is_refused_naming_entry_and_field(string why, Action<JsonNode> editJson, Action<string> editFiles,
        string entry, string field, string message)
    {
        // A new copy for each row, because the edits delete and overwrite clips that the other
        // rows still need from the shared fixture.
        string root = FormationSoundTestFiles.NewTempFolder();
        Directory.CreateDirectory(Path.Combine(root, SoundsWriter.FolderName));
        // The clips are copied along with the bank, or a row would fail on a missing clip and not
        // on its own fault.
        foreach (string f in Directory.GetFiles(generated.Folder))
            File.Copy(f, Path.Combine(root, SoundsWriter.FolderName, Path.GetFileName(f)));
        string folder = Path.Combine(root, SoundsWriter.FolderName), bankPath = Path.Combine(folder, SoundsWriter.BankFileName);
        JsonNode json = JsonNode.Parse(File.ReadAllText(bankPath))!;
        // The bank is edited and saved before the clips are touched; a row normally uses one of
        // the two edits and leaves the other empty.
        editJson(json);
        File.WriteAllText(bankPath, json.ToJsonString());
        editFiles(folder);

        var e = Assert.Throws<ContentException>(() => SoundBankLoader.Load(root));

        // Entry and field must match exactly, and the row's label is printed with the real message
        // when they do not.
        Assert.True(e.File == Bank && e.Entry == entry && e.Field == field, $"{why}: got {e.Message}");
        Assert.Contains(message, e.Detail);
    }

    [Fact]
    public void A_missing_bank_file_is_reported()
    {
        var e = Assert.Throws<ContentException>(() => SoundBankLoader.Load(FormationSoundTestFiles.NewTempFolder()));
        Assert.Equal(Bank, e.File);
    }

    /// <summary>A hand-made RIFF file: format chunk, an unknown odd-sized chunk, then the data.</summary>
    private static byte[] Wav(short channels, short bits, byte[] data)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms, Encoding.ASCII);
        // Bytes for one sample on all channels: stereo at 16 bits gives 2 × 16 / 8 = 4.
        short block = (short)(channels * bits / 8);
        // The overall size is written as 0, so the tests that use this helper need a reader that
        // goes by the chunks and not by this number.
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write(channels); w.Write(8000); w.Write(8000 * block); w.Write(block); w.Write(bits);
        // The chunk declares 3 bytes but takes up 4, so a reader that skips only the declared
        // length would look for the data chunk one byte early.
        w.Write("LIST"u8); w.Write(3); w.Write("abc"u8); w.Write((byte)0);   // padded to even
        w.Write("data"u8); w.Write(data.Length); w.Write(data);
        w.Flush();
        return ms.ToArray();
    }

    [Fact]
    public void The_reader_decodes_8_and_16_bit_mono_and_stereo_past_unknown_chunks()
    {
        // Eight-bit samples are unsigned with silence at 128, so the reader computes (value - 128)
        // / 128: 128 gives 0, 255 gives 127/128 and 0 gives -1.
        AudioClip eight = SoundWavReader.Read(Wav(1, 8, [128, 255, 0]), "eight");
        Assert.Equal([0f, 127 / 128f, -1f], eight.Samples);

        // Eight bytes hold four 16-bit samples, which in stereo are two moments of left and right.
        byte[] pcm = new byte[8];
        BitConverter.TryWriteBytes(pcm.AsSpan(0), (short)16384);
        BitConverter.TryWriteBytes(pcm.AsSpan(2), (short)-32768);
        BitConverter.TryWriteBytes(pcm.AsSpan(4), (short)0);
        BitConverter.TryWriteBytes(pcm.AsSpan(6), (short)32767);
        AudioClip stereo = SoundWavReader.Read(Wav(2, 16, pcm), "stereo");
        // Samples counts the values of both channels together, so the length is 4, not 2.
        Assert.Equal((8000, 2, 4), (stereo.SampleRate, stereo.Channels, stereo.Samples.Length));
        // Sixteen-bit samples are signed and divided by 32768: 16384 gives 0.5 and -32768 gives
        // exactly -1.
        Assert.Equal(0.5f, stereo.Samples[0]);
        Assert.Equal(-1f, stereo.Samples[1]);
        // The length goes by moments, not values: 4 samples over 2 channels is 2, at 8000 a
        // second.
        Assert.Equal(2 / 8000f, stereo.LengthSeconds, 6);
    }

    [Theory]
    [InlineData((short)1, (short)24, "24-bit samples are not supported")]
    [InlineData((short)6, (short)16, "6 channels are not supported")]
    public void The_reader_refuses_layouts_it_cannot_play(short channels, short bits, string message)
    {
        // Twelve bytes fill whole blocks in both rows, four of 3 bytes or one of 12, so only the
        // layout can be refused. The reader throws FormatException, while callers of the bank
        // loader get a ContentException for a bad clip.
        var e = Assert.Throws<FormatException>(() => SoundWavReader.Read(Wav(channels, bits, new byte[12]), "x"));
        Assert.Contains(message, e.Message);
    }
}
