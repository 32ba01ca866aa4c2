namespace PipThrow;

/// <summary>The sorting orders of the stage flow's panels on the top canvas, over its buttons and the menu.</summary>
internal static class OverlayOrder
{
    public const int Offers = 200;
    public const int RewardCoins = 400;
}
