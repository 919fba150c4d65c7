namespace Roadforge.Lab;

/// <summary>Letters of one width, for a game that nobody looks at.</summary>
public sealed class BlockFonts : IFonts
{
    public HanStyle HanStyle { get; set; }

    public int Edition => 0;

    public bool Has(char character) => true;

    public float Advance(char character) => 0.5f;

    public Glyph GetGlyph(char character, int pixelSize, int outlinePixels) =>
        GlyphAt(FindGlyph(character, pixelSize, outlinePixels));

    // The size, and whether it is a blank.
    public int FindGlyph(char character, int pixelSize, int outlinePixels) => pixelSize << 1 | (character == ' ' ? 1 : 0);

    public Glyph GlyphAt(int number) =>
        (number & 1) == 1 ? default : new(default, new(Vector2.Zero, new Vector2(0.5f, 0.7f) * (number >> 1)));
}
