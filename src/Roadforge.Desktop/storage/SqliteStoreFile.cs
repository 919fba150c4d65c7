using System.Runtime.ExceptionServices;
using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>
/// Stored values in one SQLite table. Each write is a transaction in the write-ahead log. A started write is made by a
/// thread of its own, so that a frame's commit goes on while the frame is drawn. The same thread copies the log into the
/// file after a commit is done, so that the commit a frame waits for never includes that copy and its sync.
/// </summary>
public sealed class SqliteStoreFile : IStoreFile, IDisposable
{
    /// <summary>Commits in the background after which the log is copied into the file; a frame's adds a page or two.</summary>
    public const int CommitsPerCheckpoint = 100;

    readonly SqliteDatabase connection;
    readonly SemaphoreSlim due = new(0);
    readonly SemaphoreSlim done = new(0);
    SqliteDatabase.Statement? upsert;
    Thread? writer;

    // Handed to the writer with due, and back with done.
    (bool WipeFirst, Dictionary<string, StoredValue>? Changes) started;
    ExceptionDispatchInfo? failure;
    bool isStarted;
    bool isClosing;
    int commitsSinceCheckpoint;

    /// <summary>Opens or creates the file, and neither reads nor changes it yet.</summary>
    public SqliteStoreFile(string path)
    {
        // The time-out is the longest that an outside tool's lock may hold up a frame.
        connection = new(path, busyMilliseconds: 1000);
    }

    /// <summary>The copy of the save as the start found it, if one was made.</summary>
    internal SaveFile.FoundCopy? AsFound { get; set; }

    /// <summary>Where a failed checkpoint is told; it is tried again after the next commits.</summary>
    public ILog? Log { get; init; }

    /// <summary>Called by the writing thread before it copies the log into the file.</summary>
    public Action? BeforeCheckpoint { get; init; }

    /// <summary>No table has been made in it yet.</summary>
    public bool IsBlank => Execute("SELECT count(*) FROM sqlite_schema") is 0L;

    /// <summary>Does the slow part of the first opening, while the file may not be touched yet.</summary>
    public static void LoadLibrary()
    {
        using var rehearsal = new SqliteStoreFile(":memory:");
        rehearsal.PrepareForWriting();
        rehearsal.Load();
    }

    /// <summary>What SQLite finds wrong with the file, or null. Worse damage throws.</summary>
    public string? FindDamage()
    {
        Execute("SELECT count(key), count(value) FROM settings");
        return Execute("PRAGMA integrity_check(1)") is string verdict and not "ok" ? verdict.ReplaceLineEndings(" ") : null;
    }

    public void PrepareForWriting()
    {
        Execute("PRAGMA journal_mode = WAL");
        // A commit then survives the end of the process without waiting for the disk.
        Execute("PRAGMA synchronous = NORMAL");
        // Not in a commit: the writing thread does it after one.
        Execute("PRAGMA wal_autocheckpoint = 0");
        Execute("CREATE TABLE IF NOT EXISTS settings(key TEXT PRIMARY KEY, value)");
        upsert = connection.Prepare("INSERT OR REPLACE INTO settings(key, value) VALUES($key, $value)");
    }

    /// <summary>Writes a whole copy to a file that does not exist yet.</summary>
    public void CopyTo(string path)
    {
        using var command = connection.Prepare("VACUUM INTO $path");
        command.Bind(1, path);
        command.Run();
    }

    public IEnumerable<KeyValuePair<string, StoredValue>> Load()
    {
        using var rows = connection.Prepare("SELECT key, value FROM settings WHERE typeof(key) = 'text'");
        Dictionary<string, StoredValue> values = [];
        while (rows.Read())
        {
            values[(string)rows.Column(0)!] = rows.Column(1) switch
            {
                long number => new(StoredKind.Integer, number),
                double number => new(StoredKind.Real, number),
                string text => StoredValue.Of(text),
                _ => new(StoredKind.Foreign),
            };
        }
        return values;
    }

    public void Write(bool wipeFirst, Dictionary<string, StoredValue> changes)
    {
        var command = upsert ?? throw new InvalidOperationException("The file was not prepared for writing.");
        try
        {
            Execute("BEGIN IMMEDIATE");
            if (wipeFirst)
                Execute("DELETE FROM settings");
            foreach (var (key, value) in changes)
            {
                command.Bind(1, key);
                Bind(command, 2, value);
                command.Run();
            }
            Execute("COMMIT");
        }
        catch (SqliteFault failure)
        {
            // Nothing of a transaction that failed part of the way stays.
            RollBack();
            throw new StoreException($"{connection.Path} cannot be written: {failure.Message}", failure);
        }
    }

    public void StartWrite(bool wipeFirst, Dictionary<string, StoredValue> changes)
    {
        FinishWrite();
        writer ??= StartWriter();
        (started, isStarted) = ((wipeFirst, changes), true);
        due.Release();
    }

    public void FinishWrite()
    {
        if (!isStarted)
            return;
        done.Wait();
        isStarted = false;
        var failed = failure;
        failure = null;
        failed?.Throw();
    }

    public void FoundSound() => AsFound?.Sound();

    public void FoundUnsound() => AsFound?.Unsound();

    /// <summary>Lets a write that has been started finish first; its outcome is no longer anyone's concern.</summary>
    public void Dispose()
    {
        if (isStarted)
            done.Wait();
        if (writer is not null)
        {
            isClosing = true;
            due.Release();
            writer.Join();
        }
        upsert?.Dispose();
        // The last connection to close copies the whole log into the file and removes it.
        connection.Dispose();
        due.Dispose();
        done.Dispose();
    }

    Thread StartWriter()
    {
        var thread = new Thread(WriteWhenDue) { Name = "Save", IsBackground = true };
        thread.Start();
        return thread;
    }

    void WriteWhenDue()
    {
        while (true)
        {
            due.Wait();
            if (isClosing)
                return;
            try
            {
                Write(started.WipeFirst, started.Changes!);
            }
            catch (Exception unwritten)
            {
                failure = ExceptionDispatchInfo.Capture(unwritten);
            }
            started.Changes = null;
            done.Release();
            CopyLogWhenGrown();
        }
    }

    // The frame has its commit by now, and the next one is rarely due before this is done. No other connection writes,
    // so the whole log is copied, and the next commit starts it again from its beginning.
    void CopyLogWhenGrown()
    {
        if (++commitsSinceCheckpoint < CommitsPerCheckpoint)
            return;
        commitsSinceCheckpoint = 0;
        try
        {
            BeforeCheckpoint?.Invoke();
            Execute("PRAGMA wal_checkpoint(PASSIVE)");
        }
        catch (Exception failure)
        {
            Log?.Warn($"The log of {connection.Path} could not be copied into it, and will be again: {failure.Message}");
        }
    }

    static void Bind(SqliteDatabase.Statement command, int parameter, StoredValue value)
    {
        switch (value.Kind)
        {
            case StoredKind.Integer:
                command.Bind(parameter, (long)value.Number);
                break;
            case StoredKind.Real when !double.IsNaN(value.Number):
                command.Bind(parameter, value.Number);
                break;
            case StoredKind.Text:
                command.Bind(parameter, value.Text);
                break;
            default:
                command.BindNull(parameter);
                break;
        }
    }

    object? Execute(string sql) => connection.Execute(sql);

    void RollBack()
    {
        try
        {
            if (connection.InTransaction)
                Execute("ROLLBACK");
        }
        catch (SqliteFault)
        {
            // SQLite has given the transaction up by itself.
        }
    }
}
