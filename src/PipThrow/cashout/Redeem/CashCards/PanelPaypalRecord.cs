namespace PipThrow;

/// <summary>The records of the requests for cash cards.</summary>
public sealed class PanelPaypalRecord : RecordPanel
{
    public void CreateRecordList(List<PaypalRedeemRecordData> records) =>
        records.ForEach(record => AddRow<PaypalRecordList>().InitData(record));

    protected override void OnStart()
    {
        CreateRecordList(DataManager.Instance.GoldRedeemRecordDatasGet());
        Unfold();
    }
}
