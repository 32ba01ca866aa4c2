/*
 * Turns the arguments into an immutable Options record: Parse starts from the defaults and makes a
 * changed copy for each option it reads.
 */
namespace PipThrow.Desktop;

/// <summary>The command line.</summary>
internal sealed record Options(
    string? DataDir = null, bool Software = false, bool Help = false, bool Version = false, bool OpenGl = false)
{
    public const string Usage = """
        Usage: pipthrow [options]

          --data-dir DIR  Keep progress, settings and the log in DIR
          --software      Draw without OpenGL
          --opengl        Draw with OpenGL, also where it is drawn in software
          --help          Show this text
          --version       Show the version

        Click to throw. Escape goes back.
        """;

    private const string DataDirOption = "--data-dir";

    /// <exception cref="FatalException">An option is unknown or lacks its value.</exception>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        // A queue lets --data-dir take the following argument as its value. When none follows,
        // Folder gets an empty text and refuses it.
        var rest = new Queue<string>(arguments);
        // The whole line is read before anything acts on it, so an unknown option fails even after
        // --help, and a repeated --data-dir keeps the last folder.
        while (rest.TryDequeue(out var argument))
        {
            // Only the first '=' splits, so --data-dir=a=b means the folder a=b. A flag with a
            // value, such as --software=1, matches no case and is unknown.
            options = argument.Split('=', 2) switch
            {
                [DataDirOption] => options with { DataDir = Folder(rest.TryDequeue(out var next) ? next : "") },
                [DataDirOption, var value] => options with { DataDir = Folder(value) },
                ["--software"] => options with { Software = true },
                ["--opengl"] => options with { OpenGl = true },
                ["--help" or "-h"] => options with { Help = true },
                ["--version"] => options with { Version = true },
                _ => throw new FatalException($"unknown option '{argument}' (try --help)"),
            };
        }

        return options;
    }

    /// <summary>
    /// A value that starts with two dashes counts as a forgotten folder: "--data-dir --software"
    /// fails instead of using a folder named --software.
    /// </summary>
    private static string Folder(string value) =>
        string.IsNullOrWhiteSpace(value) || value.StartsWith("--", StringComparison.Ordinal)
            ? throw new FatalException($"{DataDirOption} needs a folder (try --help)")
            : value;
}
