/*
 * Builds the whole file in memory: a fixed 44-byte header, then the clip's samples in their
 * interleaved order as little-endian 16-bit integers.
 */
using System.Buffers.Binary;

namespace Quenfold.Engine.Audio.Checks;

/// <summary>Writes a clip as a 16-bit PCM WAV file, the format every player and editor opens.</summary>
public static class WaveFile
{
    public const string Extension = ".wav";

    private const int HeaderBytes = 44, BitsPerSample = 16;

    public static byte[] Encode(AudioClip clip)
    {
        var samples = clip.Samples;
        var data = samples.Length * 2;
        var bytes = new byte[HeaderBytes + data];
        var span = bytes.AsSpan();
        // Bytes in one frame across the channels: 2 * 16 / 8 = 4 for stereo.
        var blockAlign = clip.Channels * BitsPerSample / 8;
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes, the tag and this field itself.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + data);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format code 1 marks uncompressed PCM.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes before the cast, as a sample above 1 would otherwise wrap round to a
            // negative value. Full scale maps to 32767 and -32767, so both signs scale alike.
            var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], value);
        }
        return bytes;
    }
}
