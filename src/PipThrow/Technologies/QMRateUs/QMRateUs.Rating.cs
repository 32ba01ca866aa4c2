namespace PipThrow;

// A player who has agreed: the way to the store, and the thank-you on coming back.
public sealed partial class QMRateUs
{
    private const string ThanksButton = "Got it!";

    /// <summary>A thank-you is waiting for another alert to be answered.</summary>
    private bool isThankYouWaiting;

    /// <summary>Told from the saved counters, since the game may have been restarted after the player agreed.</summary>
    private bool WasLastRatingForCoins =>
        db.incentRatedCount > 0 && db.incentLastRatedAppTimeSeconds >= db.nonincentLastRatedAppTimeSeconds;

    public void ShowIOSReviewPageDirectly(string appID)
    {
        if (CheckSwitches(nameof(ShowIOSReviewPageDirectly)))
        {
            Game.Phone.Links.Open(QMKey.ReviewLinkOf(appID));
        }
    }

    /// <summary>Hands the player over to the game's store page.</summary>
    public void __OpenAppStore()
    {
        if (!CheckSwitches(nameof(__OpenAppStore)))
        {
            return;
        }

        if (onRateUsTutorialClosedDelegate is { } closed)
        {
            Trace($"{Callback}OnRateUsTutorialClosed called - Closed");
            closed();
        }

        Records?.LastOrDefault()?.IsGoToStore = true;
        TechMgr.NativeHelper.OpenDeviceAppStore(iOSAppId, androidPackageName);
        Trace($"{Tag}Opening App Store: appleAppId=[ {iOSAppId} ], androidPackageName=[ {androidPackageName} ]");
    }

    private void ShowTutorial()
    {
        if (tutorialController is null)
        {
            __OpenAppStore();
        }
        else
        {
            tutorialController.ShowAnimation();
        }
    }

    private IEnumerator<Wait> SayThankYouOnAppResumeRoutine()
    {
        yield return Wait.Seconds(0.5f);
        if (isThankYouWaiting)
        {
            yield break;
        }

        // The thank-you would replace any other alert, whose answer would then never come.
        isThankYouWaiting = true;
        yield return Wait.While(static () => Alert.instance.IsShown || GameStatus.isRateUsShowing);
        isThankYouWaiting = false;
        if (!db.isPendingThankYou)
        {
            yield break;
        }

        if (Remote.InReview)
        {
            Thank(thankTitleInNon5Star, thankMessageNon5Star);
        }
        else if (WasLastRatingForCoins)
        {
            Alert.instance.Show(thankTitleIncent, thankMessageIncent, ThanksButton, _ => ReleaseCoins());
        }
        else
        {
            Thank(thankTitleNonIncent, thankMessageNonIncent);
        }
    }

    private void Thank(string title, string message)
    {
        db.isPendingThankYou = false;
        Alert.instance.Show(title, message, ThanksButton, null);
    }

    /// <summary>
    /// The thank-you that pays stays due until it is dismissed, so that quitting over it loses no coins. Then this record and
    /// the game's, which the game writes with the coins when it is called back, reach the disk in one commit: a kill leaves
    /// both paid or neither. The game's save alone may commit at once.
    /// </summary>
    private void ReleaseCoins()
    {
        db.isPendingThankYou = false;
        TechMgr.Datastore.SaveTogether(() =>
        {
            onRateUsAlertClosedDelegate?.Invoke(isYes: true, isIncent: true);
            TechMgr.Datastore.SaveModelToDisk<QMRateUsDb>(0);
        });
    }
}
