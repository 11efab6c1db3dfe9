namespace SkyLance.Engine.Storage;

/// <summary>
/// A store that lives in memory only: same typing rules as the file-backed store, nothing kept after the process.
/// For engine tests and benchmarks that do not care about persistence.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);

    public int ReadInt(string key, int defaultValue) =>
        _values.TryGetValue(key, out var v) && v.Type == SettingType.Int ? v.Number : defaultValue;

    public float ReadFloat(string key, float defaultValue) =>
        _values.TryGetValue(key, out var v) && v.Type == SettingType.Float ? v.Float : defaultValue;

    public string ReadString(string key, string defaultValue) =>
        _values.TryGetValue(key, out var v) && v.Type == SettingType.String ? v.Text! : defaultValue;

    public void WriteInt(string key, int value) => _values[key] = SettingValue.OfInt(value);
    public void WriteFloat(string key, float value) => _values[key] = SettingValue.OfFloat(value);
    public void WriteString(string key, string value) => _values[key] = SettingValue.OfString(value);

    public bool CannotSave => false;
    public bool WriteFailing => false;
    public bool HasUnsavedChanges => false;

    public void Save() { }
    public void CommitFrame() { }

    public IReadOnlyList<StoredValue> Entries() =>
        _values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => new StoredValue(p.Key, p.Value.TypeName, p.Value.Boxed)).ToList();
}
