/*
 * Checks what happens before a window opens: reading the options, refusing bad settings and
 * claiming the data folder. The command line tests call Program.Run in this process with writers
 * in place of the console, and compare the exit code and both texts. The folder tests call
 * DataFolder.Claim directly and read the message of its FatalException. Files are made only in a
 * temporary folder that is deleted with the test.
 */
using System.Text;

namespace PipThrow.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Options_come_in_any_order_and_either_spelling()
    {
        Assert.Equal(new Options("a=b", Software: true), Options.Parse(["--data-dir", "a=b", "--software"]));
        // Only the first "=" separates the name from the value, so the folder keeps its own.
        Assert.Equal(new Options("a=b", Software: true), Options.Parse(["--software", "--data-dir=a=b"]));
    }

    /// <summary>
    /// Lines are split at spaces only, so "--fast\ner" is one argument, and its line break must be
    /// printed as a space to keep the error on one line. In the last row the next option must not
    /// be taken for the folder.
    /// </summary>
    [Theory]
    [InlineData("--help", 0, "^Usage: pipthrow", "^$")]
    [InlineData("--version", 0, @"^Pip Throw \d+\.\d+\.\d+\s*$", "^$")]
    [InlineData("--fast\ner", 2, "^$", "^pipthrow: unknown option '--fast er'.*\n$")]
    [InlineData("--data-dir", 2, "^$", "^pipthrow: --data-dir needs a folder.*\n$")]
    [InlineData("--data-dir --software", 2, "^$", "^pipthrow: --data-dir needs a folder.*\n$")]
    public void The_command_line_is_answered_without_a_window(string line, int exitCode, string output, string errors)
    {
        var run = Run(line.Split(' '));

        Assert.Equal(exitCode, run.ExitCode);
        Assert.Matches(output, run.Output);
        Assert.Matches(errors, run.Errors);
    }

    [Theory]
    [InlineData("{\"UserState\": 1}", "UserState")]
    [InlineData(null, "larger than")]
    public void Malformed_or_huge_settings_stop_the_start_with_one_line_and_change_nothing(string? content, string mistake)
    {
        using (var file = File.Create(folder[Settings.FileName]))
        {
            file.Write(Encoding.UTF8.GetBytes(content ?? ""));
            // Setting the length makes a file of 1.2 GB without writing its contents; with given
            // content the length stays as it is.
            file.SetLength(content is null ? 1_200_000_000 : file.Length);
        }

        var run = Run("--data-dir", folder.Path);

        Assert.Equal(1, run.ExitCode);
        Assert.Matches($"^pipthrow: .*settings.json: .*{mistake}.*\n$", run.Errors);
        // The settings file is still alone: the start was refused before it put anything else in
        // the folder.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void A_data_folder_serves_one_copy_at_a_time_whatever_is_deleted_in_it()
    {
        using (DataFolder.Claim(folder["new"]))
        {
            Assert.Contains("in use", Refusal(folder["new"]), StringComparison.Ordinal);
            // Deleting the files of a claimed folder must not free it for a second copy.
            Array.ForEach(Directory.GetFiles(folder["new"]), File.Delete);
            Assert.Contains("in use", Refusal(folder["new"]), StringComparison.Ordinal);
        }

        // Once the claim is disposed, the same folder can be claimed again.
        DataFolder.Claim(folder["new"]).Dispose();
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_refused()
    {
        // A file stands where the parent folder would have to be, so the data folder cannot be
        // created.
        File.WriteAllText(folder["file"], "");

        Assert.Contains("cannot be written", Refusal(folder["file/data"]), StringComparison.Ordinal);
    }

    private static string Refusal(string path) => Assert.Throws<FatalException>(() => DataFolder.Claim(path)).Message;

    private static (int ExitCode, string Output, string Errors) Run(params string[] arguments)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        // The tuple is evaluated from left to right, so the program has ended before the two texts
        // are read.
        return (Program.Run(arguments, output, errors), output.ToString(), errors.ToString());
    }
}
