/*
 * Runs the title screen from its pop-in to the start of play. OnStart colours the pieces to suit
 * the selected wall and starts StartAnime, which brings in the title and the fruit, gives the
 * advert its turn, and then either waits for a touch through AwaitTouch or goes straight to
 * StartGame. While it waits, a drag stores its angle in rotateValue and a release starts
 * StartGame, which spins the fruit by that angle. GameStatus and the lock in Scenes tell the rest
 * of the game which phase this is.
 */
namespace PipThrow;

/// <summary>The title screen, which lies over the game at launch and when the pause menu goes home.</summary>
public sealed partial class HomeScene : BaseScene
{
    /// <summary>From this launch on, play starts without a touch.</summary>
    private const int FirstAutomaticLaunch = 4;

    private const int FirstLaunchWithAdvert = 2;
    private const float FruitShadowAlpha = 63 / 255f;

    public static HomeScene instance = null!;

    private static readonly Color DarkTitle = new(0.1f, 0.1f, 0.1f);

    public Canvas HomeCanvas = null!;
    /// <summary>
    /// StartAnime holds until this is true; HomeLayout sets it while building the screen.
    /// </summary>
    public bool canStartAnimation;
    public SceneObject tapPanel = null!;
    public SceneObject titleFirstWord = null!;
    public SceneObject titleJoiner = null!;
    public SceneObject titleSecondWord = null!;

    /// <summary>The title fruit. Its own image is its shadow; the picture is its child, so that only that turns.</summary>
    public SceneObject melon = null!;
    public SceneObject melonChildTransform = null!;
    public SceneObject tapHint = null!;
    public SceneObject handShadow = null!;
    public SceneObject hand = null!;

    /// <summary>
    /// False until AwaitTouch, so touches during the pop-in neither turn the fruit nor start play.
    /// </summary>
    private bool canTap;
    private bool isFirstOpen = true;

    /// <summary>The last point of a drag, in world units.</summary>
    private Vector2 newPos;

    /// <summary>The angle of the last drag, whose sign is the way that the fruit will turn.</summary>
    private float rotateValue = 50;

    private static GameDb Db => GameStatus.Db;

    private static GameView View => GameScene.view;

    private SceneObject[] TitlePieces => [titleFirstWord, titleSecondWord, titleJoiner];

    public void OnPointDown() => HideFruitShadow();

    public void OnPointerDrag()
    {
        if (canTap && !IsRunning(nameof(StartGame)))
        {
            newPos = Screen.ToWorld(Input.Pointer);
            // The angle is taken round the world's origin and lies between -180 and 180: a pointer
            // at (2, 2) gives 45, and one at (0, -3) gives -90.
            rotateValue = float.RadiansToDegrees(MathF.Atan2(newPos.Y, newPos.X));
            melonChildTransform.LocalRotation = rotateValue;
        }
    }

    public void OnPointerUp()
    {
        // A second finger may lift after the first has started play.
        if (canTap && !IsRunning(nameof(StartGame)))
        {
            StartRoutine(StartGame());
        }
    }

    public IEnumerator<Wait> StartAnime()
    {
        GameStatus.isHomeShowing = true;
        GameStatus.stayInScene = StayInScene.Null;
        yield return Wait.Until(() => canStartAnimation);

        GameStatus.canRotate = GameStatus.canTiming = false;
        yield return Wait.EndOfFrame;
        if (isFirstOpen)
        {
            isFirstOpen = false;
            yield return Wait.Seconds(0.5f);
        }

        PopIn(titleFirstWord);
        yield return WaitFor.s0_2;
        PopIn(titleSecondWord);
        yield return WaitFor.s0_1;
        PopIn(titleJoiner);
        yield return WaitFor.s0_2;
        PopInFruit();
        tapHint.FadeTo(0.5f, 0.5f, Ease.InOutSine).ThereAndBackForever();
        // The fruit takes 0.5 s to swell and 0.2 s to settle, so it is at rest before the advert
        // or play begins.
        yield return WaitFor.s0_7;

        yield return StartRoutine(TakeCrossSellTurn());
        // Launch counts below 4 wait for a touch and later ones start by themselves, but a return
        // from the pause menu waits whatever the count.
        if (Db.appOpenCount < FirstAutomaticLaunch || GameStatus.isMenuCallHome)
        {
            AwaitTouch();
        }
        else
        {
            StartRoutine(StartGame());
        }
    }

    /// <summary>A hand comes down beside the fruit and sweeps round it, again and again.</summary>
    public IEnumerator<Wait> HandAnimation()
    {
        const float Sweep = 5;
        handShadow.Active = true;
        var (shadowHome, handHome) = (handShadow.Position, hand.Position);
        while (true)
        {
            // The shadow goes back first, because the hand is its child and would be carried along
            // with it.
            handShadow.Position = shadowHome;
            hand.Position = handHome + new Vector2(-0.4f, 0.6f);
            yield return hand.Move(handHome, 0.5f, Ease.InSine);

            // The two easings bend the path into a curve: halfway through the time, X has gone
            // 1.25 of its 5 units and Y 3.75.
            handShadow.MoveX(shadowHome.X - Sweep, 0.5f, Ease.InQuad);
            handShadow.MoveY(shadowHome.Y - Sweep, 0.5f, Ease.OutQuad);
            yield return WaitFor.s1;
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        HomeCanvas.Object.Active = true;
        GameStatus.stayInScene = StayInScene.Null;
        MatchSelectedWall();
        tapHint.Active = handShadow.Active = false;
        HideFruitShadow();
        StartRoutine(StartAnime());
    }

    private static void PopIn(SceneObject piece)
    {
        piece.FadeTo(1, 0.5f, Ease.OutSine);
        piece.ScaleTo(1.2f, 0.5f, Ease.OutSine).Then(() => piece.ScaleTo(1, 0.2f, Ease.InOutSine));
    }

    /// <summary>The advert gets the first of every so many showings of this screen.</summary>
    private static IEnumerator<Wait> TakeCrossSellTurn()
    {
        var interval = TechMgr.Remote.Config.QMCrossSellHomeShowInterval;
        if (Db.appOpenCount < FirstLaunchWithAdvert || GameStatus.isMenuCallHome || interval == 0)
        {
            yield break;
        }

        if (Db.crossSellShowIntervalCount == 1)
        {
            yield return GameMgr.Instance.StartRoutine(GameMgr.Instance.ShowCrossSell());
        }

        // With an interval of 3 the count runs 1, 2, 3, 1, so the advert comes at every third
        // counted showing. An interval of 0 leaves the method earlier, and the count stands still.
        Db.crossSellShowIntervalCount = Db.crossSellShowIntervalCount < interval ? Db.crossSellShowIntervalCount + 1 : 1;
    }

    private void MatchSelectedWall()
    {
        var wall = tapPanel.Need<Image>();
        wall.Sprite = Db.nowWallOrder > 0 ? View.wallSetList[Db.nowWallOrder] : null;
        wall.Color = wall.Sprite is null ? Scenes.BgColor.green : Color.White;

        // The item list runs one place ahead of the order: order 2 takes item 3, and -1 takes item
        // 0. An order below -1 would point before the list's start.
        var ink = QMTuner.globalParam.wallItemList[Db.nowWallOrder + 1].isLight ? DarkTitle : Color.White;
        Array.ForEach([.. TitlePieces, tapHint], piece => piece.Need<Graphic>().Color = ink);
    }

    private void HideFruitShadow() => melon.Need<Image>().Color = Color.Rgb(0x1F1F1F, alpha: 0);

    private void PopInFruit()
    {
        melon.FadeTo(FruitShadowAlpha, 0.5f, Ease.OutSine);
        melon.ScaleTo(1.6f, 0.5f, Ease.OutSine);
        melonChildTransform.FadeTo(1, 0.5f, Ease.OutSine).Then(() => melon.ScaleTo(1.3f, 0.2f, Ease.InOutSine));
    }

    private void AwaitTouch()
    {
        Scenes.ScreenLock(false);
        // Cleared this late because TakeCrossSellTurn and the choice in StartAnime both read it
        // first.
        GameStatus.isMenuCallHome = false;
        canTap = tapHint.Active = true;
        StartRoutine(HandAnimation());
        GameStatus.stayInScene = StayInScene.Home;
    }
}
