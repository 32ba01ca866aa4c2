namespace PipThrow;

/// <summary>An advertised game: its entry of the saved model, joined with its entry of the configuration.</summary>
public sealed class CsApp(CsAppData appData, CsAppConfig appConfig)
{
    public CsAppData appData = appData;
    public CsAppConfig appConfig = appConfig;

    /// <summary>Whether the player had accepted its ad; filled in when it is found installed.</summary>
    public bool IsClickedYes;

    public CsApp() : this(new CsAppData(), new CsAppConfig())
    {
    }
}
