/*
 * Prepares an unlaunched game with an advertising server, and gives derived tests the steps to
 * launch it, leave it, come back and read which ads were shown. Launch and ComeBackAfter both end
 * by running the game until OnAppResumeRoutine has finished, so a test that calls either can look
 * at the saved data straight away.
 */
namespace PipThrow.Tests;

/// <summary>A game whose server advertises the games a, b and c, with two impressions each. It is not launched yet.</summary>
public abstract class CrossSellTest : IDisposable
{
    protected const string Page = "[ QMCrossSell ]";

    protected CrossSellTest()
    {
        Picture = PictureOfWidth(8);
        Server = new AdServer(Game, Picture, "a", "b", "c");
        // A test that assigns BeforeLaunch itself replaces this action, and the logs setting with
        // it.
        Game.BeforeLaunch = () => QMKey.EnableTechLogs = true;
    }

    protected static QMCrossSell Plugin => TechMgr.CrossSell;

    protected static QMCrossSellDb Db => TechMgr.Datastore.GetModel<QMCrossSellDb>();

    protected TestGame Game { get; } = new();

    protected AdServer Server { get; }

    protected byte[] Picture { get; }

    public void Dispose()
    {
        Server.Dispose();
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static byte[] PictureOfWidth(int width) => Screen.Capture().Crop(new Rect(new(0, 0), new(width, 8))).ToPng();

    protected static CsAppData Saved(string sku) => Db.appData.Single(app => app.sku == sku);

    protected static string FileOf(string name) => Path.Combine(QMCrossSell.CrossSellFolderPath, name);

    /// <summary>Asks for some ads, and spells out whose they were; "-" stands for none.</summary>
    protected static string Show(int times)
    {
        // With two ads to show and three calls, a then b then none, the result is "ab-".
        var shown = "";
        void Note(string sku) => shown += sku;
        Plugin.onAdPopupDelegate += Note;
        for (var i = 0; i < times; i++)
        {
            if (!Plugin.ShowFullAd())
            {
                shown += "-";
            }
        }

        Plugin.onAdPopupDelegate -= Note;
        return shown;
    }

    protected void Launch()
    {
        Game.Launch();
        FinishRefresh();
    }

    protected void ComeBackAfter(double hours)
    {
        Game.Pause();
        // The calendar moves between pause and resume, so the game meets the new time as it comes
        // back.
        Game.Calendar.Advance(TimeSpan.FromHours(hours));
        Game.Resume();
        FinishRefresh();
    }

    protected void FinishRefresh() => Game.RunUntil(() => !Plugin.IsRunning("OnAppResumeRoutine"));
}
