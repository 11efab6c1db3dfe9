using SkyLance.Engine.Core;
using SkyLance.Game.Platform;

namespace SkyLance.Game.Ads;

/// <summary>
/// Puts the advertising layer into a host at boot, before the first scene loads, whichever scene that is:
/// the dispatcher, the remote configuration service and the simulated network as modules, and the two
/// persistent objects "CallAds" and "AdService".
/// </summary>
public static class AdsBoot
{
    /// <param name="remoteConfig">The remote-config option: an http(s) address, a file path, "none", or null for the shipped file.</param>
    /// <param name="presenter">Draws banners and overlays; nothing is drawn when null.</param>
    public static AdsLayer Install(GameHost host, string? remoteConfig, IAdPresenter? presenter = null, SimulatedAdTimings? timings = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var dispatcher = host.GetModule<MainThreadDispatcher>();
        if (dispatcher == null)
        {
            dispatcher = new MainThreadDispatcher();
            host.AddModule(dispatcher);
        }
        var remote = new RemoteConfigService(RemoteConfigSources.FromOption(remoteConfig), dispatcher, host.Device, work: host.BackgroundWork);
        host.AddModule(remote);
        var network = new SimulatedAdNetwork(host, presenter, timings);
        host.AddModule(network);

        SceneObject callAdsObject, serviceObject;
        using (host.Build())
        {
            callAdsObject = host.CreateObject("CallAds");
            callAdsObject.AddComponent<CallAds>();
            serviceObject = host.CreateObject("AdService");
            serviceObject.AddComponent<AdService>().Network = network;
        }
        // CallAds marks itself when it starts, but the first scene load comes before any start and would destroy it.
        host.MarkPersistent(callAdsObject);
        host.MarkPersistent(serviceObject);
        return new AdsLayer(dispatcher, remote, network);
    }
}
