using System.Globalization;

namespace PipThrow;

/// <summary>The flip-card board: it shows its rewards, turns and shuffles them, and sells each card for a video.</summary>
public sealed class PanelFanPaiReward : CashoutWindow
{
    /// <summary>Once this many cards have paid, the next one also brings the big reward.</summary>
    public const int CardsBeforeBigReward = 4;

    /// <summary>The cards lie face down by then.</summary>
    private const float ShuffleDelay = 1.5f;

    public Fanpai[] fanpaiList = [];
    public Slider slider = null!;
    public SceneObject closeBtn = null!;

    private readonly List<FanPaiItemData> fanPaiItemDatas = [];

    /// <summary>Each reward's line in the log, written when it is first dealt and again when it is dealt anew.</summary>
    private readonly Dictionary<FanPaiItemData, string> descriptions = new(ReferenceEqualityComparer.Instance);

    /// <summary>The face of each reward type, loaded when a card is first dealt that type.</summary>
    private readonly Dictionary<float, Sprite> rewardSprites = [];
    private bool isBigRewardDue;

    /// <summary>Whether every card holds the reward that it will keep.</summary>
    public bool IsShuffled { get; private set; }

    protected override bool OffersClose => closeBtn.Active;

    /// <summary>Draws a type; each has the chance of its own weight.</summary>
    public float RewardTypeGet(List<float> weightList, List<float> rewardTypeList)
    {
        var draw = Rng.Float(0, weightList.Sum());
        foreach (var (weight, type) in weightList.Zip(rewardTypeList))
        {
            if (draw < weight)
            {
                return type;
            }

            draw -= weight;
        }

        return rewardTypeList[0];
    }

    public float RewardCountGet(float rewardType) => rewardType switch
    {
        1 => Amount.Draw(DataManager.Instance.ZuanchanchuItemGet().flopReward1),
        2 => Amount.Draw(DataManager.Instance.ZuanchanchuItemGet().flopReward2),
        3 => Amount.Draw(DataManager.Instance.BichanchuItemGet().flopReward3),
        4 => Amount.Draw(DataManager.Instance.BichanchuItemGet().flopReward4),
        _ => 0,
    };

    public void DaLuanFanpaiDelay()
    {
        ListTool.Shuffle(fanPaiItemDatas);
        Deal();
        IsShuffled = true;
    }

    /// <summary>True for the one tap that earns the big reward. The player cannot close the board on it after that.</summary>
    internal bool TryEarnBigReward()
    {
        if (isBigRewardDue || slider.Value < CardsBeforeBigReward)
        {
            return false;
        }

        closeBtn.Active = false;
        return isBigRewardDue = true;
    }

    protected override void OnStart()
    {
        foreach (var row in DataManager.Instance.Tables.fanpai)
        {
            var type = RewardTypeGet(TableText.Numbers(row.weight), TableText.Numbers(row.rewardType));
            fanPaiItemDatas.Add(new FanPaiItemData(type, RewardCountGet(type)));
        }

        Deal();
        Unfold().Then(HideRewards);
        slider.Value = 0;
    }

    internal string Describe(FanPaiItemData reward)
    {
        if (!descriptions.TryGetValue(reward, out var description))
        {
            descriptions[reward] = description = reward.ToString();
        }

        return description;
    }

    internal Sprite RewardSprite(float type)
    {
        if (!rewardSprites.TryGetValue(type, out var sprite))
        {
            var digits = type.ToString(CultureInfo.InvariantCulture);
            rewardSprites[type] = sprite = Assets.Sprite($"FanpaiImages/FanpaiReward{digits}");
        }

        return sprite;
    }

    /// <summary>Gives each card the reward at its place. A reward beyond the last card goes to none.</summary>
    private void Deal()
    {
        for (var i = 0; i < Math.Min(fanpaiList.Length, fanPaiItemDatas.Count); i++)
        {
            fanpaiList[i].InitData(fanPaiItemDatas[i]);
        }
    }

    private void HideRewards()
    {
        Array.ForEach(fanpaiList, card => card.PlayAni());
        CallLater(ShuffleDelay, DaLuanFanpaiDelay);
    }
}
