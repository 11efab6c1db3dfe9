using Raylib_cs;
using SkyLance.Desktop.Options;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;

namespace SkyLance.Desktop.Running;

/// <summary>The real window: the frame takes the time the last one really took, and what the host draws is shown.</summary>
internal sealed class WindowLoop : IFrameLoop
{
    private static readonly Color ClearColor = new(24, 32, 48, 255);

    private readonly GameOptions _options;
    private readonly WindowScreenshots _screenshots = new();

    public WindowLoop(GameOptions options, ScriptServices services)
    {
        _options = options;
        services.Screenshot = _screenshots.Request;
    }

    public int Run(GameHost host, string startScene, ScriptRunner? script, int? frameLimit, IDisposable modules)
    {
        OpenWindow();
        try
        {
            var control = new RunControl(host, script, frameLimit, endWithScript: false);
            host.LoadSceneNow(startScene);
            while (!Raylib.WindowShouldClose() && control.NextFrame())
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(ClearColor);
                host.RunFrame(Raylib.GetFrameTime());
                _screenshots.TakePending(host.Log);
                Raylib.EndDrawing();
            }
            return ExitCodes.Normal;
        }
        catch (ScriptException error)
        {
            return RunControl.Fail(host, error);
        }
        finally
        {
            modules.Dispose();
            Raylib.CloseWindow();
        }
    }

    private void OpenWindow()
    {
        // Raylib kills the process, uncatchably, when it opens a window with no display to open it on.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new StartFailure(ExitCodes.CannotStart, "no display to open a window on (DISPLAY is not set); use --headless, or run under xvfb-run");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (_options.Fullscreen) flags |= ConfigFlags.FullscreenMode;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(_options.WindowWidth, _options.WindowHeight, "SkyLance");
        if (!Raylib.IsWindowReady())
            throw new StartFailure(ExitCodes.CannotStart, "the window could not be opened; use --headless");
        // Escape belongs to the game (it pauses); closing the window is the way out.
        Raylib.SetExitKey(KeyboardKey.Null);
    }
}
