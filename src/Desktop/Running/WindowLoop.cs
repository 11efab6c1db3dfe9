using Raylib_cs;
using SkyLance.Desktop.Options;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Running;

/// <summary>
/// The real window: each frame takes the time the last one really took, and what the host draws is shown. On fixed
/// steps (for tests and scripts) each frame advances exactly 1/60 s of game time instead, as a headless run does, and
/// the loop does not wait for the screen, so a scripted minute costs only the frames it draws.
/// </summary>
internal sealed class WindowLoop(bool fixedStep, WindowControls controls) : IFrameLoop
{
    private static readonly Raylib_cs.Color ClearColor = new(24, 32, 48, 255);

    public int Run(GameHost host, string startScene, ScriptRunner? script, Monkey? monkey, int? frameLimit)
    {
        var control = new RunControl(host, script, monkey, frameLimit, endWithScript: false);
        var background = fixedStep ? new BackgroundWait(host) : null;
        var render = RenderSystem.Find(host);
        try
        {
            controls.Start();
            host.LoadSceneNow(startScene);
            while (!Raylib.WindowShouldClose() && control.NextFrame())
            {
                background?.BeforeFrame();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(ClearColor);
                host.RunFrame(fixedStep ? HeadlessLoop.FrameSeconds : Raylib.GetFrameTime());
                // After the interface has drawn and before the frame is shown: the only moment the picture is whole.
                render?.TakePendingScreenshot();
                Raylib.EndDrawing();
                controls.AfterFrame();
            }
            return ExitCodes.Normal;
        }
        catch (ScriptException error)
        {
            return RunControl.Fail(host, error);
        }
    }
}
