/*
 * Stands in for a remote configuration source so that tests decide when and how a fetch ends.
 * FetchAsync records a pending task, and Finish or GiveUp then completes the newest one, so a
 * fetch must have begun first.
 */
using SkyLance.Game.Platform;

namespace SkyLance.Game.Tests.Support;

/// <summary>A configuration source whose fetches finish only when the test says so, and how.</summary>
internal sealed class ControlledSource : IRemoteConfigSource
{
    private readonly List<TaskCompletionSource<FetchOutcome>> _fetches = new();

    public string Description => "controlled source";

    public DependencyStatus Dependencies { get; set; } = DependencyStatus.Available;

    public int FetchCount
    {
        get
        {
            lock (_fetches) return _fetches.Count;
        }
    }

    public Task<FetchOutcome> FetchAsync(CancellationToken abandon)
    {
        // Keeps the awaiting code from running inside the call that completes the fetch.
        var fetch = new TaskCompletionSource<FetchOutcome>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Try, because the token may be cancelled after the fetch has already ended.
        abandon.Register(() => fetch.TrySetCanceled(abandon));
        lock (_fetches) _fetches.Add(fetch);
        return fetch.Task;
    }

    public void Finish(FetchOutcome outcome) => Latest().SetResult(outcome);

    /// <summary>The source drops the fetch without an outcome.</summary>
    public void GiveUp() => Latest().SetCanceled();

    private TaskCompletionSource<FetchOutcome> Latest()
    {
        lock (_fetches) return _fetches[^1];
    }
}
