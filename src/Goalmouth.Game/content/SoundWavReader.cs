/*
 * Turns the bytes of a WAV file into an AudioClip of float samples from -1 up to just under 1.
 * Read walks the chunks in file order, holds the format fields in locals and returns at the first
 * data chunk, so the format chunk must come before it and later chunks go unread. Decode scales
 * the samples; Tag compares chunk names.
 */
using System.Buffers.Binary;
using Goalmouth.Platform.Audio;

namespace Goalmouth.Game.content;

/// <summary>Reads RIFF/WAVE files holding integer PCM (8 or 16 bit, mono or stereo) into clips.</summary>
public static class SoundWavReader
{
    /// <summary>Decodes a WAV file; throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static AudioClip Read(byte[] bytes, string clipName)
    {
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
            throw new FormatException("not a RIFF/WAVE file");

        int pos = 12;
        int format = -1, channels = 0, sampleRate = 0, bits = 0, blockAlign = 0;
        // Fewer than 8 bytes left cannot hold a chunk header, so such a tail is ignored.
        while (pos + 8 <= bytes.Length)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 4));
            int body = pos + 8;
            // Added as long, since a size near int.MaxValue would overflow int. The reads below
            // rely on this bound.
            if (size < 0 || (long)body + size > bytes.Length) throw new FormatException("a chunk runs past the end of the file");
            if (Tag(bytes, pos, "fmt "))
            {
                if (size < 16) throw new FormatException("the format chunk is too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 2));
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 12));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(body + 14));
            }
            else if (Tag(bytes, pos, "data"))
            {
                if (format < 0) throw new FormatException("the data chunk comes before the format chunk");
                if (format != 1) throw new FormatException($"format {format} is not PCM");
                if (bits != 8 && bits != 16) throw new FormatException($"{bits}-bit samples are not supported (8 or 16)");
                if (channels is < 1 or > 2) throw new FormatException($"{channels} channels are not supported (1 or 2)");
                if (sampleRate <= 0) throw new FormatException("the sample rate is not positive");
                // Also guarantees a non-zero divisor for the remainder below; 16-bit stereo must
                // give 4.
                if (blockAlign != channels * bits / 8) throw new FormatException("the block alignment does not match the sample size");
                // Drops an incomplete last frame: 10 bytes at alignment 4 decode as 8, giving 4
                // floats.
                return new AudioClip(clipName, Decode(bytes, body, size - size % blockAlign, bits), sampleRate, channels);
            }
            pos = body + size + (size & 1); // chunks are padded to even sizes
        }
        throw new FormatException(format < 0 ? "there is no format chunk" : "there is no data chunk");
    }

    private static float[] Decode(byte[] bytes, int offset, int length, int bits)
    {
        if (bits == 8)
        {
            var s8 = new float[length];
            // 8-bit samples are unsigned around 128: 0 gives -1, 128 gives 0, 255 about 0.992.
            for (int i = 0; i < length; i++) s8[i] = (bytes[offset + i] - 128) / 128f;
            return s8;
        }
        var s16 = new float[length / 2];
        for (int i = 0; i < s16.Length; i++) s16[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset + 2 * i)) / 32768f;
        return s16;
    }

    /// <summary>
    /// Does no length check, so callers must first ensure four bytes exist from the given position.
    /// </summary>
    private static bool Tag(byte[] b, int at, string tag) =>
        b[at] == tag[0] && b[at + 1] == tag[1] && b[at + 2] == tag[2] && b[at + 3] == tag[3];
}
