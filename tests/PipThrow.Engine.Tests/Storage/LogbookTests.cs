/*
 * Checks the log writer: how entries are laid out, how the file is kept within its size, which
 * texts are blanked or escaped, and what happens when something else stands at the path. Each test
 * opens a Logbook on a path in its own temporary folder and mostly reads the file once the log is
 * disposed. Where it matters, a Written listener records the text as heard, which can differ from
 * the text in the file.
 */
namespace PipThrow.Engine.Tests;

public sealed class LogbookTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string LogPath => folder["log.txt"];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The using ends with each pass of the loop, so the second pass opens a file that already has
    /// an entry. A line break inside an entry becomes a newline and four spaces, which tells
    /// continued lines from new entries.
    /// </summary>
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

    /// <summary>
    /// The upper bound holds even after an entry twice as long as the whole file may be, and the
    /// lower one shows that making room does not throw nearly everything away. The last two lines
    /// are the overlong entry and "newest"; those before must match in full, so no entry is mixed
    /// with another thread's or cut at the start of the file.
    /// </summary>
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

    /// <summary>
    /// One secret is the start of another, so the longer has to be blanked as a whole; otherwise "
    /// a/b" would be left standing. The URL-encoded forms, with a space as %20 or as +, count as
    /// the same secret.
    /// </summary>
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

    [Theory]
    [InlineData("k", "?api_key=k&sign=f00, api_key: k, \"key\":\"k\", (k)",
        "?api_key=***&sign=f00, api_key: ***, \"key\":\"***\", (***)")]
    [InlineData("k", "k", "***")]
    [InlineData("k", "key=%22k%22 {\\\"k\\\"} \\u0022k\\u0022 \\nk", "key=%22***%22 {\\\"***\\\"} \\u0022***\\u0022 \\n***")]
    [InlineData("k", "broken kk k2 2k api_key kitchen walk", "broken kk k2 2k api_key kitchen walk")]
    [InlineData("k", "snake_k k-9 k.k", "snake_*** ***-9 ***.***")]
    [InlineData("AIza-Sy_9", "?key=AIza-Sy_9&q=1 xAIza-Sy_9 AIza-Sy_9x", "?key=***&q=1 xAIza-Sy_9 AIza-Sy_9x")]
    [InlineData("-s/cr+t=", "x-s/cr+t=y ?key=-s%2Fcr%2Bt%3D&", "x***y ?key=***&")]
    public void A_secret_is_blanked_where_it_stands_by_itself_and_kept_inside_longer_words(
        string secret, string text, string expected)
    {
        var heard = "";
        using (var log = new Logbook(LogPath, TimeProvider.System))
        {
            log.Written += entry => heard = entry.Text;
            log.Conceal(secret);
            log.Write(LogLevel.Info, text);
        }

        Assert.Equal(expected, heard);
        Assert.EndsWith($"[Info] {expected}\n", File.ReadAllText(LogPath), StringComparison.Ordinal);
    }

    /// <summary>A text cut short can end with the first letters of a key; none of them is written, wherever the cut.</summary>
    [Theory]
    [InlineData(0, "key=s…", "key=***…")]
    [InlineData(0, "error : {\"key\":\"s3cre… , code 500", "error : {\"key\":\"***… , code 500")]
    [InlineData(0, "key=s3cretKey4…", "key=***…")]
    [InlineData(0, "a=s3c… b=s3cretK… c=s3cretKey42…", "a=***… b=***… c=***…")]
    [InlineData(0, "key=%22s3cr…", "key=%22***…")]
    [InlineData(0, "uncut: s3cre s3cretKey4", "uncut: s3cre s3cretKey4")]
    [InlineData(0, "in a word: xs3cre…", "in a word: xs3cre…")]
    [InlineData(0, "not a start: 3cre… s3x…", "not a start: 3cre… s3x…")]
    [InlineData(Logbook.MaxEntryLength - 5, " s3cretKey42 and more", " *** …")]
    [InlineData(Logbook.MaxEntryLength - 5, " s3cr", " s3cr")]
    [InlineData(Logbook.MaxEntryLength - 5, " s3cretKxx and more", " …")]
    [InlineData(Logbook.MaxEntryLength - 5, "xs3cretKxx and more", "xs3cr…")]
    public void No_letter_of_a_key_that_a_cut_ends_is_written(int filler, string text, string written)
    {
        // The filler puts the length limit five characters into the text. " s3cretKey42 and more"
        // is blanked before it is cut, giving " *** …", while " s3cretKxx and more" would end in
        // "s3cr", the start of the key, and loses it. " s3cr" just fits, is not cut and stays.
        // Without filler, the "…" already in the text marks the cut.
        text = new string('x', filler) + text;
        var heard = "";
        using (var log = new Logbook(LogPath, TimeProvider.System))
        {
            log.Written += entry => heard = entry.Text;
            log.Conceal("s3cretKey42");
            log.Write(LogLevel.Info, text);
        }

        // The character before the expected text is checked too, so that nothing can stand
        // unnoticed between it and the filler or the level.
        Assert.EndsWith($"{(filler > 0 ? "x" : "] ")}{written}\n", File.ReadAllText(LogPath), StringComparison.Ordinal);
        if (filler == 0)
        {
            Assert.Equal(written, heard);
        }
    }

    /// <summary>
    /// U+0085 and U+2028 count as line breaks and give a newline and four spaces instead of an
    /// escape. Marks beyond U+FFFF are written with eight digits, as one character and not as two
    /// halves. Tabs, emoji and other scripts stay as they are.
    /// </summary>
    [Theory]
    [InlineData("\u001b[2J\u001b[31mHACKED\u001b[0m\u0007", @"\u001B[2J\u001B[31mHACKED\u001B[0m\u0007")]
    [InlineData("\0 \b \v \u007f \u009b \u0085 end", @"\u0000 \u0008 \u000B \u007F \u009B " + "\n     end")]
    [InlineData("abc\u202edef \u202a\u202b\u202c\u202d", @"abc\u202Edef \u202A\u202B\u202C\u202D")]
    [InlineData("\u2066\u2067\u2068x\u2069 \u200e\u200f\u061c", @"\u2066\u2067\u2068x\u2069 \u200E\u200F\u061C")]
    [InlineData("zero\u200bwidth\ufeff soft\u00adhyphen", @"zero\u200Bwidth\uFEFF soft\u00ADhyphen")]
    [InlineData("tag\U000E0041 \U0001D173", @"tag\U000E0041 \U0001D173")]
    [InlineData("first\u001b\r\nsecond\u2028\u202ethird", "first\\u001B\n    second\n    \\u202Ethird")]
    [InlineData("tab\tstays, 😀 and 漢字 too, ✓", "tab\tstays, 😀 and 漢字 too, ✓")]
    public void Controls_and_invisible_marks_are_written_as_escapes_and_heard_as_they_came(string text, string written)
    {
        var heard = "";
        using (var log = new Logbook(LogPath, TimeProvider.System))
        {
            log.Written += entry => heard = entry.Text;
            log.Write(LogLevel.Info, text);
        }

        Assert.Equal(text, heard);
        Assert.EndsWith($"[Info] {written}\n", File.ReadAllText(LogPath), StringComparison.Ordinal);
    }

    /// <summary>
    /// The texts lead through different work: a secret inside a word, escapes and line breaks, a
    /// surrogate pair, possible cut keys, and an entry one character too long. The first round lets
    /// the buffers grow. The counter covers this thread alone, so it sees what Write does on its
    /// caller's thread.
    /// </summary>
    [Fact]
    public void Lines_allocate_nothing_once_the_buffers_have_grown()
    {
        using var log = new Logbook(LogPath, TimeProvider.System);
        log.Conceal("k3y");
        string[] texts = ["a plain line, with a key nowhere but in a word: k3yed", "\u001b[31mred\u001b[0m\n\u202e", "😀",
            "cut short where a key starts in a word: xk3… 3y…", new string('k', Logbook.MaxEntryLength + 1)];
        foreach (var text in texts)
        {
            log.Write(LogLevel.Info, text);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var text in texts)
        {
            log.Write(LogLevel.Info, text);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The target is already as long as a log may become, so adding to it or trimming it through
    /// the link would change it. LinkTarget shows that the link itself was moved aside, not what it
    /// points to.
    /// </summary>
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

    /// <summary>
    /// The obstacle appears after the log is constructed, which works only while the constructor
    /// creates no file at the path. Write must neither throw nor hang on a pipe that nobody reads,
    /// and it must try the path again for the next entry. The single line at the end shows that
    /// "lost" is not held back and written later.
    /// </summary>
    [Theory]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    public void What_cannot_take_the_log_loses_only_the_entries_of_that_time(string obstacle)
    {
        using (var log = new Logbook(LogPath, TimeProvider.System))
        {
            if (obstacle == "a pipe")
            {
                SpecialFile.MakePipe(LogPath);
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

            // This removes the pipe; after the folder has gone it does nothing, as File.Delete
            // accepts a missing file.
            File.Delete(LogPath);
            log.Write(LogLevel.Info, "kept");
        }

        Assert.EndsWith("kept", Assert.Single(File.ReadAllLines(LogPath)), StringComparison.Ordinal);
    }
}
