/*
 * Builds the list in one recursive walk, in drawing order: first the field through the world's
 * camera, then the canvas over it. Matrix, opacity and clip go down as arguments, so siblings
 * cannot affect each other, and the clip can only shrink on the way. The one mesh is refilled for
 * each graphic, whose quads must therefore reach the list before the next graphic begins.
 */
namespace Roadforge.Engine;

/// <summary>Walks the field and the canvas and turns their graphics into a draw list.</summary>
sealed class Painter
{
    readonly Mesh mesh = new();
    DrawList list = null!;
    Node field = null!;

    public void Paint(World world, DrawList target)
    {
        (list, field) = (target, world.Field);
        list.Clear();
        Paint(field, world.Camera.Projection(Screen.Rect), 1, Screen.Rect);
        Paint(world.Canvas, Matrix3x2.Identity, 1, Screen.Rect);
    }

    /// <summary>
    /// Multiplies the colour by its alpha and puts red in the lowest byte; an additive colour gets
    /// an alpha byte of 0. The added half makes the truncating casts round: white at opacity 0.5
    /// gives 127.5 + 0.5, so 128 in each byte.
    /// </summary>
    static uint Pack(Color color, float opacity, bool isAdditive)
    {
        var alpha = Math.Clamp(color.A * opacity, 0, 1);
        var channels = new Vector4(color.R, color.G, color.B, isAdditive ? 0 : 1);
        var bytes = Vector4.ClampNative(channels, Vector4.Zero, Vector4.One) * (alpha * 255) + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    void Paint(Node node, Matrix3x2 parentMatrix, float opacity, Rect clip)
    {
        opacity *= node.Opacity;
        if (!node.IsActive || opacity <= 0)
            return;
        var matrix = node.DrawnMatrix * parentMatrix;
        // Binds the children only; the node's own graphic keeps the clip that was passed in.
        var childClip = node.ClipsChildren ? clip.Intersect(node.LocalRect.Transformed(matrix)) : clip;

        PaintChildren(node, behind: true, matrix, opacity, childClip);
        if (node.Graphic is CameraView { IsEnabled: true, Camera.IsRunning: true } view)
        {
            var viewport = node.LocalRect.Transformed(matrix);
            Paint(field, view.Camera.Projection(viewport), opacity, clip.Intersect(viewport));
        }
        else if (node.Graphic is { IsEnabled: true } graphic)
        {
            PaintGraphic(graphic, matrix, opacity, clip);
        }

        if (node.DrawsChildrenInLayers)
            PaintLayers(node, matrix, opacity, childClip);
        else
            PaintChildren(node, behind: false, matrix, opacity, childClip);
    }

    void PaintLayers(Node node, Matrix3x2 matrix, float opacity, Rect clip)
    {
        // Pass -1 draws the cells' own graphics and finds the largest child count, which sets how
        // many passes follow. With cells of 2 and 3 children, passes 0 to 2 run, and the last
        // draws only from the second cell.
        for (int layer = -1, layers = 0; layer < layers; layer++)
        {
            for (var i = 0; i < node.ChildCount; i++)
            {
                if (node[i] is not { IsActive: true, DrawsBehindParent: false } cell || layer >= cell.ChildCount)
                    continue;
                layers = Math.Max(layers, cell.ChildCount);
                if (layer >= 0)
                    Paint(cell[layer], cell.DrawnMatrix * matrix, opacity * cell.Opacity, clip);
                else if (cell.Graphic is { IsEnabled: true } graphic)
                    PaintGraphic(graphic, cell.DrawnMatrix * matrix, opacity * cell.Opacity, clip);
            }
        }
    }

    void PaintChildren(Node node, bool behind, Matrix3x2 matrix, float opacity, Rect clip)
    {
        for (var i = 0; i < node.ChildCount && !clip.IsEmpty; i++)
        {
            if (node[i].DrawsBehindParent == behind)
                Paint(node[i], matrix, opacity, clip);
        }
    }

    void PaintGraphic(Graphic graphic, Matrix3x2 matrix, float opacity, Rect clip)
    {
        if (graphic.Color.A <= 0)
            return;
        // What is already listed can go only at full alpha; while the graphic fades, it still
        // shows through.
        if (graphic.HidesAllBehind && graphic.Color.A * opacity >= 1)
            list.Clear();

        mesh.Begin(matrix, list.PixelsPerUnit, graphic.Effect is null ? clip : null);
        graphic.BuildMesh(mesh);
        graphic.Effect?.ModifyMesh(mesh.Face);

        Span<Vertex> quad = stackalloc Vertex[4];
        // Taken only now, because a list that grows while the mesh is built moves to a new array.
        var vertices = mesh.Vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            ref readonly var vertex = ref vertices[i];
            var isSameColor = i > 0 && vertex.Color == vertices[i - 1].Color;
            // Packs a run of equal colours once. The buffer still holds the previous vertex's
            // colour even across quads: vertex 4 reads slot 3.
            var color = isSameColor ? quad[(i - 1) % 4].Color : Pack(vertex.Color, opacity, graphic.IsAdditive);
            quad[i % 4] = new(Vector2.Transform(vertex.Position, matrix), color, vertex.Uv);
            if (i % 4 == 3)
                list.Add(mesh.Pages[i / 4], quad, clip);
        }
    }
}
