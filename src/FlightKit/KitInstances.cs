using SkyLance.Engine.Core;

namespace SkyLance.FlightKit;

/// <summary>
/// The kit's one-of-a-scene pieces behind their static names (<see cref="FlightModel.Instance"/> and the others),
/// one set per host: each name resolves through the host the calling code runs on, so hosts side by side never
/// reach each other's helicopter.
/// </summary>
internal sealed class KitInstances
{
    public FlightModel? Flight;
    public ControlsCanvas? Controls;
    public FuelTank? Fuel;
    public HullIntegrity? Hull;

    public static KitInstances Current => GameHost.CurrentValues.Get<KitInstances>();
}
