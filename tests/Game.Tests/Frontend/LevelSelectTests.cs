/*
 * Covers the path from choosing a level to its scene: the handler stores the level number in a
 * static, may ask for an interstitial, and the scene changes after a 3-second wait. The first test
 * calls the handlers by name against a recording ad service, and the second uses simulated ads to
 * see how an open ad affects the wait. The remaining tests click through the mode panel, so their
 * saved keys must first remove any lock over the button they want. Missions use levelNo and the
 * city uses levelNo2, and choosing in one must not change the other.
 */
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;
using SkyLance.Game.Tests.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>Choosing a level: the statics, the interstitial gate, the 3-second wait and the locks over the buttons.</summary>
public sealed class LevelSelectTests : GameStaticsTest
{
    /// <summary>
    /// levelfuntionN and levelfuntion both write levelNo and load Gameplay, but only the second
    /// asks the ad gate. levelfuntion2 asks it too, writes levelNo2 and loads GameplayMode2.
    /// </summary>
    [Theory]
    [InlineData(nameof(Mainmenu.levelfuntionN), "Gameplay", false)]
    [InlineData(nameof(Mainmenu.levelfuntion), "Gameplay", true)]
    [InlineData(nameof(Mainmenu.levelfuntion2), "GameplayMode2", true)]
    public void A_level_handler_stores_its_level_and_loads_its_scene_after_3_seconds(string handler, string scene, bool asksGate)
    {
        using var game = FrontendFixture.Recording();
        AdsFixture.SetSwitch("AllAds", true);
        AdsFixture.SetSwitch("LevelloadingInt", true);
        game.Enter("Mainmenu");
        // Both statics start at 7, so passing 4 shows which one was written and that the other was
        // left alone.
        Mainmenu.levelNo = 7;
        Mainmenu.levelNo2 = 7;
        // Starting the menu already records banner calls, so only the difference from this count
        // belongs to the handler.
        var before = AdService.Instance.Calls.Count;

        typeof(Mainmenu).GetMethod(handler)!.Invoke(game.Menu, [4]);
        Assert.Equal(asksGate ? 1 : 0, AdService.Instance.Calls.Count - before);
        Assert.Equal(handler == nameof(Mainmenu.levelfuntion2) ? 7 : 4, Mainmenu.levelNo);
        Assert.Equal(handler == nameof(Mainmenu.levelfuntion2) ? 4 : 7, Mainmenu.levelNo2);

        // The two steps bracket the wait: still in the menu at 2.95 seconds, in the level at 3.05.
        game.Advance(2.95);
        Assert.Equal("Mainmenu", game.Host.SceneName);
        game.Advance(0.1);
        Assert.Equal(scene, game.Host.SceneName);
        Assert.Equal(asksGate ? 1 : 0, AdService.Instance.Calls.Count(call => call == "ShowInterstitial()"));
    }

    [Fact]
    public void The_wait_before_a_level_stands_still_while_the_interstitial_shows()
    {
        using var game = FrontendFixture.WithSimulatedAds();
        AdsFixture.SetSwitch("AllAds", true);
        AdsFixture.SetSwitch("LevelloadingInt", true);
        game.Enter("Mainmenu");
        // The interstitial has to be ready before the handler runs, or there would be no ad on
        // screen to hold the wait.
        game.Host.RunUntil(() => game.Simulated.IsInterstitialReady);

        game.Menu.levelfuntion(2);
        Assert.True(game.ActiveInHierarchy("adfullscreen"));
        game.Host.Frames(240);
        Assert.Equal("Mainmenu", game.Host.SceneName);
        game.Click("adclose");
        Assert.False(game.ActiveInHierarchy("adfullscreen"));
        // After the ad closes, 2.9 seconds are still too few and 3.05 are enough, so the full wait
        // runs from the close and the 240 frames before it count for nothing.
        game.Advance(2.9);
        Assert.Equal("Mainmenu", game.Host.SceneName);
        game.Advance(0.15);
        Assert.Equal("Gameplay", game.Host.SceneName);
    }

    [Fact]
    public void A_mission_level_button_shows_the_loading_overlay_and_leads_to_its_level()
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt("once", 1);
        // This key removes locklevels0, the icon that covers missionlevel1; with it in place the
        // click below could not reach the button.
        game.Host.Store.WriteInt("level1", 1);
        game.Enter("Mainmenu");
        game.Click("start2");
        game.Click("missionmode");
        game.Click("missionlevel1");

        Assert.Equal(1, Mainmenu.levelNo);
        Assert.True(game.ActiveInHierarchy("levelloading"));
        game.Advance(1.5);
        // After 1.5 of 3 seconds the bar should be about half full; the range leaves room for
        // frame steps.
        Assert.InRange(game.Find("levelloadingbarfill").GetComponent<SkyLance.Engine.UI.Image>()!.FillAmount, 0.4f, 0.6f);
        game.Advance(1.6);
        Assert.Equal("Gameplay", game.Host.SceneName);
        game.Host.Frames(1);
        Assert.True(game.ActiveInHierarchy("cutscene1"), "the chosen level's cutscene should be playing");

        SkyLance.Game.Mission.Gamemanager.instance!.home();
        game.Advance(3.1);
        Assert.Equal("Mainmenu", game.Host.SceneName);
    }

    [Fact]
    public void A_city_level_button_writes_only_the_city_level()
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt("once", 1);
        game.Host.Store.WriteInt("CitymodeUnlocked", 2);
        game.Enter("Mainmenu");
        // A mission level of 5 is set beforehand so the final check can show that the city button
        // leaves it alone.
        Mainmenu.levelNo = 5;
        game.Click("start2");
        game.Click("citymode");
        game.Click("citylevel0");
        game.Advance(3.05);

        Assert.Equal("GameplayMode2", game.Host.SceneName);
        Assert.Equal(5, Mainmenu.levelNo);
        Assert.Equal(0, Mainmenu.levelNo2);
    }

    [Fact]
    public void A_lock_icon_covers_its_level_button_until_the_level_before_is_finished()
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt("once", 1);
        // Only level2 is finished, so missionlevel2 opens while missionlevel1 before it stays
        // locked: each lock looks at its own key, not at an unbroken run of levels.
        game.Host.Store.WriteInt("level2", 1);
        game.Enter("Mainmenu");
        game.Click("start2");
        game.Click("missionmode");

        Assert.Contains("covered by", game.ClickProblem("missionlevel1"));
        Assert.Contains("locklevels0", game.ClickProblem("missionlevel1"));
        Assert.Contains("locklevels8", game.ClickProblem("missionlevel9"));
        Assert.False(game.ActiveInHierarchy("levelloading"));
        game.Click("missionlevel2");
        Assert.Equal(2, Mainmenu.levelNo);
    }
}
