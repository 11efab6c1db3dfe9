using System.Collections.Concurrent;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Platform;

/// <summary>
/// Carries work from background threads to the main thread: anything posted runs at the start of a later
/// frame, before input and fixed steps, in the order it was posted.
/// </summary>
public sealed class MainThreadDispatcher : IHostModule
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Number of posted actions not yet run.</summary>
    public int PendingCount => _queue.Count;

    /// <summary>Queues <paramref name="action"/> for the next frame; safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    /// <summary>
    /// First in the frame: runs what was queued before the frame began. What those actions post runs in the next
    /// frame, so a chain of steps advances one step per frame and cannot hold a frame forever. Costs nothing
    /// when the queue is empty.
    /// </summary>
    public void BeginFrame(GameHost host) => RunPending();

    /// <summary>Runs what was queued before the call; used by <see cref="BeginFrame"/>.</summary>
    public void RunPending()
    {
        for (var count = _queue.Count; count > 0 && _queue.TryDequeue(out var action); count--) action();
    }
}
