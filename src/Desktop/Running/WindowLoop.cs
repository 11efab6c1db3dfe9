using Raylib_cs;
using SkyLance.Desktop.Options;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Running;

/// <summary>The real window: each frame takes the time the last one really took, and what the host draws is shown.</summary>
internal sealed class WindowLoop : IFrameLoop
{
    private static readonly Raylib_cs.Color ClearColor = new(24, 32, 48, 255);

    public int Run(GameHost host, string startScene, ScriptRunner? script, int? frameLimit)
    {
        var control = new RunControl(host, script, frameLimit, endWithScript: false);
        var render = RenderSystem.Find(host);
        try
        {
            host.LoadSceneNow(startScene);
            while (!Raylib.WindowShouldClose() && control.NextFrame())
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(ClearColor);
                host.RunFrame(Raylib.GetFrameTime());
                // After the interface has drawn and before the frame is shown: the only moment the picture is whole.
                render?.TakePendingScreenshot();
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
