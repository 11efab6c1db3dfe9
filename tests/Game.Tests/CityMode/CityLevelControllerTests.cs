/*
 * Plays the city levels in their real scene through CityModeFixture, which starts a given level
 * and lets a test advance time, fly the helicopter into objects and look up objects by name. Tests
 * call the controller's button methods directly and then check the statics, scene, sound and
 * helicopter body. Delayed actions are checked just before and just after they are due. The level
 * number and the controller instance are statics, and a restart replaces the instance, so a
 * controller taken earlier can be out of date.
 */
using SkyLance.Engine.Rendering;
using SkyLance.Game.City;
using SkyLance.Game.Frontend;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CityMode;

/// <summary>The city level controller in the real scene: the level's own pieces at its start, the sky presets, pause, and the ways out.</summary>
public sealed class CityLevelControllerTests : GameStaticsTest
{
    [Fact]
    public void Level_4_is_switched_on_in_the_first_frame_at_its_start_point_whatever_the_garage_chose()
    {
        // Set before the start and different from the level, so a controller that picked the
        // helicopter by the garage's choice would switch on entry 3 instead of 4.
        VehicleSelectionN._index = 3;
        var game = CityModeFixture.Start(level: 4);
        var city = game.City;

        foreach (var list in new[] { city.helipp, city.Levels, city.player, city.canverp, city.camerapp })
        {
            Assert.Equal(ModeLevels.Count, list.Count);
            // Exactly the entry at the level's index is on, in each of the five parallel lists.
            for (var k = 0; k < list.Count; k++) Assert.Equal(k == 4, list[k].ActiveSelf);
        }
        var start = city.starposs[4].Transform;
        // Only X and Z are compared, so the height above the start point is not checked.
        Assert.Equal(start.Position.X, city.player[4].Transform.Position.X, 0.05f);
        Assert.Equal(start.Position.Z, city.player[4].Transform.Position.Z, 0.05f);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.999 allows a turn of about 5 degrees.
        Assert.True(System.Numerics.Quaternion.Dot(start.Rotation, city.player[4].Transform.Rotation) > 0.999f);
    }

    [Theory]
    [InlineData(3, 4, SceneNames.GameplayMode2)]
    [InlineData(9, 9, SceneNames.Mainmenu)]
    public void Next_waits_3_seconds_then_loads_the_next_level_or_from_the_last_the_menu(int level, int after, string scene)
    {
        var game = CityModeFixture.Start(level);
        // Muted first, so that a volume of 1 after the load shows that moving on restores the
        // sound.
        game.Host.MasterVolume = 0;

        game.City.Next();
        // 2.9 seconds is just short of the delay, and the 0.2 added next takes it to 3.1, just
        // past it.
        game.Advance(2.9);
        Assert.Equal(level, Mainmenu.levelNo2);
        Assert.Equal(SceneNames.GameplayMode2, game.Host.SceneName);
        game.Advance(0.2);

        Assert.Equal(after, Mainmenu.levelNo2);
        Assert.Equal(scene, game.Host.SceneName);
        Assert.Equal(level == 9, Gamemnager2.profilee);
        if (level != 9) Assert.Equal(1f, game.Host.MasterVolume);
    }

    [Fact]
    public void The_finish_shot_shows_the_finish_without_the_level_card_sky_strip_or_hint()
    {
        var game = CityModeFixture.Start(level: 0);
        string[] inPlay = ["levelcard", "skystrip", "hint", "helicoptertag", "musicplate"];
        // Checked in play first; otherwise a misnamed or never shown object could pass as hidden
        // later.
        foreach (var name in inPlay) Assert.True(game.ActiveInHierarchy(name), $"{name} is not up in play");

        // The rings come before the finish, with two frames between for the last one to register.
        foreach (var ring in game.Rings(0)) game.FlyInto(ring);
        game.Frames(2);
        game.FlyInto(game.Find("finish0"));
        game.Advance(1);

        Assert.True(game.City.cameralasttt[0].ActiveSelf);
        foreach (var name in inPlay) Assert.False(game.ActiveInHierarchy(name), $"{name} is still up over the finish shot");
    }

    [Fact]
    public void Two_next_presses_in_one_frame_move_on_one_level()
    {
        var game = CityModeFixture.Start(level: 3);

        game.City.Next();
        game.City.Next();
        game.Advance(3.1);

        // If both presses counted, the level would go from 3 to 5.
        Assert.Equal(4, Mainmenu.levelNo2);
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(6.0)]
    public void Pausing_during_the_finish_and_resuming_over_the_complete_panel_keeps_the_helicopter_still(double pausedAfter)
    {
        var game = CityModeFixture.Start(level: 1);
        foreach (var ring in game.Rings(1)) game.FlyInto(ring);
        game.Frames(2);
        game.FlyInto(game.Find("finish1"));
        game.Advance(pausedAfter);

        game.City.pause();
        // The finish runs on while paused, so the complete panel can come up under the pause.
        // Resuming after that must not release the body, although resuming in ordinary play does.
        game.AdvanceUntil(() => game.Rules.cmp.ActiveSelf, seconds: 9);
        game.City.resume();
        var at = game.CityHelicopter.Transform.Position;
        game.Advance(2);

        Assert.True(game.Body.IsKinematic);
        Assert.True(System.Numerics.Vector3.Distance(at, game.CityHelicopter.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Restart_after_pause_brings_the_sound_back_at_once_and_the_same_level_1_5_seconds_later()
    {
        var game = CityModeFixture.Start(level: 6);
        game.City.pause();
        Assert.Equal(0f, game.Host.MasterVolume);

        game.City.restart();
        // Read before any time is advanced, so the sound cannot be waiting for the reload.
        Assert.Equal(1f, game.Host.MasterVolume);
        var before = game.City;
        game.Advance(1.4);
        // The old controller is still in place at 1.4 seconds and replaced by 1.6, which brackets
        // the delay of 1.5.
        Assert.Same(before, Gamemnager2.instance);
        game.Advance(0.2);

        Assert.NotSame(before, Gamemnager2.instance);
        Assert.Equal(6, Mainmenu.levelNo2);
        Assert.True(game.City.player[6].ActiveSelf);
    }

    [Fact]
    public void Pause_freezes_the_helicopter_and_the_sound_but_not_the_clock_and_resume_undoes_it()
    {
        var game = CityModeFixture.Start(level: 0);
        game.Advance(0.5);
        var frozenAt = game.CityHelicopter.Transform.Position;

        game.City.pause();
        game.Advance(2);

        Assert.True(game.Body.IsKinematic);
        // Compared exactly, with no tolerance: the helicopter may not drift at all in two seconds
        // of pause.
        Assert.Equal(frozenAt, game.CityHelicopter.Transform.Position);
        Assert.True(game.City.Pausepnl.ActiveSelf);
        // The pause holds the body and mutes the sound but leaves the time scale at 1, so timed
        // steps keep running under it.
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.Equal(0f, game.Host.MasterVolume);

        game.City.resume();
        Assert.False(game.Body.IsKinematic);
        Assert.False(game.City.Pausepnl.ActiveSelf);
        Assert.Equal(1f, game.Host.MasterVolume);
    }

    [Fact]
    public void Losing_focus_in_play_pauses_the_city_level_once_and_coming_back_resumes_nothing()
    {
        var game = CityModeFixture.Start(level: 5);
        game.Advance(0.5);

        game.Host.SetFocus(false);
        game.Frames(1);
        Assert.True(game.City.Pausepnl.ActiveSelf);
        Assert.True(game.Body.IsKinematic);
        game.Host.SetFocus(true);
        game.Frames(1);

        // The panel stays up after focus returns, so the player has to resume.
        Assert.True(game.City.Pausepnl.ActiveSelf);
        Assert.Equal(1f, game.Host.Time.TimeScale);
    }

    [Fact]
    public void Snow_then_day_gives_the_day_sky_and_light_and_the_snow_stays_on()
    {
        var game = CityModeFixture.Start(level: 1);
        var render = RenderSystem.Find(game.Host)!;

        game.City.snoww();
        Assert.Same(game.City.skyboxnight1, render.Settings.Skybox);
        Assert.Equal(LevelAmbient.Grey, render.Settings.AmbientColor);
        // Snow switches the light off, so finding it on after day() shows that day() turned it
        // back on.
        Assert.False(game.City.directionlight.ActiveSelf);
        game.City.day();

        Assert.Same(game.City.skyboxday, render.Settings.Skybox);
        Assert.Equal(LevelAmbient.White, render.Settings.AmbientColor);
        Assert.True(game.City.directionlight.ActiveSelf);
        // day() changes the sky, ambient colour and light but leaves the snow object alone, so the
        // two presets overlap.
        Assert.True(game.City.snowon.ActiveSelf);
    }

    [Fact]
    public void Home_goes_to_the_menu_after_3_seconds_and_the_menu_opens_on_its_mode_panel()
    {
        var game = CityModeFixture.Start(level: 2);
        game.City.home();
        game.Advance(3.1);

        Assert.Equal(SceneNames.Mainmenu, game.Host.SceneName);
        // Gives the newly loaded menu half a second to choose its panel before it is read.
        game.Advance(0.5);
        Assert.True(game.Find("modepnll").ActiveSelf);
        Assert.False(game.Find("Minpanel").ActiveSelf);
    }
}
