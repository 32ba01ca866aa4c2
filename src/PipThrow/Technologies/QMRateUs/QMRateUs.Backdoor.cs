/*
 * Gives the rating prompts, the feedback dialog and the tutorials a button each, or adds nothing
 * when the plugin is switched off. Some buttons call the plugin's methods directly, while
 * ShowCurrentPrompt and ShowIncentUnlessSpent first ask IsOfferSpent and stay silent when it is
 * true. The last button deletes the saved model.
 */
namespace PipThrow;

// The plugin's page of the developer panel.
public sealed partial class QMRateUs
{
    public override void _RegisterBackdoor()
    {
        if (!IsSwitchedOn)
        {
            return;
        }

        var panel = TechMgr.Backdoor;
        panel.AddTitle("[ QMRateUs ]");
        panel.AddLogSwitch(this, "RateUs Log Enabled = ");
        panel.AddButton("Show Current RateUs", ShowCurrentPrompt);
        panel.AddButton("Show Incent", () => ShowRateUsByCondition(isIncent: true, isInReview: false));
        // Unlike the button before it, this one shows nothing for a spent offer, and it passes
        // isInReview as true.
        panel.AddButton("Show Incent (with conditions)", ShowIncentUnlessSpent);
        panel.AddButton("Show Non-Incent", () => ShowRateUsByCondition(isIncent: false, isInReview: false));
        panel.AddButton("Show Non-Incent (with conditions)", () => ShowRateUsByCondition(isIncent: false, isInReview: true));
        panel.AddButton("Show App Review Page", () => ShowIOSReviewPageDirectly(QMKey.ReviewTestAppID));
        // Not a dry run: it raises the count of feedback prompts, and text that is typed after a
        // "Yes!" is posted to the server.
        panel.AddButton("Feedback", ShowAlertToFeedback);
        // Without a tutorialController, this button and the next do nothing.
        panel.AddButton("Show Android Tutorial", () => tutorialController?.ShowAndroidAnimation());
        panel.AddButton("Show IOS Tutorial", () => tutorialController?.ShowIOSAnimation());
        panel.AddSpacing();
        panel.AddButton("Reset Data", ClearData, Tag + "Data Cleared!");
    }

    private void ShowCurrentPrompt()
    {
        // The mode is read at the press, so the button follows the value that Remote holds at that
        // moment.
        if (!IsOfferSpent(Remote.QMRateUsMode))
        {
            ShowRateUsByMode(Remote.QMRateUsMode);
        }
    }

    private void ShowIncentUnlessSpent()
    {
        if (!IsOfferSpent(ModeIncent))
        {
            ShowRateUsByCondition(isIncent: true, isInReview: true);
        }
    }

    /// <summary>Takes effect at the next start: until then the plugin goes on with the model that it holds, unsaved.</summary>
    private void ClearData()
    {
        TechMgr.Datastore.__DeleteModelFromDisk<QMRateUsDb>();
        Trace($"{Tag}ClearData() :: Completed!");
    }
}
