using System.Globalization;

namespace PipThrow;

// The photo of a stage that took many attempts, and the offer to share it.
public sealed partial class GameModel
{
    private const string ShareMessage = "I just passed the riskiest level in #Corvella\nTry beat me now!";
    private const float ShareCoolDownSeconds = 300;

    /// <summary>The stage that a photo is booked on when the stages have just wrapped round to the first.</summary>
    private const int WrappedShareStage = 99;

    /// <summary>Far enough to the left for no corner of the tilted card to show.</summary>
    private const float CardExitX = -1440;

    /// <summary>How much larger the card's frame is than the picture that is shared.</summary>
    internal static readonly Vector2 PhotoFrameMargin = new(30, 47);

    private static GameView.ShareGroup Card => View.shareGroup;

    /// <summary>Puts the cleared fruit, knives and all, on the photo card.</summary>
    public IEnumerator<Wait> TakePhoto()
    {
        GameStatus.isSharePhotoShowing = true;
        Card.panel.Active = true;
        Scenes.ScreenLock(true);

        _fruitCloneObj = PutFruitOnCard();
        View.timerText.Object.Active = false;
        ShowWhatTheCardCovers(false);
        WriteOnCard();
        Card.shareBtnObj.Scale = new Vector2(0.01f);
        Scenes.ScreenFlash();
        yield return Wait.EndOfFrame;
    }

    public IEnumerator<Wait> ShareTimer()
    {
        GameStatus.canShare = false;
        yield return Wait.Seconds(ShareCoolDownSeconds);
        GameStatus.canShare = true;
    }

    /// <summary>Swings the card in and waits for the player's answer. It leaves the screen locked.</summary>
    public IEnumerator<Wait> AskForShare()
    {
        View.menuGroup.self.Active = false;
        (Card.photo.Scale, Card.photo.LocalRotation) = (new Vector2(0.9f), 0);
        Card.photoGroup.LocalRotation = -45;
        yield return Wait.Seconds(0.5f);

        Card.photoGroup.TurnTo(0, 0.25f, Ease.OutCubic).Then(OfferShareButton);
        RecordShareOffer();
        yield return Wait.Until(() => canCloseSharePanel);

        Scenes.ScreenLock(true);
        yield return Card.panel.MoveLocalX(CardExitX, 0.33f, Ease.InSine);
        PutCardAway();
        yield return Wait.EndOfFrame;
        View.menuGroup.self.Active = true;
    }

    /// <summary>The reward does not depend on what becomes of the photo.</summary>
    public IEnumerator<Wait> ScreenShotAndShare()
    {
        Scenes.ScreenLock(true);
        StraightenPhoto();
        yield return Wait.EndOfFrame;

        var isSaved = ScreenshotFile.TryWrite(CaptureCard());
        yield return Wait.EndOfFrame;
        yield return WaitFor.s1;

        GameStatus.isSharing = true;
        if (isSaved)
        {
            TechMgr.NativeHelper.ShareCustomImage(ShareMessage, TechMgr.Remote.Config.ShareLink_Android, ScreenshotFile.FullPath);
        }

        Db.shareSessionList.LastOrDefault()?.response = true;
        yield return Wait.Seconds(2);

        getCoinWaitCount += Tuning.ShareRewardCoins;
        RestartCountUp();
        canCloseSharePanel = true;
    }

    private static SceneObject PutFruitOnCard()
    {
        var copy = View.targetGroup.self.CopyUnder(Card.photo);
        foreach (var collider in copy.SelfAndDescendants().Select(piece => piece.Get<Collider>()).OfType<Collider>())
        {
            collider.Enabled = false;
        }

        copy.MakeFirstSibling();
        copy.LocalPosition = new Vector2(0, 180);
        copy.Scale = new Vector2(0.9f);
        return copy;
    }

    private static void ShowWhatTheCardCovers(bool isShown) =>
        SetShown(isShown, View.targetGroup.self, View.menuGroup.enterImgObj, GameScene.storeView.enterBtn);

    private static void OfferShareButton()
    {
        Card.photo.TurnTo(-3, 1, Ease.InOutSine).ThereAndBackForever();
        Card.shareBtnObj.ScaleTo(1.2f, 0.4f, Ease.OutSine)
            .Then(() => Card.shareBtnObj.ScaleTo(1, 0.2f, Ease.InOutSine).Then(() => Scenes.ScreenLock(false)));
    }

    private static void StraightenPhoto()
    {
        Card.photo.CancelTweens();
        (Card.photo.Scale, Card.photo.LocalRotation) = (Vector2.One, 0);
    }

    private static Photo CaptureCard()
    {
        var pixelsPerUnit = Screen.Height / GameStatus.canvasDefaultHeight;
        var size = Vector2.Truncate((Card.frameRectTransform.Size - PhotoFrameMargin) * pixelsPerUnit);
        var corner = Vector2.Round(Screen.FromWorld(Card.shotPointLBTransform.Position));
        return Screen.Capture().Crop(new Rect(corner, corner + size));
    }

    private void WriteOnCard()
    {
        Graphic[] inTextColor =
            [Card.cancelBtnImg, Card.stageNumberText, Card.stageText, Card.shareBtnText, Card.exitBtnText, Card.shareBtnImg];
        Array.ForEach(inTextColor, graphic => graphic.Color = View.UITextColor);

        var attempts = failCount.ToString(CultureInfo.InvariantCulture);
        Card.stageNumberText.Text = View.stageNumberText.Text;
        Card.attemptCountText.Text = Card.attemptCountShadowText.Text = attempts;
        Card.shareDialogText.Text = $"You took {attempts} attempts to pass.";
    }

    /// <summary>The stage has already moved on from the one in the photo.</summary>
    private void RecordShareOffer()
    {
        var stage = nowStageOrder > 0 ? nowStageOrder - 1 : WrappedShareStage;
        var fails = GameStatus.stageDataList.ElementAtOrDefault(stage)?.failCount ?? 0;
        Db.shareSessionList.Add(new ShareSession { stageOrder = stage, failCount = fails });
    }

    private void PutCardAway()
    {
        StraightenPhoto();
        Card.photoGroup.CancelTweens();
        Card.photoGroup.LocalRotation = 0;
        Card.panel.LocalPosition = Vector2.Zero;
        Card.panel.Active = false;
        _fruitCloneObj?.Destroy();
        canCloseSharePanel = false;
        ShowWhatTheCardCovers(true);
        GameStatus.isSharePhotoShowing = false;
    }
}
