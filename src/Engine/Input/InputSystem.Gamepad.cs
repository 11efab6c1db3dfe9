using System.Numerics;

namespace SkyLance.Engine.Input;

public sealed partial class InputSystem
{
    /// <summary>Whether gamepad 0 is connected at this frame's poll; when it is not, every pad reading is neutral.</summary>
    public bool IsGamepadConnected => _current.GamepadConnected;

    /// <summary>Left stick after the dead zone: length 0..1, +X right, +Y up.</summary>
    public Vector2 LeftStick => _leftStick;

    /// <summary>Right stick after the dead zone, as <see cref="LeftStick"/>.</summary>
    public Vector2 RightStick => _rightStick;

    /// <summary>Left stick as the pad reported it at this frame's poll, before any dead zone, for readers that apply their own.</summary>
    public Vector2 RawLeftStick => _current.LeftStick;

    /// <summary>Right stick before any dead zone, as <see cref="RawLeftStick"/>.</summary>
    public Vector2 RawRightStick => _current.RightStick;

    /// <summary>Left trigger pull 0..1.</summary>
    public float LeftTrigger => Math.Clamp(_current.LeftTrigger, 0f, 1f);

    public float RightTrigger => Math.Clamp(_current.RightTrigger, 0f, 1f);

    /// <summary>Left trigger pull at the previous frame's poll, so a reader can tell the frame a pull crossed its threshold.</summary>
    public float PreviousLeftTrigger => Math.Clamp(_previous.LeftTrigger, 0f, 1f);

    public float PreviousRightTrigger => Math.Clamp(_previous.RightTrigger, 0f, 1f);

    public bool GetGamepadButton(GamepadButton button) => _current.IsHeld(button);

    public bool GetGamepadButtonDown(GamepadButton button) => _current.IsHeld(button) && !_previous.IsHeld(button);

    public bool GetGamepadButtonUp(GamepadButton button) => !_current.IsHeld(button) && _previous.IsHeld(button);

    /// <summary>
    /// Radial dead zone: inside <paramref name="deadZone"/> the stick is centred; outside, the remaining travel maps
    /// onto 0..1 in the same direction, so a small push past the zone gives a small value rather than a jump.
    /// </summary>
    public static Vector2 ApplyDeadZone(Vector2 raw, float deadZone)
    {
        if (!float.IsFinite(raw.X) || !float.IsFinite(raw.Y)) return Vector2.Zero;
        var length = raw.Length();
        if (length <= deadZone) return Vector2.Zero;
        var scaled = Math.Min(1f, (length - deadZone) / (1f - deadZone));
        return raw / length * scaled;
    }
}
