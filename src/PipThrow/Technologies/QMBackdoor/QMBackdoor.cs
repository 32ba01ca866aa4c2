using static PipThrow.QMBackdoorPanelScript;

namespace PipThrow;

/// <summary>The hidden developer panel, in which every plugin offers a page of test commands, and the way into it.</summary>
public sealed partial class QMBackdoor : BasePlugin, IQMBackdoor
{
    private const float StatusSeconds = 4;
    private const int ClosingSpacers = 10;

    public delegate void OnBackdoorAuthorizedDelegate();

    public delegate void OnBackdoorShowDelegate();

    public delegate void OnBackdoorHideDelegate();

    public OnBackdoorAuthorizedDelegate? onBackdoorAuthorizedDelegate { get; set; }

    public OnBackdoorShowDelegate? onBackdoorShowDelegate { get; set; }

    public OnBackdoorHideDelegate? onBackdoorHideDelegate { get; set; }

    // Built at the first show.
    private SceneObject? backdoorPanelTemplate;
    private QMBackdoorPanelScript? templateCtrl;

    private QMBackdoorKnobScript? knobScript;
    private QMBackdoorDb? m_db;
    private float knobPointTimer;

    private QMBackdoorPanelScript Panel =>
        templateCtrl ?? throw new InvalidOperationException("Rows are added while the panel is being built.");

    public void AddTitle(string label)
    {
        AddSpacing();
        Panel.AddTitle(label);
    }

    public void AddSpacing() => Panel.AddSpacing();

    public void AddButton(string label, OnClickEvent onClickMethod) => AddButtonAndGetText(label, onClickMethod);

    /// <summary>A button that shows a fixed status once its command has run.</summary>
    public void AddButton(string label, OnClickEvent onClickMethod, string status) =>
        AddButton(label, onClickMethod + (() => SetStatus(status)));

    /// <summary>A button whose label the caller may change later.</summary>
    public Label AddButtonAndGetText(string label, OnClickEvent onClickMethod) => Panel.AddButton(label, () =>
    {
        AcknowledgeCommand();
        onClickMethod();
    });

    /// <summary>The button that flips a plugin's log switch, and shows the new value after a prefix.</summary>
    public void AddLogSwitch(BasePlugin plugin, string statusPrefix) => AddButton("Enable/Disable Logs", () =>
    {
        plugin.LogEnabled = !plugin.LogEnabled;
        SetStatus(statusPrefix + plugin.LogEnabled);
    });

    public void AddInputField(string placeholderStr, string defaultText, OnEndEditEvent onEndEditMethod) =>
        Panel.AddInputField(placeholderStr, defaultText, text =>
        {
            AcknowledgeCommand();
            onEndEditMethod(text);
        });

    /// <summary>Shows a text in the status line for a few seconds. Before the panel exists, it does nothing.</summary>
    public void SetStatus(string text)
    {
        if (templateCtrl is not null)
        {
            templateCtrl.SetStatus(text);
            StopRoutine(nameof(ClearStatusAfterDelay));
            StartRoutine(ClearStatusAfterDelay());
        }
    }

    public void OnBackdoorPanelHide() => onBackdoorHideDelegate?.Invoke();

    private void AcknowledgeCommand() => SetStatus("Command Sent");

    private IEnumerator<Wait> ClearStatusAfterDelay()
    {
        yield return Wait.Seconds(StatusSeconds);
        Panel.SetStatus("");
    }

    private IEnumerator<Wait> ShowBackdoorRoutine()
    {
        if (backdoorPanelTemplate is null)
        {
            BuildPanel();
        }

        onBackdoorShowDelegate?.Invoke();
        StopRoutine(nameof(ClearStatusAfterDelay));
        Panel.Show();
        TechMgr.Stats.db.hasOpenedBackdoor = true;
        TechMgr.Datastore.SaveModelToDisk<QMStatsDb>();
        yield return Wait.NextFrame;
    }

    private void BuildPanel()
    {
        backdoorPanelTemplate = Assets.Make(QMBackdoorLayout.PanelName, Object)!;
        templateCtrl = backdoorPanelTemplate.Need<QMBackdoorPanelScript>();
        onBackdoorAuthorizedDelegate?.Invoke();

        // Opened, this nameless page lets the last real one scroll further up.
        AddTitle("");
        for (var i = 0; i < ClosingSpacers; i++)
        {
            AddSpacing();
        }
    }
}
