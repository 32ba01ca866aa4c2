namespace PipThrow;

/// <summary>The diamond rewards for a band of diamond balances. Its texts are ranges such as "[0.5,2]".</summary>
public sealed class ZuanchanchuItem
{
    public int id { get; set; }

    /// <summary>The balance at which the next row takes over.</summary>
    public int level { get; set; }

    public string rewardRange { get; set; } = "";

    public string flopReward1 { get; set; } = "";

    public string flopReward2 { get; set; } = "";

    public int flopBigReward { get; set; }

    public int isVideo { get; set; }
}
