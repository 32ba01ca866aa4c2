namespace PipThrow;

/// <summary>One step that a request for a partner game's coins has made.</summary>
public sealed class GameExchangeRecordData
{
    /// <summary>The partner game.</summary>
    public int goodid { get; set; }

    public int gameCoinCount { get; set; }

    public string time { get; set; } = "";

    /// <summary>The <see cref="ExchangeStatuLevel"/> that was reached.</summary>
    public int status { get; set; }
}
