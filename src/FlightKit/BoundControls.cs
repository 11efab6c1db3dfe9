using System.Runtime.CompilerServices;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.Storage;

namespace SkyLance.FlightKit;

/// <summary>
/// The bindings in force in one host, read from its settings store on every use, so a change on the controls page
/// flies at the next physics step. Each slot keeps the text it last parsed and parses again only when the stored text
/// changes, so steady reading is one dictionary look-up a slot and allocates nothing. A stored text that names
/// nothing falls back to that slot's default with one log line; a key or pad control that an earlier slot (in action
/// order) already holds is dropped from the later one with one log line, since one input flying two actions would
/// cancel both.
/// </summary>
public sealed partial class BoundControls
{
    private static readonly ConditionalWeakTable<GameHost, BoundControls> PerHost = new();
    private static readonly string Absent = new('\0', 1);

    private readonly GameHost _host;
    private readonly string?[] _texts = new string?[ControlBindings.Actions.Length * 3];
    private readonly Key?[] _parsedKeys = new Key?[ControlBindings.Actions.Length * 3];
    private readonly PadControl[] _parsedPads = new PadControl[ControlBindings.Actions.Length];
    private readonly Key?[] _keys = new Key?[ControlBindings.Actions.Length * 3];
    private readonly PadControl[] _pads = new PadControl[ControlBindings.Actions.Length];
    private readonly bool[] _dropped = new bool[ControlBindings.Actions.Length * 3];

    private BoundControls(GameHost host) => _host = host;

    public static BoundControls For(GameHost host) => PerHost.GetValue(host, static h => new BoundControls(h));

    private ISettingsStore Store => _host.Store;

    public ActionBinding Get(FlightAction action) =>
        new(KeyOf(action, BindingSlot.Key), KeyOf(action, BindingSlot.SecondKey), PadOf(action));

    public Key? KeyOf(FlightAction action, BindingSlot slot)
    {
        Refresh();
        return _keys[(int)action * 3 + (int)slot];
    }

    public PadControl PadOf(FlightAction action)
    {
        Refresh();
        return _pads[(int)action];
    }

    /// <summary>Whether the action is held on either key or the pad, or by an autopilot. Mouse-button keys count only <paramref name="withMouse"/>, for the on-screen controls are worked with the mouse.</summary>
    public bool Held(InputSystem input, FlightAction action, bool withMouse = true) =>
        HeldByPilot(action) || KeyHeld(input, KeyOf(action, BindingSlot.Key), withMouse) || KeyHeld(input, KeyOf(action, BindingSlot.SecondKey), withMouse)
        || PadControls.IsHeld(input, PadOf(action));

    /// <summary>Whether the action went down this frame on either key or the pad.</summary>
    public bool Down(InputSystem input, FlightAction action) =>
        KeyDown(input, KeyOf(action, BindingSlot.Key)) || KeyDown(input, KeyOf(action, BindingSlot.SecondKey)) || PadControls.WentDown(input, PadOf(action));

    /// <summary>Keys and the pad's buttons summed with the sticks (after <paramref name="deadZone"/>) into raw commands, before invert and sensitivity.</summary>
    public FlightInput ReadFlight(InputSystem input, float deadZone)
    {
        var left = InputSystem.ApplyDeadZone(input.RawLeftStick, deadZone);
        var right = InputSystem.ApplyDeadZone(input.RawRightStick, deadZone);
        var collective = Axis(input, FlightAction.CollectiveUp, FlightAction.CollectiveDown) + right.Y;
        var pitch = Axis(input, FlightAction.PitchForward, FlightAction.PitchBack) + left.Y;
        var roll = Axis(input, FlightAction.RollRight, FlightAction.RollLeft) + left.X;
        var yaw = Axis(input, FlightAction.YawRight, FlightAction.YawLeft) + right.X;
        return new FlightInput(collective, pitch, roll, yaw).Clamped();
    }

    private float Axis(InputSystem input, FlightAction positive, FlightAction negative) =>
        (Held(input, positive) ? 1f : 0f) - (Held(input, negative) ? 1f : 0f);

    private static bool KeyHeld(InputSystem input, Key? key, bool withMouse) =>
        key is { } held && (withMouse || !held.IsMouseButton()) && input.GetKey(held);

    private static bool KeyDown(InputSystem input, Key? key) => key is { } pressed && input.GetKeyDown(pressed);
}
