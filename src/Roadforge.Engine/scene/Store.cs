namespace Roadforge.Engine;

/// <summary>
/// Stored values by key. Reads come from memory and see writes at once; a frame's writes are saved together. The saving
/// may go on while the frame is drawn, and is over before the next frame runs.
/// </summary>
public sealed class Store
{
    const int FramesBetweenRetries = Time.FramesPerSecond;

    readonly IStoreFile file;
    readonly ILog log;
    readonly Dictionary<string, StoredValue> values;
    readonly HashSet<string> reported = [];
    Dictionary<string, StoredValue> changes = [];
    bool wiped;
    bool hasWritten;
    int framesToRetry;

    // What the file is writing, and the two lists trade places at every write, so that saving makes nothing.
    Dictionary<string, StoredValue> writing = [];
    bool isWritingWipe;
    bool isWriting;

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

    public string GetText(string key, string fallback = "")
    {
        if (!TryRead(key, StoredKind.Text, 0, out var value))
            return fallback;
        // A kept value's text is made once, when it is first read, for all the readings that follow.
        if (value.IsKept)
            values[key] = value = StoredValue.Of(value.Text);
        return value.Text;
    }

    public void Set(string key, int value) => Write(key, StoredValue.Of(value));

    public void Set(string key, float value) => Write(key, StoredValue.Of(value));

    public void Set(string key, string value) => Write(key, StoredValue.Of(value));

    /// <summary>Stores a moment as its text in an invariant format, without making the text until it is read or saved.</summary>
    public void Set(string key, DateTime moment, string format) => Write(key, StoredValue.Of(moment, format));

    /// <summary>Stores a number as its text in the form, without making the text until it is read or saved.</summary>
    public void Set(string key, double number, TextOfNumber form) => Write(key, StoredValue.Of(number, form));

    /// <summary>
    /// The number that was last stored under the key in this form, if its text has not been read since: a reader that
    /// wants the number need not make the text.
    /// </summary>
    public bool TryGetKept(string key, TextOfNumber form, out double number)
    {
        number = 0;
        return values.TryGetValue(key, out var value) && value.IsKeptNumber(form, out number);
    }

    public void Wipe()
    {
        // A write that is going on and fails must not bring back what the wipe removes.
        Settle();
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

    /// <summary>Saves what has changed, and returns when it is saved. After a failure the changes are kept for the next try.</summary>
    public void Commit()
    {
        StartWrite();
        Settle();
    }

    /// <summary>Waits until what the last frame changed is saved, or has failed to be.</summary>
    public void Settle()
    {
        if (!isWriting)
            return;
        isWriting = false;
        try
        {
            file.FinishWrite();
            writing.Clear();
            Fault = null;
        }
        catch (StoreException failure)
        {
            Failed(failure);
        }
    }

    internal void EndFrame()
    {
        if (Fault is null || --framesToRetry <= 0)
            StartWrite();
    }

    void StartWrite()
    {
        Settle();
        if (changes.Count == 0 && !wiped)
            return;
        if (!hasWritten && reported.Count == 0)
            file.FoundSound();
        hasWritten = true;
        (writing, changes) = (changes, writing);
        (isWritingWipe, wiped) = (wiped, false);
        isWriting = true;
        try
        {
            file.StartWrite(isWritingWipe, writing);
        }
        catch (StoreException failure)
        {
            isWriting = false;
            Failed(failure);
        }
    }

    // The unsaved changes go back under those made since, which are newer.
    void Failed(StoreException failure)
    {
        foreach (var (key, value) in writing)
            changes.TryAdd(key, value);
        writing.Clear();
        wiped |= isWritingWipe;
        if (Fault != failure.Message)
            log.Warn(failure.Message);
        Fault = failure.Message;
        framesToRetry = FramesBetweenRetries;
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
