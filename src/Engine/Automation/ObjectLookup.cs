/*
 * Resolves a script's object name in two passes over the host's living objects, first by exact
 * path and then by exact name. Only a unique match counts; TryFind explains a miss through its out
 * text, and Find turns that into a ScriptException.
 */
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;

namespace SkyLance.Engine.Automation;

/// <summary>Finds the object a script line names: by a path only one live object has, else by a name only one carries.</summary>
internal static class ObjectLookup
{
    public static SceneObject? TryFind(GameHost host, string name, out string? problem)
    {
        problem = null;
        var (byPath, pathCount) = Match(host, name, static (item, text) => item.Path == text);
        if (pathCount == 1) return byPath;
        // Names are tried only when no path matched. If two objects share the path, the count of 2
        // carries over and is reported as ambiguous.
        var (byName, nameCount) = pathCount == 0 ? Match(host, name, static (item, text) => item.Name == text) : (null, pathCount);
        if (nameCount == 1) return byName;
        problem = nameCount == 0
            ? $"no object has the path or name '{LogText.Outside(name)}'"
            : $"{nameCount} objects are named '{LogText.Outside(name)}'; give its path";
        return null;
    }

    public static SceneObject Find(GameHost host, ScriptLine line, string name) =>
        TryFind(host, name, out var problem) ?? throw new ScriptException(line.Number, problem!);

    /// <summary>
    /// Scans to the end instead of stopping at the first match, because callers need the count to
    /// detect duplicates.
    /// </summary>
    private static (SceneObject? First, int Count) Match(GameHost host, string text, Func<SceneObject, string, bool> matches)
    {
        SceneObject? first = null;
        var count = 0;
        foreach (var item in host.Objects)
        {
            if (!item.IsAlive || !matches(item, text)) continue;
            first ??= item;
            count++;
        }
        return (first, count);
    }
}
