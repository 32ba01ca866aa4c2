namespace PipThrow;

/// <summary>The handlers of the play area and of the panels over it.</summary>
public sealed partial class GameController : Component
{
    private const float MenuTuckedX = 450;

    private static GameView View => GameScene.view;

    private static GameModel Model => GameScene.model;

    /// <summary>Tucks away an open menu, retries a lost stage, or throws.</summary>
    public void TapScreen()
    {
        if (Menu.instance.menuImg[1].Active)
        {
            TuckMenuAway();
        }
        else if (GameStatus.isFail)
        {
            Retry();
        }
        else if (GameStatus.nowKnifeLeft > 0)
        {
            Throw();
        }
    }

    private static void TuckMenuAway()
    {
        var menu = Menu.instance;
        var (closedIcon, openIcon) = (menu.menuImg[0], menu.menuImg[1]);
        Scenes.ScreenLock(true);
        menu.menuRect.MoveLocalX(closedIcon.Active ? 0 : MenuTuckedX, 0.5f, Ease.InOutSine).Then(() => Scenes.ScreenLock(false));
        (closedIcon.Active, openIcon.Active) = (true, false);
    }

    private static void Retry()
    {
        if (GameStatus.isGiftBarShowing)
        {
            return;
        }

        if (GameStatus.Db.highestStageOrderStay > 0)
        {
            View.ActiveStoreUI(true);
        }

        Model.StartRoutine(Model.StageChangeIE(false));
    }

    /// <summary>A tap that follows a throw too closely is dropped, not kept for later.</summary>
    private static void Throw()
    {
        GameStatus.canJudge = true;
        View.ShowHandKnife(true);
        if (GameStatus.canShot)
        {
            GameStatus.canShot = false;
            GameScene.main.StopRoutine(nameof(MainGame.Shot));
            GameScene.main.StartRoutine(GameScene.main.Shot());
        }
    }
}
