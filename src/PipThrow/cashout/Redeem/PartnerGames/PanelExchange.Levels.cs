using static PipThrow.GameExchangeData;

namespace PipThrow;

// The two levels' terms, which are read once when the panel opens, and the way to their form.
public sealed partial class PanelExchange
{
    // The diamonds that a level costs, the coins that it promises, and the days for which it is verified.
    private float gemCountlevelOne, OneredeemLevelGoldCount, OneverifyTime;
    private float gemCountlevelTwo, TworedeemLevelGoldCount, TwoverifyTime;

    public void ButtonRedeemOneLevel() => OpenForm(LevelOne, gemCountlevelOne);

    public void ButtonRedeemTwoLevel() => OpenForm(LevelTwo, gemCountlevelTwo);

    private static void ShowTerms(
        ZuantiaojianItem terms, Label price, VideoDemand processing, VideoDemand verifying, Label[] promises)
    {
        price.Text = $"{terms.redeemNeedCount}";
        processing.ShowTerms(terms.processTime, terms.processVideo);
        verifying.ShowTerms(terms.verifyTime, terms.verifyVideo);
        Array.ForEach(promises, promise => promise.Text = $"+{terms.redeemLevel}");
    }

    private void ShowLevels()
    {
        var one = PartnerGame.TermsOf(LevelOne);
        (gemCountlevelOne, OneredeemLevelGoldCount, OneverifyTime) = (one.redeemNeedCount, one.redeemLevel, one.verifyTime);
        ShowTerms(
            one, normalGemCountTxt, OneLevelProcessing, OneLevelVerifying,
            [normalGoldCountTxt, processingOneGoldCountTxt, verifyingOneGoldCountTxt, InReviewOneGoldCountTxt]);

        var two = PartnerGame.TermsOf(LevelTwo);
        (gemCountlevelTwo, TworedeemLevelGoldCount, TwoverifyTime) = (two.redeemNeedCount, two.redeemLevel, two.verifyTime);
        ShowTerms(
            two, normalGemCountTxt2, TwoLevelProcessing, TwoLevelVerifying,
            [normalGoldCountTxt2, processingTwoGoldCountTxt, verifyingTwoGoldCountTxt, InReviewTwoGoldCountTxt]);
    }

    /// <summary>The balance has to be above the price, not just equal to it.</summary>
    private void OpenForm(int level, float price)
    {
        if (price >= DataManager.Instance.GemCount)
        {
            MoneyUi.Toast("You Must have enough diamonds to redeem");
            return;
        }

        var form = MoneyUi.Open<PanelWriteEmail>();
        form.InitData(level);
        form.SetTitleIm(gameSelectId);
        form.SetGameIconIm(gameSelectId);
    }
}
