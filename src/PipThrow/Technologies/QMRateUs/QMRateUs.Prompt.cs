/*
 * Decides whether a rating prompt goes up, picks its wording and handles the answer. ShowRateUs
 * prompts on demand, while ShowRateUsIfConditionOk first checks the play time against a list of
 * gaps; both go through ShowRateUsByMode to a single alert. The alert's callback then leads on to
 * the tutorial or the store, to the feedback question, or nowhere. The isIncent field carries the
 * kind of prompt from the showing to the answer, and Init must have loaded db before either entry
 * is used.
 */
namespace PipThrow;

// When to ask, in which words, and what each answer leads to.
public sealed partial class QMRateUs
{
    private const string ModeIncent = "Incent";
    private const string ModeNonIncent = "NonIncent";
    private const string ModeNon5Star = "Non5Star";

    private static readonly List<int> DefaultGapsInMinutes = [8, 16, 24];

    /// <summary>Whether the prompt that was shown last offered coins.</summary>
    private bool isIncent;

    /// <summary>The analytics' records of the prompts; null while analytics is switched off.</summary>
    private static List<AnalyticsAutoDB.RateUsData>? Records => TechMgr.Analytics.m_autoDb?.RateUsDataList;

    public void ShowRateUs()
    {
        if (CheckSwitches(nameof(ShowRateUs)))
        {
            // A spent coin offer falls back here to the prompt without coins, whereas
            // ShowRateUsIfConditionOk shows nothing in that case.
            ShowRateUsByMode(IsOfferSpent(Remote.QMRateUsMode) ? ModeNonIncent : Remote.QMRateUsMode);
        }
    }

    public void ShowRateUsIfConditionOk(List<int>? showInAppTimeMinuteList)
    {
        var gaps = showInAppTimeMinuteList is { Count: > 0 } ? showInAppTimeMinuteList : DefaultGapsInMinutes;
        if (!CheckSwitches(nameof(ShowRateUs)) || IsOfferSpent(Remote.QMRateUsMode) || !IsPromptDue(gaps))
        {
            return;
        }

        // Both values move on before the alert goes up: the time starts the next gap, and the
        // count picks that gap from the list.
        TechMgr.Stats.db.RateUsLastShowTimeInSecond = TechMgr.Stats.AccumAppTimeInSeconds;
        TechMgr.Stats.db.RateUsShowCount++;

        // The stage change waits for this flag, and only a prompt's answer lowers it.
        GameStatus.isRateUsShowing = HasPrompt(Remote.QMRateUsMode);
        ShowRateUsByMode(Remote.QMRateUsMode);
    }

    /// <summary>
    /// For null or an unknown mode no alert is shown, so the showing flag must stay down: no answer
    /// would come to lower it.
    /// </summary>
    private static bool HasPrompt(string? mode) => mode is ModeIncent or ModeNonIncent or ModeNon5Star;

    private static bool IsPromptDue(List<int> gapsInMinutes)
    {
        var stats = TechMgr.Stats.db;
        // The count is also the index, so the first test must stay first to keep it in range. With
        // gaps of 8, 16 and 24, a count of 1 and a last prompt at 480, the next is due from 480 +
        // 16 * 60 = 1440 seconds; at a count of 3 the prompts end.
        return stats.RateUsShowCount < gapsInMinutes.Count
            && TechMgr.Stats.AppTimeInSeconds >= stats.RateUsLastShowTimeInSecond + (gapsInMinutes[stats.RateUsShowCount] * 60L);
    }

    /// <summary>
    /// Marks the newest record, which ShowRateUsByCondition added for the prompt now being
    /// answered. Does nothing when there is no list or it is empty.
    /// </summary>
    private static void RecordAgreement() => Records?.LastOrDefault()?.IsPositiveButtonClicked = true;

    /// <summary>Coins are offered only until the player has once agreed.</summary>
    private bool IsOfferSpent(string? mode)
    {
        var isSpent = mode == ModeIncent && db.incentRatedCount > 0;
        if (isSpent)
        {
            Trace($"{Tag}ShowRateUsSystemPrompt :: Not prompting. Reason: [ User has received incent reward before. ]");
        }

        return isSpent;
    }

    private void ShowRateUsByMode(string? mode)
    {
        if (HasPrompt(mode))
        {
            ShowRateUsByCondition(isIncent: mode == ModeIncent, isInReview: mode == ModeNon5Star || Remote.InReview);
        }
    }

    /// <param name="isIncent">Whether to offer coins.</param>
    /// <param name="isInReview">The plain form, for a build under the store's review: no stars, coins or tutorial.</param>
    private void ShowRateUsByCondition(bool isIncent, bool isInReview)
    {
        // Kept for CountRating, which runs only after the alert has been answered.
        this.isIncent = isIncent;
        if (onRateUsAlertShownDelegate is { } shown)
        {
            Trace($"{Callback}OnRateUsTutorialShown called - Shown");
            shown();
        }

        // Records the form that is shown, not the mode asked for: an Incent prompt during review
        // goes down as Non5Star.
        Records?.Add(new() { RateUsMode = isInReview ? ModeNon5Star : isIncent ? ModeIncent : ModeNonIncent });
        if (isInReview)
        {
            Alert.instance.Show(askTitleNon5Star, askMessageNon5Star, "Later", "Rate Us!", OnPlainAlertDismissed);
        }
        else if (isIncent)
        {
            AskForFiveStars(askTitleIncent, askMessageIncent);
            db.incentPromptedCount++;
            db.incentLastPromptedAppTimeSeconds = TechMgr.Stats.AccumAppTimeInSeconds;
        }
        else
        {
            AskForFiveStars(askTitleNonIncent, askMessageNonIncent);
            db.nonincentPromptedCount++;
            db.nonincentLastPromptedAppTimeSeconds = TechMgr.Stats.AccumAppTimeInSeconds;
        }

        Save();
    }

    private void AskForFiveStars(string title, string message) =>
        Alert.instance.Show(title, message, "No", "Rate Us 5★", OnRateUsAlertDismissed);

    /// <summary>
    /// The plain form leads straight to the store: no tutorial, no rating count and no thank-you.
    /// </summary>
    private void OnPlainAlertDismissed(int buttonIndex)
    {
        if (buttonIndex == Alert.PositiveButton)
        {
            RecordAgreement();
            __OpenAppStore();
        }

        GameStatus.isRateUsShowing = false;
    }

    private void OnRateUsAlertDismissed(int buttonIndex)
    {
        GameStatus.isRateUsShowing = false;
        if (buttonIndex == Alert.PositiveButton)
        {
            ShowTutorial();
            RecordAgreement();
            CountRating();
        }
        else if (db.numOfFeedbackPrompt < maxNumOfFeedbackPrompt && db.numOfFeedback == 0)
        {
            StartRoutine(ShowAlertToFeedbackRoutine());
        }
    }

    private void CountRating()
    {
        if (isIncent && !Remote.InReview)
        {
            // A count above 0 is what makes IsOfferSpent true from now on, and the time beside it
            // lets WasLastRatingForCoins choose the thank-you.
            db.incentRatedCount++;
            db.incentLastRatedAppTimeSeconds = TechMgr.Stats.AccumAppTimeInSeconds;
        }
        else
        {
            db.nonincentRatedCount++;
            db.nonincentLastRatedAppTimeSeconds = TechMgr.Stats.AccumAppTimeInSeconds;
        }

        // Saved at once, because the thank-you comes on a later resume, possibly after a restart.
        db.isPendingThankYou = true;
        Save();
    }
}
