/*
 * Runs the flight sandbox's ring counter, its control and handling switches, and its radar camera.
 * The scene fills in the properties after adding the component; a missing one turns off just the
 * work that needs it. Start collects the rings, Update recounts them, and LateUpdate places the
 * radar after the frame's updates have moved things.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>
/// The sandbox's own switches, for a script or a tester (<c>call FlightTest UseTouch</c>): controls and handling.
/// It also keeps the top-down radar camera over the helicopter and inside the canvas's radar display.
/// </summary>
internal sealed class SandboxControls : Behaviour
{
    public FlightSettings? Setup { get; set; }
    public Camera? Radar { get; set; }
    public Transform? Helicopter { get; set; }
    public Text? RingsText { get; set; }

    private readonly List<FlightRing> _rings = new();
    /// <summary>
    /// Starts at -1, a count that can't occur, so the first Update writes the text even with no
    /// ring passed.
    /// </summary>
    private int _passedShown = -1;

    protected override void Start()
    {
        // Gathered once, so a ring has to exist and be active by now to be counted.
        foreach (var item in Host.ActiveObjects)
            if (item.GetComponent<FlightRing>() is { } ring) _rings.Add(ring);
    }

    protected override void Update()
    {
        if (RingsText == null) return;
        var passed = 0;
        foreach (var ring in _rings)
            if (ring.Passed) passed++;
        if (passed == _passedShown) return;
        _passedShown = passed;
        RingsText.Content = $"RINGS {passed}/{_rings.Count}";
    }

    public void UseTouch()
    {
        if (Setup != null) Setup.Controller = ControllerKind.Touch;
        ControlsCanvas.Instance?.ConfigureForTouch();
    }

    public void UseKeyboard()
    {
        if (Setup != null) Setup.Controller = ControllerKind.KeyboardMouse;
        ControlsCanvas.Instance?.ConfigureForKeyboard();
    }

    public void UseSimulator()
    {
        if (Setup != null) Setup.Handling = FlightHandling.Simulator;
    }

    public void UseArcade()
    {
        if (Setup != null) Setup.Handling = FlightHandling.Arcade;
    }

    protected override void LateUpdate()
    {
        if (Radar == null || Helicopter == null) return;
        var display = ControlsCanvas.Instance?.RadarDisplay;
        // The camera draws only while the display it fills is visible.
        Radar.Enabled = display != null && display.Owner.ActiveInHierarchy;
        if (!Radar.Enabled || display == null) return;
        var heading = Helicopter.EulerAngles.Y;
        Radar.Transform.Position = Helicopter.Position + Vector3.UnitY * 300f;
        // Pitch 90° looks straight down, and the yaw keeps the helicopter's heading at the top of
        // the picture.
        Radar.Transform.Rotation = Euler.ToQuaternion(new Vector3(90f, heading, 0f));
        var render = RenderSystem.Find(Host);
        // A screen without size would divide by zero below.
        if (render == null || render.Screen.Width <= 0 || render.Screen.Height <= 0) return;
        var (x, y, width, height) = display.Frame.ScreenBounds();
        float screenWidth = render.Screen.Width, screenHeight = render.Screen.Height;
        // Screen bounds count y from the top, the viewport from the bottom: on a 1000-pixel-high
        // screen, y = 100 and height 200 give 1 - 0.3 = 0.7.
        Radar.Rect = new ViewportRect(x / screenWidth, 1f - (y + height) / screenHeight, width / screenWidth, height / screenHeight);
    }
}
