using System.Diagnostics;
using SkiaSharp;

namespace PipThrow.Workbench;

/// <summary>
/// The heaviest replies that the game accepts, all at once: the largest ad image, arriving, checked, stored and shown,
/// a list of 20,000 games, and an upload of 1,000 stages and 2,000 events; then a list of more games than the cache
/// holds, each with a picture of the largest size, and a list of the largest size that cannot be read; and beside them
/// the largest replies that it reads or refuses from the game server and the reward server. Gives the worst step among
/// them, and the longest that collections stopped the frame thread within one step's time, whichever thread brought them
/// on: a pause between two steps holds the next frame as much as one inside a step.
/// </summary>
internal static class ReplyBench
{
    private const string UploadPath = "/v2/api/buffer/put";

    /// <summary>The figure's exchange, and one as small as a first launch may meet.</summary>
    private static readonly Exchange Heaviest = new(
        Games: 20_000, ImageSide: 4096, Stages: 1000, Events: 2000, PictureGames: 25, UnreadableListLength: 8_000_000,
        ReplyBytes: 8 << 20);

    private static readonly Exchange Small = new(
        Games: 3, ImageSide: 64, Stages: 10, Events: 20, PictureGames: 3, UnreadableListLength: 100, ReplyBytes: 1 << 10);

    /// <summary>
    /// The worst step of the heaviest exchange, and its worst collection pause. The same exchange with small replies goes
    /// first, uncounted, so that what is counted is the work that grows with a reply, not the compiling of code on its
    /// first use.
    /// </summary>
    public static (double Step, double Pause) WorstMilliseconds()
    {
        WorstOf(Small);
        return WorstOf(Heaviest);
    }

    private static (double Step, double Pause) WorstOf(Exchange exchange)
    {
        var (games, imageSide, stages, events, pictureGames, unreadableLength, replyBytes) = exchange;
        using var game = new TestGame();
        var skus = Enumerable.Range(1, games).Select(number => $"game{number:D5}").ToArray();
        var picture = PictureOfSide(imageSide);
        using var server = new AdServer(game, picture, skus);

        // Only the first game has an image, so that the list is large and the downloads are few.
        server.Apps.Skip(1).ToList().ForEach(app => app.fullAdPortraitUrl = null);
        var list = Reply.Text(server.ConfigText);

        // Then every game with a picture of the largest size, and more games than the cache holds; then a list of the
        // largest size that cannot be read. Each is made now: a text of megabytes made on the thread that steps brings
        // on collections in the game's steps, and the game's server does that work on its own machine.
        server.Apps.Clear();
        var pictured = Enumerable.Range(1, pictureGames).Select(number => $"pictured{number:D2}").ToList();
        pictured.ForEach(sku => server.Add(sku, picture));
        server.Priorities = ["*: " + string.Join(", ", pictured)];
        var picturedList = Reply.Text(server.ConfigText);
        var unreadableList = Reply.Text("<QMCrossSellConfig><configSource>" + new string('x', unreadableLength));
        using var mayAnswer = new ManualResetEventSlim();
        var heavy = new HeavyServerReplies(game, server.Http, replyBytes, mayAnswer);
        server.Http.On(AdServer.ConfigPath, request =>
        {
            mayAnswer.Wait();
            return request.Form["key"] == QMCrossSell.CrossSellConfigKey ? list : heavy.NextConfig();
        });
        server.Http.On(UploadPath, Reply.Text("success"));
        game.Settings["QMAnalyticsUrl"] = server.Http.Url;

        // The list is held back while the game starts, and the steps of its start are not counted.
        game.WaitsForReplies = false;
        game.SaveRecord(stages + 1).Launch();
        game.Run(2);
        FillRecord(stages, events);

        // Steps come at the window's pace, so that the workers have the time that they would have in play.
        var (worst, worstPause) = (0.0, 0.0);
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
        // The pauses since the last step ended: those of the wait before this step, and those inside it.
        var paused = GC.GetTotalPauseDuration();
        game.StepCost = (time, _) =>
        {
            var total = GC.GetTotalPauseDuration();
            worst = Math.Max(worst, time.TotalMilliseconds);
            worstPause = Math.Max(worstPause, (total - paused).TotalMilliseconds);
            paused = total;
        };
        game.World.Post(TechMgr.Analytics.PostDataToServerIfOk);
        mayAnswer.Set();
        game.WaitsForReplies = true;

        game.RunUntil(() => Saved(skus[0])?.status == CsAppStatus.ReadyToServe, 60);
        game.World.Post(() => TechMgr.CrossSell.ShowFullAd());
        game.RunUntil(() => game.IsShowing("Ad View") && !game.World.Workers.IsBusy && !game.World.Host.Web.IsBusy, 60);
        game.RunUntil(() => heavy.AreRead(game), 60);
        game.Run(1);

        list = picturedList;
        RefreshAfterHours(game);

        list = unreadableList;
        RefreshAfterHours(game);
        return (worst, worstPause);
    }

    /// <summary>Comes back when the list is old enough to be fetched again, and lets the refresh and its work end.</summary>
    private static void RefreshAfterHours(TestGame game)
    {
        game.Pause();
        game.Calendar.Advance(TimeSpan.FromHours(5));
        game.Resume();
        game.RunUntil(() => !TechMgr.CrossSell.IsRunning("OnAppResumeRoutine") && !game.World.Workers.IsBusy, 120);
        game.Run(1);
    }

    private static CsAppData? Saved(string sku) =>
        TechMgr.Datastore.GetModel<QMCrossSellDb>().appData.Find(app => app.sku == sku);

    /// <summary>Stages played, and events up to the number given; a record stops growing at 2,000 events.</summary>
    private static void FillRecord(int stages, int events)
    {
        var remote = TechMgr.Remote.Config;
        (remote.QMAnalyticsEnable, remote.QMAnalyticsEnableSampling, remote.QMAnalyticsUploadIntervalInSeconds) = (true, false, 0);
        var record = TechMgr.Analytics.m_autoDb;
        for (var i = 0; i < GameStatus.stageDataList.Count && i < stages; i++)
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
        for (var i = record.events.Count; i < events; i++)
        {
            record.events.Add(new AnalyticsAutoDB.Event(++record.numOfEvents, $"event_{i % 40}", values));
        }
    }

    /// <summary>A square picture, smooth enough to stay within the size of a reply at the largest side an ad may have.</summary>
    private static byte[] PictureOfSide(int side)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0), new SKPoint(side, side), [SKColors.Orange, SKColors.Teal], SKShaderTileMode.Clamp),
        };
        surface.Canvas.DrawRect(0, 0, side, side, paint);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private readonly record struct Exchange(
        int Games, int ImageSide, int Stages, int Events, int PictureGames, int UnreadableListLength, int ReplyBytes);
}
