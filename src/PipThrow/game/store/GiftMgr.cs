namespace PipThrow;

/// <summary>The bar that turns stuck knives into a gift of coins.</summary>
public sealed partial class GiftMgr : Component
{
    public static GiftMgr instance = null!;

    public int giftBarAddCount;
    public int giftLastShowTimeInSecond;

    public float giftKnifePoke { get; set; }

    public int giftPokeGoal { get; }

    public void Init()
    {
    }

    public IEnumerator<Wait> ShowGiftBar()
    {
        yield break;
    }
}
