/*
 * Reads the WAV files embedded in the game's assembly and measures their length, loudness and
 * edges. Read turns a resource into samples between -1 and 1 and a length in seconds, on which
 * both tests rest.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace PipThrow.Tests;

public class SoundFileTests
{
    /// <summary>
    /// Sound data is taken to start right after a plain 44-byte header; an extra chunk before it
    /// would be read as samples.
    /// </summary>
    private const int HeaderSize = 44;
    private const int RateOffset = 24;

    private static readonly Assembly GameAssembly = Assembly.Load("PipThrow.Game");

    [Fact]
    public void Every_effect_is_short_audible_unclipped_and_soft_at_both_ends()
    {
        var effects = GameAssembly.GetManifestResourceNames()
            .Where(name => name.StartsWith("sounds", StringComparison.Ordinal) && name != "sounds/music.wav")
            .ToList();

        // Assert.All passes on an empty list, so a changed resource prefix would otherwise go
        // unnoticed.
        Assert.NotEmpty(effects);
        Assert.All(effects, name =>
        {
            var (samples, seconds) = Read(name);
            Assert.InRange(seconds, 0.05, 2);
            Assert.InRange(samples.Max(Math.Abs), 0.1, 0.7);
            Assert.InRange(samples[..4].Concat(samples[^32..]).Max(Math.Abs), 0, 0.005);
        });
    }

    [Fact]
    public void The_music_lasts_half_a_minute_and_loops_without_a_click_or_a_gap()
    {
        var (samples, seconds) = Read("sounds/music.wav");

        Assert.InRange(seconds, 30, 60);
        Assert.InRange(samples.Max(Math.Abs), 0.1, 0.7);

        var ending = samples[^200..];
        var steepestStep = ending.Zip(ending[1..], (first, second) => Math.Abs(second - first)).Max();
        // The jump from the last sample back to the first may be at most 1.5 times the steepest
        // step in the ending: with a step of 0.02, up to 0.03.
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 1.5 * steepestStep);
        Assert.InRange(ending.Max(Math.Abs), 0.005, 0.7);
    }

    private static (double[] Samples, double Seconds) Read(string name)
    {
        using var stream = GameAssembly.GetManifestResourceStream(name)!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        var values = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(HeaderSize)).ToArray();
        var samples = Array.ConvertAll(values, value => value / 32768.0);
        // Samples divided by rate gives seconds only for one channel: 44100 samples at 22050 Hz
        // last 2 s.
        return (samples, (double)samples.Length / BitConverter.ToInt32(bytes, RateOffset));
    }
}
