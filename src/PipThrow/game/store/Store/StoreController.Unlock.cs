namespace PipThrow;

// Locked items. The grids are built with every frame owned, so play does not come here.
public sealed partial class StoreController
{
    // The swings of a refused counter, each out and back: how far, and the seconds each way.
    private static readonly (float Reach, float Seconds)[] UprightShake = [(12, 0.04f), (-12, 0.04f), (6, 0.02f), (-6, 0.02f)];
    private static readonly (float Reach, float Seconds)[] SidewaysShake = [(12, 0.02f), (-12, 0.04f), (6, 0.02f), (-6, 0.02f)];

    /// <summary>Pays for the tapped frame's item, or sends the player to the coin shop.</summary>
    public void OnBuyBtnDown()
    {
        Scenes.ScreenLock(true);
        if (Db.HoldsOnlyFreeItems())
        {
            View.dialogBox.CancelTweens();
            View.dialogText.Object.CancelTweens();
            Model.isDialogBoxHiding = false;
            View.FadeHint(0, 0.4f);
        }

        var frame = Model.nowFrameList[Model.clickedNowFrameOrder];
        if (GameScene.model.coinHoldCount >= frame.price)
        {
            Unlock(frame);
        }
        else
        {
            Refuse();
        }
    }

    private static void ExplainSpecialKnife(int level)
    {
        var stages = QMTuner.globalParam.BossShowInStageNumList;
        if (level >= 1 && level <= stages.Count)
        {
            var message = $"Clear level {stages[level - 1]} (Special Level {level}) to unlock this knife for free!";
            Alert.Show("Locked", message, "Okay", null);
        }
    }

    private static void RecordUnlock(StoreView.FrameList frame)
    {
        var tab = Model.nowTag;
        Db.HeldCount(tab)++;
        Db.UnlockCount(tab)++;
        Db.itemAnalyticsList.Add(new ItemAnalytics
        {
            itemType = tab.ToString(),
            sku = frame.sku,
            price = frame.price,
            unlockOnAppTime = (int)TechMgr.Stats.AppTimeInSeconds,
            unlockOnStageOrder = Db.nowStageOrder,
            unlockOnCoinBalanceBefore = GameScene.model.coinHoldCount,
            unlockOnStoreSessionNum = Db.storeSessionList.Count - 1,
        });
        var usage = Db.Usage(tab)![frame.order];
        usage.itemAnalyticsOrder = Db.itemAnalyticsList.Count - 1;
        usage.itemUsageDuration = usage.itemUsageNumOfStages = 0;
        Model.Visit.NotePurchase(tab, frame.order, frame.sku);
    }

    private static IEnumerator<Wait> Swing(SceneObject counter, bool isUpright, int direction)
    {
        foreach (var (reach, seconds) in isUpright ? UprightShake : SidewaysShake)
        {
            var swing = isUpright
                ? counter.MoveLocalY(counter.LocalY + (direction * reach), seconds, Ease.OutSine)
                : counter.MoveLocalX(counter.LocalX + (direction * reach), seconds, Ease.OutSine);
            yield return swing.ThereAndBack();
        }
    }

    private void Offer(StoreView.FrameList frame, bool isSecondTap)
    {
        if (View.IsSpecialKnife(frame.order))
        {
            ExplainSpecialKnife(StoreModel.SpecialLevelOf(frame.order));
        }
        else if (isSecondTap)
        {
            OnBuyBtnDown();
        }
        else
        {
            View.dialogBox.Position = frame.self.Position + new Vector2(0, 1.2f);
            if (Db.HoldsOnlyFreeItems())
            {
                View.FadeHint(0.8f, 0.5f);
            }

            Model.ShowBuyBtn();
        }
    }

    private void Unlock(StoreView.FrameList frame)
    {
        RecordUnlock(frame);
        Model.lockedItemPriceList.Remove(frame.price);
        frame.isSold = isSoldNowFrame[frame.order] = true;
        Model.SetSoldFrame(frame);
        Model.selectedNowFrame = frame.order;
        GameScene.model.coinHoldCount -= frame.price;
        View.itemNameText.Text = frame.itemObj.Name = frame.sku;
        Model.StartRoutine(Model.ShowNewItem(frame));
        Audios.PlaySfx(Audios.Unlock);
        TechMgr.Datastore.SaveGameDbToDiskIfOk();
        Model.HideBtn();
    }

    private void Refuse()
    {
        Audios.PlaySfx(Audios.Fail);
        var button = View.BuyBtnGroupObj;
        button.ScaleTo(1.4f, 0.05f, Ease.OutSine).Then(() => button.ScaleTo(StoreModel.ButtonScale, 0.1f, Ease.InSine));
        foreach (var (counter, direction) in new[] { (GameScene.view.coinTextGroup, 1), (View.coinBase, -1) })
        {
            StartRoutine(Swing(counter, isUpright: true, direction));
            StartRoutine(Swing(counter, isUpright: false, direction));
        }

        // The lock is held until the coin shop takes it over, so that the store cannot close beneath it.
        Object.Delay(0.4f, () =>
        {
            Scenes.ScreenLock(false);
            GameStatus.videoRewardType = "Coin";
            CoinShopPanel.instance.OnOpenBtnDown();
        });
    }
}
