using SkyLance.Engine.Core;
using SkyLance.FlightKit;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// One flyable helicopter and the objects a mission scene keeps per helicopter, as <see cref="HelicopterPrefab"/>
/// built them. Every one of them is inactive until <see cref="StartPlay"/> (the scene's hand-over) or the scene
/// itself switches it on.
/// </summary>
/// <param name="Helicopter">The rigged root, tagged "Player", on the "Vehicle" layer; its colliders are tagged "Helicopter".</param>
/// <param name="PlayCamera">The chase camera ("camerap" + index), a root object (or a child of the parent given) following the helicopter.</param>
/// <param name="CockpitCamera">The pilot's view ("cameraFPS" + index), a child of the helicopter, switched on by the camera switch.</param>
/// <param name="Controls">The on-screen controls and instruments ("canverp" + index), a canvas of its own.</param>
/// <param name="Companion">The helicopter's companion ("mainhelion" + index): pilot, searchlight beam, winchman, crew chief or laser.</param>
/// <param name="Water">The water bucket on its line ("water" + index), for levels that carry water.</param>
public sealed record HelicopterPieces(
    HelicopterEntry Entry,
    SceneObject Helicopter,
    FlightModel Flight,
    SceneObject PlayCamera,
    SceneObject CockpitCamera,
    ControlsCanvas Controls,
    SceneObject Companion,
    SceneObject Water)
{
    /// <summary>The hand-over to play: the helicopter, then its chase camera, its controls and last its companion.</summary>
    public void StartPlay()
    {
        Helicopter.SetActive(true);
        PlayCamera.SetActive(true);
        Controls.Owner.SetActive(true);
        Companion.SetActive(true);
    }

    /// <summary>A flight set-up naming this helicopter's two cameras, for a scene that has no set-up object of its own.</summary>
    public FlightSettings CameraSettings() => new() { InteriorCamera = CockpitCamera, OutsideCamera = PlayCamera };
}
