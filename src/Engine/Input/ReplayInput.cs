using SkyLance.Engine.Core;

namespace SkyLance.Engine.Input;

/// <summary>
/// Input from a recorded tape instead of the devices: each poll gives the frame the tape's frame loop read last
/// (<see cref="InputTapeReader.Next"/>, called before the frame so the loop knows its seconds).
/// </summary>
public sealed class ReplayInput(InputTapeReader tape) : IInputBackend
{
    public InputTapeReader Tape => tape;

    public void Poll(InputFrame frame, GameHost host) => tape.WriteTo(frame);
}
