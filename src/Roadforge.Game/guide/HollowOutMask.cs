/*
 * Draws a plain sheet with an opening and lets the pointer through there. The drawing and the
 * pointer test both read the one target node, and without a target the sheet is whole.
 */
namespace Roadforge.Game;

/// <summary>Covers its rectangle, for the eye and for the pointer, except for a hole that follows a target.</summary>
public sealed class HollowOutMask(Sprite plain) : Graphic
{
    Node? _target;

    public void SetTarget(Node? target) => _target = target;

    public bool IsInHole(Vector2 point) => _target?.Contains(point) == true;

    protected override bool CatchesPointer(Vector2 point) => !IsInHole(point);

    protected override void BuildMesh(Mesh mesh)
    {
        var outer = Node.LocalRect;
        if (_target is null)
        {
            mesh.AddQuad(outer, plain.Area, Color);
            return;
        }

        // Kept within the sheet, as a hole that reached past its edge would turn the triangles
        // below inside out.
        var hole = new Rect(Node.ToLocal(_target.WorldRect.Min), Node.ToLocal(_target.WorldRect.Max)).Intersect(outer);
        // The first corner is repeated so that the fourth side closes the ring: four sides of two
        // triangles each, between the hole's edge and the sheet's.
        ReadOnlySpan<Vector2> corners = [new(0, 1), new(1, 1), new(1, 0), new(0, 0), new(0, 1)];
        for (var side = 0; side < 4; side++)
        {
            var (from, to) = (corners[side], corners[side + 1]);
            mesh.AddTriangle(plain.Area.Page, At(hole, from), At(outer, from), At(outer, to));
            mesh.AddTriangle(plain.Area.Page, At(hole, from), At(outer, to), At(hole, to));
        }
    }

    MeshVertex At(Rect rect, Vector2 corner) => new(rect.At(corner), Color, plain.Area.At(new(0.5f)));
}
