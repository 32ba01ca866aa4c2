/*
 * Checks the statistics kept by TechMgr.Stats: sessions, versions, days, and the running app time
 * with its callbacks for seconds and minutes. Time comes from two sources that the tests move
 * separately: the calendar, advanced by hand for dates, and the game's steps, which drive the app
 * time. Launches, relaunches, pauses and resumes are the points at which the counts are carried
 * over or raised.
 */
namespace PipThrow.Tests;

public sealed class AppClockTests : IDisposable
{
    private readonly TestGame game = new();

    private static QMStats Stats => TechMgr.Stats;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Launches_days_and_versions_are_counted_for_one_user()
    {
        game.Launch();
        // ParseExact throws unless the id is a Guid in its hyphenated form, so this checks the
        // format as well as remembering the user.
        var user = Guid.ParseExact(Stats.db.userGuid, "D");
        Assert.Equal(QMKey.GameFps, Clock.FrameRateTarget);

        game.Relaunch(() => QMKey.AndroidAppVersion = "1.51");
        game.Relaunch(() =>
        {
            QMKey.AndroidAppVersion = "1.5";
            // Fifteen hours reach the next UTC date and 48 more the third, hence three days.
            game.Calendar.Advance(TimeSpan.FromHours(15 + 48));
        });

        var db = Stats.db;
        Assert.Equal((user, 3, "1.4,1.51"), (Guid.Parse(db.userGuid), db.numOfSessions, db.appVersionsOpened));
        Assert.Equal(3, db.numOfDaysInstalled);
    }

    [Fact]
    public void A_first_launch_with_the_clock_decades_ahead_counts_the_days_from_the_first_right_one()
    {
        var decades = TimeSpan.FromDays(365 * 70);
        game.Calendar.Advance(decades);
        game.Launch();
        // The second launch sees a date 70 years before the first. The count must start again from
        // there, giving 0 now and 2 after two more days.
        game.Relaunch(() => game.Calendar.Advance(-decades));
        Assert.Equal(0, Stats.db.numOfDaysInstalled);

        game.Relaunch(() => game.Calendar.Advance(TimeSpan.FromDays(2)));
        Assert.Equal(2, Stats.db.numOfDaysInstalled);
    }

    [Theory]
    [InlineData(14, 0)] // Past local midnight, but not yet past midnight UTC.
    [InlineData(15, 1)]
    [InlineData(100, 1)]
    public void A_resume_starts_a_session_and_on_a_later_date_counts_a_day(int hoursAway, int days)
    {
        game.Launch().Run(2.5f);
        Assert.Equal(2, Stats.CurrentSessionTimeInSeconds);

        game.Pause();
        game.Calendar.Advance(TimeSpan.FromHours(hoursAway));
        game.Resume();

        // The resume moves the 2 whole seconds of the ended session into the accumulated time and
        // starts the new session at 0.
        Assert.Equal((days, 0, 2), (Stats.db.numOfDaysActive, Stats.CurrentSessionTimeInSeconds, Stats.AccumAppTimeInSeconds));

        // Each pause marks the day, so a second pause on it counts nothing more.
        game.Pause();
        game.Resume();
        Assert.Equal(days, Stats.db.numOfDaysActive);
    }

    [Fact]
    public void A_long_frame_announces_only_its_last_second_and_slow_motion_does_not_count()
    {
        game.Launch().Step();
        List<int> seconds = [];
        Stats.onEverySecondDelegate += seconds.Add;
        Clock.TimeScale = 0.1f;

        // One step of 2.5 seconds passes seconds 1 and 2 but announces 2. The next second of real
        // time announces 3, though at a time scale of 0.1 the game has moved on far less.
        game.World.Step(2.5f);
        game.Run(1);

        Assert.Equal([2, 3], seconds);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(500)]
    public void The_clock_keeps_time_and_saves_each_minute_after_any_hours_of_play(int hours)
    {
        // Starts 55 seconds into a minute, so the ten seconds of play cross exactly one minute
        // mark.
        var start = (hours * 3600) + 55;
        game.Preferences.Set(nameof(QMStatsDb), ModelJson.Write(new QMStatsDb { appTimeInSeconds = start }));
        game.Launch().Step();
        List<int> minutes = [];
        Stats.onEveryMinuteDelegate += minutes.Add;

        game.Run(10);

        // At 500 hours a float moves in steps of 0.125 seconds, within the tolerance. A frame
        // shorter than half such a step would vanish if it were added straight to such a float.
        Assert.Equal(start + 10, Stats.AppTimeInSeconds, tolerance: 0.13f);
        Assert.Equal([(hours * 60) + 1], minutes);
        Assert.Equal(minutes[0], ModelJson.Read<QMStatsDb>(game.Preferences.GetString(nameof(QMStatsDb)))!.lastCallbackMinute);
    }
}
