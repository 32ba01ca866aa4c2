namespace PipThrow;

/// <summary>One showing of the cross-promotion pop-up.</summary>
public sealed class CrossSellSession
{
    public bool isSelectYes;
    public bool isInstall;
    public string? appSku;
    public int onAppTime;
    public int onAppSession;
}
