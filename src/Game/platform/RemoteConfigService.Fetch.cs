using SkyLance.Engine.Device;

namespace SkyLance.Game.Platform;

// Fetching: the source runs on a background thread, and its outcome is applied on the main thread, so the
// status, the values and the log are only ever touched there.
public sealed partial class RemoteConfigService
{
    /// <summary>
    /// Gets the current values from the source, or uses the last fetched copy when it is younger than
    /// <paramref name="cacheAge"/> (zero: never). The status reads "Pending" until the fetch has finished.
    /// With the device offline the fetch fails at once, whatever the source.
    /// </summary>
    public RemoteTask Fetch(TimeSpan cacheAge)
    {
        var fetch = new RemoteTask(_dispatcher);
        if (_fetched != null && cacheAge > TimeSpan.Zero && _localClock() - _fetchedAt < cacheAge)
        {
            _status = RemoteFetchStatus.Success;
            fetch.Succeed();
            return fetch;
        }
        _status = RemoteFetchStatus.Pending;
        if (!_device.IsNetworkReachable)
        {
            Apply(fetch, FetchOutcome.Failed("the device has no network connection"));
            return fetch;
        }
        var token = _shutdown.Token;
        _work.Begin();
        Task.Run(() => _source.FetchAsync(token), token)
            .ContinueWith(done =>
            {
                _dispatcher.Post(() => Finish(fetch, done));
                _work.End();
            }, TaskScheduler.Default);
        return fetch;
    }

    private void Finish(RemoteTask fetch, Task<FetchOutcome> done)
    {
        if (done.IsCanceled)
        {
            Log.Write($"remote config: the fetch from {_source.Description} was given up before it finished");
            fetch.Abandon("the fetch was given up");
            return;
        }
        Apply(fetch, done.IsFaulted
            ? FetchOutcome.Failed($"{done.Exception!.GetBaseException().GetType().Name}: {done.Exception.GetBaseException().Message}")
            : done.Result);
    }

    private void Apply(RemoteTask fetch, FetchOutcome outcome)
    {
        _fetchTime = _localClock();
        switch (outcome.Kind)
        {
            case FetchOutcomeKind.Values:
                _status = RemoteFetchStatus.Success;
                _fetched = outcome.Values;
                _fetchedAt = _fetchTime;
                foreach (var key in outcome.NonBooleanKeys)
                    Log.Write($"remote config: '{LogText.Outside(key)}' from {LogText.Outside(_source.Description)} is not a boolean; it reads false");
                fetch.Succeed();
                break;
            case FetchOutcomeKind.Throttled:
                _status = RemoteFetchStatus.Pending;
                Log.Write($"remote config: fetch throttled: {LogText.Outside(outcome.Reason)}");
                fetch.Fault(outcome.Reason);
                break;
            default:
                _status = RemoteFetchStatus.Failure;
                // Asked for with "none", the failure is the point: the file gets it, the terminal does not.
                var failure = $"remote config: fetch from {LogText.Outside(_source.Description)} failed: {LogText.Outside(outcome.Reason)}";
                if (_source is NoRemoteConfigSource) Log.Detail(failure);
                else Log.Write(failure);
                fetch.Fault(outcome.Reason);
                break;
        }
    }
}
