namespace PipThrow;

/// <summary>Advertises the maker's other games.</summary>
public sealed partial class QMCrossSell : BasePlugin
{
    public override void Init()
    {
    }
}
