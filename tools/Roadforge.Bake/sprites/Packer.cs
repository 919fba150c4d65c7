using System.Drawing;

namespace Roadforge.Bake;

/// <summary>
/// Hands out rectangles of a page, each as near the top as it fits. It tracks every largest free rectangle,
/// so small cells fill the gaps between large ones.
/// </summary>
sealed class Packer(int width, int height)
{
    readonly List<Rectangle> free = [new(0, 0, width, height)];

    public Rectangle? Take(Size size)
    {
        var fitting = free.FindAll(space => space.Width >= size.Width && space.Height >= size.Height);
        if (fitting.Count == 0)
            return null;

        var cell = new Rectangle(fitting.MinBy(space => (space.Y, space.X)).Location, size);
        var remains = free.Where(cell.IntersectsWith).SelectMany(space => Around(cell, space)).ToList();
        free.RemoveAll(cell.IntersectsWith);
        foreach (var space in remains.OrderByDescending(space => space.Width * space.Height))
        {
            if (!free.Exists(other => other.Contains(space)))
                free.Add(space);
        }
        return cell;
    }

    static IEnumerable<Rectangle> Around(Rectangle cell, Rectangle space) => new[]
    {
        Rectangle.FromLTRB(space.Left, space.Top, cell.Left, space.Bottom),
        Rectangle.FromLTRB(cell.Right, space.Top, space.Right, space.Bottom),
        Rectangle.FromLTRB(space.Left, space.Top, space.Right, cell.Top),
        Rectangle.FromLTRB(space.Left, cell.Bottom, space.Right, space.Bottom),
    }.Where(part => part is { Width: > 0, Height: > 0 });
}
