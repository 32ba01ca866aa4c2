/*
 * Plays music and effects through a fixed pool of sources that Init creates. Source 0 is kept for
 * music and the rest are lent to effects: PlaySfx takes an idle one, sets it up afresh and starts
 * it if effects are on. Pausing, resuming or stopping a single effect finds its source again by
 * clip. Init has to run before PlaySfx, whereas PlayBgm does nothing without a source.
 */
using System.Globalization;

namespace PipThrow;

/// <summary>The game's sound player: one source for the music and fifteen for effects.</summary>
public sealed partial class Audios : Component
{
    private const int m_maxAudioCount = 16;

    private bool m_sfxEnabled = true;
    private bool m_bgmEnabled = true;
    private float m_sfxVolume = 1;
    private float m_bgmVolume = 0.6f;

    /// <summary>The first plays the music. There are none before <see cref="Init"/>.</summary>
    public Voice[] AudioSources { get; private set; } = [];

    private Voice? MusicSource => AudioSources.FirstOrDefault();

    /// <summary>
    /// Skips the music source. Math.Min keeps the start at 0 while the array is empty, where a
    /// start of 1 would throw.
    /// </summary>
    private ReadOnlySpan<Voice> EffectSources => AudioSources.AsSpan(Math.Min(1, AudioSources.Length));

    /// <summary>Makes the sources. A restart from a fresh record keeps those that there are.</summary>
    public void Init()
    {
        if (AudioSources.Length == 0)
        {
            var holder = Object.Child("Audio Sources");
            AudioSources = [.. Enumerable.Range(0, m_maxAudioCount).Select(_ => holder.Add(new Speaker()).Voice)];
        }
    }

    public void PlayBgm(SoundClip audio, bool isLooping)
    {
        if (MusicSource is { } source)
        {
            (source.Clip, source.IsLooping, source.Pitch, source.Volume) = (audio, isLooping, 1, m_bgmVolume);
            // The clip is set on the source even with music off, so that EnabledBgm(true) can
            // start it later.
            if (m_bgmEnabled)
            {
                source.Play();
            }
        }
    }

    public void PauseBgm() => MusicSource?.Pause();

    public void ResumeBgm() => MusicSource?.Play();

    public void StopBgm() => MusicSource?.Stop();

    /// <summary>Plays an effect. The options are pairs of a key ("pitch", "volume", "loop" or "pan") and its value.</summary>
    public void PlaySfx(SoundClip audio, params ReadOnlySpan<object> options)
    {
        // An odd count drops the sound, which keeps Option from reading past the end for a key
        // without a value.
        if (options.Length % 2 != 0)
        {
            return;
        }

        var source = IdleEffectSource();
        source.Clip = audio;
        source.Pitch = Number(options, "pitch") ?? 1;
        // A given volume replaces m_sfxVolume and is not multiplied by it: with 0.5 set and an
        // option of 0.8, the source gets 0.8.
        source.Volume = Number(options, "volume") ?? m_sfxVolume;
        source.IsLooping = Option(options, "loop") is true;
        source.Pan = Number(options, "pan") ?? 0;
        if (m_sfxEnabled)
        {
            source.Play();
        }
    }

    public void PauseSfx(SoundClip audio)
    {
        if (m_sfxEnabled)
        {
            SourceOf(audio)?.Pause();
        }
    }

    public void ResumeSfx(SoundClip audio) => SourceOf(audio)?.Play();

    public void StopSFX(SoundClip audio) => SourceOf(audio)?.Stop();

    public void StopAllSfx()
    {
        foreach (var source in EffectSources)
        {
            source.Stop();
        }
    }

    public void PauseAll() => Array.ForEach(AudioSources, source => source.Pause());

    /// <summary>Plays every source, whatever its clip: one that had stopped starts again.</summary>
    public void ResumeAll(SoundClip? audio) => Array.ForEach(AudioSources, source => source.Play());

    public void StopAll() => Array.ForEach(AudioSources, source => source.Stop());

    public void SetBGMVolume(float volume)
    {
        m_bgmVolume = volume;
        MusicSource?.Volume = volume;
    }

    public void SetSFXVolume(float volume)
    {
        // Kept as the default for later effects; the loop also overwrites volumes that sources
        // were given as an option.
        m_sfxVolume = volume;
        foreach (var source in EffectSources)
        {
            source.Volume = volume;
        }
    }

    public void EnabledBgm(bool isEnabled)
    {
        if (MusicSource is not { } source)
        {
            return;
        }

        m_bgmEnabled = isEnabled;
        source.Stop();
        if (isEnabled)
        {
            source.Play();
        }
    }

    public void EnabledSfx(bool isEnabled)
    {
        m_sfxEnabled = isEnabled;
        if (!isEnabled)
        {
            StopAllSfx();
        }
    }

    public void EnabledAll(bool isEnabled)
    {
        EnabledSfx(isEnabled);
        EnabledBgm(isEnabled);
    }

    public bool isBgmEnabled() => m_bgmEnabled;

    public bool isSfxEnabled() => m_sfxEnabled;

    /// <summary>
    /// Looks at even positions, so a value that equals a key is not taken for one. The first match
    /// wins, and a missing key gives null, which makes PlaySfx use its default.
    /// </summary>
    private static object? Option(ReadOnlySpan<object> options, string key)
    {
        for (var i = 0; i < options.Length; i += 2)
        {
            if (key.Equals(options[i]))
            {
                return options[i + 1];
            }
        }

        return null;
    }

    /// <summary>
    /// Options arrive boxed, so an int 1 or a double 0.5 will do as well as a float; a value that
    /// cannot be converted throws.
    /// </summary>
    private static float? Number(ReadOnlySpan<object> options, string key) =>
        Option(options, key) is { } value ? Convert.ToSingle(value, CultureInfo.InvariantCulture) : null;

    /// <summary>When all are busy, the first is cut off.</summary>
    private Voice IdleEffectSource()
    {
        foreach (var source in EffectSources)
        {
            if (!source.IsPlaying)
            {
                return source;
            }
        }

        return EffectSources[0];
    }

    /// <summary>
    /// Searches from source 0, music included, and returns the first match, so of two overlapping
    /// plays of a clip the one in the lower source is found.
    /// </summary>
    private Voice? SourceOf(SoundClip audio) => Array.Find(AudioSources, source => source.Clip == audio);
}
