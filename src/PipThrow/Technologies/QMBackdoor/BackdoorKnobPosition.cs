namespace PipThrow;

/// <summary>Where on the screen the developer panel's knob stands.</summary>
public enum BackdoorKnobPosition
{
    TopRight,
    TopMiddle,
    TopLeft,
    BottomRight,
    BottomMiddle,
    BottomLeft,
}
