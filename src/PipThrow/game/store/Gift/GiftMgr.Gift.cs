/*
 * Runs the gift once the bar is full: the box rises, CLAIM pays the coins, and the same button
 * then leads to the store. ShowPokeKnifeGift is the one thread of control, started by ShowGiftBar
 * with the screen locked. The button handlers run outside it and steer it through two flags:
 * canClaimCoin lets it pay, and isGiftEnd lets it finish. Both ways out of the window resume play
 * and go through InitInEnd.
 */
namespace PipThrow;

public sealed partial class GiftMgr
{
    private static readonly Color ClaimColor = Color.Rgb(0xFFD940);
    private static readonly Color GoShopColor = Color.Rgb(0xCA3232);

    // The window
    public SceneObject bg = null!;
    public Label bgText = null!;
    public SceneObject closeBtnObj = null!;

    // The box, which rises from the bar
    public SceneObject gift = null!;
    public SceneObject giftMask = null!;
    public SceneObject giftLight = null!;
    public Vector2 giftLPos;

    /// <summary>Stands in for the fill while the box is out.</summary>
    public Image cutLineImg = null!;

    // The one button: first CLAIM, then GO to SHOP
    public SceneObject btnObj = null!;
    public Label btnText = null!;
    public TouchArea btnEventTrigger = null!;
    public Action cliamEntry = null!;
    public Action goShopEntry = null!;

    public bool canClaimCoin;
    public bool isGiftEnd;

    /// <summary>Pauses play for the gift, pays it when it is claimed, and ends when its window has been left.</summary>
    public IEnumerator<Wait> ShowPokeKnifeGift()
    {
        GameScene.model.PauseAll();
        canClaimCoin = false;
        closeBtnObj.Active = false;
        CoinShopPanel.instance.canOpenPanel = false;
        ShowStoreAndMenuButtons(false);
        yield return fillLine.ScaleY(1, 0.1f);

        RaiseBox();
        yield return Wait.Seconds(1.5f);

        // The wait matches RaiseBox, whose rise takes 1 second and whose shrinking takes 0.5, so
        // the lock opens about when CLAIM appears.
        Scenes.ScreenLock(false);
        yield return Wait.Until(() => canClaimCoin);

        Scenes.ScreenLock(true);
        ShowButton("GO to SHOP", Color.White, GoShopColor, goShopEntry);
        GameScene.view.StopLightRotate();
        giftLight.Active = false;
        yield return GameScene.model.StartRoutine(GameScene.model.VideoRewarded_Coin(giftCoin));

        Scenes.ScreenLock(false);
        closeBtnObj.Active = true;
        gift.Active = giftMask.Active = false;
        ShowCount();
        SetFillWidth(0);
        fillLine.ScaleY(ThinFill, 0.1f);
        cutLineImg.Enabled = false;
        // The length of this list picks the entry for giftCoin and giftPokeGoal, so the coins must
        // be paid before it grows: with no gifts yet entry 0 is paid, and from here on entry 1
        // applies.
        Db.getGiftRewardOnStageNumList.Add(GameScene.model.nowStageOrder + 1);
        // InitInEnd left this true after the gift before; without the reset the wait would end at
        // once.
        isGiftEnd = false;
        yield return Wait.Until(() => isGiftEnd);
    }

    public void OnClaimBtnDown() => PressButton(() => canClaimCoin = true);

    public void OnGoShopBtnDown() => PressButton(() =>
    {
        // Resumed first, in case the store refuses to open; if it opens, it pauses play again.
        GameScene.model.ResumeAll();
        InitInEnd();
        GameScene.storeCtrl.OnStoreBtnDown();
    });

    public void OnCloseBtnDown()
    {
        // Stays true from the claim until the next gift starts, so the window cannot be closed
        // with its coins unclaimed.
        if (canClaimCoin)
        {
            Audios.PlayButton();
            GameScene.model.ResumeAll();
            GameStatus.canShot = true;
            InitInEnd();
        }
    }

    /// <summary>Leaves the gift's window.</summary>
    public void InitInEnd()
    {
        ShowStoreAndMenuButtons(true);
        btnObj.Active = bg.Active = false;
        CoinShopPanel.instance.canOpenPanel = true;
        HideGiftBar();
        fillLine.Active = true;
        isGiftEnd = true;
        closeBtnObj.Active = false;
    }

    /// <summary>
    /// Puts the scale and place back first, because an earlier gift leaves the box raised and at
    /// 0.6.
    /// </summary>
    private void RaiseBox()
    {
        fillLine.Active = false;
        giftMask.Active = gift.Active = cutLineImg.Enabled = true;
        (gift.Scale, gift.LocalPosition) = (Vector2.One, giftLPos);
        bgText.Text = $"wow!\nmake {giftPokeGoal} throws";
        gift.MoveY(1, 1, Ease.OutBack).Then(() =>
        {
            bg.Active = giftLight.Active = true;
            GameScene.view.StartLightRotate(giftLight);
            gift.ScaleTo(0.6f, 0.5f, Ease.InOutSine).Then(() => ShowButton("CLAIM", Color.Black, ClaimColor, cliamEntry));
        });
    }

    private void ShowButton(string caption, Color captionColor, Color color, Action pressed)
    {
        btnObj.Active = true;
        btnObj.Need<Image>().Color = color;
        (btnText.Text, btnText.Color) = (caption, captionColor);
        btnEventTrigger.Down = pressed;
    }

    private void PressButton(Action released)
    {
        // A press during the dip is ignored: it would run the action twice and take a lowered
        // height for the resting one.
        if (!btnObj.IsTweening())
        {
            Audios.PlayButton();
            var restY = btnObj.LocalY;
            btnObj.LocalPosition = new Vector2(0, restY - 10);
            btnObj.MoveLocalY(restY, 0.1f).Then(released);
        }
    }
}
