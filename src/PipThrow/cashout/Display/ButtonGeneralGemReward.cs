namespace PipThrow;

/// <summary>A button that opens the diamond pop-up at once. The game places none.</summary>
public sealed class ButtonGeneralGemReward : Component
{
    public void GemOnClick()
    {
        Log.Error(nameof(GemOnClick));
        MoneyUi.Open<PanelGeneralGemReward>();
    }
}
