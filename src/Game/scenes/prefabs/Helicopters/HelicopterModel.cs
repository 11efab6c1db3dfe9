using SkyLance.Engine.Core;
using SkyLance.FlightKit;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// A helicopter's looks, built from primitive parts: the root (carrying one <see cref="RotorAnimator"/> per main
/// rotor, so the rotors spin once a flight model sits beside them and stand still on a display stand), the companion
/// object and the water bucket (both children of the root, inactive).
/// </summary>
public sealed record HelicopterModel(SceneObject Root, SceneObject Companion, SceneObject Water);
