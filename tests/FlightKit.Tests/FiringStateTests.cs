/*
 * Drives the firing state of the controls canvas from mouse, keys, gamepad triggers and on-screen
 * buttons, and checks that it reads 1 for the gun, -1 for the missile and 0 for neither.
 * Configured builds a scene for one control scheme, Press and Release turn a Source into the
 * matching input, and the tests run frames in between, because input reaches the controls only
 * when a frame runs. A source that needs its own way of being let go must be handled in both
 * switches.
 */
using SkyLance.Engine.Input;

namespace SkyLance.FlightKit.Tests;

public class FiringStateTests
{
    public enum Source
    {
        MouseLeft,
        MouseRight,
        GunKey,
        MissileKey,
        RightTrigger,
        LeftTrigger,
        GunButton,
        MissileButton,
    }

    /// <summary>
    /// The last two rows use the key and the trigger under touch controls, so choosing touch must
    /// not switch those sources off.
    /// </summary>
    [Theory]
    [InlineData(Source.MouseLeft, ControllerKind.KeyboardMouse, 1)]
    [InlineData(Source.MouseRight, ControllerKind.KeyboardMouse, -1)]
    [InlineData(Source.GunKey, ControllerKind.KeyboardMouse, 1)]
    [InlineData(Source.MissileKey, ControllerKind.KeyboardMouse, -1)]
    [InlineData(Source.RightTrigger, ControllerKind.KeyboardMouse, 1)]
    [InlineData(Source.LeftTrigger, ControllerKind.KeyboardMouse, -1)]
    [InlineData(Source.GunButton, ControllerKind.Touch, 1)]
    [InlineData(Source.MissileButton, ControllerKind.Touch, -1)]
    [InlineData(Source.GunKey, ControllerKind.Touch, 1)]
    [InlineData(Source.RightTrigger, ControllerKind.Touch, 1)]
    public void Each_source_fires_while_held_and_releasing_it_stops(Source source, ControllerKind controls, int held)
    {
        var scene = Configured(controls);

        Press(scene, source);
        scene.Frames(2);
        Assert.Equal(held, scene.Controls!.FiringState);
        // Ten more frames show that the state lasts as long as the input is held and is not a
        // pulse on the press.
        scene.Frames(10);
        Assert.Equal(held, scene.Controls.FiringState);

        Release(scene, source);
        scene.Frames(1);
        Assert.Equal(0, scene.Controls.FiringState);
    }

    [Fact]
    public void With_touch_controls_a_click_outside_the_fire_buttons_does_not_fire()
    {
        var scene = Configured(ControllerKind.Touch);
        // The point is halfway across the 1920 × 1080 screen and 300 pixels from the top, away
        // from both fire buttons.
        scene.Script.MoveMouse(new System.Numerics.Vector2(960f, 300f));
        // The one-second hold outlasts the five frames, about 0.08 s, so the button is still down
        // when the state is checked.
        scene.Script.Hold(Key.MouseLeft, 1f);

        scene.Frames(5);

        Assert.Equal(0, scene.Controls!.FiringState);
    }

    [Fact]
    public void With_both_held_the_pressed_last_wins_and_releasing_it_falls_back_to_the_other()
    {
        var scene = Configured(ControllerKind.KeyboardMouse);
        scene.Script.Hold(Key.MouseLeft, 100f);
        // The frames between the two holds give them an order; pressed in the same frame, neither
        // would be the last.
        scene.Frames(3);
        scene.Script.Hold(Key.MouseRight, 100f);
        scene.Frames(3);
        Assert.Equal(-1, scene.Controls!.FiringState);

        scene.Script.Release(Key.MouseRight);
        scene.Frames(1);

        Assert.Equal(1, scene.Controls.FiringState);
    }

    private static FlightScene Configured(ControllerKind controls)
    {
        // The scheme is set twice, in the settings and on the canvas, so that both agree before
        // any input arrives.
        var scene = new FlightScene(setup: new FlightSettings { Controller = controls });
        if (controls == ControllerKind.Touch) scene.Controls!.ConfigureForTouch();
        else scene.Controls!.ConfigureForKeyboard();
        scene.Frames(2);
        return scene;
    }

    private static void Press(FlightScene scene, Source source)
    {
        switch (source)
        {
            case Source.MouseLeft: scene.Script.Hold(Key.MouseLeft, 100f); break;
            case Source.MouseRight: scene.Script.Hold(Key.MouseRight, 100f); break;
            case Source.GunKey: scene.Script.Hold(KeyMap.MachineGun, 100f); break;
            case Source.MissileKey: scene.Script.Hold(KeyMap.Missile, 100f); break;
            case Source.RightTrigger: scene.Pad.RightTrigger = 1f; break;
            // The pad values are levels that FakePad reports on every poll until Release clears
            // them; 0.8 shows that a trigger need not be fully pulled.
            case Source.LeftTrigger: scene.Pad.LeftTrigger = 0.8f; break;
            case Source.GunButton: scene.PressOn(scene.Controls!.MachineGunButton.Owner); break;
            case Source.MissileButton: scene.PressOn(scene.Controls!.MissileButton.Owner); break;
        }
    }

    private static void Release(FlightScene scene, Source source)
    {
        switch (source)
        {
            // Both on-screen buttons are pressed by holding the left mouse button over them, so
            // letting go of the mouse releases all three sources.
            case Source.MouseLeft or Source.GunButton or Source.MissileButton: scene.ReleaseMouse(); break;
            case Source.MouseRight: scene.Script.Release(Key.MouseRight); break;
            case Source.GunKey: scene.Script.Release(KeyMap.MachineGun); break;
            case Source.MissileKey: scene.Script.Release(KeyMap.Missile); break;
            case Source.RightTrigger: scene.Pad.RightTrigger = 0f; break;
            case Source.LeftTrigger: scene.Pad.LeftTrigger = 0f; break;
        }
    }
}
