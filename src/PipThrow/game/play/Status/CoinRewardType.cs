namespace PipThrow;

/// <summary>Which offer a rewarded coin video pays for.</summary>
public enum CoinRewardType
{
    Normal,
    Worm,
}
