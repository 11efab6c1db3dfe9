using System.Numerics;

namespace SkyLance.Engine.Input;

/// <summary>
/// The raw state of the devices at one poll, written by an <see cref="IInputBackend"/> into a buffer the
/// <see cref="InputSystem"/> owns and clears before each poll. Several backends may write into one frame:
/// a held key stays held whoever set it.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Most characters one frame takes; a faster typist's extra characters wait for the next frame's poll in the backend.</summary>
    public const int MaximumTypedCharacters = 64;

    private readonly bool[] _keys = new bool[InputKeys.KeyCount];
    private readonly bool[] _buttons = new bool[InputKeys.GamepadButtonCount];
    private readonly char[] _typed = new char[MaximumTypedCharacters];

    /// <summary>Pointer position in screen pixels, origin at the window's top-left corner, +Y down.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Pointer movement since the last poll in pixels (+Y down); with a locked cursor the only sign of movement.</summary>
    public Vector2 MouseDelta { get; set; }

    /// <summary>Wheel steps since the last poll; positive rolls away from the player.</summary>
    public float MouseWheel { get; set; }

    public bool GamepadConnected { get; set; }

    /// <summary>Left stick as the pad reports it, each axis -1..1, +Y up, before the dead zone.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>Right stick, as <see cref="LeftStick"/>.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>Left trigger pull 0 (rest) .. 1.</summary>
    public float LeftTrigger { get; set; }

    public float RightTrigger { get; set; }

    public int TypedCount { get; private set; }

    public ReadOnlySpan<char> Typed => _typed.AsSpan(0, TypedCount);

    public bool IsHeld(Key key) => _keys[(int)key];

    /// <summary>Marks the key held; false leaves it as it is, so one writer cannot release another's key.</summary>
    public void Hold(Key key, bool held = true)
    {
        if (held) _keys[(int)key] = true;
    }

    public bool IsHeld(GamepadButton button) => _buttons[(int)button];

    public void Hold(GamepadButton button, bool held = true)
    {
        if (held) _buttons[(int)button] = true;
    }

    /// <summary>Adds a typed character; returns false (and drops it) when this frame's buffer is full.</summary>
    public bool AddTyped(char character)
    {
        if (TypedCount == _typed.Length) return false;
        _typed[TypedCount++] = character;
        return true;
    }

    /// <summary>Makes this frame a copy of <paramref name="other"/>.</summary>
    public void CopyFrom(InputFrame other)
    {
        Array.Copy(other._keys, _keys, _keys.Length);
        Array.Copy(other._buttons, _buttons, _buttons.Length);
        Array.Copy(other._typed, _typed, other.TypedCount);
        TypedCount = other.TypedCount;
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        MouseWheel = other.MouseWheel;
        GamepadConnected = other.GamepadConnected;
        LeftStick = other.LeftStick;
        RightStick = other.RightStick;
        LeftTrigger = other.LeftTrigger;
        RightTrigger = other.RightTrigger;
    }

    internal void Clear()
    {
        Array.Clear(_keys);
        Array.Clear(_buttons);
        TypedCount = 0;
        MousePosition = default;
        MouseDelta = default;
        MouseWheel = 0;
        GamepadConnected = false;
        LeftStick = RightStick = default;
        LeftTrigger = RightTrigger = 0;
    }
}
