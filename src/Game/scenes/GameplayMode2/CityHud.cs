using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Scenes;

/// <summary>The city level's interface objects that the checkpoint rules and the controls refer to, as the scene built them.</summary>
internal sealed class CityHud
{
    public required SceneObject PausePanel { get; init; }
    public required SceneObject CompletePanel { get; init; }
    public required SceneObject AdLoading { get; init; }
    public required SceneObject CrashPanel { get; init; }
    public required SceneObject Particles { get; init; }
    public required SceneObject FinishEffect { get; init; }
    public required AudioSource Sounds { get; init; }
}
