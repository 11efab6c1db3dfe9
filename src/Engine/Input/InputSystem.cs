using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Input;

/// <summary>
/// The host's input: polls its backend once, first in the frame, and keeps that snapshot (and the one before,
/// for down and up edges) for the whole frame, so every update, fixed update and late update of a frame sees the
/// same keys. Add it as the host's first module. Reads are array lookups; a poll allocates nothing.
/// Cursor hiding and locking belong to the device (<see cref="Device.IDevice.CursorLocked"/>), not here.
/// </summary>
public sealed partial class InputSystem : IHostModule
{
    private InputFrame _current = new();
    private InputFrame _previous = new();
    private Vector2 _leftStick;
    private Vector2 _rightStick;
    private float _deadZone = 0.2f;

    public InputSystem(IInputBackend backend) => Backend = backend;

    public IInputBackend Backend { get; }

    /// <summary>Stick deflection (0..0.95) below which a stick reads as centred; the rest of the travel is stretched back to 0..1.</summary>
    public float StickDeadZone
    {
        get => _deadZone;
        set => _deadZone = float.IsFinite(value) ? Math.Clamp(value, 0f, 0.95f) : 0f;
    }

    private bool _automationPending;

    /// <summary>The frame whose state is showing (the host's frame count at the last poll).</summary>
    public long PolledFrame { get; private set; }

    /// <summary>
    /// True in the frame after an automation acted (a script line ran, a soak run clicked): a click that goes
    /// straight to a control passes no device, yet it is someone using the game.
    /// </summary>
    public bool AutomationActed { get; private set; }

    /// <summary>Called by a script or a soak run between frames for each thing it does.</summary>
    public void NoteAutomation() => _automationPending = true;

    /// <summary>First in the frame: takes a new snapshot from the backend.</summary>
    public void BeginFrame(GameHost host)
    {
        AutomationActed = _automationPending;
        _automationPending = false;
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        Backend.Poll(_current, host);
        _leftStick = ApplyDeadZone(_current.LeftStick, _deadZone);
        _rightStick = ApplyDeadZone(_current.RightStick, _deadZone);
        PolledFrame = host.Time.FrameCount;
        Observer?.Polled(_current, host);
    }

    /// <summary>Told of every snapshot as soon as it is taken, before anything reads it (a flight recorder).</summary>
    public IInputObserver? Observer { get; set; }

    /// <summary>This frame's snapshot, for a reader that keeps a copy (a recorder noting what was held as it began).</summary>
    public InputFrame Current => _current;

    /// <summary>
    /// Takes <paramref name="frame"/> as this frame's snapshot, so the next frame's down and up edges are measured from
    /// it: a replay starts from what was held when its recording began.
    /// </summary>
    public void Prime(InputFrame frame) => _current.CopyFrom(frame);

    /// <summary>True on every frame the key is held.</summary>
    public bool GetKey(Key key) => _current.IsHeld(key);

    /// <summary>True only on the first frame the key is held.</summary>
    public bool GetKeyDown(Key key) => _current.IsHeld(key) && !_previous.IsHeld(key);

    /// <summary>True only on the first frame after the key was released.</summary>
    public bool GetKeyUp(Key key) => !_current.IsHeld(key) && _previous.IsHeld(key);

    /// <summary>True while any key or mouse button is held.</summary>
    public bool AnyKey
    {
        get
        {
            for (var i = 0; i < InputKeys.KeyCount; i++) if (_current.IsHeld((Key)i)) return true;
            return false;
        }
    }

    /// <summary>True on a frame in which some key or mouse button went down.</summary>
    public bool AnyKeyDown
    {
        get
        {
            for (var i = 0; i < InputKeys.KeyCount; i++) if (GetKeyDown((Key)i)) return true;
            return false;
        }
    }

    /// <summary>Pointer position in screen pixels from the window's top-left corner, +Y down. Touches arrive as the mouse.</summary>
    public Vector2 MousePosition => _current.MousePosition;

    /// <summary>Pointer movement since the last frame, in pixels, +Y down.</summary>
    public Vector2 MouseDelta => _current.MouseDelta;

    /// <summary>Wheel steps this frame; positive rolls away from the player.</summary>
    public float MouseWheel => _current.MouseWheel;

    public bool GetMouseButton(MouseButton button) => GetKey(button.ToKey());

    public bool GetMouseButtonDown(MouseButton button) => GetKeyDown(button.ToKey());

    public bool GetMouseButtonUp(MouseButton button) => GetKeyUp(button.ToKey());

    /// <summary>Characters typed this frame, in order, for text fields (editing keys such as Backspace arrive as keys).</summary>
    public ReadOnlySpan<char> TypedCharacters => _current.Typed;

    /// <summary>
    /// Keys, arrows and the left stick summed and clamped to -1..1; no smoothing, so the value is the same on
    /// every read within a frame.
    /// </summary>
    public float GetAxis(Axis axis)
    {
        var value = axis == Axis.Horizontal
            ? Direction(Key.D, Key.RightArrow, Key.A, Key.LeftArrow) + _leftStick.X
            : Direction(Key.W, Key.UpArrow, Key.S, Key.DownArrow) + _leftStick.Y;
        return Math.Clamp(value, -1f, 1f);
    }

    private float Direction(Key positive, Key positiveArrow, Key negative, Key negativeArrow)
    {
        var plus = GetKey(positive) || GetKey(positiveArrow) ? 1f : 0f;
        var minus = GetKey(negative) || GetKey(negativeArrow) ? 1f : 0f;
        return plus - minus;
    }
}
