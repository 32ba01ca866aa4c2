namespace PipThrow;

/// <summary>The toggle that puts one partner game on show in the redeem panel.</summary>
public sealed class GameSelectList(int gameSelectId) : Component
{
    private PanelExchange panelExchange = null!;
    private Toggle toggle = null!;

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
        toggle = Object.ChildAt("Bg")!.Need<Toggle>();
        toggle.Changed += OnTogClickCallBack;
    }
}
