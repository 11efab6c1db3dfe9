using SkyLance.Engine.Input;

namespace SkyLance.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>
    /// The host's input snapshot for this frame. Looked up on each use (a short scan of the host's modules);
    /// throws when the host has no <see cref="InputSystem"/>, so a missing module cannot pass for "no key held".
    /// </summary>
    public InputSystem Input =>
        Host.GetModule<InputSystem>() ?? throw new InvalidOperationException("this host has no InputSystem module; add one (NullInputBackend for no devices)");
}
