/*
 * Calls reward code directly that play does not reach: two button components, the card list's
 * handlers, the twin list of PaypalItem cards and a second NetWork client. Each test launches a
 * game first, then looks at the windows, counters, stored text or server requests that the calls
 * leave behind.
 */
namespace PipThrow.Tests;

/// <summary>What the reward layer can do, but nothing in the game asks of it.</summary>
public sealed class UnusedRewardPathTests : RewardTest
{
    [Fact]
    public void The_direct_buttons_open_their_popups_one_above_the_other()
    {
        var button = game.Launch().Root.Child("Button");

        button.Add(new ButtonGeneralGemReward()).GemOnClick();
        button.Add(new ButtonGeneralGoldReward()).GoldOnClick();

        // The order of the canvas's children is the stacking order, so the gold popup, opened
        // last, has to come second.
        Assert.Equal(
            ["PanelGeneralGemReward(Clone)", "PanelGeneralGoldReward(Clone)"],
            game.Find("CanvasTavik").Children.Select(window => window.Name));
    }

    [Fact]
    public void The_card_lists_developer_handlers_add_a_video_and_some_diamonds()
    {
        var list = game.Launch().Open<PanelPaypalExchange>();
        Rewards.GoldItemSet(new GoldItem { id = 1, goldstatus = 1, pauseTime = DateText.InDays(1) });

        list.TestVideoadd();
        list.TestPaypaladd();

        // One call must raise both the overall video count and the count of the card under
        // request. The diamonds are checked only as a range, 5 to 9 with both ends allowed.
        Assert.Equal((1, 1), (Rewards.VideoCount, Rewards.GoldItemGet(1).goldvideoCurrentCount));
        Assert.InRange(Rewards.GemCount, 5, 9);
    }

    [Fact]
    public void The_twin_list_of_cards_blocks_a_cards_tap_and_is_written_but_never_read_back()
    {
        game.Launch().Open<PanelPaypalExchange>();
        Rewards.PaypalItemSet(new PaypalItem { id = 1, paypalstatus = 3, pauseTime = "2027-04-01 12:00:00" });
        Rewards.PaypalItemsVideoAdd();

        game.TapInWindow("Card");
        Assert.IsType<PanelPaypalExchange>(game.TopWindow);

        // PaypalItemContains returns the item or null, not a truth value. After the relaunch it
        // finds nothing, although the stored text still holds the card with its one video and the
        // half hour taken off.
        game.Relaunch();
        Assert.Null(Rewards.PaypalItemContains(1));
        Assert.Equal(
            """[{"videoCurrentCount":1,"id":1,"paypalstatus":3,"pauseTime":"2027-04-01 11:30:00"}]""",
            game.Preferences.GetString("PaypalItems"));
    }

    [Fact]
    public void A_second_client_gives_way_to_the_first_and_the_other_service_sends_nothing()
    {
        LaunchWithTables(_ => { });
        var first = NetWork.instance;

        var second = game.Root.Child("Second").With(new NetWork());
        game.Run(1);

        Assert.False(second.Exists);
        Assert.Same(first, NetWork.instance);
        Assert.Equal("zuanchanchu", GameDataService.Instance.Parameters["type"]);
        // GameDataService holds a "type" parameter, so a request sent by it would show one. The
        // single request without it must come from elsewhere.
        Assert.DoesNotContain("type", Assert.Single(Server.Requests).Query.Names);
    }
}
