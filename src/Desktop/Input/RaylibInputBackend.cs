using System.Numerics;
using Raylib_cs;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using EngineGamepadButton = SkyLance.Engine.Input.GamepadButton;
using EngineMouseButton = SkyLance.Engine.Input.MouseButton;
using RaylibMouseButton = Raylib_cs.MouseButton;

namespace SkyLance.Desktop.Input;

/// <summary>
/// Keyboard, mouse, wheel, typed text and gamepad 0 from raylib. Raylib gathers events when a frame's drawing
/// ends, so a poll sees everything up to the end of the previous frame. Touches come in as the mouse. The
/// device's cursor lock and visibility are applied here, on the first poll after they change (that needs a
/// window; the starting state, visible and free, makes no call).
/// </summary>
public sealed class RaylibInputBackend : IInputBackend
{
    private const int Pad = 0;

    private bool _cursorLocked;
    private bool _cursorVisible = true;

    /// <summary>A few hundred raylib calls, reading state raylib already holds; allocates nothing.</summary>
    public void Poll(InputFrame frame, GameHost host)
    {
        var keys = RaylibKeys.Keyboard;
        for (var i = 0; i < keys.Length; i++)
            if (keys[i] != KeyboardKey.Null) frame.Hold((Key)i, Raylib.IsKeyDown(keys[i]));
        frame.Hold(EngineMouseButton.Left.ToKey(), Raylib.IsMouseButtonDown(RaylibMouseButton.Left));
        frame.Hold(EngineMouseButton.Right.ToKey(), Raylib.IsMouseButtonDown(RaylibMouseButton.Right));
        frame.Hold(EngineMouseButton.Middle.ToKey(), Raylib.IsMouseButtonDown(RaylibMouseButton.Middle));
        frame.MousePosition = Raylib.GetMousePosition();
        frame.MouseDelta = Raylib.GetMouseDelta();
        frame.MouseWheel = Raylib.GetMouseWheelMove();
        ReadTyped(frame);
        ReadGamepad(frame);
        ApplyCursor(host);
    }

    private static void ReadTyped(InputFrame frame)
    {
        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            if (code < 0x10000)
            {
                frame.AddTyped((char)code);
                continue;
            }
            var offset = code - 0x10000;
            frame.AddTyped((char)(0xD800 + (offset >> 10)));
            frame.AddTyped((char)(0xDC00 + (offset & 0x3FF)));
        }
    }

    private static void ReadGamepad(InputFrame frame)
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return;
        frame.GamepadConnected = true;
        // Raylib's sticks read +Y down and its triggers -1 at rest; the engine wants +Y up and 0..1.
        frame.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        frame.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
        frame.LeftTrigger = TriggerPull(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger));
        frame.RightTrigger = TriggerPull(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger));
        var buttons = RaylibKeys.Gamepad;
        for (var i = 0; i < buttons.Length; i++) frame.Hold((EngineGamepadButton)i, Raylib.IsGamepadButtonDown(Pad, buttons[i]));
    }

    internal static float TriggerPull(float axis) => Math.Clamp((axis + 1f) * 0.5f, 0f, 1f);

    private void ApplyCursor(GameHost host)
    {
        var locked = host.Device.CursorLocked;
        var visible = host.Device.CursorVisible;
        if (locked == _cursorLocked && visible == _cursorVisible) return;
        if (locked) Raylib.DisableCursor();
        else
        {
            if (_cursorLocked) Raylib.EnableCursor();
            if (visible) Raylib.ShowCursor();
            else Raylib.HideCursor();
        }
        _cursorLocked = locked;
        _cursorVisible = visible;
    }
}
