/*
 * Colours as immutable values, made from channels, packed hex numbers or text, and blended channel
 * by channel. Nothing here clamps a channel to its range.
 */
using System.Globalization;

namespace Roadforge.Engine;

/// <summary>Channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Red => new(1, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa"; anything else gives false and white.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = White;
        // AllowHexSpecifier admits neither signs, spaces nor a 0x prefix, so the digits must all
        // be hexadecimal.
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }
        // With eight digits alpha is the lowest byte: #ff800040 gives Hex(0xff8000) and an alpha
        // of 64 / 255, about 0.25.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8).WithAlpha((value & 255) / 255f);
        return true;
    }

    /// <summary>
    /// A share outside 0 to 1 extrapolates past the two colours.
    /// </summary>
    public static Color Lerp(Color from, Color to, float share) => new(
        float.Lerp(from.R, to.R, share), float.Lerp(from.G, to.G, share),
        float.Lerp(from.B, to.B, share), float.Lerp(from.A, to.A, share));

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
