namespace PipThrow.Engine;

/// <summary>One finger, from the step in which it lands to the step in which it lifts.</summary>
public sealed class Touch
{
    internal Touch(int id, Vector2 position) => (Id, Position, Start) = (id, position, position);

    /// <summary>A screen point.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 WorldPosition => Screen.ToWorld(Position);

    /// <summary>How far it moved in this step, in pixels.</summary>
    public Vector2 Motion { get; internal set; }

    public bool HasJustBegun { get; internal set; } = true;

    public bool HasEnded { get; internal set; }

    internal int Id { get; }

    internal Vector2 Start { get; }

    /// <summary>The control that it presses.</summary>
    internal TouchArea? Target { get; set; }

    /// <summary>The list that it scrolls if it is dragged.</summary>
    internal ScrollView? List { get; set; }

    internal bool IsScrolling { get; set; }
}
