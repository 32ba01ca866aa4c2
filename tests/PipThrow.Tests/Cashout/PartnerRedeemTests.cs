/*
 * Follows the redeeming of a partner game's coins from Normal through Processing and Verifying to
 * InReview. Both waits also need a number of videos, and a deadline reached with too few sends the
 * request back to Normal without a refund. Request works the windows up to the submitted address,
 * ComeBackAfter returns in a later launch, and StateOf reads the stored state of one level. Other
 * tests cover the price limit, the form's toast and the swap of coins for diamonds.
 */
using static PipThrow.ExchangeStatuLevel;

namespace PipThrow.Tests;

public sealed class PartnerRedeemTests : RewardTest
{
    /// <summary>
    /// The id under which the requests and records of the game listed as "Comet Cub" are stored.
    /// </summary>
    private const int CometCub = 2;

    [Theory]
    [InlineData(1, "Level One", 500, 400.5f)]
    [InlineData(2, "Level Two", 2000, 200.5f)]
    public void A_request_goes_through_to_review_across_restarts(int level, string row, int coins, float diamondsLeft)
    {
        game.OpenGate(diamonds: 500.5f);
        LaunchWithTables(tables => tables.zuantiaojian.ForEach(terms =>
        {
            // Must come before the next line, as it sets processTime to 3, which is then replaced
            // by 4.
            AskForOneVideoThenTwo(terms);
            terms.processTime = 4;
        }));
        Request(row);
        Assert.Equal((Processing, diamondsLeft), (StateOf(level), Rewards.GemCount));
        // Four days are 96 hours, and the clock has already begun to run down.
        Assert.Equal("95:59:59", Assert.IsType<PanelRedeemEmail>(game.TopWindow).TimeTxt.Object.Need<Label>().Text);
        var deadline = Rewards.GameExchangeDataGet(CometCub)!.DeadlineOf(level);
        Assert.InRange((DateText.Read(deadline) - Clock.LocalNow).TotalHours, 95.99, 96);

        WatchVideos(1);
        ComeBackAfter(days: 5);
        // Opening the window is not enough, even a day past the deadline; the request moves when
        // its game is chosen.
        Assert.Equal(Processing, StateOf(level));
        game.TapInWindow("Comet Cub");
        Assert.Equal(Verifying, StateOf(level));
        // The video watched while processing counts towards the two needed for verifying.
        Assert.Contains("1/2", game.Texts);
        // The wait starts at this visit, not at the missed deadline: 23:59 for level one and 47:59
        // for level two.
        Assert.Contains(game.Texts, text => text.StartsWith($"{(24 * level) - 1}:59:5", StringComparison.Ordinal));

        WatchVideos(1);
        Assert.DoesNotContain("1/2", game.Texts);
        Assert.Contains(game.Texts, text => text.StartsWith("Enough videos watched", StringComparison.Ordinal));
        // Stops about 14 minutes before the deadline, to show that enough videos alone do not end
        // the wait.
        game.WaitDays(level - 0.01);
        game.Step();
        Assert.Equal(Verifying, StateOf(level));
        game.WaitDays(0.01);
        game.Step();
        Assert.Equal(InReview, StateOf(level));

        ComeBackAfter(days: 400);
        game.TapInWindow("Comet Cub");
        Assert.Contains("In review", game.Texts);
        // 3 - level is the other level, which the request must leave untouched.
        Assert.Equal((InReview, Normal), (StateOf(level), StateOf(3 - level)));
        game.TapInWindow("Records");
        // Each record bears the day the move was made. Verifying is dated to the return on the
        // fifth day, not to the deadline on the fourth.
        Assert.Equal(
            [("Processing", "2027-03-10"), ("Verifying", "2027-03-15"), ("InReview", $"2027-03-{15 + level}")],
            game.Root.AllShown<RecordList>().Select(line => (line.StatusTx.Text, line.DateTx.Text[..10])));
        var records = Rewards.GameExchangeRecordDatasGet();
        Assert.All(records, record => Assert.Equal((CometCub, coins), (record.goodid, record.gameCoinCount)));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void With_too_few_videos_a_request_lapses_without_a_record_or_a_refund(int videos, int records)
    {
        game.OpenGate(diamonds: 101);
        LaunchWithTables(tables => tables.zuantiaojian.ForEach(AskForOneVideoThenTwo));
        // Videos watched before the request count for it.
        WatchVideos(videos);
        Request("Level One");

        // The first wait ends processing. With one video the request goes on to verifying, which
        // leaves a second record and lapses in the second wait; with none it has lapsed already.
        for (var wait = 0; wait < 2; wait++)
        {
            game.WaitDays(3);
            game.Step();
        }

        // One diamond is left of 101, so the price of 100 is not given back.
        Assert.Equal((Normal, 1, records), (StateOf(1), Rewards.GemCount, Rewards.GameExchangeRecordDatasGet().Count));
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(100.01f, true)]
    public void The_form_opens_only_for_more_diamonds_than_the_price(float diamonds, bool opens)
    {
        game.OpenGate(diamonds).StartAtStage(3);
        game.Tap(GameScene.view.buttonExchangeGem);
        // Gives the window time to open before it is tapped.
        game.Run(0.6f);

        game.TapInWindow("Level One/Normal/Redeem");

        Assert.Equal(opens, game.TopWindow is PanelWriteEmail);
        Assert.Equal(!opens, game.Texts.Contains("You Must have enough diamonds to redeem"));
    }

    [Fact]
    public void Addresses_that_differ_only_in_case_are_refused_with_a_toast_that_goes_by_itself()
    {
        game.OpenGate(diamonds: 150).Launch().Open<PanelExchange>();
        game.TapInWindow("Level One/Normal/Redeem");

        game.SubmitAddress("pip@example.org", repeated: "Pip@example.org");

        Assert.Contains("Ensure that the two entered email addresses are the same!", game.Texts);
        // The toast is still there after 2.3 seconds and gone after 2.6.
        game.Run(2.3f);
        Assert.Single(game.Root.AllShown<PanelTips>());
        game.Run(0.3f);
        Assert.Empty(game.Root.AllShown<PanelTips>());
        Assert.IsType<PanelWriteEmail>(game.TopWindow);
        Assert.Equal(150, Rewards.GemCount);
    }

    [Fact]
    public void Coins_are_swapped_for_diamonds_down_to_the_last_one()
    {
        game.OpenGate(diamonds: 0.15f, coins: 600).Launch().Open<PanelExchange>();

        game.TapInWindow("Offer Two/Swap");
        game.TapInWindow("Offer One/Swap");
        // The first two swaps have used up all 600 coins, so this one is refused and adds no
        // diamonds.
        game.TapInWindow("Offer One/Swap");

        Assert.Equal((70.15f, 0), (Rewards.GemCount, Rewards.GoldCount));
        Assert.Equal(
            ["Congratulations!+60", "Congratulations!+10", "You Must Have Enough Coins To Redeem"],
            game.Root.AllShown<PanelTips>().Select(toast => toast.TipContentTx.Text));
    }

    /// <summary>
    /// verifyTime equals the level's id, so the two levels wait for different times. A reduction of
    /// 0 keeps videos from shifting the deadlines that the tests wait for.
    /// </summary>
    private static void AskForOneVideoThenTwo(ZuantiaojianItem level) =>
        (level.processTime, level.processVideo, level.verifyTime, level.verifyVideo, level.aVideoReduceTime) = (3, 1, level.id, 2, 0);

    private static ExchangeStatuLevel StateOf(int level) => Rewards.GameExchangeDataGet(CometCub)!.StateOf(level);

    private void Request(string row)
    {
        game.Open<PanelExchange>();
        game.TapInWindow("Comet Cub");
        game.TapInWindow($"{row}/Normal/Redeem");
        game.SubmitAddress(Address);
    }

    private void ComeBackAfter(double days)
    {
        game.Relaunch(whileClosed: () => game.WaitDays(days));
        game.Step(2);
        // Leaves the game unchosen, so that a caller can look at the state before choosing moves
        // it.
        game.Open<PanelExchange>();
    }
}
