using System.Buffers.Binary;
using System.Numerics;

namespace SkyLance.Engine.Input;

/// <summary>
/// Reads an <see cref="InputTape"/>'s bytes back, one frame at a time, into a frame of its own that carries the held
/// keys from one frame to the next. A tape that ends in the middle of a frame, or names a key this build does not have,
/// throws <see cref="FormatException"/>.
/// </summary>
public sealed class InputTapeReader(ReadOnlyMemory<byte> bytes, int frameCount)
{
    private readonly bool[] _keys = new bool[InputKeys.KeyCount];
    private readonly bool[] _buttons = new bool[InputKeys.GamepadButtonCount];
    private int _at;
    private Vector2 _pointer;
    private bool _padConnected;
    private Vector2 _leftStick;
    private Vector2 _rightStick;
    private float _leftTrigger;
    private float _rightTrigger;

    public int FrameCount => frameCount;

    /// <summary>Frames read so far.</summary>
    public int FramesRead { get; private set; }

    public bool AtEnd => FramesRead >= frameCount;

    /// <summary>The real seconds of the frame last read.</summary>
    public double Seconds { get; private set; }

    /// <summary>Reads the next frame; its seconds are in <see cref="Seconds"/>, its input goes to <see cref="WriteTo"/>.</summary>
    public void Next()
    {
        if (AtEnd) throw new InvalidOperationException("the tape has no more frames");
        var flags = (TapeFlags)Byte();
        if (flags.HasFlag(TapeFlags.Seconds)) Seconds = BinaryPrimitives.ReadDoubleLittleEndian(Take(8));
        if (flags.HasFlag(TapeFlags.Keys)) Toggle(_keys);
        if (flags.HasFlag(TapeFlags.Buttons)) Toggle(_buttons);
        if (flags.HasFlag(TapeFlags.Pointer)) _pointer = Vector();
        Motion = flags.HasFlag(TapeFlags.Motion) ? Vector() : Vector2.Zero;
        Wheel = flags.HasFlag(TapeFlags.Motion) ? Float() : 0;
        if (flags.HasFlag(TapeFlags.Pad))
        {
            _padConnected = Byte() != 0;
            _leftStick = Vector();
            _rightStick = Vector();
            _leftTrigger = Float();
            _rightTrigger = Float();
        }
        _typedStart = _typedCount = 0;
        if (flags.HasFlag(TapeFlags.Typed))
        {
            _typedCount = Byte();
            _typedStart = _at;
            Take(2 * _typedCount);
        }
        FramesRead++;
    }

    private Vector2 Motion { get; set; }
    private float Wheel { get; set; }
    private int _typedStart;
    private int _typedCount;

    /// <summary>Writes the frame last read into <paramref name="frame"/>.</summary>
    public void WriteTo(InputFrame frame)
    {
        for (var i = 0; i < _keys.Length; i++) frame.Hold((Key)i, _keys[i]);
        for (var i = 0; i < _buttons.Length; i++) frame.Hold((GamepadButton)i, _buttons[i]);
        frame.MousePosition = _pointer;
        frame.MouseDelta = Motion;
        frame.MouseWheel = Wheel;
        frame.GamepadConnected = _padConnected;
        frame.LeftStick = _leftStick;
        frame.RightStick = _rightStick;
        frame.LeftTrigger = _leftTrigger;
        frame.RightTrigger = _rightTrigger;
        var typed = bytes.Span.Slice(_typedStart, 2 * _typedCount);
        for (var i = 0; i < _typedCount; i++) frame.AddTyped((char)BinaryPrimitives.ReadUInt16LittleEndian(typed[(2 * i)..]));
    }

    private void Toggle(bool[] held)
    {
        var count = Byte();
        for (var i = 0; i < count; i++)
        {
            var index = Byte();
            if (index >= held.Length) throw new FormatException($"the tape names input {index}, which this build does not have");
            held[index] = !held[index];
        }
    }

    private byte Byte() => Take(1)[0];

    private float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    private Vector2 Vector() => new(Float(), Float());

    private ReadOnlySpan<byte> Take(int count)
    {
        if (_at + count > bytes.Length) throw new FormatException("the tape ends in the middle of a frame");
        var span = bytes.Span.Slice(_at, count);
        _at += count;
        return span;
    }
}
