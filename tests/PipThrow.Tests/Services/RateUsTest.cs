namespace PipThrow.Tests;

/// <summary>A game that is not launched yet, and a player's answers to its rating prompts.</summary>
public abstract class RateUsTest : ServiceTest
{
    protected const string Page = "[ QMRateUs ]";
    protected const string StoreLink = "market://details?id=com.quillmoor.pipthrow";

    protected static QMRateUs Plugin => TechMgr.RateUs;

    protected static QMRateUsDb Db => TechMgr.Datastore.GetModel<QMRateUsDb>();

    protected static RemoteConfig Remote => TechMgr.Remote.Config;

    /// <summary>The open alert's title; null while there is none.</summary>
    protected static string? AlertTitle => Alert.instance.IsOpen ? Alert.instance.titleText.Text : null;

    /// <summary>Taps the alert's button with that caption, and waits for whatever alert follows.</summary>
    protected void Answer(string caption)
    {
        Game.Run(0.5f);
        var alert = Alert.instance;
        Game.Tap(new[] { alert.negativeBtn, alert.positiveBtn }.Single(each => each.IsShown && each.Caption().Text == caption));
        Game.Run(0.7f);
    }

    protected void LeaveAndComeBack()
    {
        Game.Pause();
        Game.Resume();
        Game.Run(0.6f);
    }

    protected void RateInTheStore()
    {
        var visits = Game.Phone.OpenedLinks.Count;
        Answer("Rate Us 5★");
        Game.RunUntil(() => Game.Phone.OpenedLinks.Count > visits);
    }
}
