using SkyLance.Engine.Input;

namespace SkyLance.FlightKit;

public sealed partial class ControlsCanvas
{
    private bool _sawExplosion;

    /// <summary>
    /// Activates whichever of the set-up's two cameras is inactive and deactivates the other, and moves
    /// <see cref="CockpitDisplay"/> to suit the view. Does nothing until the set-up names both cameras.
    /// </summary>
    public void SwitchCamera()
    {
        var setup = FlightSetup.For(Host);
        var interior = setup.InteriorCamera;
        var outside = setup.OutsideCamera;
        if (interior == null || outside == null) return;
        var toInterior = !interior.ActiveSelf;
        interior.SetActive(toInterior);
        outside.SetActive(!toInterior);
        CockpitDisplay.AnchoredPosition = toInterior ? InteriorDisplayAt : OutsideDisplayAt;
    }

    /// <summary>
    /// The frame follows whichever camera is on, however it was switched (a cutscene or a level's hand-over may turn
    /// the cameras on and off themselves).
    /// </summary>
    private void FollowView()
    {
        var inside = FlightSetup.For(Host).InteriorCamera is { ActiveInHierarchy: true };
        if (CockpitFrame.ActiveSelf != inside) CockpitFrame.SetActive(inside);
    }

    /// <summary>The camera binding works only with keyboard controls; an explosion seen from inside cuts to the outside view.</summary>
    private void WatchCameraControls()
    {
        var setup = FlightSetup.For(Host);
        if (setup.Controller == ControllerKind.KeyboardMouse)
        {
            var input = Host.GetModule<InputSystem>();
            if (input != null && BoundControls.For(Host).Down(input, FlightAction.SwitchCamera)) SwitchCamera();
        }
        var destroyed = FlightModel.Instance is { IsDestroyed: true };
        if (destroyed && !_sawExplosion && setup.InteriorCamera is { ActiveSelf: true }) SwitchCamera();
        _sawExplosion = destroyed;
    }
}
