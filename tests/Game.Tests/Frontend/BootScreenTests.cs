/*
 * Walks the splash and loading scenes on game time and checks what is visible, which scene is
 * current and which calls reached the advertising service. Times are tested in pairs, just before
 * and just after a limit, and add up within a test because the clock runs on from Enter or from
 * the click. Most tests use the recording network and read AdService.Instance.Calls; the one about
 * a covering advertisement needs the simulated network, which puts a real overlay on the screen.
 */
using SkyLance.Engine.Input;
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;
using SkyLance.Game.Tests.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The splash and the loading screen: their timings, banners, interstitial and link.</summary>
public sealed class BootScreenTests : GameStaticsTest
{
    [Fact]
    public void The_splash_swaps_pictures_at_3_seconds_and_leaves_for_loading_at_7()
    {
        using var game = FrontendFixture.Recording();
        game.Enter("Splash");
        Assert.True(game.ActiveInHierarchy("splash1"));
        Assert.False(game.ActiveInHierarchy("splash3"));

        // The running total goes 2.95, 3.05, 6.9 and 7.0 s, which encloses the picture swap at 3 s
        // and the scene change at 7 s.
        game.Advance(2.95);
        Assert.True(game.ActiveInHierarchy("splash1"));
        game.Advance(0.1);
        Assert.False(game.ActiveInHierarchy("splash1"));
        Assert.True(game.ActiveInHierarchy("splash3"));
        game.Advance(3.85);
        Assert.Equal("Splash", game.Host.SceneName);
        game.Advance(0.1);
        Assert.Equal("Loading", game.Host.SceneName);
    }

    [Fact]
    public void Without_the_remote_switches_the_loading_screen_shows_no_banner_and_continues_after_4_seconds()
    {
        using var game = FrontendFixture.Recording();
        game.Enter("Loading");
        Assert.Empty(AdService.Instance.Calls);
        Assert.False(game.ActiveInHierarchy("loadingpnl"));

        game.Click("loadingggg");
        Assert.True(game.ActiveInHierarchy("loadingpnl"));
        Assert.True(game.ActiveInHierarchy("intersite"));
        Assert.Empty(AdService.Instance.Calls);
        game.Advance(2);
        // Two of the four seconds have passed, so the bar is about half full; the margin allows
        // for frame steps.
        Assert.InRange(game.Find("loadingbarfill").GetComponent<Image>()!.FillAmount, 0.45f, 0.55f);
        // Brings the time since the click to 3.95 s, still on the loading screen; the next 0.1 s
        // makes 4.05 s and crosses the limit.
        game.Advance(1.95);
        Assert.Equal("Loading", game.Host.SceneName);
        game.Advance(0.1);
        Assert.Equal("Mainmenu", game.Host.SceneName);
    }

    [Fact]
    public void With_the_switches_on_the_loading_screen_asks_for_banners_and_its_interstitial_at_once()
    {
        using var game = FrontendFixture.Recording();
        // Set before the scene is entered, because the banners are asked for while it starts.
        foreach (var name in AdsFixture.RemoteSwitches) AdsFixture.SetSwitch(name, true);
        game.Enter("Loading");
        // The whole list is compared, so an additional banner, a missing one or another order
        // fails.
        Assert.Equal(["ShowBanner(0)", "ShowBanner(1)", "ShowBanner(3)"], AdService.Instance.Calls);

        game.Click("loadingggg");
        Assert.Equal("ShowInterstitial()", AdService.Instance.Calls[^1]);
        Assert.True(game.ActiveInHierarchy("loadingpnl"));
        // The same 4 s as without advertisements: the interstitial does not lengthen the wait.
        game.Advance(4.05);
        Assert.Equal("Mainmenu", game.Host.SceneName);
    }

    [Fact]
    public void Enter_presses_the_continue_button_unless_an_advertisement_covers_it()
    {
        using var game = FrontendFixture.WithSimulatedAds();
        game.Enter("Loading");
        // The simulated interstitial takes time to load; pressing Enter before it is ready would
        // leave nothing to cover the button.
        game.Host.RunUntil(() => game.Simulated.IsInterstitialReady);
        game.Host.Store.WriteInt("once", 1);
        AdsFixture.SetSwitch("AllAds", true);
        AdsFixture.SetSwitch("splashinter", true);

        game.Press(Key.Enter);
        Assert.True(game.ActiveInHierarchy("loadingpnl"));
        Assert.True(game.ActiveInHierarchy("adfullscreen"));
        // Counted after the first press, so the second one has to leave the service untouched
        // while the advertisement is up.
        var calls = AdService.Instance.Calls.Count;
        game.Press(Key.Enter);
        Assert.Equal(calls, AdService.Instance.Calls.Count);
    }

    [Fact]
    public void The_privacy_button_opens_the_in_game_page_and_no_web_address()
    {
        using var game = FrontendFixture.Recording();
        game.Enter("Loading");
        game.Click("privacypolic1");
        Assert.True(game.ActiveInHierarchy("PrivacyPage"));
        // The page is part of the scene; an address handed to the device would be listed here.
        Assert.Empty(game.Device.OpenedUrls);
        game.Click("privacyclose");
        Assert.False(game.ActiveInHierarchy("PrivacyPage"));
    }
}
