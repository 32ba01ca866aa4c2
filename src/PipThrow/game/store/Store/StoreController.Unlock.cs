/*
 * Handles a tap on a frame that is not sold. OnFrameDown hands the frame to Offer, which explains
 * a special knife, shows the buy button on a first tap, or goes straight to OnBuyBtnDown on a
 * second. There the price is weighed against the coins held, and the purchase ends in Unlock or in
 * Refuse, which leads to the coin shop.
 */
namespace PipThrow;

// Locked items. The grids are built with every frame owned, so play does not come here.
public sealed partial class StoreController
{
    /// <summary>How far above its frame the hint stands, in world units.</summary>
    private const float HintLift = 1.2f;

    private const float ShakeReach = 12;
    private const float ShakeSeconds = 0.32f;

    /// <summary>Pays for the tapped frame's item, or sends the player to the coin shop.</summary>
    public void OnBuyBtnDown()
    {
        Scenes.ScreenLock(true);
        if (Db.HoldsOnlyFreeItems())
        {
            View.dialogBox.CancelTweens();
            View.dialogText.Object.CancelTweens();

            // A scroll's fade may just have been cancelled, and would never clear this.
            Model.isDialogBoxHiding = false;
            View.FadeHint(0, 0.4f);
        }

        // OnFrameDown has already stored the tapped order, so the buy button and a second tap both
        // reach the same frame.
        var frame = Model.nowFrameList[Model.clickedNowFrameOrder];
        // An exact match is enough: 50 coins buy an item priced 50 and leave 0.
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
        // Levels count from 1 and the list from 0, so level 2 reads entry 1. A level outside the
        // list shows no message.
        var stages = QMTuner.globalParam.BossShowInStageNumList;
        if (level >= 1 && level <= stages.Count)
        {
            var message = $"Clear level {stages[level - 1]} (Special Level {level}) to unlock this knife for free!";
            Alert.instance.Show("Locked", message, "Okay", null);
        }
    }

    private static void RecordUnlock(StoreView.FrameList frame)
    {
        var tab = Model.nowTag;
        // These calls return references, so the increments change the database's own counts.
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
        // The usage entry points at the record by its index, so the record must be added first.
        // Its counters restart from zero.
        var usage = Db.Usage(tab)![frame.order];
        usage.itemAnalyticsOrder = Db.itemAnalyticsList.Count - 1;
        usage.itemUsageDuration = usage.itemUsageNumOfStages = 0;
        Model.Visit.NotePurchase(tab, frame.order, frame.sku);
    }

    private void Offer(StoreView.FrameList frame, bool isSecondTap)
    {
        // This test comes first, so a second tap on a special knife explains it again and does not
        // buy it.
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
            View.dialogBox.Position = frame.self.Position + new Vector2(0, HintLift);
            if (Db.HoldsOnlyFreeItems())
            {
                View.FadeHint(0.8f, 0.5f);
            }

            Model.ShowBuyBtn();
        }
    }

    private void Unlock(StoreView.FrameList frame)
    {
        // This must run before the coins are taken, because it stores the current balance as the
        // one before the purchase.
        RecordUnlock(frame);
        Model.lockedItemPriceList.Remove(frame.price);
        frame.isSold = isSoldNowFrame[frame.order] = true;
        Model.SetSoldFrame(frame);
        Model.selectedNowFrame = frame.order;
        GameScene.model.coinHoldCount -= frame.price;
        View.itemNameText.Text = frame.itemObj.Name = frame.sku;
        Model.StartRoutine(Model.ShowNewItem(frame));
        Audios.PlaySfx(Audios.Unlock);
        // Saving comes after both the ownership and the coins have changed, so the record holds
        // the two together.
        GameScene.model.SaveRecord();
        Model.HideBtn();
    }

    private void Refuse()
    {
        Audios.PlaySfx(Audios.Fail);
        var button = View.BuyBtnGroupObj;
        button.ScaleTo(1.4f, 0.05f, Ease.OutSine).Then(() => button.ScaleTo(StoreModel.ButtonScale, 0.1f, Ease.InSine));
        GameScene.view.Shake(GameScene.view.coinTextGroup, ShakeReach, ShakeSeconds, isScreenLock: false);
        // The negative reach makes the two coin displays shake in opposite directions.
        GameScene.view.Shake(View.coinBase, -ShakeReach, ShakeSeconds, isScreenLock: false);

        // The lock is held until the coin shop takes it over, so that the store cannot close beneath it.
        Object.Delay(0.4f, () =>
        {
            Scenes.ScreenLock(false);
            GameStatus.videoRewardType = "Coin";
            CoinShopPanel.instance.OnOpenBtnDown();
        });
    }
}
