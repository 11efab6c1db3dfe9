using System.Numerics;

namespace SkyLance.Engine.UI;

/// <summary>
/// A pointer and keyboard set by code. Presses, releases, keys and typed text are held until the next frame reads
/// them and then forgotten; the position and the held button stay as set.
/// </summary>
public sealed class ScriptedUiPointer : IUiPointerSource
{
    private readonly List<char> _typed = new();
    private bool _pressed;
    private bool _released;
    private bool _backspace;
    private bool _enter;
    private bool _left;
    private bool _right;

    public Vector2 Position { get; set; }
    public bool Held { get; private set; }

    public void MoveTo(float x, float y) => Position = new Vector2(x, y);

    public void Press()
    {
        Held = true;
        _pressed = true;
    }

    public void Release()
    {
        Held = false;
        _released = true;
    }

    public void Type(string text) => _typed.AddRange(text);

    public void PressBackspace() => _backspace = true;
    public void PressEnter() => _enter = true;
    public void PressLeft() => _left = true;
    public void PressRight() => _right = true;

    public void ReadFrame(UiPointerFrame frame)
    {
        frame.Position = Position;
        frame.PrimaryPressed = _pressed;
        frame.PrimaryHeld = Held;
        frame.PrimaryReleased = _released;
        frame.BackspacePressed = _backspace;
        frame.EnterPressed = _enter;
        frame.LeftPressed = _left;
        frame.RightPressed = _right;
        for (var i = 0; i < _typed.Count; i++) frame.AddTyped(_typed[i]);
        _typed.Clear();
        _pressed = _released = _backspace = _enter = _left = _right = false;
    }
}
