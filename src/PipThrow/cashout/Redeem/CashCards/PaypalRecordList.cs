namespace PipThrow;

/// <summary>The line of one step of a request for a cash card.</summary>
public sealed class PaypalRecordList : RecordRow
{
    public PaypalRedeemRecordData? paypalRedeemRecordData { get; private set; }

    public void InitData(PaypalRedeemRecordData record)
    {
        paypalRedeemRecordData = record;
        Show(record.goldCount, record.time, record.status);
    }
}
