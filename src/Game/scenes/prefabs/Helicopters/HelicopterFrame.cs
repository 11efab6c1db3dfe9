using System.Numerics;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>A collision box in the helicopter's space: centre and full size.</summary>
public readonly record struct HullBox(Vector3 Centre, Vector3 Size);

/// <summary>
/// The shape of an airframe as the rig and the cameras need it: the three collision boxes the rig fits to the model
/// (cabin, tail or rear pylon, landing gear; the gear's bottom 1.1 m under the origin, where the flight model
/// expects it), the pilot's eye for the cockpit camera, how far back and up the chase camera sits, the hook the
/// water bucket hangs from, and one more box for what sticks out of the other three (stub wings), if anything does.
/// </summary>
public sealed record HelicopterFrame(
    HullBox Cabin,
    HullBox Tail,
    HullBox Gear,
    Vector3 PilotEye,
    float ChaseDistance,
    float ChaseHeight,
    Vector3 CargoHook,
    HullBox? Extra = null);
