using SkyLance.Engine.Input;

namespace SkyLance.FlightKit;

/// <summary>
/// The default bindings. Keys: W/S pitch, A/D roll, Q/E yaw, Space/Left Shift collective (arrows pitch and roll
/// too), F machine gun, R missile, C camera. Mouse: left machine gun, right missile. Gamepad: left stick cyclic,
/// right stick X yaw and Y collective, bumpers collective down/up, right trigger machine gun, left trigger missile,
/// Y camera.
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
    public const GamepadButton PadSwitchCamera = GamepadButton.Y;

    /// <summary>How far a trigger must be pulled to fire.</summary>
    public const float TriggerThreshold = 0.5f;

    /// <summary>Keys, mouse-free, and the gamepad summed into raw commands (before invert and sensitivity).</summary>
    public static FlightInput Read(InputSystem input)
    {
        var collective = Axis(input, CollectiveUp, CollectiveDown) + input.RightStick.Y
            + (input.GetGamepadButton(GamepadButton.RightBumper) ? 1f : 0f) - (input.GetGamepadButton(GamepadButton.LeftBumper) ? 1f : 0f);
        var pitch = Axis(input, PitchForward, PitchBack) + Axis(input, Key.UpArrow, Key.DownArrow) + input.LeftStick.Y;
        var roll = Axis(input, RollRight, RollLeft) + Axis(input, Key.RightArrow, Key.LeftArrow) + input.LeftStick.X;
        var yaw = Axis(input, YawRight, YawLeft) + input.RightStick.X;
        return new FlightInput(collective, pitch, roll, yaw).Clamped();
    }

    public static bool MachineGunHeld(InputSystem input, bool withMouse) =>
        input.GetKey(MachineGun) || (withMouse && input.GetMouseButton(MouseButton.Left)) || input.RightTrigger >= TriggerThreshold;

    public static bool MissileHeld(InputSystem input, bool withMouse) =>
        input.GetKey(Missile) || (withMouse && input.GetMouseButton(MouseButton.Right)) || input.LeftTrigger >= TriggerThreshold;

    private static float Axis(InputSystem input, Key positive, Key negative) =>
        (input.GetKey(positive) ? 1f : 0f) - (input.GetKey(negative) ? 1f : 0f);
}
