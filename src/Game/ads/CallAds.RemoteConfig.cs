using SkyLance.Game.Platform;

namespace SkyLance.Game.Ads;

// The chain that fills the switches, once per run. Every continuation arrives on the main thread, so the
// switches are written on the thread the gates read them on; a failure stops the chain and leaves them false. Its
// progress lines go to the log file only: a player at the terminal did not ask for them.
public sealed partial class CallAds
{
    private static readonly Dictionary<string, bool> NoDefaults = new();

    private RemoteConfigFetchInfo _lastFetch;

    /// <summary>Hands the service an empty set of defaults, so a key the server does not define reads false.</summary>
    public void InitializeRemoteConfig() =>
        Remote.SetDefaults(NoDefaults).ContinueWithOnMainThread(_ =>
        {
            Log.Detail("RemoteConfig configured and ready!");
            isRemoteConfig = true;
            FetchDataAsync();
        });

    /// <summary>Starts a fetch that never uses a cached copy; the handle is the pending work.</summary>
    public RemoteTask FetchDataAsync()
    {
        Log.Detail("Fetching data...");
        var fetchTask = Remote.Fetch(TimeSpan.Zero);
        fetchTask.ContinueWithOnMainThread(FetchComplete);
        return fetchTask;
    }

    private void DependenciesChecked(RemoteTask<DependencyStatus> check)
    {
        var status = check.Result;
        if (status != DependencyStatus.Available)
        {
            Log.Write($"error: could not resolve all remote configuration dependencies: {status}");
            return;
        }
        Log.Detail("Remote configuration dependencies are available");
        Remote.SetAnalyticsEnabled(true);
        Log.Detail("Analytics collection is enabled");
        InitializeRemoteConfig();
    }

    private void FetchComplete(RemoteTask fetchTask)
    {
        if (!fetchTask.IsCompleted)
        {
            Log.Detail("Retrieval hasn't finished.");
            return;
        }
        _lastFetch = new RemoteConfigFetchInfo(Remote.FetchStatus(), Remote.FetchTime());
        if (_lastFetch.Status != RemoteFetchStatus.Success)
        {
            Log.Detail(string.Format("{0} failed. Status: {1}", nameof(FetchComplete), _lastFetch.Status));
            return;
        }
        Remote.Activate().ContinueWithOnMainThread(_ => ActivationDone());
    }

    private void ActivationDone()
    {
        Log.Detail(string.Format("Remote data loaded. Last fetch time {0}.", _lastFetch.Time));
        dataFetched = true;
        CopyRemoteSwitches(Remote);
        if (splashinter) Log.Detail("ok");
    }
}
