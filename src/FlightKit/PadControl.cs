using SkyLance.Engine.Input;

namespace SkyLance.FlightKit;

/// <summary>A gamepad control an action can be bound to: a button, or a trigger pulled past <see cref="KeyMap.TriggerThreshold"/>.</summary>
public enum PadControl
{
    None,
    A, B, X, Y,
    LeftBumper, RightBumper,
    Back, Start,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftStick, RightStick,
    LeftTrigger, RightTrigger,
}

/// <summary>Reads a <see cref="PadControl"/> from the input's snapshot; allocates nothing.</summary>
public static class PadControls
{
    /// <summary>The buttons of the pad in <see cref="PadControl"/>'s order after <see cref="PadControl.None"/>, so a button maps by offset.</summary>
    private const int FirstButton = (int)PadControl.A;

    public static bool IsHeld(InputSystem input, PadControl control) => control switch
    {
        PadControl.None => false,
        PadControl.LeftTrigger => input.LeftTrigger >= KeyMap.TriggerThreshold,
        PadControl.RightTrigger => input.RightTrigger >= KeyMap.TriggerThreshold,
        _ => input.GetGamepadButton(ToButton(control)),
    };

    public static bool WentDown(InputSystem input, PadControl control) => control switch
    {
        PadControl.None => false,
        PadControl.LeftTrigger => input.LeftTrigger >= KeyMap.TriggerThreshold && !(input.PreviousLeftTrigger >= KeyMap.TriggerThreshold),
        PadControl.RightTrigger => input.RightTrigger >= KeyMap.TriggerThreshold && !(input.PreviousRightTrigger >= KeyMap.TriggerThreshold),
        _ => input.GetGamepadButtonDown(ToButton(control)),
    };

    /// <summary>The first control that went down this frame, or <see cref="PadControl.None"/>.</summary>
    public static PadControl FirstDown(InputSystem input)
    {
        for (var control = PadControl.A; control <= PadControl.RightTrigger; control++)
            if (WentDown(input, control)) return control;
        return PadControl.None;
    }

    private static GamepadButton ToButton(PadControl control) => (GamepadButton)((int)control - FirstButton);
}
