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

/// <summary>
/// A value as it is stored. Two are equal when their kinds, numbers and texts are. A moment is a text that is written out
/// only when it is read or saved, so that a time stamp kept at every second makes no string in the frame that keeps it.
/// </summary>
public readonly struct StoredValue : IEquatable<StoredValue>
{
    /// <summary>Room for the text of a moment, which is short.</summary>
    const int MomentRoom = 64;

    readonly string? text;
    readonly string? momentFormat;
    readonly long momentTicks;

    public StoredValue(StoredKind Kind, double Number = 0, string Text = "") => (this.Kind, this.Number, text) = (Kind, Number, Text);

    StoredValue(DateTime moment, string format) => (Kind, momentTicks, momentFormat) = (StoredKind.Text, moment.Ticks, format);

    public StoredKind Kind { get; }
    public double Number { get; }

    public string Text => momentFormat is null ? text ?? "" : Moment.ToString(momentFormat, CultureInfo.InvariantCulture);

    /// <summary>A moment, whose <see cref="Text"/> is made at each reading.</summary>
    internal bool IsMoment => momentFormat is not null;

    DateTime Moment => new(momentTicks);

    public static StoredValue Of(int value) => new(StoredKind.Integer, value);

    public static StoredValue Of(float value) => new(StoredKind.Real, value);

    public static StoredValue Of(string value) => new(StoredKind.Text, Text: value);

    /// <summary>The text of a moment in an invariant format, such as "yyyy-MM-dd".</summary>
    public static StoredValue Of(DateTime moment, string format) => new(moment, format);

    public static bool operator ==(StoredValue left, StoredValue right) => left.Equals(right);

    public static bool operator !=(StoredValue left, StoredValue right) => !left.Equals(right);

    public bool Equals(StoredValue other)
    {
        if (Kind != other.Kind || !Number.Equals(other.Number))
            return false;
        Span<char> room = stackalloc char[MomentRoom], otherRoom = stackalloc char[MomentRoom];
        return Spell(room).SequenceEqual(other.Spell(otherRoom));
    }

    public override bool Equals(object? other) => other is StoredValue value && Equals(value);

    public override int GetHashCode()
    {
        Span<char> room = stackalloc char[MomentRoom];
        return HashCode.Combine(Kind, Number, string.GetHashCode(Spell(room)));
    }

    public override string ToString() => $"{Kind} {(Kind == StoredKind.Text ? $"\"{Text}\"" : Number)}";

    /// <summary>The text, written into the room if it is a moment's.</summary>
    ReadOnlySpan<char> Spell(Span<char> room)
    {
        if (momentFormat is null)
            return text;
        return Moment.TryFormat(room, out var written, momentFormat, CultureInfo.InvariantCulture)
            ? room[..written]
            : Text;
    }
}
