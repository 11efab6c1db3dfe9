namespace SkyLance.Engine.Device;

/// <summary>
/// The machine the game runs on, as behaviours see it through their host. Every member may be
/// used on any frame; the ones that ask the operating system say what they cost.
/// </summary>
public interface IDevice
{
    /// <summary>Value of <see cref="ScreenSleepTimeout"/> that keeps the screen awake for as long as the game runs.</summary>
    const int NeverSleep = -1;

    /// <summary>Value of <see cref="ScreenSleepTimeout"/> that leaves the operating system's own setting alone.</summary>
    const int SystemSetting = -2;

    /// <summary>Total physical memory in megabytes. Fixed for the life of the device; reading it is free.</summary>
    int TotalMemoryMb { get; }

    /// <summary>Whether the device believes a network is reachable. It says nothing about whether a given server answers.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>
    /// Hands an absolute http or https address to the browser. Any other address is refused with a log line.
    /// Returns true when the address was handed over; a failure to start the browser is a log line and false.
    /// </summary>
    bool OpenUrl(string url);

    /// <summary>
    /// Asks the frame loop to end the run after the current frame; it does not stop anything by itself. When
    /// <see cref="ConfirmQuit"/> answers false the quit is held, and nothing changes.
    /// </summary>
    void Quit();

    /// <summary>
    /// Asked before a quit takes effect, whether the game asked for it or the player closed the window; false holds
    /// the quit while the game asks the player. Null lets every quit through.
    /// </summary>
    Func<bool>? ConfirmQuit { get; set; }

    /// <summary>True once <see cref="Quit"/> has been called; the frame loop reads it after each frame.</summary>
    bool QuitRequested { get; }

    /// <summary>Whether the mouse cursor is drawn over the window; the window backend applies it each frame.</summary>
    bool CursorVisible { get; set; }

    /// <summary>Whether the mouse cursor is held inside the window; the window backend applies it each frame.</summary>
    bool CursorLocked { get; set; }

    /// <summary>
    /// Seconds of no input after which the screen may sleep, or <see cref="NeverSleep"/>, or
    /// <see cref="SystemSetting"/> (the starting value). The window backend applies it each frame.
    /// </summary>
    int ScreenSleepTimeout { get; set; }

    /// <summary>
    /// The local calendar date and time, as the player's wall clock shows it. It may jump either way between
    /// reads when the player or the system sets the clock; it has nothing to do with game time.
    /// </summary>
    DateTime LocalNow { get; }

    /// <summary>The platform log.</summary>
    ILog Log { get; }
}
