namespace PipThrow;

/// <summary>A service of the framework. <see cref="TechMgr"/> creates, starts and pauses it.</summary>
public abstract class BasePlugin : Component
{
    /// <summary>A core plugin is started whatever the build's switches say.</summary>
    public bool IsCorePlugin;

    private bool m_logEnabled;

    public abstract void Init();

    /// <summary>Whether the plugin writes its diagnostic lines.</summary>
    public virtual bool LogEnabled
    {
        get => m_logEnabled;
        set => m_logEnabled = value;
    }

    /// <summary>Called whether or not the plugin was started.</summary>
    /// <param name="pauseStatus">True on a pause, false on a resume.</param>
    public virtual void _OnAppPause(bool pauseStatus)
    {
    }

    /// <summary>Adds the plugin's page to the developer panel, whether or not the plugin was started.</summary>
    public virtual void _RegisterBackdoor()
    {
    }

    /// <summary>Writes a line while the log switch is on.</summary>
    protected void Trace(string text)
    {
        if (LogEnabled)
        {
            Log.Info(text);
        }
    }

    /// <summary>Writes a warning while the log switch is on.</summary>
    protected void TraceWarning(string text)
    {
        if (LogEnabled)
        {
            Log.Warning(text);
        }
    }

    /// <summary>Writes an error while the log switch is on.</summary>
    protected void TraceError(string text)
    {
        if (LogEnabled)
        {
            Log.Error(text);
        }
    }
}
