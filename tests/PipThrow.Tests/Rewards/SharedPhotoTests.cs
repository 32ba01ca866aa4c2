/*
 * Plays the game from stage 11 to the card offered after a much-failed stage, then accepts or
 * declines and checks the coins, the booked session and the picture. ClearAfterManyFails brings
 * the card up and Share takes the offer; both wait for a settled state, so the asserts after them
 * read final values. Database, view and model are reached through statics, so a test's game is
 * disposed before the next one starts.
 */
namespace PipThrow.Tests;

public sealed class SharedPhotoTests : IDisposable
{
    private readonly TestGame game = new TestGame().StartAtStage(11);

    private static GameDb Db => GameStatus.Db;

    private static GameView.ShareGroup Card => GameScene.view.shareGroup;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(250, 541, 239, 319)]
    [InlineData(1125, 2436, 1080, 1440)]
    public void Sharing_hands_over_a_picture_of_the_card_alone_and_pays(int width, int height, int photoWidth, int photoHeight)
    {
        game.World.ScreenSize = (width, height);
        (TechMgr.Remote.Config.ShareLink_Android, QMTuner.globalParam.ShareRewardCoins) = ("https://example.com/pip", 45);
        ClearAfterManyFails();
        Assert.Contains("You took 12 attempts to pass.", game.Texts);
        Assert.Equal(("11", "12", "12"), (Card.stageNumberText.Text, Card.attemptCountText.Text, Card.attemptCountShadowText.Text));

        Share();
        var shared = Assert.Single(game.Phone.Shares);
        var photo = Photo.Decode("shared", File.ReadAllBytes(game.Folder["Screenshot.png"]))!;
        Assert.Equal(("I just passed the riskiest level in #Corvella\nTry beat me now!", "https://example.com/pip"), (shared.Message, shared.Link));
        Assert.Equal((photoWidth, photoHeight), (photo.Width, photo.Height));
        // Samples one pixel inside the edges: cream in the four corners shows that no surrounding
        // scene got into the picture. The explicit Vector2 gives the list its element type, which
        // the bare new(...) entries cannot supply.
        Assert.All(
            [new(1, 1), new(1, photoHeight - 2), new(photoWidth - 2, 1), new Vector2(photoWidth - 2, photoHeight - 2)],
            corner => Assert.Equal(Palette.Cream, photo.ColorAt(corner)));

        var session = Assert.Single(Db.shareSessionList);
        // Stage number 11 is order 10, as orders count from zero.
        Assert.Equal((true, 10, 12, 45), (session.response, session.stageOrder, session.failCount, Db.coinHoldCount));
        game.ClearStage();
    }

    [Fact]
    public void Declining_pays_nothing_and_the_offer_rests_for_five_minutes()
    {
        ClearAfterManyFails();
        game.Tap("Share Panel/Cancel Button");
        game.RunUntil(() => Bot.IsPlaying);

        Assert.Equal((0, false, 13), (Db.coinHoldCount, Assert.Single(Db.shareSessionList).response, Db.ShareShowFailCount));
        Assert.Empty(game.Phone.Shares);
        Assert.False(GameScene.model._fruitCloneObj!.Exists);
        Assert.All([GameScene.view.menuGroup.enterImgObj, GameScene.storeView.enterBtn], button => Assert.True(button.IsShown));
        // The wait is measured from resumed play, when part of the five minutes has already gone,
        // hence a range ending at 300.
        Assert.InRange(game.RunUntil(() => GameStatus.canShare, limitSeconds: 300), 290, 300);
    }

    [Fact]
    public void A_photo_that_cannot_be_written_is_logged_and_play_goes_on()
    {
        // A directory that already has the file's name makes the write fail. The reward of 40
        // coins is still paid, though no share reaches the phone.
        Directory.CreateDirectory(game.Folder["Screenshot.png"]);
        ClearAfterManyFails();
        Share();

        Assert.Contains("could not be written", game.LogText, StringComparison.Ordinal);
        Assert.Empty(game.Phone.Shares);
        Assert.Equal(40, Db.coinHoldCount);
    }

    [Fact]
    public void A_photo_of_the_last_stage_is_booked_on_stage_99_once_play_has_begun_again()
    {
        game.Relaunch(() => game.SaveRecord(1099));
        game.ReachPlay();
        // The session takes its 4 from this entry, not the 12 that ClearAfterManyFails puts on the
        // model.
        GameStatus.stageDataList[99].failCount = 4;

        ClearAfterManyFails();
        game.Tap("Share Panel/Cancel Button");
        game.RunUntil(() => Bot.IsPlaying);

        var session = Assert.Single(Db.shareSessionList);
        Assert.Equal((0, 99, 4), (GameScene.model.nowStageOrder, session.stageOrder, session.failCount));
    }

    private void ClearAfterManyFails()
    {
        // Must precede the win, because the card that follows shows this count.
        GameScene.model.failCount = 12;
        game.WinStage();
        game.RunUntil(() => GameStatus.isSharePhotoShowing && game.CanTap(Card.shareBtnObj));
    }

    private void Share()
    {
        game.Tap(Card.shareBtnObj);
        // Coins may still be coming in when play resumes, so both conditions are needed before a
        // coin count is read.
        game.RunUntil(() => Bot.IsPlaying && !GameScene.model.isGettingCoin);
    }
}
