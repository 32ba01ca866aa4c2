namespace PipThrow;

public sealed partial class MainGame
{
    /// <summary>Where the next-fruit button rests, in world units; zero until it has been shown.</summary>
    private Vector2 nextFruitBtnTmpV3;

    /// <summary>Shows the next-fruit button veiled, and lets it bob once the player has thrown.</summary>
    public IEnumerator<Wait> ShowNextFruitBtn()
    {
        var (button, mask) = (GameScene.view.nextFruitBtn, GameScene.view.nextFruitBtnMask);
        button.Active = mask.Active = true;
        if (nextFruitBtnTmpV3 == Vector2.Zero)
        {
            nextFruitBtnTmpV3 = button.Position;
        }

        button.Position = nextFruitBtnTmpV3;
        tweenObjList.Add(button);
        yield return Wait.Seconds(1.5f);
        yield return Wait.Until(static () => GameStatus.nowKnifeShoted > 0);
        mask.Active = false;
        button.CancelTweens();
        button.MoveLocalY(button.LocalY + 20, 0.25f, Ease.OutSine).ThereAndBackForever();
    }
}
