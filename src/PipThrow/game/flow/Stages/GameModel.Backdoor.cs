namespace PipThrow;

// The developer panel can swap the saved record, or the stage, in the middle of anything.
public sealed partial class GameModel
{
    /// <summary>No transition or panel of the stage flow is under way, so the stage can be replaced.</summary>
    private static bool IsAtRest =>
        !Scenes.IsLocked && !GameStatus.isSharePhotoShowing
        && GameStatus.stayInScene is StayInScene.Home or StayInScene.Game or StayInScene.Fail;

    /// <summary>Makes the record fit for whatever is going on now, and enters its stage as soon as that is over.</summary>
    public IEnumerator<Wait> PlayOnFromFreshRecord()
    {
        if (isStoreBuilt)
        {
            GameScene.storeModel.AdoptFreshRecord();
        }

        (getCoinWaitCount, coinHoldCount) = (0, 0);
        ResetVideoCountOnNewDay();
        View.ShowSkipCost();
        yield return Wait.Until(static () => IsAtRest);

        GameStatus.nowBgColorOrder = Db.nowBgColorOrder;
        View.wallObj[0].Need<Image>().Color = Scenes.NewColor.Bg[Db.nowBgColorOrder];
        DirectSetWall(Db.nowWallOrder);
        DirectSetKnife(Db.nowKnifeOrder);
        ShowChosenFruit();
        StartRoutine(EnterStageWhenAtRest());
    }

    /// <summary>An attempt cannot go on under another stage's row: its knives would not match the count that clears it.</summary>
    public IEnumerator<Wait> EnterStageWhenAtRest()
    {
        yield return Wait.Until(static () => IsAtRest);
        StopGame();
        View.ActiveStoreUI(isStoreBuilt);
        yield return StartRoutine(StageChangeIE(isClearStage: false));

        // Beneath the home screen a stage change leaves the lock on, for a title animation that is over by now.
        if (GameStatus.isHomeShowing)
        {
            Scenes.ScreenLock(false);
            GameStatus.stayInScene = StayInScene.Home;
        }
    }
}
