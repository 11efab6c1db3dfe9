using SkyLance.Engine.Core;
using SkyLance.FlightKit;
using SkyLance.Game.State;

namespace SkyLance;

/// <summary>
/// The helicopter's set-up: controls, starting view and handling. It is the flight kit's set-up for its scene from
/// the moment it is created, so the kit reads its controller and handling every physics step and its cameras on
/// every camera switch; when it starts it configures the controls canvas and the starting camera once.
/// </summary>
public sealed class HelicopterSystemManager : Behaviour, IFlightSetup
{
    public static HelicopterSystemManager? Instance
    {
        get => GameStatics.Current.HelicopterSetup;
        set => GameStatics.Current.HelicopterSetup = value;
    }

    public ControllerType controllerType = ControllerType.KeyboardMouse;
    public CameraType cameraType = CameraType.Interior_FPS;
    public HelicopterGameType gameType = HelicopterGameType.Arcade;
    public bool ShowCockpit = true;
    public bool ShowRadar = true;
    public SceneObject? cameraFPS;
    public SceneObject? cameraTPS;

    bool IFlightSetup.ShowCockpit => ShowCockpit;
    bool IFlightSetup.ShowRadar => ShowRadar;
    ControllerKind IFlightSetup.Controller => controllerType == ControllerType.Mobile ? ControllerKind.Touch : ControllerKind.KeyboardMouse;
    FlightHandling IFlightSetup.Handling => gameType == HelicopterGameType.Simulator ? FlightHandling.Simulator : FlightHandling.Arcade;
    SceneObject? IFlightSetup.InteriorCamera => cameraFPS;
    SceneObject? IFlightSetup.OutsideCamera => cameraTPS;

    /// <summary>The camera the radar's view cone follows: the outside one unless the level starts inside.</summary>
    public SceneObject? GetCamera() => cameraType != CameraType.Interior_FPS ? cameraTPS : cameraFPS;

    protected override void Awake()
    {
        Instance = this;
        FlightSetup.Register(Host, this);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        var controls = ControlsCanvas.Instance;
        switch (controllerType)
        {
            case ControllerType.Mobile:
                controls?.ConfigureForTouch();
                break;
            case ControllerType.KeyboardMouse:
                controls?.ConfigureForKeyboard();
                Device.CursorVisible = false;
                Device.CursorLocked = true;
                break;
        }
        switch (cameraType)
        {
            case CameraType.Outdoor_TPS:
                cameraFPS?.SetActive(false);
                cameraTPS?.SetActive(true);
                if (controls != null) controls.CockpitDisplay.AnchoredPosition = controls.OutsideDisplayAt;
                break;
            case CameraType.Interior_FPS:
                cameraFPS?.SetActive(true);
                cameraTPS?.SetActive(false);
                if (controls != null) controls.CockpitDisplay.AnchoredPosition = controls.InteriorDisplayAt;
                break;
        }
    }
}
