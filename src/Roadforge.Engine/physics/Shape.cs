/*
 * Tests two placed colliders for overlap, with shapes that merely touch counting as overlapping.
 * Bounds allows a cheap first check, and Overlaps then decides exactly. The axis must have length
 * 1, since lengths are measured by projecting onto it.
 */
namespace Roadforge.Engine;

/// <summary>A collider as it lies in the world: a circle when it has a radius, else a box turned to an axis.</summary>
readonly struct Shape
{
    readonly Vector2 centre;
    readonly Vector2 axis;
    readonly Vector2 halfSize;
    readonly float radius;

    public Shape(Node node, Vector2 centre, Vector2 axis, Vector2 halfSize, float radius)
    {
        (Node, this.centre, this.axis, this.halfSize, this.radius) = (node, centre, axis, halfSize, radius);
        // ReachAlong reads the axis and half size, so the fields must be set first.
        var reach = new Vector2(ReachAlong(Vector2.UnitX) + radius, ReachAlong(Vector2.UnitY) + radius);
        Bounds = new(centre - reach, centre + reach);
    }

    public Node Node { get; }
    public Rect Bounds { get; }

    Vector2 Normal => new(-axis.Y, axis.X);

    public bool Overlaps(in Shape other)
    {
        if (radius > 0)
            return other.DistanceTo(centre) <= radius;
        if (other.radius > 0)
            return DistanceTo(other.centre) <= other.radius;
        // Two boxes are apart exactly when a gap shows along one of their four side directions.
        return !(IsApart(other, axis) || IsApart(other, Normal) || IsApart(other, other.axis) || IsApart(other, other.Normal));
    }

    /// <summary>
    /// Distance to the edge: for a box of half size (2, 1), a point at local (5, 5) leaves (3, 4),
    /// so 5. Inside a box it is 0.
    /// </summary>
    float DistanceTo(Vector2 point)
    {
        var gap = point - centre;
        var local = Vector2.Abs(new(Vector2.Dot(gap, axis), Vector2.Dot(gap, Normal)));
        return Vector2.Max(local - halfSize, Vector2.Zero).Length() - radius;
    }

    bool IsApart(in Shape other, Vector2 direction) =>
        Math.Abs(Vector2.Dot(other.centre - centre, direction)) > ReachAlong(direction) + other.ReachAlong(direction);

    float ReachAlong(Vector2 direction) =>
        Math.Abs(Vector2.Dot(axis, direction)) * halfSize.X + Math.Abs(Vector2.Dot(Normal, direction)) * halfSize.Y;
}
