/*
 * Checks the state the menu builds on entering its scene, before any button is clicked. Each test
 * prepares its inputs, which are store keys, ad switches, host settings or the static flags on
 * Gamemanager, then enters the menu and reads which objects are active. Keys and flags must be set
 * before Enter, because the panels and locks are chosen as the menu starts. The coin text is the
 * exception, as it keeps following the store afterwards.
 */
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;
using SkyLance.Game.Mission;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>What the menu shows when it starts, from the saved keys and the flags a level leaves behind.</summary>
public sealed class MainmenuSetupTests : GameStaticsTest
{
    [Fact]
    public void The_first_start_shows_the_first_run_controls_and_the_daily_reward_and_the_second_does_not()
    {
        using var game = FrontendFixture.Recording();
        game.Enter("Mainmenu");

        Assert.True(game.ActiveInHierarchy("start1"));
        Assert.False(game.ActiveInHierarchy("start2"));
        Assert.True(game.ActiveInHierarchy("dailyreward"));
        // The menu itself stores the key on its first start; the default of -1 would show if it
        // had not. That write is what makes the second Enter behave as a later run.
        Assert.Equal(1, game.Host.Store.ReadInt(SavedKeys.Once, -1));
        Assert.Same(game.Menu, Mainmenu.ins);

        game.Enter("Mainmenu");
        Assert.False(game.ActiveInHierarchy("start1"));
        Assert.True(game.ActiveInHierarchy("start2"));
        Assert.False(game.ActiveInHierarchy("dailyreward"));
        Assert.True(game.ActiveInHierarchy("Minpanel"));
        Assert.False(game.ActiveInHierarchy("modepnll"));
    }

    [Fact]
    public void Starting_sets_full_volume_and_normal_time_and_asks_for_the_banners_in_order()
    {
        using var game = FrontendFixture.Recording();
        foreach (var name in new[] { "AllAds", "Topleft", "TopRight", "Adaptive", "Rectangle" }) AdsFixture.SetSwitch(name, true);
        // Both values are moved away from 1 first, so the reset by the menu can be seen.
        game.Host.MasterVolume = 0.25f;
        game.Host.Time.TimeScale = 0.5f;
        game.Enter("Mainmenu");

        Assert.Equal(1f, game.Host.MasterVolume);
        Assert.Equal(1f, game.Host.Time.TimeScale);
        // Banner 2 is hidden last even though the Rectangle switch is on; the start never shows
        // it.
        Assert.Equal(["ShowBanner(0)", "ShowBanner(1)", "ShowBanner(3)", "HideBanner(2)"], AdService.Instance.Calls);
    }

    [Fact]
    public void Without_the_remote_switches_the_menu_only_hides_the_rectangle_banner()
    {
        using var game = FrontendFixture.Recording();
        game.Enter("Mainmenu");
        Assert.Equal(["HideBanner(2)"], AdService.Instance.Calls);
    }

    /// <summary>
    /// Key numbers run one ahead of icon numbers: level3 controls locklevels2. A stored 2 does not
    /// count as finished, and the neighbouring icons 1 and 3 stay in each row.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(0, true)]
    public void A_mission_lock_icon_goes_only_for_a_level_key_of_exactly_1(int stored, bool lockShown)
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt("level3", stored);
        game.Enter("Mainmenu");

        Assert.Equal(lockShown, game.Find("locklevels2").ActiveSelf);
        Assert.True(game.Find("locklevels1").ActiveSelf);
        Assert.True(game.Find("locklevels3").ActiveSelf);
    }

    [Fact]
    public void Every_finished_level_removes_its_own_lock_in_both_lists()
    {
        using var game = FrontendFixture.Recording();
        for (var k = 0; k < 9; k++) game.Host.Store.WriteInt(SavedKeys.Level(k), 1);
        game.Host.Store.WriteInt("lvl1", 1);
        game.Host.Store.WriteInt("lvl9", 1);
        game.Enter("Mainmenu");

        for (var i = 0; i < 9; i++) Assert.False(game.Find($"locklevels{i}").ActiveSelf);
        Assert.Equal(9, game.Menu.locklevels.Count);
        Assert.Equal(9, game.Menu.locklevels1.Count);
        // City icons are numbered 10 to 18, so lvl1 removes locklevels10 and lvl9 removes
        // locklevels18. The seven between stay, as their keys are not set.
        Assert.False(game.Find("locklevels10").ActiveSelf);
        Assert.False(game.Find("locklevels18").ActiveSelf);
        for (var i = 11; i < 18; i++) Assert.True(game.Find($"locklevels{i}").ActiveSelf);
    }

    /// <summary>
    /// The match is on exact values: level10 must be 1 and CitymodeUnlocked must be 2.
    /// CitymodeAdShown is only written as a result and does not unlock anything by itself.
    /// </summary>
    [Theory]
    [InlineData("level10", 1, true)]
    [InlineData("CitymodeUnlocked", 2, true)]
    [InlineData("CitymodeAdShown", 2, false)]
    [InlineData("level10", 2, false)]
    [InlineData("CitymodeUnlocked", 1, false)]
    public void City_mode_opens_for_the_tenth_level_or_the_unlock_key_and_then_stores_both_keys(string key, int value, bool unlocked)
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt(key, value);
        game.Enter("Mainmenu");

        Assert.Equal(unlocked, game.Find("citymode").ActiveSelf);
        Assert.Equal(!unlocked, game.Find("citymodeAD").ActiveSelf);
        if (!unlocked) return;
        Assert.Equal(2, game.Host.Store.ReadInt(SavedKeys.CitymodeUnlocked, 0));
        Assert.Equal(2, game.Host.Store.ReadInt(SavedKeys.CitymodeAdShown, 0));
    }

    /// <summary>
    /// With profilee set, the start swaps the main panel and logo block for the mode panel and its
    /// own buttons. Once is stored so that no daily reward comes up over it.
    /// </summary>
    [Fact]
    public void Coming_home_from_a_mission_level_opens_on_the_mode_panel()
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt(SavedKeys.Once, 1);
        Gamemanager.profilee = true;
        game.Enter("Mainmenu");

        foreach (var shown in new[] { "modepnll", "topbr", "b1", "b2" }) Assert.True(game.ActiveInHierarchy(shown), shown);
        foreach (var hidden in new[] { "Minpanel", "mainmenup", "dailyreward", "profilpanel", "gamesetting", "b3", "b4" }) Assert.False(game.ActiveInHierarchy(hidden), hidden);
    }

    /// <summary>
    /// The g1 flag differs from profilee in two ways: mainmenup stays visible, and the daily reward
    /// stays away even though this is a first run.
    /// </summary>
    [Fact]
    public void Next_from_a_mission_level_opens_on_the_mode_panel_and_leaves_the_logo_block_alone()
    {
        using var game = FrontendFixture.Recording();
        Gamemanager.g1 = true;
        game.Enter("Mainmenu");

        Assert.True(game.ActiveInHierarchy("modepnll"));
        Assert.False(game.ActiveInHierarchy("Minpanel"));
        Assert.False(game.ActiveInHierarchy("dailyreward"));
        Assert.True(game.ActiveInHierarchy("mainmenup"));
        Assert.False(game.ActiveInHierarchy("b3"));
    }

    /// <summary>
    /// Without the Once key, profilee picks the panel but does not hold back the daily reward, so
    /// both are active together.
    /// </summary>
    [Fact]
    public void On_a_first_run_the_daily_reward_comes_up_even_on_the_way_back_from_a_level()
    {
        using var game = FrontendFixture.Recording();
        Gamemanager.profilee = true;
        game.Enter("Mainmenu");

        Assert.True(game.ActiveInHierarchy("modepnll"));
        Assert.True(game.ActiveInHierarchy("dailyreward"));
    }

    [Fact]
    public void The_coin_text_follows_the_wallet_within_a_frame()
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt(SavedKeys.TotalScore, 12345);
        game.Enter("Mainmenu");
        Assert.Equal("12345", game.Menu.TotalCoins.Content);

        // Nothing tells the menu about this write; one frame is enough for the text to pick up the
        // new total.
        game.Host.Store.WriteInt(SavedKeys.TotalScore, 200);
        game.Host.Frames(1);
        Assert.Equal("200", game.Menu.TotalCoins.Content);
    }
}
