namespace PipThrow;

/// <summary>Asks the player for a rating.</summary>
public sealed partial class QMRateUs : BasePlugin, IQMRateUs
{
    public delegate void OnRateUsAlertShownDelegate();

    public delegate void OnRateUsAlertClosedDelegate(bool isYes, bool isIncent);

    public delegate void OnRateUsTutorialClosedDelegate();

    public OnRateUsAlertShownDelegate? onRateUsAlertShownDelegate { get; set; }

    public OnRateUsAlertClosedDelegate? onRateUsAlertClosedDelegate { get; set; }

    public OnRateUsTutorialClosedDelegate? onRateUsTutorialClosedDelegate { get; set; }

    public override void Init()
    {
    }

    public void ShowRateUs()
    {
    }

    public void ShowRateUsIfConditionOk(List<int>? showInAppTimeMinuteList)
    {
    }

    public void ShowAlertToFeedback()
    {
    }

    public void ShowIOSReviewPageDirectly(string appID)
    {
    }
}
