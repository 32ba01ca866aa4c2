using System.Globalization;

namespace PipThrow;

// Every grant waits in getCoinWaitCount, and is counted from there into the balance.
public sealed partial class GameModel : IPauseListener
{
    /// <summary>Grants whose panel is up but has not shown their amount yet.</summary>
    private int promisedCoins;

    /// <summary>What a pause has paid ahead of the count-up.</summary>
    private int advancedCoins;

    /// <summary>Counts the waiting coins into the balance, the faster the more there are.</summary>
    /// <param name="isStageCoin">Whether they were collected from the current stage's fruit.</param>
    public IEnumerator<Wait> GetCoin(bool isStageCoin)
    {
        isGettingCoin = true;
        var step = getCoinWaitCount >= Tuning.CoinStepThresholdList[0] ? 10 : 1;

        // From 125 ticks on, the time is nil or less, and there is a tick in every frame. Rapid ticks ring by turns.
        var tickTime = 0.05f - (0.0004f * (getCoinWaitCount / step));
        var ringsEvery = tickTime < 0.025f ? 2 : 1;
        var untilNextTick = Wait.Seconds(2.4f * tickTime);

        for (var tick = 0; getCoinWaitCount > 0; tick++)
        {
            PayWaitingCoins(Math.Min(step, getCoinWaitCount), isStageCoin);
            if (tick % ringsEvery == 0)
            {
                RingCoinIcon(Math.Max(tickTime, Clock.StepSeconds));
            }

            yield return untilNextTick;
        }

        RestCoinIcon();
        isGettingCoin = false;
    }

    /// <summary>Lays a reward's coins out, names the amount, and sends them to the coin bar.</summary>
    public IEnumerator<Wait> VideoRewarded_Coin(int freeCoin)
    {
        var panel = View.videoCoinPanel;
        var coins = panel.coinList.Take(Tuning.videoRewardCoinObjCount).ToArray();
        promisedCoins += freeCoin;
        Scenes.HoldLock(true);
        OpenRewardPanel(panel);

        foreach (var coin in coins)
        {
            PopRewardCoin(coin);
            yield return WaitFor.s0_05;
        }

        promisedCoins -= freeCoin;
        getCoinWaitCount += freeCoin;
        ShowRewardAmount(getCoinWaitCount);
        panel.textObj.ScaleTo(1.5f, 0.2f, Ease.OutSine).Then(() => panel.textObj.ScaleTo(1, 0.1f, Ease.InSine));
        yield return Wait.Seconds(0.5f);

        foreach (var coin in coins)
        {
            SendToCoinIcon(coin);
            yield return WaitFor.s0_01;
        }

        panel.textObj.Animate(getCoinWaitCount, 0, 0.5f, ShowRewardAmount);
        yield return WaitFor.s1;

        CloseRewardedWormDialog();
        panel.self.Active = false;
        Scenes.HoldLock(false);
    }

    public IEnumerator<Wait> VideoGemRewarded_Gem(int freeCoin) => VideoRewarded_Coin(freeCoin);

    /// <summary>
    /// A paused app may never come back, so the record is saved with all that the player is owed. If it does come back,
    /// the count-up goes on from where it stood.
    /// </summary>
    public void OnAppPause(bool isPaused)
    {
        Db.coinHoldCount -= advancedCoins;
        advancedCoins = isPaused ? promisedCoins + getCoinWaitCount : 0;
        if (advancedCoins > 0)
        {
            Db.coinHoldCount = WithCoins(Db.coinHoldCount, advancedCoins);
            TechMgr.Datastore.SaveGameDbToDiskIfOk();
        }
    }

    /// <summary>
    /// Saves the record now, with the coins that are granted but still to be counted up in its balance, so that a kill
    /// after the save loses none of them. The balance in play stays where the count-up has it.
    /// </summary>
    public void SaveRecord()
    {
        var balance = Db.coinHoldCount;
        Db.coinHoldCount = WithCoins(balance, promisedCoins + getCoinWaitCount);
        TechMgr.Datastore.SaveGameDbToDiskIfOk();
        Db.coinHoldCount = balance;
    }

    private static void RestCoinIcon()
    {
        var icon = View.coinImgObj;
        icon.CancelTweens();
        (icon.LocalPosition, icon.Scale) = (View.coinImgLPos, Vector2.One);
    }

    private static void RingCoinIcon(float seconds)
    {
        var icon = View.coinImgObj;
        Sounds.PlaySfx(Sounds.CoinGet);
        RestCoinIcon();
        icon.MoveLocalY(icon.LocalY + 20, seconds, Ease.InOutSine).ThereAndBack();
        icon.ScaleTo(new Vector2(0.9f, 1.1f), seconds, Ease.InOutSine).ThereAndBack();
    }

    private static void OpenRewardPanel(GameView.VideoCoinPanel panel)
    {
        panel.self.Active = true;
        panel.textObj.Scale = Vector2.Zero;
        foreach (var (coin, place) in panel.coinList.Zip(panel.coinPosList))
        {
            (coin.Position, coin.Scale) = (place, Vector2.Zero);
            coin.Need<Image>().Color = Color.White;
        }
    }

    private static void PopRewardCoin(SceneObject coin) => coin.ScaleTo(0.6f, 0.2f, Ease.OutSine).Then(() =>
    {
        coin.ScaleTo(0.4f, 0.1f, Ease.InSine);
        Sounds.PlaySfx(Sounds.CoinPlace);
    });

    private static void ShowRewardAmount(float coins) =>
        View.videoCoinPanel.textObj.Need<Label>().Text = ((int)coins).ToString(CultureInfo.InvariantCulture);

    private static void CloseRewardedWormDialog()
    {
        var dialog = View.wormDialogPanel.self;
        if (dialog.Active)
        {
            (GameStatus.canEndWormAnimation, GameStatus.canShowWorm) = (true, false);
            dialog.Active = false;
            GameScene.storeView.wormFreeCoinBtn.Active = true;
            Db.wormSession.LastOrDefault()?.gotRewarded = true;
        }
    }

    private void SendToCoinIcon(SceneObject coin)
    {
        const float FlightSeconds = 0.4f;
        coin.Move(View.coinImgTrans.Position, FlightSeconds, Ease.OutCubic);
        coin.ScaleTo(0.2f, FlightSeconds, Ease.OutCubic);
        coin.FadeTo(0, FlightSeconds, Ease.InExpo).Then(() =>
        {
            if (!isGettingCoin)
            {
                RestartCountUp();
            }
        });
    }

    private void RestartCountUp()
    {
        StopRoutine(nameof(GetCoin));
        StartRoutine(GetCoin(isStageCoin: false));
    }

    /// <summary>A balance that can hold no more stays full, rather than turning negative.</summary>
    private static int WithCoins(int balance, int coins) => (int)Math.Min((long)balance + coins, int.MaxValue);

    private void PayWaitingCoins(int coins, bool isStageCoin)
    {
        getCoinWaitCount -= coins;
        coinHoldCount = WithCoins(coinHoldCount, coins);
        Db.coinEarnedCount++;
        if (isStageCoin)
        {
            var stage = GameStatus.stageDataList[nowStageOrder];
            stage.coinLeft--;
            stage.coinEarned++;
        }
    }
}
