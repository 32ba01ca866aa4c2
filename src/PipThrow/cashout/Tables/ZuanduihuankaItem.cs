namespace PipThrow;

/// <summary>A cash card. Times are in days.</summary>
public sealed class ZuanduihuankaItem
{
    public int id { get; set; }

    /// <summary>The card's money amount.</summary>
    public int redeemLevel { get; set; }

    public int redeemNeedDiamond { get; set; }

    public int processTime { get; set; }

    /// <summary>From this many videos on, each one shortens the review.</summary>
    public int processVideo { get; set; }

    public int verifyTime { get; set; }

    /// <summary>From this many videos on, each one shortens the payment stage.</summary>
    public int verifyVideo { get; set; }

    public int verifyLineTime { get; set; }

    /// <summary>The people shown ahead in the queue, as "least,limit".</summary>
    public string verifyLine { get; set; } = "";

    /// <summary>The hours that the card says a video takes off.</summary>
    public double aVideoReduceTime { get; set; }
}
