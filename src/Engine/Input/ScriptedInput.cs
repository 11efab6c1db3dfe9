using SkyLance.Engine.Core;

namespace SkyLance.Engine.Input;

/// <summary>
/// Input driven by code: the automation script and tests. Every action takes effect at the next poll (the next
/// frame). It can sit over the real devices, and then either may hold a key; the scripted pointer stays where
/// it was put until the real mouse moves. Holds count game time, so a time scale of 0 keeps a held key down.
/// Steady polling allocates nothing.
/// </summary>
public sealed partial class ScriptedInput : IInputBackend
{
    /// <summary>Slack for sums of frame times, which carry rounding.</summary>
    private const double TimeSlack = 1e-6;

    private readonly IInputBackend? _devices;
    private readonly List<HeldKey> _holds = new();
    private readonly Queue<char> _typing = new();

    /// <param name="devices">Real devices to combine with, or null for script alone.</param>
    public ScriptedInput(IInputBackend? devices = null) => _devices = devices;

    /// <summary>True when no scripted key is held or waiting and no typed text is waiting.</summary>
    public bool IsIdle => _holds.Count == 0 && _typing.Count == 0;

    /// <summary>
    /// Holds <paramref name="key"/> from the next frame for <paramref name="gameSeconds"/> of game time, counted from
    /// the start of that frame; the first frame that starts at or after the end reads the key as up (its up edge).
    /// A hold of 0 seconds or less lasts one frame.
    /// </summary>
    public void Hold(Key key, float gameSeconds) =>
        _holds.Add(new HeldKey(key, float.IsFinite(gameSeconds) ? Math.Max(0, gameSeconds) : 0, oneFrame: false));

    /// <summary>Presses <paramref name="key"/> for exactly one frame: down next frame, up the frame after.</summary>
    public void PressKey(Key key) => _holds.Add(new HeldKey(key, 0, oneFrame: true));

    /// <summary>Ends every scripted hold of <paramref name="key"/>; the next frame reads it as up unless a device holds it.</summary>
    public void Release(Key key)
    {
        for (var i = _holds.Count - 1; i >= 0; i--)
            if (_holds[i].Key == key) _holds.RemoveAt(i);
    }

    /// <summary>Types <paramref name="text"/>: its characters arrive in the next frame (more than a frame holds spill into the following ones).</summary>
    public void Type(string text)
    {
        foreach (var c in text) _typing.Enqueue(c);
    }

    public void Poll(InputFrame frame, GameHost host)
    {
        _devices?.Poll(frame, host);
        var frameStart = host.Time.Now - host.Time.FrameDeltaTime;
        for (var i = _holds.Count - 1; i >= 0; i--)
        {
            var hold = _holds[i];
            if (!hold.Started)
            {
                hold.Started = true;
                hold.ReleaseAt = frameStart + hold.Seconds;
                _holds[i] = hold;
            }
            else if (hold.OneFrame || frameStart >= hold.ReleaseAt - TimeSlack)
            {
                _holds.RemoveAt(i);
                continue;
            }
            frame.Hold(hold.Key);
        }
        while (_typing.Count > 0 && frame.AddTyped(_typing.Peek())) _typing.Dequeue();
        ApplyPointer(frame);
    }

    private struct HeldKey(Key key, double seconds, bool oneFrame)
    {
        public readonly Key Key = key;
        public readonly double Seconds = seconds;
        public readonly bool OneFrame = oneFrame;
        public bool Started;
        public double ReleaseAt;
    }
}
