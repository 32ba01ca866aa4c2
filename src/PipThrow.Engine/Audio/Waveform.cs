/*
 * Turns a WAV stream into samples in memory, which voices then read frame by frame. Decode walks
 * the chunks in file order, keeps the channels and rate of the format chunk, skips unknown chunks
 * and returns at the data chunk, so the format has to come first. At serves both layouts with one
 * formula: frame 3 is samples 6 and 7 in stereo, and sample 3 twice in mono.
 */
using System.Runtime.InteropServices;

namespace PipThrow.Engine;

/// <summary>Decoded sound: 16-bit samples, interleaved when there are two channels.</summary>
internal sealed record Waveform(short[] Samples, int Channels, int Rate)
{
    private const int PcmFormat = 1;

    /// <summary>
    /// Counts whole frames only: 5 stereo samples make 2.
    /// </summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Reads a 16-bit PCM WAV file, mono or stereo.</summary>
    public static Waveform Decode(Stream stream)
    {
        using var reader = new BinaryReader(stream);
        Require(IsTag(reader.ReadBytes(12), "RIFF"u8, "WAVE"u8), "it is not a WAV file");

        int channels = 0, rate = 0;
        // Ends only by the return or an exception; without a data chunk, ReadInt32 meets the end
        // of the stream and throws EndOfStreamException, which SoundClip rewraps.
        while (true)
        {
            var tag = reader.ReadBytes(4);
            var size = reader.ReadInt32();
            Require(size >= 0, "a chunk has an impossible size");
            if (tag.AsSpan().SequenceEqual("data"u8))
            {
                Require(rate > 0, "its format is missing");
                // An odd last byte is left out: a size of 7 gives 3 samples.
                var samples = new short[size / sizeof(short)];
                stream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
                return new Waveform(samples, channels, rate);
            }

            // Chunks are padded to an even length.
            var chunk = reader.ReadBytes(size + (size & 1));
            if (tag.AsSpan().SequenceEqual("fmt "u8))
            {
                // The length is tested first, because it guards the reads at offsets 2, 4 and 14.
                var isPcm16 = chunk.Length >= 16 && BitConverter.ToInt16(chunk, 0) == PcmFormat && chunk[14] == 16;
                Require(isPcm16 && chunk[2] is 1 or 2, "it is not 16-bit PCM in mono or stereo");
                channels = chunk[2];
                rate = BitConverter.ToInt32(chunk, 4);
            }
        }
    }

    /// <summary>The left and right values of a frame, from -1 to 1.</summary>
    public Vector2 At(int frame) => new Vector2(Samples[frame * Channels], Samples[(frame + 1) * Channels - 1]) / 32768f;

    private static bool IsTag(ReadOnlySpan<byte> header, ReadOnlySpan<byte> start, ReadOnlySpan<byte> end) =>
        header.StartsWith(start) && header.EndsWith(end);

    private static void Require(bool condition, string complaint)
    {
        if (!condition)
        {
            throw new InvalidDataException(complaint);
        }
    }
}
