namespace PipThrow;

/// <summary>Lets a drag turn its object about the upright axis, and tip it back between two limits.</summary>
public sealed class rotationCamera : Component, IFrameListener
{
    /// <summary>The pitch and the yaw.</summary>
    private Vector2 startRotation;
    public float MinX;
    public float MaxX = 80;
    private float rotX;
    private float rotY;
    public float Speed = 1;

    public void OnFrame()
    {
        if (Input.Touches is [{ Motion: var motion }, ..])
        {
            rotX += motion.X * Speed;
            if ((rotY > MinX || motion.Y < 0) && (rotY < MaxX || motion.Y > 0))
            {
                rotY -= motion.Y * Speed;
            }
        }

        // The scene has no depth: a pitch shows as foreshortening.
        Object.Yaw = rotX;
        Object.LocalRotation = 0;
        Object.Scale = Object.Scale with { Y = Object.Scale.X * float.CosPi(rotY / 180) };
    }

    protected override void OnStart()
    {
        startRotation = new Vector2(float.AcosPi(Math.Clamp(Object.Scale.Y / Object.Scale.X, -1, 1)) * 180, Object.Yaw);
        (rotY, rotX) = (startRotation.X, startRotation.Y);
    }
}
