namespace PipThrow.Engine;

/// <summary>A sound from a 16-bit PCM WAV file, decoded when it is first needed.</summary>
public sealed class SoundClip(string name, Func<Stream> open)
{
    private readonly Lazy<Waveform> waveform = new(() => Decode(name, open));

    public string Name => name;

    /// <summary>In seconds, at pitch 1.</summary>
    public float Duration => (float)Waveform.Frames / Waveform.Rate;

    internal Waveform Waveform => waveform.Value;

    public override string ToString() => name;

    private static Waveform Decode(string name, Func<Stream> open)
    {
        try
        {
            return Waveform.Decode(open());
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException)
        {
            throw new InvalidDataException($"The sound {name} cannot be read: {error.Message}", error);
        }
    }
}
