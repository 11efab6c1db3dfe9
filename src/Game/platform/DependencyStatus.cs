namespace SkyLance.Game.Platform;

/// <summary>Whether the remote configuration service can be used in this run.</summary>
public enum DependencyStatus
{
    Available,

    /// <summary>The service has been turned off for this installation.</summary>
    UnavailableDisabled,

    /// <summary>A part the service needs is not installed.</summary>
    UnavailableMissing,

    /// <summary>A part the service needs is too old and must be updated first.</summary>
    UnavailableOutdated,
}
