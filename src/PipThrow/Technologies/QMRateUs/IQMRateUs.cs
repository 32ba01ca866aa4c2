namespace PipThrow;

/// <summary>Asks the player for a store rating, and a player who declines for written feedback.</summary>
public interface IQMRateUs
{
    bool LogEnabled { get; set; }

    void Init();

    /// <summary>Shows the remote mode's prompt at once, without counting it as a timed one.</summary>
    void ShowRateUs();

    /// <summary>Shows a prompt when one is due, and keeps <see cref="GameStatus.isRateUsShowing"/> up until its answer.</summary>
    /// <param name="showInAppTimeMinuteList">The minutes of play before each prompt, counted from the one before.</param>
    void ShowRateUsIfConditionOk(List<int>? showInAppTimeMinuteList);

    void ShowAlertToFeedback();

    void ShowIOSReviewPageDirectly(string appID);

    QMRateUs.OnRateUsAlertShownDelegate? onRateUsAlertShownDelegate { get; set; }

    /// <summary>Raised only with (true, true), when the thank-you that promises coins is dismissed.</summary>
    QMRateUs.OnRateUsAlertClosedDelegate? onRateUsAlertClosedDelegate { get; set; }

    /// <summary>Raised at the hand-over to the store page.</summary>
    QMRateUs.OnRateUsTutorialClosedDelegate? onRateUsTutorialClosedDelegate { get; set; }
}
