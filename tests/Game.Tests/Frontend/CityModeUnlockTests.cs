/*
 * Follows the citymodeAD button to its three outcomes. The tests mark the first run as done, open
 * the mode choice with start2 and click the button. The active objects and the saved keys then
 * show whether the mode is still locked: citymodeAD stands for locked and citymode for unlocked.
 */
using SkyLance.Engine.Device;
using SkyLance.Game.Ads;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>Unlocking city mode with a rewarded video: offline, with no video, and watched to the end.</summary>
public sealed class CityModeUnlockTests : GameStaticsTest
{
    [Fact]
    public void Offline_the_unlock_shows_the_no_internet_notice_and_asks_for_nothing()
    {
        using var game = FrontendFixture.Recording(new TestDevice { IsNetworkReachable = false });
        game.Host.Store.WriteInt(SavedKeys.Once, 1);
        game.Enter("Mainmenu");
        game.Click("start2");
        game.Click("citymodeAD");

        Assert.True(game.ActiveInHierarchy("nointernet"));
        // With no network the request must be stopped before it reaches the advertisement service,
        // not merely fail there.
        Assert.DoesNotContain("ShowRewarded()", AdService.Instance.Calls);
        game.Click("nointernetclose");
        Assert.False(game.ActiveInHierarchy("nointernet"));
        Assert.True(game.ActiveInHierarchy("citymodeAD"));
    }

    /// <summary>
    /// The test does not wait for a rewarded video to load, so the request is made and fails at
    /// once. The player sees the same notice as when offline, and the unlock key stays unwritten.
    /// </summary>
    [Fact]
    public void With_no_video_ready_the_failure_shows_the_notice_and_city_mode_stays_locked()
    {
        using var game = FrontendFixture.WithSimulatedAds();
        game.Host.Store.WriteInt(SavedKeys.Once, 1);
        game.Enter("Mainmenu");
        game.Click("start2");
        game.Click("citymodeAD");

        Assert.Equal("ShowRewarded()", AdService.Instance.Calls[^1]);
        Assert.True(game.ActiveInHierarchy("nointernet"));
        Assert.True(game.ActiveInHierarchy("citymodeAD"));
        Assert.Equal(0, game.Host.Store.ReadInt(SavedKeys.CitymodeUnlocked, 0));
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_and_closed_unlocks_city_mode_for_good()
    {
        using var game = FrontendFixture.WithSimulatedAds();
        game.Host.Store.WriteInt(SavedKeys.Once, 1);
        game.Enter("Mainmenu");
        game.Host.RunUntil(() => game.Simulated.IsRewardedReady);
        game.Click("start2");
        // An unusual time scale shows what closing does: the video stops time at 0, and closing
        // sets it to 1 rather than back to 0.5.
        game.Host.Time.TimeScale = 0.5f;
        game.Click("citymodeAD");

        Assert.True(game.ActiveInHierarchy("adfullscreen"));
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.Contains("not interactable", game.ClickProblem("adclose"));
        Assert.Contains("covered by", game.ClickProblem("citymodeAD"));
        // These frames play the video to its end. The button is still locked afterwards because
        // the unlock is granted on closing, not when the countdown finishes.
        game.Host.Frames(310);
        Assert.True(game.ActiveInHierarchy("citymodeAD"));
        game.Click("adclose");

        Assert.False(game.ActiveInHierarchy("adfullscreen"));
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.False(game.ActiveInHierarchy("citymodeAD"));
        Assert.True(game.ActiveInHierarchy("citymode"));
        Assert.Equal(2, game.Host.Store.ReadInt(SavedKeys.CitymodeUnlocked, 0));
        Assert.Equal(2, game.Host.Store.ReadInt(SavedKeys.CitymodeAdShown, 0));
        game.Enter("Mainmenu");
        // Checks the object's own flag, since the mode choice has not been opened in the newly
        // entered menu.
        Assert.True(game.Find("citymode").ActiveSelf);
    }
}
