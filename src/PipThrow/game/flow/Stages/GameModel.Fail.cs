/*
 * Plays a failed attempt as a routine: it books the shots, stops play, clears the display and
 * greys the pictures, then shakes the fruit and flashes the knives that met. Running out of time
 * takes the same road without sticker, zoom or flashes. The steps build on each other, since
 * knives still in flight must hang on the fruit before the greying and before ClearTmp empties
 * their group. StopGame also undoes what a stage may have hidden or slowed.
 */
namespace PipThrow;

// Failing an attempt, and the stop of play that a fail shares with a clear.
public sealed partial class GameModel
{
    private const float ZoomSeconds = 0.2f;
    private const float FlashSeconds = 0.15f;

    /// <summary>The green and blue of the two knives that met: red twice, and reddish to the end.</summary>
    private static readonly (float From, float To)[] HitFlashes = [(0, 1), (1, 0.25f), (0.25f, 1), (1, 0.25f)];

    /// <summary>Shows what went wrong, and leaves the stage waiting for the tap that retries it.</summary>
    /// <param name="zoomInLocalPos">Where the fruit goes so that the hit is in view.</param>
    public IEnumerator<Wait> Fail(Vector2 zoomInLocalPos)
    {
        GameStatus.isFail = true;
        Scenes.ScreenLock(true);
        BookFail();
        StopGame();
        ClearDisplayForFail();
        // Must come before CastGloom, which greys only what hangs on the fruit, and before
        // ClearTmp, which destroys whatever is still in tempGroup.
        FreezeFlyingKnives();
        CastGloom();
        nowStickerNumber = Rng.Int(Db.nowFruitOrder == 0 ? 1 : 0, 3);
        if (!GameStatus.isTimeUp)
        {
            StickerEnter();
            targetGroup.self.ScaleTo(2, ZoomSeconds, Ease.InOutSine);
            targetGroup.self.MoveLocal(zoomInLocalPos, ZoomSeconds, Ease.InOutSine);
        }

        // As long as ZoomSeconds, so the zoom and move of targetGroup.self have ended when the
        // shake takes hold of it.
        yield return WaitFor.s0_2;
        ClearTmp();
        Sounds.PlaySfx(Sounds.Fail);
        QMAnimation.Instance.Shake(targetGroup.self, magnitude: 0.1f, duration: 0.5f, isLockX: false);
        if (GameStatus.isTimeUp)
        {
            yield return WaitFor.s0_15;
        }
        else
        {
            View.timerText.Object.Active = false;
            PickOutKnivesThatMet();
            // Each flash starts at the value where the last one ended, and the wait equals
            // FlashSeconds, so the four run on without a jump for 0.6 seconds and end at a tint of
            // (1, 0.25, 0.25).
            foreach (var (from, to) in HitFlashes)
            {
                targetGroup.self.Animate(from, to, FlashSeconds, static v => View.failGrayMaterial.Tint = new Color(1, v, v));
                yield return WaitFor.s0_15;
            }
        }

        Scenes.ScreenLock(false);
        GameStatus.stayInScene = StayInScene.Fail;
        SilenceNearMissText();
    }

    public void StopGame()
    {
        GameStatus.canRotate = false;
        GameScene.main.StopAllRoutines();
        GameStatus.canOpenStore = true;
        Clock.TimeScale = 1;
        // Only a stage with a showingTime hides its knives, so only there must they be brought
        // back.
        if (nowParam.showingTime != 0)
        {
            RevealHiddenKnives();
        }

        GameScene.main.tweenObjList.ForEach(static item => item.CancelTweens());
        View.nextFruitBtn.Active = false;
    }

    private void RevealHiddenKnives()
    {
        foreach (var shadow in targetGroup.KnifeShadows())
        {
            shadow.Need<Image>().Alpha = Knife.ShadowAlpha;
        }

        foreach (var knife in targetGroup.StuckKnives())
        {
            knife.Need<Image>().Color = Color.White;
        }
    }

    private void BookFail()
    {
        var progress = GameStatus.stageDataList[nowStageOrder];
        progress.shotCountWhenFailList ??= [];
        // Shots are the knives the stage gives less those left: 8 given and 3 left books 5. The
        // count must be read before it is zeroed below.
        progress.shotCountWhenFailList.Add(nowParam.knifeLeft - GameStatus.nowKnifeLeft);
        GameStatus.nowKnifeLeft = 0;
        failCount++;
    }

    private void ClearDisplayForFail()
    {
        View.ActiveStoreUI(false);
        SetShown(false, View.menuGroup.self, View.attemptGroup, View.leftCount, View.playerKnife, View.playerKnifeStaticShadow);
        HideClocks();
    }

    private void FreezeFlyingKnives()
    {
        // Walks a copy, because destroying or moving an item changes the group's children.
        foreach (var item in View.tempGroup.Children.ToArray())
        {
            item.CancelTweens();
            if (item.Layer != PhysicsLayer.Flying)
            {
                item.Destroy();
                continue;
            }

            item.Get<Trail>()?.Enabled = false;
            item.Need<Body>().IsDynamic = false;
            item.MoveUnder(targetGroup.rotateTransform);
        }
    }

    private void CastGloom()
    {
        foreach (var picture in PicturesOnFruit().Append(View.playerKnifeSpriteRenderer))
        {
            // The pictures share one material, so the single GrayLevel below applies to them all.
            picture.Material = View.grayMaterial;
        }

        View.grayMaterial.GrayLevel = 0;
        View.blackBg.Active = true;
        if (GameStatus.isBossStage)
        {
            // ShowBossBackdrop made the special backdrop the last sibling, so the black one has to
            // take that place from it.
            View.blackBg.MakeLastSibling();
        }
    }

    private void PickOutKnivesThatMet()
    {
        // Entries may be null or already destroyed. The new material replaces the grey one from
        // CastGloom, so the flashes in Fail tint these knives alone.
        foreach (var knife in touchPlayer.Where(knife => knife is { Exists: true }))
        {
            knife!.Need<Image>().Material = View.failGrayMaterial;
        }

        // Needs exactly two living knives, the flying one first; it is drawn just beneath the
        // stuck one, at 4 if that has 5.
        if (touchPlayer is [{ Exists: true } flying, { Exists: true } stuck])
        {
            flying.SortingOrder = stuck.SortingOrder - 1;
        }
    }

    /// <summary>Of the knives, coins and diamonds.</summary>
    private IEnumerable<Image> PicturesOnFruit() => targetGroup.rotateTransform.Children.Select(item => item.Need<Image>());
}
