namespace SkyLance.Engine.Core;

/// <summary>Objects by tag, each list in scene (creation) order, so a search costs the tagged objects only.</summary>
internal sealed class TagIndex
{
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);

    public void Add(SceneObject item, string tag) => Insert(ListFor(tag), item);

    public void Move(SceneObject item, string from, string to)
    {
        Remove(item, from);
        Add(item, to);
    }

    public void Remove(SceneObject item, string tag)
    {
        if (_byTag.TryGetValue(tag, out var list)) list.Remove(item);
    }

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
