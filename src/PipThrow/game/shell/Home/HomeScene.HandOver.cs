/*
 * Carries the title screen into play in one routine, StartGame, whose waits are matched by hand to
 * tweens that its helpers start and do not wait for. It locks the screen, brings the title fruit
 * onto the stage's target, sends the title away, fades the wall, and then lets the knives and the
 * thrower in. BeginPlay unlocks the screen and closes this one, so it must come last. A change to
 * a tween's length means checking the waits after it.
 */
namespace PipThrow;

// The hand-over to play: the title fruit spins onto the real one, and the stage assembles round it.
public sealed partial class HomeScene
{
    private const float TitleExitRise = 800;
    private const float HeadingDrop = 500;

    public IEnumerator<Wait> StartGame()
    {
        yield return Wait.EndOfFrame;
        StopInvitingTouches();
        SpinTitleFruit();
        MatchRealFruitToSpin();
        yield return Wait.Seconds(0.4f);
        yield return Wait.EndOfFrame;

        GameStatus.canRotate = true;
        MoveOntoRealFruit();
        SendTitleAway();
        GameScene.model.SetShotStaticKnife();
        LowerThrower();
        yield return Wait.Seconds(0.4f);

        // After its 0.1 s delay the flash swells for 0.25 s, so it is brightest 0.35 s in, while
        // the wall is still fading.
        Object.Delay(0.1f, () => Scenes.ScreenFlash(0.5f, enableSfx: false, isFull: true));
        FadeIntoStage();
        DropInAfterFade(View.stageTextObj);
        DropInAfterFade(View.stageNumber);
        yield return Wait.Seconds(0.5f);

        // Each knife that flies in jolts the fruit's picture.
        var fruitPlace = View.targetGroup.imgGroup.Position;
        GameScene.model.StartRoutine(GameScene.model.ShotStaticKnifeWhenEnterStage());
        var arm = View.playerGroup_HandShadow;
        var armPlace = arm.Position;
        HandInKnife(arm);
        yield return Wait.Seconds(0.9f);

        View.targetGroup.imgGroup.Position = fruitPlace;
        yield return Wait.Seconds(0.6f);

        // The group's rise of 0.6 s and the arm's sinking of 0.9 s fill the 1.5 s waited since
        // HandInKnife. Cancelling stops a late tween from moving the arm once it is back in place.
        arm.CancelTweens();
        (arm.Active, arm.Position) = (false, armPlace);
        BeginPlay();
    }

    private static void LowerThrower()
    {
        var arm = View.playerGroup_HandShadow;
        arm.Position = arm.Position with { Y = View.playerKnife.Position.Y };
        View.playerGroup.Position = new Vector2(0, Screen.FractionToWorld(Vector2.Zero).Y);
    }

    private static void DropInAfterFade(SceneObject heading)
    {
        // A heading that belongs at 300 jumps to 800, waits out the 0.5 s fade, and drops back to
        // 300 in 0.4 s.
        var height = heading.LocalY;
        heading.LocalPosition = new Vector2(0, height + HeadingDrop);
        heading.MoveLocalY(height, 0.4f, Ease.OutSine).After(0.5f);
    }

    /// <summary>The arm brings the knife up, and sinks back without it.</summary>
    private static void HandInKnife(SceneObject arm)
    {
        // Read before the group rises, since this low height is where the arm must return.
        var belowScreen = arm.Position.Y;
        arm.Active = true;
        View.playerGroup.MoveY(0, 0.6f, Ease.OutSine).Then(() => arm.MoveY(belowScreen, 0.9f, Ease.InSine));
    }

    private static void BeginPlay()
    {
        Scenes.ScreenLock(false);
        GameStatus.isHomeShowing = false;
        GameScene.model.ResumeAll();
        GameStatus.stayInScene = StayInScene.Game;
        GameStatus.canLoadBanner = true;
        Scenes.instance.CloseScene<HomeScene>();
    }

    private void StopInvitingTouches()
    {
        StopRoutine(nameof(HandAnimation));
        tapHint.Active = handShadow.Active = false;
        HideFruitShadow();
        GameStatus.stayInScene = StayInScene.Null;
        Scenes.ScreenLock(true);
    }

    /// <summary>The title fruit swings on from where the drag left it, to a direction set by where the drag ended.</summary>
    private void SpinTitleFruit()
    {
        // An angle of 50 gives 1000 + 250 = 1250, and -90 gives -1000 - 450 = -1450: the sign
        // picks the direction, and a larger angle adds to the spin.
        var finalAngle = (rotateValue > 0 ? 1000 : -1000) + (5 * rotateValue);
        melonChildTransform.TurnTo(finalAngle, 1.6f, Ease.OutSine);
    }

    private void MatchRealFruitToSpin()
    {
        // A negative product means that the two fruits turn opposite ways. The stage's speed is
        // then reversed, and its three clock dials fill the other way to match.
        if (MainGame.nowRotateSpeed * rotateValue < 0)
        {
            MainGame.nowRotateSpeed = -MainGame.nowRotateSpeed;
            var clocks = View.clockGroup;
            Array.ForEach([clocks.rotateImg, clocks.speedObj1Img, clocks.speedObj1Img2], dial => dial.FillsClockwise ^= true);
        }
    }

    private void MoveOntoRealFruit()
    {
        melon.ScaleTo(GameScene.model.nowParam.targetSize, 0.4f);
        melon.Move(View.targetGroup.target.Position, 0.4f);
    }

    /// <summary>The title ducks, and leaps off the top of the screen.</summary>
    private void SendTitleAway()
    {
        Duck(titleFirstWord, 20);
        Duck(titleJoiner, 20);
        Duck(titleSecondWord, 30).Then(() =>
        {
            // Read once the duck is over, and shared by the three pieces, so that they all end at
            // one height.
            var offScreen = titleFirstWord.LocalY + TitleExitRise;
            titleFirstWord.MoveLocalY(offScreen, 0.35f, Ease.InSine);
            titleJoiner.MoveLocalY(offScreen, 0.4f, Ease.InSine);
            titleSecondWord.MoveLocalY(offScreen, 0.4f, Ease.InSine);
        });

        static Tween Duck(SceneObject piece, float depth) => piece.MoveLocalY(piece.LocalY - depth, 0.2f, Ease.OutSine);
    }

    private void FadeIntoStage()
    {
        tapPanel.FadeBranchTo(0, 0.5f);
        melon.FadeTo(0, 0.5f);
        melonChildTransform.FadeTo(0, 0.5f);
    }
}
