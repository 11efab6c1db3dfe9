namespace SkyLance.Engine.Core;

/// <summary>
/// Objects that code above the engine keeps with one host, one per type, made on first ask. A game whose own
/// vocabulary has process-wide names keeps their values here, so hosts side by side never share them.
/// </summary>
public sealed class HostValues
{
    private readonly Dictionary<Type, object> _values = new();

    /// <summary>The <typeparamref name="T"/> of this host; a lookup, with no allocation after the first ask.</summary>
    public T Get<T>() where T : class, new()
    {
        if (_values.TryGetValue(typeof(T), out var value)) return (T)value;
        var made = new T();
        _values.Add(typeof(T), made);
        return made;
    }

    /// <summary>Takes every value of <paramref name="earlier"/> whose type this set does not hold yet.</summary>
    internal void TakeOver(HostValues earlier)
    {
        foreach (var (type, value) in earlier._values) _values.TryAdd(type, value);
    }
}
