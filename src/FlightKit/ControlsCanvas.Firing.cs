using SkyLance.Engine.Input;

namespace SkyLance.FlightKit;

public sealed partial class ControlsCanvas
{
    private int _latestTrigger;
    private bool _gunWasHeld;
    private bool _missileWasHeld;

    /// <summary>
    /// 1 while the machine gun is held, -1 while the missile is held, 0 when neither is. With both held, the one
    /// pressed last wins. Sources: the on-screen fire buttons (touch play), the mouse buttons (keyboard play), the
    /// keys and gamepad controls bound to them (both). Read live from this frame's input, so fixed steps see it too.
    /// </summary>
    public int FiringState
    {
        get
        {
            var gun = MachineGunHeld();
            var missile = MissileHeld();
            if (gun && missile) return _latestTrigger != 0 ? _latestTrigger : 1;
            return gun ? 1 : missile ? -1 : 0;
        }
    }

    private bool MachineGunHeld()
    {
        var input = Host.GetModule<InputSystem>();
        var touch = Mode == ControllerKind.Touch;
        return (touch && MachineGunButton.IsHeld) || (input != null && BoundControls.For(Host).Held(input, FlightAction.MachineGun, withMouse: !touch));
    }

    private bool MissileHeld()
    {
        var input = Host.GetModule<InputSystem>();
        var touch = Mode == ControllerKind.Touch;
        return (touch && MissileButton.IsHeld) || (input != null && BoundControls.For(Host).Held(input, FlightAction.Missile, withMouse: !touch));
    }

    /// <summary>Notes which trigger went down last, for the tie when both are held.</summary>
    private void UpdateFiring()
    {
        var gun = MachineGunHeld();
        var missile = MissileHeld();
        if (gun && !_gunWasHeld) _latestTrigger = 1;
        if (missile && !_missileWasHeld) _latestTrigger = -1;
        if (gun && missile && !_gunWasHeld && !_missileWasHeld)
            _latestTrigger = MachineGunButton.PressedFrame >= MissileButton.PressedFrame ? 1 : -1;
        _gunWasHeld = gun;
        _missileWasHeld = missile;
    }
}
