namespace PipThrow;

/// <summary>A button that opens the coin pop-up at once. The game places none.</summary>
public sealed class ButtonGeneralGoldReward : Component
{
    public void GoldOnClick()
    {
        Log.Error(nameof(GoldOnClick));
        MoneyUi.Open<PanelGeneralGoldReward>();
    }
}
