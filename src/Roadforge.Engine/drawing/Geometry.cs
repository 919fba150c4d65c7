namespace Roadforge.Engine;

/// <summary>The canvas. The host scales it to its window, so screen positions are always in these units, y up.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static Rect Rect => new(Vector2.Zero, Size);
}

public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    /// <summary>The smallest rectangle that holds four points.</summary>
    public static Rect Enclosing(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => new(
        Vector2.MinNative(Vector2.MinNative(a, b), Vector2.MinNative(c, d)),
        Vector2.MaxNative(Vector2.MaxNative(a, b), Vector2.MaxNative(c, d)));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Contains(Rect other) => Contains(other.Min) && Contains(other.Max);

    public bool Overlaps(Rect other) =>
        other.Min.X <= Max.X && other.Max.X >= Min.X && other.Min.Y <= Max.Y && other.Max.Y >= Min.Y;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The point at shares of the width and the height.</summary>
    public Vector2 At(Vector2 share) => Min + Size * share;

    /// <summary>The bounds of this rectangle after a transform.</summary>
    public Rect Transformed(Matrix3x2 matrix) => Enclosing(
        Vector2.Transform(Min, matrix), Vector2.Transform(new(Min.X, Max.Y), matrix),
        Vector2.Transform(Max, matrix), Vector2.Transform(new(Max.X, Min.Y), matrix));
}

public static class Vectors
{
    /// <summary>A straight step of at most <paramref name="distance"/> that never passes the target.</summary>
    public static Vector2 MovedToward(this Vector2 from, Vector2 target, float distance)
    {
        var gap = Vector2.Distance(from, target);
        return gap <= distance ? target : Vector2.Lerp(from, target, distance / gap);
    }
}
