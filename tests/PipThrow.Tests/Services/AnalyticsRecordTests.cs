/*
 * Drives the analytics record through launches, pauses and logged events, and checks what it
 * holds, saves and refuses. Time moves in two ways: Run plays the game and adds to the session
 * length, while StayAway moves the calendar during a pause and adds to the gap. On resume that gap
 * decides whether the session is closed. Record is looked up again through TechMgr at each access,
 * so it follows the game across Relaunch and KillAfterSaves.
 */
namespace PipThrow.Tests;

public sealed class AnalyticsRecordTests : IDisposable
{
    private readonly TestGame game = new();

    private static QMAnalytics Analytics => TechMgr.Analytics;

    private static AnalyticsAutoDB Record => Analytics.m_autoDb;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pause_of_over_thirty_whole_minutes_closes_the_session_and_a_restart_does_not()
    {
        game.Launch().Run(2.5f);
        // 30 minutes 59 seconds counts as 30 whole minutes, which is not over thirty, so the
        // session stays open. The hour across the relaunch does not close it either.
        StayAway(TimeSpan.FromSeconds((30 * 60) + 59));
        game.Relaunch(() => game.Calendar.Advance(TimeSpan.FromHours(1)));
        Assert.Empty(Record.sessions);

        game.Run(2);
        StayAway(TimeSpan.FromMinutes(31));
        game.Run(3);
        StayAway(TimeSpan.FromHours(2));

        // Session 1 spans 91 minutes on the clock but has length 5, from 2.5 + 2 seconds of play.
        // Session 2 starts after the 31 minute gap, at 11:01:03 + 31 minutes = 11:32:03.
        Assert.Equal(
            [
                (1, "2027-03-10 09:30:00Z", "2027-03-10 11:01:03Z", 5, 0),
                (2, "2027-03-10 11:32:03Z", "2027-03-10 11:32:06Z", 3, 31),
            ],
            Record.sessions.Select(one =>
                (one.index, one.sessionStartsAt, one.sessionEndsAt, one.sessionLengthInSecs, one.sessionGapInMinutes)));
        Assert.Equal((2, 0), (Record.numOfSessions, Record.currentSessionTimeInSecs));

        // A closed session is kept at once, not only at the next pause.
        game.KillAfterSaves();
        Assert.Equal((2, 2), (Record.numOfSessions, Record.sessions.Count));
    }

    [Fact]
    public void Events_are_numbered_stamped_and_saved_and_a_one_time_event_stays_single_over_launches()
    {
        game.Launch().Run(2.5f);
        List<AnalyticsAutoDB.Event.Value> values = [new("b", 2), new("a", 1)];
        // The events below are recorded even though the remote switch is off.
        TechMgr.Remote.Config.QMAnalyticsEnable = false;
        Analytics.LogEvent("throw", values);
        // The event must own its values: the JSON below still has b and a after the caller's list
        // is emptied.
        values.Clear();
        Analytics.LogEventOnce("first", null);
        game.KillAfterSaves();

        Analytics.LogEventOnce("first", null);
        // Case matters in the name, so this is a new event, and its number 3 goes on from the
        // saved ones.
        Analytics.LogEventOnce("First", null);

        Assert.Equal([(1, "throw"), (2, "first"), (3, "First")], Record.events.Select(logged => (logged.index, logged.name)));
        Assert.Equal(
            """{"index":1,"name":"throw","createdAt":"2027-03-10 09:30:02Z","versionCode":"u2","appTimeInSeconds":2,"values":""" +
            """[{"label":"b","value":2},{"label":"a","value":1}]}""",
            ModelJson.Write(Record.events[0]));
    }

    [Fact]
    public void Beyond_two_thousand_entries_events_stop_and_sessions_go_on()
    {
        game.Launch();
        (Record.numOfEvents, Analytics.LogEnabled) = (2000, true);
        Analytics.LogHighestStageOrderPassed(7);
        // A lower stage leaves the mark at 7.
        Analytics.LogHighestStageOrderPassed(3);

        // At a count of 2000 one more event is accepted. That takes the record past the limit, and
        // from then on events, one-time names and the stage mark are refused.
        Analytics.LogEvent("last", null);
        Analytics.LogEvent("refused", null);
        Analytics.LogEventOnce("refused", null);
        Analytics.LogHighestStageOrderPassed(9);
        StayAway(TimeSpan.FromHours(1));

        Assert.Equal("last", Assert.Single(Record.events).name);
        Assert.Empty(Record.uniqueEventNameLog);
        Assert.Equal((7, 1), (Record.highestStageOrderPassed, Record.sessions.Count));
        Assert.Contains("[QMAnalytics].LogEventOnce: isOverSize", game.LogText);
    }

    [Fact]
    public void Switched_off_every_operation_only_logs_and_there_is_no_page()
    {
        (QMKey.EnableQMAnalytics, QMKey.EnableTechLogs) = (false, true);
        // The switches are set before this, so the launch itself also runs with analytics off.
        game.Launch();

        Analytics.LogEvent("a", null);
        Analytics.LogEventOnce("a", null);
        Analytics.LogHighestStageOrderPassed(1);
        Analytics.ConfirmImNotRobot();
        Analytics.SetCustomMongoDbCollectionName("a");
        Analytics.PostDataToServerIfOk();
        StayAway(TimeSpan.FromHours(1));
        game.OpenPanel();

        Assert.Contains("[QMAnalytics].LogHighestStageOrderPass: QMKey or Remote not enable", game.LogText);
        Assert.False(game.Preferences.Has(nameof(AnalyticsAutoDB)));
        Assert.Null(Analytics.MergeDbs(prettyPrint: false));
        Assert.DoesNotContain("[ QMAnalytics ]", game.PanelPages);
    }

    [Fact]
    public void The_developer_page_fills_and_prints_the_record()
    {
        const string Page = "[ QMAnalytics ]";
        game.Launch();
        game.PressRow(game.OpenPage(Page)[0]);
        game.Type("Ada");
        // Log Event Once is pressed twice, yet one QMBackdoor_once event is expected.
        string[] rows = ["Log Event", "Log Event Once", "Log Event Once", "Update Data", "I'm defnitely not Robot!"];

        foreach (var row in rows.Append("Print Data (Json)").Append("Print Data (XML)"))
        {
            game.PressRow(Page, row);
        }

        Assert.Equal(["QMBackdoor_test", "QMBackdoor_once"], Record.events.Select(logged => logged.name));
        Assert.Equal(["accumAppTimeInSeconds", "numOfSessions"], Record.events[0].values.Select(value => value.label));
        Assert.Contains("\n  \"playerName\": \"Ada\",\n", game.LogText);
        Assert.Contains("\n  \"hasOpenedBackdoor\": true,\n", game.LogText);
        Assert.Contains("<imNotRobot>true</imNotRobot>", game.LogText);
    }

    private void StayAway(TimeSpan time)
    {
        // The calendar must move between pause and resume, or there would be no gap to measure.
        game.Pause();
        game.Calendar.Advance(time);
        game.Resume();
    }
}
