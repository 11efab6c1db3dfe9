/*
 * Loads the start scene, then alternates a wait for background work with one host frame until
 * RunControl ends the run.
 */
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;

namespace SkyLance.Desktop.Running;

/// <summary>No window and no audio: every frame advances a fixed 1/60 s, as fast as the machine runs.</summary>
internal sealed class HeadlessLoop : IFrameLoop
{
    public const double FrameSeconds = 1.0 / 60.0;

    public int Run(GameHost host, string startScene, ScriptRunner? script, Monkey? monkey, int? frameLimit)
    {
        var control = new RunControl(host, script, monkey, frameLimit, endWithScript: true);
        var background = new BackgroundWait(host);
        try
        {
            // Loaded inside the try, so a ScriptException raised here also becomes an exit code;
            // other exceptions go on to the caller.
            host.LoadSceneNow(startScene);
            while (control.NextFrame())
            {
                background.BeforeFrame();
                host.RunFrame(FrameSeconds);
            }
        }
        catch (ScriptException error)
        {
            return RunControl.Fail(host, error);
        }
        return Options.ExitCodes.Normal;
    }
}
