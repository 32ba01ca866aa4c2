namespace PipThrow.Harness;

// What a player can do and see. Points are in canvas units from the middle of the screen.
public partial class TestWorld
{
    /// <summary>The texts of all shown labels.</summary>
    public IEnumerable<string> Texts => Root.AllShown<Label>().Select(label => label.Text);

    public static Vector2 ToScreen(Vector2 point) => Screen.FromWorld(point / Screen.CanvasUnits);

    public static Vector2 CentreOf(SceneObject target) => target.ToWorld(target.Bounds.Centre) * Screen.CanvasUnits;

    /// <summary>The shown object with a name, or at a path such as "Menu/Home Button".</summary>
    public SceneObject Find(string path) =>
        IsShowing(path) ? SceneObject.Named(path)! : throw new InvalidOperationException($"Nothing shown is called {path}.");

    public bool IsShowing(string path) => SceneObject.Named(path) is { IsShown: true };

    /// <summary>Whether a touch on the middle of an object would land on it, or on something inside it.</summary>
    public bool CanTap(SceneObject target) =>
        World.Input.CatcherAt(ToScreen(CentreOf(target))) is { } catcher && target.SelfAndDescendants().Contains(catcher);

    /// <summary>Lands and lifts a finger within one step.</summary>
    public void Tap(Vector2 point)
    {
        World.Input.TouchDown(0, ToScreen(point));
        World.Input.TouchUp(0, ToScreen(point));
        Step();
    }

    /// <summary>Taps where the object is; whatever lies on top there takes the tap.</summary>
    public void Tap(SceneObject target) => Tap(CentreOf(target));

    public void Tap(string path) => Tap(Find(path));

    public void Hold(Vector2 point, float seconds) => Drag(point, point, seconds);

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f)
    {
        var steps = (int)MathF.Round(seconds / Clock.StepSeconds);
        World.Input.TouchDown(0, ToScreen(from));
        for (var i = 1; i <= steps; i++)
        {
            Step();
            World.Input.TouchMove(0, ToScreen(Vector2.Lerp(from, to, (float)i / steps)));
        }

        World.Input.TouchUp(0, ToScreen(to));
        Step();
    }

    public void Press(Key key)
    {
        World.Input.Press(key);
        Step();
    }

    public void Type(string text)
    {
        World.Input.Type(text);
        Step();
    }

    public void SaveScreenshot(string path)
    {
        AtomicFile.Write(path, Screen.Capture().ToPng());
        ThrowOnLoggedException();
    }
}
