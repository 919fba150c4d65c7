using Roadforge.Engine;
using SkiaSharp;

namespace Roadforge.Desktop;

/// <summary>Finds the installed bold typeface for a character. The large CJK faces are opened only when one is needed.</summary>
sealed class Typefaces
{
    /// <summary>The size of every font handed out; outlines are scaled from it.</summary>
    public const float Em = 256;

    static readonly string[] LatinFamilies =
        ["Play", "Bahnschrift", "Segoe UI", "Avenir Next", "Helvetica Neue", "Noto Sans", "DejaVu Sans", "Arial"];

    static readonly Dictionary<HanStyle, string[]> HanFamilies = new()
    {
        [HanStyle.Simplified] = ["Noto Sans CJK SC", "Noto Sans SC", "Microsoft YaHei", "PingFang SC"],
        [HanStyle.Traditional] = ["Noto Sans CJK TC", "Noto Sans TC", "Microsoft JhengHei", "PingFang TC"],
        [HanStyle.Japanese] = ["Noto Sans CJK JP", "Noto Sans JP", "Yu Gothic", "Meiryo", "Hiragino Sans"],
    };

    readonly Dictionary<HanStyle, SKFont?> han = [];
    readonly Dictionary<string, SKFont> others = [];

    public SKFont Latin { get; } = FirstInstalled(LatinFamilies) ?? FontOf(SKTypeface.Default);

    /// <summary>Null if no installed typeface has the character.</summary>
    public SKFont? For(char character, HanStyle style)
    {
        if (Latin.ContainsGlyph(character))
            return Latin;
        if (!han.TryGetValue(style, out var font))
            han[style] = font = FirstInstalled(HanFamilies[style]);
        return font?.ContainsGlyph(character) == true ? font : AnyWith(character);
    }

    static SKFont? FirstInstalled(string[] families)
    {
        foreach (var family in families)
        {
            // Matching by name would hand back a substitute for a family that is not there.
            using var styles = SKFontManager.Default.GetFontStyles(family);
            if (styles.Count > 0 && styles.CreateTypeface(SKFontStyle.Bold) is { } typeface)
                return FontOf(typeface);
        }
        return null;
    }

    static SKFont FontOf(SKTypeface typeface) =>
        new(typeface, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    SKFont? AnyWith(char character)
    {
        if (SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, character) is not { } typeface)
            return null;
        if (!others.TryGetValue(typeface.FamilyName, out var font))
            others[typeface.FamilyName] = font = FontOf(typeface);
        return font.ContainsGlyph(character) ? font : null;
    }
}
