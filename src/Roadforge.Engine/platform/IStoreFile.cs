using System.Globalization;

namespace Roadforge.Engine;

/// <summary>Where a <see cref="Store"/> keeps its values between runs.</summary>
public interface IStoreFile
{
    IEnumerable<KeyValuePair<string, StoredValue>> Load();

    /// <summary>Writes all of the changes, after deleting every key if asked to, or none of them.</summary>
    /// <exception cref="StoreException">Nothing was written.</exception>
    void Write(bool wipeFirst, Dictionary<string, StoredValue> changes);

    /// <summary>
    /// Starts a <see cref="Write"/>, which may go on after this returns, until <see cref="FinishWrite"/>. The changes stay
    /// untouched until then. A file that cannot write in the background writes here.
    /// </summary>
    /// <exception cref="StoreException">Nothing was written.</exception>
    void StartWrite(bool wipeFirst, Dictionary<string, StoredValue> changes) => Write(wipeFirst, changes);

    /// <summary>Waits for the write that <see cref="StartWrite"/> started, if it is still going on.</summary>
    /// <exception cref="StoreException">Nothing of it was written.</exception>
    void FinishWrite() { }

    /// <summary>Told right before the first write when no value read until then made no sense.</summary>
    void FoundSound() { }

    /// <summary>Told once, when a value read makes no sense: the file as it was loaded must be kept, not backed up.</summary>
    void FoundUnsound() { }
}

public sealed class StoreException(string message, Exception? cause = null) : Exception(message, cause);

public enum StoredKind
{
    /// <summary>Something the game never writes, such as a blob.</summary>
    Foreign,
    Integer,
    Real,
    Text,
}

/// <summary>Writes the text of a number into the room, the same text every time; false if the room is too small.</summary>
public delegate bool TextOfNumber(double number, Span<char> room, out int written);

/// <summary>
/// A value as it is stored. Two are equal when their kinds, numbers and texts are. A moment, or a number kept as its
/// text, is a text that is written out only when it is read or saved, so that a value that changes often makes no
/// string in the frame that stores it.
/// </summary>
public readonly struct StoredValue : IEquatable<StoredValue>
{
    /// <summary>Room for the text of a moment or a number, which is short.</summary>
    const int KeptRoom = 64;

    readonly string? text;

    // What writes out the text of a kept value, and what it writes it from: a moment's ticks or a number's bits.
    readonly string? momentFormat;
    readonly TextOfNumber? numberForm;
    readonly long kept;

    public StoredValue(StoredKind Kind, double Number = 0, string Text = "") => (this.Kind, this.Number, text) = (Kind, Number, Text);

    StoredValue(long kept, string? momentFormat, TextOfNumber? numberForm) =>
        (Kind, this.kept, this.momentFormat, this.numberForm) = (StoredKind.Text, kept, momentFormat, numberForm);

    public StoredKind Kind { get; }
    public double Number { get; }

    public string Text
    {
        get
        {
            if (!IsKept)
                return text ?? "";
            Span<char> room = stackalloc char[KeptRoom];
            return new(Spell(room));
        }
    }

    /// <summary>A moment or a number kept as its text, whose <see cref="Text"/> is made at each reading.</summary>
    internal bool IsKept => momentFormat is not null || numberForm is not null;

    public static StoredValue Of(int value) => new(StoredKind.Integer, value);

    public static StoredValue Of(float value) => new(StoredKind.Real, value);

    public static StoredValue Of(string value) => new(StoredKind.Text, Text: value);

    /// <summary>The text of a moment in an invariant format, such as "yyyy-MM-dd".</summary>
    public static StoredValue Of(DateTime moment, string format) => new(moment.Ticks, format, null);

    /// <summary>The text of a number, as the form writes it.</summary>
    public static StoredValue Of(double number, TextOfNumber form) => new(BitConverter.DoubleToInt64Bits(number), null, form);

    public static bool operator ==(StoredValue left, StoredValue right) => left.Equals(right);

    public static bool operator !=(StoredValue left, StoredValue right) => !left.Equals(right);

    /// <summary>The number of a value that was stored as a number's text in this form and not read since.</summary>
    internal bool IsKeptNumber(TextOfNumber form, out double number)
    {
        number = BitConverter.Int64BitsToDouble(kept);
        return numberForm == form;
    }

    public bool Equals(StoredValue other)
    {
        if (Kind != other.Kind || !Number.Equals(other.Number))
            return false;
        Span<char> room = stackalloc char[KeptRoom], otherRoom = stackalloc char[KeptRoom];
        return Spell(room).SequenceEqual(other.Spell(otherRoom));
    }

    public override bool Equals(object? other) => other is StoredValue value && Equals(value);

    public override int GetHashCode()
    {
        Span<char> room = stackalloc char[KeptRoom];
        return HashCode.Combine(Kind, Number, string.GetHashCode(Spell(room)));
    }

    public override string ToString() => $"{Kind} {(Kind == StoredKind.Text ? $"\"{Text}\"" : Number)}";

    /// <summary>The text, written into the room if it is kept.</summary>
    ReadOnlySpan<char> Spell(Span<char> room)
    {
        var written = 0;
        var fits = momentFormat is not null
            ? new DateTime(kept).TryFormat(room, out written, momentFormat, CultureInfo.InvariantCulture)
            : numberForm is null || numberForm(BitConverter.Int64BitsToDouble(kept), room, out written);
        if (!fits)
            throw new FormatException("The text of a kept value is longer than its room.");
        return IsKept ? room[..written] : text;
    }
}
