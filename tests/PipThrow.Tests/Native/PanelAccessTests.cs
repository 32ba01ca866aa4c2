/*
 * Checks who gets into the developer panel: holding two fingers near the screen's edge shows a
 * knob, a further hold or a tap on the knob asks for a password, and the server's reply opens the
 * panel or refuses. The server is a LoopbackServer, and its address goes into the settings before
 * Launch. HoldTwoFingers plays the gesture, while SendPassword skips it by showing the knob
 * directly. Results are read from the knob, the phone's keyboards, the requests received and the
 * stored preferences.
 */
namespace PipThrow.Tests;

public sealed class PanelAccessTests : IDisposable
{
    private const string Route = "/api/v4/backdoor/authenticate";
    /// <summary>
    /// The &amp; would split the form field if it were sent unescaped.
    /// </summary>
    private const string Password = "open&sesame";

    private readonly TestGame game = new();
    private readonly LoopbackServer server = new();

    public PanelAccessTests()
    {
        game.Settings["QMServerApiPath"] = server.Url + "/api/v4";
        game.Settings["QMServerApiKey"] = "server-key";
    }

    private QMBackdoorKnobScript Knob => game.Root.AllShown<QMBackdoorKnobScript>().Single();

    private bool IsPanelOpen => game.Root.AllShown<QMBackdoorPanelScript>().Any(panel => panel.view.IsShown);

    public void Dispose()
    {
        // The game goes first, so that its server is still there while it shuts down.
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void Two_holds_and_the_servers_yes_open_the_panel_and_that_is_remembered()
    {
        // Echoes the password in the reply, so that the log check at the end can catch a reply
        // written out in full.
        server.On(Route, request => Reply.Text($"SUCCESS for {request.Form["password"]}"));
        Launch();
        TechMgr.Backdoor.LogEnabled = true;
        HoldTwoFingers(3.1f);
        Assert.Contains("Engine Not in Engine Editor, App v1.4\nQMEngine-v10.7.2\nAndroid Build Number: 25", game.Texts);
        // The knob's text goes away by itself within three seconds, but the knob stays, and the
        // first hold alone has asked for no password.
        game.Run(3);
        Assert.Equal((true, false), (Knob.viewPanel.IsShown, Knob.text.Object.IsShown));
        Assert.Empty(game.Phone.Keyboards);

        HoldTwoFingers(3.1f);
        Assert.True(Assert.Single(game.Phone.Keyboards).IsSecret);
        game.FinishKeyboard(Password);
        game.RunUntil(() => IsPanelOpen, 1);
        var request = Assert.Single(server.RequestsTo(Route));
        Assert.Equal([("password", Password)], request.Form);
        Assert.Equal("server-key", request.Headers["api_key"]);

        // Kept at once, not only at the next pause.
        game.KillAfterSaves();
        Assert.True(TechMgr.Stats.db.hasOpenedBackdoor);
        // Still one keyboard after this, so the panel opened from the remembered permission
        // without asking again.
        TechMgr.Backdoor.TryToOpenBackdoor();
        Assert.True(IsPanelOpen);
        Assert.Single(game.Phone.Keyboards);
        Assert.Contains("Server Response: SUCCESS", game.LogText, StringComparison.Ordinal);
        var written = game.LogText + File.ReadAllText(game.Folder[Preferences.FileName]);
        // Looks for part of the password only, so that an escaped form such as open%26sesame is
        // found too.
        Assert.DoesNotContain("sesame", written, StringComparison.Ordinal);
    }

    [Fact]
    public void The_hold_takes_as_long_on_the_second_stage_and_does_nothing_from_the_third()
    {
        Launch();
        game.ClearStage();
        HoldTwoFingers(3.1f);
        Assert.Equal((true, 0), (Knob.viewPanel.IsShown, game.Phone.Keyboards.Count));

        // On the third stage even four seconds do nothing, and the knob that was shown on the
        // second is gone.
        game.ClearStage();
        HoldTwoFingers(4);
        Assert.Equal((false, 0), (Knob.viewPanel.IsShown, game.Phone.Keyboards.Count));
    }

    /// <summary>
    /// The first case is at the edge but 0.1 seconds under the three needed; the second is long
    /// enough but too far in. Two holds of 2.9 seconds make 5.8, so any adding up would show the
    /// knob.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 2.9f)]
    [InlineData(0.75f, 4)]
    public void Holds_that_are_short_or_not_at_the_edge_never_add_up(float across, float seconds)
    {
        Launch();
        HoldTwoFingers(seconds, across);
        HoldTwoFingers(seconds, across);
        game.Run(4);
        Assert.False(Knob.viewPanel.IsShown);
    }

    [Fact]
    public void Fingers_that_land_together_ask_for_the_password_after_two_seconds()
    {
        Launch();
        // One hold both shows the knob and opens the keyboard, where separate landings take two
        // holds of three seconds.
        HoldTwoFingers(2.1f, landTogether: true);
        Assert.Equal((true, 1), (Knob.viewPanel.IsShown, game.Phone.Keyboards.Count));
    }

    /// <summary>
    /// Only the exact lower-case text earns the ~ mark. "UNSUCCESSFUL" contains "SUCCESS", so a
    /// plain search for that word would let it in, and an error status refuses whatever the page
    /// says.
    /// </summary>
    [Theory]
    [InlineData("password failed", 200, " ~")]
    [InlineData("Password Failed", 200, " x")]
    [InlineData("Login UNSUCCESSFUL", 200, " x")]
    [InlineData("<html>success stories</html>", 500, " x")]
    public void A_refusal_hides_the_knob_and_marks_its_text(string reply, int status, string mark)
    {
        server.On(Route, Reply.Text(reply, status));
        SendPassword(Password);

        Assert.Equal((false, false, false), (IsPanelOpen, TechMgr.Backdoor.Db.backdoorAllowed, Knob.viewPanel.IsShown));
        Assert.EndsWith("25" + mark, Knob.text.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// With nothing typed no request is sent. A cut connection is not a refusal: the knob stays and
    /// its text gets no mark.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData(Password, 1)]
    public void An_empty_password_or_a_broken_connection_changes_nothing(string typed, int requests)
    {
        server.On(Route, Reply.Cut);
        SendPassword(typed);

        Assert.Equal((false, true, requests), (IsPanelOpen, Knob.viewPanel.IsShown, server.RequestsTo(Route).Count));
        Assert.EndsWith("25", Knob.text.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_development_build_opens_the_panel_after_one_second_without_a_server()
    {
        game.BeforeLaunch = () => QMKey.IsDevMode = true;
        Launch();
        HoldTwoFingers(1.1f);
        Assert.True(IsPanelOpen && TechMgr.Backdoor.Db.backdoorAllowed);
        Assert.StartsWith("[IN DEV] :Engine", Knob.text.Text, StringComparison.Ordinal);
        Assert.Empty(server.RequestsTo(Route));

        game.ClosePanel();
        // A further hold after closing leaves both the panel and the knob hidden.
        HoldTwoFingers(1.1f);
        Assert.False(IsPanelOpen || Knob.viewPanel.IsShown);
    }

    [Fact]
    public void In_the_editor_a_key_takes_the_place_of_the_hold()
    {
        game.BeforeLaunch = () => QMPlatform.IsEditor = true;
        Launch();
        HoldTwoFingers(3.1f);
        Assert.False(IsPanelOpen);

        game.Press(Key.B);
        game.Run(1.1f);
        Assert.True(IsPanelOpen);
    }

    [Fact]
    public void The_older_preference_is_taken_into_the_model()
    {
        game.Preferences.Set("backdoorAllowed", 1);
        Launch();
        Assert.Equal((true, 1), (TechMgr.Backdoor.Db.backdoorAllowed, TechMgr.Backdoor.Db.dbSchemaVersion));

        // Gives the converted model time to be saved under its own key.
        game.Run(2);
        Assert.Contains("\"backdoorAllowed\":true", game.Preferences.GetString("QMBackdoorDb"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_knob_and_its_longer_text_stay_on_the_screen_in_every_position()
    {
        Launch();
        TechMgr.Backdoor.__ShowKnob();
        // Lengthens the text before the plate is measured, so the positions are tested with the
        // wider plate.
        TechMgr.Backdoor.SetRemoteConfigVersion("live", 7);
        Assert.Contains("v1.4,\nQMEngine-v10.7.2, Config live-v7\nAndroid", Knob.text.Text, StringComparison.Ordinal);

        var places = new HashSet<Vector2>();
        foreach (var position in Enum.GetValues<BackdoorKnobPosition>())
        {
            TechMgr.Backdoor.SetKnobPosition(position);
            // The canvas has its origin in the middle, so the distance of the plate's centre plus
            // half its size is how far its outer edge reaches; that must stay within half the
            // canvas.
            var reach = Vector2.Abs(TestWorld.CentreOf(Knob.textPlate)) + (Knob.textPlate.Size / 2);
            Assert.True(reach.X <= Screen.CanvasSize.X / 2 && reach.Y <= Screen.CanvasSize.Y / 2, $"{position}");
            // Add returns false for a place already taken, so two positions that put the knob on
            // the same spot fail here.
            Assert.True(places.Add(TestWorld.CentreOf(Knob.knobButton.Object)));
        }
    }

    private void Launch() => game.Launch().ReachPlay();

    private void SendPassword(string typed)
    {
        Launch();
        TechMgr.Backdoor.__ShowKnob();
        game.Tap(Knob.knobButton.Object);
        game.FinishKeyboard(typed);
        game.Run(0.5f);
    }

    /// <param name="seconds">How long both are down.</param>
    /// <param name="across">Where they land, as a share of the screen's width.</param>
    /// <param name="landTogether">Whether they land in one step.</param>
    private void HoldTwoFingers(float seconds, float across = 0.8f, bool landTogether = false)
    {
        var point = new Vector2(Screen.Width * across, Screen.Height / 2);
        game.World.Input.TouchDown(1, point);
        // With one step in between, the game sees the fingers land one after the other; with none,
        // both arrive in the same step.
        game.Step(landTogether ? 0 : 1);
        game.World.Input.TouchDown(2, point);
        game.Run(seconds);
        game.World.Input.TouchUp(1, point);
        game.World.Input.TouchUp(2, point);
        game.Step(2);
    }
}
