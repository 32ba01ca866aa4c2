namespace PipThrow;

/// <summary>Confirms a request for a partner game's coins.</summary>
public sealed class PanelRedeemEmail : Receipt
{
    /// <summary>The coins promised, at either level.</summary>
    public Label gemCountlevelOne = null!;
    public Label titleTxt = null!;
    public int changelevel;

    // Each list has one picture for each partner game.
    public Sprite[] sucessEmailTitleIms = [], sucessEmailgameIconIms = [], coinIms = [];
    public Image sucessEmailTitleIm = null!, sucessEmailgameIconIm = null!, coinIm = null!;

    private int sucessEmailTitleid;
    private float OneredeemLevelGoldCount, TworedeemLevelGoldCount;

    /// <summary>The days of processing, at either level.</summary>
    private float OneLevelProcessingDays => PartnerGame.TermsOf(changelevel).processTime;

    public void InitData(int exChangelevel) => changelevel = exChangelevel;

    public void SetSucessEmailTitleIm(int titleid)
    {
        sucessEmailTitleid = titleid;
        sucessEmailTitleIm.ShowAtNativeSize(sucessEmailTitleIms[titleid]);
        sucessEmailgameIconIm.ShowAtNativeSize(sucessEmailgameIconIms[titleid]);
        coinIm.ShowAtNativeSize(coinIms[titleid]);
    }

    protected override void OnCreate()
    {
        OneredeemLevelGoldCount = PartnerGame.TermsOf(GameExchangeData.LevelOne).redeemLevel;
        TworedeemLevelGoldCount = PartnerGame.TermsOf(GameExchangeData.LevelTwo).redeemLevel;
    }

    protected override void OnStart()
    {
        var coins = changelevel == GameExchangeData.LevelOne ? OneredeemLevelGoldCount : TworedeemLevelGoldCount;
        CountDownFrom(OneLevelProcessingDays);
        Unfold();
        (titleTxt.Text, gemCountlevelOne.Text) = (PartnerGame.All[sucessEmailTitleid].Name, Amount.Text(coins));
    }
}
