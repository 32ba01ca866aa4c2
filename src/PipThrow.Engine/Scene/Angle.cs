namespace PipThrow.Engine;

/// <summary>Arithmetic on degrees.</summary>
public static class Angle
{
    /// <summary>The same direction, from 0 up to 360.</summary>
    public static float Wrap(float degrees) => degrees is >= 0 and < 360 ? degrees : ((degrees % 360) + 360) % 360;

    /// <summary>The shorter turn from one direction to another; a half turn goes clockwise, as -180.</summary>
    public static float Between(float from, float to) => Wrap(to - from + 180) - 180;
}
