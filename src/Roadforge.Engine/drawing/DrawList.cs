using System.Runtime.InteropServices;

namespace Roadforge.Engine;

/// <param name="Position">In canvas units, y up.</param>
/// <param name="Color">Premultiplied, red in the lowest byte. An alpha of 0 adds light.</param>
public readonly record struct Vertex(Vector2 Position, uint Color, Vector2 Uv);

/// <summary>A frame as textured quads, back to front. They may reach past the canvas, whose edge the host cuts.</summary>
public sealed class DrawList
{
    /// <summary>Each edge of a rectangle adds at most one corner to the quad it cuts.</summary>
    const int MostCorners = 8;

    /// <summary>A busy picture's worth, so that a new peak of quads seldom allocates.</summary>
    const int UsualMostQuads = 2048;

    readonly List<Vertex> vertices = new(UsualMostQuads * 4);
    readonly List<int> pages = new(UsualMostQuads);

    /// <summary>The window's pixels per canvas unit; the host sets it so that text is as sharp as the window.</summary>
    public float PixelsPerUnit { get; set; } = 1;

    /// <summary>Four for each quad, going round it either way: the triangles are 0, 1, 2 and 0, 2, 3.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>The texture page of each quad.</summary>
    public ReadOnlySpan<int> Pages => CollectionsMarshal.AsSpan(pages);

    internal void Clear()
    {
        vertices.Clear();
        pages.Clear();
    }

    internal void Add(int page, ReadOnlySpan<Vertex> quad, Rect clip)
    {
        var bounds = Rect.Enclosing(quad[0].Position, quad[1].Position, quad[2].Position, quad[3].Position);
        if (!clip.Overlaps(bounds))
            return;
        if (clip == Screen.Rect || clip.Contains(bounds))
            Append(page, quad);
        else
            AddCut(page, quad, clip);
    }

    /// <summary>Keeps what lies where the dot product of a position with the normal is at least the limit.</summary>
    static Span<Vertex> Cut(ReadOnlySpan<Vertex> polygon, Vector2 normal, float limit, Span<Vertex> result)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var fromDepth = Vector2.Dot(from.Position, normal) - limit;
            var toDepth = Vector2.Dot(to.Position, normal) - limit;
            if (fromDepth >= 0 && count < result.Length)
                result[count++] = from;
            if (fromDepth >= 0 != toDepth >= 0 && count < result.Length)
                result[count++] = Between(from, to, fromDepth / (fromDepth - toDepth));
        }
        return result[..count];
    }

    static Vertex Between(Vertex from, Vertex to, float share)
    {
        uint color = 0;
        for (var shift = 0; shift < 32; shift += 8)
            color |= (uint)(float.Lerp(from.Color >> shift & 255, to.Color >> shift & 255, share) + 0.5f) << shift;
        return new(Vector2.Lerp(from.Position, to.Position, share), color, Vector2.Lerp(from.Uv, to.Uv, share));
    }

    // Cutting here instead of with the device's scissor keeps a scrolling list in one batch with its surroundings.
    void AddCut(int page, ReadOnlySpan<Vertex> quad, Rect clip)
    {
        Span<Vertex> odd = stackalloc Vertex[MostCorners];
        Span<Vertex> even = stackalloc Vertex[MostCorners];
        var rest = Cut(quad, Vector2.UnitX, clip.Min.X, odd);
        rest = Cut(rest, -Vector2.UnitX, -clip.Max.X, even);
        rest = Cut(rest, Vector2.UnitY, clip.Min.Y, odd);
        rest = Cut(rest, -Vector2.UnitY, -clip.Max.Y, even);
        for (var i = 1; i + 1 < rest.Length; i += 2)
            Append(page, [rest[0], rest[i], rest[i + 1], rest[Math.Min(i + 2, rest.Length - 1)]]);
    }

    void Append(int page, ReadOnlySpan<Vertex> quad)
    {
        pages.Add(page);
        vertices.AddRange(quad);
    }
}
