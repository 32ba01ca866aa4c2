namespace PipThrow.Harness;

// Getting rid of whatever stands between the player and the fruit.
public sealed partial class Bot
{
    private const int StepsBetweenLooks = 10;

    /// <summary>Some windows show their close button late; only after this long does it press any other.</summary>
    private const int StepsOfPatience = 4 * 60;

    private static readonly string[] WaysOut = ["Close", "Exit", "Cancel", "Cross"];

    private SceneObject? lastCover;
    private long coveredSince;

    /// <summary>Whether a button, by its name, closes what it is on.</summary>
    public static bool IsWayOut(SceneObject button) =>
        WaysOut.Any(word => button.Name.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>Spends one step on getting back to play.</summary>
    public void ClearTheWay()
    {
        if (game.Steps % StepsBetweenLooks != 0)
        {
            game.Step();
        }
        else if (Array.Find(WantedButtons(), button => button is { IsShown: true } && game.CanTap(button)) is { } button)
        {
            game.Tap(button);
        }
        else if (GameStatus.stayInScene is StayInScene.Store or StayInScene.Menu or StayInScene.CoinShop or StayInScene.Intro
            or StayInScene.Worm or StayInScene.Credits or StayInScene.Revive or StayInScene.Alert or StayInScene.BossReward
            || GameStatus.isMenuShowing)
        {
            game.Press(Key.Back);
        }
        else
        {
            game.Step();
        }
    }

    private SceneObject?[] WantedButtons()
    {
        var view = GameScene.view;
        return
        [
            WayOutOfWindow(),
            GameStatus.canSkipBossRibbon ? null : view.bossRibbon.btn,
            GameStatus.canSkipStoreTutorial ? null : GameScene.storeView.enterBtn,
            GameStatus.isSharePhotoShowing ? view.shareGroup.cancelBtnImg.Object : null,
            GameStatus.stayInScene == StayInScene.Home ? HomeScene.instance.tapPanel : null,
            GameStatus.stayInScene == StayInScene.Fail && !GameStatus.isGiftBarShowing ? view.tapZoneET.Object : null,
        ];
    }

    /// <summary>The best button on the canvas that covers the play area.</summary>
    private SceneObject? WayOutOfWindow()
    {
        var cover = Cover;
        if (cover != lastCover)
        {
            (lastCover, coveredSince) = (cover, game.Steps);
        }

        if (cover is null || cover == GameScene.view.tapZoneET.Object)
        {
            return null;
        }

        var canvas = cover.Nearest<Canvas>()!.Object;
        var buttons = canvas.AllShown<Button>().Select(button => button.Object).Where(game.CanTap).ToArray();
        return Array.Find(buttons, IsWayOut)
            ?? (game.Steps - coveredSince > StepsOfPatience ? Array.Find(buttons, LeadsOn) : null);

        static bool LeadsOn(SceneObject button) => !button.Name.Contains("Replay", StringComparison.Ordinal);
    }
}
