using Microsoft.Data.Sqlite;
using Roadforge.Desktop;

namespace Roadforge.Lab;

/// <summary>A temporary data directory, read the way an outside tool would.</summary>
public sealed class DataFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("roadforge-").FullName;

    public string Save => this[SaveFile.Name];

    public string Log => Read(LogFiles.GameLogName);

    public double Gold => ((string)Value("gold")!).ToDouble();

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>A file that may still be being written; empty if there is none.</summary>
    public string Read(string name)
    {
        if (!File.Exists(this[name]))
            return "";
        using var reader = new StreamReader(File.Open(this[name], FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>Whether a word is the name, the parameter or the value of an analytics event.</summary>
    public bool HasEvent(string word) => Read(LogFiles.AnalyticsName).Contains($"\"{word}\"");

    /// <summary>Runs SQL on the save and returns the first value of its result.</summary>
    public object? Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={Save};Mode=ReadWrite;Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }

    /// <summary>A long, a double, a string, or null if the key is not saved.</summary>
    public object? Value(string key) => Sql($"SELECT value FROM settings WHERE key = '{key}'");

    public long Number(string key) => (long?)Value(key) ?? 0;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
