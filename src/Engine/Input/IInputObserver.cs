using SkyLance.Engine.Core;

namespace SkyLance.Engine.Input;

/// <summary>Watches the input system's snapshots; see <see cref="InputSystem.Observer"/>.</summary>
public interface IInputObserver
{
    /// <summary>Runs in <see cref="InputSystem.BeginFrame"/>, right after the poll; must not allocate.</summary>
    void Polled(InputFrame frame, GameHost host);
}
