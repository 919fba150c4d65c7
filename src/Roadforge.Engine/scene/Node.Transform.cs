namespace Roadforge.Engine;

public sealed partial class Node
{
    float localRotation;
    Vector2 turn = Vector2.UnitX;
    Vector2 localPosition;
    Vector2 localScale = Vector2.One;

    // The world matrix and its inverse are kept until this node's transform or an ancestor's world matrix changes. Each
    // is computed exactly as it would be afresh, so what is kept is what would be computed.
    Matrix3x2 world;
    Matrix3x2 inverse;
    bool isWorldStale = true;
    bool isInverseStale = true;
    bool hasInverse;

    /// <summary>Counts the changes of <see cref="world"/>, so that a child can tell that what it keeps is stale.</summary>
    int worldVersion;

    int parentWorldVersion;

    float upRotation = float.NaN;
    Vector2 up;

    /// <summary>Where this node's pivot lies, measured from its parent's pivot, y up.</summary>
    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            isWorldStale = true;
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            isWorldStale = true;
        }
    }

    /// <summary>Degrees counterclockwise; reads back from 0 to 360.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Angle.Wrap(value);
            turn = Angle.Direction(localRotation);
            isWorldStale = true;
        }
    }

    /// <summary>In world units on the field, and in canvas units from the bottom left corner in the interface.</summary>
    public Vector2 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => Angle.Wrap(localRotation + (Parent?.Rotation ?? 0));
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector2 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>The direction in the world that the node's top points in.</summary>
    public Vector2 Up
    {
        get
        {
            // Most things keep their heading from frame to frame, and the sine and cosine cost more than the rest.
            var rotation = Rotation;
            if (rotation != upRotation)
                (upRotation, up) = (rotation, Angle.Direction(rotation + 90));
            return up;
        }
    }

    /// <summary>Width and height of the node's rectangle in the interface.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The point of the rectangle that the position means, from (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Rect LocalRect => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    public Rect WorldRect => LocalRect.Transformed(WorldMatrix);

    /// <summary>Fades the node and all below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Draws this node under its parent's picture instead of over it.</summary>
    public bool DrawsBehindParent { get; set; }

    /// <summary>
    /// Draws like cells together: every child's own picture, then every child's first child, and so on. What reaches over a
    /// cell's edge is then not covered by its neighbour, and the cells share their draw calls. The cells cannot clip.
    /// </summary>
    public bool DrawsChildrenInLayers { get; set; }

    /// <summary>Cuts the children off at this node's rectangle, for the eye and for the pointer.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Scales the picture alone: positions, contacts and the pointer do not notice.</summary>
    public float DrawnScale { get; set; } = 1;

    /// <summary>Shifts the picture alone, in the parent's units.</summary>
    public Vector2 DrawnOffset { get; set; }

    public Graphic? Graphic { get; private set; }

    public Matrix3x2 WorldMatrix => KeptWorld();

    internal Matrix3x2 DrawnMatrix => Compose(LocalPosition + DrawnOffset, LocalScale * DrawnScale);

    Matrix3x2 LocalMatrix => Compose(LocalPosition, LocalScale);

    public void SetScale(float scale) => LocalScale = new(scale);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, KeptWorld());

    /// <summary>A world point in this node's units; the pivot when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) => HasInverse() ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public bool Contains(Vector2 world) => HasInverse() && LocalRect.Contains(Vector2.Transform(world, inverse));

    /// <summary>Tells the kept matrices that the node hangs somewhere else now.</summary>
    void Moved() => isWorldStale = true;

    /// <summary>Forgets what is kept, as a node that has never been asked where it lies.</summary>
    void ForgetKeptTransform()
    {
        (world, inverse, hasInverse, worldVersion, parentWorldVersion) = (default, default, false, 0, 0);
        (isWorldStale, isInverseStale, upRotation, up) = (true, true, float.NaN, default);
    }

    ref readonly Matrix3x2 KeptWorld()
    {
        if (Parent is { } parent)
        {
            ref readonly var parentWorld = ref parent.KeptWorld();
            if (isWorldStale || parentWorldVersion != parent.worldVersion)
            {
                world = LocalMatrix * parentWorld;
                parentWorldVersion = parent.worldVersion;
                Renewed();
            }
        }
        else if (isWorldStale)
        {
            world = LocalMatrix;
            Renewed();
        }
        return ref world;
    }

    void Renewed()
    {
        isWorldStale = false;
        isInverseStale = true;
        worldVersion++;
    }

    bool HasInverse()
    {
        KeptWorld();
        if (isInverseStale)
        {
            hasInverse = Matrix3x2.Invert(world, out inverse);
            isInverseStale = false;
        }
        return hasInverse;
    }

    Matrix3x2 Compose(Vector2 position, Vector2 scale) =>
        new(turn.X * scale.X, turn.Y * scale.X, -turn.Y * scale.Y, turn.X * scale.Y, position.X, position.Y);
}
