namespace PipThrow.Engine;

/// <summary>A touch area that is drawn a little smaller while it is pressed.</summary>
public class Button : TouchArea
{
    public Button(Action? clicked = null) => Clicked = clicked;

    public float PressedScale { get; set; } = 0.94f;
}
