namespace PipThrow;

/// <summary>One of the redeem panel's two offers of diamonds for coins.</summary>
/// <param name="id">The id of its row, 1 or 2.</param>
public sealed class CoinOffer(int id) : Component
{
    public Label GemCountTxt = null!;
    public Label GoldCountTxt = null!;

    private BiduihuanzuanItem terms = null!;

    public void Take()
    {
        if (DataManager.Instance.GoldCount < terms.redeemNeedCoin)
        {
            MoneyUi.Toast("You Must Have Enough Coins To Redeem");
            return;
        }

        MoneyUi.Toast($"Congratulations!+{terms.redeemCount}");
        Payout.Diamonds(terms.redeemCount);
        DataManager.Instance.GoldCount -= terms.redeemNeedCoin;
    }

    protected override void OnCreate()
    {
        terms = DataManager.Instance.Tables.biduihuanzuan.FindLast(row => row.id == id) ?? new BiduihuanzuanItem();
        (GemCountTxt.Text, GoldCountTxt.Text) = ($"{terms.redeemCount}", $"{terms.redeemNeedCoin}");
    }
}
