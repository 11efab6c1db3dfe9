using Raylib_cs;
using SkyLance.Engine.Device;

namespace SkyLance.Desktop.Running;

/// <summary>Carries the device's cursor wishes to the window, calling Raylib only when one changes.</summary>
internal sealed class CursorState
{
    private bool _locked;
    private bool _visible = true;

    public void Apply(IDevice device)
    {
        if (device.CursorLocked != _locked)
        {
            _locked = device.CursorLocked;
            if (_locked) Raylib.DisableCursor(); else Raylib.EnableCursor();
            _visible = !_locked;
        }
        if (!_locked && device.CursorVisible != _visible)
        {
            _visible = device.CursorVisible;
            if (_visible) Raylib.ShowCursor(); else Raylib.HideCursor();
        }
    }
}
