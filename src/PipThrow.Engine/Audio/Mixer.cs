using System.Runtime.InteropServices;

namespace PipThrow.Engine;

/// <summary>Sums voices into one stereo signal. The game drives the voices, and an audio thread may pull the signal.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    private const float Ceiling = 0.98f;

    // After a peak has turned the sum down, it comes back up with a time constant of a tenth of a second.
    private const float RecoveryPerFrame = 1 / (0.1f * SampleRate);

    private readonly List<Voice> voices = [];
    private float gain = 1;

    /// <summary>Raised whenever a voice starts or resumes.</summary>
    public event Action<Voice>? Started;

    internal Lock Gate { get; } = new();

    public Voice CreateVoice()
    {
        var voice = new Voice(this);
        lock (Gate)
        {
            voices.Add(voice);
        }

        return voice;
    }

    /// <summary>Fills the buffer with the next stretch of sound, left and right in turn, within -1 and 1.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        var output = MemoryMarshal.Cast<float, Vector2>(interleavedStereo);
        lock (Gate)
        {
            foreach (var voice in voices)
            {
                voice.AddTo(output);
            }

            KeepUnderCeiling(output);
        }
    }

    /// <summary>Moves the voices on in silence, so that sounds still end where there is no device.</summary>
    public void Advance(float seconds)
    {
        lock (Gate)
        {
            foreach (var voice in voices)
            {
                voice.Skip(seconds);
            }
        }
    }

    internal void AnnounceStart(Voice voice) => Started?.Invoke(voice);

    internal void Remove(Voice voice)
    {
        lock (Gate)
        {
            voices.Remove(voice);
        }
    }

    private void KeepUnderCeiling(Span<Vector2> output)
    {
        foreach (ref var frame in output)
        {
            gain += (1 - gain) * RecoveryPerFrame;
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            if (peak * gain > Ceiling)
            {
                gain = Ceiling / peak;
            }

            frame *= gain;
        }
    }
}
