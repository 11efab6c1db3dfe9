using SkyLance.Engine.Storage;

namespace SkyLance.Game.Demo;

/// <summary>
/// The settings store the game runs on: the real one, with a scratch layer for the attract mode. While
/// <see cref="Shielded"/>, writes land in the scratch layer (reads see them, so the level in the demo behaves as in
/// play), and none reaches the real store; <see cref="Drop"/> forgets them all. Outside a demo it passes everything
/// through and allocates nothing.
/// </summary>
public sealed class DemoStore(ISettingsStore inner) : ISettingsStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);

    public ISettingsStore Inner { get; } = inner;

    /// <summary>Whether writes go to the scratch layer instead of the real store.</summary>
    public bool Shielded { get; private set; }

    public bool CannotSave => Inner.CannotSave;

    public bool WriteFailing => Inner.WriteFailing;

    // A demo's writes are dropped on purpose, so they are never progress a quit could lose.
    public bool HasUnsavedChanges => Inner.HasUnsavedChanges;

    /// <summary>From now on no write reaches the real store.</summary>
    public void Shield() => Shielded = true;

    /// <summary>Forgets every write made while shielded and passes writes through again.</summary>
    public void Drop()
    {
        Shielded = false;
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
    }

    public int ReadInt(string key, int defaultValue)
    {
        if (_ints.TryGetValue(key, out var value)) return value;
        return Overwritten(key) ? defaultValue : Inner.ReadInt(key, defaultValue);
    }

    public float ReadFloat(string key, float defaultValue)
    {
        if (_floats.TryGetValue(key, out var value)) return value;
        return Overwritten(key) ? defaultValue : Inner.ReadFloat(key, defaultValue);
    }

    public string ReadString(string key, string defaultValue)
    {
        if (_strings.TryGetValue(key, out var value)) return value;
        return Overwritten(key) ? defaultValue : Inner.ReadString(key, defaultValue);
    }

    public void WriteInt(string key, int value)
    {
        if (!Shielded)
        {
            Inner.WriteInt(key, value);
            return;
        }
        _floats.Remove(key);
        _strings.Remove(key);
        _ints[key] = value;
    }

    public void WriteFloat(string key, float value)
    {
        if (!Shielded)
        {
            Inner.WriteFloat(key, value);
            return;
        }
        _ints.Remove(key);
        _strings.Remove(key);
        _floats[key] = value;
    }

    public void WriteString(string key, string value)
    {
        if (!Shielded)
        {
            Inner.WriteString(key, value);
            return;
        }
        _ints.Remove(key);
        _floats.Remove(key);
        _strings[key] = value;
    }

    public void Save() => Inner.Save();

    public void CommitFrame() => Inner.CommitFrame();

    /// <summary>The real store's keys, with the scratch layer's values over them while shielded.</summary>
    public IReadOnlyList<StoredValue> Entries()
    {
        if (!Shielded) return Inner.Entries();
        var merged = new SortedDictionary<string, StoredValue>(StringComparer.Ordinal);
        foreach (var entry in Inner.Entries()) merged[entry.Key] = entry;
        foreach (var (key, value) in _ints) merged[key] = new StoredValue(key, "int", value);
        foreach (var (key, value) in _floats) merged[key] = new StoredValue(key, "float", value);
        foreach (var (key, value) in _strings) merged[key] = new StoredValue(key, "string", value);
        return merged.Values.ToList();
    }

    /// <summary>Whether the scratch layer holds the key under another type, which hides the real store's value.</summary>
    private bool Overwritten(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);
}
