using SkiaSharp;
using static SDL.SDL3;

namespace PipThrow.Desktop;

/// <summary>Reads input, steps, draws and waits, until the window is closed or the game quits.</summary>
internal sealed class FrameLoop
{
    // A dialog left open behind other windows keeps its time by catching up, at a quarter of the frames.
    private static readonly TimeSpan BackgroundRest = TimeSpan.FromSeconds(3 * Clock.StepSeconds);

    private readonly GameWindow window;
    private readonly Device device;
    private readonly SoundDevice sound;
    private readonly PointerInput pointer;
    private readonly EventPump events;
    private readonly FrameClock clock = new(TimeProvider.System);
    private Letterbox letterbox;
    private SKSizeI windowPixels;

    public FrameLoop(GameWindow window, Device device, SoundDevice sound)
    {
        (this.window, this.device, this.sound) = (window, device, sound);
        pointer = new PointerInput(device);
        events = new EventPump(device, pointer);
        device.Pause.Changed += sound.SetPaused;
    }

    public bool IsOver => events.IsClosing || device.Game.WantsToQuit || DisplayErrors.IsWindowGone;

    /// <summary>Waits until a step is due, runs what is due, and shows the result.</summary>
    public void RunFrame()
    {
        WaitForTurn();
        events.Drain();
        var canvas = BeginFrame();
        for (var left = clock.TakeDueSteps(); left > 0 && !device.Game.WantsToQuit; left--)
        {
            Step(left == 1 ? canvas : null);
            if (left == 1 && canvas is not null)
            {
                DrawBars(canvas);
                window.Surface.Present();
            }
        }

        window.SetTyping(device.Front is { Input.WantsText: true });
    }

    private void WaitForTurn()
    {
        if (device.IsIdle)
        {
            events.WaitWhileIdle();
            clock.Restart();
        }
        else if (device.Pause.IsInBackground)
        {
            Thread.Sleep(BackgroundRest);
        }

        for (TimeSpan left; (left = clock.UntilNextStep) > TimeSpan.Zero;)
        {
            SDL_DelayNS((ulong)left.TotalNanoseconds);
        }
    }

    /// <summary>A black canvas whose origin is the picture's corner, or nothing when there is nowhere to draw.</summary>
    private SKCanvas? BeginFrame()
    {
        if (window.Surface.BeginFrame(out var pixels) is not SKCanvas canvas)
        {
            return null;
        }

        (letterbox, windowPixels) = (new Letterbox(pixels), pixels);
        (pointer.Letterbox, pointer.WindowSize) = (letterbox, window.Size);
        device.Resize(letterbox.Picture.Size);
        canvas.Clear(SKColors.Black);
        canvas.SetMatrix(SKMatrix.CreateTranslation(letterbox.Picture.Left, letterbox.Picture.Top));
        return canvas;
    }

    /// <summary>The bars beside the picture continue the game's wall, dimmed.</summary>
    private void DrawBars(SKCanvas canvas)
    {
        if (letterbox.Picture.Size != windowPixels)
        {
            canvas.ResetMatrix();
            device.Game.DrawSurroundings(canvas, letterbox.Picture, windowPixels);
        }
    }

    private void Step(SKCanvas? canvas)
    {
        if (!device.Game.IsPaused)
        {
            sound.Step(Clock.StepSeconds);
        }

        device.Step(Clock.StepSeconds, canvas);
        pointer.AfterStep();
    }
}
