namespace SkyLance.Engine.Core;

/// <summary>
/// Objects by tag, each list in scene (creation) order, so a search costs the tagged objects only. Destroyed objects
/// leave their lists in one sweep after the destroys of a frame: taking them out one at a time would scan the list of
/// every untagged object once per object, which made unloading a scene quadratic in its size.
/// </summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);
    private readonly List<List<SceneObject>> _holdingDestroyed = new();

    public void Add(SceneObject item, string tag) => Insert(ListFor(tag), item);

    public void Move(SceneObject item, string from, string to)
    {
        if (_byTag.TryGetValue(from, out var list)) list.Remove(item);
        Add(item, to);
    }

    /// <summary>Notes that <paramref name="item"/>, just destroyed, is still in its tag's list until <see cref="Sweep"/>.</summary>
    public void Release(SceneObject item)
    {
        if (_byTag.TryGetValue(item.Tag, out var list) && !_holdingDestroyed.Contains(list)) _holdingDestroyed.Add(list);
    }

    /// <summary>Drops the destroyed objects from the lists that hold any.</summary>
    public void Sweep()
    {
        foreach (var list in _holdingDestroyed) list.RemoveAll(static item => !item.IsAlive);
        _holdingDestroyed.Clear();
    }

    /// <summary>Every object with the tag, in scene order; it can hold objects destroyed this frame, which searches skip.</summary>
    public List<SceneObject>? Find(string tag) => _byTag.GetValueOrDefault(tag);

    private List<SceneObject> ListFor(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list)) _byTag[tag] = list = new List<SceneObject>();
        return list;
    }

    private static void Insert(List<SceneObject> list, SceneObject item)
    {
        var index = list.Count;
        while (index > 0 && list[index - 1].Id > item.Id) index--;
        list.Insert(index, item);
    }
}
