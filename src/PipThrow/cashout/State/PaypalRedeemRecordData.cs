namespace PipThrow;

/// <summary>One step that the request of a cash card has made.</summary>
public sealed class PaypalRedeemRecordData
{
    /// <summary>The card.</summary>
    public int goodid { get; set; }

    /// <summary>The card's money amount.</summary>
    public int goldCount { get; set; }

    public string time { get; set; } = "";

    /// <summary>An <see cref="ExchangeStatuLevel"/>.</summary>
    public int status { get; set; }
}
