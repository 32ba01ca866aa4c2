/*
 * Drives a launched game by pressing rows on its panel pages, then checks the status line, log,
 * overlay or live config that results. xUnit builds a new instance of the class for each test
 * case, so the TestGame field starts fresh and is disposed afterwards. Settings, hooks and files
 * that a launch must see are put in place before Launch; rows are then pressed and, where a result
 * takes time, the game is run on before it is read.
 */
namespace PipThrow.Tests;

public sealed class FrameworkPageTests : IDisposable
{
    private const string Tuner = "[ QMTuner ]";
    private const string Datastore = "[ QMDatastore ]";
    private const string Stats = "[ QMStats ]";
    private const string Remote = "[ QMRemoteConfig ]";

    private readonly TestGame game = new();

    /// <summary>
    /// Looks the label up again on each read, so an assertion made after running the game sees the
    /// current text.
    /// </summary>
    private string OverlayText => game.Find("Statistics Overlay/Figures").Need<Label>().Text;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Datastore, "Enable/Disable Logs", "Datastore Log Enabled = True", "")]
    [InlineData(Datastore, "Print all Db", "Data printed on log. See log.", "\"numOfSessions\":1,")]
    [InlineData(Stats, "Print QMKey", "QM Constants printed on log. See log.", "Technology Package=[ QMEngine-v10.7.2 ]")]
    [InlineData(Stats, "Print QMStats", "QMStats printed on log. See log.", "\"hasOpenedBackdoor\": true")]
    [InlineData(Remote, "Copy Remote Config for Upload", "Copy and Paste to QMServer.", "==\n<RemoteConfig ")]
    [InlineData(Remote, "Print Current Remote Config", "See log for remote config.", "version=[ local-0 ], inReview=[ False ]")]
    [InlineData(Remote, "Download Live", "[QMRemote] :: Config downloaded.", "")]
    public void A_row_reports_in_the_status_line_and_the_log(string page, string row, string status, string logged)
    {
        game.Launch().PressRow(page, row);

        // The status must match in full, whereas the log only has to contain the fragment among
        // its other output.
        Assert.Equal(status, game.PanelStatus);
        Assert.Contains(logged, game.LogText);
    }

    [Fact]
    public void A_staging_download_works_with_all_tech_off_and_is_used_until_the_data_are_reset()
    {
        using var server = new LoopbackServer();
        // Echoes the posted environment field as ConfigSource, so a later "staging" proves both
        // what the row requested and that this reply was kept.
        server.On("/config", request => Reply.Text(
            $"<RemoteConfig><ConfigSource>{request.Form["environment"]}</ConfigSource></RemoteConfig>"));
        game.Settings["QMServerApiPath"] = server.Url;
        game.BeforeLaunch = () => QMKey.EnableAllTech = false;

        game.Launch().PressRow(Remote, "Download Staging");
        // The download finishes some time after the press, so the game runs until the status line
        // reports it.
        game.RunUntil(() => game.PanelStatus == "[QMRemote] :: Config downloaded.");
        game.PressRow(Remote, "Load Local");
        Assert.Equal("local", TechMgr.Remote.Config.ConfigSource);

        // Load Local changed only the config in use: the stored download takes over again at the
        // next launch, until Reset Data removes its folder.
        game.Relaunch();
        Assert.Equal("staging", TechMgr.Remote.Config.ConfigSource);

        game.PressRow(Remote, "Reset Data");
        Assert.Equal("local", TechMgr.Remote.Config.ConfigSource);
        Assert.False(Directory.Exists(game.Folder["QMRemote"]));
    }

    [Theory]
    [InlineData("Next Set", "B")]
    [InlineData("Prev Set", "C")]
    public void Stepping_through_the_sets_relabels_the_row_and_keeps_the_late_stages(string row, string name)
    {
        game.Launch();
        var tuned = QMTuner.stageParam[..200];
        // Appended behind the set in use, B is one step forward, while one step back wraps round
        // to C at the end.
        TechMgr.Tuner.TunerDB.ABSet.AddRange(
            "B C".Split(' ').Select(each => new ABSet { name = each, difficultyLevel = "Hard", StageParameters = [.. tuned] }));

        game.PressRow(Tuner, row);

        Assert.Contains($"Now Set: {name}, Lv: Hard", game.Texts);
        // The added sets hold only 200 stages, so the other 900 have to outlast the switch.
        Assert.Equal(1100, QMTuner.stageParam.Count);
    }

    [Fact]
    public void The_overlay_shows_the_frame_rate_and_memory_until_both_are_switched_off()
    {
        // German writes a decimal comma, so the expected "60.0" shows that the overlay ignores the
        // current culture.
        using var scope = new CultureScope("de-DE");
        QMStatsOnGUI.RamInfo.dataPath = game.Folder["meminfo"];
        // 8000999 kB must show as 8000 MB, divided by 1000 and cut rather than rounded up.
        // Active(anon) must not be taken for Active.
        File.WriteAllText(game.Folder["meminfo"], "MemTotal:    8000999 kB\nActive:   2000000 kB\nActive(anon):  5 kB\n\n");

        game.Launch().PressRow(Stats, "Show/Hide FPS");
        game.Run(0.5f);
        Assert.Equal("FPS: 60.0\n", OverlayText);

        game.PressRow(Stats, "Show/Hide Memory");
        Assert.StartsWith("FPS: 60.0\n\n全部記憶體：8000 MB\n已用記憶體：2000 MB\n可用記憶體：6000 MB\n記憶體使用率：25.0 %\n", OverlayText);

        File.Delete(game.Folder["meminfo"]);
        // With the file gone, running past a second lets the overlay refresh and fall back to
        // managed and engine memory.
        game.Run(1.1f);
        Assert.Matches(@"^FPS: 60\.0\n+Memory Usage :\n - Managed : [1-9]\d*\.\d\d MB\n - Engine : \d+\.\d\d MB$", OverlayText);

        game.PressRow(Stats, "Change Color");
        Assert.Equal(Color.White, game.Find("Figures").Need<Label>().Color);

        game.PressRow(Stats, "Show/Hide FPS");
        game.PressRow(Stats, "Show/Hide Memory");
        Assert.False(game.IsShowing("Figures"));
    }
}
