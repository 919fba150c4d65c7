namespace Roadforge.Engine;

/// <summary>Places the active children of its node, in sibling order, at the end of every frame.</summary>
public abstract class Layout : Component
{
    public float Spacing { get; init; }

    /// <summary>Room before the first child and after the last.</summary>
    public float Padding { get; init; }

    /// <summary>Sizes the node along the layout's direction to hold its children, as the content of a list needs.</summary>
    public bool FitsChildren { get; init; }

    /// <summary>Places the children now, for code that reads their positions in the frame it changed them.</summary>
    public abstract void Arrange();

    protected internal override void Enabled() => Arrange();

    protected internal override void LateFrame() => Arrange();
}

/// <summary>A column from the top down or a row from left to right. A text in a row takes only the width it fills.</summary>
public sealed class LineLayout : Layout
{
    public bool IsHorizontal { get; init; }

    /// <summary>The share of the spare room that comes before the first child.</summary>
    public float Justify { get; init; }

    public override void Arrange()
    {
        var length = 2 * Padding - Spacing;
        for (var i = 0; i < Node.ChildCount; i++)
            length += Node[i].IsActive ? Along(Room(Node[i]).Size) + Spacing : 0;
        if (FitsChildren)
            Node.Size = IsHorizontal ? Node.Size with { X = length } : Node.Size with { Y = length };

        var rect = Node.LocalRect;
        var used = Padding + (Along(rect.Size) - length) * Justify;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            if (Node[i] is not { IsActive: true } child)
                continue;
            var room = Room(child);
            child.LocalPosition = IsHorizontal
                ? child.LocalPosition with { X = rect.Min.X + used - room.Min.X }
                : child.LocalPosition with { Y = rect.Max.Y - used - room.Max.Y };
            used += Along(room.Size) + Spacing;
        }
    }

    float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;

    Rect Room(Node child) => IsHorizontal && child.Graphic is Text text ? text.Extent : child.LocalRect;
}

/// <summary>Rows of equal cells from the top down, centred on the node.</summary>
public sealed class GridLayout(int columns, Vector2 cell) : Layout
{
    public override void Arrange()
    {
        var count = 0;
        for (var i = 0; i < Node.ChildCount; i++)
            count += Node[i].IsActive ? 1 : 0;
        var pitch = cell + new Vector2(Spacing);
        if (FitsChildren)
            Node.Size = Node.Size with { Y = (count + columns - 1) / columns * pitch.Y - Spacing + 2 * Padding };

        var rect = Node.LocalRect;
        var first = new Vector2(rect.Centre.X - (columns - 1) * pitch.X / 2, rect.Max.Y - Padding - cell.Y / 2);
        for (int i = 0, place = 0; i < Node.ChildCount; i++)
        {
            if (!Node[i].IsActive)
                continue;
            Node[i].LocalPosition = first + pitch * new Vector2(place % columns, -(place / columns));
            place++;
        }
    }
}
