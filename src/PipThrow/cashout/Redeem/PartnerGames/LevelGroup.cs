namespace PipThrow;

/// <summary>How a redeem level looks in one of its states.</summary>
public class LevelGroup : Component
{
    public Image giftGold = null!;
    public Image goldIcon = null!;
    public Label GoldCountTxt = null!;
}
