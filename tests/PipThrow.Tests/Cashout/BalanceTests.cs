/*
 * Checks how balances are rounded, saved and turned into rewards, when the redeem gate opens, and
 * what closed videos and launches set off. Tests prepare saved values through the inherited game
 * before launching it, then act on Rewards or the publisher's side and read the outcome from the
 * same static Rewards or the scene. The steps are ordered because saved values, tables and
 * preferences have to be in place before the launch.
 */
namespace PipThrow.Tests;

public sealed class BalanceTests : RewardTest
{
    [Theory]
    [InlineData(0, 1.05f, "1.05")]
    [InlineData(0.15f, 0.1f, "0.25")]
    [InlineData(0, 1.239f, "1.23")]
    [InlineData(0, 2.999f, "2.99")]
    [InlineData(0, -1.239f, "-1.23")]
    [InlineData(100.07f, -100, "0.07")]
    [InlineData(0, -0.001f, "0")]
    public void A_balance_keeps_two_decimals_and_cuts_off_the_rest(float before, float change, string shown)
    {
        // The expected texts have a decimal point, so the culture is fixed until the test ends.
        using var culture = new CultureScope("en-GB");
        game.OpenGate(diamonds: before, coins: before).Launch();

        // The cut goes towards zero, yet must forgive float error: 100.07f is really about
        // 100.0699997, so taking away 100 and simply truncating would give 0.06 instead of 0.07.
        Rewards.GemCount += change;
        Rewards.GoldCount += change;

        Assert.Equal((shown, shown), (GameScene.view.gemText.Text, GameScene.view.goldText.Text));
        game.Relaunch();
        Assert.Equal((shown, shown), (Amount.Text(Rewards.GemCount), Amount.Text(Rewards.GoldCount)));
    }

    [Fact]
    public void Every_hundredth_is_kept_and_every_third_decimal_cut_off_while_a_float_can_tell_them_apart()
    {
        // The range stops at 16384 because floats from there on lie about 0.002 apart, so
        // neighbouring thousandths would share a value.
        for (var thousandths = 0; thousandths < 16_384_000; thousandths++)
        {
            var kept = Amount.Cut((float)(thousandths / 1000.0));
            // The integer division drops the third decimal before any rounding: 1239 / 10 is 123,
            // which gives 1.23.
            var expected = (float)(thousandths / 10 / 100.0);
            if (kept != expected)
            {
                Assert.Fail($"{thousandths / 1000.0} keeps {kept}, not {expected}");
            }
        }
    }

    [Fact]
    public void No_hundredth_is_lost_over_many_rewards_and_purchases()
    {
        game.Launch();
        var (random, hundredths) = (new Random(5), 0);
        for (var i = 0; i < 5000; i++)
        {
            // A purchase of 2200.00 comes only above 2300.00, so at least 100.01 is left and the
            // balance never turns negative.
            var change = hundredths > 230_000 ? -220_000 : random.Next(1, 4000);
            hundredths += change;
            Rewards.GemCount += change / 100f;
            Assert.Equal(hundredths / 100f, Rewards.GemCount);
        }
    }

    [Theory]
    [InlineData(1, null, false)]
    [InlineData(1, "1", true)]
    [InlineData(1, " 1", false)]
    [InlineData(2, null, true)]
    [InlineData(3, "1", false)]
    public void The_gate_follows_the_mode_and_the_publishers_mark(int mode, string? mark, bool isOpen)
    {
        LaunchWithTables(tables => SetGeneral(tables, "redeemMode", mode));
        if (mark is not null)
        {
            game.World.Send(DuvarOdiVadirir.ObjectName, "UserState", mark);
            game.Step();
        }

        Assert.Equal(isOpen, DataManager.IsRedeemGateOpen());
        var buttons = game.Find("Top Canvas").Need<ButtonExchange>();
        // The click is reported whether the gate is open or not; only the window depends on the
        // gate.
        Assert.Equal(["UmOpenPP"], CallsDuring(buttons.ExchangeOnClick));
        Assert.Equal(isOpen, game.TopWindow is PanelExchange);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(199.99f, 1)]
    [InlineData(200, 2)]
    [InlineData(600, 3)]
    [InlineData(2_000_000, 1)]
    [InlineData(-1, 1)]
    public void The_balance_picks_the_row_of_rewards(float coins, int rowId)
    {
        // A row starts exactly at its bound, as 200 already gives row 2. Balances that fit no row,
        // such as -1, fall back to row 1.
        game.OpenGate(coins: coins).Launch();

        Assert.Equal(rowId, Rewards.BichanchuItemGet().id);
    }

    [Fact]
    public void A_video_closed_on_another_thread_pays_the_latest_request_in_the_next_frame()
    {
        game.Launch();
        var paid = new List<string>();
        DuvarOdiVadirir.Instance.RequestVideo(() => paid.Add("first"));
        DuvarOdiVadirir.Instance.RequestVideo(() => paid.Add("second"));

        var library = new Thread(() =>
        {
            Publisher.CloseVideo();
            Publisher.CloseVideo();
        });
        library.Start();
        library.Join();

        // Join has let both closings finish, so an empty list proves that the reward waits for a
        // frame instead of running on the library's thread.
        Assert.Empty(paid);
        // Extra frames would expose a second payment for the second closing, or a late one for the
        // replaced request.
        game.Step(3);
        Assert.Equal(["second"], paid);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_launch_reports_a_player_with_exactly_one_video(float videos, bool isReported)
    {
        game.Preferences.Set("VideoCount", videos);
        game.Launch();

        Assert.Equal("Uminit", Publisher.Calls[0]);
        Assert.Equal(isReported, Publisher.Calls.Contains("Umnew_user_video_ad_complete"));
    }
}
