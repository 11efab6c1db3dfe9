namespace SkyLance.Engine.Navigation;

/// <summary>The outcome of an agent's last path request.</summary>
public enum NavPathStatus
{
    /// <summary>No destination has been requested yet.</summary>
    None,

    /// <summary>A path to the destination (or to the walkable point nearest it) was found.</summary>
    Complete,

    /// <summary>The destination cannot be reached; the agent stays where it is.</summary>
    Invalid,
}
