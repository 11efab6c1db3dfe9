using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;

namespace SkyLance.Desktop.Running;

/// <summary>
/// Decides before each frame whether the run goes on: the frame limit, the script (which acts between
/// frames) and a quit asked by the game. A headless run ends with its script; a window stays open for the player.
/// </summary>
internal sealed class RunControl(GameHost host, ScriptRunner? script, Monkey? monkey, int? frameLimit, bool endWithScript)
{
    private readonly bool _reportFirstFrame = FirstFrameReport.Wanted;

    public int FramesRun { get; private set; }

    /// <summary>Runs the script up to its next wait and says whether another frame should run. Throws <see cref="ScriptException"/>.</summary>
    public bool NextFrame()
    {
        if (FramesRun == 1 && _reportFirstFrame) FirstFrameReport.Write(host.Log);
        if (frameLimit is { } limit && FramesRun >= limit) return false;
        if (script != null)
        {
            script.Advance();
            if (script.QuitRequested || (endWithScript && script.IsFinished)) return false;
        }
        if (monkey != null && !monkey.BeforeFrame()) return false;
        if (host.Device.QuitRequested) return false;
        FramesRun++;
        return true;
    }

    /// <summary>Reports a script error the way the command line promises: one line on the error stream, and in the log.</summary>
    public static int Fail(GameHost host, ScriptException error)
    {
        Console.Error.WriteLine(error.Message);
        host.Log.Write(error.Message);
        return Options.ExitCodes.ScriptError;
    }
}
