using System.Globalization;

namespace Roadforge.Game;

/// <summary>
/// The forms in which the game shows numbers, for texts that show them as they change: each writes the same characters
/// as the text function of the same form, without making a string.
/// </summary>
public static class NumberForms
{
    const int Hour = 3600;

    /// <summary>An amount such as "1.23K".</summary>
    public static readonly NumberForm Amount = Form((ref writer, number) => writer.Amount(number, StaticData.decimalPart));

    /// <summary>An amount gained, such as "+1.23K".</summary>
    public static readonly NumberForm Gain = Form((ref writer, number) =>
    {
        writer.Add("+");
        writer.Amount(number, StaticData.decimalPart);
    });

    /// <summary>Minutes and seconds, such as "02:05".</summary>
    public static readonly NumberForm Minutes = Form((ref writer, number) => writer.Minutes((float)number));

    /// <summary>Hours, minutes and seconds, such as "01:02:05".</summary>
    public static readonly NumberForm Hours = Form((ref writer, number) => writer.Hours((float)number));

    /// <summary>Minutes and seconds, with the hours in front only when there are any.</summary>
    public static readonly NumberForm MinutesOrHours = Form((ref writer, number) =>
    {
        if ((float)number < Hour)
            writer.Minutes((float)number);
        else
            writer.Hours((float)number);
    });

    /// <summary>Whole seconds, such as "05s".</summary>
    public static readonly NumberForm Seconds = Form((ref writer, number) =>
    {
        writer.Whole((int)number, "D2");
        writer.Add("s");
    });

    /// <summary>A whole number, such as "12".</summary>
    public static readonly NumberForm Whole = Form((ref writer, number) => writer.Whole((int)number));

    /// <summary>A whole share of a hundred, such as "35%".</summary>
    public static readonly NumberForm Percent = Form((ref writer, number) =>
    {
        writer.Whole((int)number);
        writer.Add("%");
    });

    /// <summary>A factor, such as "x3".</summary>
    public static readonly NumberForm Times = Form((ref writer, number) =>
    {
        writer.Add("x");
        writer.Whole((int)number);
    });

    /// <summary>
    /// A number in the words of a language text, which holds "%n" where the number goes, such as "Ready in %n". The text is
    /// looked up as it is written, so that it follows the language; with <paramref name="lines"/> each "-" breaks a line.
    /// </summary>
    public static NumberForm InWords(string key, NumberForm number, bool lines = false) => Form((ref writer, value) =>
    {
        var words = QZ_Config.GetTxt(key).AsSpan();
        var at = words.IndexOf(Blank);
        writer.Add(at < 0 ? words : words[..at], lines);
        if (at >= 0)
        {
            writer.Number(number, value);
            writer.Add(words[(at + Blank.Length)..], lines);
        }
    });

    /// <summary>A number followed by the words of a language text, such as "01:02:05  until a refill".</summary>
    public static NumberForm Before(NumberForm number, string key, string between = "") => Form((ref writer, value) =>
    {
        writer.Number(number, value);
        writer.Add(between);
        writer.Add(QZ_Config.GetTxt(key));
    });

    /// <summary>Where <see cref="InWords"/> puts the number.</summary>
    const string Blank = "%n";

    delegate void Writing(ref Writer writer, double number);

    static NumberForm Form(Writing write) => (number, into, out written) =>
    {
        var writer = new Writer(into);
        write(ref writer, number);
        return writer.Done(out written);
    };

    /// <summary>Writes into a span, and remembers when what it was given did not fit.</summary>
    internal ref struct Writer(Span<char> into)
    {
        const int Minute = 60;
        const double TooLargeToShow = 1e21;

        /// <summary>By the number of groups after the leading one.</summary>
        static readonly string[] Suffixes = ["", "K", "M", "B", "T", "E+15", "E+18"];

        readonly Span<char> into = into;

        public int Length { get; private set; }
        public bool Fits { get; private set; } = true;

        /// <param name="lines">Each "-" breaks a line.</param>
        public void Add(scoped ReadOnlySpan<char> characters, bool lines = false)
        {
            if (!Fits || !characters.TryCopyTo(into[Length..]))
            {
                Fits = false;
                return;
            }
            if (lines)
                into.Slice(Length, characters.Length).Replace('-', '\n');
            Length += characters.Length;
        }

        public void Number(NumberForm form, double number)
        {
            if (Fits && form(number, into[Length..], out var length))
                Length += length;
            else
                Fits = false;
        }

        public void Whole(int number, string format = "")
        {
            if (Fits && number.TryFormat(into[Length..], out var length, format, CultureInfo.InvariantCulture))
                Length += length;
            else
                Fits = false;
        }

        /// <summary>Digits are cut, not rounded; from 1E+21 on it writes nothing.</summary>
        public void Amount(double number, int decimals)
        {
            if (!(Math.Abs(number) < TooLargeToShow))
                return;

            // A decimal keeps 15 digits of the double, so that binary noise cannot turn 115E+18 into 114.99E+18.
            Span<char> grouped = stackalloc char[64];
            ((decimal)number).TryFormat(grouped, out var length, "N", CultureInfo.InvariantCulture);
            ReadOnlySpan<char> whole = grouped[..length];
            if (whole.IndexOf('.') is >= 0 and var point)
                whole = whole[..point];
            var groups = whole.Count(',') + 1;
            if (groups == 1)
            {
                Add(whole);
                return;
            }
            if (groups > Suffixes.Length)
                return;
            var leading = whole.IndexOf(',');
            var rest = whole[(leading + 1)..];
            var second = rest.IndexOf(',') is >= 0 and var end ? rest[..end] : rest;
            var fraction = second[..decimals].TrimEnd('0');
            Add(whole[..leading]);
            if (fraction.Length > 0)
            {
                Add(".");
                Add(fraction);
            }
            Add(Suffixes[groups - 1]);
        }

        public void Minutes(float seconds)
        {
            var minutes = (int)(seconds / Minute);
            Whole(minutes, "D2");
            Add(":");
            Whole((int)(seconds - Minute * minutes), "D2");
        }

        public void Hours(float seconds)
        {
            var hours = (int)(seconds / Hour);
            Whole(hours, "D2");
            Add(":");
            Minutes(seconds - Hour * hours);
        }

        public readonly bool Done(out int written)
        {
            written = Length;
            return Fits;
        }

        /// <summary>What was written, for the functions that return a string.</summary>
        public readonly string Text => Fits ? new string(into[..Length]) : throw new InvalidOperationException("Too long.");
    }
}
