namespace SkyLance.Engine.Storage;

/// <summary>
/// The persistent key-value store for progress and settings. Keys are case-sensitive; a value is a
/// 32-bit integer, a 32-bit float or a text. Used from the main thread only.
/// </summary>
public interface ISettingsStore
{
    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key is absent or holds another type. A dictionary look-up; no storage access.</summary>
    int ReadInt(string key, int defaultValue);

    /// <summary>Stores an integer; later reads see it at once. It reaches storage at the next <see cref="CommitFrame"/> or <see cref="Save"/>.</summary>
    void WriteInt(string key, int value);

    /// <summary>The stored float, bit for bit, or <paramref name="defaultValue"/> when the key is absent or holds another type. A dictionary look-up.</summary>
    float ReadFloat(string key, float defaultValue);

    /// <summary>Stores a float; later reads see it at once. It reaches storage at the next <see cref="CommitFrame"/> or <see cref="Save"/>.</summary>
    void WriteFloat(string key, float value);

    /// <summary>The stored text, or <paramref name="defaultValue"/> when the key is absent or holds another type. A dictionary look-up.</summary>
    string ReadString(string key, string defaultValue);

    /// <summary>Stores a text; later reads see it at once. It reaches storage at the next <see cref="CommitFrame"/> or <see cref="Save"/>.</summary>
    void WriteString(string key, string value);

    /// <summary>
    /// Commits every pending write and returns once all values written so far are on persistent
    /// storage. Costs a transaction and a synced checkpoint when anything changed since the last
    /// call; nothing otherwise.
    /// </summary>
    void Save();

    /// <summary>
    /// Runs at the end of every frame: commits the frame's changed keys in one transaction. Does no
    /// storage work and allocates nothing when no key changed.
    /// </summary>
    void CommitFrame();

    /// <summary>
    /// True when the store found no file it could write, so this run's values (starting from those it
    /// could read) live in memory and are gone when the process ends; the game tells the player. A store
    /// chosen to live in memory, as tests do, has nothing to tell and says false.
    /// </summary>
    bool CannotSave { get; }

    /// <summary>
    /// True from a commit that failed (a full disk, a vanished folder) until one succeeds: the values written since
    /// are kept in memory and the commit is tried again every frame. The game tells the player while it holds.
    /// </summary>
    bool WriteFailing { get; }

    /// <summary>
    /// True when a value this run wrote is not in storage yet: pending, held back by failing writes, or written to
    /// a store that <see cref="CannotSave"/>. A quit then loses it.
    /// </summary>
    bool HasUnsavedChanges { get; }

    /// <summary>Every key with its type and value, sorted by key (ordinal), for the state dump. Allocates; not for the frame loop.</summary>
    IReadOnlyList<StoredValue> Entries();
}
