using SkiaSharp;

namespace PipThrow.Engine;

/// <summary>What an object shows in its rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether touches on the rectangle stop here, even when nothing is to be seen.</summary>
    public bool CatchesTouches { get; set; }

    /// <summary>Whether it may draw outside its rectangle, and so is drawn even when that lies off the screen.</summary>
    internal virtual bool MayOverflow => false;

    /// <summary>Makes an object catch touches, with an invisible image if it shows nothing.</summary>
    internal static void CatchTouchesOn(SceneObject owner) =>
        (owner.Get<Graphic>() ?? owner.Add(new Image(Color.Clear))).CatchesTouches = true;

    /// <summary>Draws into a rectangle in the object's units, with y pointing down.</summary>
    internal abstract void Draw(Brush brush, SKRect rect, float opacity);
}
