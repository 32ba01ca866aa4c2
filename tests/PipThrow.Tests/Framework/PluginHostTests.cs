/*
 * Launches the game through TestGame and checks how the plugin host behind TechMgr orders, starts
 * and pauses its plugins, how singletons come and go, and what the key dump prints. The order of
 * the host's children and the order of the pause calls are pinned as strings, so adding or moving
 * a plugin means changing the expected text. TechMgr and QMKey are reached through statics, so a
 * test sets its switches before Launch, and Dispose ends the game after each test.
 */
namespace PipThrow.Tests;

public sealed class PluginHostTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Thirteen_plugins_sit_under_the_host_in_order_and_start_without_a_complaint()
    {
        // Before the launch there is no datastore and the version reads 1.0; the same property
        // reads 1.4 afterwards, so the launch has to fill it in.
        Assert.Null(TechMgr.Datastore);
        Assert.Equal("1.0", QMKey.AppVersion);

        game.Launch();

        // The asterisk is added here from IsCorePlugin, so one string pins the names, their order
        // and which plugins are core.
        Assert.Equal(
            "~QMTuner ~QMDatastore* ~QMStats* ~QMRemote* ~QMAnalytics ~QMBackdoor* ~QMNativeHelper* ~QMCloudData " +
            "~QMCrossSell ~QMGeoip ~QMPromotion ~QMRateUs ~QMFacebook",
            string.Join(' ', TechMgr.Instance.Object.Children.Select(
                child => child.Name + (child.Need<BasePlugin>().IsCorePlugin ? "*" : ""))));
        Assert.Equal("1.4", QMKey.AppVersion);
        Assert.DoesNotContain("Exception caught", game.LogText);
    }

    [Fact]
    public void With_all_tech_off_only_the_core_starts_and_the_game_still_has_its_stages()
    {
        QMKey.EnableAllTech = false;
        QMKey.EnableTechLogs = true;

        game.Launch().Run(1);
        game.Pause();

        Assert.All(TechMgr.Instance.Plugins, plugin => Assert.True(plugin.LogEnabled));
        // The stats record is saved but the analytics one is not, which shows that only the core
        // plugin of the two was started.
        Assert.True(game.Preferences.Has(nameof(QMStatsDb)));
        Assert.False(game.Preferences.Has(nameof(AnalyticsAutoDB)));
        Assert.Null(TechMgr.Tuner.selectedABSet);
        Assert.NotEmpty(QMTuner.stageParam);
    }

    [Fact]
    public void A_plugin_that_fails_to_start_is_logged_once_and_is_paused_before_the_datastore_saves()
    {
        game.Launch();
        var plugin = TechMgr.Instance.AddPlugin<BrokenPlugin>(isCorePlugin: false);

        // Init throws, so reaching the next line already shows that the host catches the
        // exception.
        TechMgr.Instance.InitPlugin(plugin);
        // The hour separates the time of the launch from the time of the pause, so a stale last
        // active time would not match below.
        game.Calendar.Advance(TimeSpan.FromHours(1));
        game.Relaunch();

        var line = Assert.Single(game.LogEntries, entry => entry.Text.Contains("Exception caught"));
        Assert.StartsWith("Exception caught(BrokenPlugin): System.InvalidOperationException: no fuel", line.Text);
        // The broken plugin writes 7 in its pause hook, and the value is read back after the
        // relaunch. It survives only if the datastore saves after that hook has run.
        Assert.Equal(7, TechMgr.Datastore.GameDb.skipCount);
        Assert.Equal(TechMgr.Stats.db.dateTimeLastActive, plugin.LastActiveAtPause);
    }

    [Fact]
    public void A_pause_reaches_the_clock_first_and_the_datastore_last()
    {
        game.Launch();
        var order = TechMgr.Instance.PauseOrder();

        Assert.Equal(
            "QMStats QMCloudData QMNativeHelper QMTuner QMRemote QMBackdoor QMCrossSell QMGeoip QMPromotion QMRateUs " +
            "QMFacebook QMAnalytics QMDatastore",
            string.Join(' ', order.Select(plugin => plugin.GetType().Name)));
        Assert.Equal(
            "QMStats QMNativeHelper QMRemote QMCrossSell QMRateUs QMAnalytics QMDatastore",
            string.Join(' ', order.Where(HasOwnPauseHook).Select(plugin => plugin.GetType().Name)));
    }

    [Fact]
    public void A_singleton_is_made_on_request_and_is_gone_for_good_once_destroyed()
    {
        var first = QMAnimation.Instance;
        Assert.Equal("~QMAnimation", first.Object.Name);
        Assert.Same(first, QMAnimation.Instance);

        first.Object.Destroy();
        // The singleton is asked for again only after a step, and it must then be null instead of
        // a new object.
        game.Step();

        Assert.Null(QMAnimation.Instance);
    }

    [Fact]
    public void Of_two_singletons_in_the_scene_the_first_serves()
    {
        var first = game.Root.Child("First").Add(new QMAnimation());
        game.Root.Child("Second").Add(new QMAnimation());

        Assert.Same(first, QMAnimation.Instance);
        Assert.Same(first, QMAnimation.Instance);
        // The instance was asked for twice but the log holds a single entry, so the complaint is
        // not repeated.
        Assert.StartsWith("[Singleton] Something went really wrong  - ", Assert.Single(game.LogEntries).Text);
    }

    [Fact]
    public void Addresses_and_ids_come_from_the_settings_and_the_key_dump_holds_no_key()
    {
        game.Launch();
        Assert.Contains("=[ NOT_YET_SET ]\n\n[ Useful Links ]\nItunesLinkForWeb=[ NOT_YET_SET ]\n", QMKeyUtil.PrintQMKey());

        game.Settings["IOSAppID"] = "1234567890";
        game.Settings["AppStoreHost"] = "apps.example";
        game.Settings["GooglePlayHost"] = "play.example";
        game.Settings["ShareLinkHost"] = "short.example";
        game.Settings["QMServerApiKey"] = "s3cret";
        game.Relaunch(() => QMKey.IsDemo = true);

        var dump = QMKeyUtil.PrintQMKey();
        Assert.StartsWith("[ Game Info ]\nSku=[ pipthrow ]\nBundleId=[ com.hollowpeakgames.pipthrow ]\n", dump);
        Assert.Contains("BuildNumber=[ 25 ]\nDeepLinkScheme=[ comquillmoorpipthrow ]\n", dump);
        Assert.Contains("=[ itms-apps://apps.example/us/app/id1234567890?mt=8 ]", dump);
        Assert.Contains("=[ https://play.example/store/apps/details?id=com.hollowpeakgames.pipthrow ]", dump);
        Assert.DoesNotContain("s3cret", dump);
        Assert.Equal("https://short.example/knife", TechMgr.Remote.Config.ShareLink_Android);
    }

    /// <summary>
    /// Reflection finds the most derived override, so the declaring type equals the plugin's own
    /// type only when that class overrides the hook itself.
    /// </summary>
    private static bool HasOwnPauseHook(BasePlugin plugin) =>
        plugin.GetType().GetMethod(nameof(BasePlugin._OnAppPause))!.DeclaringType == plugin.GetType();

    private sealed class BrokenPlugin : BasePlugin
    {
        public DateTime LastActiveAtPause { get; private set; }

        public override void Init() => throw new InvalidOperationException("no fuel");

        public override void _OnAppPause(bool pauseStatus)
        {
            LastActiveAtPause = TechMgr.Stats.db.dateTimeLastActive;
            TechMgr.Datastore.GameDb.skipCount = 7;
        }
    }
}
