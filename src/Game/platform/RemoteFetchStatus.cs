namespace SkyLance.Game.Platform;

/// <summary>The outcome of the remote configuration service's last fetch; the names are the ones its log lines show.</summary>
public enum RemoteFetchStatus
{
    /// <summary>No fetch has finished yet, one is still running, or the server asked to be asked again later.</summary>
    Pending,

    Success,

    Failure,
}
