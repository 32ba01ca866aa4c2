namespace PipThrow;

// Knives thrown from the hand and dropped from above.
public sealed partial class MainGame
{
    /// <summary>In world units: a timed knife starts out of sight.</summary>
    private const float HeightAboveScreen = 3;

    /// <summary>A timed knife falls for as long as this many throws fly.</summary>
    private const float FlightsPerTimedDrop = 2.4f;

    /// <summary>The timed knives that are still to drop.</summary>
    public int extraKnifeLeft;

    /// <summary>The knife that was dropped last.</summary>
    public SceneObject? extraKnife;

    public IEnumerator<Wait> Shot()
    {
        Restart(isWanted: true, CanOpenStoreTimer(), nameof(CanOpenStoreTimer));
        GameStatus.nowKnifeLeft--;
        ThrowHandKnife();
        if (nowParam.shotTop)
        {
            DropMirrorKnife();
        }

        yield return WaitFor.s0_05;
        GameStatus.canShot = true;
        yield return WaitFor.s0_05;
        if (GameStatus.nowKnifeLeft > 0)
        {
            GameScene.view.ShowHandKnife(true);
        }
    }

    /// <summary>Keeps the store shut while a knife may be in the air.</summary>
    public IEnumerator<Wait> CanOpenStoreTimer()
    {
        GameStatus.canOpenStore = false;
        yield return WaitFor.s0_2;
        GameStatus.canOpenStore = true;
    }

    public IEnumerator<Wait> ShotExtraKnife()
    {
        var timekeeper = GameScene.view.leftKnifeTempGroup;
        extraKnifeLeft = nowParam.extraKnife;
        while (extraKnifeLeft > 0)
        {
            yield return waitWhilePause;
            extraKnifeLeft--;
            var topOfScreen = Screen.ToWorld(new Vector2(0, Screen.Height)).Y;
            ShotTopKnife(GameStatus.nowShotTime * FlightsPerTimedDrop, topOfScreen + HeightAboveScreen);
            tweenObjList.Add(timekeeper);
            yield return timekeeper.Delay(nowParam.extraKnifeTime);
        }
    }

    /// <summary>Drops a knife on the fruit from a height in world units. It sticks like any other, but does not count.</summary>
    public void ShotTopKnife(float flyTime, float disY)
    {
        extraKnife = CopyHandKnife();
        tweenObjList.Add(extraKnife);
        extraKnife.Need<Knife>().Drop(disY, flyTime);
    }

    /// <summary>Runs the features that the stage ties to a throw, or to a knife's sticking.</summary>
    public void RunFeaturesOf(ShotMoment moment)
    {
        if (nowParam.shotReverse == (int)moment)
        {
            nowRotateSpeed = -nowRotateSpeed;
        }

        if (nowParam.shotSpeedChange == (int)moment)
        {
            nowRotateSpeed = OtherSpeed(nowRotateSpeed);
        }

        if (nowParam.shotLight == (int)moment && (moment == ShotMoment.Stick || GameStatus.canShotLight))
        {
            RestartGlimpse();
        }
    }

    /// <summary>The slow speed for the fast one and the fast speed for any other, in the same direction.</summary>
    public float OtherSpeed(float speed)
    {
        var isFast = Math.Abs(speed) == Math.Abs(maxRotateSpeed);
        return Math.Abs(isFast ? minRotateSpeed : maxRotateSpeed) * (speed > 0 ? 1 : -1);
    }

    private static SceneObject CopyHandKnife()
    {
        var copy = GameScene.view.playerKnife.CopyUnder(GameScene.view.tempGroup);
        copy.Active = true;
        return copy;
    }

    private static void ThrowHandKnife()
    {
        var knife = GameScene.model.lastUsedKnife = CopyHandKnife();
        GameScene.view.ShowHandKnife(false);
        knife.Need<Knife>().StartShot();
        GameMgr.Instance.Audios.PlaySfx(GameMgr.Instance.Audios.Shot);
    }

    /// <summary>It starts about as far above the fruit as the hand is below, and lands with the thrown knife.</summary>
    private void DropMirrorKnife()
    {
        var fruitY = targetGroup.target.Position.Y;
        var height = fruitY + MathF.Floor(fruitY - GameScene.view.playerKnife.Position.Y);
        ShotTopKnife(GameStatus.nowShotTime * (1 + Knife.WindUpShare), height);
    }
}
