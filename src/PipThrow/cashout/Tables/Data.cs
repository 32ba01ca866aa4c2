namespace PipThrow;

/// <summary>The eight reward tables.</summary>
public sealed class Data
{
    /// <summary>General keys.</summary>
    public List<TongyongItem> tongyong { get; set; } = [];

    /// <summary>Cash cards.</summary>
    public List<ZuanduihuankaItem> zuanduihuanka { get; set; } = [];

    /// <summary>Coin rewards, by coin balance.</summary>
    public List<BichanchuItem> bichanchu { get; set; } = [];

    /// <summary>Diamond rewards, by diamond balance.</summary>
    public List<ZuanchanchuItem> zuanchanchu { get; set; } = [];

    /// <summary>The two levels at which a partner game's coins are redeemed.</summary>
    public List<ZuantiaojianItem> zuantiaojian { get; set; } = [];

    /// <summary>The two offers of diamonds for coins.</summary>
    public List<BiduihuanzuanItem> biduihuanzuan { get; set; } = [];

    /// <summary>Flip cards, one row for each.</summary>
    public List<FanpaiItem> fanpai { get; set; } = [];

    /// <summary>Further general keys, which nothing reads.</summary>
    public List<ZuanchangItem> zuanchang { get; set; } = [];
}
