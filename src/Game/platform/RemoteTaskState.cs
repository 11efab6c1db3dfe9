namespace SkyLance.Game.Platform;

/// <summary>Where the work behind a <see cref="RemoteTask"/> stands.</summary>
public enum RemoteTaskState
{
    /// <summary>The work is still going on.</summary>
    Running,

    /// <summary>The work finished and did what it was asked.</summary>
    Succeeded,

    /// <summary>The work finished without doing what it was asked; <see cref="RemoteTask.Error"/> says why.</summary>
    Faulted,

    /// <summary>The work was given up before it finished (the service shut down, or the source dropped it).</summary>
    Abandoned,
}
