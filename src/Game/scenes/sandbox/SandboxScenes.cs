using SkyLance.Engine.Core;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>
/// The sandbox scenes, for trying the game's pieces on their own from the command line (<c>--scene FlightTest</c>):
/// no run reaches them from the menus.
/// </summary>
public static class SandboxScenes
{
    public static void Register(SceneRegistry scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        FlightTestScene.Register(scenes);
        CityPreviewScene.Register(scenes);
        HangarPreviewScene.Register(scenes);
        CombatTestScene.Register(scenes);
    }
}
