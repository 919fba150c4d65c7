using SQLitePCL;

namespace Roadforge.Desktop;

/// <summary>SQLite refused something; the code is its primary result code.</summary>
public sealed class SqliteFault(int code, string reason)
    : Exception($"SQLite Error {code}: '{reason}'.")
{
    public int Code { get; } = code;
}

/// <summary>
/// A connection to one SQLite file, straight on the library's own calls: the save needs a handful of statements, and
/// nothing of a data-access layer over them. Used by one thread at a time.
/// </summary>
sealed class SqliteDatabase : IDisposable
{
    readonly sqlite3 handle;

    static SqliteDatabase() => Batteries_V2.Init();

    /// <summary>Opens the file, or creates it if there is none.</summary>
    /// <param name="busyMilliseconds">How long a statement waits for another connection's lock before it fails.</param>
    /// <exception cref="SqliteFault"/>
    public SqliteDatabase(string path, int busyMilliseconds)
    {
        var code = raw.sqlite3_open_v2(path, out handle, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE, null);
        if (code != raw.SQLITE_OK)
        {
            var reason = raw.sqlite3_errmsg(handle).utf8_to_string() ?? raw.sqlite3_errstr(code).utf8_to_string();
            handle.Dispose();
            throw new SqliteFault(code, reason);
        }
        Check(raw.sqlite3_busy_timeout(handle, busyMilliseconds));
        Path = raw.sqlite3_db_filename(handle, "main").utf8_to_string() ?? "";
    }

    /// <summary>The file's full path; empty for a database in memory.</summary>
    public string Path { get; }

    public bool InTransaction => raw.sqlite3_get_autocommit(handle) == 0;

    /// <summary>Runs a statement, and gives the first column of its first row, or null if it has none.</summary>
    /// <exception cref="SqliteFault"/>
    public object? Execute(string sql)
    {
        using var statement = Prepare(sql);
        return statement.Run();
    }

    /// <exception cref="SqliteFault"/>
    public Statement Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(handle, sql, out var statement));
        return new(this, statement);
    }

    public void Dispose() => handle.Dispose();

    int Check(int code) => code is raw.SQLITE_OK or raw.SQLITE_ROW or raw.SQLITE_DONE
        ? code
        : throw new SqliteFault(code, raw.sqlite3_errmsg(handle).utf8_to_string() ?? "");

    /// <summary>A prepared statement, which may be run again; its parameters are numbered from 1.</summary>
    public sealed class Statement(SqliteDatabase database, sqlite3_stmt handle) : IDisposable
    {
        public void Bind(int parameter, long value) => database.Check(raw.sqlite3_bind_int64(handle, parameter, value));

        public void Bind(int parameter, double value) => database.Check(raw.sqlite3_bind_double(handle, parameter, value));

        public void Bind(int parameter, string value) => database.Check(raw.sqlite3_bind_text(handle, parameter, value));

        public void BindNull(int parameter) => database.Check(raw.sqlite3_bind_null(handle, parameter));

        /// <summary>Steps to the next row; false once there is none. The statement starts again after that.</summary>
        /// <exception cref="SqliteFault"/>
        public bool Read()
        {
            int code;
            try
            {
                code = database.Check(raw.sqlite3_step(handle));
            }
            catch
            {
                raw.sqlite3_reset(handle);
                throw;
            }
            if (code == raw.SQLITE_ROW)
                return true;
            raw.sqlite3_reset(handle);
            return false;
        }

        /// <summary>Runs the statement, and gives the first column of its first row, or null if it has none.</summary>
        /// <exception cref="SqliteFault"/>
        public object? Run()
        {
            if (!Read())
                return null;
            var first = Column(0);
            raw.sqlite3_reset(handle);
            return first;
        }

        /// <summary>A column of the current row: a long, a double, a string, or null for anything else.</summary>
        public object? Column(int index) => raw.sqlite3_column_type(handle, index) switch
        {
            raw.SQLITE_INTEGER => raw.sqlite3_column_int64(handle, index),
            raw.SQLITE_FLOAT => raw.sqlite3_column_double(handle, index),
            raw.SQLITE_TEXT => raw.sqlite3_column_text(handle, index).utf8_to_string(),
            _ => null,
        };

        public void Dispose() => handle.Dispose();
    }
}
