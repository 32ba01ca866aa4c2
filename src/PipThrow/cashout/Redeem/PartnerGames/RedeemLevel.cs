namespace PipThrow;

/// <summary>One of the redeem panel's two levels: it shows the level's state, and moves it on at its deadline.</summary>
/// <param name="level">The id of its row, 1 or 2.</param>
public sealed class RedeemLevel(int level) : Component
{
    public LevelGroup Normal = null!;
    public WaitingGroup Processing = null!;
    public WaitingGroup Verifying = null!;
    public LevelGroup InReview = null!;
    public Label GemCountTxt = null!;

    private ZuantiaojianItem terms = null!;
    private ExchangeStatuLevel state;

    /// <summary>In the order of <see cref="ExchangeStatuLevel"/>.</summary>
    private LevelGroup[] Groups => [Normal, Processing, Verifying, InReview];

    public void Dress(PartnerGame game)
    {
        foreach (var group in Groups)
        {
            group.giftGold.Sprite = Assets.Sprite(game.Gift);
            group.goldIcon.Sprite = Assets.Sprite(game.Coin);
        }
    }

    public void Show(GameExchangeData data)
    {
        state = data.StateOf(level);
        if (state is >= ExchangeStatuLevel.Normal and <= ExchangeStatuLevel.InReview)
        {
            foreach (var (index, group) in Groups.Index())
            {
                group.Object.Active = index == (int)state;
            }
        }

        var deadline = DateText.Read(data.DeadlineOf(level));
        foreach (var group in new[] { Processing, Verifying })
        {
            group.TimeTxt.RunTo(deadline);
            group.ShowWhetherVideosAreDue();
        }
    }

    /// <summary>The balance has to be above the price, not just equal to it.</summary>
    public void OpenForm(int gameId)
    {
        if (terms.redeemNeedCount >= DataManager.Instance.GemCount)
        {
            MoneyUi.Toast("You Must have enough diamonds to redeem");
            return;
        }

        var form = MoneyUi.Open<PanelWriteEmail>();
        form.InitData(level);
        form.SetTitleIm(gameId);
        form.SetGameIconIm(gameId);
    }

    /// <summary>One frame of a waiting state; nothing happens unless the level is in that state.</summary>
    public void Watch(ExchangeStatuLevel waiting, int gameId)
    {
        if (state != waiting)
        {
            return;
        }

        var group = waiting == ExchangeStatuLevel.Processing ? Processing : Verifying;
        if (group.TimeTxt.IsOver)
        {
            LeaveState(gameId, group.HasEnoughVideos);
        }
        else
        {
            group.ShowWhetherVideosAreDue();
        }
    }

    protected override void OnCreate()
    {
        terms = PartnerGame.TermsOf(level);
        GemCountTxt.Text = $"{terms.redeemNeedCount}";
        Array.ForEach(Groups, group => group.GoldCountTxt.Text = $"+{terms.redeemLevel}");
        Processing.ShowTerms(terms.processTime, terms.processVideo);
        Verifying.ShowTerms(terms.verifyTime, terms.verifyVideo);
    }

    private void LeaveState(int gameId, bool hasEnoughVideos)
    {
        if (level == GameExchangeData.LevelOne)
        {
            Log.Error("666");
        }

        var data = DataManager.Instance.GameExchangeDataGet(gameId)!;
        if (!hasEnoughVideos)
        {
            data.SetState(level, ExchangeStatuLevel.Normal);
            DataManager.Instance.GameExchangeDataSet(gameId, data);
            return;
        }

        if (state == ExchangeStatuLevel.Processing)
        {
            data.SetDeadline(level, DateText.InDays(terms.verifyTime));
        }

        data.SetState(level, state + 1);
        PartnerGame.StoreStep(gameId, data, terms);
    }
}
