/*
 * Copies each settings row into the caller's dictionary, which SettingsSnapshot asks for only once
 * SettingsDatabase.Verify has returned true.
 */
using Microsoft.Data.Sqlite;

namespace SkyLance.Engine.Storage;

/// <summary>Reads the settings table into memory once, when the store opens.</summary>
internal static class SettingsRows
{
    public static void Load(SqliteConnection connection, Dictionary<string, SettingValue> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            // A bad type stops the load midway with earlier rows already in the dictionary, so
            // SettingsOpening clears it before going on.
            if (!SettingValue.TryParseType(reader.GetString(1), out var type))
                throw new UnusableSettingsFileException($"key \"{key}\" has an unknown type");
            values[key] = type == SettingType.String
                ? SettingValue.OfString(reader.GetString(2))
                : new SettingValue(type, reader.GetInt32(2), null);
        }
    }
}
