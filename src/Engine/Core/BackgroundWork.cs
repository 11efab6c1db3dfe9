namespace SkyLance.Engine.Core;

/// <summary>
/// Counts work running off the main thread whose result the game will pick up (a download, a file read).
/// A headless run waits for it before each frame: its frames go as fast as the machine runs, so without
/// the wait the same script would see the work finish in a different frame on every run.
/// </summary>
public sealed class BackgroundWork
{
    private readonly object _gate = new();
    private int _running;

    public bool IsBusy
    {
        get
        {
            lock (_gate) return _running > 0;
        }
    }

    /// <summary>Marks the start of a piece of work; any thread.</summary>
    public void Begin()
    {
        lock (_gate) _running++;
    }

    /// <summary>Marks its end, after its result has been handed to the main thread; any thread.</summary>
    public void End()
    {
        lock (_gate)
        {
            _running--;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Blocks until no work is running or <paramref name="limit"/> has passed; false when it gave up.</summary>
    public bool WaitUntilIdle(TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        lock (_gate)
        {
            while (_running > 0)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left)) return _running == 0;
            }
            return true;
        }
    }
}
