namespace PipThrow;

/// <summary>An offer of diamonds for coins.</summary>
public sealed class BiduihuanzuanItem
{
    public int id { get; set; }

    /// <summary>The diamonds given.</summary>
    public int redeemCount { get; set; }

    public int redeemNeedCoin { get; set; }
}
