namespace PipThrow;

/// <summary>The toggle that puts one partner game on show in the redeem panel.</summary>
public sealed class GameSelectList(int gameSelectId) : Component
{
    private PanelExchange panelExchange = null!;

    public void OnTogClickCallBack(bool isOn)
    {
        if (isOn)
        {
            panelExchange.SetBg(gameSelectId);
            panelExchange.SetGameGiftGold(gameSelectId);
            panelExchange.GameExchangeDataUpdate(gameSelectId);
        }
    }

    protected override void OnCreate()
    {
        panelExchange = Object.Nearest<PanelExchange>()!;
        Object.ChildAt("Bg")!.Need<Toggle>().Changed += OnTogClickCallBack;
    }
}
