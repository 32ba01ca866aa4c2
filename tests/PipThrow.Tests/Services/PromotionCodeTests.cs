/*
 * Types promotion codes into the panel's row and checks what is sent to the game server, what the
 * alert says and what the preferences keep. A test sets the server's reply, launches the game and
 * calls Enter, which ends with one step so that the reply is handled. The constructor switches the
 * promotion plugin on through BeforeLaunch, which runs only at launch, so a test can still change
 * it first.
 */
namespace PipThrow.Tests;

public sealed class PromotionCodeTests : ServiceTest
{
    private const string Path = "/api/v4/promotion/redeem";
    private const string Redeemed = "Code Redemption Successful";
    private const string Gone = "Code is no longer redeemable";
    private const string Invalid = "Code is Invalid";

    public PromotionCodeTests()
    {
        UseGameServer();
        Game.BeforeLaunch = () => QMKey.EnableQMPromotion = true;
    }

    [Fact]
    public void As_built_nothing_asks_for_a_code()
    {
        // Removing the constructor's action leaves the flag at its built value.
        Game.BeforeLaunch = null;
        Game.Launch().OpenPanel();

        // The call is made directly because the panel has no promotion page to press here.
        TechMgr.Promotion.Redeem(TechMgr.Promotion.HandleQMPromotionDel);

        Assert.Empty(Game.Phone.Keyboards);
        Assert.DoesNotContain("[ QMPromotion ]", Game.PanelPages);
        Assert.Contains("[QMPromotion] Redeem :: EnableAllTech or EnableQMPromotion false", Game.LogText);
    }

    [Fact]
    public void A_code_is_sent_in_capitals_and_redeemed_once_on_a_device()
    {
        // Turkish rules turn a small i into a dotted capital İ, so PIP12 comes out only if the
        // capitals ignore the device's culture.
        using var culture = new CultureScope("tr-TR");
        Server.On(Path, Reply.Text("""{"isSuceess":true,"reward_quantity":100,"reward_currency":"Coin"}"""));
        Game.Launch();

        Enter("pip12");
        Game.Relaunch();
        // Only the case differs from the first entry, so both become PIP12, and the mark that
        // stops the second request has to survive the relaunch.
        Enter("Pip12");

        var request = Assert.Single(Server.RequestsTo(Path));
        Assert.Equal(("sku=pipthrow&promotion_code=PIP12", "s3cret"), (request.Body, request.Headers["api_key"]));
        Assert.Equal([Redeemed, "Code already redeemed"], Game.Phone.Alerts.Select(alert => alert.Title));
        Assert.Equal(
            "Your promotion code is redeemed successfully\nWe have added 100 coins for you! Enjoy and share this game!",
            Game.Phone.Alerts[0].Message);
        Assert.Equal((1, 0), (Game.Preferences.GetInt("PIP12"), TechMgr.Datastore.GameDb.coinHoldCount));
    }

    /// <summary>
    /// The string "true" and the number 2 count as true; 0, "yes" and an array don't. A quantity
    /// that is missing or too large for a double, such as 1e999, becomes 1. The rows also fix the
    /// order: success first, a different sku before isExceed, a disabled code before isExpired, and
    /// isExceed before isExpired.
    /// </summary>
    [Theory]
    [InlineData("""{"isSuceess":"true"}""", Redeemed, "successfully. We have added 1coin for you!")]
    [InlineData("""{"isSuceess":2,"reward_quantity":"7","reward_currency":"gem"}""", Redeemed, "added 7gem for")]
    [InlineData("""{"isSuceess":true,"reward_quantity":1e999}""", Redeemed, "added 1coin for")]
    [InlineData("""{"isSuceess":0,"isExceed":true,"code_redemption_quantity":50,"isExpired":true}""", Gone, "limit of50.\nStay")]
    [InlineData("""{"isSuceess":"yes","isExpired":true,"promotion_expiry_date":"1 May"}""", Gone, "Expiry Date: 1 May.\n")]
    [InlineData("""{"isDifferentSku":true,"isExceed":true}""", Invalid, "is invalid")]
    [InlineData("""{"isDisableCode":true,"isExpired":true}""", Invalid, "is invalid")]
    [InlineData("""{"isSuceess":[true]}""", Invalid, "is invalid")]
    [InlineData("[]", Invalid, "is invalid")]
    public void The_first_flag_of_the_reply_decides_what_the_player_is_told(string body, string title, string message)
    {
        Server.On(Path, Reply.Text(body));
        Game.Launch();

        Enter("A1");

        var alert = Assert.Single(Game.Phone.Alerts);
        Assert.Equal((title, "OK"), (alert.Title, alert.Positive));
        Assert.Contains(message, alert.Message);
        // Only a redeemed code is marked in the preferences.
        Assert.Equal(title == Redeemed, Game.Preferences.Has("A1"));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_reply_is_an_error_in_the_log_and_an_invalid_code(string fault)
    {
        Break("QMServerApiPath", Path, fault);
        Game.Launch();

        Enter("A1");

        Assert.Equal(Invalid, Assert.Single(Game.Phone.Alerts).Title);
        Assert.Contains(Game.LogEntries, entry => entry.Level == LogLevel.Error && entry.Text.Contains("[QMPromotion]"));
        Assert.False(Game.Preferences.Has("A1"));
    }

    [Fact]
    public void A_new_code_abandons_the_request_under_way()
    {
        // Holds back the server's replies until both codes are typed; the ten-second limit keeps a
        // failed test from hanging.
        using var bothTyped = new ManualResetEventSlim();
        Server.On(Path, request =>
        {
            bothTyped.Wait(TimeSpan.FromSeconds(10));
            // The two replies lead to different titles, so the single alert shows which request
            // was heeded.
            return Reply.Text(request.Form["promotion_code"] == "OLD" ? """{"isSuceess":true}""" : """{"isExpired":true}""");
        });
        Game.Launch();

        // With waiting left on, the step inside Enter would wait for a reply that is being held
        // until the second code is typed.
        Game.WaitsForReplies = false;
        Enter("old");
        Enter("new");
        bothTyped.Set();
        Game.WaitsForReplies = true;
        Game.Step();

        Assert.Equal(Gone, Assert.Single(Game.Phone.Alerts).Title);
    }

    private void Enter(string code)
    {
        Game.PressRow("[ QMPromotion ]", "Promotion Code");
        Game.FinishKeyboard(code);
        Game.Step();
    }
}
