namespace PipThrow.Engine;

/// <summary>Plays one clip at a time through a <see cref="Mixer"/>.</summary>
public sealed class Voice
{
    private const float MaxPitch = 8;

    private readonly Mixer mixer;

    // The sound under way, playing or paused, and the place in it in frames. Both are guarded by the mixer's gate.
    private Waveform? sound;
    private double position;
    private volatile bool isPlaying;

    internal Voice(Mixer mixer) => this.mixer = mixer;

    /// <summary>Another clip stops the one under way.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                field = value;
            }
        }
    }

    /// <summary>A factor on speed and pitch alike.</summary>
    public float Pitch { get; set => field = Limit(value, 0, MaxPitch); } = 1;

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Limit(value, 0, 1); } = 1;

    /// <summary>From -1, left only, to 1, right only.</summary>
    public float Pan { get; set => field = Limit(value, -1, 1); }

    public bool IsLooping { get; set; }

    /// <summary>False while paused.</summary>
    public bool IsPlaying => isPlaying;

    /// <summary>Resumes when paused, and otherwise starts from the beginning. Without a clip it does nothing.</summary>
    public void Play()
    {
        if (Clip?.Waveform is not { Frames: > 0 } waveform)
        {
            return;
        }

        lock (mixer.Gate)
        {
            if (isPlaying || sound is null)
            {
                position = 0;
            }

            sound = waveform;
            isPlaying = true;
        }

        mixer.AnnounceStart(this);
    }

    public void Pause()
    {
        lock (mixer.Gate)
        {
            isPlaying = false;
        }
    }

    public void Stop()
    {
        lock (mixer.Gate)
        {
            isPlaying = false;
            sound = null;
        }
    }

    /// <summary>Stops, and leaves the mixer for good.</summary>
    public void Release()
    {
        Stop();
        mixer.Remove(this);
    }

    internal void AddTo(Span<Vector2> output)
    {
        if (sound is not Waveform playing)
        {
            return;
        }

        var gain = Volume * new Vector2(Math.Min(1, 1 - Pan), Math.Min(1, 1 + Pan));
        var stride = (double)Pitch * playing.Rate / Mixer.SampleRate;
        var frames = playing.Frames;
        for (var i = 0; i < output.Length && isPlaying; i++)
        {
            var frame = (int)position;
            var next = frame + 1 < frames ? frame + 1 : IsLooping ? 0 : frame;
            output[i] += gain * Vector2.Lerp(playing.At(frame), playing.At(next), (float)(position - frame));
            MoveOn(stride, frames);
        }
    }

    internal void Skip(float seconds)
    {
        if (isPlaying && sound is not null)
        {
            MoveOn((double)seconds * Pitch * sound.Rate, sound.Frames);
        }
    }

    private void MoveOn(double distance, int frames)
    {
        position += distance;
        if (position < frames)
        {
            return;
        }

        position %= frames;
        if (!IsLooping)
        {
            Stop();
        }
    }

    private static float Limit(float value, float min, float max) => float.IsNaN(value) ? 0 : Math.Clamp(value, min, max);
}
