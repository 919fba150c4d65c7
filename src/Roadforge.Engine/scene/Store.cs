namespace Roadforge.Engine;

/// <summary>Stored values by key. Reads come from memory and see writes at once; a frame's writes are saved together.</summary>
public sealed class Store
{
    const int FramesBetweenRetries = Time.FramesPerSecond;

    readonly IStoreFile file;
    readonly ILog log;
    readonly Dictionary<string, StoredValue> values;
    readonly Dictionary<string, StoredValue> changes = [];
    readonly HashSet<string> reported = [];
    bool wiped;
    bool hasWritten;
    int framesToRetry;

    public Store(IStoreFile file, ILog log)
    {
        this.file = file;
        this.log = log;
        values = new(file.Load());
    }

    /// <summary>Why the last save failed, until a later try succeeds.</summary>
    public string? Fault { get; private set; }

    public int GetInt(string key, int fallback = 0) =>
        TryRead(key, StoredKind.Integer, int.MaxValue, out var value) ? (int)value.Number : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        TryRead(key, StoredKind.Real, float.MaxValue, out var value) ? (float)value.Number : fallback;

    public string GetText(string key, string fallback = "") =>
        TryRead(key, StoredKind.Text, 0, out var value) ? value.Text : fallback;

    public void Set(string key, int value) => Write(key, StoredValue.Of(value));

    public void Set(string key, float value) => Write(key, StoredValue.Of(value));

    public void Set(string key, string value) => Write(key, StoredValue.Of(value));

    public void Wipe()
    {
        values.Clear();
        changes.Clear();
        wiped = true;
    }

    /// <summary>Logs, once for each key, that its value makes no sense and what stands in for it.</summary>
    public void ReportUnreadable(string key, string standIn = "its default")
    {
        if (!reported.Add(key))
            return;
        log.Warn($"The stored value of \"{key}\" cannot be read; {standIn} is used.");
        if (reported.Count == 1)
            file.FoundUnsound();
    }

    /// <summary>Saves what has changed. After a failure the changes are kept for the next try.</summary>
    public void Commit()
    {
        if (changes.Count == 0 && !wiped)
            return;
        if (!hasWritten && reported.Count == 0)
            file.FoundSound();
        hasWritten = true;
        try
        {
            file.Write(wiped, changes);
            changes.Clear();
            wiped = false;
            Fault = null;
        }
        catch (StoreException failure)
        {
            if (Fault != failure.Message)
                log.Warn(failure.Message);
            Fault = failure.Message;
            framesToRetry = FramesBetweenRetries;
        }
    }

    internal void EndFrame()
    {
        if (Fault is null || --framesToRetry <= 0)
            Commit();
    }

    bool TryRead(string key, StoredKind kind, double largest, out StoredValue value)
    {
        if (!values.TryGetValue(key, out value))
            return false;
        if (value.Kind == kind && Math.Abs(value.Number) <= largest)
            return true;
        ReportUnreadable(key);
        return false;
    }

    void Write(string key, StoredValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value)
            return;
        values[key] = changes[key] = value;
        Making.Note();
    }
}
