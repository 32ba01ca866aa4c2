namespace PipThrow;

/// <summary>The coin rewards for a band of coin balances. Its texts are ranges such as "[0.5,2]".</summary>
public sealed class BichanchuItem
{
    public int id { get; set; }

    /// <summary>The balance at which the next row takes over.</summary>
    public int level { get; set; }

    public string rewardRange { get; set; } = "";

    public string flopReward3 { get; set; } = "";

    public string flopReward4 { get; set; } = "";
}
