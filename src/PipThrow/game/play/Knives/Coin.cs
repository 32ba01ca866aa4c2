namespace PipThrow;

/// <summary>A coin or diamond on the fruit. A knife that reaches it opens the reward layer's pop-up.</summary>
public sealed class Coin : Component, IContactListener
{
    private const float FlightSeconds = 0.4f;

    public bool isCoin;

    /// <summary>Of the next bounce; each is quieter than the last.</summary>
    public float volume = 1;

    public void OnOverlap(Collider other)
    {
        // A knife that has glanced off another never gets here, and no pop-up must cover the fail.
        if (GameStatus.isFail)
        {
            return;
        }

        Object.Need<Collider>().Enabled = false;
        Object.Active = false;
        if (SceneObject.Named("CanvasTavik") is { } canvas)
        {
            Assets.Make(isCoin ? "MoneyUi/PanelGeneralGoldReward" : "MoneyUi/PanelGeneralGemReward", canvas);
        }
    }

    public void OnBounce(Collider other)
    {
        var audios = GameMgr.Instance.Audios;
        audios.PlaySfx(audios.CoinFall, "volume", volume);
        volume *= audios.coinFallVolumeReduce;
    }

    /// <summary>Flies to the coin counter; should the attempt fail on the way, drops to the floor instead.</summary>
    public IEnumerator<Wait> GetCoin()
    {
        var home = Object.Parent!;
        FlyToCounter();
        yield return Wait.Until(static () => GameStatus.isFail);
        yield return WaitFor.s0_1;
        Fall();
        Object.MoveUnder(home);
    }

    private void FlyToCounter()
    {
        Object.MoveUnder(GameScene.view.coinTempGroup);
        Object.Move(GameScene.view.coinImgTrans.Position, FlightSeconds, Ease.OutCubic);
        Object.ScaleTo(1.6f * Object.Scale.X, FlightSeconds, Ease.OutCubic);
        Object.FadeTo(0, FlightSeconds, Ease.InExpo).Then(JoinBalance);
    }

    private void JoinBalance()
    {
        var model = GameScene.model;
        Object.Active = false;
        model.getCoinWaitCount++;
        if (!model.isGettingCoin)
        {
            model.StartRoutine(model.GetCoin(true));
        }
    }

    private void Fall()
    {
        var (body, outline) = (Object.Need<Body>(), Object.Need<Collider>());
        Object.CancelTweens();
        Object.SortingOrder = 6;
        Object.Layer = PhysicsLayer.FallingPiece;
        Object.Need<Image>().Color = Color.White;
        Object.Rotation = Rng.Float(20, 30);
        body.IsDynamic = true;
        Object.Delay(0.6f, () => (outline.Enabled, outline.IsTrigger) = (true, false));
        Object.FadeTo(0, 0.5f, Ease.InSine).After(1.5f).Then(() => Object.Active = false);
    }
}
