namespace PipThrow;

// The offer of a second chance: it stands while the fruit on the clock is eaten. The stage flow does not make it.
public sealed partial class GameModel
{
    private const int StepThatShowsNo = 4;

    /// <summary>How hard each step's bite shakes the clock, and how long the step lasts. The first has no bite.</summary>
    private static readonly (float Shake, float Seconds)[] CountdownSteps =
        [(0, 1), (8, 0.4f), (8, 0.4f), (10, 1), (8, 0.6f), (8, 0.6f), (10, 1), (10, 0.8f), (10, 0.8f), (10, 1)];

    private static GameView.RevivePanel Offer => View.revivePanel;

    public IEnumerator<Wait> ShowRevivePanel()
    {
        Offer.self.Active = Offer.fruit.Active = Offer.yesBtnObj.Active = true;
        Offer.noBtnObj.Active = false;
        Offer.fruit.Need<Image>().Sprite = View.targetSetList[Db.nowFruitOrder].mainObj.Need<Image>().Sprite;
        StartRoutine(RevivePanel_EatFruitAnimation());
        RecordReviveOffer();
        GameStatus.stayInScene = StayInScene.Revive;
        yield return Wait.Until(() => canRevivePass);

        Offer.yesBtnObj.Active = Offer.noBtnObj.Active = false;
        Scenes.ScreenLock(true);
        EndCountdown();
        Offer.fruit.Active = false;
        yield return WaitFor.s1;

        Offer.self.Active = false;
        Scenes.ScreenLock(false);
        GameStatus.stayInScene = StayInScene.Fail;
    }

    /// <summary>
    /// Time moves <see cref="reviveAnimationOrder"/> on, and so does an impatient player. The timer of a step that was cut
    /// short still runs, and cuts a later one short: so the timers are the panel's, out of reach of the clock's shakes.
    /// </summary>
    public IEnumerator<Wait> RevivePanel_EatFruitAnimation()
    {
        var clock = Offer.clock;
        var home = clock.LocalPosition;
        reviveAnimationOrder = 0;
        try
        {
            for (var step = 0; step < CountdownSteps.Length; step++)
            {
                if (step > 0)
                {
                    SteadyClock();
                    TakeBite(step);
                }

                Offer.self.Delay(CountdownSteps[step].Seconds, () => reviveAnimationOrder++);
                do
                {
                    yield return Wait.NextFrame;
                }
                while (reviveAnimationOrder <= step);
            }

            canRevivePass = true;
        }
        finally
        {
            // Also when a yes stops the countdown in the middle of a shake.
            SteadyClock();
            Offer.self.CancelTweens();
        }

        void SteadyClock()
        {
            clock.CancelTweens();
            clock.LocalPosition = home;
        }
    }

    private static void TakeBite(int step)
    {
        PutFruitUnder(Offer.mask[step - 1]);
        View.Shake(Offer.clock, CountdownSteps[step].Shake, 0.2f, isScreenLock: false);
        Sounds.PlaySfx(Sounds.EatFruit);
        Offer.noBtnObj.Active |= step == StepThatShowsNo;
    }

    /// <summary>Only the mask that holds the fruit shows its bites.</summary>
    private static void PutFruitUnder(SceneObject holder)
    {
        Array.ForEach(Offer.mask, mask => mask.Active = mask == holder);
        Offer.fruit.PutUnder(holder);
    }

    private void EndCountdown()
    {
        StopRoutine(nameof(RevivePanel_EatFruitAnimation));
        canRevivePass = false;
        PutFruitUnder(Offer.clock);
    }

    private void RecordReviveOffer() => Db.reviveSessionList.Add(new ReviveSession
    {
        onAppTime = TechMgr.Stats.AccumAppTimeInSeconds,
        onStageTime = GameStatus.stageDataList[nowStageOrder].stageTimer,
        onStageOrder = nowStageOrder,
        failCount = failCount,
    });
}
