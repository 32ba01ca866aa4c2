namespace PipThrow;

/// <summary>What a flip card holds.</summary>
/// <param name="rewrdType">1 and 2 are diamonds, 3 and 4 are coins; any other type pays nothing.</param>
/// <param name="rewardCount">The amount.</param>
public sealed record FanPaiItemData(float rewrdType, float rewardCount)
{
    public bool IsDiamonds => rewrdType is 1 or 2;

    public bool Pays => IsPaying(rewrdType);

    public static bool IsPaying(float type) => type is 1 or 2 or 3 or 4;
}
