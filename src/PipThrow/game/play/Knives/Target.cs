namespace PipThrow;

/// <summary>The flesh of the fruit, in which an arriving knife sticks.</summary>
public sealed class Target : Component, IContactListener
{
    /// <summary>Of a fruit of size 1.</summary>
    public const float Radius = 190;

    /// <summary>Where the fruit stands on its canvas.</summary>
    public static readonly Vector2 RestPosition = new(0, 300);

    private const float BumpHeight = 30;

    public void OnOverlap(Collider other)
    {
        GameStatus.canJudge = true;
        other.Object.CancelTweens();
        OnKnifePoke(other.Object);
    }

    public void OnKnifePoke(SceneObject knife)
    {
        if (GameStatus.isSuccess || GameStatus.isFail)
        {
            return;
        }

        var blade = knife.Need<Knife>();
        GameScene.main.RunFeaturesOf(ShotMoment.Stick);
        GameMgr.Instance.Audios.PlaySfx(GameMgr.Instance.Audios.Poke);
        if (blade.isTopKnife)
        {
            knife.Rotation = 180;
        }
        else
        {
            CountAndBump();
        }

        blade.knifePokeOrder = GameStatus.nowKnifePoked;
        blade.StickIn(GameScene.view.targetGroup.rotateTransform);
        GameScene.model.SetKnifeShadow(knife);

        // Only a thrown knife can clear the stage, so one that drops just after the last does not clear it again.
        if (!blade.isTopKnife && GameStatus.nowKnifePoked == GameScene.model.nowParam.knifeLeft)
        {
            GameScene.model.StartRoutine(GameScene.model.Success(true));
        }

        if (GameStatus.Db.highestStageOrderStay > QMTuner.globalParam.GiftShowFromStageNum)
        {
            GiftMgr.instance.giftBarAddCount++;
        }

        blade.PlayEffect();
        blade.isTopKnife = false;
    }

    private static void CountAndBump()
    {
        var fruit = GameScene.view.targetGroup.self;
        GameStatus.nowKnifePoked++;
        fruit.CancelTweens();
        fruit.LocalPosition = RestPosition;
        fruit.MoveLocalY(RestPosition.Y + BumpHeight, 0.05f, Ease.OutSine).ThereAndBack();
    }
}
