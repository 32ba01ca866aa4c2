using System.Diagnostics;

namespace PipThrow.Engine.Tests;

public sealed class LogbookTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string LogPath => folder["log.txt"];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Each_run_appends_lines_that_carry_their_level()
    {
        foreach (var level in new[] { LogLevel.Info, LogLevel.Exception })
        {
            using var log = new Logbook(LogPath, TimeProvider.System);
            log.Write(level, "first\r\nsecond");
        }

        Assert.Matches(@"^.+ \[Info\] first\n    second\n.+ \[Exception\] first\n    second\n$", File.ReadAllText(LogPath));
    }

    [Fact]
    public void A_flood_from_many_threads_leaves_a_bounded_file_of_whole_lines()
    {
        using (var log = new Logbook(LogPath, TimeProvider.System))
        {
            Parallel.For(0, 4000, _ => log.Write(LogLevel.Info, new string('x', 400)));
            log.Write(LogLevel.Info, new string('x', 2 * Logbook.MaxFileBytes));
            log.Write(LogLevel.Info, "newest");
        }

        var lines = File.ReadAllLines(LogPath);
        Assert.InRange(new FileInfo(LogPath).Length, Logbook.MaxFileBytes / 3, Logbook.MaxFileBytes);
        Assert.All(lines[..^2], line => Assert.Matches(@"^[-\d :.]{24}\[Info\] x{400}$", line));
        Assert.EndsWith("newest", lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void Secrets_reach_neither_the_file_nor_listeners()
    {
        var heard = "";
        using (var log = new Logbook(LogPath, TimeProvider.System))
        {
            log.Written += entry => heard = entry.Text;
            log.Conceal("");
            log.Conceal("k3y");
            log.Conceal("k3y a/b");
            log.Write(LogLevel.Error, "k3y a/b, k3y%20a%2Fb, k3y+a%2Fb, k3y");
        }

        Assert.Equal("***, ***, ***, ***", heard);
        Assert.EndsWith($"[Error] {heard}\n", File.ReadAllText(LogPath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_planted_as_the_log_is_set_aside_and_not_written_through()
    {
        using var elsewhere = new TempFolder();
        File.WriteAllText(elsewhere["target"], new string('x', Logbook.MaxFileBytes));
        File.CreateSymbolicLink(LogPath, elsewhere["target"]);

        using (var log = new Logbook(LogPath, TimeProvider.System))
        {
            log.Write(LogLevel.Info, new string('y', Logbook.MaxFileBytes / 4));
            log.Write(LogLevel.Info, "mine");
        }

        Assert.Equal(new string('x', Logbook.MaxFileBytes), File.ReadAllText(elsewhere["target"]));
        Assert.EndsWith("mine", File.ReadAllLines(LogPath)[^1], StringComparison.Ordinal);
        Assert.Equal(elsewhere["target"], new FileInfo(LogPath + ".unreadable-1.txt").LinkTarget);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    public void What_cannot_take_the_log_loses_only_the_entries_of_that_time(string obstacle)
    {
        using (var log = new Logbook(LogPath, TimeProvider.System))
        {
            if (obstacle == "a pipe")
            {
                Assert.True(Process.Start("mkfifo", LogPath).WaitForExit(TimeSpan.FromSeconds(30)));
            }
            else
            {
                Directory.CreateDirectory(LogPath);
            }

            log.Write(LogLevel.Info, "lost");
            if (Directory.Exists(LogPath))
            {
                Directory.Delete(LogPath);
            }

            File.Delete(LogPath);
            log.Write(LogLevel.Info, "kept");
        }

        Assert.EndsWith("kept", Assert.Single(File.ReadAllLines(LogPath)), StringComparison.Ordinal);
    }
}
