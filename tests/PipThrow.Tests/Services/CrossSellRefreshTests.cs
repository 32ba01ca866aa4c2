/*
 * Checks how the list of games and their images are fetched, cached, replaced and given up. A
 * refresh gets the list by POST when the cached one is too old or missing, then the images by GET,
 * and stores both in one folder within limits of count, size and free disk space. Most tests
 * change the server's list or replies, start a refresh with Launch or ComeBackAfter, and compare
 * requests, files and the saved model. The rule that many of them come back to is that a game
 * saved as ready has its image on disk. The helpers at the end supply thirty games and read the
 * folder.
 */
using System.Diagnostics;
using System.Text;

namespace PipThrow.Tests;

public sealed class CrossSellRefreshTests : CrossSellTest
{
    /// <summary>
    /// Two groups matter to the test that uses these: "error", "cut" and "huge" fail as requests,
    /// while "empty", "malformed" and "foreign" arrive whole but hold neither a list nor a picture.
    /// </summary>
    private static readonly Dictionary<string, Reply> BadReplies = new()
    {
        ["error"] = Reply.Text("<QMCrossSellConfig />", status: 500),
        ["empty"] = Reply.Text(""),
        ["cut"] = Reply.Cut,
        ["huge"] = Reply.Endless,
        ["malformed"] = Reply.Text("<QMCrossSellConfig><configVersion>x</configVersion></QMCrossSellConfig>"),
        ["foreign"] = Reply.Text("<html />"),
    };

    /// <summary>
    /// Only the names are handed to the theory, and the test looks up the reply itself.
    /// </summary>
    public static TheoryData<string> BadReplyKinds => [.. BadReplies.Keys];

    [Fact]
    public void A_first_launch_caches_the_list_and_the_images_and_sends_the_key_with_the_list_only()
    {
        Launch();

        var request = Assert.Single(Server.ConfigRequests);
        Assert.Equal(("POST", "key=cross_sell&environment=live"), (request.Method, request.Body));
        Assert.Equal(AdServer.Key, request.Headers["api_key"]);
        Assert.Equal(Server.ConfigText, File.ReadAllText(Game.Folder["CrossSell/QMCrossSellConfig.xml"]));

        // The list is asked for by POST, so the GET requests are those for images.
        var images = Server.Http.Requests.Where(each => each.Method == "GET").ToList();
        Assert.Equal(["/ads/a.png", "/ads/b.png", "/ads/c.png"], images.Select(image => image.Path));
        Assert.All(images, image => Assert.DoesNotContain("api_key", image.Headers.Keys));
        Assert.Equal(Picture, File.ReadAllBytes(FileOf("b.png")));
    }

    [Fact]
    public void The_list_is_cached_as_its_text_and_a_cache_of_the_reply_as_it_came_still_reads()
    {
        // These three bytes are the UTF-8 byte order mark. It belongs to the reply but not to its
        // text, so the cached file has to start with the text itself.
        byte[] mark = [0xEF, 0xBB, 0xBF];
        var text = Encoding.UTF8.GetBytes(Server.ConfigText);
        Server.ConfigReply = Reply.Bytes([.. mark, .. text]);
        Launch();
        Assert.Equal(text, File.ReadAllBytes(QMCrossSell.ConfigFilePath));

        // An older cache holds the reply's bytes, the mark of their encoding included.
        var written = File.GetLastWriteTimeUtc(QMCrossSell.ConfigFilePath);
        File.WriteAllBytes(QMCrossSell.ConfigFilePath, [.. mark, .. text]);
        // The write time is put back, so the file differs from the one that the game wrote only in
        // its bytes and not in its age.
        File.SetLastWriteTimeUtc(QMCrossSell.ConfigFilePath, written);
        // If the cache could not be read, the game would have to ask again and would get an error,
        // so an ad after this can come only from the cached list.
        Server.ConfigReply = BadReplies["error"];
        Game.Relaunch();

        Assert.Equal("a", Show(1));
        Assert.Single(Server.ConfigRequests);
    }

    [Fact]
    public void A_list_of_thousands_is_looked_through_a_thousand_games_a_step_and_skips_none()
    {
        // A thousand games without images after each image: the next image is the first game of the next step's look.
        var others = Enumerable.Range(1, 2000).Select(number => new CsAppConfig { sku = $"x{number}", rotationLimit = 2 });
        // The first thousand go in behind a and move b from index 1 to 1001, so the second
        // thousand go in at 1002 and move c to 2002.
        Server.Apps.InsertRange(1, others.Take(1000));
        Server.Apps.InsertRange(1002, others.Skip(1000));
        // Only games named in a priority line are used, and in its order, so the line has to name
        // the added ones too.
        Server.Priorities = ["*: " + string.Join(", ", Server.Apps.Select(app => app.sku))];

        Launch();

        var images = Server.Http.Requests.Where(each => each.Method == "GET").Select(image => image.Path);
        Assert.Equal(["/ads/a.png", "/ads/b.png", "/ads/c.png"], images);
        // Guards the layout that the test depends on: after a, one look covers indexes 1 to 1000,
        // and the next starts exactly at b.
        Assert.Equal([0, 1001, 2002], ((string[])["a", "b", "c"]).Select(sku => Server.Apps.FindIndex(app => app.sku == sku)));
    }

    [Fact]
    public void The_list_is_fetched_again_after_four_hours_and_an_image_only_under_a_new_tag()
    {
        Launch();
        (Server.Apps[0].fullAdPortraitHash, Server.Apps[0].rotationLimit, Server.Apps[1].rotationLimit) = ("2", 8, 1);

        // Neither the time just short of the limit nor a restart may cause a second request.
        ComeBackAfter(hours: 3.9);
        Game.Relaunch();
        FinishRefresh();
        Assert.Single(Server.ConfigRequests);

        // With the 3.9 hours from before this makes four, which is enough.
        ComeBackAfter(hours: 0.1);
        Assert.Equal(2, Server.ConfigRequests.Count);
        Assert.Equal((2, 1), (Server.Http.RequestsTo("/ads/a.png").Count, Server.Http.RequestsTo("/ads/b.png").Count));
        // A raised limit is taken over at once, from 2 to 8, while the lowered one of b leaves its
        // running limit at 2.
        Assert.Equal((8, 2), (Saved("a").currentRotationLimit, Saved("b").currentRotationLimit));
    }

    [Fact]
    public void The_remote_configuration_of_the_start_sets_how_old_the_list_may_grow()
    {
        Server.RemoteConfigReply = Reply.Text(
            "<RemoteConfig><QMCrossSellDownloadConfigOnlyAfterXHours>1</QMCrossSellDownloadConfigOnlyAfterXHours></RemoteConfig>");
        Launch();
        // Counted rather than taken to be one, since the remote configuration that arrives during
        // the start may cause a refresh of its own.
        var lists = Server.ConfigRequests.Count;

        ComeBackAfter(hours: 2);
        // The list is now older than the one hour that was sent, but this run still goes by the
        // value it started with. The restart is what brings the new one into use.
        Assert.Equal(lists, Server.ConfigRequests.Count);
        Game.Relaunch();
        FinishRefresh();
        Assert.Equal(lists + 1, Server.ConfigRequests.Count);
    }

    [Fact]
    public void A_list_cached_while_the_clock_was_decades_ahead_is_fetched_again_once_it_is_right()
    {
        Launch();
        var decades = TimeSpan.FromDays(365 * 70).TotalHours;
        ComeBackAfter(hours: decades);
        // This lands one hour after the first launch, while the cached list is dated seventy years
        // ahead. Its age is negative, and going by "older than four hours" alone would keep it for
        // decades. The three requests are the start, the jump ahead and the return.
        ComeBackAfter(hours: 1 - decades);

        Assert.Equal(3, Server.ConfigRequests.Count);
    }

    /// <summary>Thirty games: the cache is filled by the count of their images, or by their size.</summary>
    [Theory]
    [InlineData(0, 20, 20, 20)]
    [InlineData(5 << 20, 9, 10, 11)]
    public void The_images_cache_takes_the_first_games_that_fit_and_the_rest_do_not_hold_up_the_rotation(
        int padding, int stored, int fetched, int fetchedAgain)
    {
        // Without padding the count decides: 20 are stored, and no more are asked for. With 5 MiB
        // added to each image nine fit, and only fetching the tenth shows that it does not, so it
        // is asked for at the start and once more at the refresh.
        ThirtyGames(padding);

        Launch();
        Assert.Equal(stored, Directory.GetFiles(QMCrossSell.CrossSellFolderPath, "*.png").Length);
        Assert.Equal(fetched, Server.Http.Requests.Count(request => request.Method == "GET"));
        Assert.True(File.Exists(FileOf($"g{stored:00}.png")));
        // Two impressions for each stored game use up one rotation, so the one try more has to
        // start the next. It would be empty if the games without an image were waited for.
        Assert.DoesNotContain("-", Show((stored * 2) + 1));

        ComeBackAfter(hours: 5);
        Assert.Equal(fetchedAgain, Server.Http.Requests.Count(request => request.Method == "GET"));
        Assert.Equal(stored, Directory.GetFiles(QMCrossSell.CrossSellFolderPath, "*.png").Length);
    }

    /// <summary>
    /// Thirty games whose images fill the cache by their count or by their size, under names that may begin with the
    /// list's own, through refreshes that give each image a new tag and perhaps a new name.
    /// </summary>
    [Theory]
    [InlineData("QMCrossSellConfig.xml-", 3 << 20, false)]
    [InlineData("QMCrossSellConfig.xml-", 0, true)]
    [InlineData("QMCrossSellConfig.xml-", 3 << 20, true)]
    [InlineData("g", 3 << 20, true)]
    public void Whatever_the_images_are_called_the_cache_keeps_to_its_count_and_size(string prefix, int padding, bool renamed)
    {
        var (picture, _) = ThirtyGames(padding);

        for (var refresh = 0; refresh < 4; refresh++)
        {
            foreach (var app in Server.Apps)
            {
                // A name that begins with the list's own would be missed by a count that leaves
                // out files by prefix instead of by the whole name.
                var image = $"/ads/{prefix}{app.sku}{(renamed ? $"-{refresh}" : "")}.png";
                // The addresses are set up before the refresh, and the new tag in each round is
                // what makes every image due again, even under an unchanged name.
                Server.Http.On(image, Reply.Bytes(picture));
                (app.fullAdPortraitUrl, app.fullAdPortraitHash) = (Server.Http.Url + image, $"{refresh}");
            }

            if (refresh == 0)
            {
                Launch();
            }
            else
            {
                ComeBackAfter(hours: 5);
            }

            var (count, bytes) = ImagesOnDisk();
            // The lower bound catches a cache that deletes more than it has to. With room for 20
            // images it is 15.
            Assert.InRange(count, AdImageCache.MostImages * 3 / 4, AdImageCache.MostImages);
            Assert.InRange(bytes, 0, AdImageCache.MostBytes);
            AssertNoReadyGameLacksItsFile();
        }
    }

    /// <summary>
    /// Thirty games, of which the cache holds the first that fit; then a new game is put first. It pushes out the image of
    /// the last game that fitted, which is fetched again at its turn, and finds the cache full of the games ahead of it.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 1, 0)]
    [InlineData(5 << 20, 9, 2, 1)]
    public void A_game_put_first_pushes_out_the_last_image_that_fits_and_no_ready_game_lacks_its_file(
        int padding, int fits, int fetched, int fetchedAgain)
    {
        var (picture, skus) = ThirtyGames(padding);
        Launch();
        Assert.Equal(fits, ImagesOnDisk().Count);

        Server.Add("new", picture);
        Server.Priorities = ["*: new, " + string.Join(", ", skus)];
        // The requests are counted over the whole test, so each refresh is measured against the
        // number before it.
        var images = ImageRequests();
        ComeBackAfter(hours: 5);
        // The new game's image is always fetched. When size is the limit the pushed-out game is
        // tried again too, which makes two; when the count is the limit it is clear without asking
        // that it has no place.
        Assert.Equal(fetched, ImageRequests() - images);
        Assert.Equal(fits, ImagesOnDisk().Count);
        Assert.Equal(CsAppStatus.ReadyToServe, Saved("new").status);
        // The pushed-out game is the last that fitted, g20 or g09. Its tag is cleared along with
        // its status, so that an image it no longer has does not pass for up to date.
        Assert.Equal((CsAppStatus.PreparingAd, null), (Saved($"g{fits:00}").status, Saved($"g{fits:00}").fullAdHash));
        AssertNoReadyGameLacksItsFile();

        // Nothing is fetched and deleted in turn: the next refresh finds the same cache full, and an image that does not
        // fit deletes nothing, not even a file that no game holds.
        File.WriteAllBytes(FileOf("stray.png"), [1]);
        var files = Stamps();
        images = ImageRequests();
        ComeBackAfter(hours: 5);
        Assert.Equal(fetchedAgain, ImageRequests() - images);
        // The write times are compared as well, so a file that was deleted and fetched again with
        // the same bytes would be noticed.
        Assert.Equal(files, Stamps());
        Assert.DoesNotContain("-", Show(fits * 2));
        Assert.DoesNotContain("cannot find file", Game.LogText);

        // A game whose image takes a new name replaces its own old file, and pushes out no other.
        File.Delete(FileOf("stray.png"));
        (Server.Apps[^1].fullAdPortraitUrl, Server.Apps[^1].fullAdPortraitHash) = (Server.Http.Url + "/ads/renamed.png", "2");
        // The game changed here is "new": it was added last, so it ends the server's list although
        // it comes first in the priority line.
        Server.Http.On("/ads/renamed.png", Reply.Bytes(picture));
        images = ImageRequests();
        ComeBackAfter(hours: 5);
        Assert.Equal(fetchedAgain + 1, ImageRequests() - images);
        // Apart from the renamed image and the stray file, which the test deleted itself, the
        // folder has to be exactly as it was.
        Assert.Equal(files.Where(file => file.Item1 is not ("new.png" or "stray.png")), Stamps().Where(file => file.Item1 != "renamed.png"));
        AssertNoReadyGameLacksItsFile();
    }

    /// <summary>
    /// A write that makes room deletes the image of the last game that fits, and that game is saved as waiting only later:
    /// an exit in the middle of the write hands nothing over, and a kill before the next save loses what was.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_saved_as_ready_whose_image_made_room_waits_for_it_again_at_the_next_start(bool exitsMidWrite)
    {
        // Twenty of these small images fit, so the new game in front costs g20 its place.
        var (picture, skus) = ThirtyGames(0);
        Launch();
        Server.Add("new", picture);
        Server.Priorities = ["*: new, " + string.Join(", ", skus)];

        if (exitsMidWrite)
        {
            using var writing = new ManualResetEventSlim();
            using var released = new ManualResetEventSlim();
            // Held where the new game's image asks for room, which comes after the list that the refresh fetched is kept.
            // Other files that a server sends ask too: the list itself, and the remote configuration in a folder of its own.
            var listKept = File.GetLastWriteTimeUtc(QMCrossSell.ConfigFilePath);
            DiskRoom.FreeSpaceOf = folder =>
            {
                // Lets two kinds of write pass: those in another folder, and the list itself,
                // during whose write the cached file still has its old time.
                if (Path.GetFullPath(folder) != Path.GetFullPath(QMCrossSell.CrossSellFolderPath)
                    || File.GetLastWriteTimeUtc(QMCrossSell.ConfigFilePath) == listKept)
                {
                    return long.MaxValue;
                }

                writing.Set();
                released.Wait(TimeSpan.FromSeconds(30));
                return long.MaxValue;
            };
            // The game has to go on running while the worker is held, as the exit is meant to come
            // in the middle of the write.
            Game.WaitsForWorkers = false;
            Game.Pause();
            Game.Calendar.Advance(TimeSpan.FromHours(5));
            Game.Resume();
            var waited = Stopwatch.StartNew();
            // The list and the image come one after the other over several steps of the game, so
            // it is stepped on until the write is reached, for a minute at most.
            while (!writing.IsSet)
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "The image of the new game was never written.");
                Game.Step();
            }

            // The exit saves first, and then lets the write end.
            Game.Pause();
            released.Set();
            Game.WaitsForWorkers = true;
            Game.KillAndRelaunch();
            // The hook above uses the two events, which are disposed at the end of this block, so
            // it must not be called after that.
            DiskRoom.FreeSpaceOf = _ => long.MaxValue;
        }
        else
        {
            // Here the refresh runs to its end, and the restart has to cope with a model that was
            // saved before g20 lost its image.
            ComeBackAfter(hours: 5);
            Game.KillAfterSaves();
        }

        Assert.False(File.Exists(FileOf("g20.png")));
        // The saved state is corrected against the files at the start, before any refresh has had
        // a chance to fetch the image again.
        Assert.Equal((CsAppStatus.PreparingAd, null), (Saved("g20").status, Saved("g20").fullAdHash));
        AssertNoReadyGameLacksItsFile();
        FinishRefresh();
        // Pausing saves the model, and what is saved then has to agree with the files too.
        Game.Pause();
        AssertNoReadyGameLacksItsFile();
        Assert.DoesNotContain("cannot find file", Game.LogText);
    }

    /// <summary>Games between and after a, b and c, more than one look takes, that all name the same image.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_image_that_many_games_share_is_fetched_once_a_refresh_and_stays_while_one_of_them_holds_it(bool isPicture)
    {
        const string Shared = "/ads/shared.png";
        Server.Http.On(Shared, Reply.Bytes(isPicture ? Picture : [1, 2, 3]));
        // The 1500 games carry three different tags for one address, so neither the tag nor the
        // look that reaches a game may lead to another request.
        var sharing = Enumerable.Range(1, 1500).Select(number => new CsAppConfig
        {
            sku = $"s{number}",
            androidPackage = $"com.example.s{number}",
            deepLinkScheme = $"s{number}",
            rotationLimit = 1,
            fullAdPortraitUrl = Server.Http.Url + Shared,
            fullAdPortraitHash = $"{number % 3}",
        }).ToList();
        Server.Apps.InsertRange(1, sharing);
        Server.Priorities = ["*: " + string.Join(", ", Server.Apps.Select(app => app.sku))];

        Launch();
        Assert.Single(Server.Http.RequestsTo(Shared));
        var shared = Db.appData.Where(app => app.sku!.StartsWith('s')).ToList();
        Assert.All(shared, app => Assert.Equal(isPicture ? "shared.png" : null, app.fullAdFilename));
        // With a picture, a's two impressions are followed by one each for s1 and s2. Without one,
        // the 1500 games must not hold up the rotation of a, b and c.
        Assert.Equal(isPicture ? "aas1s2" : "aabbccaa", Show(isPicture ? 4 : 8));

        // A longer tag is a new one for all the sharing games, which still brings only one more
        // request.
        sharing.ForEach(app => app.fullAdPortraitHash += "+");
        ComeBackAfter(hours: 5);
        Assert.Equal(2, Server.Http.RequestsTo(Shared).Count);
        if (isPicture)
        {
            // A game found installed leaves the image to the others.
            Game.Phone.InstalledApps.Add("com.example.s3");
            ComeBackAfter(hours: 0);
            Assert.Equal(CsAppStatus.Installed, Saved("s3").status);
            Assert.True(File.Exists(FileOf("shared.png")));
            // After their tags changed, s1 and s2 get another turn, while a, whose tag is the
            // same, has used up its own. The installed s3 is passed over.
            Assert.Equal("s1s2s4", Show(3));
            AssertNoReadyGameLacksItsFile();

            // Nor does any of them count as ready once the file has stopped being a picture and cannot be had again.
            Server.Http.On(Shared, Reply.Text("", status: 503));
            File.WriteAllBytes(FileOf("shared.png"), [1, 2, 3]);
            // All the sharing games lose their image at once, not just the one whose turn found it
            // broken, so the next to show is b.
            Assert.Equal("b", Show(1));
            ComeBackAfter(hours: 0);
            // One failed request stands for all of them in this refresh as well.
            Assert.Equal(3, Server.Http.RequestsTo(Shared).Count);
            Assert.DoesNotContain(Db.appData, app => app.fullAdFilename == "shared.png");
        }
    }

    [Fact]
    public void The_oldest_files_that_no_game_ahead_needs_make_room_and_the_room_that_saves_need_is_never_taken()
    {
        var folder = Directory.CreateDirectory(Game.Folder["CrossSell"]).FullName;
        // old01 gets the oldest write time, 100 days back, and each later file is a day younger.
        var old = Enumerable.Range(1, 25).Select(number => Path.Combine(folder, $"old{number:00}.png")).ToList();
        for (var age = 0; age < old.Count; age++)
        {
            File.WriteAllBytes(old[age], [1]);
            File.SetLastWriteTimeUtc(old[age], DateTime.UtcNow.AddDays(age - 100));
        }

        Launch();
        // 25 old files and 3 new images are 8 more than the 20 that may stay, so old01 to old08
        // go.
        Assert.Equal(old[8..], old.Where(File.Exists));
        Assert.Equal(["a", "b", "c"], Db.appData.Where(app => File.Exists(FileOf(app.fullAdFilename!))).Select(app => app.sku));

        Server.Apps[0].fullAdPortraitHash = "2";
        // One byte short of the room for the image on top of the reserve: the new picture is
        // refused, and the game keeps its old image and tag. With that one byte more it is taken.
        DiskRoom.FreeSpaceOf = _ => DiskRoom.FreeSpaceKept + Picture.Length - 1;
        ComeBackAfter(hours: 5);
        Assert.Equal("1", Saved("a").fullAdHash);
        DiskRoom.FreeSpaceOf = _ => DiskRoom.FreeSpaceKept + Picture.Length;
        ComeBackAfter(hours: 5);
        Assert.Equal("2", Saved("a").fullAdHash);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Only_a_new_remote_configuration_starts_a_refresh(bool isNewVersion, int games)
    {
        Server.ConfigReply = Reply.Cut;
        Launch();
        // Null puts the server's own list back. Nothing was cached at the start, so the games that
        // turn up can come only from the refresh that the next call may start.
        Server.ConfigReply = null;
        TechMgr.Remote.onRemoteConfigRefreshedDelegate!(isNewVersion);
        FinishRefresh();

        Assert.Equal(games, Db.appData.Count);
    }

    /// <summary>
    /// The rows in order: the game's own line is found in any case of letters, names are trimmed
    /// and matched in any case, and the game itself is left out; of two own lines the last counts;
    /// a line with a second colon is ignored, unknown games are dropped and a repeated one stays;
    /// an empty own line still wins and gives no games; without a fitting line there is no list at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("*: a, b|PIPTHROW: c, B ,pipthrow", "c B")]
    [InlineData("pipthrow: a|pipthrow: b|*: c", "b")]
    [InlineData("pipthrow: a: b|other: a|*: unknown, c, c", "c c")]
    [InlineData("pipthrow:|*: a", "")]
    [InlineData("other: a", null)]
    public void The_games_own_priority_line_wins_over_the_wildcard(string lines, string? expected)
    {
        // The game itself has to be in the list, or its absence from the result would only show
        // that it is unknown.
        Server.Apps.Add(new CsAppConfig { sku = "pipthrow" });
        Server.Priorities = lines.Split('|');
        Launch();

        // Null, for no fitting line, is kept apart from an empty list of games.
        Assert.Equal(expected, Plugin.crossableCsApps is { } apps ? string.Join(' ', apps.Select(app => app.appData.sku)) : null);
    }

    [Theory]
    [MemberData(nameof(BadReplyKinds))]
    public void A_bad_list_or_image_leaves_the_cached_one_in_use_and_is_asked_for_again(string kind)
    {
        Launch();
        var cached = Server.ConfigText;
        Server.ConfigReply = BadReplies[kind];
        ComeBackAfter(hours: 5);
        Assert.Equal(cached, File.ReadAllText(QMCrossSell.ConfigFilePath));
        // A failed request and a reply that cannot be read are logged differently, and either will
        // do here.
        Assert.Matches(@"DownloadAndLoadConfig( - www\.error|\(\) - Unable to deserialize)", Game.LogText);

        (Server.ConfigReply, Server.Apps[0].fullAdPortraitHash) = (null, "2");
        Server.Http.On("/ads/a.png", BadReplies[kind]);
        // No time has passed, but the last try brought no list, so it is made again at once. It
        // brings the new tag for a, and the image behind it is now the bad one.
        ComeBackAfter(hours: 0);
        // The old file may be replaced only once a proper picture has arrived.
        Assert.Equal(Picture, File.ReadAllBytes(FileOf("a.png")));
        Assert.Equal("a", Show(1));

        // A failed request is tried again at the next refresh; what came and was no picture only at the next start.
        Server.Http.On("/ads/a.png", Reply.Bytes(PictureOfWidth(20)));
        var asked = Server.Http.RequestsTo("/ads/a.png").Count;
        var isNoPicture = kind is "empty" or "malformed" or "foreign";
        ComeBackAfter(hours: 0);
        // After a failed request the image is asked for once more, which makes 1. A reply that was
        // no picture is remembered for this run, which makes 0 until the restart.
        Assert.Equal(isNoPicture ? 0 : 1, Server.Http.RequestsTo("/ads/a.png").Count - asked);
        if (isNoPicture)
        {
            Game.Relaunch();
            FinishRefresh();
        }

        Assert.Equal("a", Show(1));
        // The width of 20 shows that the new picture has taken the place of the cached one.
        Assert.Equal(20, Game.Find("Ad Image").Need<Image>().Sprite!.Size.X);
    }

    /// <summary>The reader's error is always written and the warning only with logging on, each with a line's worth.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unreadable_list_of_megabytes_is_logged_cut_and_warned_of_only_while_logging_is_on(bool logs)
    {
        Game.BeforeLaunch = () => QMKey.EnableTechLogs = logs;
        // The elements are never closed, so the reader gives up only after eight million
        // characters, all of which could end up in the log.
        Server.ConfigReply = Reply.Text("<QMCrossSellConfig><configSource>" + new string('x', 8_000_000));
        Launch();

        var lines = Game.LogEntries.Where(entry => entry.Text.Contains("this xml:") || entry.Text.Contains("Unable to deserialize"));
        Assert.Equal(logs ? 2 : 1, lines.Count());
        // The bounds allow for a prefix around the cut text, but not for megabytes of it.
        Assert.All(lines, line => Assert.InRange(line.Text.Length, Logbook.MaxEntryLength, 2 * Logbook.MaxEntryLength));
        Assert.Null(Plugin.crossableCsApps);
    }

    [Fact]
    public void A_server_that_hangs_is_asked_once_and_a_reset_of_the_data_does_not_wait_for_it()
    {
        (Server.ConfigReply, Game.WaitsForReplies) = (Reply.Hang, false);
        Game.Launch();
        Game.Pause();
        // Coming back would start a refresh, but one is still under way, so the log shows a single
        // start.
        Game.Resume();
        Assert.Equal("--", Show(2));
        // The request arrives on a thread of the server, so the test waits for it instead of
        // counting straight away.
        Assert.True(SpinWait.SpinUntil(() => Server.ConfigRequests.Count > 0, TimeSpan.FromSeconds(10)));
        Assert.Single(Game.LogEntries, entry => entry.Text.Contains("Downloading Config ... [ START ]"));

        Game.PressRow(Page, "Re-Initialize Data");
        // The second request goes out although the first has had no answer, so the reset gives up
        // the old one.
        Assert.True(SpinWait.SpinUntil(() => Server.ConfigRequests.Count == 2, TimeSpan.FromSeconds(10)));
    }

    [Theory]
    [InlineData("", "ServerHost is null")]
    [InlineData(null, "www.error = The server cannot be reached")]
    public void Without_a_server_there_is_no_ad(string? address, string logged)
    {
        // Null stands for an address that refuses the connection, the empty string for a setting
        // without a server.
        Game.Settings["QMServerApiPath"] = address ?? LoopbackServer.RefusedUrl;
        Launch();

        Assert.Equal("-", Show(1));
        Assert.Contains(Game.LogEntries, entry => entry.Text.StartsWith("[QMCrossSell]", StringComparison.Ordinal)
            && entry.Text.Contains(logged));
        Assert.Empty(Server.Http.Requests);
    }

    [Fact]
    public void Once_the_settings_are_gone_a_cached_list_fetches_no_image()
    {
        // The game has a cached list but lacks a's image, so it would have a reason to ask the
        // server again at the restart.
        Server.Http.On("/ads/a.png", Reply.Cut);
        Launch();
        var requests = Server.Http.Requests.Count;

        Game.Settings.Clear();
        Game.Relaunch();
        FinishRefresh();
        ComeBackAfter(hours: 5);

        Assert.Equal(CsAppStatus.PreparingAd, Saved("a").status);
        // After five hours the list is due as well, and without the settings neither it nor the
        // image is asked for.
        Assert.Equal(requests, Server.Http.Requests.Count);
    }

    /// <summary>
    /// Replaced are names that are empty, lead to another folder, hold a character that Windows
    /// forbids, name one of its devices with or without an ending, equal the list's file in any
    /// case of letters or with a dot at the end, or end in ".tmp". Names that merely begin like one
    /// of these, such as "console.png", are kept.
    /// </summary>
    [Theory]
    [InlineData("Poster 2.final.png", true)]
    [InlineData("console.png", true)]
    [InlineData("a.png.0123abcd.tmp", false)]
    [InlineData("", false)]
    [InlineData("..", false)]
    [InlineData(@"..\preferences.json", false)]
    [InlineData("ad.png?v=2", false)]
    [InlineData("C:ad.png", false)]
    [InlineData("nul.png", false)]
    [InlineData("COM1", false)]
    [InlineData("qmcrosssellconfig.XML", false)]
    [InlineData("QMCrossSellConfig.xml.", false)]
    [InlineData("QMCrossSellConfig.xml-1.png", true)]
    [InlineData("QMCrossSellConfig.xml.0123abcd.tmp", false)]
    [InlineData("QMCrossSellConfig.xml.TMP", false)]
    [InlineData("b.png.0123abcd.tmp", false)]
    public void An_image_keeps_its_name_unless_that_is_unsafe(string name, bool isKept)
    {
        var chosen = AdImageFile.NameFor("https://ads.example/" + name);

        // A name that cannot be kept gives way to "ad-" and sixteen hex digits, which is a valid
        // file name whatever the address held.
        Assert.Matches(isKept ? $"^{name}$" : "^ad-[0-9a-f]{16}$", chosen);
    }

    [Fact]
    public void No_address_and_no_saved_name_reaches_a_file_that_is_not_an_ad()
    {
        var bystander = Game.Folder["bystander.png"];
        File.WriteAllBytes(bystander, Picture);
        Server.Apps[0].fullAdPortraitUrl = Server.Http.Url + "/QMCrossSellConfig.xml";
        Server.Apps[1].fullAdPortraitUrl = new Uri(bystander).AbsoluteUri;
        Server.Http.On("/QMCrossSellConfig.xml", Reply.Bytes(Picture));
        Launch();
        // The image of a is shown although its address ends in the list's file name, because it is
        // stored under another one. The file address of b is refused, which takes b out of the
        // rotation.
        Assert.Equal("aacca", Show(5));

        Saved("c").fullAdFilename = "../bystander.png";
        // Finding a game installed deletes its image, so the name saved for c would lead that
        // deletion out of the ads' folder.
        Game.Phone.InstalledApps.UnionWith(["com.example.a", "com.example.c"]);
        FinishRefresh();
        ComeBackAfter(hours: 0);

        Assert.True(File.Exists(bystander));
        Assert.Equal(Server.ConfigText, File.ReadAllText(QMCrossSell.ConfigFilePath));
    }

    [Fact]
    public void The_saved_model_keeps_its_format_and_takes_over_the_old_preference()
    {
        Game.Preferences.Set("QMCrossSell_isClickedYes", "x,y");
        // One game keeps the expected text short, and its single impression shows up in the count.
        Server.Priorities = ["*: a"];
        Launch();
        Show(1);
        Game.Pause();

        // The expected text is broken over lines only to be readable; taking out the line ends
        // gives the single line that is saved. The old preference appears in clickedYesStrings.
        Assert.Equal(
            """
            {"AppCrossSellDsVersion":3,"dbCrossSellDsVersion":3,"appData":[{"sku":"a","impressionCount":1,
            "currentRotationLimit":2,"clickCount":0,"status":1,"fullAdHash":"1","fullAdFilename":"a.png"}],
            "isDisableFullAd":false,"clickedYesStrings":"x,y"}
            """.ReplaceLineEndings(""),
            Game.Preferences.GetString("QMCrossSellDb"));
    }

    [Fact]
    public void The_panel_switches_to_staging_prints_the_state_and_starts_afresh()
    {
        Launch();
        Game.PressRow(Page, "Download Staging Config");
        Game.RunUntil(() => Game.PanelStatus == "Cross Sell Config Downloaded");
        // After the switch, coming back asks for the staging list again although no time has
        // passed; it is the second "staging" in the requests below.
        ComeBackAfter(hours: 0);
        // A value that differs from the fresh state, so that the printed model can be recognised,
        // and so that the reset has something to clear.
        Saved("b").impressionCount = 1;
        Game.PressRow(Page, "Print Priority Summary");
        Game.PressRow(Page, "Print Priority Config");
        Assert.Contains("3 of 3 available apps. Priority:\n[1]: a \t[ReadyToServe, impression=0/2]\n[2]: b", Game.LogText);
        Assert.Contains("<impressionCount>1</impressionCount>", Game.LogText);

        Game.PressRow(Page, "Re-Initialize Data");
        FinishRefresh();
        Assert.Equal(["live", "staging", "staging", "live"], Server.ConfigRequests.Select(each => each.Form["environment"]));
        // The single impression set for b is gone, as it has both of its turns again, and the last
        // request shows that the reset also went back to the live list.
        Assert.Equal("aabb", Show(4));
        Assert.Single(Plugin.Object.Children);
    }

    /// <summary>Thirty games, g01 to g30 in that order, whose images are a picture padded by so many bytes.</summary>
    private (byte[] Picture, List<string> Skus) ThirtyGames(int padding)
    {
        // The added bytes come after the end of the picture, which makes the file larger while it
        // can still be decoded.
        var picture = Picture.Concat(new byte[padding]).ToArray();
        // The usual a, b and c go, so the thirty games alone decide what fits.
        Server.Apps.Clear();
        var skus = Enumerable.Range(1, 30).Select(number => $"g{number:00}").ToList();
        skus.ForEach(sku => Server.Add(sku, picture));
        Server.Priorities = ["*: " + string.Join(", ", skus)];
        return (picture, skus);
    }

    private int ImageRequests() => Server.Http.Requests.Count(request => request.Method == "GET");

    private static (int Count, long Bytes) ImagesOnDisk() => (Images().Count, Images().Sum(file => file.Length));

    /// <summary>The files in the ads' folder but for the cached list.</summary>
    private static List<FileInfo> Images() => [.. new DirectoryInfo(QMCrossSell.CrossSellFolderPath).GetFiles()
        .Where(file => file.Name != QMCrossSell.ConfigFileName).OrderBy(file => file.Name)];

    /// <summary>
    /// The files come sorted by name and the tuples compare by value, so two of these lists are
    /// equal only if no file was added, removed or written again.
    /// </summary>
    private static List<(string, long, DateTime)> Stamps() => [.. Images().Select(file => (file.Name, file.Length, file.LastWriteTimeUtc))];

    /// <summary>
    /// A game at its limit is included, because the next rotation shows it again from the same file
    /// without another fetch.
    /// </summary>
    private static void AssertNoReadyGameLacksItsFile() => Assert.All(
        Db.appData.Where(app => app.status is CsAppStatus.ReadyToServe or CsAppStatus.LimitReached),
        app => Assert.True(File.Exists(FileOf(app.fullAdFilename!)), $"{app.sku} lacks {app.fullAdFilename}"));
}
