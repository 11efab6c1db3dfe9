using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;

namespace SkyLance.Desktop.Running;

/// <summary>Drives a host frame after frame, in a window or headless, until the run ends; returns the exit code.</summary>
internal interface IFrameLoop
{
    int Run(GameHost host, string startScene, ScriptRunner? script, Monkey? monkey, int? frameLimit);
}
