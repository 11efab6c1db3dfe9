namespace SkyLance.FlightKit;

// An autopilot presses buttons as a player holds keys: an action it holds reads as held wherever the bindings are asked.
public sealed partial class BoundControls
{
    private readonly bool[] _pilotHeld = new bool[ControlBindings.Actions.Length];

    public void HoldForPilot(FlightAction action, bool held) => _pilotHeld[(int)action] = held;

    public void ReleaseAllForPilot() => Array.Clear(_pilotHeld);

    public bool HeldByPilot(FlightAction action) => _pilotHeld[(int)action];
}
