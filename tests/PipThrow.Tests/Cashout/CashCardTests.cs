/*
 * Follows a cash card from its request through UnderReview to Paying, and from there back and
 * forth between InQueue and Paying. RequestFirstCard works the list and the form, and StateAfter
 * lets days pass between two launches, reopens the list and reads the state. Cards move when the
 * list is opened or a request submitted, not when a deadline passes, so the order of waiting and
 * opening decides each result. Some tests skip the windows and store a card directly in the state
 * they need.
 */
namespace PipThrow.Tests;

public sealed class CashCardTests : RewardTest
{
    /// <summary>
    /// Read from the stored item at each use, so it shows moves made since the last look.
    /// </summary>
    private static CardState State => (CardState)Rewards.GoldItemGet(1).goldstatus;

    [Fact]
    public void A_request_moves_one_step_per_opening_and_circles_without_paying()
    {
        // The first card costs 150 diamonds, so the request leaves exactly 0.
        game.OpenGate(diamonds: 150).StartAtStage(3);
        game.Tap(GameScene.view.buttonPaypal);
        RequestFirstCard();
        Assert.Equal((CardState.UnderReview, 0), (State, Rewards.GemCount));
        Assert.Contains("You can get <color=red>5</color> in <color=red>2</color> days", game.Texts);
        Assert.Contains("You must watch <color=red>10</color> videos to <color=red>2</color> days to get Reward", game.Texts);

        // A deadline that passes under the player's eyes moves nothing; the clock counts on from it.
        game.WaitDays(2 + 5.125);
        // The review takes 2 days, and the further 5.125 days are 123 hours, which the clock now
        // shows as time since the deadline.
        game.Step();
        Assert.Equal(CardState.UnderReview, State);
        AssertShown("The Order is under review completed whitin <color=red>123:00:0");

        // Thirty days would cover several waits, but one opening makes one move. The next wait of
        // 3 days starts at that opening, hence 71:59 and some seconds.
        Assert.Equal(CardState.Paying, StateAfter(days: 30));
        AssertShown("Payment in progress delivery completed whitin <color=red>71:59:5");
        Assert.Contains("You must watch <color=red>25</color> videos to <color=red>3</color> days to get Reward", game.Texts);
        // Two of the three days are not enough. The deadline survives the restart, so one more day
        // completes it.
        Assert.Equal(CardState.Paying, StateAfter(days: 2));
        Assert.Equal(CardState.InQueue, StateAfter(days: 1));
        Assert.InRange(game.Root.AllShown<PaypalSelectList>().First().peopleCount, 20, 59);
        Assert.Equal(CardState.Paying, StateAfter(days: 2));
        AssertShown("Payment in progress delivery completed whitin <color=red>71:59:5");

        game.TapInWindow("Records");
        // The request and the three moves after it leave one line each, all with the card's amount
        // of 5.
        Assert.Equal(
            [("5", "InReview"), ("5", "Processing"), ("5", "Processing"), ("5", "Fail")],
            game.Root.AllShown<PaypalRecordList>().Select(line => (line.CountTx.Text, line.StatusTx.Text)));
        var deadline = Rewards.GoldItemGet(1).pauseTime;
        // A relaunch without opening the list must leave the stored deadline as it was.
        game.Relaunch();
        Assert.Equal(deadline, Rewards.GoldItemGet(1).pauseTime);
    }

    [Theory]
    [InlineData(CardState.UnderReview, 9, "The Order is under review", "You must watch <color=red>10<", "9/10")]
    [InlineData(CardState.UnderReview, 10, "The Order is under review", "Watch A video will reduce the time by<color=red>0.5<")]
    [InlineData(CardState.Paying, 10, "Payment in progress", "You must watch <color=red>25<", "10/25")]
    [InlineData(CardState.Paying, 25, "Payment in progress", "Watch A video will reduce the time by <color=red>0.5<")]
    [InlineData(CardState.InQueue, 0, "There are", "<color=red>23:59:5", "Watch A video will reduce the time by <color=red>0.5<")]
    public void A_card_shows_its_states_lines_and_no_others(CardState state, float videos, params string[] starts)
    {
        game.Launch();
        // The deadline lies a day ahead, so that opening the list shows this state instead of
        // moving the card on.
        Rewards.GoldItemSet(
            new GoldItem { id = 1, goldstatus = (int)state, goldvideoCurrentCount = videos, pauseTime = DateText.InDays(1) });

        var card = game.Open<PanelPaypalExchange>().Object.AllShown<PaypalSelectList>().First();

        var lines = card.Object.ChildAt("Body")!.AllShown<Label>().Select(line => line.Text).ToArray();
        // Zip stops at the shorter list, so the counts are compared first; otherwise a surplus
        // line would go unnoticed.
        Assert.Equal(starts.Length, lines.Length);
        Assert.All(starts.Zip(lines), line => Assert.StartsWith(line.First, line.Second, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(CardState.UnderReview, 8, 0)]
    [InlineData(CardState.UnderReview, 9, 0.5)]
    [InlineData(CardState.Paying, 23, 0)]
    [InlineData(CardState.Paying, 24, 0.5)]
    [InlineData(CardState.InQueue, 0, 0.5)]
    public void A_video_takes_half_an_hour_off_a_card_from_its_threshold_on_whatever_its_row_says(
        CardState state, float videos, double hours)
    {
        // The row's 6 must change only the text, never the half hour that is really taken off.
        LaunchWithTables(tables => tables.zuanduihuanka[0].aVideoReduceTime = 6);
        var deadline = DateText.InDays(1);
        Rewards.GoldItemSet(new GoldItem { id = 1, goldstatus = (int)state, goldvideoCurrentCount = videos, pauseTime = deadline });

        // The new video counts before the threshold is checked: a card under review with 9 videos
        // reaches 10 and gains the half hour, while one with 8 reaches 9 and gains nothing. A
        // queued card has no threshold.
        WatchVideos(1);

        // Old minus new, so a deadline that moved closer gives a positive shift.
        var shift = DateText.Read(deadline) - DateText.Read(Rewards.GoldItemGet(1).pauseTime);
        Assert.Equal(TimeSpan.FromHours(hours), shift);
        Assert.Equal(videos + 1, Rewards.GoldItemGet(1).goldvideoCurrentCount);
        if (hours > 0)
        {
            game.Open<PanelPaypalExchange>();
            Assert.Contains(game.Texts, text => text.StartsWith("Watch A video will reduce", StringComparison.Ordinal) && text.Contains(">6<", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void The_queue_shows_from_its_least_to_one_short_of_its_limit_anew_at_each_opening()
    {
        // The second number is exclusive: "3,8" allows 3 to 7.
        LaunchWithTables(tables => tables.zuanduihuanka[0].verifyLine = "3,8");
        Rewards.GoldItemSet(new GoldItem { id = 1, goldstatus = (int)CardState.InQueue, pauseTime = DateText.InDays(1) });

        var shown = new HashSet<int>();
        // The numbers are random. If they come evenly, the chance that 60 openings miss one of the
        // five is below one in 100,000.
        for (var opening = 0; opening < 60; opening++)
        {
            var list = MoneyUi.Open<PanelPaypalExchange>();
            game.Step();
            shown.Add(list.Object.AllShown<PaypalSelectList>().First().peopleCount);
            // Without closing the list, the next round would not be a fresh opening.
            list.ButtonClose();
            game.Step();
        }

        Assert.Equal([3, 4, 5, 6, 7], shown.Order());
    }

    [Fact]
    public void A_card_of_no_days_moves_once_for_each_submit_and_opening()
    {
        game.OpenGate(diamonds: 150);
        // With no waiting time each deadline has passed at once, which would let a card run
        // through all its states if a single opening could move it more than once.
        LaunchWithTables(tables =>
            tables.zuanduihuanka.ForEach(card => card.processTime = card.verifyTime = card.verifyLineTime = 0));
        game.Open<PanelPaypalExchange>();

        RequestFirstCard();

        // The elements are evaluated from left to right, so State is read after the submit and
        // before the two reopenings. The submit alone has already taken the card past UnderReview.
        Assert.Equal([CardState.Paying, CardState.InQueue, CardState.Paying], [State, StateAfter(days: 0), StateAfter(days: 0)]);
        Assert.Equal([3, 1, 1, 4], Rewards.GoldRedeemRecordDatasGet().Select(record => record.status));
    }

    [Fact]
    public void A_card_can_be_requested_again_at_its_full_price_and_keeps_its_videos()
    {
        game.OpenGate(diamonds: 449.99f).Launch().Open<PanelPaypalExchange>();
        RequestFirstCard();
        WatchVideos(2);
        // Called for its effect: the two days of review pass and the list is open again for the
        // next request.
        StateAfter(days: 2);

        RequestFirstCard();
        game.TapInWindow("Done");
        // Two full prices are gone: 449.99 - 2 * 150 = 149.99. The videos watched for the first
        // request still count for the second.
        Assert.Equal((CardState.UnderReview, 149.99f), (State, Rewards.GemCount));
        Assert.Contains("2/10", game.Texts);

        // The balance is now one hundredth below the price, so the third request gets no further
        // than the confirmation.
        game.TapInWindow("Card");
        game.TapInWindow("Redeem");
        Assert.Contains("You Must Meet 2 Condition to redeem.", game.Texts);
        Assert.IsType<PanelRedeemConfirm>(game.TopWindow);
    }

    [Theory]
    [InlineData("", "", "Please enter your vaild email!")]
    [InlineData("pip@example.c", "pip@example.c", "Please enter your vaild email!")]
    [InlineData("pip@example.museum", "pip@example.museum", "Please enter your vaild email!")]
    [InlineData(" pip@example.org ", "pip@example.org", "Ensure that the two entered email addresses are the same!")]
    public void The_form_refuses_a_bad_address_and_takes_nothing(string address, string repeated, string toast)
    {
        game.OpenGate(diamonds: 150).Launch().Open<PanelPaypalExchange>();

        // The last row has a valid address and fails only because of its outer spaces, which the
        // comparison does not ignore. The endings of one and of six letters are refused as
        // invalid.
        RequestFirstCard(address, repeated);

        Assert.Contains(toast, game.Texts);
        Assert.IsType<PanelPaypalWriteEmail>(game.TopWindow);
        Assert.Equal((CardState.NoRequest, 150), (State, Rewards.GemCount));
    }

    [Fact]
    public void A_typed_address_reaches_no_file_log_line_or_request_as_the_windows_promise()
    {
        game.OpenGate(diamonds: 500);
        LaunchWithTables(_ => { });
        game.Open<PanelPaypalExchange>();
        RequestFirstCard();
        game.Open<PanelExchange>();
        game.TapInWindow("Level One/Normal/Redeem");
        game.SubmitAddress(Address);
        // The relaunch and the frames after it give the game a chance to save and send before the
        // traces are gathered.
        game.Relaunch();
        game.Step(2);

        // Proves that both requests went through, at 150 and 100 diamonds; otherwise the search
        // below would find nothing for the wrong reason.
        Assert.Equal(250, Rewards.GemCount);
        string[] traces =
        [
            game.LogText,
            .. Directory.GetFiles(game.Folder.Path, "*", SearchOption.AllDirectories).Select(ReadWhileOpen),
            .. Server.Requests.Select(request => request.RawQuery + request.Body + string.Concat(request.Headers.Values)),
            .. Publisher.Calls,
        ];
        // A part of the address is enough, and is found even where the @ is encoded. It must stay
        // a part of Address, or the test proves nothing.
        Assert.DoesNotContain(traces, trace => trace.Contains("pip.player", StringComparison.Ordinal));

        string[] windows = ["Exchange", "PaypalExchange", "WriteEmail", "PaypalWriteEmail", "explain", "Paypalexplain"];
        // Looks at the templates, not at opened windows. One label with the notice is enough for
        // each.
        Assert.All(windows, name => Assert.Contains(
            Game.AssetLibrary.Template($"MoneyUi/Panel{name}")!().SelfAndDescendants(),
            part => part.Get<Label>()?.Text.Contains("play money: nothing is ever paid out", StringComparison.Ordinal) == true));
    }

    private static string ReadWhileOpen(string path)
    {
        // The game may still have the file open for writing, and sharing only for reading could
        // then make the open fail.
        using var reader = new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Compares only the start, so that a clock's last digit can be left out and the test does not
    /// depend on the exact second.
    /// </summary>
    private void AssertShown(string start) =>
        Assert.Contains(game.Texts, text => text.StartsWith(start, StringComparison.Ordinal));

    private void RequestFirstCard(string address = Address, string? repeated = null)
    {
        // The list must be open already; the frame comes before the first tap on it.
        game.Step();
        game.TapInWindow("Card");
        game.TapInWindow("Redeem");
        game.SubmitAddress(address, repeated);
    }

    /// <summary>Comes back to the list in a later launch.</summary>
    private CardState StateAfter(double days)
    {
        // The days pass while the game is closed, so nothing can react until the next launch.
        game.Relaunch(whileClosed: () => game.WaitDays(days));
        game.Step(2);
        game.Open<PanelPaypalExchange>();
        // Has to be read after the opening, which is what moves the card.
        return State;
    }
}
