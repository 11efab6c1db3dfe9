using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;

namespace SkyLance.Desktop.Running;

/// <summary>No window and no audio: every frame advances a fixed 1/60 s, as fast as the machine runs.</summary>
internal sealed class HeadlessLoop : IFrameLoop
{
    public const double FrameSeconds = 1.0 / 60.0;

    // Longer than any download is allowed to take, so giving up means something is stuck.
    private static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(30);

    public int Run(GameHost host, string startScene, ScriptRunner? script, int? frameLimit)
    {
        var control = new RunControl(host, script, frameLimit, endWithScript: true);
        try
        {
            host.LoadSceneNow(startScene);
            var waitForBackground = true;
            while (control.NextFrame())
            {
                // Background work finishes "between frames", so a script sees it in the same frame on every run.
                if (waitForBackground && !host.BackgroundWork.WaitUntilIdle(BackgroundPatience))
                {
                    host.Log.Write($"background work still running after {BackgroundPatience.TotalSeconds} s; no longer waiting for it");
                    waitForBackground = false;
                }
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
