namespace PipThrow;

// The steps by which one stage leaves the screen and the next comes on.
public sealed partial class GameModel
{
    /// <summary>Clears not yet counted for the items in use: a stage change replaced before its entry leaves its own.</summary>
    private int clearsUncounted;

    /// <summary>The list's last row is never entered: after the one before it, play begins again.</summary>
    private void AdvanceStage()
    {
        nowStageOrder = nowStageOrder < QMTuner.stageParam.Count - 2 ? nowStageOrder + 1 : 0;
        clearsUncounted++;
    }

    private void SlideClearedStageOut()
    {
        // The knives of a large fruit would still reach into the picture.
        targetGroup.self.MoveLocalX(targetGroup.self.LocalX - CanvasWidth, SlideSeconds, Ease.InSine)
            .Then(() => targetGroup.self.Active = false);
        SlideInFromRight(View.stageTextObj, restX: 0);
        SlideInFromRight(View.leftCount, restX: 0);
        SlideInFromRight(View.playerKnife, View.playerKnife.LocalX);
        SlideInFromRight(View.playerKnifeStaticShadow, View.playerKnifeStaticShadow.LocalX);
    }

    private static void SlideInFromRight(SceneObject item, float restX)
    {
        // One that is on its way in already does not stand at its place of rest.
        if (!item.IsTweening())
        {
            item.LocalX = restX + CanvasWidth;
            item.MoveLocalX(restX, SlideSeconds, Ease.InOutSine);
        }
    }

    private void SlideFruitIn()
    {
        targetGroup.self.LocalX += 2 * CanvasWidth;
        targetGroup.self.MoveLocalX(0, SlideSeconds, Ease.OutCubic);
    }

    private void ForgetLastAttempt()
    {
        daringCount = 0;
        if (!GameStatus.isMenuShowing)
        {
            InitSticker();
        }

        canShowBanner = true;
        View.stageTextObj.Active = true;
    }

    /// <summary>Tells whether the rate-us service was asked; it decides for itself whether it shows a prompt.</summary>
    private static bool OfferRating()
    {
        var config = TechMgr.Remote.Config;
        if (Db.isAlreadyRateUs || config.InReviewNewAppIOS || Db.highestStageOrderStay <= LastStageBeforeRateUs)
        {
            return false;
        }

        var minutes = QMTechUtil.ConvertStringtoIntArray(config.QMRateUsShowInAppTimeMinuteList) ?? [];
        TechMgr.RateUs.ShowRateUsIfConditionOk([.. minutes]);
        return true;
    }

    private void BeginEntry()
    {
        GameStatus.stayInScene = StayInScene.Null;
        canShowBanner = false;
        if (nowStageOrder <= LastStageWithKnob)
        {
            TechMgr.Backdoor.EnableKnob();
        }
        else
        {
            TechMgr.Backdoor.DisableKnob();
        }
    }

    /// <summary>
    /// The items in use as the next stage is entered. A store opened from a won knife's panel may replace the clear's stage
    /// change with another, which then counts it.
    /// </summary>
    private void CountClearForItemsInUse()
    {
        // The usage lists come with the store, which the first clear builds.
        if (clearsUncounted == 0)
        {
            return;
        }

        Db.fruitFrameDataList![Db.selectedFruitFrame].itemUsageNumOfStages += clearsUncounted;
        Db.knifeFrameDataList![Db.selectedKnifeFrame].itemUsageNumOfStages += clearsUncounted;
        Db.wallFrameDataList![Db.selectedWallFrame].itemUsageNumOfStages += clearsUncounted;
        clearsUncounted = 0;
    }

    private Routine StartFruitSwitch()
    {
        GameStatus.canRotate = GameStatus.canTiming = false;
        return StartRoutine(SwitchFruit());
    }

    private Routine? StartCoinEntryIfDue()
    {
        if (!GameStatus.canShowCoinEnterAnimation || newCoin.Count == 0)
        {
            return null;
        }

        Db.coinShowCount++;
        return StartRoutine(CoinScale(newCoin[0]._transform.Scale.X));
    }

    /// <summary>
    /// The pieces that were hidden for their entry show where the entry does not play: beneath the title, or as a new fruit
    /// is carried in. Only an entry that plays is counted.
    /// </summary>
    private void ShowPiecesAtOnce() => newCoin.ForEach(static piece => piece.obj.Active = true);

    private void ShowAttemptCount()
    {
        View.attemptGroup.Active = true;
        View.attemptCountNumber.Need<Label>().Text = $"{failCount}th attempt";
        FadePanelTo(0.5f);
        View.attemptGroup.Delay(6, static () => FadePanelTo(0).Then(static () => View.attemptGroup.Active = false));

        static Tween FadePanelTo(float alpha)
        {
            View.attemptCountPanelRT.FadeTo(alpha, 1);
            return View.attemptCountNumber.FadeTo(alpha, 1);
        }
    }

    private void HintAtSkip()
    {
        foreach (var fails in Tuning.SkipPromptWhenRetryCountReachList)
        {
            if (IsNewestStage && fails == failCount)
            {
                ShowMenuNotice(NoticeTag.Skip);
            }
        }
    }

    private void ShowMenuNotice(NoticeTag hint)
    {
        GameStatus.noticeTag = hint;
        ShowMenuNotice();
    }
}
