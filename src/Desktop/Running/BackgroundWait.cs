using SkyLance.Engine.Core;

namespace SkyLance.Desktop.Running;

/// <summary>
/// Lets background work (the remote configuration fetch) finish "between frames" in a run on fixed steps, so a script
/// sees it in the same frame on every run, however fast the machine is.
/// </summary>
internal sealed class BackgroundWait(GameHost host)
{
    // Longer than any download is allowed to take, so giving up means something is stuck.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private bool _waiting = true;

    /// <summary>Called before each frame; after one wait runs out it stops waiting for the rest of the run.</summary>
    public void BeforeFrame()
    {
        if (!_waiting || host.BackgroundWork.WaitUntilIdle(Patience)) return;
        host.Log.Write($"background work still running after {Patience.TotalSeconds} s; no longer waiting for it");
        _waiting = false;
    }
}
