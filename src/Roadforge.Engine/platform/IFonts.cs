namespace Roadforge.Engine;

/// <summary>The game's one bold typeface, with fallbacks for the scripts it lacks.</summary>
public interface IFonts
{
    /// <summary>Whose shapes the characters that Chinese and Japanese share take.</summary>
    HanStyle HanStyle { get; set; }

    bool Has(char character);

    /// <summary>How far the character moves the pen, in ems.</summary>
    float Advance(char character);

    /// <summary>Raised whenever a glyph handed out before may differ from what <see cref="GetGlyph"/> gives now.</summary>
    int Edition { get; }

    /// <summary>The character's white picture at a size in pixels, grown on every side by an outline (0 for none).</summary>
    Glyph GetGlyph(char character, int pixelSize, int outlinePixels);

    /// <summary>The number of that picture, which <see cref="GlyphAt"/> gives back until <see cref="Edition"/> is raised.</summary>
    int FindGlyph(char character, int pixelSize, int outlinePixels);

    Glyph GlyphAt(int number);
}

public enum HanStyle
{
    Simplified,
    Traditional,
    Japanese,
}

/// <param name="Bounds">In pixels from the pen on the baseline, y up. Empty for a blank.</param>
public readonly record struct Glyph(TextureArea Area, Rect Bounds);
