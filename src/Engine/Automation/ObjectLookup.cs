using SkyLance.Engine.Core;

namespace SkyLance.Engine.Automation;

/// <summary>Finds the object a script line names: by path, else by a name only one live object carries.</summary>
internal static class ObjectLookup
{
    public static SceneObject? TryFind(GameHost host, string name, out string? problem)
    {
        problem = null;
        var found = host.FindByPathOrName(name);
        if (found == null)
        {
            problem = $"no object has the path or name '{name}'";
            return null;
        }
        if (found.Path == name) return found;
        var count = host.CountNamed(name);
        if (count > 1)
        {
            problem = $"{count} objects are named '{name}'; give its path";
            return null;
        }
        return found;
    }

    public static SceneObject Find(GameHost host, ScriptLine line, string name) =>
        TryFind(host, name, out var problem) ?? throw new ScriptException(line.Number, problem!);
}
