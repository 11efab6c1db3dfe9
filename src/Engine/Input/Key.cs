namespace SkyLance.Engine.Input;

/// <summary>
/// A key or mouse button as the game reads it. The mouse buttons are keys too, so a script can hold
/// <see cref="MouseLeft"/> like any key; <see cref="InputSystem.GetMouseButton"/> reads the same state.
/// Script names are parsed by <see cref="KeyNames"/>.
/// </summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equals, Comma, Period, Slash, Backslash, Semicolon, Apostrophe, LeftBracket, RightBracket, Backquote,
    MouseLeft, MouseRight, MouseMiddle,
}

/// <summary>The three mouse buttons the game reads; each is also a <see cref="Key"/>.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>Gamepad buttons by position (A is the bottom face button, as on an Xbox pad).</summary>
public enum GamepadButton
{
    A, B, X, Y,
    LeftBumper, RightBumper,
    Back, Start,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftStick, RightStick,
}

/// <summary>Named axes composed from keys and the left stick; see <see cref="InputSystem.GetAxis"/>.</summary>
public enum Axis
{
    /// <summary>D / right arrow / stick right is +1; A / left arrow / stick left is -1.</summary>
    Horizontal,

    /// <summary>W / up arrow / stick up is +1; S / down arrow / stick down is -1.</summary>
    Vertical,
}

/// <summary>Helpers for the input enums.</summary>
public static class InputKeys
{
    /// <summary>Number of <see cref="Key"/> values (the size of a key table).</summary>
    public const int KeyCount = (int)Key.MouseMiddle + 1;

    /// <summary>Number of <see cref="GamepadButton"/> values.</summary>
    public const int GamepadButtonCount = (int)GamepadButton.RightStick + 1;

    public static Key ToKey(this MouseButton button) => Key.MouseLeft + (int)button;

    public static bool IsMouseButton(this Key key) => key >= Key.MouseLeft;
}
