using System.Collections.Concurrent;
using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>One running tree of scene objects, moved on step by step by its host.</summary>
public sealed class World
{
    /// <summary>A screen full of new artwork arrives over a few frames, and holds none of them up.</summary>
    private static readonly TimeSpan RasterisingPerFrame = TimeSpan.FromMilliseconds(3);

    /// <summary>Dims what the bars beside the screen show, so that it never competes with play.</summary>
    private static readonly SKColor SurroundingsVeil = new(0x14, 0x15, 0x2A, 0xA8);

    private static World? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly Painter painter = new();
    private bool isStepping;

    public World(WorldHost host)
    {
        Host = host;
        Routines = new RoutineRunner(Time);
        Tweens = new TweenRunner(Time);
        Input = new InputQueue(this);
    }

    /// <summary>The world that is being stepped, drawn or entered; what <see cref="Clock"/> and its like speak of.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world has been entered.");

    public WorldHost Host { get; }

    /// <summary>Objects come to life when they are put under this one.</summary>
    public SceneObject Root { get; } = SceneObject.NewRoot();

    public InputQueue Input { get; }

    /// <summary>Work that runs off the frame thread, handed back between steps.</summary>
    public Workers Workers { get; } = new();

    public ContactSolver Contacts { get; } = new();

    /// <summary>The builders of the scenes that <see cref="LoadScene"/> loads by index.</summary>
    public IReadOnlyList<Func<SceneObject>> Scenes { get; set; } = [];

    /// <summary>The picture's size in pixels, without any bars around it.</summary>
    public (int Width, int Height) ScreenSize { get; set; } = (500, 1082);

    public bool IsPaused { get; private set; }

    /// <summary>What a host continues, mirrored and dimmed, into the bars beside the screen; without it they stay dark.</summary>
    public SceneObject? Surroundings { get; set; }

    /// <summary>Set by <see cref="Quit"/>; the host then pauses the world and ends.</summary>
    public bool WantsToQuit { get; private set; }

    /// <summary>What is alive, for finding leaks.</summary>
    public (int Objects, int Tweens, int Routines) Census => (Root.SelfAndDescendants().Count(), Tweens.Count, Routines.Count);

    internal Timekeeper Time { get; } = new();

    internal RoutineRunner Routines { get; }

    internal TweenRunner Tweens { get; }

    internal Lifecycle Lifecycle { get; } = new();

    /// <summary>Makes this the current world until the result is disposed.</summary>
    public Visit Enter()
    {
        var visit = new Visit(current);
        current = this;
        return visit;
    }

    /// <summary>Runs one frame, and draws it when given a canvas. A paused world stands still.</summary>
    public void Step(float seconds, SKCanvas? canvas = null)
    {
        if (!IsPaused)
        {
            using var visit = Enter();
            isStepping = true;
            RunFrame(seconds, canvas);
            isStepping = false;
        }
        else if (canvas is not null)
        {
            Draw(canvas);
        }
    }

    /// <summary>Draws the world as it stands over what the canvas holds, with the screen's top left at its origin.</summary>
    public void Draw(SKCanvas canvas)
    {
        using var visit = Enter();
        painter.Paint(Root, canvas, ScreenSize, timeToRasterise: TimeSpan.MaxValue);
    }

    /// <summary>
    /// Fills the bars beside the screen with <see cref="Surroundings"/>, as if mirrored in the screen's edges and again in
    /// the copies' outer edges, under a dimming veil. Both rectangles are in pixels of the canvas as it stands.
    /// </summary>
    public void DrawSurroundings(SKCanvas canvas, SKRectI screen, SKSizeI window)
    {
        if (Surroundings is not { IsShown: true } surroundings || screen.Width <= 0 || screen.Height <= 0)
        {
            return;
        }

        using var visit = Enter();
        var (width, height) = (screen.Width, screen.Height);
        for (var copy = 1; screen.Left - ((copy - 1) * width) > 0 || screen.Right + ((copy - 1) * width) < window.Width; copy++)
        {
            var isMirrored = copy % 2 == 1;
            Paint(isMirrored ? Mirror(-1, 1, screen.Left - ((copy - 1) * width), screen.Top) : Shift(screen.Left - (copy * width), screen.Top));
            Paint(isMirrored ? Mirror(-1, 1, screen.Right + (copy * width), screen.Top) : Shift(screen.Right + ((copy - 1) * width), screen.Top));
        }

        for (var copy = 1; screen.Top - ((copy - 1) * height) > 0 || screen.Bottom + ((copy - 1) * height) < window.Height; copy++)
        {
            var isMirrored = copy % 2 == 1;
            Paint(isMirrored ? Mirror(1, -1, screen.Left, screen.Top - ((copy - 1) * height)) : Shift(screen.Left, screen.Top - (copy * height)));
            Paint(isMirrored ? Mirror(1, -1, screen.Left, screen.Bottom + (copy * height)) : Shift(screen.Left, screen.Bottom + ((copy - 1) * height)));
        }

        using var veil = new SKPaint { Color = SurroundingsVeil };
        canvas.DrawRect(SKRect.Create(0, 0, screen.Left, window.Height), veil);
        canvas.DrawRect(SKRect.Create(screen.Right, 0, window.Width - screen.Right, window.Height), veil);
        canvas.DrawRect(SKRect.Create(screen.Left, 0, width, screen.Top), veil);
        canvas.DrawRect(SKRect.Create(screen.Left, screen.Bottom, width, window.Height - screen.Bottom), veil);

        static SKMatrix Mirror(float x, float y, float left, float top) => SKMatrix.CreateScaleTranslation(x, y, left, top);

        static SKMatrix Shift(float left, float top) => SKMatrix.CreateTranslation(left, top);

        void Paint(SKMatrix place)
        {
            var before = canvas.Save();
            canvas.Concat(in place);
            painter.Paint(surroundings, canvas, (width, height), RasterisingPerFrame);
            canvas.RestoreToCount(before);
        }
    }

    /// <summary>Pauses or resumes the app, between steps. A pause ends with the preferences committed.</summary>
    public void SetPaused(bool isPaused)
    {
        if (isStepping)
        {
            throw new InvalidOperationException("The app is paused and resumed between steps.");
        }

        if (isPaused == IsPaused)
        {
            return;
        }

        using var visit = Enter();
        IsPaused = isPaused;
        if (isPaused)
        {
            Input.ReleaseAll();
        }

        foreach (var listener in Root.AllShown<IPauseListener>().ToArray())
        {
            Guard.Run(isPaused, listener.OnAppPause);
        }

        if (isPaused)
        {
            Host.Preferences.Commit();
        }
    }

    public void Quit() => WantsToQuit = true;

    /// <summary>Runs an action at the start of the next step. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Sends a message of the native layer to the object of that name. Any thread may call this.</summary>
    public void Send(string objectName, string message, string text) =>
        Post(() => SceneObject.Named(objectName)?.Get<IMessageReceiver>()?.OnMessage(message, text));

    /// <summary>Builds a scene behind the present one, which it replaces once its activation is allowed.</summary>
    public SceneLoad LoadScene(int index, bool allowActivation = true) => new(this, Scenes[index], allowActivation);

    private void RunFrame(float seconds, SKCanvas? canvas)
    {
        Time.BeginFrame(seconds);
        Input.Dispatch();
        RunPosted();
        Host.Web.Deliver();
        Workers.Deliver();
        Lifecycle.StartNewComponents();
        Lifecycle.RunFrameListeners();
        Routines.ResumeDue();
        Tweens.Advance();
        Contacts.Solve(Time.Delta);

        // What appeared during this step is started now, so that it is never drawn unprepared.
        Lifecycle.StartNewComponents();
        if (canvas is not null)
        {
            painter.Paint(Root, canvas, ScreenSize, RasterisingPerFrame);
        }

        Routines.ResumeEndOfFrame();
        Lifecycle.DestroyDoomed();
        Time.EndFrame();
    }

    private void RunPosted()
    {
        for (var waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var action); waiting--)
        {
            Guard.Run(action);
        }
    }

    /// <summary>Makes the previous world current again on disposal.</summary>
    public readonly struct Visit(World? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
