using PipThrow;

namespace NQMCloudData;

/// <summary>Keeps key and value pairs on the game server.</summary>
public sealed partial class QMCloudData : BasePlugin
{
    public override void Init()
    {
    }
}
