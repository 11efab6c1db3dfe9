namespace SkyLance.Engine.Core;

/// <summary>The scenes a host can load: a name and a builder that creates the scene's objects.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<GameHost>> _builders = new(StringComparer.Ordinal);

    public void Register(string name, Action<GameHost> build) => _builders[name] = build;

    public bool Contains(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys.Order(StringComparer.Ordinal);

    internal Action<GameHost>? Find(string name) => _builders.GetValueOrDefault(name);
}
