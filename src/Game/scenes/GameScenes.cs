using SkyLance.Engine.Core;
using SkyLance.Game.Frontend;

namespace SkyLance.Game.Scenes;

/// <summary>Every scene of the game by name, and the one a run starts in.</summary>
public static class GameScenes
{
    /// <summary>The first scene of a normal run.</summary>
    public const string Splash = "Splash";

    public const string Loading = splash.NextScene;

    public const string Mainmenu = loading.NextScene;

    public const string Gameplay = Frontend.Mainmenu.MissionScene;

    public const string GameplayMode2 = Frontend.Mainmenu.CityScene;

    public static void Register(SceneRegistry scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(Splash, SplashScene.Build);
        scenes.Register(Loading, LoadingScene.Build);
        scenes.Register(Mainmenu, MainmenuScene.Build);
        scenes.Register(Gameplay, GameplayScene.Build);
        scenes.Register(GameplayMode2, GameplayMode2Scene.Build);
    }
}
