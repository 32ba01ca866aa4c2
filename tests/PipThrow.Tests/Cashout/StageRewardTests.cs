/*
 * Follows what a cleared stage brings: a gift after the first clear, and after later ones a board
 * of nine cards that are dealt, shuffled and sold for videos. Tests reach the board by winning a
 * stage or open it directly, let `DealingSeconds` pass, and use `Buy` to tap a card and finish its
 * video. The rest covers the drawing of card types by weight, the shuffle, and tables with too
 * few, too many or unknown rows. A tap before the shuffle has ended sells nothing, so the waiting
 * time matters.
 */
namespace PipThrow.Tests;

public sealed class StageRewardTests : RewardTest
{
    /// <summary>From the board's opening until its cards lie still, face down.</summary>
    private const float DealingSeconds = 3.1f;

    [Fact]
    public void The_first_clear_brings_a_gift_that_pays_once_and_leads_to_the_redeem_panel()
    {
        game.OpenGate().StartAtStage(3).WinStage();
        game.Run(0.5f);
        var gift = Assert.IsType<PanelSuccessOneGift>(game.TopWindow);
        Assert.Single(Publisher.Calls, "Umreward_first_show");
        // Half a second in, the claim button is still hidden; the 0.8 seconds that follow bring it
        // up for the taps.
        Assert.False(gift.claimGiftGemBtnTrf.IsShown);
        game.Run(0.8f);

        var calls = CallsDuring(() =>
        {
            game.Tap(gift.claimGiftGemBtnTrf);
            // A second tap at once must neither pay nor report again.
            game.Tap(gift.claimGiftGemBtnTrf);
            game.Run(1.6f);
        });

        Assert.Equal(["Umreward_first_click", "Umreward_first_get"], calls);
        Assert.InRange(gift.rewardCount, 5, 9);
        Assert.Equal((gift.rewardCount, 0), (Rewards.GemCount, Rewards.VideoCount));
        Assert.Equal(Vector2.One, Assert.Single(game.Root.AllShown<PanelExchange>()).ViewRtf.Scale);
        Assert.False(gift.Exists);

        // Kept, so that no later clear brings this gift again.
        game.Relaunch();
        Assert.Equal(1, Rewards.SuccessTimes);
    }

    [Fact]
    public void The_first_clears_gift_waits_until_the_popup_of_the_last_knife_has_closed()
    {
        game.OpenGate().StartAtStage(3);
        var popup = MoneyUi.Open<PanelGeneralGemReward>();
        // Starts the clear under an open popup. Three seconds later the popup must still be the
        // only window, and one step after it closes the gift has to be there.
        GameScene.model.StartRoutine(GameScene.model.Success(playAnimation: true));
        game.Run(3);
        Assert.Same(popup, Assert.Single(game.Root.AllShown<CashoutWindow>()));

        game.Tap(popup.closeBtn);
        game.Step();
        Assert.IsType<PanelSuccessOneGift>(Assert.Single(game.Root.AllShown<CashoutWindow>()));
    }

    [Fact]
    public void A_later_clear_brings_the_cards_and_five_of_them_bring_one_big_reward()
    {
        // Counts one clear as already made, so this one brings the cards and not the first gift.
        game.Preferences.Set("SuccessTimes", 1f);
        game.OpenGate().StartAtStage(3).WinStage();
        game.RunUntil(() => game.TopWindow is PanelFanPaiReward);
        var cards = ((PanelFanPaiReward)game.TopWindow!).fanpaiList;
        // The shuffle moves the prizes between the cards, whose objects end where they began. Both
        // are recorded now, to show afterwards that the places are equal, the order differs and no
        // prize is lost or doubled.
        var dealt = cards.Select(card => card.fanPaiItemData).ToArray();
        var places = cards.Select(card => card.Object.LocalPosition).ToArray();

        // The stage changes meanwhile, under its screen lock and its pause.
        game.Run(DealingSeconds);
        Assert.Equal(places, cards.Select(card => card.Object.LocalPosition));
        Assert.NotEqual(dealt, cards.Select(card => card.fanPaiItemData));
        Assert.Equivalent(dealt, cards.Select(card => card.fanPaiItemData), strict: true);

        foreach (var card in cards[..4])
        {
            Buy(card);
        }

        game.Run(1.5f);
        Assert.IsType<PanelFanPaiReward>(game.TopWindow);
        Assert.Equal(cards[4..], cards.Where(card => card.Object.ChildAt("BackBtn")!.Active));

        // Taps a sixth card just before the fifth is bought. The sums below take in the first five
        // only, so the sixth must neither pay nor count as a video.
        game.Tap(cards[5].Object);
        Buy(cards[4]);
        game.Run(2);
        var won = cards[..5].Select(card => card.fanPaiItemData).ToLookup(prize => prize.IsDiamonds, prize => prize.rewardCount);
        Assert.Equal(won[true].Sum(), Rewards.GemCount, tolerance: 0.001f);
        Assert.Equal(won[false].Sum(), Rewards.GoldCount, tolerance: 0.001f);
        Assert.Equal(5, Rewards.VideoCount);
        Assert.IsType<PanelGemBigReward>(Assert.Single(game.Root.AllShown<CashoutWindow>()));

        game.TapInWindow("Claim");
        game.FinishVideo();
        // The big reward adds 20 diamonds to those from the cards. The stage can then be cleared,
        // so nothing is left blocking play.
        Assert.Equal(won[true].Sum() + 20, Rewards.GemCount, tolerance: 0.001f);
        game.ClearStage();
    }

    [Fact]
    public void A_card_is_for_sale_only_after_the_shuffle_and_pays_once()
    {
        game.OpenGate().Launch();
        var card = game.Open<PanelFanPaiReward>().fanpaiList[0];
        // The backs are showing but the shuffle is not over. The tap is reported as a click, yet
        // "ShowAd" must be missing from the calls.
        game.RunUntil(() => card.Object.ChildAt("BackBtn")!.IsShown);
        game.Step(3);
        Assert.Equal(["Umvideo_ad_btn_click"], CallsDuring(() => game.Tap(card.Object)));

        game.Run(2);
        var calls = CallsDuring(() => Buy(card));
        // Buying the same card again must ask for no second video, which the count of 1 below
        // shows.
        Buy(card);

        Assert.Equal(["Umvideo_ad_complete", "Umfanpai_video_ad_complete"], calls.Where(call => call.EndsWith("complete", StringComparison.Ordinal)));
        Assert.Equal((1, 1), (Publisher.VideosAskedFor, Rewards.VideoCount));
        Assert.Equal(card.awardCount, Rewards.GemCount + Rewards.GoldCount);
    }

    [Fact]
    public void A_card_still_pays_when_its_video_outlasts_the_board()
    {
        game.OpenGate().Launch();
        var card = game.Open<PanelFanPaiReward>().fanpaiList[0];
        game.Run(DealingSeconds);

        game.Tap(card.Object);
        // Closes the board while the video is still running; the payment must not depend on the
        // window.
        game.TapInWindow("Close");
        game.FinishVideo();

        Assert.Null(game.TopWindow);
        Assert.Equal(card.awardCount, Rewards.GemCount + Rewards.GoldCount);
    }

    [Fact]
    public void Each_back_shakes_for_five_seconds_in_ever_smaller_swings_of_its_own_and_rests_five()
    {
        game.OpenGate().Launch();
        var icons = game.Open<PanelFanPaiReward>().fanpaiList[..2].Select(card => card.Object.ChildAt("BackBtn/Icon")!).ToArray();
        game.RunUntil(() => icons[0].LocalRotation != 0);

        var angles = new List<float[]>();
        // Samples ten seconds at 60 steps each. The first 300 hold the shaking, where the largest
        // swing of the first second must be over twice that of the fifth.
        for (var step = 0; step < 600; step++)
        {
            angles.Add([.. icons.Select(icon => icon.LocalRotation)]);
            game.Step();
        }

        var first = angles.Select(pair => pair[0]).ToArray();
        Assert.All(first, angle => Assert.InRange(angle, -20, 20));
        Assert.True(first[..60].Max(Math.Abs) > 2 * first[240..300].Max(Math.Abs));
        // Leaves out five steps at either end of the rest, so that a small shift in timing does
        // not matter.
        Assert.All(first[305..595], angle => Assert.Equal(0, angle));
        // The second icon has swings of its own, so the two must not move in step.
        Assert.NotEqual(first[..300], angles.Take(300).Select(pair => pair[1]));
    }

    // No reply brings a type that the board does not know: the tables' check refuses it.
    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    public void Cards_without_a_row_or_of_an_unknown_type_ask_for_no_video(int rows)
    {
        game.Launch();
        // Two rows leave most of the nine cards without one, while twelve exceed the board. Either
        // way the nine taps report nine clicks and no "ShowAd".
        Rewards.Tables.fanpai = [.. Enumerable.Repeat(new FanpaiItem { rewardType = "[7]", weight = "[1]" }, rows)];
        var board = game.Open<PanelFanPaiReward>();
        game.Run(DealingSeconds);

        var calls = CallsDuring(() => Array.ForEach(board.fanpaiList, card => game.Tap(card.Object)));

        Assert.Equal(Enumerable.Repeat("Umvideo_ad_btn_click", 9), calls);
    }

    [Fact]
    public void Rows_beyond_the_last_card_are_dealt_too_and_may_come_up_in_the_shuffle()
    {
        var nothing = new FanpaiItem { rewardType = "[7]", weight = "[1]" };
        var diamonds = new FanpaiItem { rewardType = "[1]", weight = "[1]" };
        game.Launch();
        // The first nine rows pay nothing and are the ones on the cards at the opening. A diamond
        // card after the shuffle can therefore come only from the last three rows.
        Rewards.Tables.fanpai = [.. Enumerable.Repeat(nothing, 9), .. Enumerable.Repeat(diamonds, 3)];
        var board = game.Open<PanelFanPaiReward>();
        Assert.All(board.fanpaiList, card => Assert.False(card.fanPaiItemData.Pays));

        game.Run(DealingSeconds);

        Assert.Contains(board.fanpaiList, card => card.fanPaiItemData.IsDiamonds);
    }

    [Fact]
    public void Each_type_of_card_has_the_chance_of_its_own_weight()
    {
        var board = game.Launch().Open<PanelFanPaiReward>();

        var drawn = Enumerable.Range(0, 4000).Select(_ => board.RewardTypeGet([50, 0, 10, 40], [1, 2, 3, 4])).ToArray();

        // The weights add up to 100, so 4000 draws give about 2000, 0, 400 and 1600. Divided by
        // 400 and rounded that is 5, 0, 1 and 4, which lets a type stray by almost 200 draws.
        Assert.Equal([5, 0, 1, 4], Enumerable.Range(1, 4).Select(type => Math.Round(drawn.Count(each => each == type) / 400.0)));
    }

    [Fact]
    public void The_shuffle_leaves_one_item_alone_and_always_swaps_two()
    {
        Assert.Equal([1], ListTool.Shuffle([1]));
        // A shuffle that could leave two items in place would pass this only by chance.
        Assert.Equal([2, 1], ListTool.Shuffle([1, 2]));
    }

    private void Buy(Fanpai card)
    {
        game.Tap(card.Object);
        game.FinishVideo();
    }
}
