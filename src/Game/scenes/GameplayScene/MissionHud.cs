/*
 * Carries the in-play interface from the scene step that builds it to the later steps that wire
 * sounds, levels, objectives and controls to it. Each property is required and init-only, so the
 * object initializer must name them all, and no reference can be swapped afterwards.
 */
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.Hud;

namespace SkyLance.Game.Scenes;

/// <summary>The in-play interface objects the objectives and the controls refer to, as the scene built them.</summary>
internal sealed class MissionHud
{
    public required SceneObject Canvas { get; init; }
    public required SceneObject PausePanel { get; init; }
    /// <summary>
    /// Init-only fixes the array reference, not its elements, which any holder can still replace
    /// for all.
    /// </summary>
    public required Image[] Images { get; init; }
    public required SceneObject WaterBar { get; init; }
    public required Image WaterFill { get; init; }
    public required HoldButton WaterButton { get; init; }
    public required SceneObject CompletePanel { get; init; }
    public required SceneObject AdLoading { get; init; }
    public required SceneObject BlackPanel { get; init; }
    public required SceneObject CrashPanel { get; init; }
    public required SceneObject Particles { get; init; }
    public required SceneObject Effects { get; init; }
    public required AudioSource Sounds { get; init; }
    public required SceneObject MusicOn { get; init; }
    public required SceneObject MusicOff { get; init; }
    public required GoalEdgeMarker EdgeMarker { get; init; }
}
