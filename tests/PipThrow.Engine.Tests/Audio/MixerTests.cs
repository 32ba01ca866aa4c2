/*
 * Checks the mixer's arithmetic on clips built in memory, so no sound file or device is needed.
 * Samples go through Wav into a SoundClip, Playing starts it on a voice of the shared mixer, and
 * Mix or Left pulls frames and returns what came out. Each pull moves the voices on, so successive
 * asserts within a test read successive frames.
 */
namespace PipThrow.Engine.Tests;

public sealed class MixerTests
{
    /// <summary>
    /// A full-scale 16-bit sample is 32768, so 8192 comes out as 0.25.
    /// </summary>
    private const short Quarter = 8192;

    private readonly Mixer mixer = new();

    [Theory]
    [InlineData(48000, 1, new[] { 0, 0.25f, 0.5f, 0, 0 })]
    [InlineData(24000, 1, new[] { 0, 0.125f, 0.25f, 0.375f, 0.5f })]
    [InlineData(48000, 2, new[] { 0, 0.5f, 0, 0, 0 })]
    public void A_clip_plays_at_its_own_rate_times_the_pitch(int rate, float pitch, float[] expected)
    {
        // The output runs at 48000 frames a second. A clip at 24000 moves half a sample per frame,
        // which gives the midpoints 0.125 and 0.375; pitch 2 moves two samples, so 0.25 is
        // skipped.
        Playing(Clip([0, Quarter, 2 * Quarter], rate)).Pitch = pitch;

        Assert.Equal(expected, Left(5));
    }

    [Fact]
    public void Volume_and_pan_scale_the_two_channels()
    {
        var voice = Playing(Clip([Quarter, -2 * Quarter], channels: 2));
        (voice.Volume, voice.Pan) = (0.5f, 0.5f);

        // Left is 0.25 × volume 0.5 × 0.5 for the pan; right is -0.5 × 0.5, as panning right
        // leaves that side whole.
        Assert.Equal([0.0625f, -0.25f], Mix(1));
    }

    [Fact]
    public void A_loop_has_no_gap_and_play_resumes_only_a_paused_voice()
    {
        var voice = Playing(Clip([Quarter, 2 * Quarter, 3 * Quarter]));
        voice.IsLooping = true;
        Assert.Equal([0.25f, 0.5f, 0.75f, 0.25f], Left(4));

        voice.Pause();
        Assert.Equal([0f], Left(1));
        voice.Play();
        Assert.Equal([0.5f], Left(1));

        // Play on a voice that is already playing starts it over: the next sample would have been
        // 0.75.
        voice.Play();
        Assert.Equal([0.25f], Left(1));

        voice.Stop();
        voice.Play();
        Assert.Equal([0.25f], Left(1));

        voice.Release();
        Assert.Equal([0f], Left(1));
    }

    [Fact]
    public void Sixteen_loud_voices_neither_clip_nor_allocate_and_the_level_recovers()
    {
        var loud = Clip([short.MaxValue, short.MinValue, Quarter]);
        for (var i = 0; i < 16; i++)
        {
            Playing(loud);
        }

        var peaks = Left(3);
        Assert.All(peaks, sample => Assert.InRange(sample, -1, 1));
        // Clipping each sample alone would give a ratio near 1. A ratio of 0.25 shows that one
        // gain lowered all three frames alike.
        Assert.Equal(0.25, peaks[2] / peaks[0], tolerance: 0.01);

        // A loop of one sample is a constant 0.25, so the last value of the second shows whether
        // the gain has come back.
        Playing(Clip([Quarter])).IsLooping = true;
        var second = new float[2 * Mixer.SampleRate];
        var before = GC.GetAllocatedBytesForCurrentThread();
        mixer.Mix(second);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(0.25, second[^1], tolerance: 0.001);
    }

    [Fact]
    public void Without_a_device_sounds_still_end_on_time()
    {
        var second = Clip(new short[8000], rate: 8000);
        var (effect, music) = (Playing(second), Playing(second));
        music.IsLooping = true;

        mixer.Advance(0.99f);
        Assert.True(effect.IsPlaying);
        mixer.Advance(0.02f);
        Assert.Equal((1, false, true), (second.Duration, effect.IsPlaying, music.IsPlaying));
    }

    [Fact]
    public void A_damaged_file_is_refused_by_name()
    {
        var good = Wav([1, 2, 3], 8000, 1);
        // Empty, one byte short of its samples, cut inside the format chunk, and marked as 8 bits
        // a sample at byte 34.
        byte[][] damaged = [[], good[..^1], good[..30], [.. good[..34], 8, .. good[35..]]];

        Assert.All(damaged, bytes =>
        {
            var clip = new SoundClip("thud", () => new MemoryStream(bytes));
            Assert.Contains("thud", Assert.Throws<InvalidDataException>(() => clip.Duration).Message, StringComparison.Ordinal);
        });
    }

    private static SoundClip Clip(short[] samples, int rate = Mixer.SampleRate, short channels = 1) =>
        new("clip", () => new MemoryStream(Wav(samples, rate, channels)));

    private static byte[] Wav(short[] samples, int rate, short channels) =>
    [
        .. "RIFF"u8, .. Int(48 + 2 * samples.Length), .. "WAVE"u8,
        .. "fmt "u8, .. Int(16), 1, 0, (byte)channels, 0,
        .. Int(rate), .. Int(2 * channels * rate), (byte)(2 * channels), 0, 16, 0,
        .. "note"u8, .. Int(3), .. "odd\0"u8,
        .. "data"u8, .. Int(2 * samples.Length), .. samples.SelectMany(BitConverter.GetBytes),
    ];

    private static byte[] Int(int value) => BitConverter.GetBytes(value);

    private Voice Playing(SoundClip clip)
    {
        var voice = mixer.CreateVoice();
        voice.Clip = clip;
        voice.Play();
        return voice;
    }

    private float[] Mix(int frames)
    {
        var output = new float[2 * frames];
        mixer.Mix(output);
        return output;
    }

    /// <summary>
    /// Frames are interleaved, left first, so the even indices are the left channel.
    /// </summary>
    private float[] Left(int frames) => [.. Mix(frames).Where((_, index) => index % 2 == 0)];
}
