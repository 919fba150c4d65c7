namespace Roadforge.Engine;

/// <summary>The picture of a node, which has at most one. Nodes are drawn in tree order, children over parents.</summary>
public abstract class Graphic : Component
{
    (Color Color, bool IsAdditive, bool TakesPointer, bool HidesAllBehind, IMeshEffect? Effect) built;

    public Color Color { get; set; } = Color.White;

    /// <summary>Adds its light to what lies below instead of covering it.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>Whether the pointer lands on it. Decoration takes none.</summary>
    public bool TakesPointer { get; set; }

    /// <summary>Promises that it fills the screen opaquely, so that nothing behind it need be drawn.</summary>
    public bool HidesAllBehind { get; set; }

    public IMeshEffect? Effect { get; set; }

    /// <summary>Whether a screen point within the node's rectangle counts as a hit.</summary>
    protected internal virtual bool CatchesPointer(Vector2 point) => true;

    protected internal virtual void BuildMesh(Mesh mesh) { }

    internal override void KeepEngineState() => built = (Color, IsAdditive, TakesPointer, HidesAllBehind, Effect);

    internal override void RewindEngineState() => (Color, IsAdditive, TakesPointer, HidesAllBehind, Effect) = built;
}

/// <summary>A picture on the field, centred on its node at its natural size.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Graphic
{
    public const float FieldPixelsPerUnit = 200;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>How much of the sprite's size makes one of the node's own units.</summary>
    public float PixelsPerUnit { get; set; } = FieldPixelsPerUnit;

    (Sprite? Sprite, float PixelsPerUnit) built;

    protected internal override bool Rewinds => true;

    protected internal override void Built() => built = (Sprite, PixelsPerUnit);

    protected internal override void Rewind() => (Sprite, PixelsPerUnit) = built;

    protected internal override void BuildMesh(Mesh mesh)
    {
        if (Sprite is not null && Rect.Around(Vector2.Zero, Sprite.Size / PixelsPerUnit) is var rect && !mesh.CannotShow(rect))
            mesh.AddQuad(rect, Sprite.Area, Color);
    }
}
