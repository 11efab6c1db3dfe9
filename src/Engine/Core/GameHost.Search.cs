namespace SkyLance.Engine.Core;

public sealed partial class GameHost
{
    /// <summary>The first active object with the tag, in scene order; costs the number of objects with that tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        var list = Tags.Find(tag);
        if (list == null) return null;
        for (var i = 0; i < list.Count; i++)
            if (list[i].IsAlive && list[i].ActiveInHierarchy) return list[i];
        return null;
    }

    /// <summary>Adds every active object with the tag to <paramref name="results"/> in scene order and returns how many it added.</summary>
    public int FindAllWithTag(string tag, List<SceneObject> results)
    {
        var list = Tags.Find(tag);
        if (list == null) return 0;
        var added = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].IsAlive || !list[i].ActiveInHierarchy) continue;
            results.Add(list[i]);
            added++;
        }
        return added;
    }

    /// <summary>Every active object in scene order; enumerating it allocates nothing.</summary>
    public ActiveObjects ActiveObjects => new(_objects);

    /// <summary>The first live object whose path is <paramref name="path"/>, or whose name is, when no path matches.</summary>
    public SceneObject? FindByPathOrName(string path)
    {
        SceneObject? byName = null;
        foreach (var item in _objects)
        {
            if (!item.IsAlive) continue;
            if (item.Path == path) return item;
            if (byName == null && item.Name == path) byName = item;
        }
        return byName;
    }
}
