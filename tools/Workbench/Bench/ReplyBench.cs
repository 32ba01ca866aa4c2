using System.Diagnostics;
using SkiaSharp;

namespace PipThrow.Workbench;

/// <summary>
/// The heaviest replies that the game accepts, all at once: the largest ad image, arriving, checked, stored and shown,
/// a list of 20,000 games, and an upload of 1,000 stages and 2,000 events. Gives the worst step among them.
/// </summary>
internal static class ReplyBench
{
    private const int Games = 20_000;
    private const int Stages = 1000;
    private const int Events = 2000;
    private const int ImageSide = 4096;
    private const string UploadPath = "/v2/api/buffer/put";

    public static double WorstStepMilliseconds()
    {
        using var game = new TestGame();
        var skus = Enumerable.Range(1, Games).Select(number => $"game{number:D5}").ToArray();
        using var server = new AdServer(game, LargestImage(), skus);

        // Only the first game has an image, so that the list is large and the downloads are few.
        server.Apps.Skip(1).ToList().ForEach(app => app.fullAdPortraitUrl = null);
        var list = Reply.Text(server.ConfigText);
        using var mayAnswer = new ManualResetEventSlim();
        server.Http.On(AdServer.ConfigPath, request =>
        {
            mayAnswer.Wait();
            return request.Form["key"] == QMCrossSell.CrossSellConfigKey ? list : Reply.Text("", 404);
        });
        server.Http.On(UploadPath, Reply.Text("success"));
        game.Settings["QMAnalyticsUrl"] = server.Http.Url;

        // The list is held back while the game starts, and the steps of its start are not counted.
        game.WaitsForReplies = false;
        game.SaveRecord(Stages + 1).Launch();
        game.Run(2);
        FillRecord();

        // Steps come at the window's pace, so that the workers have the time that they would have in play.
        var worst = 0.0;
        game.WaitsForWorkers = false;
        var pace = Stopwatch.StartNew();
        game.BeforeStep = () =>
        {
            while (pace.Elapsed.TotalSeconds < Clock.StepSeconds)
            {
                Thread.Sleep(1);
            }

            pace.Restart();
        };
        game.StepCost = (time, _) => worst = Math.Max(worst, time.TotalMilliseconds);
        game.World.Post(TechMgr.Analytics.PostDataToServerIfOk);
        mayAnswer.Set();
        game.WaitsForReplies = true;

        game.RunUntil(() => Saved(skus[0])?.status == CsAppStatus.ReadyToServe, 60);
        game.World.Post(() => TechMgr.CrossSell.ShowFullAd());
        game.RunUntil(() => game.IsShowing("Ad View") && !game.World.Workers.IsBusy && !game.World.Host.Web.IsBusy, 60);
        game.Run(1);
        return worst;
    }

    private static CsAppData? Saved(string sku) =>
        TechMgr.Datastore.GetModel<QMCrossSellDb>().appData.Find(app => app.sku == sku);

    /// <summary>A thousand stages played, and as many events as the record takes before it stops growing.</summary>
    private static void FillRecord()
    {
        var remote = TechMgr.Remote.Config;
        (remote.QMAnalyticsEnable, remote.QMAnalyticsEnableSampling, remote.QMAnalyticsUploadIntervalInSeconds) = (true, false, 0);
        var record = TechMgr.Analytics.m_autoDb;
        for (var i = 0; i < GameStatus.stageDataList.Count && i < Stages; i++)
        {
            GameStatus.stageDataList[i] = new StageData
            {
                stageTimer = 40 + (i % 70),
                failCount = i % 5,
                coinEarned = i % 3,
                shotCountWhenFailList = [.. Enumerable.Range(1, i % 5)],
            };
        }

        var values = new List<AnalyticsAutoDB.Event.Value> { new("stage", 12), new("coins", 340) };
        for (var i = record.events.Count; i < Events; i++)
        {
            record.events.Add(new AnalyticsAutoDB.Event(++record.numOfEvents, $"event_{i % 40}", values));
        }
    }

    /// <summary>As many pixels as an ad image may have, smooth enough to stay within the size of a reply.</summary>
    private static byte[] LargestImage()
    {
        using var surface = SKSurface.Create(new SKImageInfo(ImageSide, ImageSide));
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(ImageSide, ImageSide), [SKColors.Orange, SKColors.Teal], SKShaderTileMode.Clamp),
        };
        surface.Canvas.DrawRect(0, 0, ImageSide, ImageSide, paint);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
