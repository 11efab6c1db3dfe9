using Microsoft.Data.Sqlite;
using SkyLance.Engine.Device;

namespace SkyLance.Engine.Storage;

/// <summary>
/// The settings store on a SQLite file, <c>settings.db</c> in the data folder. Reads and writes go
/// to memory; changed keys reach the file in one transaction per frame, so a killed process loses
/// at most the writes of the frame it died in and never leaves a damaged file. A file that cannot be
/// used is moved aside, logged, and replaced by an empty store; when no file can be written the store
/// keeps this run's values in memory (<see cref="CannotSave"/>). Main thread only.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "settings.db";

    readonly SettingsDatabase? _database;
    readonly Dictionary<string, SettingValue> _values;
    readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    readonly ILog _log;
    bool _unsynced;
    bool _failing;
    bool _changedInMemory;
    bool _disposed;

    SqliteSettingsStore(SettingsDatabase? database, Dictionary<string, SettingValue> values, ILog log)
    {
        _database = database;
        _values = values;
        _log = log;
    }

    /// <summary>Keys written since the last commit.</summary>
    internal int PendingCount => _dirty.Count;

    /// <summary>The open connection, for tests that watch the SQL the store runs.</summary>
    internal SqliteConnection Connection => (_database ?? throw new InvalidOperationException("the store has no file")).Connection;

    /// <inheritdoc/>
    public bool CannotSave => _database == null;

    /// <inheritdoc/>
    public bool WriteFailing => _failing;

    /// <inheritdoc/>
    public bool HasUnsavedChanges => _dirty.Count > 0 || _changedInMemory;

    /// <summary>
    /// Opens <c>settings.db</c> in <paramref name="dataDirectory"/>, creating the folder and the file
    /// when missing, and reads every key into memory. Runs once at start-up; costs a full integrity
    /// check of the file. <paramref name="clock"/> dates the name of a file that is moved aside. Never
    /// fails for the state of the folder or the file: see <see cref="SettingsOpening"/>.
    /// </summary>
    public static SqliteSettingsStore Open(string dataDirectory, ILog log, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        var database = SettingsOpening.Open(Path.GetFullPath(dataDirectory), values, log, clock ?? TimeProvider.System);
        return new SqliteSettingsStore(database, values, log);
    }

    /// <inheritdoc/>
    public int ReadInt(string key, int defaultValue) =>
        Find(key, SettingType.Int, out var value) ? value.Number : defaultValue;

    /// <inheritdoc/>
    public float ReadFloat(string key, float defaultValue) =>
        Find(key, SettingType.Float, out var value) ? value.Float : defaultValue;

    /// <inheritdoc/>
    public string ReadString(string key, string defaultValue) =>
        Find(key, SettingType.String, out var value) ? value.Text! : defaultValue;

    /// <inheritdoc/>
    public void WriteInt(string key, int value) => Write(key, SettingValue.OfInt(value));

    /// <inheritdoc/>
    public void WriteFloat(string key, float value) => Write(key, SettingValue.OfFloat(value));

    /// <inheritdoc/>
    public void WriteString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, SettingValue.OfString(value));
    }

    /// <inheritdoc/>
    public void CommitFrame()
    {
        if (_dirty.Count == 0)
            return;
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_database == null)
        {
            _changedInMemory = true;
            _dirty.Clear();
            return;
        }
        try
        {
            _database.Write(_values, _dirty);
            _dirty.Clear();
            _unsynced = true;
            _failing = false;
        }
        catch (SqliteException ex)
        {
            ReportFailure(ex);
        }
    }

    /// <inheritdoc/>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        CommitFrame();
        if (_database == null || !_unsynced || _dirty.Count > 0)
            return;
        try
        {
            _database.Sync();
            _unsynced = false;
        }
        catch (SqliteException ex)
        {
            ReportFailure(ex);
        }
    }

    /// <inheritdoc/>
    public IReadOnlyList<StoredValue> Entries()
    {
        var entries = new List<StoredValue>(_values.Count);
        foreach (var (key, value) in _values)
            entries.Add(new StoredValue(key, value.TypeName, value.Boxed));
        entries.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    /// <summary>Commits pending writes and closes the file. Closing the last connection folds the WAL back into the main file.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        CommitFrame();
        _disposed = true;
        _database?.Dispose();
    }

    bool Find(string key, SettingType type, out SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value) && value.Type == type;
    }

    void Write(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_values.TryGetValue(key, out var stored) && stored == value)
            return;
        _values[key] = value;
        _dirty.Add(key);
    }

    // A full disk or a vanished folder must not stop the game: the keys stay pending and are
    // retried next frame, and the failure is logged once until a commit succeeds again.
    void ReportFailure(SqliteException ex)
    {
        if (!_failing)
            StoreLog.Write(_log, $"could not write the settings file ({ex.Message}); will retry");
        _failing = true;
    }
}
