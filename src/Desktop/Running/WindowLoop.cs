using Raylib_cs;
using SkyLance.Desktop.Options;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Running;

/// <summary>
/// The real window: each frame takes the time the last one really took, and what the host draws is shown, paced by
/// the player's frame cap and vsync (<see cref="FramePacer"/>, which also feeds the render scale governor). On fixed
/// steps (for tests and scripts) each frame advances exactly 1/60 s of game time instead, as a headless run does, and
/// the loop does not wait for the screen, so a scripted minute costs only the frames it draws; and it may draw only
/// every <paramref name="drawEvery"/>th of them, and every frame a screenshot is taken in, the game running every frame.
/// </summary>
internal sealed class WindowLoop(bool fixedStep, int drawEvery, WindowControls controls) : IFrameLoop
{
    private static readonly Raylib_cs.Color ClearColor = new(24, 32, 48, 255);

    public int Run(GameHost host, string startScene, ScriptRunner? script, Monkey? monkey, int? frameLimit)
    {
        var control = new RunControl(host, script, monkey, frameLimit, endWithScript: false);
        var background = fixedStep ? new BackgroundWait(host) : null;
        var render = RenderSystem.Find(host);
        var pacer = new FramePacer(host, render, fixedStep);
        try
        {
            controls.Start();
            host.LoadSceneNow(startScene);
            var frame = 0;
            // Raylib clears the close request at each poll, so a close the game holds is asked again only at the next one.
            while (!(Raylib.WindowShouldClose() && host.Device.ConfirmQuit?.Invoke() != false) && control.NextFrame())
            {
                background?.BeforeFrame();
                pacer.BeginFrame();
                host.DrawEnabled = !fixedStep || frame++ % drawEvery == 0 || render?.ScreenshotPending == true;
                if (!host.DrawEnabled)
                {
                    // Input still arrives, and the window stays answering, between the frames that are drawn.
                    Raylib.PollInputEvents();
                    host.RunFrame(HeadlessLoop.FrameSeconds);
                    controls.AfterFrame();
                    continue;
                }
                Raylib.BeginDrawing();
                Raylib.ClearBackground(ClearColor);
                host.RunFrame(fixedStep ? HeadlessLoop.FrameSeconds : Raylib.GetFrameTime());
                // After the interface has drawn and before the frame is shown: the only moment the picture is whole.
                render?.TakePendingScreenshot();
                pacer.BeforeSwap();
                Raylib.EndDrawing();
                pacer.AfterSwap();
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
