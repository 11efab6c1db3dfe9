namespace SkyLance.Desktop.Options;

public static partial class GameOptionsParser
{
    private const string AppFolder = "skylance";

    /// <summary>
    /// The user's data folder for the game: %LOCALAPPDATA%\skylance on Windows, elsewhere
    /// $XDG_DATA_HOME/skylance when that is an absolute path, else ~/.local/share/skylance.
    /// Reads the environment; it does not create the folder.
    /// </summary>
    public static string DefaultDataDirectory() =>
        DefaultDataDirectory(Environment.GetEnvironmentVariable, HomeDirectory(), OperatingSystem.IsWindows());

    internal static string DefaultDataDirectory(Func<string, string?> environment, string home, bool windows)
    {
        if (windows)
        {
            var local = environment("LOCALAPPDATA");
            if (string.IsNullOrEmpty(local))
                local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return Path.Combine(local, AppFolder);
        }
        var xdg = environment("XDG_DATA_HOME");
        // The XDG rules say a relative value is invalid and must be ignored, not resolved against the working folder.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg))
            return Path.Combine(xdg, AppFolder);
        return Path.Combine(home, ".local", "share", AppFolder);
    }

    private static string HomeDirectory()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? Environment.CurrentDirectory : home;
    }
}
