using Raylib_cs;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;

namespace SkyLance.Desktop.Running;

/// <summary>
/// The desktop habits of the window, checked after each frame: F11 and Alt+Enter toggle fullscreen (read through
/// the engine's input, so a script's <c>hold F11 0</c> does it too), a change of size or fullscreen is remembered,
/// and the window's focus edges reach the host's behaviours. Fullscreen is borderless, at the monitor's size, so
/// switching away never changes the screen's mode. A run on fixed steps is a script's, whose focus is the script's
/// own: several such windows side by side on one display take the focus from each other as they open, and a level
/// would pause under a test that never asked for it. Allocates nothing.
/// </summary>
internal sealed class WindowControls(GameHost host, bool startFullscreen, bool followFocus)
{
    private bool _focused = true;

    /// <summary>Called once the window is open and before the first frame.</summary>
    public void Start()
    {
        if (startFullscreen) Raylib.ToggleBorderlessWindowed();
        _focused = Raylib.IsWindowFocused();
    }

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void AfterFrame()
    {
        var input = host.GetModule<InputSystem>();
        if (input != null && WantsToggle(input))
        {
            Raylib.ToggleBorderlessWindowed();
            WindowMemory.RememberFullscreen(host.Store, IsFullscreen);
        }
        else if (Raylib.IsWindowResized() && !IsFullscreen)
        {
            WindowMemory.RememberSize(host.Store, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
        // Only the window's own edges count, so a script's 'focus lost' holds until the script or the window changes it.
        if (!followFocus) return;
        var focused = Raylib.IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
        host.SetFocus(focused);
    }

    private static bool WantsToggle(InputSystem input) =>
        input.GetKeyDown(Key.F11) || ((input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt)) && input.GetKeyDown(Key.Enter));
}
