using Roadforge.Engine;
using SkiaSharp;

namespace Roadforge.Desktop;

/// <summary>The system's fonts. Glyphs are drawn onto one sheet at the very size that is asked for. Needs no window.</summary>
public sealed class SkiaFonts : IFonts, IDisposable
{
    /// <summary>
    /// How far, in ems, a letter may reach past its advance into the next one. Letters that reach further carry a
    /// faulty advance in their font (the bold Cyrillic hard sign of one typeface has the narrow advance of its te), and
    /// get one that leaves as much room on their right as on their left.
    /// </summary>
    internal const float MostOverhang = 0.1f;

    readonly Typefaces typefaces = new();
    readonly Dictionary<int, Letter> letters = [];
    readonly Dictionary<long, int> glyphNumbers = [];
    readonly List<Glyph> glyphs = [];

    public HanStyle HanStyle
    {
        get;
        set
        {
            if (field != value)
                Edition++;
            field = value;
        }
    }

    public int Edition { get; private set; }

    internal GlyphSheet Sheet { get; private set; } = new(GlyphSheet.SmallestSide);

    public bool Has(char character) => Find(character).IsInstalled;

    public float Advance(char character) => Find(character).Advance;

    public Glyph GetGlyph(char character, int pixelSize, int outlinePixels) =>
        GlyphAt(FindGlyph(character, pixelSize, outlinePixels));

    public int FindGlyph(char character, int pixelSize, int outlinePixels)
    {
        var key = (long)(pixelSize << 12 | outlinePixels) << 20 | (uint)Key(character);
        if (!glyphNumbers.TryGetValue(key, out var number))
        {
            glyphs.Add(Sheet.Add(Find(character).Shape, pixelSize / Typefaces.Em, outlinePixels));
            glyphNumbers[key] = number = glyphs.Count - 1;
            Making.Note();
        }
        return number;
    }

    public Glyph GlyphAt(int number) => glyphs[number];

    /// <summary>Paints a world. If the sheet fills up meanwhile, it is begun anew with just what this picture needs.</summary>
    public void Paint(World world, DrawList list)
    {
        world.Draw(list);
        if (!Sheet.HasOverflowed)
            return;
        Repaint(Sheet.Side);
        // A picture that takes most of the sheet would fill it again within a few frames.
        while (Sheet.IsCrowded && Sheet.Side < GlyphSheet.LargestSide)
            Repaint(Sheet.Side * 2);

        void Repaint(int side)
        {
            glyphNumbers.Clear();
            glyphs.Clear();
            Edition++;
            if (side == Sheet.Side)
            {
                Sheet.Clear();
            }
            else
            {
                Sheet.Dispose();
                Sheet = new(side);
            }
            world.Draw(list);
        }
    }

    public void Dispose() => Sheet.Dispose();

    int Key(char character) => (int)HanStyle << 16 | character;

    Letter Find(char character)
    {
        if (letters.TryGetValue(Key(character), out var letter))
            return letter;
        var installed = typefaces.For(character, HanStyle);
        var font = installed ?? typefaces.Latin;
        var id = font.GetGlyph(character);
        var shape = char.IsWhiteSpace(character) || char.IsControl(character) ? null : font.GetGlyphPath(id);
        var advance = font.MeasureText([id]);
        if (char.IsLetter(character) && shape is { TightBounds: var ink } && ink.Right - advance > Typefaces.Em * MostOverhang)
            advance = ink.Right + Math.Max(0, ink.Left);
        return letters[Key(character)] = new(installed is not null, advance / Typefaces.Em, shape);
    }

    readonly record struct Letter(bool IsInstalled, float Advance, SKPath? Shape);
}
