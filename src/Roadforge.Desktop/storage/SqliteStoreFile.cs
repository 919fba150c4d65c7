using System.Runtime.ExceptionServices;
using Microsoft.Data.Sqlite;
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

    readonly SqliteConnection connection;
    readonly SemaphoreSlim due = new(0);
    readonly SemaphoreSlim done = new(0);
    SqliteCommand? upsert;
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
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());
        connection.Open();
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
        upsert = new("INSERT OR REPLACE INTO settings(key, value) VALUES($key, $value)", connection);
        upsert.Parameters.AddWithValue("$key", "");
        upsert.Parameters.AddWithValue("$value", "");
    }

    /// <summary>Writes a whole copy to a file that does not exist yet.</summary>
    public void CopyTo(string path)
    {
        using var command = new SqliteCommand("VACUUM INTO $path", connection);
        command.Parameters.AddWithValue("$path", path);
        command.ExecuteNonQuery();
    }

    public IEnumerable<KeyValuePair<string, StoredValue>> Load()
    {
        using var command = new SqliteCommand("SELECT key, value FROM settings WHERE typeof(key) = 'text'", connection);
        using var rows = command.ExecuteReader();
        Dictionary<string, StoredValue> values = [];
        while (rows.Read())
        {
            values[rows.GetString(0)] = rows.GetValue(1) switch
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
            using var transaction = connection.BeginTransaction();
            if (wipeFirst)
                Execute("DELETE FROM settings");
            command.Transaction = transaction;
            foreach (var (key, value) in changes)
            {
                command.Parameters[0].Value = key;
                command.Parameters[1].Value = ColumnValue(value);
                command.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        catch (SqliteException failure)
        {
            throw new StoreException($"{connection.DataSource} cannot be written: {failure.Message}", failure);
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
            Log?.Warn($"The log of {connection.DataSource} could not be copied into it, and will be again: {failure.Message}");
        }
    }

    static object ColumnValue(StoredValue value) => value.Kind switch
    {
        StoredKind.Integer => (object)(long)value.Number,
        StoredKind.Real when !double.IsNaN(value.Number) => value.Number,
        StoredKind.Text => value.Text,
        _ => DBNull.Value,
    };

    object? Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
