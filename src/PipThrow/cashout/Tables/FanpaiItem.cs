namespace PipThrow;

/// <summary>What one flip card may hold.</summary>
public sealed class FanpaiItem
{
    public int id { get; set; }

    /// <summary>The types of reward, as a JSON list.</summary>
    public string rewardType { get; set; } = "";

    /// <summary>The weight of each type by itself, as a JSON list.</summary>
    public string weight { get; set; } = "";
}
