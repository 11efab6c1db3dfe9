/*
 * Boots the advertising layer on a host, waits for the remote values, changes scene and then calls
 * two gates to see which ad calls come out. Both scenes are registered before they are loaded, and
 * the gates are called only once dataFetched is true, because the switches start false. A small
 * wrapper disposes the layer's remote configuration when the test ends.
 */
using SkyLance.Game.Ads;
using SkyLance.Game.Platform;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Ads;

public sealed class AdsBootTests : GameStaticsTest
{
    [Fact]
    public void The_booted_layer_survives_scene_loads_and_opens_the_shipped_placements_on_the_simulated_network()
    {
        var host = GameTestHost.Create();
        host.Scenes.Register("Loading", static _ => { });
        host.Scenes.Register("Mainmenu", static _ => { });
        using var layer = new DisposableLayer(AdsBoot.Install(host, remoteConfig: null));

        host.LoadSceneNow("Mainmenu");
        host.RunUntil(() => CallAds.dataFetched);
        host.LoadSceneNow("Loading");
        host.Frames(1);
        CallAds.instance!.TopLeftB();
        CallAds.instance.Next();
        host.Frames(70);

        // Read after the second scene load, so a layer destroyed with its scene would fail here.
        Assert.True(CallAds.instance.IsAlive);
        Assert.True(AdService.Instance.IsAlive);
        // The desktop's file keeps banners off and the interstitial between levels on.
        Assert.False(layer.Layer.Network.IsBannerVisible(CallAds.TopLeftSlot));
        Assert.Equal(["ShowInterstitial()"], AdService.Instance.Calls);
    }

    private sealed class DisposableLayer(AdsLayer layer) : IDisposable
    {
        public AdsLayer Layer { get; } = layer;

        public void Dispose() => Layer.RemoteConfig.Dispose();
    }
}
