/*
 * Checks the advertising wrapper against a recording network: which calls it logs, when a garage
 * unlock is granted, and what the state dump contains. AdsFixture supplies the host, the service
 * and the gates, and the tests read results from the service's call log, the network's request
 * list or the host's store. The switches are static fields on CallAds, so they are shared by
 * whatever runs in the process.
 */
using System.Text.Json;
using SkyLance.Game.Ads;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Ads;

public sealed class AdServiceTests : GameStaticsTest
{
    [Fact]
    public void Without_a_network_every_call_is_recorded_and_neither_rewarded_callback_fires()
    {
        var ads = new AdsFixture();
        ads.Service.Network = null;
        var fired = 0;

        // Both callbacks raise the same counter, so a single zero check covers reward and failure
        // alike.
        ads.Service.ShowRewarded(() => fired++, () => fired++);
        ads.Service.ShowBanner(9);
        ads.Service.HideBanner(2);
        ads.Service.ShowInterstitial();

        Assert.Equal(0, fired);
        Assert.Equal(["ShowRewarded()", "ShowBanner(9)", "HideBanner(2)", "ShowInterstitial()"], AdService.Instance.Calls);
        Assert.Same(ads.Service, AdService.Instance);
    }

    /// <summary>
    /// Only a stored 1 is due: with a video ready it unlocks and drops to 0, while 0 and 2 are left
    /// alone. Without a video the 1 is kept, and a ready rewarded interstitial is requested
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, "unlock", 0)]
    [InlineData(true, false, 0, "", 0)]
    [InlineData(true, false, 2, "", 2)]
    [InlineData(false, true, 1, "rewarded interstitial", 1)]
    [InlineData(false, false, 1, "", 1)]
    public void The_garage_unlock_grants_a_due_unlock_when_a_video_is_ready_without_showing_it(
        bool videoReady, bool interstitialReady, int garageBefore, string expected, int garageAfter)
    {
        var ads = new AdsFixture();
        ads.Network.IsRewardedReady = videoReady;
        ads.Network.IsRewardedInterstitialReady = interstitialReady;
        ads.Host.Store.WriteInt(SavedKeys.Garage, garageBefore);
        // The unlock is written to the network's own request list, so one string shows both
        // whether it ran and whether an ad was requested.
        ads.Service.GarageUnlock = () => ads.Network.Requests.Add("unlock");

        ads.Service.Show_RewardedVideoAd_RewardedIntersitialAd();

        Assert.Equal(expected, string.Join(",", ads.Network.Requests));
        // The fallback of -1 tells a missing key from a stored 0.
        Assert.Equal(garageAfter, ads.Host.Store.ReadInt(SavedKeys.Garage, -1));
    }

    [Fact]
    public void A_due_garage_unlock_with_no_garage_stays_due()
    {
        var ads = new AdsFixture();
        ads.Network.IsRewardedReady = true;
        ads.Host.Store.WriteInt(SavedKeys.Garage, 1);

        // GarageUnlock is left unset here, so the stored 1 must survive for a later attempt.
        ads.Service.Show_RewardedVideoAd_RewardedIntersitialAd();

        Assert.Equal(1, ads.Host.Store.ReadInt(SavedKeys.Garage, -1));
    }

    [Fact]
    public void The_dump_section_lists_every_switch_in_declaration_order_and_every_call()
    {
        var ads = new AdsFixture();
        CallAds.AllAds = CallAds.Partonerewarded = true;
        ads.Gates.HidRec();
        ads.Service.ShowRewarded(() => { }, () => { });

        using var buffer = new MemoryStream();
        // The writer is disposed before the buffer is read, because it holds output back until it
        // is flushed.
        using (var json = new Utf8JsonWriter(buffer)) new AdsStateSection(ads.Host).Write(json);
        using var dump = JsonDocument.Parse(buffer.ToArray());

        var switches = dump.RootElement.GetProperty("switches").EnumerateObject().ToList();
        // The first fifteen names match the fixture's order, but the last three are spelt out
        // because the dump puts PartTwoRewarded before Adaptive.
        Assert.Equal(["isRemoteConfig", "dataFetched", .. AdsFixture.RemoteSwitches[..15], "PartTwoRewarded", "Adaptive", "Partonerewarded"],
            switches.Select(p => p.Name));
        Assert.Equal(["AllAds", "Partonerewarded"], switches.Where(p => p.Value.GetBoolean()).Select(p => p.Name));
        Assert.Equal(["HideBanner(2)", "ShowRewarded()"], dump.RootElement.GetProperty("calls").EnumerateArray().Select(c => c.GetString()));
        Assert.True(AdService.Switch("AllAds"));
        Assert.Null(AdService.Switch("NoSuchSwitch"));
    }
}
