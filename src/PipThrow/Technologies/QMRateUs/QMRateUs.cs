/*
 * Sets up the rating feature and ties it to the app's life cycle. The parameterless Init gathers
 * settings and texts and passes them to the long one, which stores them, loads the saved counters
 * into db, builds the tutorial and starts sending pending feedback. On each resume _OnAppPause
 * sends feedback again and starts the thank-you routine, which acts only if a rating has left
 * isPendingThankYou set. Public operations pass through CheckSwitches, so with a switch off they
 * do nothing but trace.
 */
using System.Globalization;

namespace PipThrow;

/// <summary>Asks the player for a store rating, thanks one who agrees, and asks one who declines for feedback.</summary>
public sealed partial class QMRateUs : BasePlugin, IQMRateUs
{
    /// <summary>
    /// The lowest version that a loaded model may keep; LoadDb raises older ones to it.
    /// </summary>
    public const int QMRateUsAppDsVersion = 1;

    private const string Tag = "[QMRateUs] ";
    private const string Callback = "<<<<< [CALLBACK QMRateUs] ";

    /// <summary>
    /// Stays null until the long Init has run, so also while the feature is switched off;
    /// _OnAppPause tests for that.
    /// </summary>
    private QMRateUsDb db = null!;
    private SceneObject? tutorialTemplate;
    /// <summary>
    /// Null when the template or its controller could not be had; ShowTutorial then opens the store
    /// directly.
    /// </summary>
    private QMRateUsTutorialController? tutorialController;
    private int maxNumOfFeedbackPrompt = 1;
    private string sku = "", serverApiPath = "", iOSAppId = "", androidPackageName = "";
    private string askTitleIncent = "", askMessageIncent = "", thankTitleIncent = "", thankMessageIncent = "";
    private string askTitleNonIncent = "", askMessageNonIncent = "", thankTitleNonIncent = "", thankMessageNonIncent = "";
    private string askTitleNon5Star = "", askMessageNon5Star = "", thankTitleInNon5Star = "", thankMessageNon5Star = "";

    public delegate void OnRateUsAlertShownDelegate();

    /// <summary>
    /// ReleaseCoins calls this with both arguments true, inside a joint save, so that what the
    /// handler saves is committed together with the cleared thank-you.
    /// </summary>
    public delegate void OnRateUsAlertClosedDelegate(bool isYes, bool isIncent);

    public delegate void OnRateUsTutorialClosedDelegate();

    /// <summary>
    /// Called just before the alert goes up, for the plain form as well.
    /// </summary>
    public OnRateUsAlertShownDelegate? onRateUsAlertShownDelegate { get; set; }

    public OnRateUsAlertClosedDelegate? onRateUsAlertClosedDelegate { get; set; }

    /// <summary>
    /// Called by __OpenAppStore just before the store opens, even when the player came there
    /// without a tutorial.
    /// </summary>
    public OnRateUsTutorialClosedDelegate? onRateUsTutorialClosedDelegate { get; set; }

    private static bool IsSwitchedOn => QMKey.EnableAllTech && QMKey.EnableQMRateUs;

    private static RemoteConfig Remote => TechMgr.Remote.Config;

    public override void Init()
    {
        if (!CheckSwitches(nameof(Init)))
        {
            return;
        }

        // Only the coin prompt's four texts go through WithCoins; the others are passed on as they
        // are.
        Init(
            QMKey.Sku, QMKey.IOSAppID, QMKey.AndroidPackageName, QMKey.QMServerApiPath, Remote.QMRateUsMaxNumOfFeedbackPrompt,
            WithCoins(QMKey.QMRateUsAskTitleIncent), WithCoins(QMKey.QMRateUsAskMessageIncent),
            WithCoins(QMKey.QMRateUsThankTitleIncent), WithCoins(QMKey.QMRateUsThankMessageIncent),
            QMKey.QMRateUsAskTitleNonIncent, QMKey.QMRateUsAskMessageNonIncent,
            QMKey.QMRateUsThankTitleNonIncent, QMKey.QMRateUsThankMessageNonIncent,
            QMKey.QMRateUsAskTitleNon5Star, QMKey.QMRateUsAskMessageNon5Star,
            QMKey.QMRateUsThankTitleNon5Star, QMKey.QMRateUsThankMessageNon5Star);

        // Puts the coin amount where the text has {0}: "Get {0} coins" with 50 gives "Get 50
        // coins". This happens once per Init, so a later change of the amount does not reach the
        // texts, and a stray brace in one makes Format throw.
        static string WithCoins(string text) => string.Format(CultureInfo.InvariantCulture, text, Remote.QMRateUsIncentCoins);
    }

    public void Init(
        string sku, string appleAppId, string androidPackageName, string serverApiPath, int maxNumOfFeedbackPrompt,
        string askTitleIncent, string askMessageIncent, string thankTitleIncent, string thankMessageIncent,
        string askTitleNonIncent, string askMessageNonIncent, string thankTitleNonIncent, string thankMessageNonIncent,
        string askTitleNon5Star, string askMessageNon5Star, string thankTitleNon5Star, string thankMessageNon5Star)
    {
        (this.sku, iOSAppId, this.androidPackageName) = (sku, appleAppId, androidPackageName);
        (this.serverApiPath, this.maxNumOfFeedbackPrompt) = (serverApiPath, maxNumOfFeedbackPrompt);
        (this.askTitleIncent, this.askMessageIncent) = (askTitleIncent, askMessageIncent);
        (this.thankTitleIncent, this.thankMessageIncent) = (thankTitleIncent, thankMessageIncent);
        (this.askTitleNonIncent, this.askMessageNonIncent) = (askTitleNonIncent, askMessageNonIncent);
        (this.thankTitleNonIncent, this.thankMessageNonIncent) = (thankTitleNonIncent, thankMessageNonIncent);
        (this.askTitleNon5Star, this.askMessageNon5Star) = (askTitleNon5Star, askMessageNon5Star);
        (thankTitleInNon5Star, this.thankMessageNon5Star) = (thankTitleNon5Star, thankMessageNon5Star);

        // Must come before the routine below and before any prompt, since they work on this model.
        db = LoadDb();
        // A repeated Init replaces the texts and reloads the counters, but keeps the tutorial
        // instead of building a second one.
        if (tutorialController is null)
        {
            MakeTutorial();
        }

        StartRoutine(SendPendingFeedbackRoutine());
    }

    public override void _OnAppPause(bool pauseStatus)
    {
        // Tests the switches directly, not through CheckSwitches, so a resume with the feature off
        // leaves no trace line.
        if (!pauseStatus && IsSwitchedOn && db is not null)
        {
            StartRoutine(SendPendingFeedbackRoutine());
            StartRoutine(SayThankYouOnAppResumeRoutine());
        }
    }

    private static void Save() => TechMgr.Datastore.SaveModelToDisk<QMRateUsDb>();

    private static QMRateUsDb LoadDb()
    {
        var model = TechMgr.Datastore.GetModel<QMRateUsDb>();
        // Only ever raises the version: a stored 0 becomes 1, while a stored 2 stays 2.
        model.QMRateUsDbDsVersion = Math.Max(model.QMRateUsDbDsVersion, QMRateUsAppDsVersion);
        Save();
        return model;
    }

    private void MakeTutorial()
    {
        tutorialTemplate = Assets.Make(QMRateUsTutorialLayout.Name, Object);
        tutorialController = tutorialTemplate?.Get<QMRateUsTutorialController>();
        // A failure here is logged and not thrown, so prompts go on working without the tutorial.
        if (tutorialController is null)
        {
            Log.Error($"{Tag}Failed to initialize Tutorial Script. (this.tutorialScript==null)");
        }
        else
        {
            Trace($"{Tag}Init successful!\n(TutorialScript initialized too)\n\n");
        }
    }

    private bool CheckSwitches(string operation)
    {
        if (!IsSwitchedOn)
        {
            Trace($"{Tag}{operation} :: EnableAllTech or EnableQMRateUs == false");
        }

        return IsSwitchedOn;
    }
}
