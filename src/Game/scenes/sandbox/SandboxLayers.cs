using SkyLance.Engine.Core;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>The layer the sandboxes' ground lies on, so the flight model's ground probe and the follow camera tell it apart.</summary>
internal static class SandboxLayers
{
    public const string GroundName = "Ground";

    /// <summary>Where the "Ground" layer goes when the host has not named one.</summary>
    private const int PreferredGround = 9;

    /// <summary>The number of the "Ground" layer, defined on <see cref="PreferredGround"/> when the host has none.</summary>
    public static int Ground(GameHost host)
    {
        var layer = host.Layers.NameToLayer(GroundName);
        if (layer >= 0) return layer;
        host.Layers.Define(GroundName, PreferredGround);
        return PreferredGround;
    }
}
