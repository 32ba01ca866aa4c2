namespace PipThrow;

/// <summary>A level at which diamonds are redeemed for a partner game's coins. Times are in days.</summary>
public sealed class ZuantiaojianItem
{
    public int id { get; set; }

    /// <summary>The partner game's coins that it promises.</summary>
    public int redeemLevel { get; set; }

    /// <summary>Its price in diamonds.</summary>
    public int redeemNeedCount { get; set; }

    public int processTime { get; set; }

    public int processVideo { get; set; }

    public int verifyTime { get; set; }

    public int verifyVideo { get; set; }

    public int reviewTime { get; set; }

    /// <summary>The hours that a video takes off the wait.</summary>
    public double aVideoReduceTime { get; set; }
}
