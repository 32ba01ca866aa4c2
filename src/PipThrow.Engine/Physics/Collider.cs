using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using PhysicsVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace PipThrow.Engine;

/// <summary>The convex outline or circle, in its object's units, by which the object touches others.</summary>
public sealed class Collider : Component
{
    /// <summary>Shapes are tested at this many times their world size, where a polygon's skin is too thin to matter.</summary>
    private const float Magnification = 100;

    private readonly Vector2[] corners;
    private readonly float radius;
    private Shape? placed;
    private Vector2 centre;
    private float reach;

    private Collider(Vector2[] corners, float radius) => (this.corners, this.radius) = (corners, radius);

    /// <summary>A trigger reports overlaps; two colliders that are not triggers bounce off each other.</summary>
    public bool IsTrigger { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>Of the contacts that begin in one step, those whose two colliders add up to more are reported first.</summary>
    public int Priority { get; set; }

    internal Body? Body { get; set; }

    internal bool IsPlaced { get; set; }

    public static Collider Circle(float radius) => new([], radius);

    /// <summary>A convex outline of three to eight corners, counter-clockwise.</summary>
    public static Collider Polygon(params Vector2[] corners) => new(corners, 0);

    public static Collider Box(float width, float height)
    {
        var (x, y) = (width / 2, height / 2);
        return Polygon(new(-x, -y), new(x, -y), new(x, y), new(-x, y));
    }

    /// <summary>Whether the two overlap; if so, which way and how far this one must move to come free.</summary>
    internal bool Overlaps(Collider other, out Vector2 outward, out float depth)
    {
        (outward, depth) = (Vector2.Zero, 0);
        var (mine, theirs) = (Place(), other.Place());
        if (reach == 0 || other.reach == 0 || Vector2.Distance(centre, other.centre) > reach + other.reach)
        {
            return false;
        }

        if (mine is CircleShape && theirs is PolygonShape)
        {
            var overlaps = other.Overlaps(this, out outward, out depth);
            outward = -outward;
            return overlaps;
        }

        var manifold = default(Manifold);
        var unmoved = Transform.Identity;
        switch (mine, theirs)
        {
            case (PolygonShape polygon, PolygonShape second):
                Collision.CollidePolygons(ref manifold, polygon, ref unmoved, second, ref unmoved);
                break;
            case (PolygonShape polygon, CircleShape circle):
                Collision.CollidePolygonAndCircle(ref manifold, polygon, ref unmoved, circle, ref unmoved);
                break;
            case (CircleShape circle, CircleShape second):
                Collision.CollideCircles(ref manifold, circle, ref unmoved, second, ref unmoved);
                break;
        }

        if (manifold.PointCount == 0)
        {
            return false;
        }

        var normal = manifold.Type == ManifoldType.Circles
            ? Vector2.Normalize(other.centre - centre)
            : new Vector2(manifold.LocalNormal.X, manifold.LocalNormal.Y);
        outward = manifold.Type == ManifoldType.FaceB ? normal : -normal;
        depth = Math.Max(0, Extent(-outward) + other.Extent(outward)) / Magnification;
        return true;
    }

    internal override void OnCopied() => placed = null;

    protected override void OnShow() => World.Current.Contacts.Colliders.Add(this);

    protected override void OnHide() => World.Current.Contacts.Colliders.Remove(this);

    private static PhysicsVector ToPhysics(Vector2 point) => new(point.X, point.Y);

    /// <summary>Brings the shape to where the object stands, once a step and in place.</summary>
    private Shape Place()
    {
        placed ??= corners.Length == 0
            ? new CircleShape(radius, density: 1)
            : new PolygonShape(new Vertices(corners.Select(ToPhysics)), density: 1);
        if (!IsPlaced)
        {
            IsPlaced = true;
            var matrix = Matrix3x2.CreateTranslation(Offset) * Object.WorldMatrix * Matrix3x2.CreateScale(Magnification);
            centre = matrix.Translation;
            reach = radius * new Vector2(matrix.M11, matrix.M12).Length();
            if (placed is CircleShape circle)
            {
                (circle.Position, circle.Radius) = (ToPhysics(centre), reach);
            }
            else if (matrix.GetDeterminant() > 0)
            {
                PlaceCorners((PolygonShape)placed, matrix);
            }
        }

        return placed;
    }

    private void PlaceCorners(PolygonShape polygon, Matrix3x2 matrix)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = Vector2.Transform(corners[i], matrix);
            var along = Vector2.Normalize(Vector2.Transform(corners[(i + 1) % corners.Length], matrix) - corner);
            polygon.Vertices[i] = ToPhysics(corner);
            polygon.Normals[i] = new PhysicsVector(along.Y, -along.X);
            reach = Math.Max(reach, Vector2.Distance(centre, corner));
        }
    }

    /// <summary>How far from the world's origin the placed shape reaches in a direction.</summary>
    private float Extent(Vector2 direction)
    {
        if (placed is not PolygonShape polygon)
        {
            return Vector2.Dot(centre, direction) + reach;
        }

        var extent = float.MinValue;
        foreach (var corner in polygon.Vertices)
        {
            extent = Math.Max(extent, (corner.X * direction.X) + (corner.Y * direction.Y));
        }

        return extent;
    }
}
