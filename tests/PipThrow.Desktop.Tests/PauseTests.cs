using System.Diagnostics;
using static SDL.SDL_EventType;

namespace PipThrow.Desktop.Tests;

public sealed class PauseTests : IDisposable
{
    private readonly TestDevice desktop = new();
    private readonly Witness game;

    public PauseTests() => game = TestDevice.Cover(desktop.Device.Game, new Witness());

    private Device Device => desktop.Device;

    public void Dispose() => desktop.Dispose();

    [Fact]
    public void Overlapping_reasons_make_one_pause()
    {
        desktop.Send(SDL_EVENT_WINDOW_FOCUS_GAINED);
        desktop.Send(SDL_EVENT_WINDOW_FOCUS_LOST);
        desktop.Send(SDL_EVENT_WINDOW_MINIMIZED);
        var video = Device.Pause.Hold();
        desktop.Send(SDL_EVENT_WINDOW_RESTORED);
        desktop.Send(SDL_EVENT_WINDOW_FOCUS_GAINED);
        Assert.Equal([true], game.Pauses);

        video.Dispose();
        video.Dispose();
        desktop.Step();
        Assert.Equal([true, false], game.Pauses);
    }

    /// <summary>
    /// Window events in the orders a window manager may send them, each with the pauses and resumes that the game hears: an
    /// event that says a reason has ended, where it never began, changes nothing, and a reason told twice is one.
    /// </summary>
    [Theory]
    [InlineData("gained", "")]
    [InlineData("maximised", "")]
    [InlineData("gained gained maximised restored", "")]
    [InlineData("lost lost gained", "pause resume")]
    [InlineData("lost gained gained", "pause resume")]
    [InlineData("minimised minimised restored", "pause resume")]
    [InlineData("minimised maximised", "pause resume")]
    [InlineData("minimised restored maximised", "pause resume")]
    [InlineData("lost minimised gained restored", "pause resume")]
    [InlineData("minimised lost restored", "pause")]
    public void Window_events_in_any_order_pause_only_while_a_reason_stands(string events, string heard)
    {
        foreach (var happened in events.Split(' '))
        {
            desktop.Send(happened switch
            {
                "gained" => SDL_EVENT_WINDOW_FOCUS_GAINED,
                "lost" => SDL_EVENT_WINDOW_FOCUS_LOST,
                "minimised" => SDL_EVENT_WINDOW_MINIMIZED,
                "restored" => SDL_EVENT_WINDOW_RESTORED,
                _ => SDL_EVENT_WINDOW_MAXIMIZED,
            });
        }

        desktop.Step();

        Assert.Equal(heard, string.Join(' ', game.Pauses.Select(isPaused => isPaused ? "pause" : "resume")));
        Assert.Equal(heard.EndsWith("pause", StringComparison.Ordinal), Device.IsIdle);
    }

    [Fact]
    public void A_paused_game_is_idle_and_keeps_no_click_for_later()
    {
        var clicks = 0;
        game.Clicked = () => clicks++;

        desktop.Send(SDL_EVENT_WINDOW_FOCUS_LOST);
        desktop.Click();
        Assert.True(Device.IsIdle);
        desktop.Send(SDL_EVENT_WINDOW_FOCUS_GAINED);
        desktop.Step();

        Assert.Equal((0, 1), (clicks, game.Frames));
    }

    [Fact]
    public void A_dialog_runs_on_while_it_holds_the_game()
    {
        var dialog = TestDevice.Cover(Device.Overlay, new Witness());
        using var hold = Device.Pause.Hold();

        desktop.Step();

        Assert.Equal((0, 1, false), (game.Frames, dialog.Frames, Device.IsIdle));
    }

    [Fact]
    public void A_pause_that_begins_and_ends_within_a_step_is_heard_after_it()
    {
        game.Clicked = () => Device.Pause.Hold().Dispose();

        desktop.Click();

        Assert.Equal([true, false], game.Pauses);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shutting_down_pauses_once_and_saves(bool wasPaused)
    {
        desktop.Send(wasPaused ? SDL_EVENT_WINDOW_FOCUS_LOST : SDL_EVENT_WINDOW_FOCUS_GAINED);
        Device.Game.Host.Preferences.Set("stage", 7);

        Assert.True(Device.ShutDown());

        Assert.Equal([true], game.Pauses);
        Assert.Equal(7, new Preferences(desktop.Folder.Path, Device.Game.Host.Log).GetInt("stage"));
    }

    /// <summary>
    /// The game's work takes most of the patience and the overlay's would take longer: the exit waits for the one and gives
    /// up the other when the patience, shared by both, runs out. A second patience would take it past 3.5 s.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shutting_down_lets_the_work_on_workers_end_and_gives_up_what_outlasts_its_patience(bool isStuck)
    {
        var written = desktop.Folder["written"];
        using var release = new ManualResetEventSlim(initialState: !isStuck);
        Device.Game.Workers.Run(() =>
        {
            Thread.Sleep(2000);
            File.WriteAllText(written, "done");
            return 0;
        });
        Device.Overlay.Workers.Run(() => release.Wait(TimeSpan.FromSeconds(20)));

        // Far longer than the work takes, even where a busy machine starts it late; and the two waits share it, so that
        // an exit whose second wait had the whole patience again would take the work's two seconds longer.
        Device.WorkPatience = TimeSpan.FromSeconds(5);

        var started = Stopwatch.GetTimestamp();
        Assert.True(Device.ShutDown());
        var waited = Stopwatch.GetElapsedTime(started);
        release.Set();

        Assert.True(File.Exists(written));
        Assert.Equal(isStuck, desktop.LogText.Contains("Work still running 5 s after the save was given up"));
        Assert.InRange(waited.TotalSeconds, 1.9, 6.4);
    }

    private sealed class Witness : TouchArea, IFrameListener, IPauseListener
    {
        public int Frames { get; private set; }

        public List<bool> Pauses { get; } = [];

        public void OnFrame() => Frames++;

        public void OnAppPause(bool isPaused) => Pauses.Add(isPaused);
    }
}
