namespace SkyLance.Game.Platform;

/// <summary>Where the remote configuration service gets its values: a web server, a file, or nothing.</summary>
public interface IRemoteConfigSource
{
    /// <summary>Names the source in log lines.</summary>
    string Description { get; }

    /// <summary>Whether the service can be used with this source at all.</summary>
    DependencyStatus Dependencies { get; }

    /// <summary>
    /// Runs on a background thread. Every problem with the source or its content is a
    /// <see cref="FetchOutcomeKind.Failed"/> outcome, never an exception; the task is cancelled only
    /// through <paramref name="abandon"/>, or when the source itself gives the fetch up.
    /// </summary>
    Task<FetchOutcome> FetchAsync(CancellationToken abandon);
}
