using System.Numerics;

namespace SkyLance.Engine.Input;

public sealed partial class ScriptedInput
{
    private Vector2? _pendingPointer;
    private Vector2? _pointer;
    private Vector2? _lastDevicePointer;

    /// <summary>Puts the pointer at <paramref name="position"/> (screen pixels, top-left origin) from the next frame; that frame's delta is the jump.</summary>
    public void MoveMouse(Vector2 position) => _pendingPointer = position;

    /// <summary>Moves the pointer to <paramref name="position"/> and presses <paramref name="button"/> there for one frame.</summary>
    public void Click(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MoveMouse(position);
        PressKey(button.ToKey());
    }

    private void ApplyPointer(InputFrame frame)
    {
        var device = frame.MousePosition;
        if (_lastDevicePointer is { } last && last != device) _pointer = null;
        _lastDevicePointer = device;
        if (_pendingPointer is { } target)
        {
            frame.MouseDelta += target - (_pointer ?? device);
            _pointer = target;
            _pendingPointer = null;
        }
        if (_pointer is { } pointer) frame.MousePosition = pointer;
    }
}
