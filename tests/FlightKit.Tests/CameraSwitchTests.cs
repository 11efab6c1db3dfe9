/*
 * Checks the change between the cockpit camera and the outside camera, and what moves with it: the
 * cockpit display's position and the cockpit frame. WithCameras builds a scene with exactly one of
 * the two cameras on, and the tests then switch by method, key, touch button or explosion.
 * SwitchCamera takes effect at once, while the key, the explosion and the cockpit frame are
 * checked after frames have run. One further test covers the follow camera's distance and how a
 * wall shortens it.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;

namespace SkyLance.FlightKit.Tests;

public class CameraSwitchTests
{
    [Fact]
    public void Each_switch_activates_the_inactive_camera_and_moves_the_cockpit_display()
    {
        var (scene, interior, outside) = WithCameras(ControllerKind.KeyboardMouse, interiorFirst: true);
        var display = scene.Controls!.CockpitDisplay;

        scene.Controls.SwitchCamera();
        Assert.False(interior.ActiveSelf);
        Assert.True(outside.ActiveSelf);
        // No frame runs between the switch and this check, so SwitchCamera itself must move the
        // display: Y 150 for the outside view, -50 for the cockpit.
        Assert.Equal(new Vector2(0f, 150f), display.AnchoredPosition);

        scene.Controls.SwitchCamera();
        Assert.True(interior.ActiveSelf);
        Assert.False(outside.ActiveSelf);
        Assert.Equal(new Vector2(0f, -50f), display.AnchoredPosition);
    }

    [Theory]
    [InlineData(ControllerKind.KeyboardMouse, true)]
    [InlineData(ControllerKind.Touch, false)]
    public void The_switch_key_works_only_with_keyboard_controls(ControllerKind controls, bool switches)
    {
        var (scene, interior, outside) = WithCameras(controls, interiorFirst: true);

        // Both rows press the same key; with touch controls it must leave the interior camera on.
        scene.Script.PressKey(KeyMap.SwitchCamera);
        scene.Frames(2);

        Assert.Equal(switches, outside.ActiveSelf);
        Assert.Equal(!switches, interior.ActiveSelf);
    }

    [Fact]
    public void The_touch_camera_button_switches()
    {
        var (scene, _, outside) = WithCameras(ControllerKind.Touch, interiorFirst: true);
        // The button has to be shown and laid out by a frame before it can be clicked; a refused
        // click puts its reason in error, which the assert prints.
        scene.Controls!.ConfigureForTouch();
        scene.Frames(1);

        Assert.True(scene.Ui.TryClick(scene.Controls.CameraButton.Owner, out var error), error);

        Assert.True(outside.ActiveSelf);
    }

    /// <summary>
    /// With false the outside camera is already on, so the explosion must choose that view and not
    /// merely toggle the cameras.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_explosion_shows_the_outside_view(bool interiorFirst)
    {
        var (scene, interior, outside) = WithCameras(ControllerKind.KeyboardMouse, interiorFirst);

        scene.Flight.Explode();
        scene.Frames(1);

        Assert.True(outside.ActiveSelf);
        Assert.False(interior.ActiveSelf);
        Assert.Equal(new Vector2(0f, 150f), scene.Controls!.CockpitDisplay.AnchoredPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cockpit_frame_shows_only_while_the_interior_camera_is_on(bool interiorFirst)
    {
        var (scene, interior, _) = WithCameras(ControllerKind.KeyboardMouse, interiorFirst);
        var frame = scene.Controls!.CockpitFrame;
        Assert.Equal(interiorFirst, frame.ActiveInHierarchy);

        scene.Controls.SwitchCamera();
        // The frame is brought in line with the camera during a frame, so it is read only after
        // one.
        scene.Frames(1);
        Assert.Equal(!interiorFirst, frame.ActiveInHierarchy);

        // A cutscene or a hand-over may turn the cameras on and off without the switch.
        interior.SetActive(interiorFirst);
        scene.Frames(1);
        Assert.Equal(interiorFirst, frame.ActiveInHierarchy);
    }

    [Fact]
    public void The_follow_camera_sits_behind_and_is_pulled_in_front_of_a_wall()
    {
        var scene = new FlightScene(new Vector3(0f, 20f, 0f));
        SceneObject cameraObject;
        using (scene.Host.Build())
        {
            cameraObject = scene.Host.CreateObject("FollowCamera");
            cameraObject.AddComponent<Camera>();
            cameraObject.AddComponent<FollowCamera>().Target = scene.Helicopter.Transform;
        }
        scene.Frames(30);
        // Behind means a lower Z, so this difference is the camera's distance behind the
        // helicopter.
        Assert.InRange(scene.Helicopter.Transform.Position.Z - cameraObject.Transform.Position.Z, 11f, 15f);

        using (scene.Host.Build())
        {
            var wall = scene.Host.CreateObject("Wall");
            // One metre thick, the wall fills Z -6.5 to -5.5, between the helicopter near 0 and
            // the camera 11 to 15 m behind. The camera must therefore end up past -5.5.
            wall.Transform.Position = new Vector3(0f, 20f, -6f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(30f, 30f, 1f);
        }
        scene.Frames(30);

        Assert.True(cameraObject.Transform.Position.Z > -5.5f, $"the camera is inside or behind the wall at {cameraObject.Transform.Position}");
    }

    private static (FlightScene Scene, SceneObject Interior, SceneObject Outside) WithCameras(ControllerKind controls, bool interiorFirst)
    {
        // The scene gets the settings before they hold any cameras, because the cockpit camera
        // needs the helicopter as its parent. Filling in the same object afterwards is enough for
        // the controls to find both.
        var setup = new FlightSettings { Controller = controls };
        var scene = new FlightScene(new Vector3(0f, 20f, 0f), setup);
        using (scene.Host.Build())
        {
            setup.InteriorCamera = scene.Host.CreateObject("CockpitCamera", scene.Helicopter);
            setup.InteriorCamera.AddComponent<Camera>();
            setup.OutsideCamera = scene.Host.CreateObject("FollowCamera");
            setup.OutsideCamera.AddComponent<Camera>();
            setup.InteriorCamera.SetActive(interiorFirst);
            setup.OutsideCamera.SetActive(!interiorFirst);
        }
        // Puts the display where the chosen camera needs it, so that each test starts from a
        // matching pair.
        scene.Controls!.CockpitDisplay.AnchoredPosition = interiorFirst ? ControlsCanvas.InteriorDisplayPosition : ControlsCanvas.OutsideDisplayPosition;
        scene.Frames(2);
        return (scene, setup.InteriorCamera, setup.OutsideCamera);
    }
}
