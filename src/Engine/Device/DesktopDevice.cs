using System.ComponentModel;
using System.Diagnostics;

namespace SkyLance.Engine.Device;

/// <summary>
/// The real machine. Memory is read once at construction; network reachability is asked of the
/// operating system on each read. Cursor and screen sleep are plain state that the window backend
/// applies each frame.
/// </summary>
public sealed class DesktopDevice : IDevice
{
    private readonly bool _offline;
    private readonly Func<ProcessStartInfo, Process?> _startProcess;

    /// <param name="log">Where refused addresses and browser failures are reported.</param>
    /// <param name="memoryMbOverride">Reported instead of the machine's memory when given; at least 1.</param>
    /// <param name="offline">When true the device reports no network whatever the machine has.</param>
    public DesktopDevice(ILog log, int? memoryMbOverride = null, bool offline = false)
        : this(log, memoryMbOverride, offline, Process.Start)
    {
    }

    internal DesktopDevice(ILog log, int? memoryMbOverride, bool offline, Func<ProcessStartInfo, Process?> startProcess)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (memoryMbOverride is < 1)
            throw new ArgumentOutOfRangeException(nameof(memoryMbOverride), memoryMbOverride, "memory must be at least 1 MB");
        Log = log;
        _offline = offline;
        _startProcess = startProcess;
        TotalMemoryMb = memoryMbOverride ?? TotalMemory.ReadMb();
    }

    public int TotalMemoryMb { get; }

    /// <summary>Enumerates the network interfaces on each read (unless offline): not for every frame.</summary>
    public bool IsNetworkReachable => !_offline && NetworkStatus.IsReachable();

    public bool QuitRequested { get; private set; }

    public bool CursorVisible { get; set; } = true;

    public bool CursorLocked { get; set; }

    public int ScreenSleepTimeout { get; set; } = IDevice.SystemSetting;

    /// <summary>The machine's clock in its time zone; cheap enough to read every frame, and it allocates nothing.</summary>
    public DateTime LocalNow => DateTime.Now;

    public ILog Log { get; }

    /// <summary>
    /// For a soak run that presses every button: web links are logged instead of opened and a quit is logged and
    /// ignored, so the run neither fills the desktop with browser tabs nor ends before its time.
    /// </summary>
    public bool Soak { get; init; }

    /// <summary>Starts the system's opener program and returns without waiting for the browser.</summary>
    public bool OpenUrl(string url)
    {
        if (!WebAddress.TryNormalize(url, out var address))
        {
            Log.Write($"device: refused to open {WebAddress.ForLog(url)}: only absolute http and https addresses are opened");
            return false;
        }
        if (Soak)
        {
            Log.Write($"device: a soak run does not open {address}");
            return true;
        }
        var command = BrowserCommand.For(address);
        try
        {
            using var process = _startProcess(command);
            if (process is not null)
                return true;
            Log.Write($"device: could not open {address}: {command.FileName} did not start");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Write($"device: could not open {address}: {command.FileName} failed to start ({e.Message})");
        }
        return false;
    }

    public Func<bool>? ConfirmQuit { get; set; }

    public void Quit()
    {
        if (Soak) Log.Write("device: a soak run does not quit when the game asks");
        else if (ConfirmQuit?.Invoke() != false) QuitRequested = true;
    }
}
