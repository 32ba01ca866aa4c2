namespace PipThrow;

/// <summary>Turns its object steadily, for as long as it shows.</summary>
public sealed class Spinner(float degreesPerSecond) : Component, IFrameListener
{
    public void OnFrame() => Object.Turn(degreesPerSecond * Clock.Delta);
}
