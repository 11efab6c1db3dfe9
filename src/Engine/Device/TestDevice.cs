namespace SkyLance.Engine.Device;

/// <summary>
/// A device for tests: memory, network and the local clock are whatever the test sets, opened addresses are
/// recorded instead of reaching a browser, and refusals follow the same rule as <see cref="DesktopDevice"/>.
/// </summary>
public sealed class TestDevice : IDevice
{
    private readonly List<string> _openedUrls = new();

    public TestDevice(MemoryLog? log = null) => Log = log ?? new MemoryLog();

    public int TotalMemoryMb { get; set; } = 4096;

    public bool IsNetworkReachable { get; set; } = true;

    /// <summary>Every allowed address passed to <see cref="OpenUrl"/>, as the caller wrote it, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public bool QuitRequested { get; private set; }

    public bool CursorVisible { get; set; } = true;

    public bool CursorLocked { get; set; }

    public int ScreenSleepTimeout { get; set; } = IDevice.SystemSetting;

    /// <summary>Stands still unless the test moves it, so a run sees the same moment in every frame.</summary>
    public DateTime LocalNow { get; set; } = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Local);

    /// <summary>The lines the game wrote to the log, for assertions.</summary>
    public MemoryLog Log { get; }

    ILog IDevice.Log => Log;

    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsAllowed(url))
        {
            Log.Write($"device: refused to open {WebAddress.ForLog(url)}: only absolute http and https addresses are opened");
            return false;
        }
        _openedUrls.Add(url);
        return true;
    }

    public Func<bool>? ConfirmQuit { get; set; }

    public void Quit()
    {
        if (ConfirmQuit?.Invoke() != false) QuitRequested = true;
    }
}
