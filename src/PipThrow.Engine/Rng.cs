namespace PipThrow.Engine;

/// <summary>The app's one source of chance, which a host can seed.</summary>
public static class Rng
{
    public static Random Source => World.Current.Host.Random;

    /// <summary>A whole number from <paramref name="first"/> to <paramref name="last"/>, both included.</summary>
    public static int Int(int first, int last) => Source.Next(first, last + 1);

    public static float Float(float min, float max) => min + (Source.NextSingle() * (max - min));
}
