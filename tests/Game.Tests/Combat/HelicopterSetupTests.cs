/*
 * Each test changes the set-up object before the first frame, runs that frame so the settings take
 * effect, and then checks the scene. The checks cover the controls canvas, the two cameras, the
 * test device's cursor and the values the flight kit reads. Order matters here: the starting view,
 * controller and display flags are set before the frame, while the game type is also changed after
 * it.
 */
using System.Numerics;
using SkyLance.FlightKit;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>The helicopter's set-up: the starting view and controls it configures, and what the flight kit reads from it.</summary>
public sealed class HelicopterSetupTests : GameStaticsTest
{
    /// <summary>
    /// Anchored positions of the cockpit display for the two views; a camera switch must move it
    /// from one to the other.
    /// </summary>
    private static readonly Vector2 Outside = new(0f, 150f);
    private static readonly Vector2 Interior = new(0f, -50f);

    /// <summary>
    /// Runs the same checks from either starting view, with every expected value derived from
    /// outside, so the switch is proved in both directions.
    /// </summary>
    [Theory]
    [InlineData(CameraType.Outdoor_TPS)]
    [InlineData(CameraType.Interior_FPS)]
    public void The_starting_view_places_the_cockpit_display_and_a_switch_swaps_cameras_without_changing_the_radars_camera(CameraType view)
    {
        var scene = new CombatScene();
        var setup = scene.Setup(s => s.cameraType = view);
        var radar = scene.Radar();
        var outside = view == CameraType.Outdoor_TPS;
        var display = scene.Controls.CockpitDisplay;
        scene.Frames(1);

        Assert.Equal(outside ? Outside : Interior, display.AnchoredPosition);
        Assert.Equal(outside, setup.cameraTPS!.ActiveSelf);
        Assert.Equal(!outside, setup.cameraFPS!.ActiveSelf);
        // Kept from before the switch, so the later comparison is with the camera the game started
        // with and not the one now active.
        var started = outside ? setup.cameraTPS : setup.cameraFPS;
        Assert.Same(started, radar.PlayerCamera);

        scene.Controls.SwitchCamera();

        Assert.Equal(outside ? Interior : Outside, display.AnchoredPosition);
        Assert.Equal(!outside, setup.cameraTPS.ActiveSelf);
        Assert.Equal(outside, setup.cameraFPS.ActiveSelf);
        // The switch changes which camera object is active but leaves the configured view alone,
        // so GetCamera still returns the starting camera even though it is now inactive.
        Assert.Equal(view, setup.cameraType);
        Assert.Same(started, setup.GetCamera());
    }

    /// <summary>
    /// Cursor lock and visibility are opposites here: keyboard play locks and hides it, touch play
    /// leaves it free and visible. The touch controls are active only in the Mobile row.
    /// </summary>
    [Theory]
    [InlineData(ControllerType.KeyboardMouse, ControllerKind.KeyboardMouse, false, true)]
    [InlineData(ControllerType.Mobile, ControllerKind.Touch, true, false)]
    public void The_controller_type_configures_the_controls_canvas_and_keyboard_play_takes_the_cursor(
        ControllerType controller, ControllerKind mode, bool touchControls, bool cursorTaken)
    {
        var scene = new CombatScene();
        scene.Setup(s => s.controllerType = controller);

        scene.Frames(1);

        Assert.Equal(mode, scene.Controls.Mode);
        Assert.Equal(touchControls, scene.Controls.TouchControls.ActiveSelf);
        Assert.Equal(cursorTaken, scene.Host.TestDevice().CursorLocked);
        Assert.Equal(!cursorTaken, scene.Host.TestDevice().CursorVisible);
    }

    /// <summary>
    /// The rows turn the cockpit and radar flags off separately, so a display wired to the wrong
    /// flag fails.
    /// </summary>
    [Theory]
    [InlineData(ControllerType.KeyboardMouse, HelicopterGameType.Arcade, true, true, ControllerKind.KeyboardMouse, FlightHandling.Arcade)]
    [InlineData(ControllerType.Mobile, HelicopterGameType.Simulator, false, true, ControllerKind.Touch, FlightHandling.Simulator)]
    [InlineData(ControllerType.KeyboardMouse, HelicopterGameType.Simulator, true, false, ControllerKind.KeyboardMouse, FlightHandling.Simulator)]
    public void The_flight_kit_reads_the_set_up_as_its_own(
        ControllerType controller, HelicopterGameType game, bool cockpit, bool radar, ControllerKind kind, FlightHandling handling)
    {
        var scene = new CombatScene();
        var setup = scene.Setup(s => (s.controllerType, s.gameType, s.ShowCockpit, s.ShowRadar) = (controller, game, cockpit, radar));

        scene.Frames(1);

        var read = FlightSetup.For(scene.Host);
        // The kit's lookup and the static Instance must both give this very object, not a copy, or
        // later changes to the set-up would not reach the flight code.
        Assert.Same(setup, read);
        Assert.Same(setup, HelicopterSystemManager.Instance);
        Assert.Equal(kind, read.Controller);
        Assert.Equal(handling, scene.Flight.Handling);
        Assert.Equal(cockpit, scene.Controls.CockpitDisplay.Owner.ActiveSelf);
        Assert.Equal(radar, scene.Controls.RadarDisplay.Owner.ActiveSelf);
        Assert.Same(setup.cameraFPS, read.InteriorCamera);
        Assert.Same(setup.cameraTPS, read.OutsideCamera);

        // No frame runs between this change and the check, so Handling has to follow gameType at
        // once and cannot be a value stored at start-up.
        setup.gameType = game == HelicopterGameType.Arcade ? HelicopterGameType.Simulator : HelicopterGameType.Arcade;
        Assert.NotEqual(handling, scene.Flight.Handling);
    }
}
