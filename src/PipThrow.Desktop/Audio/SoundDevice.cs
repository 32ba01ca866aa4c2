using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace PipThrow.Desktop;

/// <summary>Plays the mixer on the default sound device. Where there is none, the game plays on in silence.</summary>
internal sealed unsafe class SoundDevice(Mixer mixer, Logbook log) : IDisposable
{
    private const int Channels = 2;

    // About 11 ms: a hit is heard in the frame that shows it.
    private const string DeviceBufferFrames = "512";

    // A device that has asked for nothing for this long counts as gone.
    private const float MaxQuietSeconds = 0.25f;

    private readonly Lock gate = new();
    private readonly float[] buffer = new float[1024 * Channels];
    private GCHandle<SoundDevice> self;
    private SDL_AudioStream* stream;
    private bool isPaused;
    private bool isDisposed;
    private volatile float quietSeconds;

    /// <summary>Returns at once: a sound server can take seconds to answer.</summary>
    public void OpenInBackground() => new Thread(Open) { IsBackground = true, Name = "Sound device" }.Start();

    public void SetPaused(bool paused)
    {
        lock (gate)
        {
            isPaused = paused;
            if (stream is not null)
            {
                _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
            }
        }
    }

    /// <summary>Called with each step of the game, so that sounds end on time even when no device takes them.</summary>
    public void Step(float seconds)
    {
        if (quietSeconds < MaxQuietSeconds)
        {
            quietSeconds += seconds;
        }
        else
        {
            mixer.Advance(seconds);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            isDisposed = true;
            if (stream is not null)
            {
                SDL_DestroyAudioStream(stream);
                stream = null;
                self.Dispose();
            }
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnDeviceHungry(nint owner, SDL_AudioStream* stream, int bytesWanted, int bytesInAll) =>
        GCHandle<SoundDevice>.FromIntPtr(owner).Target.Feed(stream, bytesWanted / (Channels * sizeof(float)));

    private void Open()
    {
        AlsaMessages.Silence();
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceBufferFrames);
        var handle = new GCHandle<SoundDevice>(this);
        var userData = GCHandle<SoundDevice>.ToIntPtr(handle);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        var opened = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnDeviceHungry, userData)
            : null;
        if (opened is null)
        {
            log.Write(LogLevel.Warning, $"Playing without sound: {SDL_GetError()}");
            handle.Dispose();
            return;
        }

        lock (gate)
        {
            self = handle;
            stream = opened;
            if (isDisposed)
            {
                Dispose();
            }

            SetPaused(isPaused);
        }
    }

    private void Feed(SDL_AudioStream* device, int frames)
    {
        quietSeconds = 0;
        for (var left = frames * Channels; left > 0; left -= buffer.Length)
        {
            var samples = buffer.AsSpan(0, Math.Min(left, buffer.Length));
            mixer.Mix(samples);
            fixed (float* first = samples)
            {
                SDL_PutAudioStreamData(device, (nint)first, samples.Length * sizeof(float));
            }
        }
    }
}
