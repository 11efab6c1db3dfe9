namespace SkyLance.Game.Platform;

/// <summary>
/// A handle to asynchronous work of the remote configuration service. It is completed on the main thread
/// only, and every continuation is delivered through the dispatcher at the start of a later frame, never
/// inside the caller, whatever the outcome.
/// </summary>
public class RemoteTask
{
    private readonly MainThreadDispatcher _dispatcher;
    private List<Action>? _continuations;

    internal RemoteTask(MainThreadDispatcher dispatcher) => _dispatcher = dispatcher;

    public RemoteTaskState State { get; private set; } = RemoteTaskState.Running;

    /// <summary>True once the work has finished, successfully or not; false while running and when it was abandoned.</summary>
    public bool IsCompleted => State is RemoteTaskState.Succeeded or RemoteTaskState.Faulted;

    public bool IsFaulted => State == RemoteTaskState.Faulted;

    /// <summary>Why the work faulted or was abandoned; null otherwise.</summary>
    public string? Error { get; private set; }

    /// <summary>Runs <paramref name="continuation"/> on the main thread once the work has left <see cref="RemoteTaskState.Running"/>.</summary>
    public void ContinueWithOnMainThread(Action<RemoteTask> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        AddContinuation(() => continuation(this));
    }

    internal void Succeed() => Finish(RemoteTaskState.Succeeded, null);

    internal void Fault(string why) => Finish(RemoteTaskState.Faulted, why);

    internal void Abandon(string why) => Finish(RemoteTaskState.Abandoned, why);

    private protected void AddContinuation(Action run)
    {
        if (State != RemoteTaskState.Running)
        {
            _dispatcher.Post(run);
            return;
        }
        (_continuations ??= new()).Add(run);
    }

    private protected void Finish(RemoteTaskState state, string? why)
    {
        if (State != RemoteTaskState.Running) return;
        State = state;
        Error = why;
        if (_continuations == null) return;
        foreach (var run in _continuations) _dispatcher.Post(run);
        _continuations = null;
    }
}
