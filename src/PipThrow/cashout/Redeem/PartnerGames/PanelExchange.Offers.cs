namespace PipThrow;

// The two offers of diamonds for coins.
public sealed partial class PanelExchange
{
    // The diamonds that an offer gives, and the coins that it asks.
    private float ExchangeOneGemCount, ExchangeOneGoldCount;
    private float ExchangeTwoGemCount, ExchangeTwoGoldCount;

    public void ExchangeOne() => Swap(ExchangeOneGemCount, ExchangeOneGoldCount);

    public void ExchangeTwo() => Swap(ExchangeTwoGemCount, ExchangeTwoGoldCount);

    private static void Swap(float diamonds, float coins)
    {
        if (DataManager.Instance.GoldCount < coins)
        {
            MoneyUi.Toast("You Must Have Enough Coins To Redeem");
            return;
        }

        MoneyUi.Toast($"Congratulations!+{Amount.Text(diamonds)}");
        Payout.Diamonds(diamonds);
        DataManager.Instance.GoldCount -= coins;
    }

    private static (float Diamonds, float Coins) ShowOffer(int id, Label diamonds, Label coins)
    {
        var offer = DataManager.Instance.Tables.biduihuanzuan.FindLast(row => row.id == id) ?? new BiduihuanzuanItem();
        (diamonds.Text, coins.Text) = ($"{offer.redeemCount}", $"{offer.redeemNeedCoin}");
        return (offer.redeemCount, offer.redeemNeedCoin);
    }

    private void ShowOffers()
    {
        (ExchangeOneGemCount, ExchangeOneGoldCount) = ShowOffer(1, ExchangeOneGemCountTxt, ExchangeOneGoldCountTxt);
        (ExchangeTwoGemCount, ExchangeTwoGoldCount) = ShowOffer(2, ExchangeTwoGemCountTxt, ExchangeTwoGoldCountTxt);
    }
}
