/*
 * Runs mission levels through MissionFixture and checks how Escape, the pause, complete and crash
 * panels, and the cursor lock depend on one another. The cursor is locked only in keyboard flight
 * and is free during the cutscene, over a panel and with on-screen controls. Each test first
 * brings the level into play, by waiting or with SkipToPlay, because the lock is not there before.
 */
using System.Numerics;
using SkyLance.Engine.Input;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>Escape, the cursor and the crash panel during a mission level.</summary>
public sealed class ControlsTests : GameStaticsTest
{
    [Fact]
    public void Escape_pauses_and_resumes_and_the_cursor_is_free_whenever_a_panel_needs_it()
    {
        var game = MissionFixture.Start(level: 7);
        var device = game.Host.TestDevice();
        Assert.False(device.CursorLocked);

        // Long enough for this level's cutscene to run out, after which the helicopter is active
        // and the cursor locked.
        game.Advance(6.1);
        Assert.True(game.Helicopter.ActiveSelf);
        Assert.True(device.CursorLocked);
        Assert.False(device.CursorVisible);

        game.Press(Key.Escape);
        Assert.True(game.ActiveSelf("Pausepnl"));
        Assert.True(game.Body.IsKinematic);
        Assert.False(device.CursorLocked);
        Assert.True(device.CursorVisible);

        game.Press(Key.Escape);
        Assert.False(game.ActiveSelf("Pausepnl"));
        Assert.False(game.Body.IsKinematic);
        Assert.Equal(1f, game.Host.MasterVolume);
        Assert.True(device.CursorLocked);
    }

    [Fact]
    public void Over_the_complete_panel_escape_does_nothing_and_the_cursor_stays_free()
    {
        var game = MissionFixture.Start(level: 3);
        game.SkipToPlay();
        // This level is completed by dropping water on the fire: the helicopter has to be in the
        // fire volume before the release, and the panel follows within 12.1 s.
        game.FlyInto(game.Volume("fire", "tagfire", new Vector3(0, 10, 300)));
        game.Release("water1", 3);
        game.Advance(12.1);
        Assert.True(game.ActiveSelf("completepnl"));

        game.Press(Key.Escape);

        Assert.False(game.ActiveSelf("Pausepnl"));
        // Resuming sets the volume back to 1, so a volume still at 0 shows that Escape has not
        // resumed the game behind the panel.
        Assert.Equal(0f, game.Host.MasterVolume);
        Assert.False(game.Host.TestDevice().CursorLocked);
    }

    [Fact]
    public void On_screen_controls_keep_the_cursor_free_in_flight()
    {
        var game = MissionFixture.Start(level: 7);
        // Switched off before play begins, so the level enters flight with on-screen controls.
        game.Find("MissionControls").GetComponent<LevelControls>()!.KeyboardControls = false;
        game.SkipToPlay();

        Assert.False(game.Host.TestDevice().CursorLocked);
        Assert.True(game.Host.TestDevice().CursorVisible);
    }

    [Fact]
    public void A_destroyed_helicopter_brings_up_the_crash_panel_and_the_pause_buttons_still_work()
    {
        var game = MissionFixture.Start(level: 5, helicopter: 4);
        game.SkipToPlay();
        Assert.True(game.Host.TestDevice().CursorLocked);

        game.Host.Destroy(game.Helicopter);
        game.Host.Frames(2);

        Assert.True(game.ActiveSelf("crashPanel"));
        Assert.False(game.Host.TestDevice().CursorLocked);
        game.Press(Key.Escape);
        Assert.False(game.ActiveSelf("Pausepnl"));
        // The pause buttons' methods are called directly, since Escape is ignored here; they must
        // run without logging an error although the helicopter is gone.
        game.Manager.pause();
        game.Manager.resume();
        Assert.Equal(0, game.Host.ErrorCount);
        game.Manager.restart();
        // Restarting takes time, so the new helicopter and the hidden panel are checked only after
        // 1.6 s.
        game.Advance(1.6);
        Assert.False(game.ActiveSelf("crashPanel"));
        Assert.True(game.Helicopter.IsAlive);
    }
}
