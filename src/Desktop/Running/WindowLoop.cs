using Raylib_cs;
using SkyLance.Desktop.Options;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;

namespace SkyLance.Desktop.Running;

/// <summary>The real window: each frame takes the time the last one really took, and what the host draws is shown.</summary>
internal sealed class WindowLoop : IFrameLoop
{
    private static readonly Color ClearColor = new(24, 32, 48, 255);

    private readonly WindowScreenshots _screenshots = new();

    public WindowLoop(ScriptServices services) => services.Screenshot = _screenshots.Request;

    public int Run(GameHost host, string startScene, ScriptRunner? script, int? frameLimit)
    {
        var control = new RunControl(host, script, frameLimit, endWithScript: false);
        try
        {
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
    }
}
