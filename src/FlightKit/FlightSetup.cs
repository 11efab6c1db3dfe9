using System.Runtime.CompilerServices;
using SkyLance.Engine.Core;

namespace SkyLance.FlightKit;

/// <summary>How the player flies: keys, mouse and gamepad, or the on-screen controls worked by touch or the mouse.</summary>
public enum ControllerKind
{
    KeyboardMouse = 0,
    Touch = 1,
}

/// <summary>Arcade holds its height and levels itself; simulator leaves attitude and collective to the pilot.</summary>
public enum FlightHandling
{
    Arcade = 0,
    Simulator = 1,
}

/// <summary>
/// What the flight kit reads from the game's helicopter set-up. The kit reads <see cref="Controller"/> and
/// <see cref="Handling"/> every physics step, the display switches when its controls canvas starts, and the cameras
/// on every camera switch, so a set-up may change them while the level runs.
/// </summary>
public interface IFlightSetup
{
    bool ShowCockpit { get; }
    bool ShowRadar { get; }
    ControllerKind Controller { get; }
    FlightHandling Handling { get; }

    /// <summary>The first-person camera's object, or null.</summary>
    SceneObject? InteriorCamera { get; }

    /// <summary>The third-person camera's object, or null.</summary>
    SceneObject? OutsideCamera { get; }
}

/// <summary>A plain set-up with settable values; the defaults are keyboard controls, arcade handling, cockpit and radar shown.</summary>
public sealed class FlightSettings : IFlightSetup
{
    public bool ShowCockpit { get; set; } = true;
    public bool ShowRadar { get; set; } = true;
    public ControllerKind Controller { get; set; } = ControllerKind.KeyboardMouse;
    public FlightHandling Handling { get; set; } = FlightHandling.Arcade;
    public SceneObject? InteriorCamera { get; set; }
    public SceneObject? OutsideCamera { get; set; }
}

/// <summary>
/// The set-up of each host. The game registers its own when its set-up object is created; until then (and in a
/// host where nobody registers one) the kit flies with a <see cref="FlightSettings"/> of defaults.
/// </summary>
public static class FlightSetup
{
    private static readonly ConditionalWeakTable<GameHost, IFlightSetup> Registered = new();

    public static void Register(GameHost host, IFlightSetup setup)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(setup);
        Registered.AddOrUpdate(host, setup);
    }

    /// <summary>The set-up in force for <paramref name="host"/>: the registered one, or defaults made on first use. A table lookup, no allocation after the first.</summary>
    public static IFlightSetup For(GameHost host) => Registered.GetValue(host, static _ => new FlightSettings());
}
