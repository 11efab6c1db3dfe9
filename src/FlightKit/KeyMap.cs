using SkyLance.Engine.Input;

namespace SkyLance.FlightKit;

/// <summary>
/// The default bindings, which the player can change on the controls page (<see cref="BoundControls"/> reads what is
/// in force). Keys: W/S pitch, A/D roll, Q/E yaw, Space/Left Shift collective (arrows pitch and roll too), F machine
/// gun, R missile, C camera, B water, Escape pause. Mouse: left machine gun, right missile. Gamepad: the sticks (left
/// cyclic, right X yaw and Y collective) are fixed; bumpers collective down/up, right trigger machine gun, left
/// trigger missile, Y camera.
/// </summary>
public static class KeyMap
{
    public const Key PitchForward = Key.W;
    public const Key PitchBack = Key.S;
    public const Key RollLeft = Key.A;
    public const Key RollRight = Key.D;
    public const Key YawLeft = Key.Q;
    public const Key YawRight = Key.E;
    public const Key CollectiveUp = Key.Space;
    public const Key CollectiveDown = Key.LeftShift;
    public const Key MachineGun = Key.F;
    public const Key Missile = Key.R;
    public const Key SwitchCamera = Key.C;
    public const Key Water = Key.B;
    public const Key Pause = Key.Escape;

    /// <summary>How far a trigger must be pulled to fire.</summary>
    public const float TriggerThreshold = 0.5f;

    public static ActionBinding Default(FlightAction action) => action switch
    {
        FlightAction.PitchForward => new(PitchForward, Key.UpArrow, PadControl.None),
        FlightAction.PitchBack => new(PitchBack, Key.DownArrow, PadControl.None),
        FlightAction.RollLeft => new(RollLeft, Key.LeftArrow, PadControl.None),
        FlightAction.RollRight => new(RollRight, Key.RightArrow, PadControl.None),
        FlightAction.YawLeft => new(YawLeft, null, PadControl.None),
        FlightAction.YawRight => new(YawRight, null, PadControl.None),
        FlightAction.CollectiveUp => new(CollectiveUp, null, PadControl.RightBumper),
        FlightAction.CollectiveDown => new(CollectiveDown, null, PadControl.LeftBumper),
        FlightAction.MachineGun => new(MachineGun, Key.MouseLeft, PadControl.RightTrigger),
        FlightAction.Missile => new(Missile, Key.MouseRight, PadControl.LeftTrigger),
        FlightAction.SwitchCamera => new(SwitchCamera, null, PadControl.Y),
        FlightAction.Water => new(Water, null, PadControl.None),
        _ => new(Pause, null, PadControl.None),
    };
}
