namespace PipThrow;

/// <summary>The reward layer's preference keys. A key is stored under its name, never its number.</summary>
public enum PrefsKeyTavik
{
    ClickCount,
    GemCount,
    GoldCount,
    GameExchangeDataDic,
    VideoCount,
    GameExchangeRecordData,
    GoldRedeemRecordData,
    SuccessTimes,
    UserState,
    PaypalItems,
    GoldItems,
}
