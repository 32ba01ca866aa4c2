namespace PipThrow;

/// <summary>Starts the game's side once the framework runs.</summary>
public sealed partial class GameMgr : Singleton<GameMgr>
{
    public void Init()
    {
    }

    public void OnBackdoorAuthorizedDelegate()
    {
    }
}
