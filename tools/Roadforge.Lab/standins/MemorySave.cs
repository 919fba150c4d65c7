using Roadforge.Desktop;

namespace Roadforge.Lab;

/// <summary>A save that holds exactly the finished frames, as the real one does after a kill.</summary>
public sealed class MemorySave : IStoreFile
{
    public Dictionary<string, StoredValue> Values { get; } = [];

    /// <summary>Makes every write fail.</summary>
    public bool IsFull { get; set; }

    /// <summary>Drops the next write, as a kill during it would.</summary>
    public bool LosesNextWrite { get; set; }

    /// <summary>What a real save holds.</summary>
    public static MemorySave CopyOf(string path)
    {
        using var file = new SqliteStoreFile(path);
        var save = new MemorySave();
        save.Write(wipeFirst: false, new(file.Load()));
        return save;
    }

    /// <summary>Makes a real save of it.</summary>
    public void CopyTo(string path)
    {
        using var file = new SqliteStoreFile(path);
        file.PrepareForWriting();
        file.Write(wipeFirst: false, Values);
    }

    public IEnumerable<KeyValuePair<string, StoredValue>> Load() => Values;

    public void Write(bool wipeFirst, Dictionary<string, StoredValue> changes)
    {
        if (IsFull)
            throw new StoreException("The disk is full.");
        if (LosesNextWrite)
        {
            LosesNextWrite = false;
            return;
        }
        if (wipeFirst)
            Values.Clear();
        foreach (var (key, value) in changes)
            Values[key] = value;
    }
}
