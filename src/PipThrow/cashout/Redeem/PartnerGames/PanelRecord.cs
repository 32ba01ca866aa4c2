namespace PipThrow;

/// <summary>The records of the requests for partner games' coins.</summary>
public sealed class PanelRecord : RecordPanel
{
    public void CreateRecordList(List<GameExchangeRecordData> records) =>
        records.ForEach(record => AddRow<RecordList>().InitData(record));

    protected override void OnStart()
    {
        CreateRecordList(DataManager.Instance.GameExchangeRecordDatasGet());
        Unfold();
    }
}
