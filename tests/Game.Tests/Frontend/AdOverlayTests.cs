/*
 * Drives the overlay through AdService with simulated advertisements and looks at the scene
 * objects it switches on and off. Both tests start in the Loading scene and run the host until the
 * simulator reports an advertisement ready, because nothing can be shown before that.
 */
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The overlay that draws the simulated advertisements: banners by slot, and the full-screen countdown and close.</summary>
public sealed class AdOverlayTests : GameStaticsTest
{
    [Fact]
    public void Banners_show_in_their_slots_once_loaded_and_stay_across_scene_loads_until_hidden()
    {
        using var game = FrontendFixture.WithSimulatedAds();
        game.Enter("Loading");
        for (var slot = 0; slot < 4; slot++) AdService.Instance.ShowBanner(slot);
        // Asking for a banner does not show it at once; it appears only after loading, so the test
        // waits for the last slot requested before checking the four.
        Assert.False(game.ActiveInHierarchy("adbanner0"));
        game.Host.RunUntil(() => game.Simulated.IsBannerVisible(3));

        for (var slot = 0; slot < 4; slot++) Assert.True(game.ActiveInHierarchy($"adbanner{slot}"));
        game.Enter("Mainmenu");
        Assert.True(game.ActiveInHierarchy("adbanner0"));
        // The menu hides slot 2, while 0 and 3 survive the scene change.
        Assert.False(game.ActiveInHierarchy("adbanner2"));
        Assert.True(game.ActiveInHierarchy("adbanner3"));
    }

    [Fact]
    public void An_interstitial_counts_down_on_real_time_and_closes_only_when_allowed()
    {
        using var game = FrontendFixture.WithSimulatedAds();
        game.Enter("Loading");
        game.Host.RunUntil(() => game.Simulated.IsInterstitialReady);
        AdService.Instance.ShowInterstitial();
        game.Host.Frames(1);

        var countdown = game.Find("adcountdown").GetComponent<Text>()!;
        Assert.Equal("You can close this in 3 s", countdown.Content);
        // The two refusals have different causes: the close button is reachable but disabled
        // during the countdown, and the button behind is blocked by the overlay on top.
        Assert.Contains("not interactable", game.ClickProblem("adclose"));
        Assert.Contains("covered by", game.ClickProblem("loadingggg"));
        // After 90 more frames the label has gone from 3 to 2, and another 100 take it past the
        // end, when closing becomes possible.
        game.Host.Frames(90);
        Assert.Equal("You can close this in 2 s", countdown.Content);
        game.Host.Frames(100);
        Assert.Equal("You can close this now", countdown.Content);

        game.Click("adclose");
        Assert.False(game.ActiveInHierarchy("adfullscreen"));
        Assert.Null(game.Simulated.Showing);
        // This click succeeds only if the closed overlay no longer covers the button.
        game.Click("loadingggg");
    }
}
