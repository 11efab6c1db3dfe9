using Microsoft.Data.Sqlite;
using SkyLance.Engine.Device;

namespace SkyLance.Engine.Storage;

/// <summary>
/// Gets the settings file ready at start-up, whatever the data folder holds: a sound file is opened
/// for writing; an entry that is not a sound settings file is moved aside for a fresh one; a file
/// that cannot be written is only read; and when nothing can be written the store lives in memory.
/// Every way short of a sound file logs exactly one line. A sound file is never altered or moved.
/// </summary>
internal static class SettingsOpening
{
    /// <summary>
    /// The database to write to, or null when this run's settings can only live in memory; either way
    /// <paramref name="values"/> holds every value that could be read.
    /// </summary>
    public static SettingsDatabase? Open(string folder, Dictionary<string, SettingValue> values, ILog log, TimeProvider clock)
    {
        var path = Path.Combine(folder, SqliteSettingsStore.FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (IsFileProblem(ex))
        {
            NotKept(log, $"cannot create the folder {folder} ({ex.Message})");
            return null;
        }

        var unusable = SettingsEntry.WhyNotAFile(path);
        if (unusable == null)
        {
            try
            {
                return SettingsDatabase.Open(path, values);
            }
            catch (UnusableSettingsFileException ex)
            {
                values.Clear();
                unusable = ex.Message;
            }
            catch (SqliteException ex)
            {
                return ReadOnlyCopy(path, values, log, ex.Message);
            }
        }
        return Replace(path, unusable, values, log, clock);
    }

    static SettingsDatabase? Replace(string path, string unusable, Dictionary<string, SettingValue> values, ILog log, TimeProvider clock)
    {
        string aside;
        try
        {
            aside = SettingsQuarantine.MoveAside(path, clock.GetUtcNow());
        }
        catch (Exception ex) when (IsFileProblem(ex))
        {
            NotKept(log, $"{path} is unusable ({unusable}) and cannot be moved aside ({ex.Message}); starting with empty settings");
            return null;
        }
        try
        {
            var fresh = SettingsDatabase.Open(path, values);
            StoreLog.Write(log, $"{path} is unusable ({unusable}); moved it to {aside} and started with empty settings");
            return fresh;
        }
        catch (Exception ex) when (ex is SqliteException or UnusableSettingsFileException)
        {
            values.Clear();
            NotKept(log, $"{path} is unusable ({unusable}); moved it to {aside} but cannot create a new one ({ex.Message})");
            return null;
        }
    }

    static SettingsDatabase? ReadOnlyCopy(string path, Dictionary<string, SettingValue> values, ILog log, string why)
    {
        values.Clear();
        if (!File.Exists(path))
        {
            NotKept(log, $"cannot create {path} ({why}); starting with empty settings");
            return null;
        }
        try
        {
            SettingsSnapshot.Read(path, values);
            NotKept(log, $"cannot write {path} ({why}); using the settings it holds");
        }
        catch (Exception ex) when (ex is SqliteException or UnusableSettingsFileException)
        {
            values.Clear();
            NotKept(log, $"cannot write {path} ({why}) nor read it ({ex.Message}); starting with empty settings");
        }
        return null;
    }

    static void NotKept(ILog log, string what) => StoreLog.Write(log, what + "; settings will not be kept after this run");

    static bool IsFileProblem(Exception ex) => ex is IOException or UnauthorizedAccessException;
}
