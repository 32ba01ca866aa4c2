namespace PipThrow;

/// <summary>A list of redeem records, oldest first. It is built once, when it opens.</summary>
public abstract class RecordPanel : CashoutWindow
{
    public SceneObject RecordListTemplate = null!;
    public SceneObject contentRtf = null!;
    public SceneObject emptyHint = null!;

    protected TRow AddRow<TRow>()
        where TRow : RecordRow
    {
        var row = RecordListTemplate.CopyUnder(contentRtf);
        row.Active = true;
        emptyHint.Active = false;
        return row.Need<TRow>();
    }
}
