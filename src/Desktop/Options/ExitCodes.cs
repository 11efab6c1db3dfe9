namespace SkyLance.Desktop.Options;

/// <summary>The process exit codes that scripts and CI rely on.</summary>
public static class ExitCodes
{
    public const int Normal = 0;
    public const int BadOptions = 2;
    public const int ScriptError = 3;

    /// <summary>An error outside the game's behaviours stopped the run; its stack is in log.txt and the settings were saved.</summary>
    public const int Crashed = 4;

    /// <summary>A --monkey run saw at least one error in the game's behaviours.</summary>
    public const int MonkeyFoundErrors = 5;

    /// <summary>A --replay --verify run's state differed from its recording's at some second.</summary>
    public const int ReplayDiffers = 6;

    /// <summary>The window could not be opened (no display).</summary>
    public const int CannotStart = 1;
}
