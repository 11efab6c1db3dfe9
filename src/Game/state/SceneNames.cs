namespace SkyLance.Game.State;

/// <summary>The names the game's scenes are loaded by.</summary>
public static class SceneNames
{
    /// <summary>The first scene of a normal run.</summary>
    public const string Splash = "Splash";

    public const string Loading = "Loading";

    public const string Mainmenu = "Mainmenu";

    /// <summary>The mission levels.</summary>
    public const string Gameplay = "Gameplay";

    /// <summary>The city levels.</summary>
    public const string GameplayMode2 = "GameplayMode2";
}
