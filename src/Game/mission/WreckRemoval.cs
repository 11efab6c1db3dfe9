using SkyLance.Engine.Core;
using SkyLance.FlightKit;

namespace SkyLance.Game.Mission;

/// <summary>
/// Removes a helicopter a moment after the flight kit has blown it up, so the explosion is seen before the crash
/// panel (which <see cref="Level.LevelControls"/> raises once the helicopter no longer exists) replaces play.
/// </summary>
public sealed class WreckRemoval : Behaviour
{
    public float Delay { get; set; } = 2.5f;

    private FlightModel? _flight;

    protected override void Awake()
    {
        _flight = Owner.GetComponent<FlightModel>();
        if (_flight != null) _flight.Destroyed += RemoveWreck;
    }

    protected override void OnDestroy()
    {
        if (_flight != null) _flight.Destroyed -= RemoveWreck;
    }

    private void RemoveWreck() => Host.Destroy(Owner, Delay);
}
