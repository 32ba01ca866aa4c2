namespace PipThrow;

/// <summary>One free-coin offer by the store's worm.</summary>
public sealed class WormSession
{
    public int showOnAppTime;
    public int showOnStoreSession;
    public bool isTapped;
    public bool tappedBtn;
    public bool gotRewarded;
}
