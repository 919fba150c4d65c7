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

public readonly record struct StoredValue(StoredKind Kind, double Number = 0, string Text = "")
{
    public static StoredValue Of(int value) => new(StoredKind.Integer, value);

    public static StoredValue Of(float value) => new(StoredKind.Real, value);

    public static StoredValue Of(string value) => new(StoredKind.Text, Text: value);
}
