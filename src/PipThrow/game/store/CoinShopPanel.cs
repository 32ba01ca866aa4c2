namespace PipThrow;

/// <summary>The window that offers coins for a video.</summary>
public sealed class CoinShopPanel : Component
{
    public static CoinShopPanel instance = null!;

    public SceneObject btn = null!;
    public Vector2 btnLPos;

    public void Init()
    {
    }

    public void OnCloseBtnDown()
    {
    }
}
