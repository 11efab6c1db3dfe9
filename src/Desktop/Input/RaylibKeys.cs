/*
 * Translates the engine's keys and pad buttons into raylib's through two switch methods, which run
 * once for each engine value while the static tables are built. RaylibInputBackend.Poll then walks
 * both tables every frame and casts each index back to the engine value, so an entry's position is
 * its meaning. Poll skips keyboard entries that are Null, while it queries each pad entry as it
 * stands, Unknown included.
 */
using Raylib_cs;
using SkyLance.Engine.Input;
using EngineGamepadButton = SkyLance.Engine.Input.GamepadButton;
using RaylibGamepadButton = Raylib_cs.GamepadButton;

namespace SkyLance.Desktop.Input;

/// <summary>The engine's keys and pad buttons as raylib names them, in tables indexed by the engine value.</summary>
internal static class RaylibKeys
{
    /// <summary>Raylib key for each <see cref="Key"/>; the mouse buttons map to <see cref="KeyboardKey.Null"/>.</summary>
    public static readonly KeyboardKey[] Keyboard = BuildKeyboard();

    /// <summary>Raylib pad button for each engine <see cref="EngineGamepadButton"/>, by position (A = bottom face).</summary>
    public static readonly RaylibGamepadButton[] Gamepad = BuildGamepad();

    /// <summary>
    /// The three range arms add an offset, so they need letters, digits and F-keys to run without
    /// gaps and in the same order in both enums: Key.C is Key.A + 2 and becomes KeyboardKey.A + 2,
    /// which is C. A key with no arm here falls through to Null and Poll never reports it, so a new
    /// engine key needs its own arm.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Delete => KeyboardKey.Delete,
        Key.Insert => KeyboardKey.Insert,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.UpArrow => KeyboardKey.Up,
        Key.DownArrow => KeyboardKey.Down,
        Key.LeftArrow => KeyboardKey.Left,
        Key.RightArrow => KeyboardKey.Right,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Minus => KeyboardKey.Minus,
        Key.Equals => KeyboardKey.Equal,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        Key.Slash => KeyboardKey.Slash,
        Key.Backslash => KeyboardKey.Backslash,
        Key.Semicolon => KeyboardKey.Semicolon,
        Key.Apostrophe => KeyboardKey.Apostrophe,
        Key.LeftBracket => KeyboardKey.LeftBracket,
        Key.RightBracket => KeyboardKey.RightBracket,
        Key.Backquote => KeyboardKey.Grave,
        _ => KeyboardKey.Null,
    };

    /// <summary>
    /// The bumpers map to raylib's Trigger1 buttons; the analogue triggers are not here because
    /// RaylibInputBackend reads them as axes. LeftStick and RightStick mean pressing the stick
    /// down, not moving it.
    /// </summary>
    public static RaylibGamepadButton ToRaylib(EngineGamepadButton button) => button switch
    {
        EngineGamepadButton.A => RaylibGamepadButton.RightFaceDown,
        EngineGamepadButton.B => RaylibGamepadButton.RightFaceRight,
        EngineGamepadButton.X => RaylibGamepadButton.RightFaceLeft,
        EngineGamepadButton.Y => RaylibGamepadButton.RightFaceUp,
        EngineGamepadButton.LeftBumper => RaylibGamepadButton.LeftTrigger1,
        EngineGamepadButton.RightBumper => RaylibGamepadButton.RightTrigger1,
        EngineGamepadButton.Back => RaylibGamepadButton.MiddleLeft,
        EngineGamepadButton.Start => RaylibGamepadButton.MiddleRight,
        EngineGamepadButton.DPadUp => RaylibGamepadButton.LeftFaceUp,
        EngineGamepadButton.DPadDown => RaylibGamepadButton.LeftFaceDown,
        EngineGamepadButton.DPadLeft => RaylibGamepadButton.LeftFaceLeft,
        EngineGamepadButton.DPadRight => RaylibGamepadButton.LeftFaceRight,
        EngineGamepadButton.LeftStick => RaylibGamepadButton.LeftThumb,
        EngineGamepadButton.RightStick => RaylibGamepadButton.RightThumb,
        _ => RaylibGamepadButton.Unknown,
    };

    /// <summary>
    /// Slot i holds the raylib key for (Key)i, so the table covers engine values 0 to KeyCount - 1
    /// and the mouse buttons in that range get Null.
    /// </summary>
    private static KeyboardKey[] BuildKeyboard()
    {
        var table = new KeyboardKey[InputKeys.KeyCount];
        for (var i = 0; i < table.Length; i++) table[i] = ToRaylib((Key)i);
        return table;
    }

    private static RaylibGamepadButton[] BuildGamepad()
    {
        var table = new RaylibGamepadButton[InputKeys.GamepadButtonCount];
        for (var i = 0; i < table.Length; i++) table[i] = ToRaylib((EngineGamepadButton)i);
        return table;
    }
}
