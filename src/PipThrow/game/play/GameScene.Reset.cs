namespace PipThrow;

// The developer panel can reset the saved data under the running game, which then plays on from the fresh record.
public sealed partial class GameScene
{
    private static bool IsPlayersTurn =>
        GameStatus.stayInScene is StayInScene.Game or StayInScene.Fail && !GameStatus.isHomeShowing && !model.IsBetweenStages;

    /// <summary>
    /// For when the developer panel has put another row in the current stage's place. The attempt could not be finished
    /// under it: its knives would stop short of the fruit, or run out too soon.
    /// </summary>
    public void EnterStageAfresh()
    {
        StopRoutine(nameof(EnterStageOnPlayersTurn));
        StartRoutine(EnterStageOnPlayersTurn());
    }

    private void PlayOnFromFreshRecord(GameDb deleted)
    {
        var db = GameStatus.Db;
        FitStageRecords();
        StampVersions();
        StoreModel.InitNoData();

        // A window that is open goes on writing to the last record of its list.
        if (GameStatus.isStoreShowing)
        {
            db.storeSessionList.AddRange(deleted.storeSessionList.TakeLast(1));
        }
        else if (GameStatus.stayInScene == StayInScene.CoinShop)
        {
            db.coinShopSessionList.AddRange(deleted.coinShopSessionList.TakeLast(1));
        }

        (model.getCoinWaitCount, model.coinHoldCount) = (0, db.coinHoldCount);
        GameStatus.nowBgColorOrder = db.nowBgColorOrder;
        view.wallObj[0].Need<Image>().Color = Scenes.NewColor.Bg[db.nowBgColorOrder];
        model.DirectSetKnife(db.nowKnifeOrder);
        model.DirectSetWall(db.nowWallOrder);
        GameModel.isFruitChange |= deleted.nowFruitOrder != db.nowFruitOrder;
        EnterStageAfresh();
    }

    private IEnumerator<Wait> EnterStageOnPlayersTurn()
    {
        yield return Wait.Until(static () => IsPlayersTurn);

        // A lost attempt has hidden the store's button, and the tap that would bring it back will not come.
        view.ActiveStoreUI(StoreCanvas.Object.Active);
        model.StartRoutine(model.StageChangeIE(isClearStage: false));
    }
}
