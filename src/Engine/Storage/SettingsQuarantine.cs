using System.Globalization;

namespace SkyLance.Engine.Storage;

/// <summary>Moves an unusable settings file (or whatever else sits at its path) out of the way without destroying it, so it can still be recovered by hand.</summary>
internal static class SettingsQuarantine
{
    /// <summary>Renames the file, with its WAL and shared-memory files, to <c>NAME.corrupt-yyyyMMdd-HHmmss</c> (UTC), adding -2, -3, … when taken. Returns the new path.</summary>
    public static string MoveAside(string path, DateTimeOffset now)
    {
        var stem = path + ".corrupt-" + now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = stem;
        for (var n = 2; IsTaken(aside); n++)
            aside = stem + "-" + n.ToString(CultureInfo.InvariantCulture);

        // The companions keep SQLite's "-wal"/"-shm" suffix so the moved set still opens as one
        // database. They go first: a crash between the moves then leaves the damaged main file in
        // place to be found again, never a stray WAL beside the fresh file that replaces it.
        MoveIfPresent(path + "-wal", aside + "-wal");
        MoveIfPresent(path + "-shm", aside + "-shm");
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return aside;
    }

    static bool IsTaken(string aside) =>
        Path.Exists(aside) || Path.Exists(aside + "-wal") || Path.Exists(aside + "-shm");

    static void MoveIfPresent(string from, string to)
    {
        if (File.Exists(from))
            File.Move(from, to);
    }
}
