namespace PipThrow.Engine;

/// <summary>Lets an object fall and bounce, and switches the colliders of its branch on and off.</summary>
public sealed class Body : Component
{
    /// <summary>In world units per second squared.</summary>
    private static readonly Vector2 Gravity = new(0, -9.81f);

    /// <summary>While false, the body rests and the colliders of its branch touch nothing.</summary>
    public bool IsSimulated { get; set; } = true;

    /// <summary>A body that is not dynamic moves only when code moves it.</summary>
    public bool IsDynamic { get; set; }

    /// <summary>In world units per second.</summary>
    public Vector2 Velocity { get; set; }

    public float GravityScale { get; set; } = 1;

    /// <summary>The share of its speed that it keeps in a bounce.</summary>
    public float Bounciness { get; set; }

    internal bool IsFree => Enabled && IsSimulated && IsDynamic;

    internal void Fall(float seconds)
    {
        Velocity += Gravity * GravityScale * seconds;
        if (Velocity != Vector2.Zero)
        {
            Object.Position += Velocity * seconds;
        }
    }

    internal void BounceOff(Vector2 outward, float depth)
    {
        Object.Position += outward * depth;
        Velocity -= outward * Math.Min(0, Vector2.Dot(Velocity, outward)) * (1 + Bounciness);
    }

    protected override void OnShow() => World.Current.Contacts.Bodies.Add(this);

    protected override void OnHide() => World.Current.Contacts.Bodies.Remove(this);
}
