/*
 * Checks that Completeads offers the completion interstitial and then the rectangle banner
 * whenever its object becomes active, each behind its own switch. The switches are set first,
 * because adding the component already makes the first offer.
 */
using SkyLance.Game.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Ads;

public sealed class CompleteadsTests : GameStaticsTest
{
    [Fact]
    public void Each_activation_including_the_first_offers_the_completion_interstitial_then_the_rectangle_banner()
    {
        var ads = new AdsFixture();
        CallAds.AllAds = CallAds.CompleteInt = CallAds.Rectangle = true;
        var panel = ads.Host.AddRoot<Completeads>("completepnl").Owner;

        panel.SetActive(false);
        panel.SetActive(true);
        panel.SetActive(false);
        panel.SetActive(true);

        // AddRoot gives one round and each SetActive(true) another; deactivating adds nothing.
        string[] once = ["ShowInterstitial()", "ShowBanner(2)"];
        Assert.Equal([.. once, .. once, .. once], AdService.Instance.Calls);
    }

    [Fact]
    public void With_the_rectangle_switched_off_only_the_interstitial_is_offered()
    {
        var ads = new AdsFixture();
        CallAds.AllAds = CallAds.CompleteInt = true;

        ads.Host.AddRoot<Completeads>("completepnl");

        Assert.Equal(["ShowInterstitial()"], AdService.Instance.Calls);
    }
}
