/*
 * Checks when a player who declines to rate is asked for feedback, and how the comment is posted
 * or kept for another try. The constructor answers the feedback path with an empty success and
 * starts the game at stage 2; tests replace that reply to make a post fail or stall. Decline goes
 * through the rating prompt, while Write opens the feedback alert directly and sees a comment
 * through to the closing OK.
 */
namespace PipThrow.Tests;

public sealed class RateUsFeedbackTests : RateUsTest
{
    private const string FeedbackPath = "/api/v4/rate-us/feedback";

    public RateUsFeedbackTests()
    {
        UseGameServer();
        Server.On(FeedbackPath, Reply.Text(""));
        Game.StartAtStage(2);
    }

    private IEnumerable<string> Comments => Server.RequestsTo(FeedbackPath).Select(request => request.Form["comment"]);

    [Fact]
    public void A_player_who_declines_is_asked_for_feedback_which_is_posted_escaped()
    {
        // Leaves prompts to spare, so that the missing alert after the second decline is due to
        // the feedback already sent and not to the limit.
        Remote.QMRateUsMaxNumOfFeedbackPrompt = 5;
        Decline();
        Answer("Yes!");
        Assert.Equivalent(new { Text = "This game should've ...", IsMultiline = true }, Game.Phone.Keyboards.Single());
        Game.FinishKeyboard(" More figs & açaí\n");
        Assert.Equal("Feedback Sent!", AlertTitle);
        Answer("OK");

        var request = Server.RequestsTo(FeedbackPath).Single();
        // The leading space and the final line break are kept, and letters beyond ASCII are
        // escaped as UTF-8 bytes, so ç becomes %C3%A7.
        Assert.Equal([("sku", "pipthrow"), ("comment", "%20More%20figs%20%26%20a%C3%A7a%C3%AD%0A")], request.Form);
        Assert.Equal("s3cret", request.Headers["api_key"]);

        Decline();
        Assert.Null(AlertTitle);
        Assert.All(TechMgr.Analytics.m_autoDb.RateUsDataList, record => Assert.False(record.IsPositiveButtonClicked));
    }

    [Fact]
    public void The_remote_configuration_of_the_start_sets_how_often_a_player_who_declines_is_asked()
    {
        Server.On("/api/v4/config", Reply.Text(
            "<RemoteConfig><QMRateUsMaxNumOfFeedbackPrompt>2</QMRateUsMaxNumOfFeedbackPrompt></RemoteConfig>"));
        // The first start fetches the new configuration, and the second one starts with it.
        Game.Relaunch();
        Game.Step();
        Game.Relaunch();

        for (var asked = 0; asked < 2; asked++)
        {
            Decline();
            Assert.Equal("Help us improve?", AlertTitle);
            Answer("No");
        }

        Decline();
        Assert.Null(AlertTitle);
    }

    [Fact]
    public void A_player_whose_feedback_was_taken_is_not_asked_again_though_prompts_are_left()
    {
        Db.numOfFeedback = 1;

        Decline();

        // The prompt count is still 0, so the limit can't be what kept the alert away.
        Assert.Equal((null, 0), (AlertTitle, Db.numOfFeedbackPrompt));
    }

    /// <summary>
    /// The second text is the keyboard's own prompt with a space added, so spaces around it don't
    /// make it count as an answer.
    /// </summary>
    [Theory]
    [InlineData(" \n")]
    [InlineData("This game should've ... ")]
    public void Feedback_that_says_nothing_is_dropped_and_not_asked_for_again(string text)
    {
        Decline();
        Answer("Yes!");
        Game.FinishKeyboard(text);
        Assert.Equal((null, 0), (AlertTitle, Db.numOfFeedback));

        Decline();
        Assert.Null(AlertTitle);
        Assert.Empty(Comments);
    }

    [Fact]
    public void The_latest_feedback_is_sent_at_every_resume_and_start_until_it_is_taken()
    {
        Server.On(FeedbackPath, Reply.Text("", status: 503));
        Write("first");
        Write("second");
        Server.On(FeedbackPath, Reply.Cut);
        LeaveAndComeBack();
        // Three posts have failed but two comments were written: the count follows the comments,
        // not the attempts.
        Assert.Equal(2, Db.numOfPendingFeedbacksToServer);

        Server.On(FeedbackPath, Reply.Text("anything"));
        Game.Relaunch();
        Game.Step(2);
        LeaveAndComeBack();
        // One post comes from each Write, one from the resume that was cut off and one from the
        // start that succeeded; the last resume sends nothing. Only the newest comment is tried
        // again.
        Assert.Equal(["first", "second", "second", "second"], Comments);
        Assert.Equal(0, Db.numOfPendingFeedbacksToServer);
    }

    [Fact]
    public void Feedback_written_during_a_slow_post_follows_it_and_none_is_sent_twice()
    {
        using var turn = new SemaphoreSlim(0);
        // Each release lets one post succeed; a post that gets none within ten seconds ends as a
        // 504.
        Server.On(FeedbackPath, _ => Reply.Text("", status: turn.Wait(TimeSpan.FromSeconds(10)) ? 200 : 504));
        Game.WaitsForReplies = false;
        Write("first");
        Write(new string('x', 8000) + new string('y', 32760));
        for (var post = 0; post < 2; post++)
        {
            // Coming back while a post is still held must not send its comment again.
            LeaveAndComeBack();
            turn.Release();
            App.Web.WaitForReplies();
            Game.Step();
        }

        // Only the last 32,760 characters are sent, so the 8,000 x's in front are gone.
        Assert.Equal(["first", new string('y', 32760)], Comments);
        Assert.Equal(0, Db.numOfPendingFeedbacksToServer);
    }

    /// <summary>
    /// A peach takes two UTF-16 units, so 16,380 of them fill the limit of 32,760 exactly and only
    /// "ab" is cut. With a "z" at the end the cut falls inside the first peach, whose other half is
    /// dropped too, leaving 16,379.
    /// </summary>
    [Theory]
    [InlineData("z", 16_379)]
    [InlineData("", 16_380)]
    public void A_long_comment_keeps_its_end_and_is_cut_between_characters(string end, int peachesKept)
    {
        var peaches = string.Concat(Enumerable.Repeat("🍑", 16_380));

        Write("ab" + peaches + end);

        var sent = Uri.UnescapeDataString(Assert.Single(Comments));
        Assert.Equal(string.Concat(Enumerable.Repeat("🍑", peachesKept)) + end, sent);
    }

    private void Decline()
    {
        Plugin.ShowRateUs();
        Answer("No");
    }

    private void Write(string feedback)
    {
        Plugin.ShowAlertToFeedback();
        Answer("Yes!");
        Game.FinishKeyboard(feedback);
        Answer("OK");
    }
}
