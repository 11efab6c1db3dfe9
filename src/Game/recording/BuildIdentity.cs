using System.Reflection;

namespace SkyLance.Game.Recording;

/// <summary>
/// Which build of the game is running: the module versions of the engine, the flight kit and the game. The compiler
/// makes them from the code itself, so the same sources build the same identity and any change to them a new one.
/// </summary>
public static class BuildIdentity
{
    public static string Current { get; } = Make();

    private static string Make()
    {
        Assembly[] parts = [typeof(Engine.Core.GameHost).Assembly, typeof(FlightKit.FlightModel).Assembly, typeof(BuildIdentity).Assembly];
        var version = typeof(BuildIdentity).Assembly.GetName().Version;
        return $"build {version} " + string.Join("-", parts.Select(static p => p.ManifestModule.ModuleVersionId.ToString("N")[..8]));
    }
}
