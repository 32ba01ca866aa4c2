/*
 * Drives the cross-selling ad through a simulated game and checks which game's picture is shown,
 * how the ad is closed or accepted, and what is saved. The usual path is to change the server's
 * list, call Launch, let Show try a number of ads, and compare the string it returns: the shown
 * skus run together, with "-" for a try that brought no ad. Changes to the list come before
 * Launch, and changes on the phone or on disk are followed by ComeBackAfter or FinishRefresh
 * before their effect is checked. Results are read from the saved model, the log, the opened links
 * and the requests that reached the server.
 */
using SkiaSharp;

namespace PipThrow.Tests;

public sealed class CrossSellAdTests : CrossSellTest
{
    private const string Cross = "Ad Image/Corner/Close Button";
    private const string Accept = "Ad Image/Edge/Open Button";

    [Fact]
    public void The_home_screen_waits_for_the_ad_on_every_second_launch_and_the_games_take_turns()
    {
        // With one impression a turn, the ads of launches 2, 4 and 6 go to a, b and c; with the
        // usual two they would be a, a and b.
        Server.Apps.ForEach(app => app.rotationLimit = 1);
        Launch();
        for (var launch = 2; launch <= 6; launch++)
        {
            Game.Relaunch();
            Game.Run(8);
            Assert.Equal(launch % 2 == 0, Game.IsShowing("Ad View"));
            if (Game.IsShowing("Ad View"))
            {
                // The ad lies over a home screen that is up already, so closing it leads straight
                // on to play.
                Assert.True(GameStatus.isHomeShowing);
                Game.Tap(Cross);
                Game.Run(0.25f);
                Assert.False(Game.IsShowing("Ad View"));
            }

            Game.ReachPlay();
        }

        Assert.Equal(["a", "b", "c"], GameStatus.Db.crossSellSessionList.Select(session => session.appSku));
        Assert.Empty(Game.Phone.OpenedLinks);
    }

    [Fact]
    public void Each_game_gets_its_impressions_in_order_before_a_new_rotation_starts()
    {
        Launch();

        // Two impressions each use up the first six tries. With all games at their limit a new
        // rotation raises the limits from 2 to 4, and a takes tries seven and eight.
        Assert.Equal("aabbccaa", Show(8));
        Assert.All(Db.appData, app => Assert.Equal(4, app.currentRotationLimit));

        // A game that is found installed no longer holds the rotation that it had left.
        Assert.Equal("bb", Show(2));
        // At this point c has had 2 of its 4 impressions. Were it still counted, the next tries
        // would be its own; without it a new rotation starts, and a goes first again.
        Game.Phone.InstalledApps.Add("com.example.c");
        ComeBackAfter(hours: 0);
        Assert.Equal("aab", Show(3));
    }

    [Fact]
    public void A_game_whose_image_is_gone_is_passed_over_and_holds_the_rotation_until_it_is_fetched_again()
    {
        Launch();
        File.Delete(FileOf("a.png"));

        // The fifth try is empty because a still has both its impressions to come, so b and c may
        // not start a new rotation without it. Once fetched, a shows those two, then two more of
        // the new rotation, and then b follows.
        Assert.Equal("bbcc-", Show(5));
        FinishRefresh();
        Assert.Equal("aaaab", Show(5));
    }

    /// <summary>
    /// Pictures far larger than the ad, one kept from its check when it was fetched, one read from disk: each is kept at
    /// twice the size of the ad's frame at most, whatever a JPEG's decoder can spare on its own.
    /// </summary>
    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    public void A_picture_larger_than_the_ad_shows_it_is_kept_at_the_size_that_it_is_shown(SKEncodedImageFormat format)
    {
        using (var surface = SKSurface.Create(new SKImageInfo(3000, 1000)))
        {
            surface.Canvas.Clear(SKColors.Teal);
            using var image = surface.Snapshot();
            var bytes = image.Encode(format, 90).ToArray();
            Server.Http.On("/ads/a.png", Reply.Bytes(bytes));
            Server.Http.On("/ads/b.png", Reply.Bytes(bytes));
        }

        // One impression each makes the first Show bring a and the second b, so both ways of
        // loading the picture are covered.
        Server.Apps.ForEach(app => app.rotationLimit = 1);
        Launch();

        Assert.All(["a", "b"], sku =>
        {
            Assert.Equal(sku, Show(1));
            // The width comes down from 3000 to 1280, and the height in proportion: 1000 * 1280 /
            // 3000 = 426.7, rounded to 427.
            Assert.Equal(new Vector2(1280, 427), Game.Find("Ad Image").Need<Image>().Sprite!.Size);
        });
    }

    [Fact]
    public void A_damaged_image_and_a_subscriber_that_throws_do_not_stop_the_ad()
    {
        Launch();
        // The file is still there but ends after 40 bytes, so only decoding it can tell that it is
        // no use. The game then goes back to waiting, which makes the next return fetch the image
        // a second time.
        File.WriteAllBytes(FileOf("a.png"), Picture[..40]);
        Assert.Equal("b", Show(1));
        Assert.Equal(CsAppStatus.PreparingAd, Saved("a").status);
        ComeBackAfter(hours: 0);
        Assert.Equal(2, Server.Http.RequestsTo("/ads/a.png").Count);
        Assert.Equal("aa", Show(2));

        Plugin.onAdPopupDelegate += _ => throw new InvalidOperationException("Out of order");
        // The exception ends in the log, and ShowFullAd still reports that an ad was shown.
        Assert.True(Plugin.ShowFullAd());
        Assert.Contains("Exception caught: System.InvalidOperationException: Out of order", Game.LogText);
    }

    [Fact]
    public void Only_the_button_accepts_and_opens_the_store_once_and_a_game_that_is_then_installed_drops_out_for_good()
    {
        // The games differ in what an install can be recognised by: a keeps its scheme, c has only
        // the index, and b loses its scheme. All three are installed below, yet only a and c are
        // reported.
        Server.Apps[1].deepLinkScheme = "";
        (Server.Apps[2].deepLinkScheme, Server.Apps[2].deepLinkSchemeIOS9Index) = ("", "c0000");
        Launch();
        List<(string?, bool)> installs = [];
        Plugin.onAppInstalledDelegate += apps => installs.AddRange(apps.Select(app => (app.appData.sku, app.IsClickedYes)));
        Show(1);
        Game.Run(1);

        // Only the button accepts: the picture itself is not a link.
        Game.Tap("Ad Image");
        Game.Run(1);
        Assert.True(Game.IsShowing("Ad View"));
        Assert.Equal((0, "", 0), (Saved("a").clickCount, Db.clickedYesStrings, Game.Phone.OpenedLinks.Count));

        Game.Tap(Accept);
        Game.Tap(Accept);
        // Two taps in a row have to count as one: a single link, a single click, and the ad gone
        // about 0.7 seconds later.
        Assert.Equal(0.7, Game.RunUntil(() => !Game.IsShowing("Ad View")), tolerance: 0.05);
        Assert.Equal(["market://details?id=com.example.a"], Game.Phone.OpenedLinks);
        Assert.Equal((1, "a"), (Saved("a").clickCount, Db.clickedYesStrings));
        // Called directly, without the button, it adds to the click count again, but the sku is
        // not entered a second time in the list of accepted games.
        Plugin.TickButtonClicked();
        Assert.Equal((2, "a"), (Saved("a").clickCount, Db.clickedYesStrings));

        // The acceptance is kept at once, for an install that a later launch finds.
        Game.KillAfterSaves();
        FinishRefresh();
        // The handler is added again after the restart. The list below holds each install once, so
        // the one added before the kill is not called as well.
        Plugin.onAppInstalledDelegate += apps => installs.AddRange(apps.Select(app => (app.appData.sku, app.IsClickedYes)));
        Game.Phone.InstalledApps.UnionWith(["com.example.a", "com.example.b", "com.example.c"]);
        ComeBackAfter(hours: 0);
        Assert.Equal([("a", true), ("c", false)], installs);
        Assert.False(File.Exists(FileOf("a.png")));

        // Even with the packages gone from the phone and a newly fetched list, a and c stay out.
        // That leaves b to fill one rotation after another, and a's image is not asked for again.
        Game.Phone.InstalledApps.Clear();
        ComeBackAfter(hours: 5);
        Assert.Equal("bbbbb", Show(5));
        Assert.Single(Server.Http.RequestsTo("/ads/a.png"));
    }

    [Fact]
    public void A_game_whose_image_address_is_refused_steps_out_of_the_rotation_and_the_others_go_on()
    {
        Server.Apps[1].fullAdPortraitUrl = "http://ads.example/b.png";
        Launch();

        // A game that waits for a missing image holds the rotation, but b can never get one from
        // this address. Its turn is skipped, and a and c start the next rotation without it.
        Assert.Equal("aaccaacc", Show(8));
        Assert.Equal(CsAppStatus.PreparingAd, Saved("b").status);
    }

    [Fact]
    public void Two_games_whose_sku_and_tag_run_together_alike_each_show_their_own_image()
    {
        // Joined without a separator, "gravel" with "21" and "gravel2" with "1" both give
        // "gravel21". A picture remembered under such a key would be shown for the wrong game; the
        // width of 5 marks the one that belongs to gravel2.
        Server.Priorities = ["*: gravel, gravel2"];
        (Server.Apps[0].sku, Server.Apps[0].fullAdPortraitHash) = ("gravel", "21");
        (Server.Apps[1].sku, Server.Apps[1].fullAdPortraitHash) = ("gravel2", "1");
        Server.Http.On("/ads/b.png", Reply.Bytes(PictureOfWidth(5)));
        Launch();

        Assert.Equal("gravelgravelgravel2", Show(3));
        Assert.Equal(5, Game.Find("Ad Image").Need<Image>().Sprite!.Size.X);
    }

    [Fact]
    public void A_pause_holds_the_ad_as_it_holds_play()
    {
        Launch();
        Show(1);
        // The pause has to fall while the picture is still on its way to its final scale, or an
        // unchanged scale would prove nothing.
        Game.Run(0.5f);
        var picture = Game.Find("Ad Image");

        GameScene.model.PauseAll();
        var held = picture.Scale;
        Game.Run(1);
        Assert.Equal(held, picture.Scale);

        GameScene.model.ResumeAll();
        Game.Run(1);
        Assert.Equal(new Vector2(QMCrossSellTemplateScript.adImagefinalScale), picture.Scale);
    }

    [Fact]
    public void A_second_tap_on_the_cross_is_not_reported()
    {
        Launch();
        List<string> crossed = [];
        Plugin.onCrossButtonClickedDelegate += crossed.Add;
        Show(1);
        Game.Run(1);

        Game.Tap(Cross);
        Game.Tap(Cross);
        // Both taps come before any time passes, so the second finds the ad closing but still
        // there.
        Game.Run(0.25f);

        Assert.Equal(["a"], crossed);
        Assert.Contains("The ad is closing already.", Game.LogText);
        Assert.False(Game.IsShowing("Ad View"));
    }

    [Fact]
    public void A_disabled_ad_stays_off_after_a_restart()
    {
        Launch();
        Plugin.DisableFullAd();
        // The setting has to come back from the saved model, as the restarted game has nothing
        // else to know it from.
        Game.KillAfterSaves();
        FinishRefresh();

        Assert.Equal("-", Show(1));
    }

    [Fact]
    public void Switched_off_it_asks_for_nothing_and_has_no_page()
    {
        // The switch is read at the start, so it is set before Launch. Five hours would otherwise
        // be enough to have the list fetched again, and DisableFullAd is called to show that it
        // does no harm here.
        Game.BeforeLaunch = () => QMKey.EnableQMCrossSell = false;
        Launch();
        ComeBackAfter(hours: 5);
        Plugin.DisableFullAd();
        Game.OpenPanel();

        Assert.Equal("-", Show(1));
        Assert.Empty(Server.ConfigRequests);
        Assert.DoesNotContain(Page, Game.PanelPages);
    }
}
