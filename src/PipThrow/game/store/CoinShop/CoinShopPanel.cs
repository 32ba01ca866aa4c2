using System.Globalization;

namespace PipThrow;

/// <summary>The window that advertises coins for a video.</summary>
public sealed class CoinShopPanel : Component
{
    private const float SlideDistance = 2000;
    private const float SlideSeconds = 0.25f;

    private static readonly Wait WaveStep = Wait.Seconds(0.09f);

    public static CoinShopPanel instance = null!;

    /// <summary>The backdrop.</summary>
    public SceneObject group = null!;
    public SceneObject panel = null!;

    // The button on the coin bar, and its place while the balance has one digit
    public SceneObject btn = null!;
    public Vector2 btnLPos;

    /// <summary>The parts of the offer that the wave runs through; entries 2 and 3 show the reward's tens and units.</summary>
    public List<SceneObject> videoItemList = [];
    public List<Vector2> videoItemLPosList = [];

    /// <summary>From the start of the opening to the end of the closing.</summary>
    public bool isPanelShowing;

    /// <summary>The hop of each part of the wave, made once and replayed.</summary>
    private Tween?[] hops = [];

    /// <summary>False while the gift bar shows its gift.</summary>
    public bool canOpenPanel = true;

    private static GameDb Db => GameStatus.Db;

    /// <summary>Whether a stage change is going on, which would resume play beneath the panel. The menu holds one back.</summary>
    private static bool IsPlayChanging =>
        GameScene.model.IsBetweenStages && !GameStatus.isMenuShowing && !GameStatus.isStoreShowing;

    public void Init()
    {
        var (tens, units) = Math.DivRem(QMTuner.globalParam.VideoRewardCoins, 10);
        videoItemList[2].Need<Label>().Text = tens.ToString(CultureInfo.InvariantCulture);
        videoItemList[3].Need<Label>().Text = units.ToString(CultureInfo.InvariantCulture);
        videoItemLPosList.AddRange(videoItemList.Select(part => part.LocalPosition));
    }

    public void OnOpenBtnDown()
    {
        if (!canOpenPanel || !GameStatus.canSkipStoreTutorial || isPanelShowing || IsPlayChanging)
        {
            return;
        }

        Audios.PlayButton();
        isPanelShowing = true;
        foreach (var (part, home) in videoItemList.Zip(videoItemLPosList))
        {
            part.CancelTweens();
            part.LocalPosition = home;
        }

        GameScene.view.coinShopGroup.Active = true;
        Scenes.ScreenLock(true);
        GameStatus.stayInScene = StayInScene.CoinShop;
        GameScene.model.PauseAll();
        SlideIn();
        Db.coinShopSessionList.Add(new CoinShopSession
        {
            openOnStageNum = GameScene.model.nowStageOrder,
            openOnHoldCoin = GameScene.model.coinHoldCount,
        });
        GameScene.view.coinText.Color = Color.White;
    }

    /// <summary>The only item, number 0, is the free video.</summary>
    public void OnItemBtnDown(int itemOrder)
    {
        if (itemOrder == 0)
        {
            Audios.PlayButton();
            Scenes.ScreenLock(true);
            Db.coinShopSessionList[^1].isVideoBtnTapped = true;
            panel.Delay(0.1f, AskForVideo);
        }
    }

    public void OnCloseBtnDown()
    {
        Scenes.ScreenLock(true);
        GameStatus.stayInScene =
            GameStatus.isStoreShowing ? StayInScene.Store : GameStatus.isFail ? StayInScene.Fail : StayInScene.Game;
        StopRoutine(nameof(FreeCoinAnimation));
        GameScene.view.coinText.Color = GameScene.view.UITextColor;
        panel.MoveLocalX(panel.LocalX + SlideDistance, SlideSeconds, Ease.InSine);
        group.FadeTo(0, SlideSeconds).Then(FinishClosing);
        Audios.PlayButton();
    }

    public IEnumerator<Wait> FreeCoinAnimation()
    {
        if (hops.Length != videoItemList.Count)
        {
            hops = new Tween?[videoItemList.Count];
        }

        for (var i = 0; ; i = (i + 1) % videoItemList.Count)
        {
            hops[i] = hops[i]?.Replay() ?? videoItemList[i].MoveLocalY(videoItemLPosList[i].Y + 10, 0.1f).ThereAndBack();
            yield return WaveStep;
        }
    }

    private static void AskForVideo()
    {
        GameStatus.coinRewardType = CoinRewardType.Normal;
        GameStatus.videoRewardType = "Coin";
        if (QMPlatform.IsEditor)
        {
            GameScene.model.StartRoutine(GameScene.model.VideoRewarded_Coin(QMTuner.globalParam.VideoRewardCoins));
        }
        else if (Db.todayVideoShowCount >= TechMgr.Remote.Config.AdVideoWatchLimitPerDay)
        {
            Alert.instance.Show("Video Unavailable", "No video is available for today.\nPlease check again later.", "Okay", null);
        }

        Scenes.ScreenLock(false);
    }

    private void SlideIn()
    {
        panel.LocalX += SlideDistance;
        panel.MoveLocalX(0, SlideSeconds, Ease.OutSine);
        group.Need<Image>().Color = Color.Clear;
        group.FadeTo(0.9f, SlideSeconds).Then(() =>
        {
            Scenes.ScreenLock(false);
            StartRoutine(FreeCoinAnimation());
        });
    }

    private void FinishClosing()
    {
        panel.LocalX = 0;
        Scenes.ScreenLock(false);
        GameScene.view.coinShopGroup.Active = false;
        if (GameStatus.isStoreShowing)
        {
            Array.ForEach(GameScene.storeView.NewBadge, part => part.ResumeTweens());
        }
        else if (!GameStatus.isMenuShowing)
        {
            GameScene.model.ResumeAll();
            if (GameStatus.isFail)
            {
                // A lost attempt stays frozen until the retry.
                GameStatus.canRotate = GameStatus.canTiming = false;
            }
        }

        isPanelShowing = false;
    }
}
