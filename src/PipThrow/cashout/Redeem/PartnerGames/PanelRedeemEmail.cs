namespace PipThrow;

/// <summary>Confirms a request for a partner game's coins, with a countdown of its own.</summary>
public sealed class PanelRedeemEmail : CashoutWindow
{
    /// <summary>The coins promised, at either level.</summary>
    public Label gemCountlevelOne = null!;
    public Countdown TimeTxt = null!;
    public int changelevel;
    public Image sucessEmailTitleIm = null!;
    public Image sucessEmailgameIconIm = null!;
    public Image coinIm = null!;
    public Label titleTxt = null!;

    public void InitData(int exChangelevel) => changelevel = exChangelevel;

    public void SetSucessEmailTitleIm(int titleid)
    {
        var game = PartnerGame.All[titleid];
        sucessEmailTitleIm.Sprite = Assets.Sprite(game.Title);
        sucessEmailgameIconIm.Sprite = Assets.Sprite(game.Icon);
        coinIm.Sprite = Assets.Sprite(game.Coin);
        titleTxt.Text = game.Name;
    }

    protected override void OnStart()
    {
        var terms = PartnerGame.TermsOf(changelevel);
        TimeTxt.RunTo(Clock.LocalNow.AddDays(terms.processTime));
        gemCountlevelOne.Text = $"{terms.redeemLevel}";
        Unfold();
    }
}
