using SkyLance.Engine.Core;

namespace SkyLance.Engine.Input;

/// <summary>Where input comes from: the real devices, a script, or nothing. Polled once per frame.</summary>
public interface IInputBackend
{
    /// <summary>
    /// Writes the devices' state now into <paramref name="frame"/> (cleared beforehand). Runs in
    /// <see cref="InputSystem.BeginFrame"/>, the first thing in a frame, after the host's clock has moved to the new frame.
    /// </summary>
    void Poll(InputFrame frame, GameHost host);
}

/// <summary>No devices: nothing is ever pressed, the pointer rests at the origin and no pad is connected.</summary>
public sealed class NullInputBackend : IInputBackend
{
    public void Poll(InputFrame frame, GameHost host) { }
}
