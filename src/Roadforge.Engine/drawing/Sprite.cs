namespace Roadforge.Engine;

/// <summary>A rectangle of one of the host's textures.</summary>
/// <param name="BottomLeft">The texture coordinates of the picture's bottom left corner.</param>
public readonly record struct TextureArea(int Page, Vector2 BottomLeft, Vector2 TopRight)
{
    /// <summary>The texture coordinates at shares of the picture's width and height, y up.</summary>
    public Vector2 At(Vector2 share) => BottomLeft + (TopRight - BottomLeft) * share;

    public TextureArea Part(Rect shares) => new(Page, At(shares.Min), At(shares.Max));
}

/// <summary>The margins of a picture that keep their size when it is stretched.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <param name="Size">The natural size: canvas units in the interface, 200 to a world unit on the field.</param>
public sealed record Sprite(string Path, TextureArea Area, Vector2 Size, Border Border = default)
{
    public bool IsNineSlice => Border != default;
}
