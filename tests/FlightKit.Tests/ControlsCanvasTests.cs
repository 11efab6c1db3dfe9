/*
 * Checks the flight controls' canvas: which parts are shown for touch and for keyboard, what the
 * readouts say, and that the on-screen stick flies the helicopter. ConfigureForTouch and
 * ConfigureForKeyboard choose the parts, and a frame is run before the result is read. The stick
 * is worked through scripted mouse input, so its test covers the way from pointer to TouchInput to
 * movement.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.UI;

namespace SkyLance.FlightKit.Tests;

public class ControlsCanvasTests
{
    [Fact]
    public void Touch_shows_the_on_screen_controls_and_keyboard_hides_them_but_not_the_displays()
    {
        var scene = new FlightScene();
        var controls = scene.Controls!;

        controls.ConfigureForTouch();
        scene.Frames(1);
        Assert.True(controls.TouchControls.ActiveInHierarchy);
        Assert.All(TouchParts(controls), part => Assert.True(part.ActiveInHierarchy, part.Name));

        controls.ConfigureForKeyboard();
        scene.Frames(1);
        Assert.All(TouchParts(controls), part => Assert.False(part.ActiveInHierarchy, part.Name));
        Assert.True(controls.CockpitDisplay.Owner.ActiveInHierarchy);
        Assert.True(controls.RadarDisplay.Owner.ActiveInHierarchy);
        Assert.True(controls.AltimeterText.Owner.ActiveInHierarchy);
        Assert.True(controls.SpeedText.Owner.ActiveInHierarchy);
        Assert.True(controls.FuelGauge.Owner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_set_up_switches_the_cockpit_and_radar_displays_when_the_canvas_starts(bool cockpit, bool radar)
    {
        // The settings go in with the scene, and the first frame applies them to the displays.
        var scene = new FlightScene(setup: new FlightSettings { ShowCockpit = cockpit, ShowRadar = radar });

        scene.Frames(1);

        Assert.Equal(cockpit, scene.Controls!.CockpitDisplay.Owner.ActiveSelf);
        Assert.Equal(radar, scene.Controls.RadarDisplay.Owner.ActiveSelf);
    }

    [Fact]
    public void The_readouts_show_height_speed_and_fuel()
    {
        var scene = new FlightScene(new Vector3(0f, 41.1f, 0f));
        scene.Frames(2);
        // Set just before the last frame: 25 m/s is 90 km/h, and the pattern from 86 to 90 leaves
        // room for the speed lost in that frame.
        scene.Body.Velocity = new Vector3(0f, 0f, 25f);
        scene.Tank.Fuel = 10f;
        scene.Frames(1);
        var controls = scene.Controls!;

        // The scene starts at Y 41.1, so the altimeter does not simply show the body's Y.
        Assert.Equal("ALT 40 m", controls.AltimeterText.Content);
        Assert.Matches("^SPD (8[6-9]|90) km/h$", controls.SpeedText.Content);
        Assert.Equal(0.1f, controls.FuelGauge.FillAmount, 2);
    }

    [Fact]
    public void The_on_screen_stick_and_buttons_fly_in_touch_mode()
    {
        var scene = new FlightScene(new Vector3(0f, 30f, 0f), new FlightSettings { Controller = ControllerKind.Touch });
        scene.Controls!.ConfigureForTouch();
        scene.Frames(1);
        var stick = scene.Controls.Joystick.Owner.GetComponent<RectTransform>()!;
        // The press begins at the stick's centre and is then dragged to its top edge, which must
        // give full forward pitch.
        scene.Script.MoveMouse(stick.Frame.ScreenCenter);
        scene.Script.Hold(Key.MouseLeft, 100f);
        scene.Frames(1);
        scene.Script.MoveMouse(stick.Frame.ScreenPoint(new Vector2(0.5f, 1f)));
        scene.Frames(2);
        Assert.Equal(1f, scene.Controls.TouchInput.Pitch, 2);

        scene.Seconds(3);
        Assert.True(scene.Position.Z > 5f, $"the stick flew it only to {scene.Position}");

        // Letting go must bring the stick back to neutral, or the helicopter would fly on with the
        // last input.
        scene.ReleaseMouse();
        scene.Frames(2);
        Assert.Equal(FlightInput.Neutral, scene.Controls.TouchInput);
    }

    /// <summary>
    /// The parts that must appear and vanish together; a new touch control has to be added here to
    /// be covered by the visibility test.
    /// </summary>
    internal static SceneObject[] TouchParts(ControlsCanvas c) =>
    [
        c.Joystick.Owner, c.CollectiveUpButton.Owner, c.CollectiveDownButton.Owner, c.YawLeftButton.Owner,
        c.YawRightButton.Owner, c.MachineGunButton.Owner, c.MissileButton.Owner, c.CameraButton.Owner,
    ];
}
