namespace SkyLance;

/// <summary>How the player flies: keys and mouse, or the on-screen controls.</summary>
public enum ControllerType
{
    KeyboardMouse = 0,
    Mobile = 1,
}
