using Microsoft.Data.Sqlite;
using SkyLance.Engine.Storage;
using SkyLance.TestSupport;

namespace SkyLance.Engine.Tests.Storage;

/// <summary>A temporary data folder of its own for one test, removed afterwards.</summary>
internal sealed class StoreFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("skylance-store-").FullName;

    public ListLog Log { get; } = new();

    public string File => System.IO.Path.Combine(Path, SqliteSettingsStore.FileName);

    readonly List<string> _protected = [];

    /// <summary>Makes <paramref name="path"/> (the folder itself when null) unwritable until the folder is disposed.</summary>
    public void WriteProtect(string? path = null)
    {
        WriteProtection.Set(path ?? Path, on: true);
        _protected.Add(path ?? Path);
    }

    public SqliteSettingsStore Open(TimeProvider? clock = null) => SqliteSettingsStore.Open(Path, Log, clock);

    /// <summary>Runs <paramref name="check"/> on the open store, then again on the store reopened from its file.</summary>
    public void CheckNowAndAfterReopen(SqliteSettingsStore store, Action<SqliteSettingsStore> check)
    {
        check(store);
        store.Dispose();
        using var reopened = Open();
        check(reopened);
    }

    /// <summary>The rows of the settings table as another connection sees them, as "type:value" by key.</summary>
    public static Dictionary<string, string> ReadRows(string file)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM settings";
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, string>();
        while (reader.Read())
            rows[reader.GetString(0)] = reader.GetString(1) + ":" + reader.GetString(2);
        return rows;
    }

    public void Dispose()
    {
        foreach (var path in _protected)
            WriteProtection.Set(path, on: false);
        Directory.Delete(Path, recursive: true);
    }
}
