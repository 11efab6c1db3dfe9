namespace SkyLance.FlightKit;

/// <summary>Everything the pilot can bind to a key and a gamepad button, in the order the controls page lists them.</summary>
public enum FlightAction
{
    PitchForward,
    PitchBack,
    RollLeft,
    RollRight,
    YawLeft,
    YawRight,
    CollectiveUp,
    CollectiveDown,
    MachineGun,
    Missile,
    SwitchCamera,
    Water,
    Pause,
}

/// <summary>The three places an action can be bound: its key, a second key (the arrows, the mouse buttons), and a gamepad control.</summary>
public enum BindingSlot
{
    Key,
    SecondKey,
    Pad,
}
