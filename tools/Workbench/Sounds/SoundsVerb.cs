/*
 * Renders the tune and then each effect, and writes each to its own WAV file in the folder given
 * on the command line. Run reads the arguments before it touches the disk; Save replaces any file
 * of the same name.
 */
namespace PipThrow.Workbench;

/// <summary>Synthesises the game's music and effects into a folder, as mono 16-bit WAV files.</summary>
internal static class SoundsVerb
{
    public static int Run(Arguments arguments)
    {
        var folder = arguments.Positional("DIR");
        arguments.End();

        Directory.CreateDirectory(folder);
        // Not trimmed like the effects, since the loop only joins up if its length stays a whole
        // number of bars.
        Save(folder, "music", MusicRecipe.Compose().Levelled(MusicRecipe.Loudness));
        foreach (var (name, recipe, loudness) in EffectRecipes.All)
        {
            Save(folder, name, recipe().Trimmed().Levelled(loudness));
        }

        return 0;
    }

    private static void Save(string folder, string name, Signal signal)
    {
        // 4 bytes for "WAVE", 8 + 16 for the format chunk and 8 for the data chunk's heading.
        const int HeaderAfterSize = 36;
        const int FormatSize = 16;
        const short Pcm = 1;
        const short Channels = 1;
        const short BytesPerSample = sizeof(short);

        var path = Path.Combine(folder, $"{name}.wav");
        var dataSize = signal.Samples.Length * BytesPerSample;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderAfterSize + dataSize);
        file.Write("WAVEfmt "u8);
        file.Write(FormatSize);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Signal.Rate);
        file.Write(Signal.Rate * BytesPerSample);
        file.Write(BytesPerSample);
        file.Write((short)(BytesPerSample * 8));
        file.Write("data"u8);
        file.Write(dataSize);
        foreach (var sample in signal.Samples)
        {
            // Full scale, 1.0, becomes 32767; a sample must lie within -1 to 1 to fit.
            file.Write((short)Math.Round(sample * short.MaxValue));
        }

        Console.WriteLine(path);
    }
}
