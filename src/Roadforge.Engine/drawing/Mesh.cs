using System.Runtime.InteropServices;

namespace Roadforge.Engine;

public record struct MeshVertex(Vector2 Position, Color Color, Vector2 Uv);

/// <summary>Changes a graphic's vertices just before they are drawn.</summary>
public interface IMeshEffect
{
    void ModifyMesh(Span<MeshVertex> vertices);
}

/// <summary>The quads of one graphic, in its node's units. It is filled anew whenever the graphic is drawn.</summary>
public sealed class Mesh
{
    /// <summary>
    /// Room for a graphic's quads, made once: the longest text of any language, with its outline, fits in it, so that a
    /// text drawn longer than any before it allocates nothing.
    /// </summary>
    const int UsualMostQuads = 1024;

    readonly List<MeshVertex> vertices = new(UsualMostQuads * 4);
    readonly List<int> pages = new(UsualMostQuads);
    int backingVertices;

    /// <summary>Four for each quad, going round it.</summary>
    public Span<MeshVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>From the node's units to the canvas.</summary>
    internal Matrix3x2 Matrix { get; private set; }

    /// <summary>The window's pixels per canvas unit.</summary>
    internal float PixelsPerUnit { get; private set; } = 1;

    /// <summary>What of the canvas can show the quads, or null where an effect may still move them.</summary>
    Rect? clip;

    internal List<int> Pages => pages;

    /// <summary>The vertices that an effect may change.</summary>
    internal Span<MeshVertex> Face => Vertices[backingVertices..];

    public void AddQuad(Rect rect, TextureArea area, Color color) => AddQuad(
        area.Page,
        new(rect.Min, color, area.BottomLeft),
        new(new(rect.Min.X, rect.Max.Y), color, new(area.BottomLeft.X, area.TopRight.Y)),
        new(rect.Max, color, area.TopRight),
        new(new(rect.Max.X, rect.Min.Y), color, new(area.TopRight.X, area.BottomLeft.Y)));

    /// <summary>A picture of a size, turned counterclockwise about its centre.</summary>
    public void AddQuad(Vector2 centre, Vector2 size, float degrees, TextureArea area, Color color) =>
        AddQuad(centre, size, Angle.Direction(degrees), area, color);

    /// <summary>A picture of a size, turned about its centre so that its right points along <paramref name="turn"/>.</summary>
    public void AddQuad(Vector2 centre, Vector2 size, Vector2 turn, TextureArea area, Color color)
    {
        AddQuad(Rect.Around(Vector2.Zero, size), area, color);
        var placement = new Matrix3x2(turn.X, turn.Y, -turn.Y, turn.X, centre.X, centre.Y);
        foreach (ref var vertex in Vertices[^4..])
            vertex.Position = Vector2.Transform(vertex.Position, placement);
    }

    public void AddTriangle(int page, MeshVertex a, MeshVertex b, MeshVertex c) => AddQuad(page, a, b, c, c);

    /// <summary>Keeps effects off what has been added so far, such as a text's outline.</summary>
    internal void EndBacking() => backingVertices = vertices.Count;

    internal void Begin(Matrix3x2 matrix, float pixelsPerUnit, Rect? clip)
    {
        vertices.Clear();
        pages.Clear();
        (Matrix, PixelsPerUnit, this.clip, backingVertices) = (matrix, pixelsPerUnit, clip, 0);
    }

    /// <summary>
    /// Whether nothing within a rectangle of the node's units can show, so that a graphic may leave out the quads that it
    /// holds. A canvas unit to spare on every side keeps rounding on the safe side.
    /// </summary>
    public bool CannotShow(Rect rect)
    {
        if (clip is not { } shown)
            return false;
        var bounds = rect.Transformed(Matrix);
        return !shown.Overlaps(new(bounds.Min - Vector2.One, bounds.Max + Vector2.One));
    }

    void AddQuad(int page, MeshVertex a, MeshVertex b, MeshVertex c, MeshVertex d)
    {
        pages.Add(page);
        vertices.AddRange(a, b, c, d);
    }
}
