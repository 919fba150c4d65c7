/*
 * Turns a node's area into a world shape for the physics. Being enabled puts a collider on the
 * physics' list, and each step calls Place on those still awake, so a moved node or a changed
 * Offset counts from the next step.
 */
namespace Roadforge.Engine;

/// <summary>An area, in its node's units, whose overlaps are reported to the node's components. It pushes nothing.</summary>
public abstract class Collider : Component
{
    public Vector2 Offset { get; set; }

    internal bool IsListed { get; set; }

    Vector2 builtOffset;

    /// <summary>
    /// The physics' list still refers to a listed collider, so release waits until a step has
    /// dropped it.
    /// </summary>
    internal override bool IsReleased => base.IsReleased && !IsListed;

    internal override void KeepEngineState() => builtOffset = Offset;

    /// <summary>
    /// A LayerCount of -1 matches no count of the physics, which starts at 0 and only grows, so the
    /// layer is looked up afresh.
    /// </summary>
    internal override void RewindEngineState()
    {
        Offset = builtOffset;
        (LayerShapes, LayerName, LayerCount) = (null, null, -1);
    }

    /// <summary>The shapes of the layer that <see cref="LayerName"/> named when the physics had made so many layers.</summary>
    internal List<Shape>? LayerShapes { get; set; }

    internal string? LayerName { get; set; }
    internal int LayerCount { get; set; } = -1;

    internal abstract Shape Place();

    protected internal override void Enabled() => World.Current.Physics.Add(this);
}

public sealed class CircleCollider(float radius) : Collider
{
    protected internal override bool Rewinds => true;

    internal override Shape Place()
    {
        var matrix = Node.WorldMatrix;
        // A circle stays a circle under uneven scale by taking the larger one: radius 0.5 at scale
        // 2 by 3 becomes 1.5.
        var scale = Math.Max(matrix.X.Length(), matrix.Y.Length());
        return new(Node, Vector2.Transform(Offset, matrix), Vector2.UnitX, Vector2.Zero, radius * scale);
    }
}

public sealed class BoxCollider(float width, float height) : Collider
{
    public Vector2 Size { get; set; } = new(width, height);

    Vector2 builtSize;

    protected internal override bool Rewinds => true;

    protected internal override void Built() => builtSize = Size;

    protected internal override void Rewind() => Size = builtSize;

    internal override Shape Place()
    {
        var matrix = Node.WorldMatrix;
        var scale = new Vector2(matrix.X.Length(), matrix.Y.Length());
        // A width scaled to zero has no direction, and dividing by it would give NaN.
        var axis = scale.X > 0 ? matrix.X / scale.X : Vector2.UnitX;
        return new(Node, Vector2.Transform(Offset, matrix), axis, Size * scale / 2, 0);
    }
}
