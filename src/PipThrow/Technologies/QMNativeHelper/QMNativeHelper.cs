namespace PipThrow;

/// <summary>The bridge to the device's native layer: its dialogs, keyboard, store, other apps and share sheet.</summary>
public sealed partial class QMNativeHelper : BasePlugin, IQMNativeHelper, IMessageReceiver
{
    /// <summary>The scene object that the native layer sends its messages to.</summary>
    public const string ObjectName = "~" + nameof(QMNativeHelper);

    /// <summary>The number of the last native alert; the first is 1.</summary>
    private int alertIdx;

    /// <summary>Every native alert shown since start, in order. An alert answered twice is answered twice.</summary>
    private readonly List<Alert> Alerts = [];
    private bool isAppStoreOpened;

    public OnAppStoreCloseDelegate? onAppStoreCloseDelegate;

    private OnKeyboardDoneEvent? m_onKeyboardDoneEvent;
    private KeyboardEntry? m_keyboard;

    // The two halves of the native helper library; the editor has neither.
    private IOtherApps? m_jo;
    private INativeDialogs? m_jo_v2;

    public override void Init()
    {
        if (!QMPlatform.IsEditor)
        {
            m_jo = Game.Phone.Apps;
            m_jo_v2 = Game.Phone.Dialogs;
        }
    }

    public override void _OnAppPause(bool pauseStatus)
    {
        if (!pauseStatus && !QMPlatform.IsEditor)
        {
            OnAppStoreClose();
        }
    }

    public void OnMessage(string message, string text)
    {
        switch (message)
        {
            case nameof(OnAlertDismissed):
                OnAlertDismissed(text);
                break;
            case nameof(OnViralSurveyDismissed):
                OnViralSurveyDismissed(text);
                break;
            case nameof(OnAppStoreClose):
                OnAppStoreClose();
                break;
        }
    }

    public void OpenDeviceAppStore(string? appleAppId, string? androidPackageName)
    {
        var package = androidPackageName ?? "";
        if (QMPlatform.IsEditor)
        {
            Game.Phone.Links.Open(QMKey.StorePageOf(package));
            return;
        }

        isAppStoreOpened = true;
        Game.Phone.Links.Open(QMKey.StoreLinkOf(package));
    }

    public void OnAppStoreClose()
    {
        if (isAppStoreOpened)
        {
            Trace("<<<<< [CALLBACK] QMNativeAppStore.OnInAppAppStoreClosed() called received");
            isAppStoreOpened = false;
            onAppStoreCloseDelegate?.Invoke();
        }
    }

    public bool DetectApp(string? iOSDeepLink, string? androidPackageName)
    {
        if (m_jo is null)
        {
            return false;
        }

        if (string.IsNullOrEmpty(iOSDeepLink) || string.IsNullOrEmpty(androidPackageName))
        {
            Trace("[ QMDeepLink ] DetectApp() :: Unable to detect game. iOSDeepLink or androidPackageName is null.");
            return false;
        }

        return m_jo.DetectGame(androidPackageName);
    }

    public void OpenApp(string? iOSDeepLink, string? androidPackageName)
    {
        if (iOSDeepLink is not null && androidPackageName is not null)
        {
            m_jo?.OpenGame(androidPackageName);
        }
        else if (m_jo is not null)
        {
            Trace("[ QMDeepLink ] OpenGame() :: Unable to open game. iOSDeepLink or androidPackageName is null.");
        }
    }

    public bool ExcludeFilePathFromICloudBackup(string? filePath) => false;

    public string GetUniqueDeviceID() => QMPlatform.IsEditor ? "" : Game.Phone.DeviceId;
}
