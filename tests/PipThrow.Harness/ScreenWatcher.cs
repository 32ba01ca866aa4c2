namespace PipThrow.Harness;

/// <summary>Checks before every step that the screens, the lock and the pause agree, and tells what led up to a fault.</summary>
/// <param name="game">Launched already; a relaunch needs a new watcher.</param>
/// <param name="mostLockedSeconds">Longer than any sequence that takes no input, such as a clear into a special stage.</param>
public sealed class ScreenWatcher(TestGame game, float mostLockedSeconds = 10)
{
    /// <summary>A stage change takes longer than this, so two advances within it mean two changes at once.</summary>
    private const int FewestStepsPerStage = 60;

    private readonly List<(long Step, string State)> trail = [];
    private int lockedSteps;
    private int newestStage = GameStatus.Db.highestStageOrderStay;
    private long newestSince;
    private bool wasLost;

    public static bool IsAnyOpen => GameStatus.isMenuShowing || GameStatus.isStoreShowing || IsShopOpen;

    private static bool IsShopOpen => CoinShopPanel.instance.isPanelShowing;

    /// <summary>
    /// The advert lies above the lock, and waits for its answer as long as the player likes; so do the reward layer's
    /// windows, which a clear waits for.
    /// </summary>
    private static bool IsAdShowing => TechMgr.CrossSell.Object.AllShown<Button>().Any();

    public void Check()
    {
        NoteState();
        var state = GameStatus.stayInScene;
        lockedSteps = Scenes.IsLocked && !IsAdShowing && !MoneyUi.IsWindowOpen ? lockedSteps + 1 : 0;
        Forbid(lockedSteps * Clock.StepSeconds > mostLockedSeconds, "The screen stays locked.");
        Forbid(GameStatus.isMenuShowing && GameStatus.isStoreShowing, "The menu and the store are both open.");
        Forbid(IsAnyOpen && !GameStatus.isPause, "Play goes on beneath a screen.");
        var isEntering = GameScene.model.IsRunning(nameof(GameModel.StageChangeIE));
        Forbid(GameStatus.isFail && !wasLost && isEntering, "An attempt was lost before it began.");
        wasLost = GameStatus.isFail;
        if (GameStatus.Db.highestStageOrderStay != newestStage)
        {
            Forbid(game.Steps - newestSince < FewestStepsPerStage, "A stage was passed over.");
            (newestStage, newestSince) = (newestStage + 1, game.Steps);
        }

        if (!Scenes.IsLocked && !Alert.instance.IsOpen)
        {
            var hasReasonToPause = IsAnyOpen || GameStatus.isHomeShowing || GameScene.model.IsBetweenStages || GameStatus.isFail;
            Forbid(GameStatus.isPause && !hasReasonToPause, "Play is paused with nothing open.");
            Forbid(IsShopOpen != (state == StayInScene.CoinShop), "The back key is wrong about the coin shop.");
            var isStoreUppermost = GameStatus.isStoreShowing && !IsShopOpen;
            Forbid(isStoreUppermost != (state == StayInScene.Store), "The back key is wrong about the store.");
            Forbid(GameStatus.isHomeShowing != (state == StayInScene.Home), "The back key is wrong about the home screen.");
        }
    }

    private void NoteState()
    {
        (bool IsSet, string Name)[] flags =
        [
            (Scenes.IsLocked, "locked"), (GameStatus.isPause, "paused"), (GameStatus.isFail, "lost"),
            (GameScene.model.IsBetweenStages, "changing"), (GameStatus.isMenuShowing, "menu"),
            (GameStatus.isStoreShowing, "store"), (IsShopOpen, "shop"), (GameStatus.isHomeShowing, "home"),
            (MoneyUi.IsWindowOpen, "reward"),
        ];
        var state = $"{GameStatus.stayInScene}: {string.Join(' ', flags.Where(flag => flag.IsSet).Select(flag => flag.Name))}";
        if (trail.Count == 0 || trail[^1].State != state)
        {
            trail.Add((game.Steps, state));
        }
    }

    private void Forbid(bool isFault, string fault)
    {
        if (isFault)
        {
            throw new InvalidOperationException($"{fault} The last states, by step: {string.Join(", ", trail.TakeLast(5))}");
        }
    }
}
