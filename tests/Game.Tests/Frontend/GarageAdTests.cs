/*
 * Covers the two garage buttons that can unlock the helicopter on show without paying: garageads,
 * which asks for a rewarded video, and garagebonus, which acts on that request later. The stored
 * Garage key links them: garageads sets it to 1 when the device is online, and garagebonus grants
 * an unlock only while it is 1 and a video is ready. Tests that need a video to play use the
 * simulated network, while the others use the recording one, whose readiness is set by hand and
 * whose requests can be read. The static CallAds switches must be set before garageads is clicked.
 */
using SkyLance.Engine.Device;
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>Unlocking the helicopter on show for advertisements: the rewarded video, and the service's second garage button.</summary>
public sealed class GarageAdTests : GameStaticsTest
{
    [Fact]
    public void A_rewarded_video_watched_to_the_end_unlocks_the_one_on_show_and_leaves_the_balance()
    {
        using var game = GarageFixture.Open(coins: 100, simulatedAds: true);
        // The simulated video takes time to become ready; a click before that takes the failure
        // path tested further down.
        game.Host.RunUntil(() => game.Simulated.IsRewardedReady);
        CallAds.AllAds = CallAds.Partonerewarded = true;
        game.ShowHelicopter(3);

        game.Click("garageads");
        Assert.True(game.ActiveInHierarchy("adfullscreen"));
        game.Host.Frames(310);
        game.Click("adclose");
        game.Frames(1);

        Assert.True(game.Owns(3));
        Assert.Equal("0", game.Text("price"));
        Assert.True(game.ActiveSelf("selectButton"));
        Assert.Equal(100, game.Coins());
        // An unlock through the video leaves the key at 1, unlike one through garagebonus, which
        // sets it back to 0.
        Assert.Equal(1, game.Host.Store.ReadInt(SavedKeys.Garage, 0));
    }

    [Theory]
    [InlineData(false, true, true, 0, true)]
    [InlineData(true, false, true, 1, false)]
    [InlineData(true, true, false, 1, false)]
    [InlineData(true, true, true, 1, false)]
    public void The_video_button_offline_or_with_a_switch_off_shows_no_video(bool online, bool allAds, bool partOneRewarded, int garageKey, bool noInternet)
    {
        // The network check comes first: offline, the key stays 0 and the notice appears. With a
        // switch off, the key is still written but ShowRewarded is not called. In the last row it
        // is called, yet nothing is unlocked, because the recording network has no video ready.
        using var game = GarageFixture.Open(device: new TestDevice { IsNetworkReachable = online });
        CallAds.AllAds = allAds;
        CallAds.Partonerewarded = partOneRewarded;
        game.ShowHelicopter(2);

        game.Click("garageads");

        Assert.Equal(garageKey, game.Host.Store.ReadInt(SavedKeys.Garage, 0));
        Assert.Equal(noInternet, game.ActiveSelf("nointernet"));
        Assert.Equal(allAds && partOneRewarded && online, AdService.Instance.Calls.Contains("ShowRewarded()"));
        Assert.False(game.Owns(2));
    }

    [Fact]
    public void A_failed_video_shows_the_no_internet_notice_and_unlocks_nothing()
    {
        using var game = GarageFixture.Open(simulatedAds: true);
        CallAds.AllAds = CallAds.Partonerewarded = true;
        game.ShowHelicopter(1);

        game.Click("garageads");

        Assert.True(game.ActiveSelf("nointernet"));
        Assert.False(game.Owns(1));
    }

    /// <summary>
    /// A grant also adds the helicopter's price to the wallet, so number 2 turns 100 into 100 +
    /// 1200 = 1300. Helicopter 0 costs nothing, so only the key changes. A ready video takes
    /// precedence over a ready interstitial, and without a video the key stays 1 for a later press.
    /// </summary>
    public static TheoryData<bool, bool, int, int, int, int, string?> BonusCases => new()
    {
        // video ready, interstitial ready, "Garage", shown, wallet after, "Garage" after, network request
        { true, false, 1, 1, 100 + 600, 0, null },
        { true, true, 1, 2, 100 + 1200, 0, null },
        { true, false, 0, 1, 100, 0, null },
        { true, false, 1, 0, 100, 0, null },
        { false, true, 1, 1, 100, 1, "rewarded interstitial" },
        { false, false, 1, 1, 100, 1, null },
    };

    [Theory]
    [MemberData(nameof(BonusCases))]
    public void The_bonus_button_grants_an_asked_for_unlock_with_its_price_only_while_a_video_is_ready(
        bool videoReady, bool interstitialReady, int garageKey, int shown, int wallet, int garageAfter, string? request)
    {
        using var game = GarageFixture.Open(coins: 100, before: g => g.Host.Store.WriteInt(SavedKeys.Garage, garageKey));
        game.ShowHelicopter(shown);
        game.Network!.IsRewardedReady = videoReady;
        game.Network.IsRewardedInterstitialReady = interstitialReady;
        // Drops whatever was requested while the menu and garage opened, so the list holds only
        // what the bonus button causes.
        game.Network.Requests.Clear();

        game.Click("garagebonus");
        game.Frames(1);

        var unlocked = videoReady && garageKey == 1;
        // Helicopter 0 is owned from the start, so it counts as owned whether or not the button
        // granted anything.
        Assert.Equal(unlocked || shown == 0, game.Owns(shown));
        Assert.Equal(wallet, game.Coins());
        Assert.Equal(wallet.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Text("TotalCoins"));
        Assert.Equal(garageAfter, game.Host.Store.ReadInt(SavedKeys.Garage, 0));
        Assert.Equal(request == null ? [] : [request], game.Network.Requests);
        Assert.Equal(unlocked || shown == 0, game.ActiveSelf("selectButton"));
    }

    [Fact]
    public void The_bonus_button_unlocks_the_helicopter_selected_when_pressed_not_the_one_the_video_was_asked_for()
    {
        using var game = GarageFixture.Open();
        game.ShowHelicopter(1);
        game.Click("garageads");
        // The request made on helicopter 1 stores only that an unlock was asked for, not which
        // one. The bonus therefore goes to number 4, whose price of 3000 lands in an empty wallet.
        game.ShowHelicopter(4);
        game.Network!.IsRewardedReady = true;

        game.Click("garagebonus");

        Assert.False(game.Owns(1));
        Assert.True(game.Owns(4));
        Assert.Equal(3000, game.Coins());
        Assert.Same(VehicleSelectionN.instance, GarageFixture.Garage);
    }
}
