namespace PipThrow.Engine.Tests;

/// <summary>Gives each test an empty world with one canvas, and a list to note what happens in.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => Sheet = World.Root.Child("Sheet").With(new Canvas(0));

    protected TestWorld World { get; } = new();

    protected SceneObject Sheet { get; }

    protected List<string> Events { get; } = [];

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but was {actual}.");

    protected Action Note(string text) => () => Events.Add(text);

    /// <summary>Asserts what was noted since the last call.</summary>
    protected void AssertEvents(params string[] expected)
    {
        Assert.Equal(expected, Events);
        Events.Clear();
    }

    /// <summary>Notes its hooks and contacts under its object's name.</summary>
    protected sealed class Probe(List<string> events) : Component, IContactListener, IPauseListener, IMessageReceiver
    {
        public void OnOverlap(Collider other) => Note($"overlaps {other.Object.Name}");

        public void OnBounce(Collider other) => Note("bounces");

        public void OnAppPause(bool isPaused) => Note(isPaused ? "paused" : "resumed");

        public void OnMessage(string message, string text) => Note($"{message} {text}");

        protected override void OnCreate() => Note("created");

        protected override void OnStart() => Note("started");

        protected override void OnDestroy() => Note("destroyed");

        private void Note(string what) => events.Add($"{Object.Name} {what}");
    }
}
