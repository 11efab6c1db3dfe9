/*
 * Ties each scene name to the Build method that makes that scene, in the registry it is given. The
 * builders are handed over as delegates, so registering them does not itself build a scene.
 */
using SkyLance.Engine.Core;
using SkyLance.Game.State;

namespace SkyLance.Game.Scenes;

/// <summary>Every scene of the game by its name, with its builder.</summary>
public static class GameScenes
{
    public static void Register(SceneRegistry scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(SceneNames.Splash, SplashScene.Build);
        scenes.Register(SceneNames.Loading, LoadingScene.Build);
        scenes.Register(SceneNames.Mainmenu, MainmenuScene.Build);
        scenes.Register(SceneNames.Gameplay, GameplayScene.Build);
        scenes.Register(SceneNames.GameplayMode2, GameplayMode2Scene.Build);
    }
}
