using System.Collections.Concurrent;
using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>One running tree of scene objects, moved on step by step by its host.</summary>
public sealed class World
{
    /// <summary>A screen full of new artwork arrives over a few frames, and holds none of them up.</summary>
    private static readonly TimeSpan RasterisingPerFrame = TimeSpan.FromMilliseconds(3);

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
