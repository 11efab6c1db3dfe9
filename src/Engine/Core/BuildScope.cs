namespace SkyLance.Engine.Core;

/// <summary>Ends a build of objects when disposed; see <see cref="GameHost.Build"/>.</summary>
public readonly struct BuildScope : IDisposable
{
    private readonly GameHost _host;

    internal BuildScope(GameHost host) => _host = host;

    public void Dispose() => _host.EndBuild();
}
