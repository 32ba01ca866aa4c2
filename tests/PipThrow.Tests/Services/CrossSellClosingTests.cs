/*
 * Checks that files being written for the ads neither outlive their folder nor are left behind,
 * and that clearing them touches nothing else. Two tests stop a worker in the middle of a write
 * through DiskRoom.FreeSpaceOf, wait for its signal, and then close the game or reset its data.
 * The other two prepare the ads' folder before Launch, with leftovers or as a link, and compare
 * what is there afterwards.
 */
namespace PipThrow.Tests;

public sealed class CrossSellClosingTests : CrossSellTest
{
    [Fact]
    public void A_game_closed_in_the_middle_of_an_image_lets_the_write_end_before_its_folder_goes()
    {
        using var writing = new ManualResetEventSlim();
        HoldImageWrites(writing, TimeSpan.FromMilliseconds(300));
        // If the game waited for its workers, Launch would return only after the write, and there
        // would be nothing left to interrupt.
        Game.WaitsForWorkers = false;
        Game.Launch();
        Game.WaitForWorker(() => writing.IsSet);

        Game.Dispose();

        // What a worker of the closed game still did would now land in the folder again.
        Assert.True(Game.World.Workers.WaitForAll(TimeSpan.FromSeconds(10)));
        Assert.False(Directory.Exists(Game.Folder.Path));
    }

    [Fact]
    public void Resetting_the_data_in_the_middle_of_an_image_lets_the_write_end_before_the_folder_is_emptied()
    {
        Launch();
        // A new tag makes the refresh after five hours fetch a's image again, which gives the
        // reset a write to run into.
        Server.Apps[0].fullAdPortraitHash = "2";
        using var writing = new ManualResetEventSlim();
        using var released = new ManualResetEventSlim();
        HoldImageWrites(writing, released);
        Game.WaitsForWorkers = false;
        Game.Pause();
        Game.Calendar.Advance(TimeSpan.FromHours(5));
        Game.Resume();
        Game.WaitForWorker(() => writing.IsSet);

        // The reset asks for the list again. A reply that is cut off leaves nothing to store, so
        // any file found at the end would come from the held write.
        Server.ConfigReply = Reply.Cut;
        Game.PressRow(Page, "Re-Initialize Data");
        released.Set();

        Assert.True(Game.World.Workers.WaitForAll(TimeSpan.FromSeconds(10)));
        Assert.Empty(Directory.GetFiles(QMCrossSell.CrossSellFolderPath));
    }

    [Fact]
    public void What_a_kill_in_the_middle_of_a_write_left_is_cleared_at_the_next_start_and_nothing_else()
    {
        var folder = Directory.CreateDirectory(Game.Folder["CrossSell"]).FullName;
        string[] leftovers = ["gone.png.0123abcd.tmp", "QMCrossSellConfig.xml.89abcdef.tmp"];
        // A leftover ends in a dot, eight lower-case hex digits and ".tmp". These names each miss
        // one part: no digits, another ending, a "g" among the digits, or capitals.
        string[] others = ["kept.png", "kept.png.tmp", "kept.0123abcd.png", "kept.0123abcg.tmp", "kept.0123ABCD.tmp"];
        foreach (var name in leftovers.Concat(others))
        {
            File.WriteAllBytes(Path.Combine(folder, name), Picture[..10]);
        }

        Server.ConfigReply = Reply.Cut; // Nothing is written at this start.
        Launch();

        Assert.Equal(others.Order(), Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_link_in_the_place_of_the_ads_folder_is_set_aside_and_nothing_where_it_leads_is_deleted()
    {
        using var outside = new TempFolder();
        // One name looks like a leftover of a write, and the 25 pictures are more than the 20 that
        // the cache holds, so both kinds of clearing would find something to delete here.
        string[] theirs = ["holiday.jpg.0123abcd.tmp", .. Enumerable.Range(1, 25).Select(number => $"photo{number:00}.png")];
        foreach (var name in theirs)
        {
            File.WriteAllBytes(outside[name], Picture[..10]);
        }

        Directory.CreateSymbolicLink(Game.Folder["CrossSell"], outside.Path);
        Launch();

        Assert.Equal(theirs.Order(), Directory.GetFiles(outside.Path).Select(Path.GetFileName).Order());
        // Setting aside renames the link itself, which still leads to the same place, and a real
        // folder takes over its old name.
        Assert.Equal(outside.Path, new DirectoryInfo(Game.Folder["CrossSell.unreadable-1.txt"]).LinkTarget);
        Assert.Null(new DirectoryInfo(QMCrossSell.CrossSellFolderPath).LinkTarget);
        Assert.Equal("aabbcc", Show(6));

        // Nor does the clearing follow a link that a start could not set aside.
        AtomicFile.DeleteLeftoversIn(Game.Folder["CrossSell.unreadable-1.txt"]);
        Assert.True(File.Exists(outside["holiday.jpg.0123abcd.tmp"]));
    }

    /// <summary>Holds each image's write on its worker, before anything is written, once it has been checked.</summary>
    private static void HoldImageWrites(ManualResetEventSlim writing, TimeSpan hold)
    {
        // A write asks for the free space on its worker, which makes this the place to stop it.
        // The answer is as large as can be, so that no write is refused for lack of room.
        DiskRoom.FreeSpaceOf = _ =>
        {
            writing.Set();
            Thread.Sleep(hold);
            return long.MaxValue;
        };
    }

    /// <summary>As the other, until released, or for a second at most, which a game that waits for the write sits out.</summary>
    private static void HoldImageWrites(ManualResetEventSlim writing, ManualResetEventSlim released)
    {
        DiskRoom.FreeSpaceOf = _ =>
        {
            writing.Set();
            // The reset waits for the write while the test can release it only after the reset.
            // Without a limit the two would wait for each other for good.
            released.Wait(TimeSpan.FromSeconds(1));
            return long.MaxValue;
        };
    }
}
