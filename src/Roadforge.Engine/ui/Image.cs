/*
 * Draws a sprite into a mesh, limited to the part of its node's rectangle that the fill shows.
 * BuildMesh settles the rectangle and picks one of three routes: a fan of triangles for a radial
 * fill, slices for a sprite with a border, or else a single quad. The radial fill is tested first,
 * so it ignores a border. Built stores the settings that Rewind puts back.
 */
namespace Roadforge.Engine;

public enum Fill
{
    None,

    /// <summary>From left to right.</summary>
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A sprite in its node's rectangle: stretched if it has a border, else fitted. Without one it is invisible.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    /// <summary>The corners and the middles of the sides of a unit square, clockwise from the top.</summary>
    static readonly Vector2[] Rim =
        [new(0.5f, 1), new(1, 1), new(1, 0.5f), new(1, 0), new(0.5f, 0), new(0, 0), new(0, 0.5f), new(0, 1), new(0.5f, 1)];

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Fills the rectangle with a plain sprite instead of keeping its proportions.</summary>
    public bool Stretches { get; set; }

    public Fill Fill { get; set; }

    /// <summary>
    /// The clamp also keeps AddSector within Rim, whose last index is 8.
    /// </summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    (Sprite? Sprite, bool Stretches, Fill Fill, float FillAmount) built;

    protected internal override bool Rewinds => true;

    protected internal override void Built() => built = (Sprite, Stretches, Fill, FillAmount);

    protected internal override void Rewind() => (Sprite, Stretches, Fill, FillAmount) = built;

    protected internal override void BuildMesh(Mesh mesh)
    {
        // Each of its quads lies within its rectangle.
        if (Sprite is not { } sprite || Node.LocalRect is not { IsEmpty: false } rect || mesh.CannotShow(rect))
            return;
        // A 100 by 50 sprite in a 200 by 200 rectangle takes the smaller ratio, 2, and becomes 200
        // by 100.
        if (!Stretches && !sprite.IsNineSlice)
            rect = Rect.Around(rect.Centre, sprite.Size * Math.Min(rect.Size.X / sprite.Size.X, rect.Size.Y / sprite.Size.Y));

        // At 0.25 a plain sprite keeps the left quarter of both rectangle and texture, so it is
        // cropped, not squashed; a bordered one fits its whole texture into the narrower
        // rectangle.
        var shown = new Rect(Vector2.Zero, new(Fill == Fill.Horizontal ? FillAmount : 1, 1));
        var shownRect = new Rect(rect.Min, rect.At(shown.Max));
        if (Fill == Fill.Radial)
            AddSector(mesh, sprite.Area, rect);
        else if (sprite.IsNineSlice)
            AddSlices(mesh, sprite, shownRect);
        else
            mesh.AddQuad(shownRect, sprite.Area.Part(shown), Color);
    }

    void AddSlices(Mesh mesh, Sprite sprite, Rect rect)
    {
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        // Borders too wide for the rectangle shrink to share it: 30 and 30 in a width of 40 give
        // 2/3, so 20 each and an empty middle, which is skipped. The floor of one prevents
        // division by zero.
        var squeeze = Vector2.Min(Vector2.One, rect.Size / Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> lines = [rect.Min, rect.Min + low * squeeze, rect.Max - high * squeeze, rect.Max];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                if (Cell(lines, x, y) is { IsEmpty: false } slice)
                    mesh.AddQuad(slice, sprite.Area.Part(Cell(shares, x, y)), Color);
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> grid, int x, int y) =>
            new(new(grid[x].X, grid[y].Y), new(grid[x + 1].X, grid[y + 1].Y));
    }

    void AddSector(Mesh mesh, TextureArea area, Rect rect)
    {
        var centre = new Vector2(0.5f);
        var eighths = FillAmount * 8;
        for (var i = 0; i < eighths; i++)
        {
            var end = Rim[i + 1];
            if (eighths < i + 1)
            {
                // The last triangle ends where the fill's ray meets the square's edge. At 0.3,
                // eighths is 2.4, so the third is cut: the ray points 18 degrees below right and
                // ends near (1, 0.34).
                var direction = Angle.Direction(90 - 360 * FillAmount);
                end = centre + direction / (2 * Math.Max(Math.Abs(direction.X), Math.Abs(direction.Y)));
            }
            mesh.AddTriangle(area.Page, At(centre), At(Rim[i]), At(end));
        }

        MeshVertex At(Vector2 share) => new(rect.At(share), Color, area.At(share));
    }
}
