/*
 * Plays the small animated examples on a stage's intro screen, one for each feature that
 * Demonstrate handles. A cycle first puts fruit and knives back, because the previous one left
 * them turned, faded or stuck in the fruit, and then sets off turns, throws and fades. Delays and
 * repeats hang on groupObj, while fruit and knives carry their own tweens. The timings depend on
 * each other: a changed turn, delay or flight time must still fit the length of its cycle.
 */
namespace PipThrow;

// Each demonstration is a cycle that repeats until the tweens of groupObj are cancelled.
public sealed partial class StageIntro
{
    /// <summary>Just short of 180 degrees.</summary>
    private const float HalfTurn = 179;
    private const float FlightSeconds = 0.2f;
    private const int KnifeSiblingIndex = 5;

    private static readonly Vector2 Small = new(0.75f);

    /// <summary>
    /// ShotLight1 and ShotTop have no case here, so they start no animation.
    /// </summary>
    private void Demonstrate(IntroType introType)
    {
        switch (introType)
        {
            case IntroType.SpdSwitchTime:
                Loop(2, ReverseByTheClock);
                break;
            case IntroType.ShotSpdSwitch2:
                // The fruit turns 179 degrees in the first 2 s, then 537 in 1.8 s once the knife
                // lands, which makes it clearly faster and still fits the 4 s cycle.
                Loop(4, () => ChangeOnThrow(turnBefore: HalfTurn / 2, after: () => Turn(HalfTurn, 0.6f, times: 3)));
                break;
            case IntroType.ShotSpdSwitch1:
                Loop(4, () => ChangeOnThrow(turnBefore: HalfTurn, after: () => Turn(-HalfTurn, 1, times: 2)));
                break;
            case IntroType.Timer:
                RunOutOfTime();
                break;
            case IntroType.ExtraKnife:
                // Lowered once, outside the loop; inside it the fruit would sink by another 150
                // with each cycle.
                targetObj.LocalY -= 150;
                Loop(3, DropExtraKnives);
                break;
            case IntroType.Hiding:
                HideKnives();
                break;
            case IntroType.ShotLight2:
                Loop(4, ShowKnivesOnThrow);
                break;
        }
    }

    private void ReverseByTheClock()
    {
        reverseGroup.Active = true;
        ResetFruit(Vector2.One);
        TurnForASecond(clockwise: true);
        groupObj.Delay(1, () => TurnForASecond(clockwise: false));

        void TurnForASecond(bool clockwise)
        {
            var dial = clockReverse.Need<Image>();
            (arrowCW.Active, arrowAW.Active) = (clockwise, !clockwise);
            // The dial empties during the clockwise second and fills during the other, so the two
            // join without a jump.
            groupObj.Animate(clockwise ? 1 : 0, clockwise ? 0 : 1, 1, fill => dial.FillAmount = fill);
            Turn(clockwise ? -HalfTurn : HalfTurn, 0.5f, times: 2);
        }
    }

    private void ChangeOnThrow(float turnBefore, Action after)
    {
        ResetFruit(Small);
        staticKnife.Active = true;
        ReadyKnife(y: -200);
        Turn(turnBefore, 1, times: 2);
        // 1.8 s of waiting and 0.2 s of flight end together with the 2 s turn, so the new movement
        // starts as the knife hits.
        groupObj.Delay(1.8f, () => ThrowKnife().Then(after));
    }

    private void RunOutOfTime()
    {
        timerObj.Active = true;
        Turn(HalfTurn, 2, times: 2);
        CountDown();
        groupObj.Every(5, () =>
        {
            timerObj.Active = true;
            CountDown();
            // The game over picture is left standing for this second. The fruit is back in its
            // first pose when the count shows 3 again.
            groupObj.Delay(1, () =>
            {
                timerText.Color = Color.White;
                ResetFruit(Vector2.One);
                Turn(HalfTurn, 1.5f, times: 2);
            });
        });

        // From 1 s on, one second a step.
        void CountDown()
        {
            foreach (var secondsLeft in Enumerable.Range(0, 4))
            {
                // 3 appears after 1 s, 2 after 2 s, 1 after 3 s and 0 after 4 s, which leaves one
                // second of the 5 s cycle.
                groupObj.Delay(4 - secondsLeft, () => ShowTimeLeft(secondsLeft));
            }
        }
    }

    private void ShowTimeLeft(int seconds)
    {
        timerText.Text = FormattableString.Invariant($"Time : {seconds}");
        (targetObj.Active, gameOverObj.Active) = (seconds > 0, seconds == 0);
        if (seconds == 0)
        {
            // A negative distance sends it down and to the left first.
            GameScene.view.Shake(gameOverObj, -12, 0.32f, isScreenLock: false);
        }
    }

    private void DropExtraKnives()
    {
        ResetFruit(Small);
        // Three turns of 120 degrees, a second each, make one full round in the 3 s cycle.
        Turn(120, 1, times: 3);
        Drop(knifeTop0, knifeTopEffect0, delay: 1);
        Drop(knifeTop1, knifeTopEffect1, delay: 2);

        void Drop(SceneObject knife, SceneObject flash, float delay)
        {
            knife.Active = false;
            // The last cycle left this knife in the fruit, so it goes back above it, hidden until
            // its delay is over.
            TakeBack(knife, y: 600, angle: 180, Small);
            groupObj.Delay(delay, () =>
            {
                knife.Active = true;
                FlyIntoFruit(knife, y: 420, flash);
            });
        }
    }

    private void HideKnives()
    {
        ResetFruit(Small);
        foreach (var knife in (SceneObject[])[staticKnife, staticKnife2])
        {
            (knife.Active, knife.Need<Image>().Color) = (true, Color.White);
        }

        Turn(-180, 2.5f);
        // The knives are seen first and then fade, so the player knows where they are before the
        // glimpses begin.
        Array.ForEach([staticKnife, staticKnife2], knife => knife.FadeTo(0, 0.5f));
        groupObj.Delay(1.5f, () =>
        {
            Glimpse();
            groupObj.Every(2, () =>
            {
                ResetFruit(Small);
                Turn(-180, 2);
                Glimpse();
            });
        });

        void Glimpse() => Array.ForEach([staticKnife, staticKnife2], knife => knife.FadeTo(1, 0.5f).ThereAndBack());
    }

    private void ShowKnivesOnThrow()
    {
        var stuck = staticKnife.Need<Image>();
        ResetFruit(Small);
        ReadyKnife(y: -160);
        // A fade left from the last cycle would go on dimming the knife after its colour is
        // restored.
        staticKnife.CancelTweens();
        (staticKnife.Active, stuck.Color) = (true, Color.White);
        staticKnife.FadeTo(0, 1);
        Turn(HalfTurn, 1, times: 4);
        // The knife leaves at 1 s and lands at 1.2 s. Both knives then show until 2 s and are gone
        // by 3 s, within the 4 s cycle.
        groupObj.Delay(1, () => ThrowKnife().Then(() =>
        {
            stuck.Alpha = 1;
            Array.ForEach([staticKnife, knifeObj], knife => knife.FadeTo(0, 1).After(0.8f));
        }));
    }

    private void Loop(float seconds, Action cycle)
    {
        // Run once by hand, since the repeat waits a full period before its first cycle.
        cycle();
        groupObj.Every(seconds, cycle);
    }

    private void ResetFruit(Vector2 scale)
    {
        targetObj.CancelTweens();
        (targetObj.Scale, targetObj.LocalRotation) = (scale, 0);
    }

    /// <summary>Turns the fruit on by an angle, a number of times running.</summary>
    private void Turn(float degrees, float seconds, int times = 1)
    {
        // Starts from the angle reached, so a turn that replaces another goes on without a jump.
        // From 0, -179 degrees twice ends at -358.
        var from = targetObj.LocalRotation;
        targetObj.CancelTweens();
        targetObj.Animate(from, from + (degrees * times), seconds * times, angle => targetObj.LocalRotation = angle);
    }

    private void TakeBack(SceneObject knife, float y, float angle, Vector2 scale)
    {
        knife.CancelTweens();
        // FlyIntoFruit hung the knife under the fruit. It must return to groupObj before its place
        // is set, or the position would count from the turning fruit.
        knife.PutUnder(groupObj);
        knife.SiblingIndex = KnifeSiblingIndex;
        (knife.LocalPosition, knife.LocalRotation, knife.Scale) = (new Vector2(0, y), angle, scale);
    }

    private void ReadyKnife(float y)
    {
        TakeBack(knifeObj, y, angle: 90, Vector2.One);
        knifeObj.Active = true;
        // Also restores the opacity that ShowKnivesOnThrow has faded away.
        knifeObj.Need<Image>().Color = Color.White;
    }

    private Tween ThrowKnife()
    {
        // Needs ReadyKnife first, which lays the knife at 90 degrees. Turn and flight take equally
        // long, so it is upright on landing.
        knifeObj.TurnTo(0, FlightSeconds);
        return FlyIntoFruit(knifeObj, y: 60, knifeEffectObj);
    }

    private Tween FlyIntoFruit(SceneObject knife, float y, SceneObject flash) => knife.MoveLocalY(y, FlightSeconds).Then(() =>
    {
        // From here on the knife turns with the fruit.
        knife.MoveUnder(targetObj);
        flash.Active = true;
        groupObj.Delay(0.1f, () => flash.Active = false);
    });
}
