/*
 * Keeps two labels in step with DataManager's balances by listening to its change events from
 * creation until destruction.
 */
namespace PipThrow;

/// <summary>Shows the two balances inside a window.</summary>
public sealed class BalanceDisplay : Component
{
    public Label Diamonds = null!;
    public Label Coins = null!;

    /// <summary>
    /// Both labels must be set by the time this runs, since it writes to them.
    /// </summary>
    protected override void OnCreate()
    {
        var data = DataManager.Instance;
        data.gemCountChangeEvent += ShowDiamonds;
        data.goldCountChangeEvent += ShowCoins;
        // The events tell only of later changes, so the present balances are drawn here.
        ShowDiamonds(data.GemCount);
        ShowCoins(data.GoldCount);
    }

    protected override void OnDestroy()
    {
        // Otherwise the manager would go on calling a destroyed display.
        DataManager.Instance.gemCountChangeEvent -= ShowDiamonds;
        DataManager.Instance.goldCountChangeEvent -= ShowCoins;
    }

    private void ShowDiamonds(float balance) => Diamonds.Text = Amount.Text(balance);

    private void ShowCoins(float balance) => Coins.Text = Amount.Text(balance);
}
