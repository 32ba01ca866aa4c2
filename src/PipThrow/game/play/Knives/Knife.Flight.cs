namespace PipThrow;

public sealed partial class Knife : IFrameListener
{
    /// <summary>The share of the flight's time that the knife spends winding up before it.</summary>
    public const float WindUpShare = 0.25f;

    private const float WindUpDegrees = 120;
    private const float SlowMotion = 0.1f;

    private bool isInSlowMotion;

    private static float FruitSize => GameScene.model.nowParam.targetSize;

    // Where a throw and a drop end, each within a few units of the depth at which the knife will stick.
    private static float PlaceBelowFruit => 120 - (170 * FruitSize);

    private static float PlaceAboveFruit => 475 + (170 * FruitSize);

    /// <summary>Winds up and flies at the fruit. One last knife in three flies in slow motion.</summary>
    public void StartShot()
    {
        trail = Object.Need<Trail>();
        trail.Enabled = true;
        TakeOff();
        GameScene.main.RunFeaturesOf(ShotMoment.Throw);
        var isSlow = GameStatus.nowKnifeLeft == 0 && Rng.Int(0, 2) == 0;
        Object.TurnTo(WindUpDegrees, GameStatus.nowShotTime * WindUpShare, Ease.OutSine).Then(() =>
        {
            if (isSlow && !GameStatus.isFail)
            {
                (isInSlowMotion, Clock.TimeScale, trail.Enabled) = (true, SlowMotion, false);
            }

            Object.TurnTo(0, GameStatus.nowShotTime, Ease.InSine);
            Object.MoveLocalY(PlaceBelowFruit, GameStatus.nowShotTime).Then(Land);
        });
    }

    /// <summary>Falls point first from a height in world units.</summary>
    public void Drop(float height, float seconds)
    {
        (Object.Position, Object.Rotation, isTopKnife) = (new Vector2(0, height), 180, true);
        TakeOff();
        Object.MoveLocalY(PlaceAboveFruit, seconds).Then(Land);
    }

    /// <summary>
    /// The slow motion lasts until play stops, so that a clear begins at its pace. A menu opened meanwhile moves at its
    /// usual pace.
    /// </summary>
    public void OnFrame()
    {
        if (GameStatus.isSuccess || GameStatus.isFail)
        {
            EndSlowMotion();
        }
        else if (isInSlowMotion)
        {
            Clock.TimeScale = GameStatus.isPause ? 1 : SlowMotion;
        }
    }

    protected override void OnHide() => EndSlowMotion();

    private void TakeOff()
    {
        var body = Object.Need<Body>();
        body.IsSimulated = body.IsDynamic = true;
    }

    private void Land()
    {
        // The fruit may still be rocking from the knife before, and must not dodge this one.
        Object.LocalY = GameScene.view.targetGroup.self.LocalY + (StuckDistance(FruitSize) * (isTopKnife ? 1 : -1));
        myPolygonCollider2D.Offset = Vector2.Zero;
        if (!isTopKnife)
        {
            daringPolygonCollider2D.Offset = Vector2.Zero;
        }
    }

    private void EndSlowMotion()
    {
        if (isInSlowMotion)
        {
            (isInSlowMotion, Clock.TimeScale) = (false, 1);
        }
    }
}
