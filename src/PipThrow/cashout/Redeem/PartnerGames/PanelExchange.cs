namespace PipThrow;

/// <summary>Redeems diamonds for a partner game's coins, and swaps coins for diamonds. Only the game on show moves on.</summary>
public sealed class PanelExchange : CashoutWindow, IFrameListener
{
    public RedeemLevel OneLevel = null!;
    public RedeemLevel TwoLevel = null!;
    public CoinOffer OfferOne = null!;
    public CoinOffer OfferTwo = null!;

    private Image bg = null!;

    /// <summary>The game whose states are shown.</summary>
    private int gameSelectCurrentId;

    /// <summary>The game whose pictures are shown.</summary>
    private int gameSelectId;

    public void GameExchangeDataUpdate(int gameSelectId)
    {
        gameSelectCurrentId = gameSelectId;
        gameExchangeDataDicChangeEventcCallBack(DataManager.Instance.GameExchangeDataGet(gameSelectId)!);
    }

    public void gameExchangeDataDicChangeEventcCallBack(GameExchangeData obj)
    {
        OneLevel.Show(obj);
        TwoLevel.Show(obj);
    }

    public void SetBg(int bgid)
    {
        gameSelectId = bgid;
        bg.Sprite = Assets.Sprite(PartnerGame.All[bgid].Backdrop);
    }

    public void SetGameGiftGold(int goldid)
    {
        OneLevel.Dress(PartnerGame.All[goldid]);
        TwoLevel.Dress(PartnerGame.All[goldid]);
    }

    public void ButtonRedeemOneLevel() => OneLevel.OpenForm(gameSelectId);

    public void ButtonRedeemTwoLevel() => TwoLevel.OpenForm(gameSelectId);

    public void ExchangeOne() => OfferOne.Take();

    public void ExchangeTwo() => OfferTwo.Take();

    public void OpenInstructionsClick() => MoneyUi.Open<Panelexplain>();

    public void OpenJiluClick() => MoneyUi.Open<PanelRecord>();

    public void OnFrame()
    {
        ShowGameCoinGetTimeLimit();
        ShowGameTwoCoinGetTimeLimit();
        ShowGameCoinGetTimeLimitVer();
        ShowGameCoinGetTimeLimitVerTwo();
    }

    protected override void OnCreate()
    {
        DataManager.Instance.gameExchangeDataDicChangeEvent += gameExchangeDataDicChangeEventcCallBack;
        bg = Object.ChildAt("Bg")!.Need<Image>();
    }

    protected override void OnStart()
    {
        Unfold();
        GameExchangeDataUpdate(0);
    }

    protected override void OnDestroy() =>
        DataManager.Instance.gameExchangeDataDicChangeEvent -= gameExchangeDataDicChangeEventcCallBack;

    private void ShowGameCoinGetTimeLimit() => OneLevel.Watch(ExchangeStatuLevel.Processing, gameSelectCurrentId);

    private void ShowGameTwoCoinGetTimeLimit() => TwoLevel.Watch(ExchangeStatuLevel.Processing, gameSelectCurrentId);

    private void ShowGameCoinGetTimeLimitVer() => OneLevel.Watch(ExchangeStatuLevel.Verifying, gameSelectCurrentId);

    private void ShowGameCoinGetTimeLimitVerTwo() => TwoLevel.Watch(ExchangeStatuLevel.Verifying, gameSelectCurrentId);
}
