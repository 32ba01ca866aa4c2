namespace PipThrow;

/// <summary>The form that starts a request for a partner game's coins. Any two equal texts will do for the address.</summary>
public sealed class PanelWriteEmail : EmailForm
{
    public Image titleIm = null!;
    public Label titleTxt = null!;
    public Image gameIconIm = null!;
    public Image gameIconAgainIm = null!;
    public Image biIconIm = null!;
    public Label gameCoinCunntTxt = null!;
    public int exChangelevel;

    private int titleid;
    private ZuantiaojianItem terms = null!;

    public void InitData(int exChangelevel) => this.exChangelevel = exChangelevel;

    public void SetTitleIm(int titleid)
    {
        this.titleid = titleid;
        var game = PartnerGame.All[titleid];
        (titleIm.Sprite, titleTxt.Text) = (Assets.Sprite(game.Title), game.Name);
    }

    public void SetGameIconIm(int titleid)
    {
        var game = PartnerGame.All[titleid];
        gameIconIm.Sprite = Assets.Sprite(game.Icon);
        gameIconAgainIm.Sprite = Assets.Sprite(game.Gift);
        biIconIm.Sprite = Assets.Sprite(game.Coin);
    }

    protected override void OnStart()
    {
        Unfold();
        terms = PartnerGame.TermsOf(exChangelevel);
        gameCoinCunntTxt.Text = $"{terms.redeemLevel}";
    }

    protected override void StartRequest()
    {
        var receipt = MoneyUi.Open<PanelRedeemEmail>();
        receipt.InitData(exChangelevel);
        receipt.SetSucessEmailTitleIm(titleid);

        var data = DataManager.Instance.GameExchangeDataGet(titleid)!;
        data.SetState(exChangelevel, ExchangeStatuLevel.Processing);
        data.SetDeadline(exChangelevel, DateText.InDays(terms.processTime));
        PartnerGame.StoreStep(titleid, data, terms);
        DataManager.Instance.GemCount -= terms.redeemNeedCount;
    }
}
