/*
 * Clears away one attempt and lays out the stage described by nowParam. ResetPlay stops the
 * running game before it resets flags, clocks, texts and tweens, so that nothing still running
 * writes over the fresh values. SetUpStage normalises nowParam first, then empties the fruit,
 * shows it with the hand knife, asks for the static knives and turns the fruit to its starting
 * angle. Both halves work through GameStatus, View and targetGroup, which they share with the rest
 * of the game.
 */
namespace PipThrow;

// Wiping away the last attempt, and laying out the next.
public sealed partial class GameModel
{
    /// <summary>
    /// Used when the tuning's shotTimeLength is 0, which SetUpStage takes to mean that none was
    /// given.
    /// </summary>
    private const float DefaultShotSeconds = 0.2f;

    /// <summary>
    /// Stage orders count from 0. With highestStageOrderStay at 4, order 4 is the newest stage and
    /// order 3 is not.
    /// </summary>
    private bool IsNewestStage => nowStageOrder >= Db.highestStageOrderStay;

    private void ResetPlay()
    {
        // An attempt left by way of the menu or the store is still running, and would drop its knives on the next.
        StopGame();
        ResetDisplay();
        PauseUnlessPaused();
        ResetAttempt();
        Discard(View.coinTempGroup.Children);
        ClearTmp();
        LiftGloom();
        ResetClocks();
        PutNearMissTextAway();
        Db.nowBgColorOrder = GameStatus.nowBgColorOrder;
        PutFruitHome();
    }

    private void ResetDisplay()
    {
        View.attemptGroup.Active = false;
        MatchTextToWall(Db.nowWallOrder);

        var canvas = GameScene.instance.BaseSecondCanvas.Object;
        // The order of this array matters: stageNumber and leftCount ask for the same index, 4,
        // and the one placed later takes it.
        foreach (var (item, index) in new[] { (View.stageTextObj, 0), (View.stageNumber, 4), (View.leftCount, 4) })
        {
            item.MoveUnder(canvas);
            item.SiblingIndex = index;
        }

        if (View.stageTextObj.Active)
        {
            // FoldStrip fades this text in, so a fade still under way is cancelled before the text
            // is hidden.
            View.stageTextObj.CancelTweens();
            View.stageTextObj.Active = false;
        }
    }

    /// <summary>A clear decides once the stage has advanced, or the newest stage could be entered without the button.</summary>
    private void ShowSkipButtonIfNewest() => View.skipGroup.self.Active = IsNewestStage;

    private void ResetAttempt()
    {
        isClearing = false;
        // canJudge stays false until the player's first throw, where GameController.Throw sets it.
        GameStatus.isFail = GameStatus.isSuccess = GameStatus.isTopFail = GameStatus.isBossStage = GameStatus.canJudge = false;
        GameStatus.canShotLight = GameStatus.canRevive = true;
        GameStatus.nowKnifeShoted = GameStatus.nowKnifePoked = 0;
    }

    private static void LiftGloom()
    {
        View.grayMaterial.GrayLevel = 1;
        View.playerKnifeSpriteRenderer.Material = View.defaultMaterial;
        View.blackBg.Active = false;
    }

    private void ResetClocks()
    {
        // The tweens go first, or one still running would fill the dials again after they are
        // emptied.
        clockGroup.rotateObj.CancelTweens();
        clockGroup.speedObj.CancelTweens();
        clockGroup.rotateImg.FillAmount = clockGroup.speedObj1Img.FillAmount = 0;
        HideClocks();
        SetShown(false, clockGroup.fastTextObj, clockGroup.leftTextObj, clockGroup.rightTextObj, View.timerText.Object);
    }

    /// <summary>
    /// Hides the dials only. Their tweens run on and the texts stay, so ending an attempt takes
    /// ResetClocks.
    /// </summary>
    private void HideClocks()
    {
        SetShown(false, clockGroup.rotateObj, clockGroup.speedObj, clockGroup.speedBaseObj);
        SetShown(false, clockGroup.speedObj2, clockGroup.speedBaseObj2);
    }

    private void PutNearMissTextAway()
    {
        View.closeObj.LocalPosition = _closeObjVector3;
        View.closeObj.Scale = Vector2.Zero;
    }

    private void SilenceNearMissText()
    {
        // The routine is stopped before the text is emptied, since it could otherwise write a new
        // one.
        StopRoutine(nameof(ShowDaringText));
        SetDaringText("");
    }

    private void PutFruitHome()
    {
        // Shake and tweens are stopped before the resting values are set, or they would move the
        // fruit away again.
        QMAnimation.Instance.StopShake(targetGroup.self);
        targetGroup.self.CancelTweens();
        targetGroup.self.Scale = Vector2.One;
        targetGroup.self.LocalPosition = Target.RestPosition;
        targetGroup.imgGroupTransform.LocalPosition = Vector2.Zero;
    }

    private void SetUpStage(bool isClearStage)
    {
        ShowMenuButtonIfDue();
        ShowStageNumber();
        GameStatus.nowShotTime = Tuning.shotTimeLength != 0 ? Tuning.shotTimeLength : DefaultShotSeconds;
        // Must come before the lines that read nowParam, because it corrects the row in place.
        Normalise(nowParam);
        GameStatus.nowKnifeLeft = nowParam.knifeLeft;

        EmptyFruit();
        ShowFruit();
        ShowHandKnife();
        // With no space given the row's own count holds. Otherwise the static knives take up what
        // the space leaves: a space of 3 gives maxPlayer - 3.
        SetStageStaticObj(nowParam.space < 1 ? nowParam.staticKnifeCount : maxPlayer - nowParam.space);
        if (isClearStage)
        {
            SetShotStaticKnife();
        }

        SetBossLook(isClearStage);
        TurnFruitTo(StartAngle());
    }

    private void ShowStageNumber()
    {
        View.stageNumberText.FontSize = 140;
        // The order counts from 0 and the player's number from 1, so order 7 reads "8".
        View.stageNumberText.Text = $"{nowStageOrder + 1}";
        View.stageText.Text = $"of {Tuning.stageMaxNum}";
        View.stageText.Color = View.UITextColor;
    }

    /// <summary>
    /// Changes the row itself, and a second run changes nothing more. A row with space 5 and
    /// knifeLeft 8 ends with knifeLeft 5 and no static knives of its own; a targetSize of 3 becomes
    /// 2.
    /// </summary>
    private static void Normalise(StageParameters row)
    {
        if (row.space != 0)
        {
            row.staticKnifeCount = 0;
            row.knifeLeft = Math.Min(row.knifeLeft, row.space);
        }

        row.targetSize = Math.Clamp(row.targetSize, 0.5f, 2);
        row.reverseTime = Math.Max(row.reverseTime, 0);
    }

    private void EmptyFruit()
    {
        Discard(targetGroup.rotateTransform.Children);
        Discard(targetGroup.KnifeShadows());
        Discard(View.effectTmp.Children);
        Discard(View.leftKnifeTempGroup.Children);
        // This list is emptied in place, while newShadow and newCoin are replaced, so a reference
        // held to either of those still sees the old items.
        newKnifeList.Clear();
        newShadow = [];
        newCoin = [];
        newKnifeCounter = _newCoinCounter = 0;
    }

    private void ShowFruit()
    {
        if (!GameView._targetGroup.target.Active)
        {
            GameView._targetGroup.target.Active = true;
            targetGroup.CopyFrom(GameView._targetGroup);
        }

        targetGroup.self.Active = true;
        targetGroup.self.SiblingIndex = 6;

        // Fruit, picture and shadow are separate objects and need the same scale to stay in line.
        // Normalise has kept it between 0.5 and 2.
        var size = new Vector2(nowParam.targetSize);
        targetGroup.target.Scale = targetGroup.imgGroupTransform.Scale = targetGroup.shadowImgGroup.Scale = size;
    }

    private void ShowHandKnife()
    {
        PlaceHandKnife();
        // The parent is switched on too, since a knife under an inactive parent would not show.
        SetShown(true, View.playerKnife, View.playerKnife.Parent!, View.playerKnifeStaticShadow);
        SetShown(true, View.leftCount, View.leftCountText.Object);
    }

    /// <summary>Stages 8 and 90 are designed round their first picture.</summary>
    private float StartAngle() => nowStageOrder switch
    {
        7 => 100,
        89 => 140,
        _ => 60 * Rng.Int(0, 4),
    };

    /// <summary>
    /// The three parts are turned separately, so they must get the same angle or the shadow and
    /// picture would drift from the fruit.
    /// </summary>
    private void TurnFruitTo(float degrees)
    {
        targetGroup.rotateTransform.Rotation = degrees;
        targetGroup.shadowImgGroup.Rotation = degrees;
        targetGroup.imgGroupTransform.Rotation = degrees;
    }
}
