/*
 * Parses the command line, then prints the help or version text or runs the game; whatever is
 * thrown on the way becomes one line on the error writer and a non-zero exit code.
 */
using System.Reflection;

namespace PipThrow.Desktop;

/// <summary>The command line's way in. The terminal gets only what was asked for, and what stops the program.</summary>
internal static class Program
{
    private const int Failure = 1;
    private const int BadUsage = 2;

    public static string Version =>
        typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    internal static int Run(string[] arguments, TextWriter output, TextWriter errors)
    {
        // Still null in the catch block only when Parse threw, which tells a mistake in the
        // arguments (exit code 2) from a failure after them (1).
        Options? options = null;
        try
        {
            options = Options.Parse(arguments);
            if (options.Help || options.Version)
            {
                // With both flags given, the help text wins.
                output.WriteLine(options.Help ? Options.Usage : $"{GameWindow.Title} {Version}");
            }
            else
            {
                DesktopApp.Run(options);
            }

            return 0;
        }
        catch (Exception error)
        {
            errors.WriteLine($"pipthrow: {Describe(error)}".ReplaceLineEndings(" "));
            return options is null ? BadUsage : Failure;
        }
    }

    private static int Main(string[] arguments) => Run(arguments, Console.Out, Console.Error);

    private static string Describe(Exception error) =>
        error is FatalException or SettingsException ? error.Message : $"unexpected failure: {error.GetBaseException().Message}";
}
