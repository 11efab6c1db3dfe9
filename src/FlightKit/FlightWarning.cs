namespace SkyLance.FlightKit;

/// <summary>Why the helicopter is being turned back, if it is.</summary>
public enum FlightWarning
{
    None,

    /// <summary>Within the warning band under the ceiling, or above it.</summary>
    Ceiling,

    /// <summary>Near or past the edge of the flying area.</summary>
    AreaEdge,
}
