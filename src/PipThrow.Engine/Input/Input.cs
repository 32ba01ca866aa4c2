namespace PipThrow.Engine;

/// <summary>What the player does in this step, for code that watches and does not wait for a control's event.</summary>
public static class Input
{
    /// <summary>In the order in which they landed.</summary>
    public static IReadOnlyList<Touch> Touches => World.Current.Input.Touches;

    /// <summary>The screen point of the latest touch.</summary>
    public static Vector2 Pointer => World.Current.Input.Pointer;

    public static bool WasPressed(Key key) => World.Current.Input.PressedKeys.Contains(key);
}
