using Raylib_cs;
using SkyLance.Desktop.Options;
using SkyLance.Engine.Device;

namespace SkyLance.Desktop.Running;

/// <summary>The Raylib window: open for as long as this object lives. Everything that uploads to the GPU needs it first.</summary>
internal sealed class GameWindow : IDisposable
{
    private GameWindow()
    {
    }

    public static GameWindow Open(GameOptions options, ILog log)
    {
        // Raylib kills the process, uncatchably, when it opens a window with no display to open it on.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new StartFailure(ExitCodes.CannotStart, "no display to open a window on (DISPLAY is not set); use --headless, or run under xvfb-run");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeMessages.Install(log);
        // Vsync is the player's choice, applied by the frame loop; on fixed steps nothing waits for the screen.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "SkyLance");
        if (!Raylib.IsWindowReady())
            throw new StartFailure(ExitCodes.CannotStart, "the window could not be opened; use --headless");
        // Escape belongs to the game (it pauses); closing the window is the way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        return new GameWindow();
    }

    public void Dispose() => Raylib.CloseWindow();
}
