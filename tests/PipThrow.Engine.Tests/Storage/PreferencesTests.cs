/*
 * Checks that preferences survive restarts, refused writes and damaged files. A commit keeps the
 * entries in a main file and a last good copy; opening falls back on the copy when the main file
 * cannot be used, and unreadable content is set aside rather than lost. Open stands for a restart,
 * since a new instance knows only what is on disk, and Committed prepares a folder with one saved
 * entry. The tests damage, block or delete one of the files in between, and collect the log's
 * entries in logged.
 */
using System.Diagnostics;
using System.Text;

namespace PipThrow.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Logbook log = new(null, TimeProvider.System);
    private readonly List<LogEntry> logged = [];

    public PreferencesTests() => log.Written += logged.Add;

    private string MainPath => folder[Preferences.FileName];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Half a surrogate pair cannot be written as UTF-8 and comes back as U+FFFD. Setting NaN
    /// leaves the earlier 0.1 in place, as JSON has no number for it.
    /// </summary>
    [Fact]
    public void Only_what_was_committed_survives_and_it_survives_exactly()
    {
        const string Awkward = "{\"a\":\"é\\\n\0\"} 金 🍉";
        var preferences = Open();
        preferences.Set("text", Awkward);
        preferences.Set("half an emoji", "a\uD83Cb");
        preferences.Set("int", int.MaxValue - 1);
        preferences.Set("float", 0.1f);
        preferences.Set("float", float.NaN);
        preferences.Set("huge", 3e38f);
        preferences.Set("gone", 1);
        preferences.Remove("gone");
        Assert.True(preferences.Commit());
        preferences.Set("late", 1);

        var reopened = Open();
        Assert.Equal(Awkward, reopened.GetString("text"));
        Assert.Equal("a\uFFFDb", reopened.GetString("half an emoji"));
        Assert.Equal(int.MaxValue - 1, reopened.GetInt("int"));
        Assert.Equal((0.1f, 3e38f), (reopened.GetFloat("float"), reopened.GetFloat("huge")));
        Assert.False(reopened.Has("gone") || reopened.Has("late"));
        // The float is written in its own shortest form; widened to a double first, it would read
        // 0.10000000149011612.
        Assert.Contains("\"float\": 0.1,", File.ReadAllText(MainPath), StringComparison.Ordinal);

        // The cleared state has to reach the last good copy as well, because an empty main file
        // beside a copy with entries gives way to that copy.
        reopened.Clear();
        reopened.Commit();
        Assert.False(Open().Has("text"));
    }

    /// <summary>
    /// Nothing is converted between text and number or rounded to fit: "7" is no int, 0.5 is not
    /// whole, and 3000000000 lies beyond int.MaxValue. A whole number does read as a float.
    /// Encoding.UTF8 puts a byte order mark in front, which the reader has to accept.
    /// </summary>
    [Fact]
    public void An_entry_of_the_wrong_kind_reads_as_the_fallback_and_is_kept()
    {
        File.WriteAllText(MainPath, """{"text":"7","number":7,"half":0.5,"big":3000000000,"list":[1]}""", Encoding.UTF8);
        var preferences = Open();

        Assert.All(["text", "half", "big", "list", "absent"], key => Assert.Equal(-1, preferences.GetInt(key, -1)));
        Assert.Equal("none", preferences.GetString("number", "none"));
        Assert.Equal((-1, 7), (preferences.GetFloat("text", -1), preferences.GetFloat("number")));

        // Writing the file anew must carry over entries that no getter can read, such as the list.
        preferences.Set("other", 1);
        preferences.Commit();
        Assert.True(Open().Has("list"));
    }

    /// <summary>
    /// Deleting the main file makes any write visible. Setting the value already held and removing
    /// an absent key do not count as changes, so Commit reports success without touching the disk.
    /// </summary>
    [Fact]
    public void A_commit_without_changes_leaves_the_disk_alone()
    {
        var preferences = Committed(stage: 3);
        File.Delete(MainPath);

        preferences.Set("stage", 3);
        preferences.Remove("absent");

        Assert.True(preferences.Commit());
        Assert.False(File.Exists(MainPath));
        Assert.True(new Preferences(folder["fresh"], log).Commit());
        Assert.False(Directory.Exists(folder["fresh"]), "A fresh install writes nothing before its first change.");
    }

    /// <summary>
    /// A plain file in place of the folder makes the write fail. The change stays pending, so the
    /// second Commit writes stage 4 without another Set, and until then the old file still offers
    /// 3.
    /// </summary>
    [Fact]
    public void A_failed_commit_is_logged_keeps_the_old_file_and_is_tried_again()
    {
        var inner = folder["inner"];
        var preferences = new Preferences(inner, log);
        preferences.Set("stage", 3);
        preferences.Commit();
        Directory.Move(inner, inner + "-away");
        File.WriteAllText(inner, "A file where the folder was");
        preferences.Set("stage", 4);

        Assert.False(preferences.Commit());
        Assert.Equal(LogLevel.Error, Assert.Single(logged).Level);

        File.Delete(inner);
        Directory.Move(inner + "-away", inner);
        Assert.Equal(3, new Preferences(inner, log).GetInt("stage"));
        Assert.True(preferences.Commit());
        Assert.Equal(4, new Preferences(inner, log).GetInt("stage"));
    }

    /// <summary>
    /// CopyChanges takes the pending changes for a worker, and WriteCopy writes them later. Here
    /// the copy holds 3 while Commit has already written 4, so WriteCopy must report success
    /// without putting 3 back.
    /// </summary>
    [Fact]
    public void A_copy_that_a_worker_writes_gives_way_to_a_later_commit_and_one_refused_is_written_by_the_next()
    {
        var inner = folder["inner"];
        var preferences = new Preferences(inner, log);
        preferences.Set("stage", 3);
        Assert.True(preferences.CopyChanges());
        preferences.Set("stage", 4);
        preferences.Commit();

        Assert.True(preferences.WriteCopy());
        Assert.Equal(4, new Preferences(inner, log).GetInt("stage"));
        Assert.False(preferences.CopyChanges());

        // Once copied, 5 no longer counts as a new change, yet when its write is refused it has to
        // become pending again, or the Commit below would have nothing to write.
        preferences.Set("stage", 5);
        Assert.True(preferences.CopyChanges());
        Directory.Move(inner, inner + "-away");
        File.WriteAllText(inner, "A file where the folder was");
        Assert.False(preferences.WriteCopy());
        File.Delete(inner);
        Directory.Move(inner + "-away", inner);

        Assert.True(preferences.Commit());
        Assert.Equal(5, new Preferences(inner, log).GetInt("stage"));

        // A commit at exit does not leave to a worker the copy that it has not written yet.
        preferences.Set("stage", 6);
        Assert.True(preferences.CopyChanges());
        Assert.True(preferences.Commit());
        Assert.Equal(6, new Preferences(inner, log).GetInt("stage"));
    }

    /// <summary>How the main file may be kept from use: missing, or set aside by a commit that a kill stopped, and so on.</summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("an empty folder")]
    [InlineData("a folder")]
    [InlineData("a broken link")]
    [InlineData("a pipe")]
    public void Whatever_keeps_the_main_file_from_use_the_last_good_one_is_read(string obstacle)
    {
        // One commit fills both files, so the last good copy holds stage 3 before the main file
        // makes way for the obstacle. For "missing" the switch has no case and the path stays
        // empty.
        Committed(stage: 3);
        File.Delete(MainPath);
        switch (obstacle)
        {
            case "an empty folder":
                Directory.CreateDirectory(MainPath);
                break;
            case "a folder":
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(MainPath).FullName, "inside"), "kept");
                break;
            case "a broken link":
                File.CreateSymbolicLink(MainPath, folder["nowhere"]);
                break;
            case "a pipe":
                // Opening a pipe to read blocks until someone writes to it, so the reader has to
                // recognise it by its kind instead of trying its content.
                Assert.True(Process.Start("mkfifo", MainPath).WaitForExit(TimeSpan.FromSeconds(30)));
                break;
        }

        var preferences = Open();
        preferences.Set("more", 1);

        Assert.Equal(3, preferences.GetInt("stage"));
        Assert.True(preferences.Commit());
        Assert.Equal((3, 1), (Open().GetInt("stage"), Open().GetInt("more")));
        // What stood in the way is moved aside rather than deleted, together with its contents if
        // it was a folder. Only a missing file leaves nothing to keep.
        Assert.Equal(obstacle == "missing" ? 0 : 1, KeptAside().Count());
        Assert.True(obstacle != "a folder" || File.ReadAllText(Path.Combine(KeptAside().Single(), "inside")) == "kept");
    }

    /// <summary>
    /// The main file is deleted afterwards so that stage 4 can come only from the renewed copy. The
    /// folder in the way is no failure of the commit, so nothing is logged as an error.
    /// </summary>
    [Fact]
    public void A_folder_in_place_of_the_last_good_copy_is_set_aside_at_the_next_commit()
    {
        var preferences = Committed(stage: 3);
        File.Delete(folder[Preferences.LastGoodFileName]);
        Directory.CreateDirectory(folder[Preferences.LastGoodFileName]);

        preferences.Set("stage", 4);

        Assert.True(preferences.Commit());
        Assert.DoesNotContain(logged, entry => entry.Level == LogLevel.Error);
        File.Delete(MainPath);
        Assert.Equal(4, Open().GetInt("stage"));
        Assert.True(Directory.Exists(Assert.Single(KeptAside())));
    }

    /// <summary>
    /// The rows put the link at each name in turn that a commit writes, replaces or sets aside to.
    /// The last row leaves the main file unreadable, so it must be set aside although a link
    /// already has the first name for that. Two commits also cover the case in which the files
    /// exist already.
    /// </summary>
    [Theory]
    [InlineData(Preferences.FileName + ".tmp")]
    [InlineData(Preferences.FileName)]
    [InlineData(Preferences.LastGoodFileName)]
    [InlineData(Preferences.FileName + ".unreadable-1.txt")]
    public void No_planted_link_is_written_through(string name)
    {
        using var elsewhere = new TempFolder();
        File.WriteAllText(elsewhere["target"], "{\"stage\": 9}");
        File.WriteAllText(MainPath, "unreadable");
        File.Delete(folder[name]);
        File.CreateSymbolicLink(folder[name], elsewhere["target"]);

        Committed(stage: 3);
        Committed(stage: 5);

        Assert.Equal("{\"stage\": 9}", File.ReadAllText(elsewhere["target"]));
        Assert.Equal(5, Open().GetInt("stage"));
        Assert.Null(new FileInfo(MainPath).LinkTarget);
    }

    /// <summary>
    /// A leftover ends in .tmp, alone or after exactly eight lowercase hexadecimal digits. The
    /// others each miss by one thing: a further ending, capitals, letters that are no such digits,
    /// or a ninth digit.
    /// </summary>
    [Fact]
    public void A_commit_clears_away_the_temporary_files_that_a_kill_left_and_nothing_else()
    {
        string[] leftovers = [".tmp", ".0123abcd.tmp"];
        string[] others = [".0123abcd.tmp.txt", ".0123ABCD.tmp", ".notmine.tmp", ".0123abcde.tmp"];
        foreach (var ending in leftovers.Concat(others))
        {
            File.WriteAllText(MainPath + ending, "");
        }

        Committed(stage: 3);

        // Both sides are sorted because GetFiles promises no order.
        Assert.Equal(
            others.Select(ending => MainPath + ending).Order(StringComparer.Ordinal),
            Directory.GetFiles(folder.Path).Where(file => file.StartsWith(MainPath + ".", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Among the rows are JSON cut short, an array where an object is needed, and a lone byte FF,
    /// which is not valid UTF-8; Latin-1 is used because it turns each character into one byte. The
    /// bytes set aside must be exactly those found.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"stage\": 4")]
    [InlineData("[4]")]
    [InlineData("{\"name\": \"\u00FF\"}")]
    public void An_unreadable_file_is_set_aside_and_the_last_good_one_used(string content)
    {
        Committed(stage: 3);
        var damaged = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(MainPath, damaged);

        Assert.Equal(3, Open().GetInt("stage"));
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(KeptAside())));

        // With the copy gone, stage 3 can come only from the main file, so opening has already
        // written the recovered entries back without a commit.
        File.Delete(folder[Preferences.LastGoodFileName]);
        Assert.Equal(3, Open().GetInt("stage"));
    }

    /// <summary>
    /// An empty object is valid JSON, but it is not believed while the copy still has entries. As
    /// with a damaged file, opening also restores the main file, which the second read shows.
    /// </summary>
    [Fact]
    public void An_empty_main_file_beside_a_last_good_one_with_entries_gives_way_to_it()
    {
        Committed(stage: 3);
        File.WriteAllText(MainPath, "{}");

        Assert.Equal(3, Open().GetInt("stage"));
        File.Delete(folder[Preferences.LastGoodFileName]);
        Assert.Equal(3, Open().GetInt("stage"));
    }

    /// <summary>
    /// A commit that drops an entry, as a reset does, stopped before one of its files as a kill or a refusing disk would
    /// stop it: once the main file has dropped the entry, neither file offers it again.
    /// </summary>
    [Theory]
    [InlineData(Preferences.FileName, false, true)]
    [InlineData(Preferences.LastGoodFileName, false, true)]
    [InlineData(Preferences.LastGoodFileName, true, true)]
    [InlineData(Preferences.FileName, false, false)]
    public void An_entry_that_a_commit_drops_stays_dropped_once_the_main_file_has_lost_it(
        string stoppedAt, bool isRefused, bool clears)
    {
        // BeforeFileWrite is called with the name of the file about to be written, so throwing
        // from it stops the commit between its files. Commit turns the IOException of a refused
        // write into false, whereas the OperationCanceledException that stands for a kill passes
        // through it. Both leave isCommitted false.
        var preferences = Open();
        preferences.Set("record", "progress");
        preferences.Set("kept", 1);
        preferences.Commit();
        preferences.BeforeFileWrite = name =>
        {
            if (name == stoppedAt)
            {
                throw isRefused ? new IOException("refused") : new OperationCanceledException("killed");
            }
        };

        (clears ? preferences.Clear : (Action)(() => preferences.Remove("record")))();
        var isCommitted = false;
        try
        {
            isCommitted = preferences.Commit();
        }
        catch (OperationCanceledException)
        {
        }

        // The expectation follows what the main file holds after the stop, not an assumed order of
        // writing. Once "record" is gone there, neither Has nor GetLastGoodString may offer it;
        // otherwise "progress" must still be found.
        var isDroppedInMain = !File.ReadAllText(MainPath).Contains("record", StringComparison.Ordinal);
        var reopened = Open();
        Assert.Equal(isDroppedInMain ? null : "progress", reopened.Has("record") ? reopened.GetString("record") : reopened.GetLastGoodString("record"));
        Assert.False(isCommitted);

        // The stopped commit left its change pending, so it can be finished now. Deleting the main
        // file then shows that the copy has dropped the entry too.
        preferences.BeforeFileWrite = null;
        Assert.True(preferences.Commit());
        File.Delete(MainPath);
        Assert.False(Open().Has("record"));
    }

    /// <summary>What the last good copy holds in place of the main file's entry, until the entry is changed.</summary>
    [Fact]
    public void The_last_good_text_of_an_entry_is_offered_only_where_the_main_file_differs_and_only_until_it_changes()
    {
        var committed = Open();
        foreach (var key in new[] { "same", "lost", "damaged", "set", "removed", "cleared" })
        {
            committed.Set(key, "good " + key);
        }

        committed.Commit();
        // Only "same" equals its last good text and gives null. "lost" is missing here and the
        // rest differ, so the copy's text is offered for them until Set, Remove or Clear touches
        // them.
        File.WriteAllText(MainPath, """
            {"same": "good same", "damaged": "bad", "set": "bad", "removed": "bad", "cleared": "bad"}
            """);

        var preferences = Open();
        Assert.Equal(
            [null, "good lost", "good damaged"],
            new[] { "same", "lost", "damaged" }.Select(preferences.GetLastGoodString));
        preferences.Set("set", "new");
        preferences.Remove("removed");
        Assert.Equal([null, null, "good cleared"], new[] { "set", "removed", "cleared" }.Select(preferences.GetLastGoodString));
        preferences.Clear();
        Assert.Null(preferences.GetLastGoodString("cleared"));
    }

    /// <summary>
    /// Neither text may be lost, and starting empty must not stop later commits from succeeding.
    /// </summary>
    [Fact]
    public void With_both_files_unreadable_it_starts_empty_and_keeps_both()
    {
        File.WriteAllText(MainPath, "one");
        File.WriteAllText(folder[Preferences.LastGoodFileName], "two");

        Committed(stage: 1);

        Assert.Equal(["one", "two"], KeptAside().Select(File.ReadAllText));
        Assert.Equal(1, Open().GetInt("stage"));
    }

    /// <summary>
    /// The folder takes the name under which the text would be set aside. Committed ignores the
    /// result of its own commit; the second one here returns false as well, because writing would
    /// destroy the only copy of the text.
    /// </summary>
    [Fact]
    public void An_unreadable_file_that_cannot_be_set_aside_is_not_overwritten()
    {
        File.WriteAllText(MainPath, "precious");
        Directory.CreateDirectory(MainPath + ".unreadable-1.txt");

        Assert.False(Committed(stage: 1).Commit());
        Assert.Equal("precious", File.ReadAllText(MainPath));
    }

    /// <summary>
    /// KeepAside returns the path of a file with the given text. The repeated texts get the path of
    /// the one already kept, so four calls leave two files and repeated failures do not fill the
    /// folder.
    /// </summary>
    [Fact]
    public void Each_different_text_is_kept_aside_once()
    {
        foreach (var text in new[] { "one", "two", "one", "two" })
        {
            Assert.Equal(text, File.ReadAllText(AtomicFile.KeepAside(folder.Path, "Model", text)));
        }

        Assert.Equal(["one", "two"], KeptAside().Select(File.ReadAllText));
    }

    private Preferences Open() => new(folder.Path, log);

    /// <summary>
    /// Starts from whatever the folder holds, so it also serves as the next commit after damage.
    /// The result of Commit is not checked here; a test that expects a failure has to call it
    /// again.
    /// </summary>
    private Preferences Committed(int stage)
    {
        var preferences = Open();
        preferences.Set("stage", stage);
        preferences.Commit();
        return preferences;
    }

    /// <summary>
    /// Lists folders and links as well as files, since any of them can be set aside, and sorts them
    /// because the file system promises no order.
    /// </summary>
    private IEnumerable<string> KeptAside() => Directory.GetFileSystemEntries(folder.Path, "*.unreadable-*").Order(StringComparer.Ordinal);
}
