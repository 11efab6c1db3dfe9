/*
 * Runs the pause, resume and exit handlers of the level controller against a headless mission and
 * checks what they leave behind. Each test starts a run through MissionFixture.Start, calls a
 * handler on game.Manager, then moves the host's clock on and reads the loaded scene, the statics,
 * the volume or the log of ad calls. The statics Mainmenu.levelNo, VehicleSelectionN._index and
 * Gamemanager.profilee carry the result from one scene into the next, so they are read both before
 * and after the load. Waits are checked from both sides, just short of the delay and just past it.
 */
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;
using SkyLance.Game.Mission;
using SkyLance.Game.Tests.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>Pause, resume and the four ways out of a level: their waits, the statics they set and their gates.</summary>
public sealed class LeaveLevelTests : GameStaticsTest
{
    /// <summary>
    /// Columns: handler, starting level, wait in seconds, scene loaded, level afterwards, profilee.
    /// The two Next rows cover the end of the list: from level 8 it goes on to 9 in Gameplay, while
    /// from 9 there is no next level, so it keeps 9 and goes to the menu with the flag set.
    /// </summary>
    public static TheoryData<string, int, double, string, int, bool> Exits => new()
    {
        { nameof(Gamemanager.home), 4, 3, "Mainmenu", 4, true },
        { nameof(Gamemanager.restart), 4, 1.5, "Gameplay", 4, false },
        { nameof(Gamemanager.Next), 8, 3, "Gameplay", 9, false },
        { nameof(Gamemanager.Next), 9, 3, "Mainmenu", 9, true },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Each_exit_loads_its_scene_after_its_wait_with_the_level_and_flag_it_leaves(
        string handler, int level, double wait, string scene, int levelAfter, bool profilee)
    {
        // Helicopter 2 differs from the default 0, so the index check after the load shows that
        // the choice survived.
        var game = MissionFixture.Start(level, helicopter: 2);
        var loads = game.Host.SceneLoadCount;

        // The rows carry handler names, so the method is looked up by reflection; it has to stay
        // public and without parameters, or the lookup or the call fails.
        typeof(Gamemanager).GetMethod(handler)!.Invoke(game.Manager, null);
        Assert.Equal(profilee, Gamemanager.profilee);
        // For restart this stops at 1.45 seconds, with no load and the level number untouched; the
        // 0.1 that follows takes it to 1.55, past the wait of 1.5.
        game.Advance(wait - 0.05);
        Assert.Equal(loads, game.Host.SceneLoadCount);
        Assert.Equal(level, Mainmenu.levelNo);

        game.Advance(0.1);
        Assert.Equal(loads + 1, game.Host.SceneLoadCount);
        Assert.Equal(scene, game.Host.SceneName);
        Assert.Equal(levelAfter, Mainmenu.levelNo);
        Assert.Equal(2, VehicleSelectionN._index);
        Assert.Equal(profilee, Gamemanager.profilee);
        Assert.False(Gamemanager.g1);
    }

    [Fact]
    public void NextNEW_asks_the_next_gate_first_and_leaves_for_the_mode_panel_in_the_same_frame()
    {
        AdsFixture.SetSwitch("AllAds", true);
        AdsFixture.SetSwitch("NextInt", true);
        var game = MissionFixture.Start(level: 3);
        // Starting the mission may log calls too, so only those after this count are compared.
        var before = AdService.Instance.Calls.Count;

        game.Manager.NextNEW();
        Assert.True(Gamemanager.g1);
        Assert.Equal(["ShowInterstitial()"], AdService.Instance.Calls.Skip(before));
        game.Host.Frames(1);

        // One frame is enough here, against the 3 seconds of home and Next, and profilee stays
        // false although the scene is the menu.
        Assert.Equal("Mainmenu", game.Host.SceneName);
        Assert.False(Gamemanager.profilee);
        Assert.Equal(3, Mainmenu.levelNo);
    }

    [Theory]
    [InlineData(nameof(Gamemanager.home), "HomeInt")]
    [InlineData(nameof(Gamemanager.restart), "RestartInt")]
    [InlineData(nameof(Gamemanager.Next), "NextInt")]
    public void Each_exit_asks_its_own_interstitial_gate_once(string handler, string placement)
    {
        AdsFixture.SetSwitch("AllAds", true);
        AdsFixture.SetSwitch(placement, true);
        var game = MissionFixture.Start();
        var before = AdService.Instance.Calls.Count;

        typeof(Gamemanager).GetMethod(handler)!.Invoke(game.Manager, null);
        // One second is less than the shortest exit wait of 1.5, so the count ends before any
        // reload could add calls of its own.
        game.Advance(1);

        Assert.Equal(["ShowInterstitial()"], AdService.Instance.Calls.Skip(before));
    }

    [Fact]
    public void Restart_restores_the_sound_at_once_home_leaves_it_and_next_restores_it_only_after_its_wait()
    {
        var game = MissionFixture.Start(level: 2);
        game.Host.MasterVolume = 0;
        game.Manager.restart();
        Assert.Equal(1f, game.Host.MasterVolume);

        // A new run for each handler, since the one before has already left or is about to leave
        // its scene.
        game = MissionFixture.Start(level: 2);
        game.Host.MasterVolume = 0;
        game.Manager.home();
        // 3.1 seconds is past home's load at 3, so the volume is still 0 once the menu is in.
        game.Advance(3.1);
        Assert.Equal(0f, game.Host.MasterVolume);

        game = MissionFixture.Start(level: 2);
        game.Host.MasterVolume = 0;
        game.Manager.Next();
        game.Advance(2.9);
        Assert.Equal(0f, game.Host.MasterVolume);
        game.Advance(0.2);
        Assert.Equal(1f, game.Host.MasterVolume);
    }

    [Fact]
    public void Pause_freezes_the_helicopter_and_silences_the_level_while_time_runs_on_and_resume_undoes_it()
    {
        foreach (var name in new[] { "AllAds", "PauseInt", "Rectangle" }) AdsFixture.SetSwitch(name, true);
        var game = MissionFixture.Start(level: 4);
        game.SkipToPlay();
        var before = AdService.Instance.Calls.Count;

        game.Manager.pause();
        Assert.True(game.Body.IsKinematic);
        Assert.True(game.ActiveSelf("Pausepnl"));
        Assert.Equal(0f, game.Host.MasterVolume);
        // The freeze comes from making the body kinematic and not from the time scale, which is
        // why the wait of an exit chosen on the pause panel can still run out.
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.Equal(["ShowInterstitial()", "ShowBanner(2)"], AdService.Instance.Calls.Skip(before));

        game.Manager.resume();
        Assert.False(game.Body.IsKinematic);
        Assert.False(game.ActiveSelf("Pausepnl"));
        Assert.Equal(1f, game.Host.MasterVolume);
        Assert.Equal("HideBanner(2)", AdService.Instance.Calls[^1]);
    }

    [Fact]
    public void Home_from_the_pause_panel_still_reaches_the_menu_after_3_seconds()
    {
        var game = MissionFixture.Start(level: 1);
        game.Manager.pause();
        game.Manager.home();

        game.Advance(2.95);
        Assert.Equal("Gameplay", game.Host.SceneName);
        game.Advance(0.1);
        Assert.Equal("Mainmenu", game.Host.SceneName);
    }

    [Fact]
    public void Two_presses_of_next_in_one_frame_run_two_sequences_but_move_on_one_level()
    {
        var game = MissionFixture.Start(level: 2);
        game.Manager.Next();
        game.Manager.Next();

        // Both sequences started in the same frame, so 3.05 seconds covers the two waits of 3. The
        // level must read 3, not 4: the second sequence may not add another step.
        game.Advance(3.05);

        Assert.Equal(3, Mainmenu.levelNo);
        Assert.Equal("Gameplay", game.Host.SceneName);
    }
}
