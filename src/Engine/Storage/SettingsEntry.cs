namespace SkyLance.Engine.Storage;

/// <summary>What sits at the settings file's path before SQLite is let near it.</summary>
internal static class SettingsEntry
{
    /// <summary>
    /// Why the entry at <paramref name="path"/> cannot be a settings file, or null when it may be one (or is absent).
    /// SQLite fails on a folder and blocks for ever on a pipe, so both are caught here.
    /// </summary>
    public static string? WhyNotAFile(string path)
    {
        if (Directory.Exists(path))
            return "it is a folder, not a file";
        if (!File.Exists(path))
            return null;
        try
        {
            // Opening for writing never waits for a pipe's other end, as opening for reading would.
            using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 1);
            return probe.CanSeek ? null : "it is a pipe or a device, not a file";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Not writable: SQLite's own open says what it is.
            return null;
        }
    }
}
