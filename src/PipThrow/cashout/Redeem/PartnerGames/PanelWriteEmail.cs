namespace PipThrow;

/// <summary>The form that starts a request for a partner game's coins. Any two equal texts will do for the address.</summary>
public sealed class PanelWriteEmail : EmailForm
{
    // Each list has one picture for each partner game.
    public Sprite[] titleIms = [], gameIconIms = [], gameIconAgainIms = [], biIconIms = [];
    public Image titleIm = null!, gameIconIm = null!, gameIconAgainIm = null!, biIconIm = null!;
    public Label titleTxt = null!;
    public Label gameCoinCunntTxt = null!;
    public int exChangelevel;

    private int titleid;

    // The days for which a level is processed, the coins that it promises, and the diamonds that it costs.
    private float OneLevelProcessingDays, OneredeemLevelGoldCount, OneredeemLevelGemCount;
    private float TwoLevelProcessingDays, TworedeemLevelGoldCount, TworedeemLevelGemCount;

    private (float Days, float Coins, float Price) Terms => exChangelevel == GameExchangeData.LevelOne
        ? (OneLevelProcessingDays, OneredeemLevelGoldCount, OneredeemLevelGemCount)
        : (TwoLevelProcessingDays, TworedeemLevelGoldCount, TworedeemLevelGemCount);

    public void InitData(int exChangelevel) => this.exChangelevel = exChangelevel;

    public void SetTitleIm(int titleid)
    {
        this.titleid = titleid;
        titleIm.ShowAtNativeSize(titleIms[titleid]);
        titleTxt.Text = PartnerGame.All[titleid].Name;
    }

    public void SetGameIconIm(int titleid)
    {
        gameIconIm.ShowAtNativeSize(gameIconIms[titleid]);
        gameIconAgainIm.ShowAtNativeSize(gameIconAgainIms[titleid]);
        biIconIm.ShowAtNativeSize(biIconIms[titleid]);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (OneLevelProcessingDays, OneredeemLevelGoldCount, OneredeemLevelGemCount) = ReadTerms(GameExchangeData.LevelOne);
        (TwoLevelProcessingDays, TworedeemLevelGoldCount, TworedeemLevelGemCount) = ReadTerms(GameExchangeData.LevelTwo);
    }

    protected override void OnStart()
    {
        Unfold();
        gameCoinCunntTxt.Text = Amount.Text(Terms.Coins);
    }

    protected override void StartRequest()
    {
        var receipt = MoneyUi.Open<PanelRedeemEmail>();
        receipt.InitData(exChangelevel);
        receipt.SetSucessEmailTitleIm(titleid);

        var data = DataManager.Instance.GameExchangeDataGet(titleid)!;
        data.SetState(exChangelevel, ExchangeStatuLevel.Processing);
        data.SetDeadline(exChangelevel, DateText.InDays(Terms.Days));
        DataManager.Instance.GameExchangeDataSet(titleid, data);
        DataManager.Instance.GemCount -= Terms.Price;
        PartnerGame.RecordStep(titleid, ExchangeStatuLevel.Processing, Terms.Coins);
    }

    private static (float Days, float Coins, float Price) ReadTerms(int level)
    {
        var row = PartnerGame.TermsOf(level);
        return (row.processTime, row.redeemLevel, row.redeemNeedCount);
    }
}
