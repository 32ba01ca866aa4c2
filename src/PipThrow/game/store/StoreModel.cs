/*
 * Keeps store state in public fields, and looks up knife frames by order in one fixed table.
 */
namespace PipThrow;

/// <summary>The state of the store screen and its transitions.</summary>
public sealed partial class StoreModel : Component
{
    public bool canOpenStore = true;
    public int _clickedKnifeFrameOrder;
    public List<int> lockedItemPriceList = [];

    private static readonly int[] BossKnifeFrames = [3, 9, 12, 21, 27, 6, 24, 18, 15, 30];

    /// <summary>
    /// Order 0 gives 3 and order 9 gives 30; a negative or larger one gives 0.
    /// </summary>
    public int BossKnifeOrder(int originOrder) => BossKnifeFrames.ElementAtOrDefault(originOrder);

    public void SetSoldFrame(StoreView.FrameList frameList) => frameList.priceText.Object.Active = false;

    public void ShowAdVideo()
    {
    }
}
