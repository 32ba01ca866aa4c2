namespace PipThrow;

/// <summary>The tuning database: alternative sets, of which each install plays one.</summary>
public sealed class TunerDB
{
    public string tunerVersion = "";
    public string tunerName = "";
    public List<ABSet> ABSet = [];
}
