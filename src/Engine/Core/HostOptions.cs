using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;

namespace SkyLance.Engine.Core;

/// <summary>What a host is built from: its services and how it treats errors in game code.</summary>
public sealed class HostOptions
{
    public required ISettingsStore Store { get; init; }
    public required IDevice Device { get; init; }
    public int? Seed { get; init; }

    /// <summary>
    /// When true, an exception thrown by a behaviour or a sequence is logged and the frame goes on, as a player expects;
    /// when false (tests) it propagates, so a fault cannot hide.
    /// </summary>
    public bool ContainErrors { get; init; }
}
