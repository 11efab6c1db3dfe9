using SkyLance.Engine.Storage;

namespace SkyLance.Game.Tests.Support;

/// <summary>
/// A store over a disk whose writes fail while <see cref="Full"/>: values live in memory as in the real store, and
/// each frame's commit either reaches <see cref="OnDisk"/> or keeps every changed key for the next frame.
/// </summary>
internal sealed class FaultyDiskStore : ISettingsStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _pending = new(StringComparer.Ordinal);

    public bool Full { get; set; }

    /// <summary>Every key that reached the disk, with its last committed value.</summary>
    public Dictionary<string, object> OnDisk { get; } = new(StringComparer.Ordinal);

    public bool CannotSave => false;

    public bool WriteFailing { get; private set; }

    public bool HasUnsavedChanges => _pending.Count > 0;

    public int ReadInt(string key, int defaultValue) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float ReadFloat(string key, float defaultValue) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string ReadString(string key, string defaultValue) => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void WriteInt(string key, int value) => Write(key, value);

    public void WriteFloat(string key, float value) => Write(key, value);

    public void WriteString(string key, string value) => Write(key, value);

    public void CommitFrame()
    {
        if (_pending.Count == 0) return;
        WriteFailing = Full;
        if (Full) return;
        foreach (var key in _pending) OnDisk[key] = _values[key];
        _pending.Clear();
    }

    public void Save() => CommitFrame();

    public IReadOnlyList<StoredValue> Entries() =>
        _values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => new StoredValue(p.Key, p.Value switch
        {
            int => "int",
            float => "float",
            _ => "string",
        }, p.Value)).ToList();

    private void Write(string key, object value)
    {
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        _pending.Add(key);
    }
}
