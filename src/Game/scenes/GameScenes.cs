using SkyLance.Engine.Core;

namespace SkyLance.Game.Scenes;

/// <summary>Every scene of the game by name, and the one a run starts in.</summary>
public static class GameScenes
{
    /// <summary>The first scene of a normal run.</summary>
    public const string Splash = "Splash";

    public static void Register(SceneRegistry scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        // The splash pictures arrive with the front end; until then the run opens on an empty scene.
        scenes.Register(Splash, static _ => { });
    }
}
