using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.FlightKit;

/// <summary>
/// The flight controls and instruments on screen: the on-screen stick and buttons for touch play, the fire state
/// the weapons read, the ammunition texts the game writes, the fuel gauge, hull bar, altimeter, speed readout, warnings, and
/// the cockpit and radar displays. <see cref="ControlsCanvasBuilder"/> builds one with every part named after its member.
/// </summary>
public sealed partial class ControlsCanvas : Behaviour
{
    /// <summary>Where <see cref="CockpitDisplay"/> sits with the outside camera and with the interior one.</summary>
    public static readonly Vector2 OutsideDisplayPosition = new(0f, 150f);
    public static readonly Vector2 InteriorDisplayPosition = new(0f, -50f);

    /// <summary>The controls canvas of the scene: the last one created, until it is destroyed.</summary>
    public static ControlsCanvas? Instance
    {
        get => KitInstances.Current.Controls;
        private set => KitInstances.Current.Controls = value;
    }

    /// <summary>The scheme the canvas was last configured for; keyboard until told otherwise.</summary>
    public ControllerKind Mode { get; private set; } = ControllerKind.KeyboardMouse;

    public Text MachineGunAmmoText { get; set; } = null!;
    public Text MissileAmmoText { get; set; } = null!;
    public RectTransform CockpitDisplay { get; set; } = null!;

    /// <summary>Where this canvas puts <see cref="CockpitDisplay"/> with the outside camera; a game may move it off its own interface.</summary>
    public Vector2 OutsideDisplayAt { get; set; } = OutsideDisplayPosition;

    /// <summary>Where this canvas puts <see cref="CockpitDisplay"/> with the interior camera.</summary>
    public Vector2 InteriorDisplayAt { get; set; } = InteriorDisplayPosition;

    /// <summary>The canopy rim, pillars and sill along the picture's edges; shown while the interior camera is on, under every other part.</summary>
    public SceneObject CockpitFrame { get; set; } = null!;

    /// <summary>The radar's frame, 200 × 200 screen pixels in the bottom-left corner over the radar camera's viewport; the radar's marks go under it as children.</summary>
    public RectTransform RadarDisplay { get; set; } = null!;

    /// <summary>Everything only touch play shows: the stick and the buttons.</summary>
    public SceneObject TouchControls { get; set; } = null!;

    public TouchJoystick Joystick { get; set; } = null!;
    public HoldButton CollectiveUpButton { get; set; } = null!;
    public HoldButton CollectiveDownButton { get; set; } = null!;
    public HoldButton YawLeftButton { get; set; } = null!;
    public HoldButton YawRightButton { get; set; } = null!;
    public HoldButton MachineGunButton { get; set; } = null!;
    public HoldButton MissileButton { get; set; } = null!;
    public Button CameraButton { get; set; } = null!;

    public Image FuelGauge { get; set; } = null!;

    /// <summary>The hull's bar under the fuel gauge: green, amber below half, red below a quarter.</summary>
    public Image HullGauge { get; set; } = null!;
    public Text AltimeterText { get; set; } = null!;
    public Text SpeedText { get; set; } = null!;
    public Text WarningText { get; set; } = null!;
    public Text HeadingText { get; set; } = null!;
    public Text VerticalSpeedText { get; set; } = null!;
    public Text RotorText { get; set; } = null!;
    public RectTransform HorizonBar { get; set; } = null!;

    /// <summary>The commands of the on-screen stick and buttons (collective, pitch, roll, yaw), as of the last frame update.</summary>
    public FlightInput TouchInput
    {
        get
        {
            if (Mode != ControllerKind.Touch || !TouchControls.ActiveInHierarchy) return FlightInput.Neutral;
            var stick = Joystick.Value;
            var collective = (CollectiveUpButton.IsHeld ? 1f : 0f) - (CollectiveDownButton.IsHeld ? 1f : 0f);
            var yaw = (YawRightButton.IsHeld ? 1f : 0f) - (YawLeftButton.IsHeld ? 1f : 0f);
            return new FlightInput(collective, stick.Y, stick.X, yaw);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        CameraButton.OnClick.Add(SwitchCamera);
    }

    protected override void Start()
    {
        var setup = FlightSetup.For(Host);
        CockpitDisplay.Owner.SetActive(setup.ShowCockpit);
        RadarDisplay.Owner.SetActive(setup.ShowRadar);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Touch play: shows the on-screen stick, collective and pedal buttons, fire buttons and camera button.</summary>
    public void ConfigureForTouch()
    {
        Mode = ControllerKind.Touch;
        TouchControls.SetActive(true);
    }

    /// <summary>Keys, mouse and gamepad: hides the on-screen controls and keeps the displays.</summary>
    public void ConfigureForKeyboard()
    {
        Mode = ControllerKind.KeyboardMouse;
        TouchControls.SetActive(false);
    }

    protected override void Update()
    {
        UpdateFiring();
        WatchCameraControls();
    }

    protected override void LateUpdate()
    {
        FollowView();
        RefreshInstruments();
    }
}
