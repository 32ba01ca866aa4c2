/*
 * Takes a stage from its last hit to the start of the next stage. Success is the routine that
 * drives it: it waits briefly for a late fail, hands out rewards, stops play, runs the clear
 * effect step by step, may take a photo, and then starts the stage change without waiting for it.
 * The helpers share the wall colour index in GameStatus, which has to be chosen before the
 * backdrop is prepared, and the backdrop has to be prepared before the effect animates it.
 */
namespace PipThrow;

// Clearing a stage.
public sealed partial class GameModel
{
    /// <summary>
    /// Stage orders count from zero, so 999 is the thousandth.
    /// </summary>
    private const int ThousandthStage = 999;
    private const int FailsBetweenPhotos = 3;
    private const float BackdropSeconds = 0.6f;

    /// <summary>An attempt is cleared once, however often its clear is reported.</summary>
    private bool isClearing;

    /// <summary>
    /// Wall 0 is the one painted from the colour list, so a new colour is chosen and spread only
    /// while it is in use.
    /// </summary>
    private static bool IsWallPlain => Db.nowWallOrder == 0;

    private static Color PlainWallColor => Scenes.NewColor.Bg[GameStatus.nowBgColorOrder];

    private static IEnumerable<SceneObject> Stripes => GameView.effectInClone.Select(stripe => stripe.obj);

    /// <summary>Celebrates the clear and goes on to the next stage, unless a late hit turns it into a fail.</summary>
    public IEnumerator<Wait> Success(bool playAnimation)
    {
        if (isClearing)
        {
            yield break;
        }

        isClearing = true;
        yield return WaitFor.s0_1;
        if (GameStatus.isFail)
        {
            // Without this reset, the next attempt could not be cleared, because the guard above
            // would end its routine at once.
            isClearing = false;
            RandomChangeFruit();
            yield break;
        }

        RewardClear();
        GameStatus.isSuccess = true;
        Sounds.PlaySfx(Sounds.Success);
        Scenes.ScreenLock(true);
        ChooseNextWallColor();
        StopGame();
        FadeOutFallingKnives();
        ShowClearBackdrop();
        if (playAnimation)
        {
            // The effect is stepped through here and not started as a routine of its own, so what
            // follows waits until it has finished.
            foreach (var wait in PlayClearEffect())
            {
                yield return wait;
            }
        }

        SilenceNearMissText();
        if (nowStageOrder == ThousandthStage)
        {
            yield return MoneyUi.WhileWindowOpen;
            TechMgr.Analytics.m_autoDb?.highestStageOrderPassed = ThousandthStage;
            Alert.instance.Show("Congrats, Ruvaz Uvezor!", "You finished 1000 levels! BRAVO!", "Okay", null);
            yield return WaitFor.EndOfFrame;
        }

        Db.highestFail = Math.Max(Db.highestFail, failCount);
        if (IsPhotoDue())
        {
            // The card copies the fruit that is on show, so the photo has to come before the stage
            // change.
            yield return StartRoutine(TakePhoto());
            // The bar rises by three per photo, not to the current count: from 0, a clear after 10
            // fails raises it to 3, and 4 fails are then enough for another.
            Db.ShareShowFailCount += FailsBetweenPhotos;
            StartRoutine(ShareTimer());
        }

        StartRoutine(StageChangeIE(isClearStage: true));
        RandomChangeFruit();
    }

    /// <summary>Shows another of the reward layer's pictures.</summary>
    public void RandomChangeFruit()
    {
        if (SceneObject.Named("ImgGroupTavik")?.Children is not { Count: > 0 } pictures)
        {
            return;
        }

        var chosen = Rng.Int(0, pictures.Count - 1);
        Log.Error($"{chosen}");
        for (var i = 0; i < pictures.Count; i++)
        {
            pictures[i].Active = i == chosen;
        }
    }

    private static void RewardClear()
    {
        // Counted before the gate is checked, so a first clear behind a closed gate uses up the
        // gift, and later clears bring the cards.
        DataManager.Instance.SuccessTimes++;
        if (!DataManager.IsRedeemGateOpen() || SceneObject.Named("CanvasTavik") is null)
        {
            return;
        }

        // The pop-up that the last knife may have opened comes first: the gift waits for it, and the cards take its place.
        if (DataManager.Instance.SuccessTimes == 1)
        {
            MoneyUi.OpenInTurn(nameof(PanelSuccessOneGift));
            return;
        }

        SceneObject.Named("PanelGeneralGemReward(Clone)")?.Hidden().Destroy();
        SceneObject.Named("PanelGeneralGoldReward(Clone)")?.Hidden().Destroy();
        MoneyUi.OpenInTurn(nameof(PanelFanPaiReward));
    }

    private void ChooseNextWallColor()
    {
        if (IsWallPlain)
        {
            // The order is still that of the stage just cleared: clearing order 5, the sixth
            // stage, always gives colour 1.
            GameStatus.nowBgColorOrder = nowStageOrder switch
            {
                5 => 1,
                10 => 2,
                15 => 3,
                20 => 4,
                30 => 5,
                _ => Rng.Int(0, Scenes.NewColor.Bg.Count - 1),
            };
        }
    }

    /// <summary>
    /// The configured stage number counts from one: a setting of 10 admits order 9 and up.
    /// </summary>
    private bool IsPhotoDue() =>
        nowStageOrder >= TechMgr.Remote.Config.ShareShowFromStageNum - 1
        && Db.ShareShowFailCount < failCount
        && GameStatus.canShare;

    /// <summary>The stop of play has halted them, and they would hang in the air.</summary>
    private static void FadeOutFallingKnives()
    {
        foreach (var knife in View.tempGroup.Children)
        {
            knife.FadeTo(0, 0.1f);
        }
    }

    private static void ShowClearBackdrop()
    {
        var (wave, newColor) = (View.successBgGroup.obj0, View.successBgGroup.obj1);
        wave.Active = true;
        newColor.Active = IsWallPlain && !View.bossBg.Active;
        // The new colour starts at nothing, ready to grow over the wall.
        newColor.Scale = Vector2.Zero;
        newColor.Need<Image>().Color = PlainWallColor;
    }

    private IEnumerable<Wait> PlayClearEffect()
    {
        targetGroup.self.ScaleTo(_targetGroupVector2, 0.2f, Ease.InOutSine).ThereAndBack();
        View.successBgGroup.obj0.ScaleTo(1.5f, BackdropSeconds, Ease.InOutSine);
        yield return WaitFor.s0_05;

        SpreadNewWallColor();
        HideClocks();
        View.leftCount.Active = false;
        yield return WaitFor.s0_2;

        GrowStripes();
        yield return WaitFor.s0_1;
        foreach (var stripe in Stripes)
        {
            stripe.MoveLocalY(370, _effectTime);
        }

        yield return WaitFor.s0_1;
        ShrinkStripes();
        yield return WaitFor.s0_3;
        View.successBgGroup.obj0.Active = false;
    }

    private static void SpreadNewWallColor()
    {
        var (wave, newColor) = (View.successBgGroup.obj0, View.successBgGroup.obj1);
        // Both branches last 0.6 seconds, so the clean-up comes at the same moment on a wall that
        // keeps its look.
        var spreading = IsWallPlain ? newColor.ScaleTo(1, BackdropSeconds, Ease.InOutSine) : newColor.Delay(BackdropSeconds);
        spreading.Then(() =>
        {
            wave.Scale = Vector2.Zero;
            // The wall takes the colour just as the layer that covered it is hidden, so no jump
            // shows.
            View.wallObj[0].Need<Image>().Color = PlainWallColor;
            SetShown(false, View.stageTextObj, wave, newColor);
        });
    }

    private void GrowStripes()
    {
        View.successEffectGroup.Active = true;
        foreach (var stripe in Stripes)
        {
            stripe.Pivot = _effectInVector2[0];
            stripe.LocalPosition = _effectInVector2[1];
            // Full width and no height, so that only the height has to grow.
            stripe.Scale = Vector2.UnitX;
            stripe.ScaleY(1, _effectTime, Ease.InSine);
        }
    }

    private void ShrinkStripes()
    {
        foreach (var stripe in Stripes)
        {
            stripe.Pivot = _effectInVector2[2];
            stripe.LocalPosition = new Vector2(0, stripe.LocalY + 50);
            stripe.ScaleY(0, _effectTime, Ease.OutSine);
            // Each stripe hides the whole group when it ends, which works because they start
            // together and share one duration.
            stripe.MoveLocalY(420, _effectTime).Then(static () => View.successEffectGroup.Active = false);
        }
    }
}
