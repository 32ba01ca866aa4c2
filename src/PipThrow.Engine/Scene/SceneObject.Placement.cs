namespace PipThrow.Engine;

// Local values are in the parent's units, measured from its pivot; y is up and angles are counter-clockwise degrees.
public sealed partial class SceneObject
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>The corners that the rectangle hangs from, as fractions of the parent's. Apart, they stretch it.</summary>
    public Rect Anchors { get; set; } = new(Middle, Middle);

    /// <summary>The point of the rectangle, as fractions of it, that is positioned and that it turns and scales about.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchorOffset { get; set; }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 ExtraSize { get; set; }

    public float LocalRotation { get; set; }

    /// <summary>The turn about the upright axis, as of a card: edge-on at 90 degrees and mirrored beyond.</summary>
    public float Yaw { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Fades the whole branch, on top of each picture's own alpha.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Lifts the branch over (or sinks it under) the rest of its canvas. It adds to the parent's.</summary>
    public int SortingOrder { get; set; }

    public Vector2 Size
    {
        get => AnchoredSize + ExtraSize;
        set => ExtraSize = value - AnchoredSize;
    }

    /// <summary>From the lower left anchor to the lower left corner. Setting it leaves the other corner in place.</summary>
    public Vector2 LowerOffset
    {
        get => AnchorOffset - (ExtraSize * Pivot);
        set => SetOffsets(value, UpperOffset);
    }

    /// <summary>From the upper right anchor to the upper right corner. Setting it leaves the other corner in place.</summary>
    public Vector2 UpperOffset
    {
        get => AnchorOffset + (ExtraSize * (Vector2.One - Pivot));
        set => SetOffsets(LowerOffset, value);
    }

    /// <summary>The rectangle in the object's own units, about its pivot.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchorOffset;
        set => AnchorOffset = value - AnchorPoint;
    }

    public float LocalX
    {
        get => LocalPosition.X;
        set => LocalPosition = LocalPosition with { X = value };
    }

    public float LocalY
    {
        get => LocalPosition.Y;
        set => LocalPosition = LocalPosition with { Y = value };
    }

    /// <summary>The pivot in world units. Under a parent scaled to nothing it cannot be set.</summary>
    public Vector2 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set
        {
            if (Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out var toLocal))
            {
                LocalPosition = Vector2.Transform(value, toLocal);
            }
        }
    }

    /// <summary>The angle on screen, from 0 up to 360.</summary>
    public float Rotation
    {
        get => Angle.Wrap(LocalRotation + (Parent?.Rotation ?? 0));
        set => LocalRotation = Angle.Wrap(value - (Parent?.Rotation ?? 0));
    }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var scale = Yaw == 0 ? Scale : Scale with { X = Scale.X * float.CosPi(Yaw / 180) };
            var (sin, cos) = LocalRotation == 0 ? (0, 1) : float.SinCosPi(LocalRotation / 180);
            var position = LocalPosition;
            return new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, position.X, position.Y);
        }
    }

    internal Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    private Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    private Vector2 AnchoredSize => Parent is null || Anchors.Size == Vector2.Zero ? Vector2.Zero : Anchors.Size * Parent.Size;

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : (Anchors.Min + (Anchors.Size * Pivot) - Parent.Pivot) * Parent.Size;

    /// <summary>Turns the object on by some degrees.</summary>
    public void Turn(float degrees) => LocalRotation = Angle.Wrap(LocalRotation + degrees);

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var toLocal) ? Vector2.Transform(worldPoint, toLocal) : Vector2.Zero;

    /// <summary>Becomes the last child of another object without moving, turning or changing size on screen.</summary>
    public void MoveUnder(SceneObject parent)
    {
        var (position, rotation, scale, size) = (Position, Rotation, WorldScale, Size);
        var parentScale = parent.WorldScale;
        Relink(parent);
        (Size, Position, Rotation) = (size, position, rotation);
        if (parentScale.X != 0 && parentScale.Y != 0)
        {
            Scale = scale / parentScale;
        }

        RefreshShown();
    }

    private void SetOffsets(Vector2 lower, Vector2 upper)
    {
        ExtraSize = upper - lower;
        AnchorOffset = lower + (ExtraSize * Pivot);
    }
}
