using SkyLance.Engine.Core;

namespace SkyLance.Game.Mission;

/// <summary>What the level's keyboard and cursor rules need of a level controller, mission or city: the flown helicopter and the pause panel.</summary>
public interface IFlownLevel
{
    /// <summary>The helicopter being flown; destroyed after a crash.</summary>
    SceneObject Helicopter { get; }

    SceneObject PausePanel { get; }

    /// <summary>The flown helicopter's on-screen controls: on exactly while the player flies it.</summary>
    SceneObject Controls { get; }

    /// <summary>What the pause button does.</summary>
    void Pause();

    /// <summary>What the pause panel's resume button does.</summary>
    void Resume();
}
