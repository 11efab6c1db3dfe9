using System.Buffers.Binary;
using System.Numerics;

namespace SkyLance.Engine.Input;

/// <summary>
/// Frames of input as a run saw them, each with the real seconds it was run with, written as changes from the frame
/// before: a frame in which nothing changed costs one byte. The buffer doubles when full, so appending allocates only
/// a few times over a long run and never per frame. <see cref="InputTapeReader"/> reads it back frame by frame.
/// </summary>
public sealed class InputTape
{
    private readonly InputFrame _last = new();
    private byte[] _bytes;
    private double _lastSeconds;

    public InputTape(int capacity = 16 * 1024) => _bytes = new byte[Math.Max(64, capacity)];

    /// <summary>Frames appended so far.</summary>
    public int FrameCount { get; private set; }

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Bytes => _bytes.AsSpan(0, Length);

    /// <summary>Appends one frame: what <paramref name="frame"/> holds, run with <paramref name="realSeconds"/>.</summary>
    public void Append(double realSeconds, InputFrame frame)
    {
        // The largest frame: flags, seconds, every key and button toggled, three pointer floats, pad, typed text.
        Reserve(1 + 8 + 1 + InputKeys.KeyCount + 1 + InputKeys.GamepadButtonCount + 20 + 25 + 1 + 2 * InputFrame.MaximumTypedCharacters);
        var flagsAt = Length++;
        var flags = TapeFlags.None;
        if (BitConverter.DoubleToInt64Bits(realSeconds) != BitConverter.DoubleToInt64Bits(_lastSeconds))
        {
            flags |= TapeFlags.Seconds;
            PutDouble(realSeconds);
            _lastSeconds = realSeconds;
        }
        if (PutToggles(frame, keys: true)) flags |= TapeFlags.Keys;
        if (PutToggles(frame, keys: false)) flags |= TapeFlags.Buttons;
        if (frame.MousePosition != _last.MousePosition)
        {
            flags |= TapeFlags.Pointer;
            PutVector(frame.MousePosition);
        }
        if (frame.MouseDelta != Vector2.Zero || frame.MouseWheel != 0)
        {
            flags |= TapeFlags.Motion;
            PutVector(frame.MouseDelta);
            PutFloat(frame.MouseWheel);
        }
        if (PadChanged(frame))
        {
            flags |= TapeFlags.Pad;
            _bytes[Length++] = frame.GamepadConnected ? (byte)1 : (byte)0;
            PutVector(frame.LeftStick);
            PutVector(frame.RightStick);
            PutFloat(frame.LeftTrigger);
            PutFloat(frame.RightTrigger);
        }
        if (frame.TypedCount > 0)
        {
            flags |= TapeFlags.Typed;
            _bytes[Length++] = (byte)frame.TypedCount;
            foreach (var c in frame.Typed)
            {
                BinaryPrimitives.WriteUInt16LittleEndian(_bytes.AsSpan(Length), c);
                Length += 2;
            }
        }
        _bytes[flagsAt] = (byte)flags;
        _last.CopyFrom(frame);
        FrameCount++;
    }

    private bool PutToggles(InputFrame frame, bool keys)
    {
        var countAt = Length;
        var count = 0;
        var total = keys ? InputKeys.KeyCount : InputKeys.GamepadButtonCount;
        Length++;
        for (var i = 0; i < total; i++)
        {
            var now = keys ? frame.IsHeld((Key)i) : frame.IsHeld((GamepadButton)i);
            var before = keys ? _last.IsHeld((Key)i) : _last.IsHeld((GamepadButton)i);
            if (now == before) continue;
            _bytes[Length++] = (byte)i;
            count++;
        }
        if (count == 0)
        {
            Length = countAt;
            return false;
        }
        _bytes[countAt] = (byte)count;
        return true;
    }

    private bool PadChanged(InputFrame frame) =>
        frame.GamepadConnected != _last.GamepadConnected || frame.LeftStick != _last.LeftStick || frame.RightStick != _last.RightStick
        || BitConverter.SingleToInt32Bits(frame.LeftTrigger) != BitConverter.SingleToInt32Bits(_last.LeftTrigger)
        || BitConverter.SingleToInt32Bits(frame.RightTrigger) != BitConverter.SingleToInt32Bits(_last.RightTrigger);

    /// <summary>Empties the tape for a new run, keeping its buffer.</summary>
    public void Clear()
    {
        Length = 0;
        FrameCount = 0;
        _lastSeconds = 0;
        _last.Clear();
    }

    private void PutDouble(double value)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(_bytes.AsSpan(Length), value);
        Length += 8;
    }

    private void PutFloat(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(_bytes.AsSpan(Length), value);
        Length += 4;
    }

    private void PutVector(Vector2 value)
    {
        PutFloat(value.X);
        PutFloat(value.Y);
    }

    private void Reserve(int bytes)
    {
        if (Length + bytes <= _bytes.Length) return;
        Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, Length + bytes));
    }
}

[Flags]
internal enum TapeFlags : byte
{
    None = 0,
    Seconds = 1,
    Keys = 2,
    Buttons = 4,
    Pointer = 8,
    Motion = 16,
    Pad = 32,
    Typed = 64,
}
