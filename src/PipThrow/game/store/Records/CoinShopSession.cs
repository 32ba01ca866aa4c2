namespace PipThrow;

/// <summary>One opening of the coin-shop panel.</summary>
public sealed class CoinShopSession
{
    public int openOnStageNum;
    public int openOnHoldCoin;
    public bool isVideoBtnTapped;
    public bool isGetVideoReward;
}
