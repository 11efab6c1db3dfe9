using SkyLance.Engine.Core;
using SkyLance.Game.Ads;
using SkyLance.Game.Platform;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Ads;

/// <summary>A booted advertising layer over a given configuration source, with a fixed local clock.</summary>
internal sealed class ChainFixture : IDisposable
{
    public static readonly DateTime FetchMoment = new(2026, 12, 23, 7, 5, 9, DateTimeKind.Local);

    private static readonly string[] Endings = ["Remote data loaded.", "FetchComplete failed.", "Retrieval hasn't finished.", "error:"];

    public ChainFixture(IRemoteConfigSource source, bool online = true)
    {
        Host = GameTestHost.Create();
        Host.TestDevice().IsNetworkReachable = online;
        var dispatcher = new MainThreadDispatcher();
        Host.AddModule(dispatcher);
        Remote = new RemoteConfigService(source, dispatcher, Host.Device, () => FetchMoment);
        Host.AddModule(Remote);
        Network = new RecordingAdNetwork();
        Host.AddRoot<AdService>("AdService", s => s.Network = Network);
        Host.AddRoot<CallAds>("CallAds");
    }

    public GameHost Host { get; }

    public RemoteConfigService Remote { get; }

    public RecordingAdNetwork Network { get; }

    public static string LoadedLine => string.Format("Remote data loaded. Last fetch time {0}.", FetchMoment);

    /// <summary>The lines the chain itself writes, without the service's own reasons.</summary>
    public List<string> ChainLines => Host.LogLines().Where(l => !l.StartsWith("remote config:", StringComparison.Ordinal)).ToList();

    public List<string> ServiceLines => Host.LogLines().Where(l => l.StartsWith("remote config:", StringComparison.Ordinal)).ToList();

    /// <summary>Runs until the chain has ended one way or another, then a second more, so a step after the end would show.</summary>
    public void RunChain()
    {
        Host.RunUntil(() => Host.LogLines().Any(l => Array.Exists(Endings, e => l.StartsWith(e, StringComparison.Ordinal))));
        Host.Frames(60);
    }

    public void Dispose() => Remote.Dispose();
}
