using System.Globalization;

namespace Roadforge.Game;

/// <summary>The numbers and lists that tables and stored values hold as texts, the same in every culture.</summary>
public static class NumberTexts
{
    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static int ToInt(this string text) => int.Parse(text, Invariant);

    public static float ToFloat(this string text) => float.Parse(text, NumberStyles.Float, Invariant);

    public static double ToDouble(this string text) =>
        text.TryToDouble(out var number) ? number : throw new FormatException($"\"{text}\" is not a number.");

    public static bool TryToInt(this string text, out int number) => int.TryParse(text, Invariant, out number);

    /// <summary>Any number text, "NaN" and the infinities included.</summary>
    public static bool TryToNumber(this string text, out double number) =>
        double.TryParse(text, NumberStyles.Float, Invariant, out number);

    /// <summary>False also for "NaN" and the infinities.</summary>
    public static bool TryToDouble(this string text, out double number) =>
        double.TryParse(text, NumberStyles.Float, Invariant, out number) && double.IsFinite(number);

    /// <summary>The entries of a "/"-list; the empty text has none.</summary>
    public static string[] Entries(this string list, char separator = '/') => list.Length == 0 ? [] : list.Split(separator);

    public static int[] Ints(this string list) => Array.ConvertAll(list.Entries(), ToInt);

    public static float[] Floats(this string list) => Array.ConvertAll(list.Entries(), ToFloat);

    public static double[] Doubles(this string list) => Array.ConvertAll(list.Entries(), ToDouble);

    /// <summary>The points of a list such as "0/1%2/3".</summary>
    public static Vector2[] Points(this string list) => Array.ConvertAll(list.Entries('%'), point =>
        point.Floats() is [var x, var y] ? new Vector2(x, y) : throw new FormatException($"\"{point}\" is not a point."));

    public static string ToText(this int number) => number.ToString(Invariant);

    /// <summary>Up to 7 significant digits, which hides the noise of float arithmetic.</summary>
    public static string ToText(this float number) => number.ToString("G7", Invariant);

    /// <summary>Up to 15 significant digits: the form of the stored balances.</summary>
    public static string ToText(this double number) => number.ToString(DoubleFormat, Invariant);

    const string DoubleFormat = "G15";

    /// <summary>Room for the text of any double in its form.</summary>
    public const int DoubleRoom = 32;

    /// <summary>Writes what <see cref="ToText(double)"/> makes, into a room of the caller's.</summary>
    public static readonly TextOfNumber DoubleForm = static (double number, Span<char> room, out int written) =>
        number.TryFormat(room, out written, DoubleFormat, Invariant);

    /// <summary>As <see cref="TryToDouble(string, out double)"/>, of the text in a room.</summary>
    public static bool TryToDouble(ReadOnlySpan<char> text, out double number) =>
        double.TryParse(text, NumberStyles.Float, Invariant, out number) && double.IsFinite(number);
}
