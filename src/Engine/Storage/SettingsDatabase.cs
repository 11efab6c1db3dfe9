using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace SkyLance.Engine.Storage;

/// <summary>
/// The settings file: one SQLite connection in WAL mode with one table, its statements prepared
/// once and reused by every commit.
/// </summary>
internal sealed class SettingsDatabase : IDisposable
{
    // Compared verbatim with the schema found in a file: any other shape is not a settings store.
    // STRICT and the checks let the integrity check vouch for every row's type and range.
    const string TableSql =
        "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL CHECK (type IN ('int', 'float', 'string')), " +
        "value ANY NOT NULL CHECK (CASE type WHEN 'string' THEN typeof(value) = 'text' " +
        "ELSE typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647 END)) STRICT, WITHOUT ROWID";

    const int NotADatabase = 26;
    const int Corrupt = 11;
    const int ReadOnly = 8;

    readonly SqliteConnection _connection;
    readonly SqliteCommand _begin;
    readonly SqliteCommand _commit;
    readonly SqliteCommand _rollback;
    readonly SqliteCommand _checkpoint;
    readonly SqliteCommand _upsert;
    readonly SqliteParameter _key;
    readonly SqliteParameter _type;
    readonly SqliteParameter _value;

    SettingsDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _begin = Prepare("BEGIN IMMEDIATE");
        _commit = Prepare("COMMIT");
        _rollback = Prepare("ROLLBACK");
        _checkpoint = Prepare("PRAGMA wal_checkpoint(FULL)");
        _upsert = _connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO settings (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
        _key = _upsert.Parameters.Add("$key", SqliteType.Text);
        _type = _upsert.Parameters.Add("$type", SqliteType.Text);
        _value = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _upsert.Prepare();
    }

    /// <summary>The open connection, for tests that watch the SQL the store runs.</summary>
    internal SqliteConnection Connection => _connection;

    /// <summary>
    /// Opens or creates the file at <paramref name="path"/> for writing, checks it and loads every row
    /// into <paramref name="values"/>. Throws <see cref="UnusableSettingsFileException"/> when the file
    /// is damaged, not a database or not shaped as a settings store, and <see cref="SqliteException"/>
    /// when it cannot be created or written (a read-only file or folder); the file is closed by then.
    /// </summary>
    public static SettingsDatabase Open(string path, Dictionary<string, SettingValue> values)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            // SQLite quietly opens a write-protected file for reading only. Stopping here, before
            // the first read, keeps it from leaving WAL files beside a file it may never write.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new SqliteException("the file is read-only", ReadOnly);
            var hasTable = Verify(connection);
            // Only a sound file is switched to WAL, so a damaged one is moved aside unaltered.
            // NORMAL makes each commit reach the OS before COMMIT returns, which a killed process
            // cannot undo; the fsync is left to Save, since a frame cannot afford one.
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            if (!hasTable)
                Execute(connection, TableSql);
            SettingsRows.Load(connection, values);
            return new SettingsDatabase(connection);
        }
        catch (SqliteException ex) when (IsDamage(ex))
        {
            connection.Dispose();
            throw new UnusableSettingsFileException(ex.Message, ex);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Writes <paramref name="keys"/> with their values from <paramref name="values"/> in one transaction; on failure nothing is written and the exception propagates.</summary>
    public void Write(Dictionary<string, SettingValue> values, HashSet<string> keys)
    {
        _begin.ExecuteNonQuery();
        try
        {
            foreach (var key in keys)
            {
                var value = values[key];
                _key.Value = key;
                _type.Value = value.TypeName;
                _value.Value = value.Type == SettingType.String ? value.Text : (object)value.Number;
                _upsert.ExecuteNonQuery();
            }
            _commit.ExecuteNonQuery();
        }
        catch
        {
            // A failed COMMIT may already have ended the transaction.
            if (raw.sqlite3_get_autocommit(_connection.Handle) == 0)
                _rollback.ExecuteNonQuery();
            throw;
        }
    }

    /// <summary>Copies the WAL into the main file, syncing both: afterwards every commit so far survives a power cut.</summary>
    public void Sync() => _checkpoint.ExecuteNonQuery();

    public void Dispose()
    {
        _upsert.Dispose();
        _checkpoint.Dispose();
        _rollback.Dispose();
        _commit.Dispose();
        _begin.Dispose();
        _connection.Dispose();
    }

    /// <summary>Checks that the open file is sound and shaped as a settings store; false when it holds no tables yet.</summary>
    internal static bool Verify(SqliteConnection connection)
    {
        var integrity = Scalar(connection, "PRAGMA integrity_check(1)");
        if (integrity != "ok")
            throw new UnusableSettingsFileException("integrity check failed: " + integrity);

        var tables = Scalar(connection, "SELECT count(*) FROM sqlite_schema");
        if (tables == "0")
            return false;
        var sql = Scalar(connection, "SELECT sql FROM sqlite_schema WHERE type = 'table' AND name = 'settings'");
        if (sql != TableSql)
            throw new UnusableSettingsFileException("the database has no settings table of the expected shape");
        return true;
    }

    // Only what SQLite read and found wrong. A file it cannot open or write says nothing of its
    // content, and must never be moved aside for it.
    static bool IsDamage(SqliteException ex) => ex.SqliteErrorCode is NotADatabase or Corrupt;

    SqliteCommand Prepare(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Prepare();
        return command;
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
