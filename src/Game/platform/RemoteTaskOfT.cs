namespace SkyLance.Game.Platform;

/// <summary>A <see cref="RemoteTask"/> that completes with a value.</summary>
public sealed class RemoteTask<T> : RemoteTask
{
    private T _result = default!;

    internal RemoteTask(MainThreadDispatcher dispatcher) : base(dispatcher)
    {
    }

    /// <summary>The value the work completed with; reading it before success is a programming error.</summary>
    public T Result => State == RemoteTaskState.Succeeded
        ? _result
        : throw new InvalidOperationException($"the remote task has no result: it is {State}");

    /// <summary>Runs <paramref name="continuation"/> on the main thread once the work has left <see cref="RemoteTaskState.Running"/>.</summary>
    public void ContinueWithOnMainThread(Action<RemoteTask<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        AddContinuation(() => continuation(this));
    }

    internal void Succeed(T result)
    {
        if (State != RemoteTaskState.Running) return;
        _result = result;
        Succeed();
    }
}
